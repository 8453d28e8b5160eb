using System.Diagnostics;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>
/// Keeps frames to a schedule: each is due an interval after the one before was due, not after it ended, so that the
/// frames keep in step with the scene's fixed steps rather than drift ahead of them and leave a step to the frame after.
/// A frame that comes late starts the schedule again from its end.
/// </summary>
public sealed class FramePace
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan nextFrame;

    /// <summary>Waits until the next frame is due, <paramref name="interval"/> after the last one was.</summary>
    public void Wait(TimeSpan interval)
    {
        nextFrame += interval;
        var spare = nextFrame - clock.Elapsed;
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            nextFrame = clock.Elapsed;
    }
}
