using System.Text.RegularExpressions;
using SkiaSharp;

namespace Halvereth.Dev;

/// <summary>
/// How well the text of each toast and ticker on screen stands out from its plate, over the lightest and the darkest
/// ground that can lie behind it: a toast floats over the city, a parchment page and a night-blue frame alike. The
/// measure is the ratio of the lighter colour's luminance to the darker's, each plus a twentieth; 4.5 is the least for
/// reading. Where the text marks words in colours of their own, as the news of a war does its cities' names, each
/// colour is measured apart. Each toast is measured at full display: one that the shot caught in its closing fade,
/// where nothing can stay readable, is drawn at its designed opacity for the measure, so that only its colours and its
/// plate are judged.
/// </summary>
static partial class ToastContrast
{
    public const double Least = 4.5;

    static readonly (string Name, Color Colour)[] Grounds = [("lightest", Color.White), ("darkest", Color.Black)];

    /// <param name="Fading">The shot caught the toast in its fade; the reading is of its full display all the same.</param>
    /// <param name="Kind">"toast" or "ticker".</param>
    /// <param name="Words">The colour of the words measured, where the text has several; null for all of it.</param>
    public sealed record Reading(
        string Kind,
        string Text,
        string Ground,
        double Contrast,
        bool Fading,
        string? Words = null
    );

    public static List<Reading> Measure(Journey game)
    {
        var toasts = Toasts(game.u).ToList();
        if (toasts.Count == 0)
            return [];
        var shown = toasts.Select(toast => toast.Plate.Opacity).ToList();
        var readings = new List<Reading>();
        var perPixel = game.Scene.PixelsPerUnit;
        foreach (var (name, colour) in Grounds)
        foreach (var layer in toasts.Select(toast => LayerOf(game, toast.Plate)).Distinct())
        {
            using var pixels = AtFullDisplay(() => OverGround(game, layer, colour));
            foreach (var ((kind, plate, text, full), opacity) in toasts.Zip(shown))
            {
                if (LayerOf(game, plate) != layer)
                    continue;
                var inks = Inks(text);
                foreach (var (words, contrast) in Of(pixels, Scaled(plate.Bounds), Scaled(Seen(text)), inks))
                    readings.Add(
                        new(kind, text.PlainText, name, contrast, opacity < full, inks.Count > 1 ? words : null)
                    );
            }
        }
        return readings;

        SKRectI Scaled(SKRect bounds) =>
            SKRectI.Round(
                new SKRect(
                    bounds.Left * perPixel,
                    bounds.Top * perPixel,
                    bounds.Right * perPixel,
                    bounds.Bottom * perPixel
                )
            );

        T AtFullDisplay<T>(Func<T> draw)
        {
            foreach (var (_, plate, _, full) in toasts)
                plate.Opacity = full;
            try
            {
                return draw();
            }
            finally
            {
                foreach (var ((_, plate, _, _), opacity) in toasts.Zip(shown))
                    plate.Opacity = opacity;
            }
        }
    }

    /// <summary>
    /// The bar of coloured toasts, the column of quick ones, the hint that runs along the foot and the news that runs
    /// across the city, each with the opacity of its full display. The bar and the quick ones fade as whole nodes; the
    /// tickers do not fade.
    /// </summary>
    static IEnumerable<(string Kind, Node Plate, Label Text, float Full)> Toasts(UIEngine u)
    {
        if (u.toastMsg.toaster is { Visible: true } bar)
            yield return ("toast", bar, u.toastMsg.toasterText, u.toastMsg.initBGAlpha);
        if (u.isShowing<ToastMsgFast>())
        {
            foreach (var element in u.fastToastUI.FindAll<ToastMsgFastElement>())
            {
                if (element.Node.Visible && element.toasterText.Text != "")
                    yield return ("toast", element.toaster, element.toasterText, element.initBGAlpha);
            }
        }
        if (u.helpToaster.Node is { Visible: true } hint && u.helpToasterText.Text != "")
            yield return ("ticker", hint, u.helpToasterText, hint.Opacity);
        if (u.bcToaster.Node is { Visible: true } news && u.bcToasterText.Text != "")
            yield return ("ticker", news, u.bcToasterText, news.Opacity);
    }

    /// <summary>The part of a text's box that is drawn: a ticker's track cuts off the text that scrolls beyond it.</summary>
    static SKRect Seen(Label text)
    {
        var box = text.TextBounds;
        foreach (var clip in text.AncestorsAndSelf().Where(node => node.Clips))
            box.Intersect(clip.Bounds);
        return box;
    }

    /// <summary>The colours that a label gives its words: its own, and those of its colour tags.</summary>
    static List<SKColor> Inks(Label text)
    {
        var inks = new List<SKColor> { text.Color };
        if (!text.Literal)
        {
            foreach (Match tag in ColourTag().Matches(text.Text))
                inks.Add(Color.Hex(tag.Groups[1].Value));
        }
        return [.. inks.Distinct()];
    }

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>")]
    private static partial Regex ColourTag();

