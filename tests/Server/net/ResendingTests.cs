using System.Net;
using System.Net.Sockets;

namespace Halvereth.Tests;

/// <summary>The real link loses a reply and sends its request again, which must not run twice.</summary>
public sealed class ResendingTests : IDisposable
{
    static readonly SemaphoreSlim Entered = new(0);
    static readonly ManualResetEventSlim MayEnd = new();

    readonly ServerFixture server = new(configure: options =>
        options with
        {
            ExtraHandlers = [typeof(ResendingTests)],
        }
    );
    readonly LinkRig rig;

    public ResendingTests()
    {
        var alice = server.NewPlayer("Alice");
        rig = new LinkRig(server.ClientConfig()).Connected();
        rig.Game.d.db = alice.Record.ToXSONObject();
        (rig.Game.d.uuid, rig.Game.d.password) = (alice.Uuid, alice.Password);
        MayEnd.Reset();
        while (Entered.Wait(0)) { }
    }

    long Runs => server.Read(world => world.Players.Get(rig.Game.d.uuid).ServerData.NumOr("runs"));

    public void Dispose()
    {
        MayEnd.Set();
        rig.Dispose();
        server.Dispose();
    }

    [Command("ServiceBrotherhoodOperation", Mode = "count")]
    static void Count(Request request)
    {
        request.Player.ServerData.SetField("runs", request.Player.ServerData.NumOr("runs") + 1);
        Entered.Release();
        MayEnd.Wait(Patience.Limit);
    }

    // This command leaves the mode to its caller.
    void Queue() => rig.Link.brotherhoodBorrowUnits(new BSONObject { { "mode", "count" } });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_that_timed_out_runs_once_and_a_new_one_with_the_same_body_runs_again(bool restart)
    {
        Queue();
        rig.Link.update();
        Assert.True(Entered.Wait(Patience.Limit));
        while (rig.Link.isBusy)
            rig.Link.update();
        MayEnd.Set();
        if (restart)
            server.Restart();

        rig.Settle();
        Assert.Equal((true, 1), (rig.Link.isIdle, Runs));

        if (restart)
            server.Restart();
        Queue();
        rig.Settle();
        Assert.Equal(2, Runs);
        Assert.Empty(rig.Caught);
    }

    (WirePeer Bob, byte[] Count) Bob()
    {
        MayEnd.Set();
        var bob = server.NewPlayer("Bob");
        return (bob, bob.Frame(bob.Body("ServiceBrotherhoodOperation", new() { { "mode", "count" } })));
    }

    long RunsOf(WirePeer peer) => server.Read(world => world.Players.Get(peer.Uuid).ServerData.NumOr("runs"));

    // The server may see the first connection's close after the second request has come.
    [Fact]
    public void The_same_request_asked_again_once_its_reply_is_read_runs_again()
    {
        var (bob, count) = Bob();
        for (var ask = 0; ask < 200; ask++)
            bob.Exchange(count);
        Assert.Equal(200, RunsOf(bob));
    }

    [Fact]
    public void A_reply_written_before_the_server_stops_is_not_given_again_to_the_same_request()
    {
        var (bob, count) = Bob();

        // Its client has the reply and is still there when the server stops, so the reply counts as delivered.
        using (var waiting = new TcpClient(AddressFamily.InterNetwork))
        {
            waiting.Connect(IPAddress.Loopback, server.Port);
            waiting.GetStream().Write(count);
            WirePeer.ReadFrame(waiting.GetStream());
            server.Restart();
        }
        Assert.Equal(1, RunsOf(bob));

        bob.Exchange(count);
        Assert.Equal(2, RunsOf(bob));
    }
}
