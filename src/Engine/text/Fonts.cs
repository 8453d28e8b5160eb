using SkiaSharp;
using Topten.RichTextKit;

namespace Halvereth.Engine;

/// <summary>Chooses among the system's fonts: one face for Latin and Cyrillic, and others for what it lacks.</summary>
sealed class Fonts : FontMapper, ICharacterMatcher
{
    public const string Sans = "sans";
    public const string Serif = "serif";
    public const int RegularWeight = 400;
    public const int BoldWeight = 700;

    static readonly string[] SansFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    static readonly string[] SerifFamilies = ["Noto Serif", "Georgia", "DejaVu Serif"];

    readonly Dictionary<(string, int), SKTypeface?> families = [];
    readonly Dictionary<(Script, int, int), SKTypeface?> matches = [];
    readonly Dictionary<(SKTypeface, float), SKFont> fonts = [];

    Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    /// <summary>The script of the text being shaped. The shaper does not pass it on to the search for a face.</summary>
    public Script Script { get; set; }

    // Chinese, Japanese and Korean share characters but not their forms.
    (string Family, string Tag) Ideographs =>
        Script switch
        {
            Script.Japanese => ("Noto Sans CJK JP", "ja"),
            Script.TraditionalHan => ("Noto Sans CJK TC", "zh-Hant"),
            Script.Korean => ("Noto Sans CJK KR", "ko"),
            _ => ("Noto Sans CJK SC", "zh-Hans"),
        };

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        (style.FontFamily == Serif ? SerifFamilies : SansFamilies)
            .Select(family => Installed(family, style.FontWeight))
            .FirstOrDefault(face => face != null)
        ?? SKTypeface.Default;

    public SKTypeface? MatchCharacter(
        string familyName,
        int weight,
        int width,
        SKFontStyleSlant slant,
        string[] bcp47,
        int character
    )
    {
        if (!matches.TryGetValue((Script, weight, character), out var face))
            matches[(Script, weight, character)] = face = Search(weight, character);
        return face;
    }

    public SKFont Font(SKTypeface face, float size)
    {
        if (!fonts.TryGetValue((face, size), out var font))
        {
            fonts[(face, size)] = font = new SKFont(face, size)
            {
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.Slight,
            };
        }
        return font;
    }

    SKTypeface? Search(int weight, int character)
    {
        string[] preferred =
        [
            "Noto Sans",
            "Noto Sans Arabic",
            Ideographs.Family,
            "Noto Sans Symbols2",
            "Noto Sans Symbols",
        ];
        foreach (var family in preferred)
        {
            if (Installed(family, weight) is { } face && Font(face, 1).ContainsGlyph(character))
                return face;
        }
        return SKFontManager.Default.MatchCharacter(null, StyleOf(weight), [Ideographs.Tag], character);
    }

    SKTypeface? Installed(string family, int weight)
    {
        if (!families.TryGetValue((family, weight), out var face))
            families[(family, weight)] = face = SKFontManager.Default.MatchFamily(family, StyleOf(weight));
        return face;
    }

    static SKFontStyle StyleOf(int weight) => weight > RegularWeight ? SKFontStyle.Bold : SKFontStyle.Normal;
}
