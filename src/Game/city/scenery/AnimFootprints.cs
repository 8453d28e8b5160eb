/*
 * Leaves trails of fading footprints around its node. While allowGenerate is set, OnFrame counts
 * up to nextGenerate and then starts generateAnimation as a routine, so a long walk may overlap
 * the next. The walk draws a curved path of points once, then takes a step per point: a left print
 * at once and a right one half a gap later from a routine of its own. Prints are children of the
 * node, so positions are relative to it, with the rectangle centered on zero.
 */
namespace Halvereth.Game;

/// <summary>Now and then lets an unseen walker leave footprints along a curve within a rectangle around its node.</summary>
public sealed class AnimFootprints : Component
{
    const float FirstWait = 5;
    const float UsedShare = 0.8f;
    const float FootprintSeconds = 9;

    public bool allowGenerate;
    public float minInterval;
    /// <summary>
    /// The most that chance adds to minInterval: 10 and 5 give waits from 10 up to 15 seconds.
    /// </summary>
    public float randomInternal;
    /// <summary>
    /// Divides the path's length into points, so it must be above zero.
    /// </summary>
    public float stepDistance = 1;
    public float footDistance;
    public float refWidth;
    public float refHeight;

    Random gRandom = new();
    float timer;
    float nextGenerate;

    // The walk's rectangle, the same for every walk.
    float width => UsedShare * refWidth;
    float height => UsedShare * refHeight;
    float halfWidth => width / 2;
    float halfHeight => height / 2;

    /// <summary>The turn from straight up to a segment's heading, in degrees counter-clockwise from -180 up to 180.</summary>
    public static float calcRotationAngle(Vector2 startPos, Vector2 endPos)
    {
        var d = endPos - startPos;
        // Two equal points also land here and give 0; the formula below would give -90.
        if (d.X == 0)
            return d.Y < 0 ? -180 : 0;
        var angle = float.RadiansToDegrees(MathF.Atan2(d.Y, d.X)) - 90;
        // Down and to the left, (-1, -1), has an arctangent of -135, so -225 after the quarter
        // turn, and becomes 135.
        return angle < -180 ? angle + 360 : angle;
    }

    /// <summary>One walk.</summary>
    public IEnumerable<Wait> generateAnimation()
    {
        // Each walk draws from a generator of its own, seeded from the clock.
        var random = new Random();
        var animationTimeGap = between(random, 0.9f, 0.12f);
        var path = drawPath(random);
        // A step needs a point and its successor, and the path's last point is left out: 10 points
        // give 8 steps, fewer than 3 give none.
        for (var currentPoint = 0; currentPoint <= path.Length - 3; currentPoint++)
        {
            yield return Wait.Seconds(animationTimeGap);
            takeStep(random, path[currentPoint], path[currentPoint + 1], animationTimeGap);
            yield return Wait.Frame;
        }
    }

    public IEnumerable<Wait> generateRightFoot(Vector2 pos, float rot, float delay)
    {
        yield return Wait.Seconds(delay);
        leave("rightFootPrint", pos, rot);
    }

    protected override void OnShown() => (gRandom, timer, nextGenerate) = (new Random(), 0, FirstWait);

    protected override void OnFrame(float dt)
    {
        if (!allowGenerate)
            return;
        // The count stands still while allowGenerate is off and resumes where it stopped.
        if (timer < nextGenerate)
        {
            timer += dt;
            return;
        }
        (timer, nextGenerate) = (0, between(gRandom, minInterval, randomInternal));
        StartRoutine(generateAnimation());
    }

    static float between(Random random, float least, float range) => (float)(least + random.NextDouble() * range);

    /// <summary>Across the rectangle by some chance, else to its near edge.</summary>
    static float drawEnd(Random random, float start, float edge, double crossingChance)
    {
        var side = start < 0 ? -1 : 1;
        // From 30 with an edge of 100, a crossing lands between -70 and -100, as the clamp stops
        // anything farther; otherwise the end is 100.
        return random.NextDouble() <= crossingChance
            ? Math.Clamp(start - side * edge * between(random, 1, 1), -edge, edge)
            : side * edge;
    }

    Vector2[] drawPath(Random random)
    {
        var startPosition = new Vector2(
            between(random, -halfWidth, 2 * halfWidth),
            between(random, -halfHeight, 2 * halfHeight)
        );
        var endPosition = new Vector2(
            drawEnd(random, startPosition.X, halfWidth, 0.3),
            drawEnd(random, startPosition.Y, halfHeight, 0.5)
        );
        var along = new Vector2(between(random, 0.3f, 0.38f), between(random, 0.3f, 0.38f));
        var (tangentXLimit, tangentYLimit) = (0.7f * halfWidth, 0.7f * halfHeight);
        // Lies 30 to 68 percent of the way to the end, separately in x and y, and is then held
        // within 70 percent of the half sizes.
        var startTangent = Vector2.Clamp(
            startPosition + along * (endPosition - startPosition),
            new(-tangentXLimit, -tangentYLimit),
            new(tangentXLimit, tangentYLimit)
        );
        var distance = Vector2.Distance(startPosition, startTangent) + Vector2.Distance(startTangent, endPosition);
        var pointsCount = nearest(distance / stepDistance);
        // Counting from 1 leaves out the start and ends exactly at the end: 5 points sit at 0.2,
        // 0.4 and so on to 1. A count of 0 gives an empty path and no prints.
        return [.. Enumerable.Range(1, pointsCount).Select(k => onCurve((float)k / pointsCount))];

        // A cubic Bézier curve whose third control point is its end.
        Vector2 onCurve(float t)
        {
            var rest = 1 - t;
            // Halfway, at 0.5, the weights are 0.125 for the start, 0.375 for the second control
            // point and 0.5 for the end.
            return rest * rest * (rest * startPosition + 3 * t * (startPosition + startTangent))
                + t * t * (3 * rest + t) * endPosition;
        }
    }

    void takeStep(Random random, Vector2 prePos, Vector2 nextPos, float gap)
    {
        var rotationAngle = calcRotationAngle(prePos, nextPos);
        // In radians, unlike rotationAngle: the right foot lies 0.8 to 1.1, about 46 to 63
        // degrees, clockwise of the heading, so ahead and to the right.
        var footAngle = MathF.Atan2(nextPos.Y - prePos.Y, nextPos.X - prePos.X) - between(random, 0.8f, 0.3f);
        var finalFootPos = prePos + footDistance * new Vector2(MathF.Cos(footAngle), MathF.Sin(footAngle));
        var rightRotation = rotationAngle * between(random, 0.8f, 0.38f);
        var farthest = Vector2.Max(prePos, finalFootPos);
        if (farthest.X > halfWidth || farthest.Y > halfHeight)
            return;
        leave("leftFootPrint", prePos, rotationAngle);
        // Half a gap puts the right print between this left print and the next.
        StartRoutine(generateRightFoot(finalFootPos, rightRotation, gap / 2));
    }

    void leave(string sprite, Vector2 position, float counterClockwise)
    {
        // The sign flips because the angle comes in counter-clockwise while the node's Rotation
        // takes the opposite sense.
        var footprint = Node.Add(new Image(sprite) { Position = position, Rotation = -counterClockwise });
        footprint.FadeTo(0, FootprintSeconds, Ease.In).Then(footprint.Attach(new AnimDestroy()).OnAnimEnd);
    }
}
