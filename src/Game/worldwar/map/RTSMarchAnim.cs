namespace Halvereth.Game;

/// <summary>A marching line between two nodes of the map: two dashed strips that pass through a turned, clipping bar.</summary>
public sealed class RTSMarchAnim : Controller
{
    const float Thickness = 3;

    public readonly Node mask = new() { Layout = Layout.Plane, Clips = true };

    public readonly Node obj1 = Dashes(Theme.Red);
    public readonly Node obj2 = Dashes(Theme.Red);

    /// <summary>How far the strips move in a frame.</summary>
    public float step = 0.6f;

    public Node? startObj;
    public Node? endObj;

    /// <summary>Degrees anticlockwise from east, from -90 to 270.</summary>
    public float forwardAngle { get; private set; }
    public float distance { get; private set; }

    public void manualUpdate()
    {
        if (startObj != null && endObj != null)
            setInitPoints(startObj, endObj);
    }

    /// <summary>Both nodes stand on a plane with the same origin as the line's.</summary>
    public void setInitPoints(Node s1, Node e1)
    {
        (startObj, endObj) = (s1, e1);
        var way = e1.Position - s1.Position;
        distance = way.Length();
        forwardAngle =
            way.X == 0
                ? (way.Y < 0 ? 270 : 90)
                : float.RadiansToDegrees(MathF.Atan(way.Y / way.X)) + (way.X < 0 ? 180 : 0);
        mask.Sized(distance, Thickness).Position = (s1.Position + e1.Position) / 2;
        // Our engine turns a node clockwise, the line's angle runs anticlockwise: the same turn.
        mask.Rotation = -forwardAngle;
        obj1.Sized(distance, Thickness).Position = Vector2.Zero;
        obj2.Sized(distance, Thickness).Position = new(-distance, 0);
    }

    protected override void OnFrame(float dt)
    {
        foreach (var strip in (Node[])[obj1, obj2])
            strip.Position = strip.Position with
            {
                X = strip.Position.X >= distance ? -distance : strip.Position.X + step,
            };
    }

    protected override Node View() => mask.Holding(obj1, obj2);
}
