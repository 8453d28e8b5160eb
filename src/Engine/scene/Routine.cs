namespace Halvereth.Engine;

/// <summary>Steps that run on the main thread across frames, pausing at each <see cref="Wait"/> they yield.</summary>
public sealed class Routine
{
    readonly Scene scene;
    readonly object? owner;

    // The routine's own steps at the bottom, and the steps that it is waiting on above them.
    readonly Stack<IEnumerator<Wait>> steps = new();
    Wait wait;
    long waitBeganInFrame;
    double waitBeganAt;
    bool stepping;

    internal Routine(Scene scene, IEnumerable<Wait> steps, object? owner)
    {
        this.scene = scene;
        this.owner = owner;
        this.steps.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        // Steps that stop their own routine go on to their next wait first.
        while (!stepping && steps.TryPop(out var abandoned))
            scene.Guard(abandoned.Dispose);
    }

    internal static IEnumerable<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal void Resume()
    {
        if (!IsRunning)
            return;
        stepping = true;
        try
        {
            if (wait.IsOver(scene.FrameCount - waitBeganInFrame, scene.Time - waitBeganAt))
                RunToNextWait();
        }
        catch (Exception error)
        {
            IsRunning = false;
            scene.Problems.Report(error, $"a routine of {owner ?? "the scene"}");
        }
        stepping = false;
        if (!IsRunning)
            Stop();
    }

    void RunToNextWait()
    {
        while (IsRunning && steps.TryPeek(out var current))
        {
            if (!current.MoveNext())
                steps.Pop().Dispose();
            else if (current.Current.Steps is { } inner)
                steps.Push(inner.GetEnumerator());
            else
            {
                (wait, waitBeganInFrame, waitBeganAt) = (current.Current, scene.FrameCount, scene.Time);
                return;
            }
        }
        IsRunning = false;
    }
}

/// <summary>What a routine yields to pause.</summary>
public readonly struct Wait
{
    // Frame times do not add up to whole seconds exactly.
    const double Tolerance = 0.001;

    int FrameCount { get; init; }
    double Duration { get; init; }
    Func<bool>? Condition { get; init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    public static Wait Frame => Frames(1);

    public static Wait Frames(int count) => new() { FrameCount = Math.Max(1, count) };

    public static Wait Seconds(double seconds) => new() { FrameCount = 1, Duration = seconds };

    /// <summary>Asks the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { FrameCount = 1, Condition = condition };

    /// <summary>Runs other steps to their end, as part of this routine.</summary>
    public static Wait Routine(IEnumerable<Wait> steps) => new() { Steps = steps };

    public static Wait Routine(Routine other) => Until(() => !other.IsRunning);

    internal bool IsOver(long frames, double seconds) =>
        frames >= FrameCount && seconds >= Duration - Tolerance && Condition?.Invoke() != false;
}
