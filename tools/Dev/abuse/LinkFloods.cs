using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>The floods that spend what the server gives each connection: chat lines, replays, downloads and stages.</summary>
public static partial class Floods
{
    const string HonestName = "Honest";
    const int MostLoginP95Milliseconds = 1000;
    const int MostBodyP95Milliseconds = 2000;
    static readonly TimeSpan MostRecovery = TimeSpan.FromSeconds(5);

    /// <summary>So many members make a body of a full city's heartbeat, which draws on the bodies' shared budget.</summary>
    const int FullCityMembers = 4000;

    /// <summary>
    /// Chat connections of players at other addresses, one player to an address, that publish World lines back to back
    /// and read what comes, while an honest player's game commands are timed and an honest chat counts the lines heard.
    /// </summary>
    public static void ChatLines(Findings findings, FloodTarget target, Plan plan)
    {
        var chat = new IPEndPoint(IPAddress.Loopback, target.ChatPort);
        var honest = target.NewPlayer(HonestName);
        var speakers = Enumerable
            .Range(0, (plan.Sockets + plan.PerAddress - 1) / plan.PerAddress)
            .AsParallel()
            .Select(index => target.NewPlayer($"Speaker{index}", Attacker(index)).Uuid)
            .ToArray();
        using var listening = new CancellationTokenSource();
        var heard = Listen(chat, honest.Uuid, ChatChannel.World, ChatChannel.World, listening.Token);
        var lasting = Stopwatch.StartNew();
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker lines sent",
            },
            (from, ending) =>
                Speak(
                    findings,
                    from,
                    chat,
                    new(speakers[IndexOf(from)], ChatChannel.World, ChatChannel.World, WorldLine, Pause: null),
                    ending
                ),
            patience => AskCommand(honest, patience)
        );
        listening.Cancel();
        var lines = heard.GetAwaiter().GetResult();
        findings.Figure("lines heard by an honest chat", lines);
        findings.Figure("speakers", speakers.Length);
        Report(findings, "commands", answers, strict: target.IsAlone);
        if (plan.MostChatLines is { } most)
            findings.Check(
                lines <= most(speakers.Length, lasting.Elapsed),
                "More lines were passed on than the limits allow.",
                lines
            );
    }

    /// <summary>A captured command of an honest player sent again and again from elsewhere, its replies left unread.</summary>
    public static void Replay(Findings findings, FloodTarget target, Plan plan)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
        var victim = target.NewPlayer("Victim");
        var captured = victim.Frame(victim.Body("ServiceGetKey"));
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "frames replayed",
            },
            (from, ending) =>
                Attack(
                    findings,
                    from,
                    port,
                    async (socket, dropped) =>
                    {
                        await socket.SendAsync(captured, ending);
                        findings.Count("frames replayed");
                        // It never closes: the server gives up on it.
                        await dropped;
                    },
                    ending
                ),
            patience => AskCommand(victim, patience)
        );
        Report(findings, "commands", answers, strict: target.IsAlone);
    }

    /// <summary>Sessions at other addresses that each ask for the largest file and read none of it.</summary>
    public static void Downloads(Findings findings, FloodTarget target, Plan plan)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
        var largest = new DirectoryInfo(Path.Combine(Content.Folder, "audio"))
            .GetFiles("*.mp3")
            .MaxBy(file => file.Length)!;
        var name = Path.GetFileNameWithoutExtension(largest.Name) + "mp3";
        findings.Figure("file asked for, bytes", largest.Length);
        var before = target.Resident;
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "downloads asked for",
            },
            (from, ending) => Unread(findings, target, from, name, ending),
            patience => AskGateway(port, patience)
        );
        Report(findings, "fresh connections", answers, strict: false);
        Settled(findings, target, before);
    }

    /// <summary>Sockets that send the first stage's request, read its reply and close, again and again at once.</summary>
    public static void FirstStage(Findings findings, FloodTarget target, Plan plan)
    {
        var answers = GatewaysAgain(findings, target, plan, closeAfter: true);
        // Only the share is bound: each login waits for its password's hash, which the flood's load slows.
        Report(findings, "fresh logins", answers, strict: target.IsAlone, limitP95: false);
    }

    /// <summary>Clients that go through the handshake, and again as soon as it is done.</summary>
    public static void ManyAddresses(Findings findings, FloodTarget target, Plan plan)
    {
        target.NewPlayer(HonestName);
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker handshakes",
            },
            (from, ending) => Handshaking(findings, target, from, ending),
            patience => AskLogin(target, patience)
        );
        LoginsUnder(findings, target, answers);
    }

    /// <summary>Sockets that read the first stage's reply but never close, and come again at once on a new one.</summary>
    public static void UnreadReplies(Findings findings, FloodTarget target, Plan plan) =>
        LoginsUnder(findings, target, GatewaysAgain(findings, target, plan, closeAfter: false));

    /// <summary>Fresh logins under sockets that send the first stage's request as soon as the last one is answered.</summary>
    static List<TimeSpan?> GatewaysAgain(Findings findings, FloodTarget target, Plan plan, bool closeAfter)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
        var gateway = FrameCodec.Frame(new BSONObject { { "c", LinkStage.Gateway }, { "v", "100" } }, []);
        target.NewPlayer(HonestName);
        return Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker answers",
            },
            (from, ending) => Again(findings, from, port, gateway, closeAfter, ending),
            patience => AskLogin(target, patience)
        );
    }

    /// <summary>
    /// Clients that send commands of <see cref="Plan.BodyMembers"/> members one after another, while a newcomer starts a
    /// session and sends a body as large as a full city's heartbeat, or a small command, by turns.
    /// </summary>
    public static void LargeBodies(Findings findings, FloodTarget target, Plan plan)
    {
        var payload = Crowded(plan.BodyMembers);
        BSONObject[] bodies =
        [
            FrameCodec.Parse(FrameCodec.Gunzip(Crowded(FullCityMembers))),
            new() { { "serviceClass", "ServiceTunnelTest" } },
        ];
        var turn = 0;
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker bodies answered",
            },
            (from, ending) => SendCrowded(findings, target, from, payload, ending),
            patience =>
            {
                var body = bodies[turn++ % 2];
                return Task
                    .Factory.StartNew(
                        () =>
                        {
                            var newcomer = new WirePeer(target.GamePort, target.PublicKey);
                            var reply = newcomer.Open(newcomer.Exchange(newcomer.Frame(body)).Body);
                            return Crowd.Reason(reply) == "success";
                        },
                        TaskCreationOptions.LongRunning
                    )
                    .WaitAsync(patience);
            }
        );
        findings.Figure("attacker body inflated, members", plan.BodyMembers);
        foreach (var (what, parity) in (ReadOnlySpan<(string, int)>)[("large commands", 0), ("small commands", 1)])
            Report(
                findings,
                what,
                [.. answers.Where((_, index) => index % 2 == parity)],
                strict: target.IsAlone,
                mostP95Milliseconds: MostBodyP95Milliseconds
            );
    }

    /// <summary>The honest logins under the flood, and how soon one gets in once it is over.</summary>
    static void LoginsUnder(Findings findings, FloodTarget target, List<TimeSpan?> answers)
    {
        Report(
            findings,
            "fresh logins",
            answers,
            strict: target.IsAlone,
            mostP95Milliseconds: MostLoginP95Milliseconds
        );
        var after = Stopwatch.StartNew();
        while (Timed(patience => AskLogin(target, patience), Patience.Limit) is null && after.Elapsed < Patience.Limit)
            Thread.Sleep(HonestInterval);
        findings.Figure("ms until a fresh login got in after the flood", after.ElapsedMilliseconds);
        if (target.IsAlone)
            findings.Check(after.Elapsed < MostRecovery, "The service came back too late.", after.Elapsed);
    }

    /// <summary>The server's memory, at its peak and once the flood is over.</summary>
    static void Settled(Findings findings, FloodTarget target, long before)
    {
        if (!target.IsAlone)
            return;
        var peak = target.PeakResident;
        var settled = Stopwatch.StartNew();
        while (settled.Elapsed < SettlingTime && target.Resident > before + (before >> 1))
            Thread.Sleep(HonestInterval);
        var after = target.Resident;
        findings.Figure("server resident before, MB", before / Megabyte);
        findings.Figure("server peak, MB", peak / Megabyte);
        findings.Figure("server resident after, MB", after / Megabyte);
        findings.Figure("seconds until then", (long)settled.Elapsed.TotalSeconds);
        findings.Check(peak < MostPeak, "The server's memory went above its limit.", $"{peak / Megabyte} MB");
        findings.Check(after < MostAfter, "The server kept its memory after the flood.", $"{after / Megabyte} MB");
    }

    /// <summary>The inverse of <see cref="Attacker"/>.</summary>
    static int IndexOf(IPAddress attacker) => attacker.GetAddressBytes()[2] * 250 + attacker.GetAddressBytes()[3] - 2;

    /// <summary>A fresh client's login: a new session's handshake, then the password.</summary>
    static Task<bool> AskLogin(FloodTarget target, CancellationToken patience) =>
        Task
            .Factory.StartNew(
                () => Crowd.Reason(new WirePeer(target.GamePort, target.PublicKey).Login(HonestName)) == "success",
                TaskCreationOptions.LongRunning
            )
            .WaitAsync(patience);

    const string WorldLine = "Buy gems cheap at the market of the north!";

    /// <summary>Who speaks where, what, and how long it waits between two lines: not at all without a pause.</summary>
    sealed record Voice(string Uuid, string Channel, string Group, string Line, TimeSpan? Pause);

    /// <summary>Joins the voice's channel, publishes its line again and again, and reads what comes.</summary>
    static Task Speak(Findings findings, IPAddress from, IPEndPoint chat, Voice voice, CancellationToken ending)
    {
        var joining = Joining(voice.Uuid, voice.Channel, voice.Group);
        var line = ChannelCommand("Pub", voice.Uuid, voice.Channel, voice.Group, voice.Line);
        return Attack(
            findings,
            from,
            chat,
            async (socket, dropped) =>
            {
                await socket.SendAsync(joining, ending);
                while (!dropped.IsCompleted)
                {
                    // A player who has just joined reads before speaking.
                    if (voice.Pause is { } pause && await Task.WhenAny(dropped, Task.Delay(pause, ending)) == dropped)
                        break;
                    await socket.SendAsync(line, ending);
                    findings.Count("attacker lines sent");
                }
            },
            ending
        );
    }

    /// <summary>An honest chat in a channel, which counts the lines that it hears until it is cancelled.</summary>
    static async Task<long> Listen(IPEndPoint chat, string uuid, string channel, string group, CancellationToken ending)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
        await client.ConnectAsync(chat, ending);
        var stream = client.GetStream();
        await stream.WriteAsync(Joining(uuid, channel, group), ending);
        var lines = 0L;
        try
        {
            while (true)
                if (ChatProtocol.decode(await ReadFrame(stream, ending)).TextOr("Type") == "Msg")
                    lines++;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return lines;
        }
    }

    /// <summary>A client's two commands that register it in a channel and ask for its history.</summary>
    static byte[] Joining(string uuid, string channel, string group) =>
        [.. ChannelCommand("RegGID", uuid, channel, group, ""), .. ChannelCommand("Sub", uuid, channel, group, "")];

    static byte[] ChannelCommand(string command, string uuid, string channel, string group, string content)
    {
        var message = ChatProtocol.command(command, group, channel, content);
        message.SetField("SenderID", uuid);
        return ChatProtocol.encode(message);
    }

    /// <summary>Asks for the file in a session's name, reads nothing, and asks again on a new connection once dropped.</summary>
    static Task Unread(Findings findings, FloodTarget target, IPAddress from, string name, CancellationToken ending) =>
        Task.Run(
            async () =>
            {
                WirePeer session;
                try
                {
                    session = await Task.Factory.StartNew(
                        () => new WirePeer(target.GamePort, target.PublicKey, from),
                        TaskCreationOptions.LongRunning
                    );
                }
                catch (Exception error) when (error is IOException or SocketException)
                {
                    Dropped(findings, 0);
                    return;
                }
                var request = new BSONObject { { "serviceClass", "ServiceGetFile" }, { "fileName", name } };
                var frame = session.Frame(request, download: true);
                var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
                while (!ending.IsCancellationRequested)
                {
                    using var socket = Bound(from);
                    // Small, so that what the server sends stays in its own buffers.
                    socket.ReceiveBufferSize = 4096;
                    try
                    {
                        await socket.ConnectAsync(port, ending);
                        await socket.SendAsync(frame, ending);
                        findings.Count("downloads asked for");
                        // Longer than an exchange may last, so that the server has dropped it by then.
                        await Task.Delay(TimeSpan.FromSeconds(35), ending);
                    }
                    catch (Exception error) when (error is SocketException or OperationCanceledException)
                    {
                        // Not let in, or the flood is over.
                    }
                }
            },
            ending
        );

    /// <summary>
    /// Sends the frame on a new connection as soon as the last one's reply is in, closing each after it, or keeping
    /// the last few open.
    /// </summary>
    static Task Again(
        Findings findings,
        IPAddress from,
        IPEndPoint to,
        byte[] frame,
        bool closeAfter,
        CancellationToken ending
    ) =>
        Task.Run(
            async () =>
            {
                const int MostKeptOpen = 16;
                var open = new Queue<Socket>();
                try
                {
                    while (!ending.IsCancellationRequested)
                    {
                        var socket = Bound(from);
                        open.Enqueue(socket);
                        if (open.Count > (closeAfter ? 1 : MostKeptOpen))
                            open.Dequeue().Dispose();
                        try
                        {
                            await socket.ConnectAsync(to, ending);
                            await socket.SendAsync(frame, ending);
                            using var stream = new NetworkStream(socket, ownsSocket: false);
                            await ReadFrame(stream, ending);
                            findings.Count("attacker answers");
                        }
                        catch (Exception error) when (error is SocketException or IOException)
                        {
                            Dropped(findings, 0);
                            await Pause(ending);
                        }
                    }
                }
                catch (OperationCanceledException)
                {
                    // The flood is over.
                }
                finally
                {
                    foreach (var socket in open)
                        socket.Dispose();
                }
            },
            ending
        );
}
