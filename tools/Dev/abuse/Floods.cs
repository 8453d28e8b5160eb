using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Halvereth.Dev;

/// <summary>
/// Floods a server from other loopback addresses (127.0.0.2 and up) while an honest client works from 127.0.0.1, and
/// measures what the honest client gets. Every socket and every loop ends with the flood.
/// </summary>
public static partial class Floods
{
    /// <summary>What the attackers wait before they come again, so that the flood costs sockets, not the machine's time.</summary>
    static readonly TimeSpan ReconnectPause = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan HonestInterval = Plan.UsualHonestInterval;
    static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(20);

    /// <summary>The request frame that the game server allows, less the little that keeps it from being read.</summary>
    const int ClaimedFrameLength = 4 << 20;
    const int UnsentBytes = 1024;
    const long Megabyte = 1 << 20;

    // What the full trials must reach.
    const int LeastAnswered = 95;
    const int MostP95Milliseconds = 250;
    const long MostPeak = 600 * Megabyte;
    const long MostAfter = 300 * Megabyte;

    /// <param name="Sockets">How many attack at once.</param>
    /// <param name="PerAddress">How many of them come from each address.</param>
    /// <param name="Ramp">How long the attack runs before the honest client starts, unless enough drops come first.</param>
    /// <param name="Probing">How long the honest client works under it.</param>
    public sealed record Plan(int Sockets, int PerAddress, TimeSpan Ramp, TimeSpan Probing)
    {
        /// <summary>The honest client starts once the server has dropped so many attackers, if before the ramp ends.</summary>
        public long DropsBeforeProbing { get; init; } = long.MaxValue;

        /// <summary>What <see cref="DropsBeforeProbing"/> counts, where the attackers are answered rather than dropped.</summary>
        public string StartsOn { get; init; } = "attackers dropped";

        /// <summary>The honest client stops after so many attempts, if before the probing time ends.</summary>
        public int MostAttempts { get; init; } = int.MaxValue;

        /// <summary>For <see cref="BigFrames"/>: whole commands whose bodies inflate to so many members, if not 0.</summary>
        public int BodyMembers { get; init; }

        /// <summary>
        /// For <see cref="ChatLines"/>: the most lines that the limits let so many speakers publish in so long, if given.
        /// </summary>
        public Func<int, TimeSpan, long>? MostChatLines { get; init; }

        /// <summary>How long an honest attempt waits for its answer before it counts as unanswered.</summary>
        public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(5);

        /// <summary>How long the honest client waits between two attempts.</summary>
        public TimeSpan HonestInterval { get; init; } = UsualHonestInterval;

        public const int UsualPerAddress = 20;

        public static readonly TimeSpan UsualHonestInterval = TimeSpan.FromMilliseconds(250);

        public static Plan Full(int sockets, int perAddress) =>
            new(sockets, Math.Max(1, perAddress), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(30));

        /// <summary>For a short form: the honest client starts on an event, and each of its attempts gets an answer.</summary>
        public static Plan Short(int sockets, int perAddress, long dropsBeforeProbing, int attempts) =>
            new(sockets, perAddress, Harness.Patience.Limit, Harness.Patience.Limit)
            {
                DropsBeforeProbing = dropsBeforeProbing,
                MostAttempts = attempts,
                Patience = Harness.Patience.Limit,
            };
    }

