using System.Net;
using System.Net.Sockets;

namespace Halvereth.Tests;

public sealed class SessionTurnTests
{
    [Fact]
    public async Task A_large_body_that_waits_for_its_sessions_turn_holds_none_of_the_budget()
    {
        var waiting = new SemaphoreSlim(0);
        using var server = new ServerFixture(configure: options =>
            options with
            {
                Connections = options.Connections with { BufferedRequestTreeBytes = 1 << 20 },
                OnWaitingForTurn = () => waiting.Release(),
            }
        );
        // Each costs several times the budget once read, which one body alone may always take.
        BSONObject Large(WirePeer peer) =>
            peer.Body(
                "ServiceTunnelTest",
                new() { { "crowd", new BSONObject(Enumerable.Range(0, 50_000).Select(_ => new BSONObject(0))) } }
            );

        var mallory = new WirePeer(server.Port, server.PublicKey);
        // Its first reply is left unread, so the session's turn stays with it until the exchange's deadline.
        using var unread = Connected(server.Port, mallory.Frame(mallory.Body("ServiceTunnelTest")));
        using var behind = Connected(server.Port, mallory.Frame(Large(mallory)));
        Assert.True(await waiting.WaitAsync(Patience.Limit));

        var alice = new WirePeer(server.Port, server.PublicKey);
        var reply = alice.Open(alice.Exchange(alice.Frame(Large(alice))).Body);
        Assert.Equal("success", reply.TextOr("request"));
    }

    static TcpClient Connected(int port, byte[] frame)
    {
        var client = new TcpClient(AddressFamily.InterNetwork);
        client.Connect(IPAddress.Loopback, port);
        client.GetStream().Write(frame);
        return client;
    }
}
