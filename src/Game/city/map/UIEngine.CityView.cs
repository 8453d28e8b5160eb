using SkiaSharp;

namespace Halvereth.Game;

// Where the guide turns the city's view to show a place of the map: with that place in the middle of the window and
// clear of the HUD, and the buildings, the one put up last most, as clear of it as they can be.
public sealed partial class UIEngine
{
    /// <summary>The view is searched in steps of this many pixels of the window, and then more finely about the best.</summary>
    const float ViewStep = 32;
    const float FineViewStep = 4;

    /// <summary>A pixel of the window that the view moves weighs as much as this many square pixels hidden.</summary>
    const float MoveWeight = 1;

    /// <summary>The building put up last matters this many times as much as another, and the place pointed at more.</summary>
    const float NewestWeight = 4;
    const float SpotWeight = 4 * NewestWeight;

    /// <summary>The share of the window's width and height, about its middle, in which the place's middle stays.</summary>
    const float CentralShare = 0.7f;

    /// <summary>What the view keeps clear of the HUD stays this far from it, in pixels of the window.</summary>
    const float HudClearance = 8;

    /// <summary>The point of the world at which the view, at its zoom, shows a box of the window so.</summary>
    public Vector2 viewOf(SKRect spot)
    {
        var hud = new List<SKRect>();
        if (ctlNormal.Node.Visible)
            gatherOverMap(ctlNormal.Node, hud);
        var clear = hud.Select(part => SKRect.Inflate(part, HudClearance, HudClearance)).ToList();
        var things = buildingsInView().Append((spot, SpotWeight)).ToList();
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        var central = SKRect.Inflate(
            window,
            -window.Width * (1 - CentralShare) / 2,
            -window.Height * (1 - CentralShare) / 2
        );
        var zoom = buildingCamera.Get<CtlRTSZoom>();
        var half = new Vector2(buildingCamera.HalfWidth, buildingCamera.HalfHeight);
        var lowest = new Vector2(zoom.cameraLeftLimit, zoom.cameraBottomLimit) + half;
        var highest = Vector2.Max(lowest, new Vector2(zoom.cameraRightLimit, zoom.cameraTopLimit) - half);
        var from = buildingCamera.Center;
        var scale = buildingCamera.Zoom;
        (Vector2 Centre, float Score) best = (from, float.PositiveInfinity);
        // About the view that puts the place in the very middle, as far as it may stray from there.
        search(
            buildingCamera.ScreenToWorld(new(spot.MidX, spot.MidY)),
            new(central.Width / 2, central.Height / 2),
            ViewStep
        );
        search(best.Centre, new(ViewStep), FineViewStep);
        return best.Centre;

        void search(Vector2 around, Vector2 within, float step)
        {
            for (var dx = -within.X; dx <= within.X; dx += step)
            for (var dy = -within.Y; dy <= within.Y; dy += step)
            {
                var centre = Vector2.Clamp(around + new Vector2(dx, -dy) / scale, lowest, highest);
                // The view moving one way moves what it shows the other.
                var shift = new Vector2(from.X - centre.X, centre.Y - from.Y) * scale;
                var score = hiddenAt(shift) + shift.Length() * MoveWeight;
                if (score < best.Score)
                    best = (centre, score);
            }
        }

        float hiddenAt(Vector2 shift)
        {
            var moved = SKRect.Create(spot.Left + shift.X, spot.Top + shift.Y, spot.Width, spot.Height);
            if (!central.Contains(moved.MidX, moved.MidY))
                return float.PositiveInfinity;
            var hidden = 0f;
            foreach (var (box, weight) in things)
            {
                var at = SKRect.Create(box.Left + shift.X, box.Top + shift.Y, box.Width, box.Height);
                var covered = area(at) - area(SKRect.Intersect(at, window));
                foreach (var part in clear)
                    covered += area(SKRect.Intersect(at, part));
                hidden += covered * weight;
            }
            return hidden;
        }
    }

    // Each building's picture with its caption, and its scaffold, in the window.
    IEnumerable<(SKRect Box, float Weight)> buildingsInView()
    {
        var buildings = buildingUIRoot
            .FindAll<CtlBuildingAnimation>()
            .Where(building => building.Node.Visible && !building.isMoving)
            .ToList();
        var newest = buildings.MaxBy(building => int.TryParse(building.buildingID, out var id) ? id : 0);
        foreach (var building in buildings)
        {
            var weight = building == newest ? NewestWeight : 1;
            foreach (var box in building.pictures.Append(building.standing).Where(box => !box.IsEmpty))
                yield return (box, weight);
        }
    }

    static float area(SKRect box) => box.IsEmpty ? 0 : box.Width * box.Height;
}

// The opening view: the city the player built, seen whole and clear of the HUD where it can be.
public sealed partial class UIEngine
{
    /// <summary>The view widens in steps of this share of its size, from the opening size up to the camera's widest.</summary>
    const float OpeningWidening = 1.08f;

