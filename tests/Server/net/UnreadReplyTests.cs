using System.Net;
using System.Net.Sockets;

namespace Halvereth.Tests;

public sealed class UnreadReplyTests
{
    [Fact]
    public void A_newcomer_takes_the_place_of_a_reply_left_unread_when_every_slot_is_taken()
    {
        using var server = new ServerFixture(configure: options =>
            options with
            {
                Connections = new()
                {
                    MaxConnections = 4,
                    PerAddress = 4,
                    KeptForNewcomers = 0,
                },
            }
        );
        // Answered, and never closed: each waits for its peer for the whole exchange.
        var unread = Enumerable.Range(0, 4).Select(_ => Answered(server.Port, IPAddress.Parse("127.0.0.2"))).ToList();

        // Its slot may not be free at once, as the server marks an answered connection once it has written the reply.
        TcpClient? newcomer = null;
        for (var refused = 0; newcomer is null; refused++)
        {
            Assert.True(refused < 1000, "Every attempt of the newcomer was refused.");
            try
            {
                newcomer = Answered(server.Port, IPAddress.Loopback);
            }
            catch (IOException) { }
        }
        newcomer.Dispose();
        Assert.Contains(unread, client => client.GetStream().Read(new byte[1]) == 0);
        unread.ForEach(client => client.Dispose());
    }

    static TcpClient Answered(int port, IPAddress from)
    {
        var client = new TcpClient(AddressFamily.InterNetwork) { ReceiveTimeout = Patience.Milliseconds };
        client.Client.Bind(new IPEndPoint(from, 0));
        client.Connect(IPAddress.Loopback, port);
        var header = new BSONObject
        {
            { "c", LinkStage.Gateway },
            { "i", "" },
            { "v", "100" },
        };
        client.GetStream().Write(FrameCodec.Frame(header, []));
        WirePeer.ReadFrame(client.GetStream());
        return client;
    }
}
