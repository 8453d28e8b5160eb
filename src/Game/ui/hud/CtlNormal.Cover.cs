using SkiaSharp;

namespace Halvereth.Game;

// Where the HUD lies over the city, so that what floats over the map can keep out from under it and from the edges.
public sealed partial class CtlNormal
{
    readonly List<SKRect> covered = [];
    long coveredInFrame = -1;

    /// <summary>
    /// Whether a box of the scene would be cut by the window's edge, or drawn under one of the HUD's plates, buttons,
    /// pictures or words.
    /// </summary>
    public bool hides(SKRect box)
    {
        if (!SKRect.Create(Scene.Size.X, Scene.Size.Y).Contains(box))
            return true;
        if (coveredInFrame != Scene.FrameCount)
        {
            coveredInFrame = Scene.FrameCount;
            covered.Clear();
            if (Node.Visible)
                gatherCovered(Node);
        }
        foreach (var rect in covered)
        {
            if (rect.IntersectsWith(box))
                return true;
        }
        return false;
    }

    // A part floated out of its parent may lie outside it, so every visible node is looked at.
    void gatherCovered(Node node)
    {
        foreach (var child in node.Children)
        {
            if (!child.Visible || child.Opacity <= 0)
                continue;
            if (child is Panel { Painter: not null } or Label { Text: not "" } or Image { Sprite: not null })
                covered.Add(child.Bounds);
            else
                gatherCovered(child);
        }
    }
}
