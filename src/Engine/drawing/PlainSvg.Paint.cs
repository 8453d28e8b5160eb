/*
 * Turns an outline and the style in force into fills and strokes on the recording canvas. Draw
 * hands a shape to DrawShape, which asks PaintOf for a flat colour or a gradient shader. Style
 * travels down Draw's recursion, and With derives the next level's values from it. A refused value
 * throws FormatException, which makes TryRead return null.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Halvereth.Engine;

// Fills, strokes and gradients.
public sealed partial class PlainSvg
{
    const string NoPaint = "none";

    void DrawShape(SKPath outline, Style style, float opacity)
    {
        var (fills, strokes) = (style.Fill != NoPaint, style.Stroke != NoPaint && style.StrokeWidth > 0);
        // Only where a stroke overlaps a fill does fading need a layer, which is costly.
        if (fills && strokes)
        {
            // The layer fades fill and stroke as one, so opacity becomes 1 to keep it from being
            // applied twice. RestoreToCount in Draw closes the layer.
            BeginLayer(opacity);
            opacity = 1;
        }
        // The outline is cached and may also serve as a clip or under another style, so its rule
        // is set again before drawing.
        outline.FillType = RuleOf(style.FillRule);
        if (fills)
        {
            using var fill = PaintOf(style.Fill, style.FillOpacity * opacity, outline);
            canvas.DrawPath(outline, fill);
        }
        if (strokes)
        {
            using var stroke = PaintOf(style.Stroke, style.StrokeOpacity * opacity, outline);
            (stroke.IsStroke, stroke.StrokeWidth) = (true, style.StrokeWidth);
            stroke.StrokeCap = Enum.Parse<SKStrokeCap>(style.Cap, ignoreCase: true);
            stroke.StrokeJoin = Enum.Parse<SKStrokeJoin>(style.Join, ignoreCase: true);
            canvas.DrawPath(outline, stroke);
        }
    }

    SKPaint PaintOf(string source, float opacity, SKPath outline)
    {
        if (!source.StartsWith("url", StringComparison.Ordinal))
            return new() { IsAntialias = true, Color = ColorOf(source, opacity) };
        using var gradient = GradientOf(Referenced(source), outline.TightBounds);
        // With a shader set, only the alpha of this colour counts: it scales the whole gradient.
        return new()
        {
            IsAntialias = true,
            Shader = gradient,
            ColorF = new(0, 0, 0, opacity),
        };
    }

    static SKShader GradientOf(XElement gradient, SKRect box)
    {
        var stops = gradient.Elements().ToArray();
        Require(stops.Length > 0);
        var colors = Array.ConvertAll(
            stops,
            stop => ColorOf(Text(stop, "stop-color") ?? "#000", Number(stop, "stop-opacity", 1))
        );
        var offsets = Array.ConvertAll(stops, stop => Number(stop, "offset"));
        // Unless the gradient is in user space, its coordinates are fractions of the box: with
        // Left 10 and Width 40, 0.5 lands at 0.5 * 40 + 10 = 30.
        var onBox =
            Text(gradient, "gradientUnits") == "userSpaceOnUse"
                ? SKMatrix.Identity
                : SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        const SKShaderTileMode clamp = SKShaderTileMode.Clamp;
        if (gradient.Name.LocalName == "radialGradient")
        {
            var centre = new SKPoint(Number(gradient, "cx", 0.5f), Number(gradient, "cy", 0.5f));
            return SKShader.CreateRadialGradient(centre, Number(gradient, "r", 0.5f), colors, offsets, clamp, onBox);
        }
        // Without coordinates the line runs from (0, 0) to (1, 0), so left to right across the
        // box.
        var from = new SKPoint(Number(gradient, "x1"), Number(gradient, "y1"));
        var to = new SKPoint(Number(gradient, "x2", 1), Number(gradient, "y2"));
        return SKShader.CreateLinearGradient(from, to, colors, offsets, clamp, onBox);
    }

    /// <summary>
    /// Only the forms #rgb and #rrggbb pass, so a named colour is refused. Opacity 0.5 gives 127.5,
    /// which rounds to an alpha of 128.
    /// </summary>
    static SKColor ColorOf(string hex, float opacity)
    {
        Require(hex is ['#', ..] and { Length: 4 or 7 });
        return SKColor.Parse(hex).WithAlpha((byte)MathF.Round(byte.MaxValue * Math.Clamp(opacity, 0, 1)));
    }

    /// <summary>What an element inherits from those around it.</summary>
    sealed record Style(
        string Fill = "#000",
        float FillOpacity = 1,
        string? FillRule = null,
        string Stroke = NoPaint,
        float StrokeOpacity = 1,
        float StrokeWidth = 1,
        string Cap = "butt",
        string Join = "miter"
    )
    {
        /// <summary>
        /// Opacity is left out because it fades an element as a whole and is not inherited; Draw
        /// handles it.
        /// </summary>
        public Style With(XElement element) =>
            new(
                Text(element, "fill") ?? Fill,
                Number(element, "fill-opacity", FillOpacity),
                Text(element, "fill-rule") ?? FillRule,
                Text(element, "stroke") ?? Stroke,
                Number(element, "stroke-opacity", StrokeOpacity),
                Number(element, "stroke-width", StrokeWidth),
                Text(element, "stroke-linecap") ?? Cap,
                Text(element, "stroke-linejoin") ?? Join
            );
    }
}
