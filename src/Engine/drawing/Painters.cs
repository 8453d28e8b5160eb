using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>
/// A picture that can be drawn at any size. It is painted once for each size, on any thread, and the pixels are kept;
/// so it must not change, and equal painters (records, best) share their pixels.
/// </summary>
public interface IPainter
{
    /// <summary>How far a shadow or glow reaches out of the box.</summary>
    float Overhang => 0;

    /// <summary>Paints into a box whose top left is (0, 0).</summary>
    void Paint(SKCanvas canvas, SKRect box);
}

/// <summary>A rounded box with an optional gradient, edge and shadow.</summary>
public sealed record BoxPainter(Color Color, float Radius = 0) : IPainter
{
    /// <summary>Makes the fill a gradient from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; init; }

    public Color Edge { get; init; }
    public float EdgeWidth { get; init; } = 1;
    public Color Shadow { get; init; }
    public float ShadowBlur { get; init; } = 6;
    public float ShadowDrop { get; init; } = 3;

    public float Overhang => Shadow.A > 0 ? ShadowBlur * 3 + Math.Abs(ShadowDrop) : 0;

    /// <summary>One flat colour, which is quicker to fill than to copy.</summary>
    internal bool IsPlain => Radius == 0 && BottomColor == null && Edge.A == 0 && Shadow.A == 0;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow.A > 0)
            PaintShadow(canvas, box, radius);
        PaintFill(canvas, box, radius);
        if (Edge.A > 0 && EdgeWidth > 0)
            PaintEdge(canvas, box, radius);
    }

    void PaintShadow(SKCanvas canvas, SKRect box, float radius)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Shadow,
            MaskFilter = blur,
        };
        box.Offset(0, ShadowDrop);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    void PaintFill(SKCanvas canvas, SKRect box, float radius)
    {
        SKColor[] colors = [Color, BottomColor ?? Color];
        using var gradient = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, box.Bottom),
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    void PaintEdge(SKCanvas canvas, SKRect box, float radius)
    {
        var inset = EdgeWidth / 2;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Edge,
            IsStroke = true,
            StrokeWidth = EdgeWidth,
        };
        radius = Math.Max(0, radius - inset);
        canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), radius, radius, paint);
    }
}
