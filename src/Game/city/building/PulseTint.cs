namespace Halvereth.Game;

/// <summary>The shifting colour of a building under construction. No two buildings shift alike.</summary>
sealed class PulseTint(Random random)
{
    readonly float r = strength(random);
    readonly float g = strength(random);
    readonly float b = strength(random);
    readonly float t1Seed = phase(random);
    readonly float t2Seed = phase(random);
    readonly float t3Seed = phase(random);
    readonly float taSeed = phase(random);

    /// <summary>The pulse as a sheen over the picture, which at full strength it would often turn black.</summary>
    public static Color Softened(Color color) => Color.Lerp(Color.White, color, 0.25f);

    public Color At(float time)
    {
        var t1 = MathF.Sin(time + t1Seed) * 0.5f + 0.7f;
        var t2 = MathF.Sin(time * 0.5f + t2Seed) / 3 + 1;
        var t3 = MathF.Sin(2 * time + t3Seed) * 0.5f + 0.7f;
        var ta = MathF.Sin(taSeed + time / 3) / 5 + 0.7f;
        var (sine, cosine) = (Math.Abs(MathF.Sin(time)), Math.Abs(MathF.Cos(time)));
        return new(t1 * r * sine + 0.01f, t2 * g * cosine, t3 * b * sine, ta);
    }

    static float strength(Random random) => float.Lerp(0.1f, 1, random.NextSingle());

    static float phase(Random random) => 100 * random.NextSingle();
}
