using SkiaSharp;

namespace Halvereth.Game;

/// <summary>
/// Keeps a floating message in a band of the window where it hides no control or text of the screen under it, as near
/// to its own place as there is room: above a popup's title, below it, or at the window's edge.
/// </summary>
/// <param name="ownTop">Where the message would be from the top of a window of the given size, with nothing under it.</param>
public sealed class KeepsClear(Func<Vector2, Vector2, float> ownTop) : GameComponent
{
    const float Step = 4;
    const int RecheckFrames = 6;

    /// <summary>Moving aside costs this much more than moving up or down.</summary>
    const float Aside = 2;

    int frames;
    Vector2 placedSize;

    /// <summary>Finds the message its place anew, as when it shows another text.</summary>
    public void place()
    {
        Node.Scene?.LayOut();
        var space = ClearSpace.Under(u, Node);
        var size = placedSize = Node.Size;
        var own = new Vector2((space.Window.X - size.X) / 2, ownTop(space.Window, size));
        float[] acrosses = [own.X, Theme.Gap, space.Window.X - size.X - Theme.Gap];
        var corners =
            from across in acrosses
            from step in Enumerable.Range(0, (int)(space.Window.Y / Step) + 1)
            select new Vector2(across, step * Step);
        Node.Position = space.Best(
            corners,
            size,
            box => Math.Abs(box.Top - own.Y) + Aside * Math.Abs(box.Left - own.X),
            Theme.Gap
        );
    }

    protected override void OnShown() => place();

    // The screen under it may change while it shows.
    protected override void OnLateFrame()
    {
        if (Node.Size != placedSize || ++frames % RecheckFrames == 0 && !isClear())
            place();
    }

    bool isClear()
    {
        var box = SKRect.Create(Node.Position.X, Node.Position.Y, Node.Size.X, Node.Size.Y);
        return ClearSpace.Under(u, Node).Covered(box) == 0;
    }
}
