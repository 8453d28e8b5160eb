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

    float startR;
    float startG;
    float startB;
    float startA;
    float sinR;
    float sinG;
    float sinB;
    float sinA;
    bool alreadyReset;

    /// <summary>The tinted picture: the node itself.</summary>
    Node image => Node;

    protected override void OnShown()
    {
        (startR, startG, startB, startA) = image.Tint;
        takePhases();
    }

    protected override void OnFrame(float dt)
    {
        if (allowAnim)
            pulse();
        else if (!alreadyReset)
            reset();
    }

    // Reset on hiding: hidden in the middle of a pulse, the next showing would take that colour for its start for good.
    protected override void OnHidden() => reset();

    void pulse()
    {
        var (r, g, b, a) = image.Tint;
        if (allowAnimR)
            r = 0.5f * MathF.Sin(sinR += step) + Middle.X;
        if (allowAnimG)
            g = 0.5f * MathF.Sin(sinG += step) + Middle.Y;
        if (allowAnimB)
            b = 0.5f * MathF.Sin(sinB += step) + Middle.Z;
        if (allowAnimA)
            a = 0.5f * MathF.Sin(sinA += step) + Middle.W;
        image.Tint = new(r, g, b, a);
        alreadyReset = false;
    }

    void reset()
    {
        image.Tint = new(startR, startG, startB, startA);
        takePhases();
        alreadyReset = true;
    }

    void takePhases() =>
        (sinR, sinG, sinB, sinA) = (phaseOf(startR), phaseOf(startG), phaseOf(startB), phaseOf(startA));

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
