using SkiaSharp;

namespace Halvereth.Game;

// Where the city's camera stands so that the buildings lie clear of the HUD: when the city opens, and when the guide
// turns the view to a place of the map.
public sealed partial class UIEngine
{
    /// <summary>
    /// Something that the view keeps clear of the HUD and inside the window, and how much it matters: a box of the world,
    /// or a box of the window hung from a point of the world, as a caption is, which keeps its size at every zoom. The
    /// middle of a central one keeps to the middle of the window.
    /// </summary>
    public readonly record struct InView(SKRect Box, Vector2? Anchor, float Weight, bool Central = false);

    /// <summary>The view is searched in steps of this many pixels of the window, and then more finely about the best.</summary>
    const float ViewStep = 32;
    const float FineViewStep = 4;

    /// <summary>Each wider view on the way out, when the city does not fit clear at the one before.</summary>
    const float WideningStep = 1.1f;

    /// <summary>A pixel of the window that a view moves weighs as much as this many square pixels covered.</summary>
    const float MoveWeight = 1;

    /// <summary>The building put up last matters most after what the guide points at.</summary>
    const float NewestWeight = 4;

    readonly List<SKRect> hudOverMap = [];

    /// <summary>What the view keeps clear of the HUD stays this far from it, in pixels of the window.</summary>
    const float HudClearance = 8;

    /// <summary>
    /// Moves the view to the nearest place, widening it as far as the camera allows where it must, from which every
    /// building and its caption lies clear of the HUD; or, where none is, to the one that covers least.
    /// </summary>
    public void frameCity()
    {
        var zoom = buildingCamera.Get<CtlRTSZoom>();
        var things = buildingsInView().ToList();
        if (things.Count == 0)
            return;
        gatherHud();
        (Vector2 Centre, float Cover, float Size)? best = null;
        var reach = Math.Max(Scene.Size.X, Scene.Size.Y) / 2;
        for (var size = buildingCamera.HalfHeight; ; size = Math.Min(size * WideningStep, zoom.maxSize))
        {
            var (centre, cover) = bestCentre(things, size, reach);
            if (best == null || cover < best.Value.Cover)
                best = (centre, cover, size);
            if (cover < 1 || size >= zoom.maxSize)
                break;
        }
        var (place, _, chosen) = best!.Value;
        (buildingCamera.Center, buildingCamera.HalfHeight, zoom.targetSize) = (place, chosen, chosen);
    }

    /// <summary>
    /// The nearest place for the view at its present zoom from which a place of the window lies in its middle and
    /// clear of the HUD, and the buildings, the newest most, lie clear of it as far as they can.
    /// </summary>
    public Vector2 viewOf(SKRect spot)
    {
        gatherHud();
        var things = buildingsInView().ToList();
        things.Add(new(toWorld(spot), null, NewestWeight * 4, Central: true));
        return bestCentre(things, buildingCamera.HalfHeight, Math.Max(Scene.Size.X, Scene.Size.Y)).Centre;
    }

    IEnumerable<InView> buildingsInView()
    {
        var buildings = buildingUIRoot
            .Children.Select(node => node.TryGet<CtlBuildingAnimation>())
            .OfType<CtlBuildingAnimation>()
            .Where(building => building.Node.Visible && !building.isMoving)
            .ToList();
        var newest = buildings.MaxBy(building => int.TryParse(building.buildingID, out var id) ? id : 0);
        foreach (var building in buildings)
        {
            var weight = building == newest ? NewestWeight : 1;
            foreach (var picture in building.pictures.Where(picture => !picture.IsEmpty))
                yield return new(toWorld(picture), null, weight);
            var (anchor, caption) = building.restingCaption;
            if (caption.IsEmpty)
                continue;
            var at = buildingCamera.WorldToScreen(anchor);
            caption.Offset(-at.X, -at.Y);
            yield return new(caption, anchor, weight);
        }
    }

