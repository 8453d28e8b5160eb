using System.Net;

namespace Halvereth.Dev;

/// <summary>
/// Answers each command of the real client with a mutation of the server's reply, in the city and during start-up. The
/// client may catch exceptions. It must take every frame, and its next start against an honest server must be sound.
/// </summary>
public sealed class GameLinkFuzz
{
    const int FramesForEachStart = 500;
    const int StartUpRequests = 6;
    const int StepsOfAStart = 150;

    readonly Findings findings;
    readonly Random random;
    readonly Journey game;
    readonly Relay relay;
    readonly Mutator mutator;

    GameLinkFuzz(Findings findings, Random random, Journey game, Relay relay)
    {
        (this.findings, this.random, this.game, this.relay) = (findings, random, game, relay);
        mutator = new Mutator(
            random,
            [
                game.d.uuid,
                game.i.getUBID(),
                "success",
                "failed",
                "multiLogin",
                "b",
                LinkStage.Error,
                LinkStage.Gateway,
                LinkStage.Handshake,
                LinkStage.Trust,
            ]
        );
    }

    RemoteDatabaseX Link => game.i.r;

    public static Findings Run(int seed, int count) => Findings.InRounds(seed, count, perRound: 2500, Round);

    static void Round(Findings findings, Random random, int count)
    {
        using var game = Journey.InBrotherhood(options: new() { Configure = (_, _) => xDebug.sink = (_, _) => { } });
        using var relay = new Relay(game.Server);
        var trial = new GameLinkFuzz(findings, random, game, relay);
        game.Tolerates = _ =>
        {
            findings.Count("caught problems");
            return true;
        };

        var starts = 1 + count / FramesForEachStart;
        trial.AttackInCity(count - starts);
        game.Quit();
        for (var start = 0; start < starts; start++)
            trial.AttackStartUp();

        game.Start();
        game.AwaitCity();
        game.Heartbeat();
        game.Tolerates = _ => false;
        game.Heartbeat();
        game.Run(10);
    }

    void AttackInCity(int count)
    {
        var replies = RecordReplies();
        for (var frame = 0; frame < count; frame++)
        {
            var (sample, honest) = mutator.Any(replies);
            var mutated = Mutated(honest, Link.tempkeyArray);
            relay.Answer = _ => mutated;
            Deliver(sample);
            findings.Count("frames");
        }
        game.i.allowLocalSync = true;
    }

    List<(SampleCommand Sample, byte[] Reply)> RecordReplies()
    {
        var other = game.Server.Read(world => world.Computers().Last().Uuid);
        var samples = SampleCommand.All(game, other);
        game.i.enableHeartbeat = game.i.enableAUpdate = game.i.allowLocalSync = false;
        game.Settle();

        // The account's key must stay the same, and the player a member.
        List<(SampleCommand, byte[])> replies = [];
        foreach (var sample in samples.Where(sample => sample.Name is not ("quitBrotherhood" or "autoRegister")))
        {
            if (sample.Name.StartsWith("heartbeat"))
                game.Server.Edit(SendNews);
            byte[] reply = [];
            relay.Answer = passage => reply = passage.Forward();
            Deliver(sample);
            replies.AddRange(Enumerable.Repeat((sample, reply), sample.Name.StartsWith("heartbeat") ? 4 : 1));
        }
        return replies;
    }

    void SendNews(World world)
    {
        var player = world.Players.Get(game.d.uuid);
        world.Raid(player);
        world.SendMail(
            player,
            "News",
            new() { { "title", "News" }, { "content", "All is well." } },
            new() { { "gem", 1 } }
        );
        Ledger.Give(world, player.Uuid);
    }

    /// <summary>One attempt and its callback. What the last frame did to the link is undone, or it would end the trial.</summary>
    void Deliver(SampleCommand sample)
    {
        while (Link.cmds.Count > 0)
        {
            Link.cmds.RemoveAt(0);
            Link.@params.RemoveAt(0);
        }
        (Link.xioServerAddr, Link.xioServerPort) = ($"{IPAddress.Loopback}", relay.Port);
        (Link.failedTimes, Link.nextRetryTimer) = (0, 0);
        sample.Queue(Link);
        Link.update();
        findings.Check(Link.waitForAttempt(Patience.Limit), "An attempt does not end.", sample.Name);

        game.i.enableRUpdate = false;
        while (Link.nonBlockingResults.Count + Link.nonBlockingBinaryResults.Count > 0)
        {
            game.i.checkNonblockingResults();
            game.i.checkNonblockingBinaryResult();
            game.i.nonBlockingTimer = float.MaxValue;
        }
        Link.globalStatus = true;
        game.Step();
    }

    void AttackStartUp()
    {
        var untilFault = random.Next(StartUpRequests);
        relay.Launch(game);
        var link = Link;
        relay.Answer = passage =>
        {
            var reply = passage.Forward();
            if (untilFault-- != 0)
                return reply;
            findings.Count("frames");
            findings.Count("frames during start-up");
            return Mutated(reply, link.tempkeyArray);
        };
        for (var step = 0; step < StepsOfAStart; step++)
        {
            game.Step();

            // A mutated address could be anybody's.
            (link.xioServerAddr, link.xioServerPort, link.msgServerAddr) = ($"{IPAddress.Loopback}", relay.Port, null);
        }
        game.Kill();
    }

    byte[] Mutated(byte[] honest, byte[] key)
    {
        var (header, body) = FrameCodec.Split(honest.AsSpan(FrameCodec.PrefixLength));
        if (header.HasField("b") && random.Next(2) == 0)
            return mutator.Frame(honest);
        var tree = body.Length == 0 || header.HasField("b") ? null : FrameCodec.Open(body, key);
        return tree is null
            ? FrameCodec.Frame(mutator.Fields(header), body)
            : mutator.GameFrame(header, tree, key).Frame;
    }
}
