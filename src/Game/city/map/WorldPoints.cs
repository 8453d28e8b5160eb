namespace Halvereth.Game;

static class WorldPoints
{
    public static Vector2 Floored(this Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    /// <summary>Where a point of the world lies on the city's overlay. Whole units keep text sharp and steady in a pan.</summary>
    public static Vector2 OnOverlay(this Camera camera, Vector2 point) =>
        Vector2.Round(point * camera.Zoom) - Vector2.Round(camera.Center * camera.Zoom);
}
