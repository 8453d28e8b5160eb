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
            Trial("game-server", "Send mutated frames to the game server.", Frames, GameServerFuzz.Run),
            Trial("chat-server", "Send mutated frames to the message server.", Frames, ChatServerFuzz.Run),
            Trial("game-link", "Answer the client's requests with mutated frames.", Frames, GameLinkFuzz.Run),
            Trial("chat-link", "Send mutated frames to the client's chat.", Frames, ChatLinkFuzz.Run),
            Trial(
                "guessing",
                "Guess at a known name's password from many addresses while an honest player plays.",
                32,
                (seed, count) => Guessing.Run(seed, Guessing.Full(count))
            ),
            Trial(
                "guests",
                "Ask for guest accounts from one address for so many seconds.",
                15,
                (seed, count) => GuestFlood.Run(seed, GuestFlood.Full(count))
            ),
            KillVictim.Command(),
        };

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
