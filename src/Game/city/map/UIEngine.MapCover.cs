using SkiaSharp;

namespace Halvereth.Game;

// Where the HUD and a building's actions lie over the city, so that what floats over the map can keep out from under them
// and from the window's edges.
public sealed partial class UIEngine
{
    readonly List<SKRect> overMap = [];
    long overMapInFrame = -1;

    /// <summary>
    /// How far a box of the scene must move to lie inside the window and clear of the plates, buttons, pictures and words
    /// of the HUD and of a building's actions: sideways by at most half its width, and up by at most the given rise; the
    /// shortest such move. Null where there is none.
    /// </summary>
    /// <param name="caption">The caption that moves, which keeps off the other captions of the city too.</param>
    public Vector2? clearPlaceOverMap(SKRect box, float mostRise, Node caption)
    {
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        var inside =
            box.Left < window.Left ? window.Left - box.Left
            : box.Right > window.Right ? window.Right - box.Right
            : 0;
        Vector2? best = null;
        rise(inside, SideSteps);
        return best;

        static float cost(Vector2? move) => move is { } found ? Math.Abs(found.X) + found.Y : float.PositiveInfinity;

        // Up past each part in the way; or, from any of them, first aside to the left or right of it.
        void rise(float aside, int sideSteps)
        {
            if (Math.Abs(aside) > box.Width / 2)
                return;
            var height = Math.Max(0, box.Bottom - window.Bottom);
            while (height <= mostRise && Math.Abs(aside) + height < cost(best))
            {
                var place = SKRect.Create(box.Left + aside, box.Top - height, box.Width, box.Height);
                if (place.Top < window.Top || place.Left < window.Left || place.Right > window.Right)
                    return;
                if ((coverOverMap(place) ?? captionOver(place, caption)) is not { } cover)
                {
                    best = new(aside, height);
                    return;
                }
                if (sideSteps > 0)
                {
                    rise(aside + cover.Right - place.Left + CoverGap, sideSteps - 1);
                    rise(aside - (place.Right - cover.Left + CoverGap), sideSteps - 1);
                }
                height += place.Bottom - cover.Top + CoverGap;
            }
        }
    }

    // Where the captions over the city stood when last drawn.
    SKRect? captionOver(SKRect box, Node caption)
    {
        foreach (var other in cityOverlay.Children)
        {
            if (other != caption && other.Visible && other.Opacity > 0 && other.Bounds.IntersectsWith(box))
                return other.Bounds;
        }
        return null;
    }

    // A box moves aside from at most this many parts on its way.
    const int SideSteps = 1;

    // What floats over the map keeps this much clear of a part of the HUD, so that the two are seen apart at any size
    // of the window rather than touching.
    const float CoverGap = 6;

    SKRect? coverOverMap(SKRect box)
    {
        if (overMapInFrame != Scene.FrameCount)
        {
            overMapInFrame = Scene.FrameCount;
            overMap.Clear();
            foreach (var layer in (Node?[])[ctlNormal.Node, activePopupButtons])
            {
                if (layer is { Visible: true })
                    gatherOverMap(layer, overMap);
            }
        }
        var near = SKRect.Inflate(box, CoverGap, CoverGap);
        foreach (var rect in overMap)
        {
            if (rect.IntersectsWith(near))
                return rect;
        }
        return null;
    }

    // A part floated out of its parent may lie outside it, so every visible node is looked at.
    static void gatherOverMap(Node node, List<SKRect> into)
    {
        foreach (var child in node.Children)
        {
            if (!child.Visible || child.Opacity <= 0)
                continue;
            if (child is Panel { Painter: not null } or Label { Text: not "" } or Image { Sprite: not null })
                into.Add(child.Bounds);
            else
                gatherOverMap(child, into);
        }
    }
}
