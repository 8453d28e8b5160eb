using System.Net;

namespace Halvereth.Server;

/// <summary>Whom the guards count a request against: its address's group, as the connection limits count it.</summary>
static class Origin
{
    public static string Of(Session session) =>
        IPAddress.TryParse(session.Address, out var address)
            ? Addresses.Group(address).MapToIPv6().ToString()
            : session.Address;
}
