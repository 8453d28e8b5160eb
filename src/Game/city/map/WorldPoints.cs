namespace Halvereth.Game;

static class WorldPoints
{
    public static Vector2 Floored(this Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    /// <summary>Holds a node of the interface over a point of the world, on whole units so that its text stays sharp.</summary>
    /// <param name="node">A floating node whose anchor is the top left corner of the window.</param>
    /// <param name="pivot">The point of the node that is pinned, in fractions of its size.</param>
    public static void PinTo(this Node node, Camera camera, Vector2 worldPoint, Vector2 pivot) =>
        node.Position = Vector2.Round(camera.WorldToScreen(worldPoint) - node.Size * pivot);
}
