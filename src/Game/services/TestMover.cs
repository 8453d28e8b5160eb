namespace Halvereth.Game;

/// <summary>A development aid: the arrow keys move its node along the node's own axes.</summary>
public sealed class TestMover : Component
{
    /// <summary>Units a second.</summary>
    public int speed = 10;

    protected override void OnFrame(float dt)
    {
        var steering = new Vector2(Scene.Input.Axis(Key.Left, Key.Right), Scene.Input.Axis(Key.Down, Key.Up));
        var heading = System.Numerics.Matrix3x2.CreateRotation(float.DegreesToRadians(Node.Rotation));
        Node.Position += Vector2.TransformNormal(steering, heading) * speed * dt;
    }
}