    /// <summary>
    /// Moves the opening view, sideways as well as up and down, by as little as brings every building and its name into
    /// the window and clear of the HUD; where none does at the opening size, it widens the view step by step until one
    /// does, and where none does even at the widest, it shows the view that hides least of the city.
    /// </summary>
    public void frameCity()
    {
        var buildings = buildingUIRoot
            .FindAll<CtlBuildingAnimation>()
            .Where(building => building.Node.Visible && !building.standing.IsEmpty)
            .ToList();
        if (buildings.Count == 0 || !ctlNormal.Node.Visible || buildingCamera.TryGet<CtlRTSZoom>() is not { } zoom)
            return;
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        // A building between two of the lower buttons would look hemmed in: the row of them is kept clear as a whole.
        var lowerButtons = Math.Min(ctlNormal.btnMission.Bounds.Top, ctlNormal.btnChat.Bounds.Top);
        List<SKRect> hud = [new(window.Left, lowerButtons, window.Right, window.Bottom)];
        gatherOverMap(ctlNormal.Node, hud);
        var framing = new OpeningFrame(
            buildingCamera,
            zoom,
            SKRect.Inflate(window, -CoverGap, -CoverGap),
            [.. hud.Select(part => SKRect.Inflate(part, CoverGap, CoverGap))],
            [.. buildings.Select(building => (building.standingPicture, building.standingCaption, building.captionPin))]
        );
        var (centre, size) = framing.best();
        buildingCamera.HalfHeight = size;
        buildingCamera.Center = centre;
        // Else the camera's easing would take back a share of a move made between its frame and its late frame.
        (zoom.targetPosition, zoom.targetSize) = (buildingCamera.Center, buildingCamera.HalfHeight);
    }

    /// <summary>
    /// The search for the opening view. The pictures, as last drawn, grow and shrink with the view about its middle; the
    /// names keep their size and follow the points of the world they are pinned to.
    /// </summary>
    sealed class OpeningFrame(
        Camera camera,
        CtlRTSZoom zoom,
        SKRect window,
        SKRect[] hud,
        (SKRect Picture, SKRect Caption, Vector2 Pin)[] buildings
    )
    {
        readonly Vector2 from = camera.Center;
        readonly float fromSize = camera.HalfHeight;
        readonly Vector2 middle = camera.WorldToScreen(camera.Center);
        readonly Vector2[] pins = [.. buildings.Select(building => camera.WorldToScreen(building.Pin))];

        public (Vector2 Centre, float Size) best()
        {
            for (var size = fromSize; ; size = Math.Min(size * OpeningWidening, zoom.maxSize))
            {
                // Below the widest, only a view that hides nothing will do.
                var widest = size >= zoom.maxSize;
                if (bestAt(size, widest ? float.PositiveInfinity : 0) is { } centre)
                    return (centre, size);
            }
        }

        // The centre that hides least at a size and no more than a given area, nearest the view's own where several
        // hide as little. A view's hidden area is only counted while it is under the least found so far.
        Vector2? bestAt(float size, float most)
        {
            var half = new Vector2(size * camera.Aspect, size);
            var lowest = new Vector2(zoom.cameraLeftLimit, zoom.cameraBottomLimit) + half;
            var highest = Vector2.Max(lowest, new Vector2(zoom.cameraRightLimit, zoom.cameraTopLimit) - half);
            var scale = scaleAt(size);
            (Vector2? Centre, float Hidden, float Move) best = (null, most, float.PositiveInfinity);
            search(Vector2.Clamp(from, lowest, highest), Vector2.Zero, ViewStep);
            search((lowest + highest) / 2, (highest - lowest) / 2 * scale, ViewStep);
            if (best.Centre is { } coarse)
                search(coarse, new(ViewStep), FineViewStep);
            return best.Centre;

            void search(Vector2 around, Vector2 within, float step)
            {
                for (var dx = -within.X; dx <= within.X; dx += step)
                for (var dy = -within.Y; dy <= within.Y; dy += step)
                {
                    var centre = Vector2.Clamp(around + new Vector2(dx, -dy) / scale, lowest, highest);
                    var move = Vector2.Distance(centre, from) * scale;
                    var hidden = hiddenAt(centre, size, best.Hidden);
                    if (hidden < best.Hidden || hidden == best.Hidden && move < best.Move)
                        best = (centre, hidden, move);
                }
            }
        }

        float hiddenAt(Vector2 centre, float size, float under)
        {
            var grown = fromSize / size;
            // The view moving one way moves what it shows the other.
            var shift = new Vector2(from.X - centre.X, centre.Y - from.Y) * scaleAt(size);
            var hidden = 0f;
            for (var index = 0; index < buildings.Length && hidden <= under; index++)
            {
                var (picture, caption, _) = buildings[index];
                var pin = middle + (pins[index] - middle) * grown + shift;
                hidden += hiddenOf(
                    SKRect.Create(
                        middle.X + (picture.Left - middle.X) * grown + shift.X,
                        middle.Y + (picture.Top - middle.Y) * grown + shift.Y,
                        picture.Width * grown,
                        picture.Height * grown
                    )
                );
                hidden += hiddenOf(
                    SKRect.Create(
                        caption.Left + pin.X - pins[index].X,
                        caption.Top + pin.Y - pins[index].Y,
                        caption.Width,
                        caption.Height
                    )
                );
            }
            return hidden;
        }

        // Scene units to one world unit at a size.
        float scaleAt(float size) => camera.Zoom * fromSize / size;

        float hiddenOf(SKRect box)
        {
            var covered = area(box) - area(SKRect.Intersect(box, window));
            foreach (var part in hud)
                covered += area(SKRect.Intersect(box, part));
            return covered;
        }
    }
}
