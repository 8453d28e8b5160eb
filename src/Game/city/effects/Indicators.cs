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

    /// <summary>The element whose border the trail runs around: our trail's own node is laid over it at its size.</summary>
    public Node parentObj => Node;

    /// <summary>The border's width and height, in layout units.</summary>
    public float pWidth;
    public float pHeight;

    readonly List<Vector2> visited = [];
    Vector2 position;
    int direction;

    /// <summary>The last places of the point, the newest last.</summary>
    public IReadOnlyList<Vector2> tail => visited;

    bool isHeldBack => isNoticeDriven && targetNotice != u.ctlNoticeUI.activeIndex;

    protected override void OnShown() => restart();

    void restart()
    {
        visited.Clear();
        (pWidth, pHeight) = (Node.Size.X, Node.Size.Y);
        if (!isHeldBack)
            (position, direction) = (new(pWidth * (1 - shrinkRatio), -pHeight * (1 - shrinkRatio)), 0);
    }

    protected override void OnFrame(float dt)
    {
        if (isHeldBack)
            return;
        // The border's size is read again when the layout changes it, or the point would cut across the screen.
        if (Vector2.Distance(new(pWidth, pHeight), Node.Size) > ResizeTolerance)
            restart();
        var step = 2 * (pWidth + pHeight) / (u.fps * totalTime);
        var r = shrinkRatio;
        // The sides in order, each while it is the current one: along the top, down the right, back along the bottom,
        // and up the left, where the lap waits for the next frame.
        if (direction == 0)
            move(ref position.X, step, pWidth * r, 1);
        if (direction == 1)
            move(ref position.Y, -step, -pHeight * r, 2);
        if (direction == 2)
            move(ref position.X, -step, pWidth * (1 - r), 3);
        if (direction == 3)
            move(ref position.Y, step, -pHeight * (1 - r), 0);
        if (visited.Count > TailLength)
            visited.RemoveRange(0, visited.Count - TailLength);
    }

    /// <summary>Moves one coordinate by a step; at the side's end it stops there and turns to the next side.</summary>
    void move(ref float coordinate, float step, float end, int next)
    {
        coordinate += step;
        if (step > 0 ? coordinate >= end : coordinate <= end)
            (coordinate, direction) = (end, next);
        visited.Add(position);
    }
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
