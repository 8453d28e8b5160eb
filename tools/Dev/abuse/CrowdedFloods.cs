using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>The floods of many honest-looking players: a crowded nation's channel, and sessions made by the thousand.</summary>
public static partial class Floods
{
    /// <summary>What the crowd of a nation says, 70 letters, as often as a busy player does.</summary>
    const string NationLine = "Our walls hold at the river ford; send archers before the bell rings!!";

    static readonly TimeSpan NationLinePause = TimeSpan.FromSeconds(2);

    /// <summary>The nation of every player of the crowd, and another that none of them belongs to.</summary>
    const string CrowdedNation = "FR";
    const string OtherNation = "DE";

    /// <summary>
    /// Chat connections spread over the addresses, each of its own registered player of one nation, that join the
    /// nation's channel and publish a line every two seconds, reading what comes; meanwhile an honest player's game
    /// commands are timed, once a second. A listener of the nation counts the lines it hears, and one of another
    /// nation must hear none of them.
    /// </summary>
    public static void NationChat(Findings findings, FloodTarget target, Plan plan)
    {
        var chat = new IPEndPoint(IPAddress.Loopback, target.ChatPort);
        var honest = target.NewPlayer(HonestName);
        var addresses = Math.Max(1, plan.Sockets / plan.PerAddress);
        var speakers = Enumerable
            .Range(0, plan.Sockets)
            .AsParallel()
            .Select(index => target.NewPlayer($"Crowd{index}", Attacker(index % addresses)).Uuid)
            .ToArray();
        var (member, stranger) = (target.NewPlayer("Listener"), target.NewPlayer("Stranger", nation: OtherNation));
        using var listening = new CancellationTokenSource();
        var heard = Listen(chat, member.Uuid, ChatChannel.Nation, CrowdedNation, listening.Token);
        var strayed = Listen(chat, stranger.Uuid, ChatChannel.Nation, OtherNation, listening.Token);
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker lines sent",
            },
            (index, ending) =>
                Speak(
                    findings,
                    Attacker(index % addresses),
                    chat,
                    new(speakers[index], ChatChannel.Nation, CrowdedNation, NationLine, NationLinePause),
                    ending
                ),
            patience => AskCommand(honest, patience)
        );
        listening.Cancel();
        findings.Figure("speakers", speakers.Length);
        findings.Figure("addresses", addresses);
        findings.Figure("lines heard by a listener of the nation", heard.GetAwaiter().GetResult());
        var stray = strayed.GetAwaiter().GetResult();
        findings.Figure("lines heard by a listener of another nation", stray);
        findings.Check(stray == 0, "A nation's lines reached a player of another nation.", stray);
        Report(findings, "commands", answers, strict: target.IsAlone);
    }

    /// <summary>
    /// Clients at many addresses that go through the handshake again and again, while a newcomer at 127.0.0.1 makes a
    /// session and sends its first command at once, as a client does, time after time. Each of its sessions must still
    /// be known when its first command comes, however many the strangers make meanwhile.
    /// </summary>
    public static void FreshSessions(Findings findings, FloodTarget target, Plan plan)
    {
        var answers = Attacked(
            findings,
            plan with
            {
                StartsOn = "attacker handshakes",
            },
            (from, ending) => Handshaking(findings, target, from, ending),
            patience =>
                Task.Factory.StartNew(
                        () =>
                        {
                            var newcomer = new WirePeer(target.GamePort, target.PublicKey);
                            var (header, body) = newcomer.Exchange(newcomer.Frame(newcomer.Body("ServiceTunnelTest")));
                            // A refusal of the session comes in the clear, as the server no longer knows its key.
                            var reason =
                                header.TextOr("c") == LinkStage.Error
                                    ? header.TextOr("failReason")
                                    : Crowd.Reason(newcomer.Open(body));
                            if (reason != "success")
                                findings.Count($"first commands answered {reason}");
                            return reason == "success";
                        },
                        TaskCreationOptions.LongRunning
                    )
                    .WaitAsync(patience)
        );
        findings.Check(
            findings["first commands answered invalidSession"] == 0,
            "A session just made was forgotten before its first command.",
            findings.Summary
        );
        Report(
            findings,
            "first commands",
            answers,
            strict: target.IsAlone,
            mostP95Milliseconds: MostLoginP95Milliseconds
        );
    }

    /// <summary>A client that goes through the handshake, and again as soon as it is done, until the flood ends.</summary>
    static Task Handshaking(Findings findings, FloodTarget target, IPAddress from, CancellationToken ending) =>
        Task.Factory.StartNew(
            () =>
            {
                while (!ending.IsCancellationRequested)
                    try
                    {
                        _ = new WirePeer(target.GamePort, target.PublicKey, from);
                        findings.Count("attacker handshakes");
                    }
                    catch (Exception error) when (error is IOException or SocketException)
                    {
                        Dropped(findings, 0);
                    }
            },
            TaskCreationOptions.LongRunning
        );
}
