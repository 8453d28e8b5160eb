using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>What the trials measure. Times are milliseconds, and memory is megabytes.</summary>
enum Figure
{
    BareFrame,
    BareFirstFrame,
    BareMemory,
    EngineRatio,
    UnchangedWork,
    FirstStart,
    Start,
    StartBuildings,
    PasswordCheck,
    Opening,
    Closing,
    SameWindowBareFrame,
    CityFrame,
    PopupFrame,
    PanFrame,
    ZoomFrame,
    CityWork,
    PopupWork,
    CityMemory,
    TouredMemory,
    NextDayMemory,
}

/// <summary>The figures on their way from the trials' processes to the report, one line of output each.</summary>
sealed class Figures
{
    readonly List<(Figure Figure, double Value, string Subject)> all = [];

    /// <summary>The median, if the figure was taken more than once.</summary>
    public double this[Figure figure] => FrameTimes.MedianOf(Each(figure).Select(taken => taken.Value));

    public static void Send(Figure figure, double value, string subject = "") =>
        Console.WriteLine($"{figure}\t{value:F3}\t{subject}");

    /// <summary>The highest first.</summary>
    public List<(double Value, string Subject)> Each(Figure figure) =>
        [.. all.Where(taken => taken.Figure == figure).Select(taken => (taken.Value, taken.Subject)).OrderDescending()];

    public void Collect(ProcessStartInfo trial)
    {
        trial.RedirectStandardOutput = true;
        using var process = new Process { StartInfo = trial };
        process.Start();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split('\t') is [var name, var value, var subject] && Enum.TryParse(name, out Figure figure))
                all.Add((figure, double.Parse(value), subject));
            else
                Console.WriteLine(line);
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', trial.ArgumentList)} failed.");
    }
}
