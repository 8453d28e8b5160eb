namespace Halvereth.Game;

/// <summary>The flicker of a building under construction: each building has its own colours and pace.</summary>
sealed class PulseTint(Random random)
{
    public readonly float r = strength(random);
    public readonly float g = strength(random);
    public readonly float b = strength(random);
    public readonly float t1Seed = phase(random);
    public readonly float t2Seed = phase(random);
    public readonly float t3Seed = phase(random);
    public readonly float taSeed = phase(random);

    /// <summary>The terms of the last colour.</summary>
    public float t1,
        t2,
        t3,
        ta,
        r1,
        g1,
        b1,
        a1;

    /// <summary>The colour before the first pulse.</summary>
    public Color color => new(r, g, b, 1);

    public Color At(float time)
    {
        t1 = MathF.Sin(time + t1Seed) * 0.5f + 0.7f;
        t2 = MathF.Sin(time * 0.5f + t2Seed) / 3 + 1;
        t3 = MathF.Sin(2 * time + t3Seed) * 0.5f + 0.7f;
        ta = MathF.Sin(taSeed + time / 3) / 5 + 0.7f;
        var (sine, cosine) = (Math.Abs(MathF.Sin(time)), Math.Abs(MathF.Cos(time)));
        (r1, g1, b1, a1) = (t1 * r * sine + 0.01f, t2 * g * cosine, t3 * b * sine, ta);
        return new(r1, g1, b1, a1);
    }

    static float strength(Random random) => float.Lerp(0.1f, 1, random.NextSingle());

    static float phase(Random random) => 100 * random.NextSingle();
}
