/*
 * Starts a shield with one request and checks its times, then checks that two further starts are
 * refused.
 */
namespace Halvereth.Tests;

public sealed class WorkedServerExamplesTests : IDisposable
{
    readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Ex_Shield()
    {
        var ada = server.NewPlayer("Ada");
        // The clock does not move between here and the request, so the sums are exact: 3 hours are
        // 10,800,000 ms, and the next shield counts 12 hours from the start.
        var now = server.Now;
        var reply = WirePeer.Succeeded(ada.Send("ServiceProtect", new() { { "mode", "start" }, { "addHours", 3L } }));
        Assert.Equal(now + 3 * 3_600_000L, reply.Num("protectUntil"));
        Assert.True(reply.Flag("protected"));
        Assert.Equal(now + 12 * 3_600_000L, reply.Num("shieldNextAvaiable"));
        var again = ada.Send("ServiceProtect", new() { { "mode", "start" }, { "addHours", 5L } });
        Assert.NotEqual("success", again.TextOr("request"));
        var none = ada.Send("ServiceProtect", new() { { "mode", "start" }, { "addHours", 0L } });
        Assert.NotEqual("success", none.TextOr("request"));
    }
}
