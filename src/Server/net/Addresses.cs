using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>Whom the limits count a peer against.</summary>
public static class Addresses
{
    const int IPv6NetworkBytes = 8;

    /// <summary>
    /// An IPv4 address as it is, also when it comes mapped into IPv6; for IPv6, its /64 network, which a host commonly
    /// has to itself.
    /// </summary>
    public static IPAddress Group(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6 || address.AddressFamily == AddressFamily.InterNetwork)
            return address.MapToIPv4();
        var network = address.GetAddressBytes();
        Array.Clear(network, IPv6NetworkBytes, network.Length - IPv6NetworkBytes);
        return new IPAddress(network);
    }
}
