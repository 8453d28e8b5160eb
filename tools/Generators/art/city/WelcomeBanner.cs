/*
 * Draws a ribbon with a greeting on it and returns the picture as SVG text. Paint layers the
 * tails, the band and the crown, then asks Outline for the words as one path and fits that path to
 * the band. Outline shapes the words with HarfBuzz, takes the glyph shapes from Skia and joins
 * them.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Halvereth.Generators;

/// <summary>The ribbon that greets the player. Its words are outlines, so that drawing it needs no font.</summary>
public static class WelcomeBanner
{
    const float TextSize = 46,
        WidestText = 390;

    public static readonly (string Language, string Words, string Font)[] Greetings =
    [
        ("EN", "Welcome", "Noto Serif"),
        ("CN", "欢迎驾临", "Noto Serif CJK SC"),
        ("TW", "歡迎駕臨", "Noto Serif CJK TC"),
        ("JP", "ようこそ", "Noto Serif CJK JP"),
        ("DE", "Willkommen", "Noto Serif"),
        ("FR", "Bienvenue", "Noto Serif"),
        ("ES", "Bienvenido", "Noto Serif"),
        ("RU", "Добро пожаловать", "Noto Serif"),
        ("AR", "أهلًا وسهلًا", "Noto Naskh Arabic"),
    ];

    public static string Paint(string words, string font)
    {
        var p = new Iso(-320, -100, 640, 180);
        foreach (var side in new[] { -1, 1 })
        {
            p.Group(
                $"scale({side} 1)",
                () =>
                {
                    p.Edged("M195-18H312L284 24L312 66H195z", p.Linear(1, 0, "#6a1420", "#b02c2c"), Dye.Gold, 3);
                    p.Fill("M195 66L236 44H195z", "#480c18");
                }
            );
        }
        // The band reaches 236 to each side and hides the inner ends of the tails, which start at
        // 195, so it must come after them.
        p.Edged("M-236-38Q0-58 236-38V46Q0 28-236 46z", p.Linear(0, 1, "#e85040", "#c42c2c", "#921c28"), Dye.Gold, 4);
        p.Place(0, -66, 1, () => p.Sign(Emblem.Crown, 32));
        using var outline = Outline(words, font);
        var (box, data) = (outline.TightBounds, outline.ToSvgPathData());
        // Transforms apply from right to left: centre the words on the origin, shrink them, then
        // lift them by 4. A box 780 wide is scaled by .5, while one under 390 keeps its size.
        p.Group(
            $"translate(0 -4) scale({Math.Min(1, WidestText / box.Width)}) translate({-box.MidX} {-box.MidY})",
            () =>
            {
                p.Line(data, "#5a0c18", 5);
                p.Fill(data, "#fff2c4");
            }
        );
        return p.ToSvg();
    }

    static SKPath Outline(string words, string family)
    {
        using var typeface = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
        // Skia answers an unknown family with a substitute, so the name is compared before any
        // glyph is taken.
        if (typeface.FamilyName != family)
            throw new InvalidOperationException($"The font {family} is not installed.");
        using var stream = typeface.OpenStream(out var index);
        using var file = SKData.Create(stream);
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, index);
        using var shaper = new Font(face);
        using var run = new HarfBuzzSharp.Buffer();
        run.AddUtf16(words);
        run.GuessSegmentProperties();
        shaper.Shape(run);

        using var font = new SKFont(typeface, TextSize);
        using var outline = new SKPathBuilder();
        // HarfBuzz gives positions in font units with y upwards, so they are multiplied by unit
        // and y is negated.
        var (pen, unit) = (0, TextSize / face.UnitsPerEm);
        foreach (var (glyph, place) in run.GlyphInfos.Zip(run.GlyphPositions))
        {
            // After shaping, Codepoint holds a glyph index and no longer a character.
            using var shape = font.GetGlyphPath((ushort)glyph.Codepoint);
            outline.AddPath(shape, (pen + place.XOffset) * unit, -place.YOffset * unit);
            pen += place.XAdvance;
        }
        return outline.Detach();
    }
}
