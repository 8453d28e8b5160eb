using SkiaSharp;
using Topten.RichTextKit;

namespace Halvereth.Engine;

/// <summary>
/// Chooses among the system's fonts: one face for Latin and Cyrillic, and others for what it lacks, with emoji in
/// colour.
/// </summary>
sealed class Fonts : FontMapper, ICharacterMatcher
{
    public const string Sans = "sans";
    public const string Serif = "serif";
    public const string Pictures = "pictures";
    public const int RegularWeight = 400;
    public const int BoldWeight = 700;

    static readonly string[] SansFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    static readonly string[] SerifFamilies = ["Noto Serif", "Georgia", "DejaVu Serif"];
    static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    // What no emoji face has, such as a letter that a selector follows, is looked for elsewhere all the same.
    static readonly string[] PictureFamilies = [.. EmojiFamilies, .. SansFamilies];

    readonly Dictionary<(string, int), SKTypeface?> families = [];
    readonly Dictionary<(Script, int, int), SKTypeface?> matches = [];
    readonly Dictionary<(SKTypeface, float), SKFont> fonts = [];
    readonly Dictionary<SKTypeface, bool> coloured = [];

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
        (
            style.FontFamily switch
            {
                Serif => SerifFamilies,
                Pictures => PictureFamilies,
                _ => SansFamilies,
            }
        )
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

    /// <summary>Whether a face draws its glyphs in colours of its own, as an emoji face does.</summary>
    public bool IsColoured(SKTypeface face)
    {
        if (!coloured.TryGetValue(face, out var colours))
            coloured[face] = colours = face.GetTableTags().Any(tag => ColourTables.Contains(tag));
        return colours;
    }

    // The tables that hold glyphs in colour: bitmaps of two forms, and layers.
    static readonly uint[] ColourTables = [Tag("CBDT"), Tag("COLR"), Tag("sbix")];

    static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    SKTypeface? Search(int weight, int character)
    {
        // A symbol face may have a plain outline of a smiley, and would part it from the skin tone after it.
        if (Emoji.Shows(character))
        {
            foreach (var family in EmojiFamilies)
            {
                if (Installed(family, weight) is { } emoji && Font(emoji, 1).ContainsGlyph(character))
                    return emoji;
            }
        }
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
