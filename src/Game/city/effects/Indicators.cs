namespace Halvereth.Game;

/// <summary>Runs a point clockwise around its node's border. The top left corner is the origin, and y is up.</summary>
public sealed class AnimTrail : GameComponent
{
    const int TailLength = 24;
    const float ResizeTolerance = 4;

    /// <summary>Seconds for a lap of the full border.</summary>
    public float totalTime = 3;

    /// <summary>The path runs between this share of the width and height, and what it leaves.</summary>
    public float shrinkRatio = 1;

    /// <summary>Moves only while <see cref="targetNotice"/> is the guide's active notice.</summary>
    public bool isNoticeDriven;
    public string targetNotice = "";

    readonly List<Vector2> visited = [];
    Vector2 position;
    Vector2 borderSize;
    int direction;

    /// <summary>The last places of the point, the newest last.</summary>
    public IReadOnlyList<Vector2> tail => visited;

    bool isHeldBack => isNoticeDriven && targetNotice != u.ctlNoticeUI.activeIndex;

    protected override void OnShown() => restart();

    void restart()
    {
        visited.Clear();
        borderSize = Node.Size;
        if (!isHeldBack)
            (position, direction) = (cornerAfter(3), 0);
    }

    protected override void OnFrame(float dt)
    {
        if (isHeldBack)
            return;
        // Mends a fault: the border's size is read again when the layout changes it, or the point would cut across the screen.
        if (Vector2.Distance(borderSize, Node.Size) > ResizeTolerance)
            restart();
        var step = 2 * (Node.Size.X + Node.Size.Y) / (u.fps * totalTime);
        for (var side = 0; side < 4; side++)
        {
            if (side == direction)
                travel(step);
        }
        if (visited.Count > TailLength)
            visited.RemoveRange(0, visited.Count - TailLength);
    }

    void travel(float step)
    {
        var corner = cornerAfter(direction);
        var ahead = corner - position;
        if (ahead.Length() <= step)
            (position, direction) = (corner, (direction + 1) % 4);
        else
            position += Vector2.Normalize(ahead) * step;
        visited.Add(position);
    }

    // The sides are the top, the right, the bottom and the left.
    Vector2 cornerAfter(int side) =>
        Node.Size
        * new Vector2(side < 2 ? shrinkRatio : 1 - shrinkRatio, side is 1 or 2 ? -shrinkRatio : shrinkRatio - 1);
}

/// <summary>Swells its node while a ring fades, over and over.</summary>
public sealed class AnimTouchPoint(Node circle) : Component
{
    public float initSize;
    public float maxSize = 3;
    public float period = 1.5f;

    float sizeStep;
    float alphaStep;
    float timer;

    protected override void OnShown()
    {
        sizeStep = (maxSize - initSize) / period;
        alphaStep = 1 / period;
        pose(0);
    }

    protected override void OnFrame(float dt) => pose(timer + dt >= period ? 0 : timer + dt);

    void pose(float time)
    {
        timer = time;
        Node.Scale = new(initSize + time * sizeStep);
        circle.Opacity = 1 - time * alphaStep;
    }
}

/// <summary>A sign of waiting: two rings that share one circle, or a spot that turns on the blue one.</summary>
public sealed class AnimWait(Graphic redCircle, Graphic blueCircle, Node redSpot) : Component
{
    public bool isSpotMove;

    // Radians, and radians and degrees in each fixed step.
    public float fillSeed = 1;
    public float fillStep = 0.026f;
    public float rotateSpeed = 10;

    float fill;
    float preFill;

    protected override void OnFixedStep(float dt)
    {
        (redCircle.Shown, blueCircle.Shown, redSpot.Shown) = (!isSpotMove, true, isSpotMove);
        if (isSpotMove)
        {
            // The engine turns clockwise for a growing rotation.
            redSpot.Rotation = (redSpot.Rotation + rotateSpeed) % 360;
            return;
        }
        fillSeed += fillStep;
        preFill = fill;
        fill = Math.Abs(MathF.Sin(fillSeed));
        fillRing(redCircle, fill, clockwise: fill > preFill);
        fillRing(blueCircle, 1 - fill, clockwise: fill <= preFill);
    }

    static void fillRing(Graphic ring, float amount, bool clockwise) =>
        (ring.FillMode, ring.Fill, ring.Scale) = (FillMode.Radial, amount, new(clockwise ? 1 : -1, 1));
}
