/*
 * Holds a colour as four floats, converts it to and from hex text and SKColor, and mixes it with
 * others. Arithmetic leaves channels unclamped, so they may pass 0 or 1 until ToByte limits them
 * on the way to SKColor or hex.
 */
using System.Globalization;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>Red, green, blue and alpha as fractions.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>As a tint, this draws a picture without its colours.</summary>
    public static readonly Color Unavailable = new(0, 1, 1);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        // The default skips the constructor, so a failed parse gives alpha 0, not 1.
        color = default;
        if (hex is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits are moved up to make room for an opaque alpha: "#336699" becomes 336699FF,
        // whose top byte 33 (51) gives a red of 0.2.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = new(Channel(24), Channel(16), Channel(8), Channel(0));
        return true;

        float Channel(int shift) => (bits >> shift & 0xFF) / 255f;
    }

    /// <summary>
    /// The amount is not clamped; beyond 0 to 1 it extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        new(
            float.Lerp(from.R, to.R, amount),
            float.Lerp(from.G, to.G, amount),
            float.Lerp(from.B, to.B, amount),
            float.Lerp(from.A, to.A, amount)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(SKColor c) =>
        new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha, so only the colour shifts: a channel of 0.2 lightened by
    /// 0.5 becomes 0.6.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamping comes before the cast, so 1.2 gives 255. Rounding lets a byte that was divided by
    /// 255 come back unchanged.
    /// </summary>
    static byte ToByte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0, 1) * 255);
}
