using System.Numerics;

namespace Halvereth.Game;

/// <summary>Pulses chosen channels of its node's tint along a sine wave, and restores the tint when switched off.</summary>
public sealed class AnimColorSin : Component
{
    static readonly Vector4 Middle = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool allowAnim;
    public bool allowAnimR;
    public bool allowAnimG;
    public bool allowAnimB;
    public bool allowAnimA;

    /// <summary>Radians a frame.</summary>
    public float step = 0.1f;

    Color start;
    Vector4 phases;
    bool alreadyReset;

    protected override void OnShown()
    {
        start = Node.Tint;
        reset();
    }

    protected override void OnFrame(float dt)
    {
        if (allowAnim)
            pulse();
        else if (!alreadyReset)
            reset();
    }

    // Or the next showing would take a colour from the middle of a pulse for the start.
    protected override void OnHidden() => reset();

    void pulse()
    {
        var (r, g, b, a) = Node.Tint;
        Node.Tint = new(next(0, allowAnimR, r), next(1, allowAnimG, g), next(2, allowAnimB, b), next(3, allowAnimA, a));
        alreadyReset = false;
    }

    float next(int channel, bool allowed, float current) =>
        allowed ? 0.5f * MathF.Sin(phases[channel] += step) + Middle[channel] : current;

    void reset()
    {
        Node.Tint = start;
        phases = new(phaseOf(start.R), phaseOf(start.G), phaseOf(start.B), phaseOf(start.A));
        alreadyReset = true;
    }

    static float phaseOf(float channel) => MathF.Asin((channel - 0.5f) * 2);
}

/// <summary>Runs a pulse while the player's brotherhood is at war.</summary>
public sealed class AnimBroWarNotice(AnimColorSin animColorSin) : GameComponent
{
    protected override void OnFrame(float dt)
    {
        if (i.isPlayerInBrotherhood())
            animColorSin.allowAnim = i.isBrotherhoodInWar();
    }
}
