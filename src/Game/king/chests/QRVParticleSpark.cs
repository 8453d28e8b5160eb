namespace Halvereth.Game;

/// <summary>Throws a burst of sparks wherever its node is pressed.</summary>
public sealed class QRVParticleSpark : GameComponent
{
    static readonly ParticleEffect FireSpark = new()
    {
        Burst = 22,
        Seconds = (0.35f, 0.8f),
        Speed = (120, 420),
        Gravity = new(0, 600),
        StartSize = 14,
        StartColor = Theme.GoldLight,
        EndColor = Theme.Red.WithAlpha(0),
    };

    public bool allowClick;

    /// <summary>Where the sparks go; the node itself unless the screen sets another.</summary>
    public Node? animationCanvas;

    protected override void OnShown() => allowClick = false;

    protected override void OnPress(PointerEvent e)
    {
        if (!allowClick)
            return;
        // A screen has no camera of its own here: the canvas turns the pointer into its own point.
        var canvas = animationCanvas ?? Node;
        Vector2 at = canvas.ToLocal(e.Position);
        canvas.Add(new Particles(FireSpark) { DestroyWhenDone = true }.Floated(Anchor.TopLeft, at.X, at.Y));
        // Written whether or not logging is on.
        xDebug.Write(
            ConsoleLevel.Information,
            FormattableString.Invariant($"粒子 OnPointerDown: ({at.X}, {at.Y}, -100)")
        );
    }
}
