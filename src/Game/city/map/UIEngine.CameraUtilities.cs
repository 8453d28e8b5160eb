using System.Numerics;

namespace Halvereth.Game;

// Geometry for a camera that looks down on the ground plane (x, z) at 45 degrees.
public sealed partial class UIEngine
{
    public float sqrt2 = 1.4142135f;

    public int cameraHeightProjected = 640;
    public float cameraWidthProjected = 678.8225f;

    /// <summary>Makes the node that <see cref="OOInstantiate"/> repeats.</summary>
    public Func<Node>? origional;

    /// <summary>The pointer's world point, slid along the line of sight to height 0.</summary>
    public Vector3 ProjectMouseToXZ()
    {
        var point = buildingCamera.ScreenToWorld(Scene.Input.PointerPosition);
        var slide = point.Y * sqrt2 / 2;
        return new(point.X - slide, 0, slide);
    }

    /// <summary>Whether the view stays inside the city's projected rectangle.</summary>
    /// <param name="move">The displacement in x and z, and the zoom factor in y.</param>
    public bool CameraCollision(Vector3 move)
    {
        const float closestZoom = 0.3f;
        const float halfView = 320;
        var zoom = move.Y;
        if (zoom is < closestZoom or > 1)
            return false;
        var to = buildingCamera.Center + new Vector2(move.X, move.Z);
        return Math.Abs(to.Y - to.X) + 2 * halfView * zoom <= cameraHeightProjected
            && Math.Abs(to.Y + to.X) + halfView * zoom * buildingCamera.Aspect * sqrt2 <= cameraWidthProjected;
    }

    /// <summary>Covers a square of the map with copies of <see cref="origional"/>, as a load test.</summary>
    public void OOInstantiate()
    {
        if (origional == null)
            return;
        var side = Enumerable.Range(90, 30).ToList();
        foreach (var place in side.SelectMany(_ => side, (x, z) => new Vector2(x, z)))
            buildingUIRoot.Add(origional()).Position = place;
    }
}
