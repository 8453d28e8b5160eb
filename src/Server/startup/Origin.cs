using System.Net;

namespace Halvereth.Server;

/// <summary>
/// Whom the guards count a request against: its address, or for IPv6 its /64 network, which a host commonly has to
/// itself.
/// </summary>
static class Origin
{
    const int IPv6NetworkBytes = 8;

    public static string Of(Session session)
    {
        if (!IPAddress.TryParse(session.Address, out var address) || address.IsIPv4MappedToIPv6)
            return session.Address;
        var network = address.GetAddressBytes();
        Array.Clear(network, IPv6NetworkBytes, network.Length - IPv6NetworkBytes);
        return new IPAddress(network).ToString();
    }
}
