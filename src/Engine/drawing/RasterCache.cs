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

    internal Raster(RasterKey key) => Key = key;

    internal RasterKey Key { get; }
    internal SKImage? Image { get; private set; }
    internal long LastUsed { get; set; }
    internal bool IsPainted => painted;
    internal bool IsQueued { get; set; }
    internal bool IsEvicted { get; private set; }
    internal long Bytes => 4L * Info.Width * Info.Height;

    SKImageInfo Info => new(Key.Size.Width + 2 * Key.Overhang, Key.Size.Height + 2 * Key.Overhang);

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

    internal void Evict()
    {
        lock (gate)
        {
            Image?.Dispose();
            (Image, IsEvicted) = (null, true);
        }
    }

    SKImage Render()
    {
        using var surface = SKSurface.Create(Info);
        surface.Canvas.Translate(Key.Overhang, Key.Overhang);
        surface.Canvas.Scale(Key.Scale);
        Key.Painter.Paint(surface.Canvas, SKRect.Create(Key.Size.Width / Key.Scale, Key.Size.Height / Key.Scale));
        return surface.Snapshot();
    }
}

/// <summary>The rasters of the whole process. Over its budget, it drops those that have gone undrawn the longest.</summary>
static class RasterCache
{
    const long Budget = 96 << 20;
    const int FramesSafeFromEviction = 2;

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Raster> Rasters = [];
    static long bytes;
    static long frame;

    /// <summary>
    /// The raster to draw for a key. When only the sharpness has changed, after a zoom or a resize, the former one
    /// serves until the new one has been painted in the background.
    /// </summary>
    public static Raster Get(RasterKey key, Raster? former, bool exact, Problems problems)
    {
        if (former is { IsEvicted: false } && former.Key == key)
            return Use(former);
        var wanted = Use(Entry(key));
        if (wanted.IsPainted)
            return wanted;
        if (
            !exact
            && former is { Image: not null }
            && former.Key.Scale != key.Scale
            && former.Key.Painter.Equals(key.Painter)
        )
        {
            PaintInBackground(wanted, problems);
            return Use(former);
        }
        wanted.Paint(problems);
        return wanted;
    }

    public static void Prepare(RasterKey key, Problems problems) => PaintInBackground(Use(Entry(key)), problems);

    public static void Trim()
    {
        frame++;
        if (bytes > Budget)
            EvictOldest();
    }

    static void PaintInBackground(Raster raster, Problems problems)
    {
        if (!raster.IsQueued)
            Task.Run(() => raster.Paint(problems));
        raster.IsQueued = true;
    }

    static Raster Use(Raster raster)
    {
        raster.LastUsed = frame;
        return raster;
    }

    static Raster Entry(RasterKey key)
    {
        lock (Gate)
        {
            if (Rasters.TryGetValue(key, out var raster))
                return raster;
            raster = Rasters[key] = new Raster(key);
            bytes += raster.Bytes;
            return raster;
        }
    }

    static void EvictOldest()
    {
        lock (Gate)
        {
            while (bytes > Budget && Oldest() is { } raster)
            {
                Rasters.Remove(raster.Key);
                bytes -= raster.Bytes;
                raster.Evict();
            }
        }
    }

    static Raster? Oldest()
    {
        Raster? oldest = null;
        foreach (var raster in Rasters.Values)
        {
            var beingPainted = raster is { IsQueued: true, IsPainted: false };
            if (!beingPainted && raster.LastUsed < (oldest?.LastUsed ?? frame - FramesSafeFromEviction))
                oldest = raster;
        }
        return oldest;
    }
}
