/*
 * Holds the particle presets of the city and the table of chimney positions on the factory
 * pictures. Scenery takes its waterfall from FallingWater and Spray, while ChimneysOf answers
 * lookups by sprite name.
 */
namespace Halvereth.Game;

/// <summary>The particles of the city, in world units.</summary>
static class CityEffects
{
    public static readonly ParticleEffect Dust = new()
    {
        Sprite = "dustPuff",
        Burst = 4,
        PerSecond = 5,
        Seconds = (0.9f, 1.5f),
        Speed = (15, 45),
        Direction = (-60, 60),
        StartSize = 26,
        EndSize = 76,
        StartColor = Color.White.WithAlpha(0.8f),
    };

    /// <summary>
    /// Inherits Dust's sprite, sizes and colour, so a change there shows here too. PerSecond must
    /// be set to 0 to stop the inherited stream and leave the single burst. Dust has to stay
    /// declared above, because static fields are initialised in the order of the text.
    /// </summary>
    public static readonly ParticleEffect Landing = Dust with
    {
        Burst = 16,
        PerSecond = 0,
        Seconds = (0.4f, 0.8f),
        Speed = (60, 150),
        Direction = (0, 360),
    };

    public static readonly ParticleEffect Stars = new()
    {
        Sprite = "iconStar",
        Burst = 20,
        Seconds = (0.9f, 1.5f),
        Speed = (260, 480),
        Direction = (-35, 35),
        Gravity = new(0, 420),
        StartSize = 40,
        EndSize = 16,
        Spin = (-240, 240),
    };

    public static readonly ParticleEffect Smoke = new()
    {
        PerSecond = 4,
        Seconds = (2, 3),
        Speed = (20, 28),
        Direction = (5, 25),
        Gravity = new(7, 0),
        StartSize = 11,
        EndSize = 36,
        StartColor = Color.White.WithAlpha(0.5f),
    };

    public static readonly ParticleEffect Spray = new()
    {
        PerSecond = 12,
        Seconds = (0.8f, 1.4f),
        Speed = (12, 40),
        Direction = (-70, 70),
        StartSize = 10,
        EndSize = 30,
        StartColor = Color.White.WithAlpha(0.6f),
    };

    /// <summary>
    /// At 22 a second and lives of 0.7 to 0.8 s, about 15 to 18 drops are in the air at a time.
    /// </summary>
    public static readonly ParticleEffect FallingWater = new()
    {
        PerSecond = 22,
        Seconds = (0.7f, 0.8f),
        Speed = (70, 100),
        Direction = (180, 180),
        Gravity = new(0, 200),
        StartSize = 4,
        EndSize = 8,
        StartColor = Color.White.WithAlpha(0.9f),
        EndColor = Color.White.WithAlpha(0.4f),
    };

    // From the middle of the plot, y up, as the pictures have them.
    static readonly Dictionary<string, Vector2[]> Chimneys = new()
    {
        ["factory1"] = [new(16, 95)],
        ["factory2"] = [new(16, 101)],
        ["factory3"] = [new(16, 121), new(44, 101)],
        ["factory4"] = [new(16, 129), new(44, 109)],
        ["factory5"] = [new(16, 137), new(44, 117), new(72, 97)],
        ["factory6"] = [new(16, 145), new(44, 125), new(72, 105)],
    };

    /// <summary>
    /// A null or unlisted sprite gives an empty array, so callers can loop without a check; null is
    /// replaced first because the dictionary throws on a null key. The array is the table's own:
    /// writing to it would change later lookups.
    /// </summary>
    public static Vector2[] ChimneysOf(string? sprite) => Chimneys.GetValueOrDefault(sprite ?? "", []);
}
