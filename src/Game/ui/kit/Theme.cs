/*
 * Holds the fixed palette, type sizes and measures that the kit's factories, painters and
 * modifiers read by name. The colours are parsed once per run, and painters kept in static fields,
 * such as Kit's card paints, take them over when they are built. The sizes are constants because
 * Kit uses some of them as default arguments, which must be known at compile time. Shades in
 * between are derived where they are needed, with Lighter, Darker and WithAlpha.
 */
namespace Halvereth.Game;

/// <summary>The game's colours, type sizes and spacing: night-blue frames with gold edges around parchment.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex("#1B2A44");
    public static readonly Color NightLight = Color.Hex("#35507C");
    public static readonly Color Gold = Color.Hex("#F2C55C");
    public static readonly Color GoldLight = Color.Hex("#FFEFB5");
    public static readonly Color GoldDark = Color.Hex("#A5742A");
    public static readonly Color Parchment = Color.Hex("#F8EED7");
    public static readonly Color ParchmentDark = Color.Hex("#E9D9B2");
    public static readonly Color ParchmentEdge = Color.Hex("#C9B07C");
    public static readonly Color Groove = Color.Hex("#3D2A1285");
    /// <summary>
    /// Lies over the whole window behind a popup and, through Veil, over single cards, so it must
    /// let what is behind show through.
    /// </summary>
    public static readonly Color Dim = Color.Hex("#080E1CA8");

    // Text on parchment.
    public static readonly Color Ink = Color.Hex("#3A2A1A");
    public static readonly Color InkSoft = Color.Hex("#705A38");
    public static readonly Color InkHeading = Color.Hex("#7A4A16");
    public static readonly Color Good = Color.Hex("#2B7A1F");
    public static readonly Color Bad = Color.Hex("#C0352A");

    // Text on night blue, on buttons and over the city.
    public static readonly Color Light = Color.Hex("#FFFBF0");
    public static readonly Color LightSoft = Color.Hex("#BCCBE3");
    public static readonly Color TextShadow = Color.Hex("#0A0E1899");

    // Buttons, bars and pills.
    public static readonly Color Green = Color.Hex("#4BA035");
    public static readonly Color Blue = Color.Hex("#3877C6");
    public static readonly Color Red = Color.Hex("#CC4231");
    public static readonly Color Amber = Color.Hex("#E3921F");
    public static readonly Color Violet = Color.Hex("#6A3DB5");
    public static readonly Color Sky = Color.Hex("#4FB2E8");
    public static readonly Color Timber = Color.Hex("#B98449");
    public static readonly Color Slate = Color.Hex("#6E7889");

    // Grounds for pictures.
    public static readonly Color Meadow = Color.Hex("#8FC065");
    public static readonly Color Dusk = Color.Hex("#3F5F96");

    public const float SmallText = 15;
    public const float BodyText = 17;
    public const float FigureText = 18;
    public const float HeadingText = 20;
    public const float TitleText = 26;
    public const float HugeText = 36;

    public const float TightGap = 6;
    public const float Gap = 12;
    public const float WideGap = 20;

    public const float SmallIcon = 24;
    public const float Icon = 34;
    public const float LargeIcon = 56;
    /// <summary>
    /// ItemCell works out its parts from this side: at 84 the icon is about 62, the selection ring
    /// 92 and the ring's corner radius 14.
    /// </summary>
    public const float Cell = 84;
    /// <summary>
    /// Shared by cards, the glow laid over them and their veil, so that their corners coincide.
    /// </summary>
    public const float Corner = 10;
    public const float ButtonHeight = 52;
    public const float SmallButtonHeight = 40;
    public const float FieldHeight = 44;
}
