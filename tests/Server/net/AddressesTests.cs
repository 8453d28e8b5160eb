/*
 * Checks that an IPv6 address is grouped by its first 64 bits, with the rest and the scope
 * cleared, while an IPv4 address stays whole, also when it is written in its IPv6-mapped form.
 */
using System.Net;

namespace Halvereth.Tests;

public sealed class AddressesTests
{
    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7")]
    [InlineData("127.0.0.2", "127.0.0.2")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::")]
    [InlineData("fe80::1234:5678%3", "fe80::")]
    [InlineData("::1", "::")]
    public void An_IPv6_host_counts_by_its_64_network_and_an_IPv4_one_by_its_address(string address, string group) =>
        Assert.Equal(IPAddress.Parse(group), Addresses.Group(IPAddress.Parse(address)));
}
