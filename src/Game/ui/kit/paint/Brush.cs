/*
 * Draws gradient fills, borders, shadows and glows for rounded boxes on a Skia canvas. Fill and
 * Edge get their paint from Downwards, and rounded shapes and clips pass through Rounded, which
 * limits the radius. Later strokes cover earlier ones, so a painter calls Shadow first, then Fill,
 * then Edge. Methods that clip or turn the canvas save and restore it, so the next stroke starts
 * from the caller's state.
 */
using SkiaSharp;

namespace Halvereth.Game;

/// <summary>The few strokes that all of the kit's painters are made of.</summary>
static class Brush
{
    /// <summary>
    /// Runs light to dark, so a Fill is brightest at the top. The array itself is handed to the
    /// strokes, so writing to it would change them all.
    /// </summary>
    public static readonly Color[] Gilding = [Theme.GoldLight, Theme.Gold, Theme.GoldDark];

    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    /// <summary>Fills a rounded box with colours that run from its top to its bottom.</summary>
    public static void Fill(this SKCanvas canvas, SKRect box, float radius, params Color[] colors)
    {
        using var paint = Downwards(box, colors);
        canvas.DrawRoundRect(Rounded(box, radius), paint);
    }

    /// <summary>Draws a line just inside a rounded box's border.</summary>
    public static void Edge(this SKCanvas canvas, SKRect box, float radius, float width, params Color[] colors)
    {
        using var paint = Downwards(box, colors);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        // A stroke is centred on its path, so the path moves in by half the width. With radius 10
        // and width 4 it lies 2 inside with radius 8, and the line's outer side meets the border
        // at radius 10.
        canvas.DrawRoundRect(Rounded(box.Inset(width / 2), radius - width / 2), paint);
    }

    public static void Shadow(this SKCanvas canvas, SKRect box, float radius, float blur, float drop, Color color)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = mask,
        };
        // The box is a struct passed by value, so the caller's own box does not move.
        box.Offset(0, drop);
        canvas.DrawRoundRect(Rounded(box, radius), paint);
    }

    /// <summary>Darkens a rounded box towards its border.</summary>
    public static void InnerShadow(this SKCanvas canvas, SKRect box, float radius, float blur, Color color)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = mask,
            IsStroke = true,
            StrokeWidth = blur * 2,
        };
        // Blurring costs by the area, so the middle, which the shadow does not reach, is left out.
        foreach (var part in Rim(box, depth: 4 * blur + radius / 2))
        {
            // Clips only ever narrow, so without the restore each strip would be cut down by the
            // one before.
            canvas.Save();
            canvas.ClipRect(part);
            canvas.Within(box, radius, () => canvas.DrawRoundRect(Rounded(box, radius), paint));
            canvas.Restore();
        }
    }

    /// <summary>An oval of light that fades out towards the box's border.</summary>
    public static void Glow(this SKCanvas canvas, SKRect box, Color color)
    {
        var squash = SKMatrix.CreateScale(1, box.Height / box.Width, box.MidX, box.MidY);
        // Fading to the same colour at zero alpha, not to transparent black, keeps the rim from
        // turning grey.
        SKColor[] colors = [color, color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(
            new(box.MidX, box.MidY),
            box.Width / 2,
            colors,
            null,
            SKShaderTileMode.Clamp,
            squash
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(box, paint);
    }

    /// <summary>A gilded lozenge.</summary>
    public static void Stud(this SKCanvas canvas, float x, float y, float radius)
    {
        // The radius is half the side before the turn, so a radius of 5 puts the tips about 7 from
        // the centre.
        var box = SKRect.Create(x - radius, y - radius, 2 * radius, 2 * radius);
        canvas.Save();
        canvas.RotateDegrees(45, x, y);
        canvas.Fill(box, 1, Gilding);
        canvas.Edge(box.Inset(-0.5f), 1, 1, Theme.GoldDark.Darker(0.5f));
        canvas.Restore();
    }

    public static void Within(this SKCanvas canvas, SKRect box, float radius, Action paint)
    {
        canvas.Save();
        canvas.ClipRoundRect(Rounded(box, radius), antialias: true);
        // Runs before the method returns, so the action may use paints that its caller disposes of
        // afterwards.
        paint();
        canvas.Restore();
    }

    public static Color Black(float alpha) => Color.Black.WithAlpha(alpha);

    public static Color White(float alpha) => Color.White.WithAlpha(alpha);

    static SKRect[] Rim(SKRect box, float depth)
    {
        var (outer, inner) = (box.Inset(-1), box.Inset(depth));
        // True when the short side is under four depths: at depth 10, a box 30 high is drawn whole
        // and one 60 high in strips.
        if (Math.Min(inner.Width, inner.Height) < 2 * depth)
            return [outer];
        // The side strips stop at the inner box's top and bottom, so no two overlap and a
        // translucent shadow is not laid twice.
        return
        [
            outer with
            {
                Bottom = inner.Top,
            },
            outer with
            {
                Top = inner.Bottom,
            },
            inner with
            {
                Left = outer.Left,
                Right = inner.Left,
            },
            inner with
            {
                Left = inner.Right,
                Right = outer.Right,
            },
        ];
    }

    /// <summary>
    /// A radius of 100 on a box 40 high becomes 20, which gives round ends; a negative one, as Edge
    /// can pass, becomes 0.
    /// </summary>
    static SKRoundRect Rounded(SKRect box, float radius) =>
        new(box, Math.Max(0, Math.Min(radius, Math.Min(box.Width, box.Height) / 2)));

    static SKPaint Downwards(SKRect box, Color[] colors)
    {
        if (colors.Length == 1)
            return new() { IsAntialias = true, Color = colors[0] };
        var stops = Array.ConvertAll(colors, color => (SKColor)color);
        // The paint keeps its own reference to the shader, so disposing of it here is harmless.
        // Without positions the colours spread evenly: three over a height of 60 fall at 0, 30 and
        // 60.
        using var shader = SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Bottom),
            stops,
            SKShaderTileMode.Clamp
        );
        return new()
        {
            IsAntialias = true,
            IsDither = true,
            Shader = shader,
        };
    }
}
