namespace Halvereth.Game;

/// <summary>Measures the frame rate, by which the toasts count their time.</summary>
public sealed class CtlFPS : GameComponent
{
    const float fpsUpdateInterval = 0.5f;

    public readonly Label FPSLabel = Note().Outlined().Anchor(Anchor.Left).Margin(Theme.Gap).Hidden();

    float elapsed;
    int frames;

    /// <summary>The usual rate stands in until the first measurement, so that an early toast is seen.</summary>
    public float fps { get; private set; } = 1 / Scene.FixedStep;

    protected override void OnShown() => FPSLabel.Shown = i.config.showFPS;

    protected override void OnFrame(float dt)
    {
        elapsed += dt;
        frames++;
        if (elapsed < fpsUpdateInterval)
            return;
        fps = frames / elapsed;
        FPSLabel.Text = FormattableString.Invariant($"FPS {fps:f2}");
        (elapsed, frames) = (0, 0);
    }
}
