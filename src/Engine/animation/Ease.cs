namespace Halvereth.Engine;

/// <summary>Curves from 0 to 1 over a time from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Shoots a little past the end and comes back.</summary>
    public static float Overshoot(float t) => 1 - 2.7f * In(1 - t) + 1.7f * (1 - t) * (1 - t);

    /// <summary>Up to 1 and back to 0: a bump or, looped, a pulse.</summary>
    public static float ThereAndBack(float t) => InOut(1 - Math.Abs(2 * t - 1));
}
