using System.CommandLine;
using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>Runs each benchmark in the real window, in a process of its own so that its start and memory are its own.</summary>
static class Bench
{
    public static Command Command()
    {
        var name = new Argument<string>("NAME")
        {
            Description = "Only those whose names start so.",
            DefaultValueFactory = _ => "",
        };
        var noOpenGl = new Option<bool>("--no-gl") { Description = "Draw without OpenGL." };
        var here = new Option<bool>("--here") { Hidden = true };
        var command = new Command(
            "bench",
            "Measure frames in the real window; on a virtual screen if there is no display."
        )
        {
            name,
            noOpenGl,
            here,
        };
        command.SetAction(line =>
            line.GetValue(here)
                ? RunHere(All().Single(benchmark => benchmark.Name == line.GetValue(name)), !line.GetValue(noOpenGl))
                : RunEach(line.GetRequiredValue(name), line.GetValue(noOpenGl) ? ["--no-gl"] : [])
        );
        return command;
    }

    /// <summary>Seconds since this process started.</summary>
    public static double Uptime => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    static IEnumerable<IBenchmark> All() =>
        typeof(Bench)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<IBenchmark>()
            .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal);

    static int RunEach(string prefix, string[] options)
    {
        var chosen = All().Where(benchmark => benchmark.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No such benchmark. There are: {string.Join(", ", All().Select(b => b.Name))}");
            return 2;
        }

        using var screen = Desktop.GameWindow.HasDisplay ? null : new VirtualScreen();
        foreach (var benchmark in chosen)
        {
            string[] arguments = [typeof(Bench).Assembly.Location, "bench", benchmark.Name, "--here", .. options];
            using var process = new Process
            {
                StartInfo = screen?.Program("dotnet", arguments) ?? new("dotnet", arguments),
            };
            process.Start();
            process.WaitForExit();
            if (process.ExitCode != 0)
                return process.ExitCode;
        }
        return 0;
    }

    static int RunHere(IBenchmark benchmark, bool useOpenGl)
    {
        using var scratch = new ScratchWindow(new("Halvereth bench") { UseOpenGl = useOpenGl, WaitForRefresh = false });
        var window = scratch.Host.Window;
        Console.WriteLine(
            $"{benchmark.Name}: {window.PixelSize.Width}x{window.PixelSize.Height}, {(window.UsesOpenGl ? "OpenGL" : "raster")}"
        );
        benchmark.Run(scratch.Host);
        Console.WriteLine($"{Environment.WorkingSet >> 20} MB in use\n");
        return scratch.Host.Scene.Problems.All.Count == 0 ? 0 : 1;
    }
}
