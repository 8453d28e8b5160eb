using SkiaSharp;

namespace Halvereth.Dev;

/// <summary>
/// How well the text of each toast on screen stands out from its plate, over the lightest and the darkest ground that
/// can lie behind it: a toast floats over the city, a parchment page and a night-blue frame alike. The measure is the
/// ratio of the lighter colour's luminance to the darker's, each plus a twentieth; 4.5 is the least for reading.
/// Each toast is measured at full display: one that the shot caught in its closing fade, where nothing can stay
/// readable, is drawn at its designed opacity for the measure, so that only its colours and its plate are judged.
/// </summary>
static class ToastContrast
{
    public const double Least = 4.5;

    static readonly (string Name, Color Colour)[] Grounds = [("lightest", Color.White), ("darkest", Color.Black)];

    /// <param name="Fading">The shot caught the toast in its fade; the reading is of its full display all the same.</param>
    public sealed record Reading(string Text, string Ground, double Contrast, bool Fading);

    public static List<Reading> Measure(Journey game)
    {
        var toasts = Toasts(game.u).ToList();
        if (toasts.Count == 0)
            return [];
        var shown = toasts.Select(toast => toast.Plate.Opacity).ToList();
        var readings = new List<Reading>();
        foreach (var (name, colour) in Grounds)
        {
            using var pixels = AtFullDisplay(() => OverGround(game, colour));
            var perPixel = game.Scene.PixelsPerUnit;
            foreach (var ((plate, text, full), opacity) in toasts.Zip(shown))
            {
                var contrast = Of(pixels, Scaled(plate.Bounds), Scaled(text.TextBounds));
                readings.Add(new(text.PlainText, name, contrast, opacity < full));
            }

            SKRectI Scaled(SKRect bounds) =>
                SKRectI.Round(
                    new SKRect(
                        bounds.Left * perPixel,
                        bounds.Top * perPixel,
                        bounds.Right * perPixel,
                        bounds.Bottom * perPixel
                    )
                );
        }
        return readings;

        T AtFullDisplay<T>(Func<T> draw)
        {
            foreach (var (plate, _, full) in toasts)
                plate.Opacity = full;
            try
            {
                return draw();
            }
            finally
            {
                foreach (var ((plate, _, _), opacity) in toasts.Zip(shown))
                    plate.Opacity = opacity;
            }
        }
    }

    /// <summary>
    /// The bar of coloured toasts, the column of quick ones and the hint that runs along the foot, each with the opacity
    /// of its full display. The bar and the quick ones fade as whole nodes; the hint does not fade.
    /// </summary>
    static IEnumerable<(Node Plate, Label Text, float Full)> Toasts(UIEngine u)
    {
        if (u.toastMsg.toaster is { Visible: true } bar)
            yield return (bar, u.toastMsg.toasterText, u.toastMsg.initBGAlpha);
        if (u.isShowing<ToastMsgFast>())
        {
            foreach (var element in u.fastToastUI.FindAll<ToastMsgFastElement>())
            {
                if (element.Node.Visible && element.toasterText.Text != "")
                    yield return (element.toaster, element.toasterText, element.initBGAlpha);
            }
        }
        if (u.helpToaster.Node is { Visible: true } hint && u.helpToasterText.Text != "")
            yield return (hint, u.helpToasterText, hint.Opacity);
    }

    /// <summary>The screen drawn with a ground of one colour just under the toasts' layer, hiding all below it.</summary>
    static SKBitmap OverGround(Journey game, Color colour)
    {
        var layer = game.u.toastMsg.toaster.Parent!;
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
    /// that of the glyphs' cores, the pixels of the text's box that differ most from the plate.
    /// </summary>
    static double Of(SKBitmap pixels, SKRectI plate, SKRectI text)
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
            return 0;
        var plateLuminance = Luminance(plateColours.MaxBy(entry => entry.Value).Key);

        var glyphs = new List<double>();
        text.Intersect(inside);
        for (var y = text.Top; y < text.Bottom; y++)
        for (var x = text.Left; x < text.Right; x++)
            glyphs.Add(Luminance(pixels.GetPixel(x, y)));
        if (glyphs.Count == 0)
            return 0;
        // The glyphs' cores are a small share of their box; the few most distant pixels may be stray edges.
        glyphs.Sort((a, b) => Math.Abs(b - plateLuminance).CompareTo(Math.Abs(a - plateLuminance)));
        var core = glyphs[Math.Min(glyphs.Count - 1, glyphs.Count / 50)];
        return Ratio(core, plateLuminance);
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
