/*
 * Measures the bare picture alone, then the same picture as a scene beside its bare form, and
 * sends the results as figures. The second trial times both forms in one process and window, so
 * its ratio does not depend on the first.
 */
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>The bare program, which the limits are multiples of, and what the engine adds to it.</summary>
static class EngineTrials
{
    public static void Bare(Trial trial)
    {
        using var window = new GameWindow(trial.Window);
        if (!window.UsesOpenGl)
            Console.WriteLine("There is no OpenGL here: the bare loop was drawn on the processor.");
        var frame = BareScene.FrameIn(window);
        frame();
        // Read straight after the first frame, so it covers the process's start and all the
        // preparation.
        Figures.Send(Figure.BareFirstFrame, Trial.Uptime);
        var frames = new FrameTimes(frame);
        FrameTimes.Measure(frames);
        Figures.Send(Figure.BareFrame, frames.Median);
        Figures.Send(Figure.BareMemory, Trial.Memory);
    }

    public static void ThroughTheEngine(Trial trial)
    {
        using var scratch = new ScratchWindow(trial.Window);
        var host = scratch.Host;
        BareScene.Fill(host.Scene);
        // Gets the new nodes' layout and shaping done before the count starts.
        host.RunFrame();

        // Both counters in one sum, so a difference of 0 means that neither moved.
        var before = host.Scene.LayoutCount + Label.ShapeCount;
        var (bare, engine) = (new FrameTimes(BareScene.FrameIn(host.Window)), new FrameTimes(host.RunFrame));
        FrameTimes.Measure(bare, engine);
        Figures.Send(Figure.EngineRatio, engine.Median / bare.Median);
        Figures.Send(Figure.UnchangedWork, host.Scene.LayoutCount + Label.ShapeCount - before);
    }
}
