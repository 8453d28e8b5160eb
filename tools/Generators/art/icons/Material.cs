/*
 * Defines the four-tone palette that the icon drawings take their colours from, as fixed presets
 * or derived from one colour. Of keeps the given colour as Base and uses Mix to pull it towards a
 * warm white for Light and towards near-black purples for Dark and Edge. Drawings vary a preset
 * with a "with" copy, which leaves the shared instance as it was.
 */
namespace Halvereth.Generators;

/// <summary>What a piece of an icon is made of: its colour in the light, at rest and in the shade, and its edge.</summary>
public sealed record Material(string Light, string Base, string Dark, string Edge)
{
    /// <summary>
    /// The arguments run from lightest to darkest, and callers that shift tones by one step rely on
    /// that order.
    /// </summary>
    public static readonly Material Gold = new("#fff3b0", "#f5c243", "#c07f1c", "#6e430c");
    public static readonly Material Bronze = new("#f7c896", "#cf8a4b", "#8f5226", "#4f2a11");
    public static readonly Material Steel = new("#ffffff", "#c9d5e2", "#7c8da3", "#36425a");
    public static readonly Material Iron = new("#a9b4c4", "#66728a", "#3b4459", "#1d2333");
    public static readonly Material Wood = new("#dca868", "#a8703a", "#734520", "#3f230e");
    public static readonly Material Leather = new("#b07848", "#7d4a27", "#542d15", "#2e170a");
    public static readonly Material Parchment = new("#fffdf2", "#f6e7c1", "#d8bb80", "#7d5f2e");
    public static readonly Material Stone = new("#f3eee2", "#c9c0ae", "#918672", "#4d4537");
    public static readonly Material Ivory = new("#ffffff", "#f7f3ea", "#cfc7b8", "#655c4d");
    public static readonly Material Skin = new("#ffe6cc", "#f2bf94", "#cf8d5e", "#70401f");
    public static readonly Material Glass = new("#ffffff", "#d3eefb", "#8fc3e2", "#3f6f92");
    public static readonly Material Ruby = new("#ff9d86", "#dc4132", "#961f20", "#520f12");
    public static readonly Material Amber = new("#ffdc8a", "#f79a2b", "#c25a12", "#6b2e08");
    public static readonly Material Emerald = new("#b6ef86", "#55ad3a", "#2a7326", "#153f16");
    public static readonly Material Teal = new("#a6f2e0", "#35ad9d", "#1b6d6c", "#0c3a3d");
    public static readonly Material Sapphire = new("#a3d6ff", "#3f86d9", "#224c99", "#122655");
    public static readonly Material Amethyst = new("#f0c2ff", "#b255e6", "#6f2aa6", "#3a1260");
    public static readonly Material Obsidian = new("#7d749c", "#3b3552", "#1e1a2e", "#0c0a14");

    /// <summary>A matt material in any colour, given as "#rrggbb".</summary>
    public static Material Of(string colour) =>
        new(Mix(colour, "#fff8e0", .5), colour, Mix(colour, "#1a1030", .38), Mix(colour, "#120a14", .68));

    /// <summary>
    /// Blends channel by channel: share 0 gives from, 1 gives to, and values outside that range can
    /// overflow a byte. Both colours need the long "#rrggbb" form; "#fff" leaves an odd number of
    /// digits and throws.
    /// </summary>
    public static string Mix(string from, string to, double share)
    {
        // Teal's Base mixed .7 towards its Light gives red 53 + (166 - 53) * .7 = 132.1, rounded
        // to 132.
        var channels = Convert
            .FromHexString(from[1..])
            .Zip(Convert.FromHexString(to[1..]), (a, b) => (byte)Math.Round(a + (b - a) * share));
        return "#" + Convert.ToHexStringLower([.. channels]);
    }
}
