/*
 * Builds the two ambient layers of the city, one under the buildings and one over them. Drift
 * moves the boat, clouds, shadows and flocks, and Wingbeat flaps the birds. Both work out their
 * state from Scene.Time at each frame instead of adding up steps, so a skipped frame causes no
 * lag. The start shares spread the movers along their ways from the beginning.
 */
namespace Halvereth.Game;

/// <summary>What moves in the landscape by itself. None of it takes the pointer or touches the game's dice.</summary>
static class Scenery
{
    /// <summary>
    /// The foot lies 126 units below the top, with y up. Moving either means checking the speed and
    /// life of the drops in CityEffects.FallingWater.
    /// </summary>
    static readonly Vector2 WaterfallTop = new(640, 704);
    static readonly Vector2 WaterfallFoot = new(640, 578);

    /// <summary>Between the ground and the buildings.</summary>
    public static Node OnTheGround()
    {
        var footprints = new AnimFootprints
        {
            allowGenerate = true,
            minInterval = 25,
            randomInternal = 25,
            stepDistance = 44,
            footDistance = 24,
            refWidth = 2 * CityMap.Meadow.X,
            refHeight = 2 * CityMap.Meadow.Y,
        };
        return Layer(
            Layer().With(footprints),
            new Particles(CityEffects.FallingWater) { Position = WaterfallTop }.Sized(60, 4),
            new Particles(CityEffects.Spray) { Position = WaterfallFoot }.Sized(80, 10),
            new Image("boat").With(new Drift(new(2150, -900), new(900, -930), seconds: 110, start: 0.4f))
        );
    }

    /// <summary>Over the buildings.</summary>
    public static Node InTheSky() =>
        Layer(
            CloudShadow(height: 260, seconds: 170, start: 0.32f),
            CloudShadow(height: -280, seconds: 210, start: 0.6f),
            Flock(new(-2300, -500), new(2300, 800), seconds: 48, start: 0.3f),
            Flock(new(2300, -200), new(-2300, 600), seconds: 67, start: 0),
            Cloud(height: 900, seconds: 260, start: 0.25f),
            Cloud(height: 780, seconds: 190, start: 0.7f),
            Cloud(height: -880, seconds: 230, start: 0.15f)
        );

    static Node Layer(params IEnumerable<Node> children) =>
        new Node { Layout = Layout.Plane, IgnoresPointer = true }.Holding(children);

    static Image Cloud(float height, float seconds, float start) =>
        new Image("cloud") { Opacity = 0.85f }.With(new Drift(new(-2500, height), new(2500, height), seconds, start));

    static Image CloudShadow(float height, float seconds, float start) =>
        Cloud(height, seconds, start).Sized(900, 320).Set(cloud => cloud.Tint = Theme.Night.WithAlpha(0.11f));

    static Node Flock(Vector2 from, Vector2 to, float seconds, float start)
    {
        // Points against the flight, so the bird of rank 0 leads. Flying right, it is (-42, 0):
        // rank 2 sits at (-66, 52) and rank -2 at (-102, -52), a slightly slanted V.
        var behind = new Vector2(Math.Sign(from.X - to.X) * 42, 0);
        var birds = Enumerable
            .Range(-2, 5)
            .Select(rank =>
                new Image("birdUp")
                {
                    Width = 40,
                    Height = 32,
                    Position = behind * Math.Abs(rank) + new Vector2(rank * 9, rank * 26),
                }.With(new Wingbeat(rank * 0.13f))
            );
        // The birds are a lazy query that makes new nodes on each pass, so it is handed over just
        // once. Drift moves the layer, and the birds keep their places within it.
        return Layer(birds).With(new Drift(from, to, seconds, start));
    }

    /// <summary>Crosses the map again and again, fading in and out at the ends of its way.</summary>
    sealed class Drift(Vector2 from, Vector2 to, float seconds, float start) : Component
    {
        const float FadingShare = 0.05f;

        float opacity;

        /// <summary>
        /// Remembers the node's own opacity, such as 0.85 for a cloud, as the ceiling for the
        /// fades, since OnFrame overwrites it.
        /// </summary>
        protected override void OnCreated() => opacity = Node.Opacity;

        protected override void OnFrame(float dt)
        {
            // The share of the way covered, from 0 up to 1. With start 0.25 and 260 seconds, it is
            // 0.5 after 65 s and wraps to 0 after 195 s.
            var way = (float)((start + Scene.Time / seconds) % 1);
            Node.Position = Vector2.Lerp(from, to, way);
            // Opacity reaches 0 at both ends, which hides the jump back to the start. At 0.02 of
            // the way a cloud has 0.02 / 0.05 = 0.4 of its 0.85, thus 0.34.
            Node.Opacity = opacity * Math.Min(1, Math.Min(way, 1 - way) / FadingShare);
        }
    }

    sealed class Wingbeat(float offset) : Component
    {
        const float BeatsPerSecond = 2.2f;

        /// <summary>
        /// The added 1 keeps the sum positive for offsets down to -0.26, as % keeps the sign of a
        /// negative number. Each picture lasts half a beat, about 0.23 s.
        /// </summary>
        protected override void OnFrame(float dt) =>
            ((Image)Node).Sprite = (1 + offset + Scene.Time * BeatsPerSecond) % 1 < 0.5 ? "birdUp" : "birdDown";
    }
}
