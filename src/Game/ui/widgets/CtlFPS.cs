namespace Halvereth.Game;

/// <summary>Measures the frame rate, by which the toasts count their time.</summary>
public sealed class CtlFPS : GameComponent
{
    // Our scene runs at one speed: its time scale is always 1.
    const float TimeScale = 1;

    public float fpsUpdateInterval = 0.5f;

    public readonly Label fpsLabel = Note().Outlined().Anchor(Anchor.Left).Margin(Theme.Gap).Hidden();

    public float accum;
    public int frames;
    public float fpsTimeleft;

    /// <summary>
    /// The usual rate stands in until the first measurement, so that a toast of the first half second is seen: at 0 it
    /// would end on the frame it began.
    /// </summary>
    public float fps { get; private set; } = 1 / Scene.FixedStep;

    protected override void OnCreated() => fpsTimeleft = fpsUpdateInterval;

    protected override void OnShown() => fpsLabel.Shown = i.config.showFPS;

    protected override void OnFrame(float dt)
    {
        // A frame that took no time would make the rate endless, and every toast with it.
        if (dt <= 0)
            return;
        fpsTimeleft -= dt;
        accum += TimeScale / dt;
        frames++;
        if (fpsTimeleft > 0)
            return;
        fpsTimeleft = fpsUpdateInterval;
        fps = accum / frames;
        fpsLabel.Text = FormattableString.Invariant($"FPS {fps:f2}");
        (accum, frames) = (0, 0);
    }
}
