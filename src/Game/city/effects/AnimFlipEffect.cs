namespace Halvereth.Game;

/// <summary>Turns its node over like a card: it narrows to nothing, changes its face and widens again.</summary>
public sealed class AnimFlipEffect(Node front, Node back) : Component
{
    /// <summary>Of the width, in each frame.</summary>
    public float step = 0.1f;

    bool flipBack;
    bool flipFront;
    bool flagZero;

    public void flipToBack() => flipBack = true;

    public void flipToFront() => flipFront = true;

    public void playFlipBack() => turn(front, back, ref flipBack);

    public void playFlipFront() => turn(back, front, ref flipFront);

    protected override void OnFrame(float dt)
    {
        if (flipBack)
            playFlipBack();
        if (flipFront)
            playFlipFront();
    }

    void turn(Node from, Node to, ref bool running)
    {
        var width = Node.Scale.X;
        if (width > 0 && !flagZero && (width -= step) <= 0)
            (flagZero, from.Shown, to.Shown) = (true, false, true);
        if (width < 1 && flagZero && (width += step) >= 1)
            (width, running, flagZero) = (1, false, false);
        Node.Scale = Node.Scale with { X = width };
    }
}
