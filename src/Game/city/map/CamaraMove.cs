using System.Numerics;

namespace Halvereth.Game;

/// <summary>
/// Pans a camera with the arrow keys while its view stays inside a diamond of the ground. The city's own camera does not
/// carry it: that one keeps to a rectangle (<see cref="CtlRTSZoom"/>).
/// </summary>
// A move is given in the ground's x and z, as the diamond is; on this plane the world's y stands for z.
public sealed class CamaraMove : Component
{
    const float UnitsPerSecond = 50;

    public Camera? _camera;
    public float offSet;
    public float sqrt2 = 1.4142135f;
    public float dx1 = -678.8225f;
    public float dx2 = 678.8225f;
    public float dz1;
    public float dz2;

    public CamaraMove() => (dz1, dz2) = (2 * offSet - 640, 2 * offSet + 640);

    /// <summary>Whether the view, moved by this much in x and z, stays inside the diamond.</summary>
    public bool cameraCollision(Vector3 move)
    {
        var camera = _camera!;
        var (x, z) = (camera.Center.X + move.X, camera.Center.Y + move.Z);
        var (s, a) = (camera.HalfHeight, camera.Aspect);
        var d1 = (z - x) + s * a * sqrt2;
        var d2 = (z - x) - s * a * sqrt2;
        var d3 = (z + x) + 2 * s;
        var d4 = (z + x) - 2 * s;
        xDebug.Log("delta1=" + d1 + "delta2=" + d2 + "delta3=" + d3 + "delta4=" + d4);
        return dx1 <= d1 && d1 <= dx2 && dx1 <= d2 && d2 <= dx2 && dz1 <= d3 && d3 <= dz2 && dz1 <= d4 && d4 <= dz2;
    }

    protected override void OnFrame(float dt)
    {
        if (_camera == null)
            return;
        var (vertical, horizontal) = (axis(Key.Up, Key.Down), axis(Key.Right, Key.Left));
        var move = new Vector3(vertical + horizontal, 0, vertical - horizontal) * UnitsPerSecond * dt;
        if (cameraCollision(move))
            _camera.Center += new Vector2(move.X, move.Z);
    }

    float axis(Key positive, Key negative) =>
        (Scene.Input.IsHeld(positive) ? 1 : 0) - (Scene.Input.IsHeld(negative) ? 1 : 0);
}
