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

    protected override void OnShown() => allowClick = false;

    protected override void OnPress(PointerEvent e)
    {
        if (!allowClick)
            return;
        Vector2 at = Node.ToLocal(e.Position);
        Node.Add(new Particles(FireSpark) { DestroyWhenDone = true }.Floated(Anchor.TopLeft, at.X, at.Y));
        xDebug.Log($"粒子 OnPointerDown: {at}");
    }
}