    // A box of the window as the box of the world under it, y up.
    SKRect toWorld(SKRect box)
    {
        var (a, b) = (
            buildingCamera.ScreenToWorld(new(box.Left, box.Top)),
            buildingCamera.ScreenToWorld(new(box.Right, box.Bottom))
        );
        return new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    void gatherHud()
    {
        hudOverMap.Clear();
        if (ctlNormal.Node.Visible)
            gatherOverMap(ctlNormal.Node, hudOverMap);
        for (var part = 0; part < hudOverMap.Count; part++)
            hudOverMap[part] = SKRect.Inflate(hudOverMap[part], HudClearance, HudClearance);
    }

    /// <summary>
    /// The best place for a view of a size within a reach of the present one, in pixels of the window, and how much of
    /// the things it hides.
    /// </summary>
    (Vector2 Centre, float Cover) bestCentre(IReadOnlyList<InView> things, float size, float reach)
    {
        var zoom = buildingCamera.Get<CtlRTSZoom>();
        var scale = buildingCamera.Zoom * buildingCamera.HalfHeight / size;
        var half = new Vector2(size * buildingCamera.Aspect, size);
        var lowest = new Vector2(zoom.cameraLeftLimit, zoom.cameraBottomLimit) + half;
        var highest = Vector2.Max(lowest, new Vector2(zoom.cameraRightLimit, zoom.cameraTopLimit) - half);
        var from = buildingCamera.Center;
        (Vector2 Centre, float Cover, float Score) best = (from, float.PositiveInfinity, float.PositiveInfinity);
        search(from, reach, ViewStep);
        search(best.Centre, ViewStep, FineViewStep);
        return (best.Centre, best.Cover);

        void search(Vector2 around, float within, float step)
        {
            for (var dx = -within; dx <= within; dx += step)
            for (var dy = -within; dy <= within; dy += step)
            {
                var centre = Vector2.Clamp(around + new Vector2(dx, -dy) / scale, lowest, highest);
                var cover = coverOf(things, centre, scale);
                var score = cover + Vector2.Distance(centre, from) * scale * MoveWeight;
                if (score < best.Score)
                    best = (centre, cover, score);
            }
        }
    }

    // How much of the things the HUD and the window's edges would hide from a view, in square pixels by weight.
    float coverOf(IReadOnlyList<InView> things, Vector2 centre, float scale)
    {
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        var middle = buildingCamera.WorldToScreen(buildingCamera.Center);
        var central = SKRect.Inflate(
            window,
            -window.Width * (1 - CentralShare) / 2,
            -window.Height * (1 - CentralShare) / 2
        );
        var cover = 0f;
        foreach (var thing in things)
        {
            var box = onScreen(thing);
            if (thing.Central && !central.Contains(box.MidX, box.MidY))
                return float.MaxValue;
            var covered = area(box) - area(SKRect.Intersect(box, window));
            foreach (var part in hudOverMap)
                covered += area(SKRect.Intersect(box, part));
            cover += covered * thing.Weight;
        }
        return cover;

        Vector2 project(Vector2 point) => middle + new Vector2(point.X - centre.X, centre.Y - point.Y) * scale;

        SKRect onScreen(InView thing)
        {
            if (thing.Anchor is { } anchor)
            {
                var at = project(anchor);
                var box = thing.Box;
                box.Offset(at.X, at.Y);
                return box;
            }
            var (topLeft, bottomRight) = (
                project(new(thing.Box.Left, thing.Box.Bottom)),
                project(new(thing.Box.Right, thing.Box.Top))
            );
            return new(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        }
    }

    /// <summary>The share of the window's width and height, about its middle, in which a central thing's middle stays.</summary>
    const float CentralShare = 0.7f;

    static float area(SKRect box) => box.IsEmpty ? 0 : box.Width * box.Height;
}

/// <summary>Frames the city once, when it first shows with its buildings, captions and HUD in place.</summary>
public sealed class CityOpening : GameComponent
{
    // Layouts and pictures settle over a frame or two after they first show.
    const int SettlingFrames = 2;

    int readyFrames;
    bool done;

    protected override void OnLateFrame()
    {
        if (done)
            return;
        // A player who has begun to look around is left where they look.
        if (Scene.Input.IsPointerDown)
        {
            done = true;
            return;
        }
        readyFrames = isReady() ? readyFrames + 1 : 0;
        if (readyFrames <= SettlingFrames)
            return;
        done = true;
        u.frameCity();
    }

    bool isReady()
    {
        if (!u.ctlNormal.Node.Visible || u.ctlNormal.Node.Bounds.IsEmpty)
            return false;
        var buildings = u
            .buildingUIRoot.Children.Select(node => node.TryGet<CtlBuildingAnimation>())
            .OfType<CtlBuildingAnimation>()
            .ToList();
        return buildings.Count > 0
            && buildings.All(building =>
                building.pictures.Any(picture => !picture.IsEmpty) && !building.restingCaption.Box.IsEmpty
            );
    }
}
