using System.CommandLine;
using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>The commands under <c>./dev abuse</c>. Each ends with 1 if it has found a fault.</summary>
static class Abuse
{
    const int Frames = 100_000;

    public static Command Command() =>
        new("abuse", "Kill, cut off and lie to the game, and check that nothing breaks.")
        {
            Trial("kills", "Kill a playing process at random moments.", 100, Kills.Run),
            Trial("faults", "Lose, delay and damage replies, stop the server, fail the disks.", 400, Faults.Run),
            Trial(
                "full-disk",
                "Write to a server whose disk is full until it refuses, wait, then give it room.",
                3,
                FullStore.Run
            ),
            Trial(
                "stale-heartbeats",
                "Pay on one device, and take the account up on another before the next heartbeat has caught up.",
                2,
                StaleHeartbeats.Run
            ),
            Trial(
                "invitations",
                "Enter each other's names as invitation codes, old accounts and new.",
                30,
                InvitationPairs.Run
            ),
            Trial("game-server", "Send mutated frames to the game server.", Frames, GameServerFuzz.Run),
            Trial("chat-server", "Send mutated frames to the message server.", Frames, ChatServerFuzz.Run),
            Trial("game-link", "Answer the client's requests with mutated frames.", Frames, GameLinkFuzz.Run),
            Trial("chat-link", "Send mutated frames to the client's chat.", Frames, ChatLinkFuzz.Run),
            Flood("idle-game", "Hold the game port with silent sockets.", 600, Floods.IdleGame),
            Flood("idle-chat", "Hold the chat port with sockets that only send heartbeats.", 600, Floods.IdleChat),
            Flood(
                "big-frames",
                "Send the game server frames of the largest length, all but whole, or whole commands of many members.",
                500,
                Floods.BigFrames,
                withMembers: true
            ),
            Flood(
                "chat-lines",
                "Publish chat lines back to back from many players' connections.",
                500,
                Floods.ChatLines
            ),
            Flood(
                "nation-chat",
                "Crowd one nation's channel with players who each speak every two seconds while an honest player plays.",
                518,
                Floods.NationChat,
                perAddress: 6,
                honestInterval: TimeSpan.FromSeconds(1)
            ),
            Flood(
                "replay",
                "Send a captured command of a player again and again, and leave its replies unread.",
                2,
                Floods.Replay
            ),
            Flood(
                "downloads",
                "Ask for the largest file in many sessions, and read none of it.",
                512,
                Floods.Downloads,
                perAddress: 2
            ),
            Flood(
                "first-stage",
                "Send the first stage's request back to back from many sockets.",
                500,
                Floods.FirstStage
            ),
            Flood(
                "many-addresses",
                "Go through the handshake again and again, one socket to an address.",
                600,
                Floods.ManyAddresses,
                perAddress: 1
            ),
            Flood(
                "fresh-sessions",
                "Go through the handshake again and again from many addresses while a newcomer sends its first command.",
                600,
                Floods.FreshSessions,
                perAddress: 1
            ),
            Flood(
                "unread-replies",
                "Read the first stage's reply, never close, and come again at once, one socket to an address.",
                600,
                Floods.UnreadReplies,
                perAddress: 1
            ),
            Flood(
                "large-bodies",
                "Send commands of many members from many sessions while a new player sends a large and a small command.",
                500,
                Floods.LargeBodies,
                withMembers: true,
                perAddress: 1,
                usualMembers: 95_000
            ),
            Trial(
                "guessing",
                "Guess at a known name's password from many addresses while an honest player plays.",
                32,
                (seed, count) => Guessing.Run(seed, Guessing.Full(count))
            ),
            Trial(
                "owner-guessing",
                "Guess at the owner's password from many addresses for a minute while the owner logs in afresh.",
                250,
                (seed, count) => Guessing.Run(seed, Guessing.AtTheOwner(count))
            ),
            Trial(
                "registrations",
                "Register named accounts from many addresses for 30 s while a known player logs in afresh.",
                48,
                (seed, count) => Registrations.Run(seed, Registrations.Full(count))
            ),
            Trial(
                "handshakes",
                "Start more sessions than the server keeps, from many addresses, while a client waits on its start screen.",
                12_000,
                (seed, count) => Handshakes.Run(seed, Handshakes.Full(count))
            ),
            Trial(
                "guests",
                "Ask for guest accounts from one address for so many seconds.",
                15,
                (seed, count) => GuestFlood.Run(seed, GuestFlood.Full(count))
            ),
            Trial(
                "damaged-files",
                "Damage each file that the game and its server read at start, between two starts; as root, also a read-only folder and a full disk.",
                DamagedFiles.Cases.Length,
                (seed, count) => DamagedFiles.Run(seed, count)
            ),
            KillVictim.Command(),
        };

    /// <summary>A flood of the real server in a process of its own, which prints what an honest client got.</summary>
    static Command Flood(
        string name,
        string description,
        int usualCount,
        Action<Findings, FloodTarget, Floods.Plan> run,
        bool withMembers = false,
        int perAddress = Floods.Plan.UsualPerAddress,
        int usualMembers = 0,
        TimeSpan? honestInterval = null
    )
    {
        var count = new Option<int>("--count")
        {
            Description = "How many sockets.",
            DefaultValueFactory = _ => usualCount,
        };
        var port = new Option<int>("--port") { Description = "The server's port; 0 takes a free one." };
        var sharing = new Option<int>("--per-address")
        {
            Description = "How many sockets come from each address.",
            DefaultValueFactory = _ => perAddress,
        };
        var members = new Option<int>("--members")
        {
            Description = "Send whole commands whose bodies inflate to so many members instead.",
            DefaultValueFactory = _ => usualMembers,
        };
        var command = new Command(name, description) { count, port, sharing };
        if (withMembers)
            command.Options.Add(members);
        command.SetAction(line =>
        {
            var findings = new Findings();
            using (var target = FloodTarget.Alone(line.GetValue(port)))
                run(
                    findings,
                    target,
                    Floods.Plan.Full(line.GetValue(count), line.GetValue(sharing)) with
                    {
                        BodyMembers = withMembers ? line.GetValue(members) : 0,
                        HonestInterval = honestInterval ?? Floods.Plan.UsualHonestInterval,
                    }
                );
            Console.WriteLine(findings.Summary);
            Console.WriteLine(string.Join("\n", findings.Faults));
            return findings.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    static Command Trial(string name, string description, int usualCount, Func<int, int, Findings> run)
    {
        var seed = new Option<int>("--seed") { Description = "Fixes the dice.", DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many.", DefaultValueFactory = _ => usualCount };
        var command = new Command(name, description) { seed, count };
        command.SetAction(line =>
        {
            Findings.Progress = Console.Out;
            var findings = run(line.GetValue(seed), line.GetValue(count));
            Console.WriteLine(findings.Summary);
            Console.WriteLine($"Peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB.");
            return findings.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