    /// <summary>Sockets that connect to the game port, send nothing, and come again when they are dropped.</summary>
    public static void IdleGame(Findings findings, FloodTarget target, Plan plan)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
        var answers = Attacked(
            findings,
            plan,
            (from, ending) => Idle(findings, from, port, null, ending),
            patience => AskGateway(port, patience)
        );
        Report(findings, "fresh connections", answers, target.IsAlone);
    }

    /// <summary>Sockets that connect to the chat port and send a "Heartbeat" every second, but never join.</summary>
    public static void IdleChat(Findings findings, FloodTarget target, Plan plan)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.ChatPort);
        var player = target.NewPlayer("Honest");
        var heartbeat = ChatProtocol.encode(ChatProtocol.heartbeat());
        var answers = Attacked(
            findings,
            plan,
            (from, ending) => Idle(findings, from, port, heartbeat, ending),
            patience => AskChat(port, player.Uuid, patience)
        );
        Report(findings, "chat connections", answers, target.IsAlone, limitP95: false);
    }

    /// <summary>
    /// Sockets that each send a game request frame of the largest length but for its last bytes, and wait; or, with
    /// <see cref="Plan.BodyMembers"/>, clients that send whole commands of so many members, one after another, while an
    /// honest player's commands are timed.
    /// </summary>
    public static void BigFrames(Findings findings, FloodTarget target, Plan plan)
    {
        var port = new IPEndPoint(IPAddress.Loopback, target.GamePort);
        var honest = plan.BodyMembers > 0 ? target.NewPlayer("Honest") : null;
        var before = target.Resident;
        var payload = honest is null ? new byte[ClaimedFrameLength - UnsentBytes] : Crowded(plan.BodyMembers);
        Func<IPAddress, CancellationToken, Task> attacker = honest is null
            ? (from, ending) => AlmostSend(findings, from, port, payload, ending)
            : (from, ending) => SendCrowded(findings, target, from, payload, ending);
        var answers = Attacked(
            findings,
            plan,
            attacker,
            honest is null ? patience => AskGateway(port, patience) : patience => AskCommand(honest, patience)
        );
        // The short form, in the test's process, counts answers but does not time them.
        Report(
            findings,
            honest is null ? "fresh connections" : "commands",
            answers,
            strict: honest is not null && target.IsAlone
        );
        Settled(findings, target, before);
    }

    /// <summary>Runs the attackers, and the honest client once they have had time to take what they can.</summary>
    static List<TimeSpan?> Attacked(
        Findings findings,
        Plan plan,
        Func<IPAddress, CancellationToken, Task> attacker,
        Func<CancellationToken, Task<bool>> ask
    ) => Attacked(findings, plan, (index, ending) => attacker(Attacker(index / plan.PerAddress), ending), ask);

    /// <param name="attacker">Given the attacker's index among all.</param>
    static List<TimeSpan?> Attacked(
        Findings findings,
        Plan plan,
        Func<int, CancellationToken, Task> attacker,
        Func<CancellationToken, Task<bool>> ask
    )
    {
        using var ending = new CancellationTokenSource();
        var attackers = Enumerable
            .Range(0, plan.Sockets)
            .Select(index => Task.Run(() => attacker(index, ending.Token)))
            .ToList();
        var answers = new List<TimeSpan?>();
        try
        {
            for (var ramp = Stopwatch.StartNew(); ramp.Elapsed < plan.Ramp; Thread.Sleep(HonestInterval))
                if (findings[plan.StartsOn] >= plan.DropsBeforeProbing)
                    break;
            for (
                var probing = Stopwatch.StartNew();
                probing.Elapsed < plan.Probing && answers.Count < plan.MostAttempts;

            )
            {
                answers.Add(Timed(ask, plan.Patience, findings));
                findings.Count("honest attempts");
                Thread.Sleep(plan.HonestInterval);
            }
        }
        finally
        {
            ending.Cancel();
            Task.WaitAll(attackers);
        }
        return answers;
    }

    static IPAddress Attacker(int index) => new([127, 0, (byte)(index / 250), (byte)(2 + index % 250)]);

    /// <param name="findings">Counts why an attempt went unanswered, if given.</param>
    static TimeSpan? Timed(Func<CancellationToken, Task<bool>> ask, TimeSpan wait, Findings? findings = null)
    {
        using var patience = new CancellationTokenSource(wait);
        var clock = Stopwatch.StartNew();
        try
        {
            if (ask(patience.Token).GetAwaiter().GetResult())
                return clock.Elapsed;
            findings?.Count("honest attempts refused");
            return null;
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            findings?.Count(
                $"honest attempts failed: {error.GetType().Name} ({error.InnerException?.Message ?? error.Message})"
            );
            return null;
        }
    }

    static void Report(
        Findings findings,
        string what,
        List<TimeSpan?> answers,
        bool strict,
        bool limitP95 = true,
        int mostP95Milliseconds = MostP95Milliseconds
    )
    {
        var times = answers.OfType<TimeSpan>().Select(time => time.TotalMilliseconds).Order().ToList();
        var share = times.Count * 100L / Math.Max(1, answers.Count);
        findings.Figure("honest answers", findings["honest answers"] + times.Count);
        findings.Figure($"honest {what} answered, %", share);
        // Over all attempts: one without an answer counts as the slowest.
        var p95 =
            times.Count * 100 >= answers.Count * 95 ? times[(answers.Count * 95 - 1) / 100] : double.PositiveInfinity;
        if (times.Count > 0)
            findings.Figure($"honest {what} p95, ms", double.IsInfinity(p95) ? -1 : (long)Math.Ceiling(p95));
        if (!strict)
            return;
        findings.Check(share >= LeastAnswered, $"Too few honest {what} were answered.", $"{share}%");
        if (limitP95)
            findings.Check(p95 < mostP95Milliseconds, $"Honest {what} came too slowly.", $"p95 {p95} ms");
    }

    /// <summary>Connects, sends <paramref name="every"/> each second if there is one, and comes again when dropped.</summary>
    static Task Idle(Findings findings, IPAddress from, IPEndPoint to, byte[]? every, CancellationToken ending) =>
        Attack(
            findings,
            from,
            to,
            async (socket, dropped) =>
            {
                while (every is not null && !dropped.IsCompleted)
                {
                    await socket.SendAsync(every, ending);
                    await Task.WhenAny(dropped, Task.Delay(HeartbeatInterval, ending));
                }
                await dropped;
            },
            ending
        );

    static Task AlmostSend(
        Findings findings,
        IPAddress from,
        IPEndPoint to,
        byte[] payload,
        CancellationToken ending
    ) =>
        Attack(
            findings,
            from,
            to,
            async (socket, dropped) =>
            {
                await socket.SendAsync(FrameCodec.Prefix(ClaimedFrameLength), ending);
                var sending = socket.SendAsync(payload, ending).AsTask();
                if (await Task.WhenAny(sending, dropped) == sending)
                {
                    await sending;
                    findings.Count("frames nearly sent");
                }
                await dropped;
            },
            ending
        );

    /// <summary>
    /// A client with a session of its own that sends a command of so many members, and another once it is answered or
    /// dropped. Its body is a few kilobytes on the wire.
    /// </summary>
    static Task SendCrowded(
        Findings findings,
        FloodTarget target,
        IPAddress from,
        byte[] packed,
        CancellationToken ending
    ) =>
        Task.Factory.StartNew(
            () =>
            {
                while (!ending.IsCancellationRequested)
                {
                    try
                    {
                        var peer = new WirePeer(target.GamePort, target.PublicKey, from);
                        var body = FrameCodec.Encrypt(packed, peer.Key);
                        var frame = FrameCodec.Frame(peer.Header(LinkStage.Command), body);
                        findings.Figure("attacker body on the wire, bytes", body.Length);
                        for (; !ending.IsCancellationRequested; findings.Count("attacker bodies answered"))
                            peer.Exchange(frame);
                    }
                    catch (Exception error) when (error is IOException or SocketException or InvalidDataException)
                    {
                        Dropped(findings, 0);
                        Pause(ending).Wait();
                    }
                }
            },
            TaskCreationOptions.LongRunning
        );

    /// <summary>A command that any session may send, compressed, with so many members more.</summary>
    static byte[] Crowded(int members) =>
        FrameCodec.Gzip(
            System.Text.Encoding.UTF8.GetBytes(
                $"{{\"serviceClass\":\"ServiceTunnelTest\",\"crowd\":[{string.Join(',', Enumerable.Repeat('0', members))}]}}"
            )
        );

    /// <summary>An honest player's command, as the client sends one every few seconds.</summary>
    static Task<bool> AskCommand(WirePeer player, CancellationToken patience) =>
        Task
            .Factory.StartNew(
                () => Crowd.Reason(player.Send("ServiceGetKey")) == "success",
                TaskCreationOptions.LongRunning
            )
            .WaitAsync(patience);

    /// <summary>Connects and acts until the server drops the connection, and then again until the flood is over.</summary>
    static async Task Attack(
        Findings findings,
        IPAddress from,
        IPEndPoint to,
        Func<Socket, Task, Task> act,
        CancellationToken ending
    )
    {
        while (!ending.IsCancellationRequested)
        {
            await Connect(findings, from, to, act, ending);
            await Pause(ending);
        }
    }

    static async Task Connect(
        Findings findings,
        IPAddress from,
        IPEndPoint to,
        Func<Socket, Task, Task> act,
        CancellationToken ending
    )
    {
        using var socket = Bound(from);
        var (connected, heard) = (false, new StrongBox<long>());
        try
        {
            await socket.ConnectAsync(to, ending);
            connected = true;
            findings.Count("attacker connections");
            await act(socket, Drained(socket, heard, ending));
            Dropped(findings, heard.Value);
        }
        catch (SocketException) when (connected)
        {
            // Closed with what the attacker had sent still unread.
            Dropped(findings, heard.Value);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            // Not let in, or the flood is over.
        }
    }

    static Socket Bound(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The port is chosen when it connects, so that an address can go on past the ports of its closed connections.
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(0, BindAddressNoPort, BitConverter.GetBytes(1));
        socket.Bind(new IPEndPoint(from, 0));
        return socket;
    }

    /// <summary>Linux's option that leaves a bound socket's port to be chosen when it connects.</summary>
    const int BindAddressNoPort = 24;

    static void Dropped(Findings findings, long heard)
    {
        findings.Count("attackers dropped");
        if (heard > 0)
            findings.Count("attackers dropped after an answer");
    }

    /// <summary>Ends when the server closes the connection, and meanwhile counts what it sends.</summary>
    static async Task Drained(Socket socket, StrongBox<long> heard, CancellationToken ending)
    {
        var sink = new byte[1024];
        for (int count; (count = await socket.ReceiveAsync(sink, ending)) > 0; )
            heard.Value += count;
    }

    static async Task Pause(CancellationToken ending)
    {
        try
        {
            await Task.Delay(ReconnectPause, ending);
        }
        catch (OperationCanceledException)
        {
            // The flood is over.
        }
    }

    /// <summary>A fresh connection's "mia" exchange, as a client's first request is.</summary>
    static async Task<bool> AskGateway(IPEndPoint port, CancellationToken patience)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
        await client.ConnectAsync(port, patience);
        var stream = client.GetStream();
        var header = new BSONObject { { "c", LinkStage.Gateway }, { "v", "100" } };
        await stream.WriteAsync(FrameCodec.Frame(header, []), patience);
        var frame = await ReadFrame(stream, patience);
        return FrameCodec.Split(frame).Header.TextOr("c") == LinkStage.Gateway;
    }

    /// <summary>A fresh chat connection that registers in the World channel, as a client's does, and gets its history.</summary>
    static async Task<bool> AskChat(IPEndPoint port, string uuid, CancellationToken patience)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
        await client.ConnectAsync(port, patience);
        var stream = client.GetStream();
        await stream.WriteAsync(Joining(uuid, ChatChannel.World, ChatChannel.World), patience);
        while (true)
            if (ChatProtocol.decode(await ReadFrame(stream, patience)).TextOr("Type") == "MsgHistory")
                return true;
    }

    static async Task<byte[]> ReadFrame(NetworkStream stream, CancellationToken patience)
    {
        var prefix = new byte[FrameCodec.PrefixLength];
        await stream.ReadExactlyAsync(prefix, patience);
        var frame = new byte[FrameCodec.ReadLength(prefix)];
        await stream.ReadExactlyAsync(frame, patience);
        return frame;
    }
}
