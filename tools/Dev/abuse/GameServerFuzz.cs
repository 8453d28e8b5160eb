using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>
/// Sends the game server mutations of every command, as each of a <see cref="Cast"/>. No handler or job may fail, then
/// or when an honest player later meets what was stored, and nobody may overstep their <see cref="Rights"/>.
/// </summary>
public sealed class GameServerFuzz
{
    const int FramesOfAnAct = 100;
    const int MostNewComputers = 200;

    /// <summary>The heartbeat stores far more of what it is told than all other commands together.</summary>
    const int HeartbeatWeight = 8;

    readonly Findings findings;
    readonly ServerFixture server;
    readonly Cast cast;
    readonly Rights rights;
    readonly Mutator mutator;
    readonly List<SampleCommand> samples;
    readonly string sampleSender;
    readonly string sampleUbid;

    GameServerFuzz(Findings findings, Random random, ServerFixture server)
    {
        (this.findings, this.server, cast) = (findings, server, new Cast(server));
        rights = new Rights(findings, server, cast);
        using (var game = Journey.InBrotherhood(options: new() { Server = server }))
            (samples, sampleSender, sampleUbid) = (
                SampleCommand.All(game, cast.Bystander.Uuid),
                game.d.uuid,
                game.i.getUBID()
            );
        xDebug.sink = (_, line) => findings.CheckForPasswords(line, "the log", cast.Passwords);

        var names = samples.SelectMany(sample =>
            (string[])[sample.Body.TextOr("serviceClass"), sample.Body.TextOr("mode")]
        );
        string[] stages = [LinkStage.Gateway, LinkStage.Handshake, LinkStage.Trust, "r"];
        mutator = new Mutator(
            random,
            [.. cast.Words, .. cast.Words, .. cast.Words, .. names.Distinct(), .. stages, .. UnitTypes.All]
        );
    }

    public static Findings Run(int seed, int count) => Findings.InRounds(seed, count, perRound: 2500, Round);

    static void Round(Findings findings, Random random, int count)
    {
        using var server = new ServerFixture();
        var trial = new GameServerFuzz(findings, random, server);
        if (random.Next(2) == 0)
            trial.GoToWar();
        var population = Population();
        trial.Attack(count);
        findings.Check(
            Population() - population <= MostNewComputers,
            "The population grows without bound.",
            Population()
        );
        trial.PlayHonestly();
        server.Stop();
        findings.CheckFilesForPasswords(server.Folder, trial.cast.Passwords);

        int Population() => server.Read(world => world.Players.Count($"WHERE is_computer"));
    }

    void GoToWar() =>
        server.Edit(world =>
        {
            if (
                world.Brotherhoods().Find(cast.Ubid) is { } one
                && world.Brotherhoods().Find(cast.Bystander.Ubid) is { } other
            )
                War.Begin(world, one, other);
        });

    void Attack(int count)
    {
        var weighted = samples
            .SelectMany(sample => Enumerable.Repeat(sample, sample.Name.StartsWith("heartbeat") ? HeartbeatWeight : 1))
            .ToList();
        for (var frame = 0; frame < count; frame++)
        {
            if (frame % FramesOfAnAct == 0)
            {
                server.Clock.Advance(TimeSpan.FromMinutes(3));
                cast.TakePlaces();
                rights.TakeStock();
            }
            var sender = mutator.Any(cast.Senders);
            Send(sender, BodyOf(mutator.Any(weighted), sender, mutator.Any([.. cast.All])));
        }
    }

    void Send(WirePeer sender, BSONObject body)
    {
        var (frame, text) = mutator.GameFrame(sender.Header(LinkStage.Command), body, sender.Key);
        var reply = Exchange(frame, sender);
        findings.Count("frames");
        findings.Count(
            reply?.TextOr("request") switch
            {
                "success" => "accepted",
                null => "not read",
                _ => "refused",
            }
        );
        if (reply?.TextOr("request") == "success")
            rights.Judge(sender, FrameCodec.Parse(text), reply);
        else if (reply is null && rights.JudgeUnanswered(sender, body))
            findings.Count("carried out unanswered");
        TakeErrors(System.Text.Encoding.UTF8.GetString(text));
    }

    /// <summary>The bystander meets whatever the senders have left behind, before and after all the jobs have run.</summary>
    void PlayHonestly()
    {
        foreach (var sender in cast.Senders)
        {
            cast.TakePlaces();
            foreach (var sample in samples.Where(sample => sample.Name is not ("quitBrotherhood" or "getFile")))
            {
                cast.Bystander.Send(sample.Body.Text("serviceClass"), BodyOf(sample, cast.Bystander, sender));
                TakeErrors($"An honest {sample.Name}.");
            }
            server.Clock.Advance(TimeSpan.FromDays(1));
        }
        findings.Check(cast.Bystander.Heartbeat().TextOr("request") == "success", "The bystander is locked out.");
        TakeErrors("The jobs.");
    }

    BSONObject BodyOf(SampleCommand sample, WirePeer sender, WirePeer other) =>
        new(
            sample
                .Body.ToString()
                .Replace(cast.Bystander.Uuid, other.Uuid)
                .Replace(sampleSender, sender.Uuid)
                .Replace(sampleUbid, sender == cast.Bystander ? sender.Ubid : cast.Ubid)
                .Replace(Journey.PlayerName, sender.Name)
                .Replace(WirePeer.DefaultPassword, sender.Password)
        );

    void TakeErrors(string cause)
    {
        foreach (var error in server.TakeErrors())
        {
            findings.CheckForPasswords(error.ToString(), "an error report", cast.Passwords);

            // That is how the server tells of a command that it does not know.
            if (error is not NotSupportedException)
                findings.Fault(error, cause);
        }
    }

    /// <summary>The reply's body; null when the server hung up or sent none.</summary>
    BSONObject? Exchange(byte[] frame, WirePeer sender)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { ReceiveTimeout = Patience.Milliseconds };
        client.Connect(IPAddress.Loopback, server.Port);
        var received = new MemoryStream();
        try
        {
            var stream = client.GetStream();
            stream.Write(frame);
            client.Client.Shutdown(SocketShutdown.Send);
            stream.CopyTo(received);
        }
        catch (Exception error) when (Hangups.Is(error))
        {
            return null;
        }
        if (received.Length == 0)
            return null;
        var (header, body) = FrameCodec.Split(received.ToArray().AsSpan(FrameCodec.PrefixLength));
        return body.Length == 0 || header.HasField("b") ? null : sender.Open(body);
    }
}
