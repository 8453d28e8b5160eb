using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>How long the frames of one kind took, in milliseconds.</summary>
sealed class FrameTimes(Action frame)
{
    const int WarmUpFrames = 100;
    const int Rounds = 30;
    const int FramesPerRound = 10;

    readonly List<double> times = [];

    public double Median => MedianOf(times);

    /// <summary>The kinds take turns, so that whatever else the machine is doing weighs on all alike.</summary>
    public static void Measure(params FrameTimes[] kinds)
    {
        foreach (var kind in kinds)
        {
            kind.Time(WarmUpFrames);
            kind.times.Clear();
        }
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var kind in kinds)
                kind.Time(FramesPerRound);
        }
    }

    public static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[sorted.Count / 2] + sorted[(sorted.Count - 1) / 2]) / 2;
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Time(int frames)
    {
        for (var n = 0; n < frames; n++)
            times.Add(Milliseconds(frame));
    }
}
