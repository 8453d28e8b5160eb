/*
 * Builds the progress command, whose action plays a scripted account in one of two ways. Both play
 * the first sitting and hand the player's chronicle to a ProgressReport. The number they return
 * becomes the exit code, 0 if the goal was met and 1 if not, so a script can test the pace.
 */
using System.CommandLine;

namespace Halvereth.Dev;

/// <summary>Lets the scripted player live a whole life, and prints how long each level took.</summary>
static class Progress
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "For both sides' dice.", DefaultValueFactory = _ => 1 };
        var days = new Option<double>("--days")
        {
            Description = "Give up after so many.",
            DefaultValueFactory = _ => 60,
        };
        var human = new Option<bool>("--human")
        {
            Description =
                "Play only the first sitting, every frame of it, at a person's pace; print when it found nothing to do.",
        };
        var command = new Command("progress", "Play a new account to a full city, and print the pace.")
        {
            seed,
            days,
            human,
        };
        // With --human the run ends after the first sitting, so --days has no effect there.
        command.SetAction(line =>
            line.GetValue(human)
                ? RunAtHumanPace(line.GetValue(seed))
                : Run(line.GetValue(seed), TimeSpan.FromDays(line.GetValue(days)))
        );
        return command;
    }

    static int RunAtHumanPace(int seed)
    {
        using var player = new ScriptedPlayer(seed, atHumanPace: true);
        player.PlayFirstSitting(ScriptedPlayer.FirstSitting);
        var idle = new ProgressReport(player.Chronicle).PrintHumanPace();
        Console.WriteLine(
            $"\nThe guide ended at minute {player.GuideEnd.TotalMinutes:F0}.\nSeed {seed}, at a person's pace: {idle} stretches of more than {ProgressReport.LongestIdle.TotalMinutes} minutes with nothing to do."
        );
        return idle == 0 ? 0 : 1;
    }

    static int Run(int seed, TimeSpan limit)
    {
        using var player = new ScriptedPlayer(seed);
        player.PlayFirstSitting(ScriptedPlayer.FirstSitting);
        // The limit is checked between visits, so the last visit may end beyond it.
        for (var day = 0; !player.HasFullCity && player.Age < limit; player.PlayNextVisit())
        {
            // The continue still plays the next visit, as that is the loop's own step. A visit
            // prints one line at most: if the age jumps from day 1 to day 3, the lines for days 2
            // and 3 follow on later visits.
            if (player.Age.Days < day)
                continue;
            // Progress goes to the error stream, which keeps the tables on standard output whole
            // when they are redirected.
            Console.Error.WriteLine($"Day {day++}: palace {player.Level("Palace")}, barrack {player.Level("Barrack")}");
        }

        new ProgressReport(player.Chronicle).Print();
        Console.WriteLine(
            $"\nSeed {seed}: the city is {(player.HasFullCity ? "" : "NOT ")}full after {player.Age.TotalDays:F1} days."
        );
        return player.HasFullCity ? 0 : 1;
    }
}
