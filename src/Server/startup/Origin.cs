using System.Net;

namespace Halvereth.Server;

/// <summary>Whom the guards count a request against: its address's group, as the connection limits count it.</summary>
static class Origin
{
    public static string Of(Session session) => Of(session.Address);

    public static string Of(string address) =>
        IPAddress.TryParse(address, out var parsed) ? Addresses.Group(parsed).MapToIPv6().ToString() : address;

    /// <summary>
    /// The runtime compiles its reader and printer of addresses at their first use, 4 to 6 ms that fell inside a
    /// returning player's first request, the one that start-up waits for; the server pays them on a worker as it starts.
    /// </summary>
    public static void WarmUp()
    {
        foreach (var text in (string[])["127.0.0.1", "::1"])
            if (IPAddress.TryParse(text, out var address))
                _ = Addresses.Group(address).MapToIPv6().ToString();
    }
}
