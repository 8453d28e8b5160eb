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
