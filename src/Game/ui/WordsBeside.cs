using SkiaSharp;

namespace Halvereth.Game;

/// <summary>
/// Places the guide's words beside what they point at, nearest to it where they hide no other control or text of the
/// screen, in the first of their shapes that finds room. Words that point at nothing stand low in the window. They
/// move only when what they were placed for changes, or they have come to hide more than they did.
/// </summary>
/// <param name="shapes">Each gives the words one shape, the designed one first.</param>
public sealed class WordsBeside(params Action[] shapes) : GameComponent
{
    /// <summary>Words that point at nothing stand this far down the window.</summary>
    const float LowShare = 0.8f;

    const float GridStep = 16;
    const int RecheckFrames = 6;

    (SKRect, SKPoint, string, Vector2)? placedFor;
    int framesPlaced;
    (float, float, float) placedCovering;

    /// <summary>For words that place themselves each frame: what they point at.</summary>
    public Func<SKRect>? target { get; init; }

    /// <summary>How far past the words a frame is drawn around them where they point at nothing.</summary>
    public float framed { get; init; }

    /// <summary>Where the words are seen, with their frame where they have one.</summary>
    public SKRect drawn => box.IsEmpty && framed > 0 ? SKRect.Inflate(Node.Bounds, framed, framed) : Node.Bounds;

    /// <summary>What they pointed at when last placed; empty for nothing.</summary>
    public SKRect box { get; private set; }

    /// <summary>What they are about, which they may lie over.</summary>
    public Func<Node, bool>? belongs { get; private set; }

    /// <param name="box">What they point at, which they leave clear; empty for nothing.</param>
    /// <param name="hand">Where the hand that points may be, also left clear.</param>
    /// <param name="belongs">What the words are about, which they may lie over.</param>
    /// <param name="said">What they say, for a change of text is a change of size.</param>
    public void place(SKRect box, SKRect hand, Func<Node, bool>? belongs, string said)
    {
        (this.box, this.belongs) = (box, belongs);
        var reason = (box, hand.Location, said, Scene.Size);
        if (reason == placedFor && (++framesPlaced % RecheckFrames != 0 || !isWorse(box, hand, belongs)))
            return;
        (placedFor, framesPlaced) = (reason, 0);
        var space = clearSpace(box, hand, belongs);
        space.Settle(
            Node,
            shapes,
            size =>
            {
                var own = SKRect.Create(
                    (Scene.Size.X - size.X) / 2,
                    Scene.Size.Y * LowShare - size.Y / 2,
                    size.X,
                    size.Y
                );
                return space.Best(
                    [.. besides(box, size), .. space.Everywhere(size, GridStep)],
                    size,
                    place => ClearSpace.Apart(place, box.IsEmpty ? own : box),
                    Theme.TightGap
                );
            }
        );
        placedCovering = space.Hidden(space.Drawn(ClearSpace.Placed(Node)));
    }

    protected override void OnShown() => placedFor = null;

    protected override void OnLateFrame()
    {
        if (target != null)
            place(target(), SKRect.Empty, null, "");
    }

    ClearSpace clearSpace(SKRect box, SKRect hand, Func<Node, bool>? belongs) =>
        ClearSpace
            .Under(u, Node, belongs)
            .Keep(SKRect.Inflate(box, Theme.TightGap, Theme.TightGap))
            .Keep(hand)
            .Outlined(box.IsEmpty ? framed : 0);

    /// <summary>
    /// Whether the words have come to hide more than when they were placed: of the screen, or of the map, which may
    /// still be gliding to the last step's building when they are placed, though not while the player drags it.
    /// </summary>
    bool isWorse(SKRect box, SKRect hand, Func<Node, bool>? belongs)
    {
        var space = clearSpace(box, hand, belongs);
        var (front, things, behind) = space.Hidden(space.Drawn(ClearSpace.Placed(Node)));
        if (Scene.Input.IsPointerDown)
            behind = placedCovering.Item3;
        return (front, things, behind).CompareTo(placedCovering) > 0;
    }

    /// <summary>Below, above, right and left of the box, in that order, each centred on it and then flush with its sides.</summary>
    static IEnumerable<Vector2> besides(SKRect box, Vector2 size)
    {
        if (box.IsEmpty)
            yield break;
        var gap = Theme.Gap;
        float[] acrosses = [box.MidX - size.X / 2, box.Left, box.Right - size.X];
        float[] downs = [box.MidY - size.Y / 2, box.Top, box.Bottom - size.Y];
        foreach (var x in acrosses)
            yield return new(x, box.Bottom + gap);
        foreach (var x in acrosses)
            yield return new(x, box.Top - gap - size.Y);
        foreach (var y in downs)
            yield return new(box.Right + gap, y);
        foreach (var y in downs)
            yield return new(box.Left - gap - size.X, y);
    }
}
