using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>How long the frames of one kind took, in milliseconds.</summary>
sealed class FrameTimes(string name, Action frame)
{
    const int WarmUpFrames = 200;
    const int Rounds = 60;
    const int FramesPerRound = 10;

    readonly List<double> times = [];

    public double Median => Percentile(50);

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

    public override string ToString() => $"{name, -24}{Median, 6:F2} ms a frame, 95% within {Percentile(95):F2} ms";

    void Time(int frames)
    {
        for (var n = 0; n < frames; n++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    double Percentile(int percent) => times.Order().ElementAt(times.Count * percent / 100);
}
