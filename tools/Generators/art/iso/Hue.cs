namespace Halvereth.Generators;

/// <summary>A colour under the game's sun: light warms it and shade cools it. Prints as "#rrggbb".</summary>
public readonly record struct Hue(double R, double G, double B)
{
    public static implicit operator Hue(string hex)
    {
        var bytes = Convert.FromHexString(hex[1..]);
        return new(bytes[0], bytes[1], bytes[2]);
    }

    public Hue Mix(Hue other, double share) =>
        new(R + (other.R - R) * share, G + (other.G - G) * share, B + (other.B - B) * share);

    /// <summary>The colour at a light level: 1 leaves it, 0 is the deepest shade, 2 is sunlight itself.</summary>
    public Hue Lit(double light) =>
        light >= 1
            ? Mix("#fffbe0", Math.Min(light - 1, 1))
            : Mix(new(R * .06 + 14, G * .05 + 10, B * .16 + 30), 1 - light);

    public override string ToString() => $"#{(int)R:x2}{(int)G:x2}{(int)B:x2}";
}
