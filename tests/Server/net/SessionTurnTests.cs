using System.Net;
using System.Net.Sockets;

namespace Halvereth.Tests;

public sealed class SessionTurnTests
{
    [Fact]
    public void A_reply_left_unread_holds_up_neither_its_sessions_next_request_nor_anothers_large_body()
    {
        using var server = new ServerFixture(configure: options =>
            options with
            {
                Connections = options.Connections with { BufferedRequestTreeBytes = 1 << 20 },
            }
        );
        // Each costs several times the budget once read, which one body alone may always take.
        BSONObject Large(WirePeer peer) =>
            peer.Body(
                "ServiceTunnelTest",
                new() { { "crowd", new BSONObject(Enumerable.Range(0, 50_000).Select(_ => new BSONObject(0))) } }
            );

        var mallory = new WirePeer(server.Port, server.PublicKey);
        // Its reply is left unread and its connection open, as a replayed frame's may be, until the exchange's deadline.
        using var unread = Connected(server.Port, mallory.Frame(mallory.Body("ServiceTunnelTest")));
        WirePeer.ReadFrame(unread.GetStream());

        var alice = new WirePeer(server.Port, server.PublicKey);
        foreach (var peer in new[] { mallory, alice })
            Assert.Equal("success", peer.Open(peer.Exchange(peer.Frame(Large(peer))).Body).TextOr("request"));
    }

    static TcpClient Connected(int port, byte[] frame)
    {
        var client = new TcpClient(AddressFamily.InterNetwork);
        client.Connect(IPAddress.Loopback, port);
        client.GetStream().Write(frame);
        return client;
    }
}
