/*
 * Defines the bench command, which plays two parts. Without the hidden trial option it is the
 * parent: RunAll starts the program again for one trial after another, collects their figures and
 * prints the report. With that option it is a child, which runs the one named entry of Trials and
 * ends. Parent and child agree through the trial names and a temporary folder that all the
 * children of a run share.
 */
using System.CommandLine;
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>Runs the trials in the real window, each in a process of its own so that its start and memory are its own.</summary>
static class Bench
{
    const int Starts = 3;

    /// <summary>
    /// The keys are the names that RunAll passes on, so a trial renamed here must be renamed there
    /// too. An unknown name throws in the child.
    /// </summary>
    static readonly Dictionary<string, Action<Trial>> Trials = new()
    {
        ["bare"] = EngineTrials.Bare,
        ["engine"] = EngineTrials.ThroughTheEngine,
        ["found"] = GameTrials.FoundCity,
        ["start"] = GameTrials.Start,
        ["play"] = GameTrials.Play,
    };

    public static Command Command()
    {
        var renderer = new Option<Renderer>("--renderer") { Description = "What draws the game." };
        var trial = new Option<string>("--trial") { Hidden = true };
        var folder = new Option<string>("--data") { Hidden = true };
        var eachOpening = new Option<bool>("--each-opening")
        {
            Description = "Also list the worst frame of every first opening, slowest first.",
        };
        var command = new Command(
            "bench",
            "Measure the game against its limits, in the real window or on a virtual screen."
        )
        {
            renderer,
            trial,
            folder,
            eachOpening,
        };
        command.SetAction(line =>
        {
            // The presence of a trial's name alone decides between child and parent.
            if (line.GetValue(trial) is { } name)
                Trials[name](new(line.GetValue(folder) ?? "", line.GetValue(renderer)));
            else
                RunAll(line.GetValue(renderer), line.GetValue(eachOpening));
        });
        return command;
    }

    static void RunAll(Renderer renderer, bool eachOpening)
    {
        // A build that carries the runtime runs through its own launcher, and any other through the shared one.
        var launcher = Path.GetFileNameWithoutExtension(Environment.ProcessPath) is "dotnet" or null
            ? "dotnet"
            : Environment.ProcessPath!;
        // Null where there is a display. Run then falls back to starting the launcher directly,
        // and otherwise lets the virtual screen wrap the same arguments.
        using var screen = GameWindow.HasDisplay ? null : new VirtualScreen();
        var folder = Directory.CreateTempSubdirectory("halvereth-bench-");
        var figures = new Figures();
        try
        {
            // This goes first, so that whatever it leaves in the shared folder is there for the
            // later trials.
            Run("found", renderer);
            for (var start = 0; start < Starts; start++)
            {
                // Bare runs use OpenGL whichever renderer was asked for, so the yardstick stays
                // the same. They alternate with the starts, which spreads a drift in the machine's
                // speed over both.
                Run("bare", Renderer.OpenGl);
                Run("start", renderer);
            }
            Run("engine", Renderer.OpenGl);
            Run("play", renderer);
            Run("bare", Renderer.OpenGl);
        }
        finally
        {
            // Also reached when a trial throws. The report needs only the figures, already in
            // memory by then.
            folder.Delete(recursive: true);
        }
        BenchReport.Print(figures);
        if (eachOpening)
            BenchReport.PrintOpenings(figures);

        void Run(string trial, Renderer with)
        {
            // The shared launcher must be given the assembly's path first, while the program's own
            // launcher takes the arguments as they are.
            string[] arguments =
            [
                .. launcher == "dotnet" ? [typeof(Bench).Assembly.Location] : Array.Empty<string>(),
                "bench",
                $"--trial={trial}",
                $"--data={folder.FullName}",
                $"--renderer={with}",
            ];
            figures.Collect(screen?.Program(launcher, arguments) ?? new(launcher, arguments));
        }
    }
}
