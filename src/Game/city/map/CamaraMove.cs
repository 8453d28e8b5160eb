namespace Halvereth.Game;

/// <summary>Pans a camera with the arrow keys inside a diamond-shaped region. The city's map is a rectangle and does without.</summary>
public sealed class CamaraMove(Camera _camera, float offSet = 0) : Component
{
    const float Speed = 50;
    const float sqrt2 = 1.4142135f;

    public float dx1 = -678.8225f;
    public float dx2 = 678.8225f;
    public float dz1 = 2 * offSet - 640;
    public float dz2 = 2 * offSet + 640;

    /// <summary>Whether the view stays inside the region after a move on the ground.</summary>
    public bool cameraCollision(Vector2 move)
    {
        var to = _camera.Center + move;
        var (across, along) = (_camera.HalfWidth * sqrt2, 2 * _camera.HalfHeight);
        var (d1, d2) = (to.Y - to.X + across, to.Y - to.X - across);
        var (d3, d4) = (to.Y + to.X + along, to.Y + to.X - along);
        xDebug.Log($"delta1={d1}delta2={d2}delta3={d3}delta4={d4}");
        return d2 >= dx1 && d1 <= dx2 && d4 >= dz1 && d3 <= dz2;
    }

    protected override void OnFrame(float dt)
    {
        var (vertical, horizontal) = (Scene.Input.Axis(Key.Down, Key.Up), Scene.Input.Axis(Key.Left, Key.Right));
        var move = new Vector2(vertical + horizontal, vertical - horizontal) * Speed * dt;
        if (cameraCollision(move))
            _camera.Center += move;
    }
}
