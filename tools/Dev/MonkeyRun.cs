/*
 * Offers the command that plays the game at random and reports the faults it meets. Command
 * declares the options and passes their values to Run, which plays one outing per seed. All
 * outings share a single MonkeyReport, so faults and screens add up over the whole run, and
 * PrintReach sums up at the end what was and was not reached.
 */
using System.CommandLine;

namespace Halvereth.Dev;

/// <summary>Sends the monkey on one outing after another, and prints its faults and how far it got.</summary>
static class MonkeyRun
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed")
        {
            Description = $"Of the first outing. Each has {Monkey.OutingActions} actions, and the next seed.",
            DefaultValueFactory = _ => 0,
        };
        var actions = new Option<int>("--actions") { Description = "In all.", DefaultValueFactory = _ => 200_000 };
        var trail = new Option<bool>("--trail") { Description = "Print every action." };
        var picture = new Option<string>("--picture")
        {
            Description = "A PNG file for the window after the last action.",
        };
        var command = new Command("monkey", "Play at random, and report faults.") { seed, actions, trail, picture };
        command.SetAction(line =>
            Run(line.GetValue(seed), line.GetValue(actions), line.GetValue(trail), line.GetValue(picture))
        );
        return command;
    }

    static int Run(int seed, int actions, bool printsTrail, string? picture)
    {
        var report = new MonkeyReport();
        // Splits the total into outings on successive seeds, the last one cut to what is left. If
        // an outing had 1,000 actions, 2,500 would make 1,000, 1,000 and 500.
        for (var left = actions; left > 0; left -= Monkey.OutingActions, seed++)
        {
            // The report keeps growing, so the count from before the outing lets the loop below
            // skip faults that were already printed.
            var known = report.Faults.Count;
            var isLast = left <= Monkey.OutingActions;
            var trail = Monkey.Play(seed, Math.Min(left, Monkey.OutingActions), report, isLast ? picture : null);
            if (printsTrail)
                Console.WriteLine(string.Join('\n', trail));
            Console.WriteLine($"Seed {seed}, {MonkeyCity.For(seed).Name}: {trail.Count} actions.");
            foreach (var fault in report.Faults.Values.Skip(known))
                Console.WriteLine($"\nFAULT {fault}\n");
        }
        PrintReach(report);
        Console.WriteLine($"\n{report.Actions:N0} actions, {report.Faults.Count} kinds of fault.");
        // The exit code is 1 as soon as there is any fault, so a calling script can tell.
        return report.Faults.Count == 0 ? 0 : 1;
    }

    static void PrintReach(MonkeyReport report)
    {
        var missed = report.NeverSeen<ScreenController>();
        Print("Screens reached, and the actions on each", report.ActionsOn.Select(on => $"{on.Key} {on.Value}"));
        Print("Reached but never left", report.ActionsOn.Keys.Except(report.Left));
        Print("Screens not reached", missed.Select(type => type.Name));
        // Screens are components too, so those listed on the line above are taken out here.
        Print("Other components never seen", report.NeverSeen<Component>().Except(missed).Select(type => type.Name));

        static void Print(string title, IEnumerable<string> names) =>
            Console.WriteLine($"\n{title} ({names.Count()}): {string.Join(", ", names)}");
    }
}
