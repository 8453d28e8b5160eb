using SkiaSharp;

namespace Halvereth.Game;

// Where the HUD and a building's actions lie over the city, so that what floats over the map can keep out from under them
// and from the window's edges.
public sealed partial class UIEngine
{
    readonly List<SKRect> overMap = [];
    long overMapInFrame = -1;

    /// <summary>
    /// Whether a box of the scene would be cut by the window's edge, or drawn under one of the plates, buttons, pictures
    /// or words of the HUD or of a building's actions.
    /// </summary>
    public bool hidesOverMap(SKRect box)
    {
        if (!SKRect.Create(Scene.Size.X, Scene.Size.Y).Contains(box))
            return true;
        if (overMapInFrame != Scene.FrameCount)
        {
            overMapInFrame = Scene.FrameCount;
            overMap.Clear();
            foreach (var layer in (Node?[])[ctlNormal.Node, activePopupButtons])
            {
                if (layer is { Visible: true })
                    gatherOverMap(layer);
            }
        }
        foreach (var rect in overMap)
        {
            if (rect.IntersectsWith(box))
                return true;
        }
        return false;
    }

    // A part floated out of its parent may lie outside it, so every visible node is looked at.
    void gatherOverMap(Node node)
    {
        foreach (var child in node.Children)
        {
            if (!child.Visible || child.Opacity <= 0)
                continue;
            if (child is Panel { Painter: not null } or Label { Text: not "" } or Image { Sprite: not null })
                overMap.Add(child.Bounds);
            else
                gatherOverMap(child);
        }
    }
}