    /// <summary>The layer of the scene that holds a plate: the toasts', or the HUD's for the news.</summary>
    static Node LayerOf(Journey game, Node plate) =>
        plate.AncestorsAndSelf().First(node => node.Parent == game.Scene.Top);

    /// <summary>The screen drawn with a ground of one colour at the foot of a layer, hiding all below it.</summary>
    static SKBitmap OverGround(Journey game, Node layer, Color colour)
    {
        var ground = layer.Insert(0, new Panel(new BoxPainter(colour)).Floated(Anchor.Fill));
        try
        {
            return game.Host.Snapshot();
        }
        finally
        {
            ground.Detach();
        }
    }

    /// <summary>
    /// The plate's colour is the commonest of its pixels beside the text, away from its rounded edge; the text's is
    /// that of the glyphs' cores, the pixels of the text's box that differ most from the plate. Where the words have
    /// several colours, each pixel of the box counts for the ink that it is drawn in, or for none.
    /// </summary>
    static IEnumerable<(string Words, double Contrast)> Of(
        SKBitmap pixels,
        SKRectI plate,
        SKRectI text,
        List<SKColor> inks
    )
    {
        var inside = SKRectI.Inflate(plate, -4, -4);
        inside.Intersect(new SKRectI(0, 0, pixels.Width, pixels.Height));
        var plateColours = new Dictionary<SKColor, int>();
        for (var y = inside.Top; y < inside.Bottom; y++)
        for (var x = inside.Left; x < inside.Right; x++)
        {
            if (!text.Contains(x, y))
            {
                var colour = pixels.GetPixel(x, y);
                plateColours[colour] = plateColours.GetValueOrDefault(colour) + 1;
            }
        }
        if (plateColours.Count == 0)
            return inks.Select(ink => (Hex(ink), 0.0));
        var plateColour = plateColours.MaxBy(entry => entry.Value).Key;
        var plateLuminance = Luminance(plateColour);

        var glyphs = inks.ToDictionary(ink => ink, _ => new List<double>());
        text.Intersect(inside);
        for (var y = text.Top; y < text.Bottom; y++)
        for (var x = text.Left; x < text.Right; x++)
        {
            var colour = pixels.GetPixel(x, y);
            if (inks.Count == 1)
                glyphs[inks[0]].Add(Luminance(colour));
            else if (InkOf(colour, plateColour, inks) is { } ink)
                glyphs[ink].Add(Luminance(colour));
        }
        return inks.Select(ink => (Hex(ink), Core(glyphs[ink], plateLuminance)));
    }

    // The glyphs' cores are a small share of their box; the few most distant pixels may be stray edges.
    static double Core(List<double> glyphs, double plateLuminance)
    {
        if (glyphs.Count == 0)
            return 0;
        glyphs.Sort((a, b) => Math.Abs(b - plateLuminance).CompareTo(Math.Abs(a - plateLuminance)));
        var core = glyphs[Math.Min(glyphs.Count - 1, glyphs.Count / 50)];
        return Ratio(core, plateLuminance);
    }

    static string Hex(SKColor colour) => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}";

    /// <summary>
    /// The ink that a pixel of the text is drawn in: a glyph's edge blends its ink with the plate, so the pixel lies on
    /// the way from the plate's colour to its ink's, and more than half way along it. Nearness to an ink alone would
    /// count the grey edges of white words on a dark plate as those of red ones.
    /// </summary>
    static SKColor? InkOf(SKColor pixel, SKColor plate, List<SKColor> inks)
    {
        const double mostAside = 40;
        SKColor? found = null;
        var nearest = mostAside;
        foreach (var ink in inks)
        {
            var (way, to) = (Minus(ink, plate), Minus(pixel, plate));
            var length = Dot(way, way);
            if (length == 0)
                continue;
            var along = Dot(to, way) / length;
            if (along < 0.5)
                continue;
            along = Math.Min(along, 1);
            (double R, double G, double B) off = (to.R - along * way.R, to.G - along * way.G, to.B - along * way.B);
            var aside = Math.Sqrt(Dot(off, off));
            if (aside < nearest)
                (found, nearest) = (ink, aside);
        }
        return found;

        static (double R, double G, double B) Minus(SKColor a, SKColor b) =>
            (a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue);

        static double Dot((double R, double G, double B) a, (double R, double G, double B) b) =>
            a.R * b.R + a.G * b.G + a.B * b.B;
    }

    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>The relative luminance of a colour of the screen's standard space.</summary>
    public static double Luminance(SKColor colour)
    {
        return 0.2126 * Linear(colour.Red) + 0.7152 * Linear(colour.Green) + 0.0722 * Linear(colour.Blue);

        static double Linear(byte channel)
        {
            var share = channel / 255.0;
            return share <= 0.04045 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);
        }
    }
}
