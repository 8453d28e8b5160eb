using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>
/// Poses as the message server to the real client, whose chat is open. A frame that cannot be used may be reported by
/// the link, but no screen may fail on one, and afterwards the chat must work with the honest server.
/// </summary>
public static class ChatLinkFuzz
{
    /// <summary>The client's first heartbeat on a connection, which nobody here would answer, comes later.</summary>
    const int FramesOfAConnection = 20;
    const int FramesForEachPicture = 200;

    public static Findings Run(int seed, int count) => Findings.InRounds(seed, count, perRound: 10_000, Round);

    static void Round(Findings findings, Random random, int count)
    {
        using var game = Journey.InBrotherhood(options: new() { Configure = (_, _) => xDebug.sink = (_, _) => { } });
        game.u.setPopupUI(game.u.chatUI);
        game.Say("Hello");
        var samples = Samples(game);
        var mutator = new Mutator(
            random,
            [game.d.uuid, game.i.getUBID(), .. ChatChannel.All, "Msg", "MsgHistory", "Heartbeat", "FR"]
        );
        game.Tolerates = problem =>
        {
            if (problem.Error is { } error && error.StackTrace?.Contains("handleZipBytes") != true)
                findings.Fault(error);
            findings.Count("caught problems");
            return true;
        };

        using var impostor = new TcpListener(IPAddress.Loopback, 0);
        impostor.Start();
        (game.i.enableRUpdate, game.i.enableHeartbeat) = (false, false);
        game.i.r.msgServerPort = ((IPEndPoint)impostor.LocalEndpoint).Port;
        for (var sent = 0; sent < count; )
        {
            game.i.a.init();
            game.Step();
            using var client = impostor.AcceptSocket();
            client.NoDelay = true;
            for (var left = random.Next(FramesOfAConnection); left >= 0 && sent < count; left--)
            {
                var message = mutator.Any(samples);
                Write(
                    game,
                    client,
                    left > 0
                        ? Mutator.Prefixed(mutator.Packed(message).Packed)
                        : mutator.Frame(ChatProtocol.encode(message)),
                    isLast: left == 0
                );
                findings.Count("frames");
                if (++sent % FramesForEachPicture == 0)
                    game.Host.Snapshot().Dispose();
            }
        }

        (game.i.enableRUpdate, game.i.enableHeartbeat) = (true, true);
        game.i.a.closeConnection();
        game.Heartbeat();
        game.Tolerates = _ => false;
        game.Say("Still here");
        findings.Check(game.Sees("Still here"), "The chat has not recovered.");
    }

    static void Write(Journey game, Socket client, byte[] bytes, bool isLast)
    {
        try
        {
            client.Send(bytes);
            if (isLast)
                client.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException error) when (Hangups.Is(error))
        {
            return;
        }
        game.Step(2);
    }

    static List<BSONObject> Samples(Journey game)
    {
        var heard = ChatChannel.All.SelectMany(channel => game.i.a.listOf(channel).Items).Single();
        List<BSONObject> samples = [ChatProtocol.heartbeat()];
        foreach (var channel in ChatChannel.All)
        {
            var line = heard.Copy();
            line.SetField("Channel", channel);
            line.SetField("GID", game.i.a.groupOf(channel));
            var history = line.Copy();
            history.SetField("Type", "MsgHistory");
            history.SetField("MsgHistory", new BSONObject { line.Copy(), line.Copy() });
            samples.AddRange(line, line, history);
        }
        return samples;
    }
}
