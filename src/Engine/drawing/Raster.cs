using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>A painter at one size in pixels.</summary>
readonly record struct RasterKey(IPainter Painter, SKSizeI Size, float Scale)
{
    // Every graphics driver takes a texture of this size.
    const float LongestSide = 4096;

    public int Overhang => (int)MathF.Ceiling(Painter.Overhang * Scale);

    public static RasterKey For(IPainter painter, SKSize size, float sharpness)
    {
        var scale = Math.Min(sharpness, LongestSide / (Math.Max(size.Width, size.Height) + 2 * painter.Overhang));
        return new(painter, new(Pixels(size.Width), Pixels(size.Height)), scale);

        // Rounded up, so that neighbouring tiles leave no seam.
        int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length * scale - 0.05f));
    }
}

/// <summary>The pixels of a painter at one size.</summary>
public sealed class Raster
{
    readonly Lock gate = new();
    volatile bool painted;
    long imageBytes;
    Task? job;
    (SKColorFilter? Filter, long LastUsed, SKImage? Image) recoloured;

    internal Raster(RasterKey key) => Key = key;

    internal RasterKey Key { get; }
    internal SKImage? Image { get; private set; }

    /// <summary>Where the image lies, in pixels from the box's top left. Clear margins are cut off, and shadows reach out.</summary>
    internal SKRectI Ink { get; private set; }

    internal long LastUsed { get; set; }
    internal bool IsPainted => painted;
    internal bool IsBeingPainted => job != null && !painted;
    internal bool IsEvicted { get; private set; }
    internal long Bytes => (recoloured.Image == null ? 1 : 2) * imageBytes;

    internal Task PaintInBackground(Problems problems) => job ??= Painting.Start(() => Paint(problems));

    internal void Paint(Problems problems)
    {
        lock (gate)
        {
            try
            {
                if (!painted && !IsEvicted)
                    Image = Render();
            }
            catch (Exception error)
            {
                problems.Report(error, $"Painting {Key.Painter}");
            }
            painted = true;
        }
    }

    /// <summary>
    /// A copy with a filter applied, which is many times quicker to draw than the filter is to run. Only a filter that
    /// lasts beyond one frame gets it, and only one at a time.
    /// </summary>
    internal SKImage? Recoloured(SKColorFilter filter, long frame)
    {
        if (recoloured.Filter == filter)
        {
            if (recoloured.LastUsed != frame)
                recoloured = (filter, frame, recoloured.Image ?? Apply(filter));
            return recoloured.Image;
        }
        if (recoloured.LastUsed < frame - 1)
        {
            recoloured.Image?.Dispose();
            recoloured = (filter, frame, null);
        }
        return null;
    }

    internal void Evict()
    {
        lock (gate)
        {
            Image?.Dispose();
            recoloured.Image?.Dispose();
            (Image, recoloured, IsEvicted) = (null, default, true);
        }
    }

    SKImage? Render()
    {
        var bitmap = new SKBitmap(Key.Size.Width + 2 * Key.Overhang, Key.Size.Height + 2 * Key.Overhang);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Key.Overhang, Key.Overhang);
            canvas.Scale(Key.Scale);
            Key.Painter.Paint(canvas, SKRect.Create(Key.Size.Width / Key.Scale, Key.Size.Height / Key.Scale));
        }
        var ink = FindInk(bitmap);
        if (ink.IsEmpty)
            return null;
        imageBytes = bitmap.Info.BytesSize64;
        Ink = SKRectI.Create(ink.Left - Key.Overhang, ink.Top - Key.Overhang, ink.Width, ink.Height);
        using var whole = bitmap.PeekPixels();
        using var inked = whole.ExtractSubset(ink) ?? whole;
        // An image that is known to be opaque is copied to the window, not blended.
        using var typed = inked.WithAlphaType(inked.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixels(typed, (_, _) => bitmap.Dispose());
    }

    SKImage Apply(SKColorFilter filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Ink.Width, Ink.Height));
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    static SKRectI FindInk(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = bitmap.Width;
        var ink = new SKRectI(width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var left)
                ink = new(
                    Math.Min(ink.Left, left),
                    Math.Min(ink.Top, y),
                    Math.Max(ink.Right, row.LastIndexOfAnyExcept(0u) + 1),
                    y + 1
                );
        }
        // One clear pixel stays, so that the edges are soft when the image is stretched.
        return ink.Right == 0 ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), bitmap.Info.Rect);
    }
}
