using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>What a node inherits from above when it is drawn.</summary>
/// <param name="Transform">From the node's box to pixels.</param>
/// <param name="Sharpness">The pixels per unit at which pictures are rasterised.</param>
/// <param name="Clip">The pixels that can still be reached.</param>
/// <param name="Brightness">Added to the colours of pictures.</param>
/// <param name="InList">Whether a node out of view can be skipped with all that is below it.</param>
/// <param name="Exact">Whether every picture must be sharp in this very frame.</param>
public readonly record struct DrawState(
    Matrix3x2 Transform,
    float Sharpness,
    SKRect Clip,
    float Opacity = 1,
    float Brightness = 0,
    bool Greyed = false,
    bool InList = false,
    bool Exact = false
)
{
    internal static DrawState For(Vector2 size, float pixelsPerUnit) =>
        new(
            Matrix3x2.CreateScale(pixelsPerUnit),
            pixelsPerUnit,
            SKRect.Create(size.X * pixelsPerUnit, size.Y * pixelsPerUnit)
        );
}

/// <summary>How finely the scene is drawn, from the cheapest level up.</summary>
public enum GraphicsQuality
{
    /// <summary>Drawn shapes have hard edges, and scaled or turned pictures are not filtered.</summary>
    Fast,
    Smooth,
}

/// <summary>What a node draws with. All boxes are in the node's own units.</summary>
public sealed class DrawContext
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    // How long one frame waits for the workers. What they have not finished by then appears in a later frame.
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(3);

    // Panels below this size are painted at once; sprites never are, since they must be parsed first.
    const int LargePanelPixels = 150_000;

    readonly Stopwatch waited = new();
    readonly SKPaint picturePaint = new();
    readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    readonly TintFilters filters = new();
    SKCanvas? target;
    Problems problems = new();
    SKSamplingOptions scaledSampling = Smooth;

    public DrawState State { get; private set; }

    /// <summary>The node's whole box.</summary>
    public SKRect Box { get; private set; }

    /// <summary>The canvas, set to the node's units. Whoever draws on it directly applies the opacity too.</summary>
    public SKCanvas Canvas
    {
        get
        {
            var m = State.Transform;
            Target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            return Target;
        }
    }

    internal int ClipDepth { get; private set; }

    /// <summary>Whether this frame has gone without something that the workers had not finished.</summary>
    internal bool LeftSomethingOut { get; private set; }

    SKCanvas Target => target ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>A shared paint of a colour, faded with the node: filling, or stroking if a width is given.</summary>
    public SKPaint Paint(Color color, float strokeWidth = 0)
    {
        shapePaint.Color = color.WithAlpha(color.A * State.Opacity);
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        return shapePaint;
    }

    /// <summary>Draws a picture from its raster for this size, pixel for pixel unless it is scaled or turned.</summary>
    /// <param name="raster">Kept by the caller between frames, to spare the look-up.</param>
    public void DrawPicture(IPainter painter, SKRect box, Color tint, ref Raster? raster)
    {
        if (box.Width <= 0 || box.Height <= 0 || tint.A <= 0)
            return;
        var key = RasterKey.For(painter, box.Size, State.Sharpness);
        raster =
            raster is { IsEvicted: false, IsPainted: true } && raster.Key == key
                ? RasterCache.Use(raster)
                : Obtain(key, raster);
        if (!raster.IsPainted || Tinted(raster, tint) is not { } image)
            return;
        var ink = raster.Ink;
        if (raster.Key.Size == key.Size && IsUnscaled(raster.Key.Scale))
        {
            var corner = Vector2.Round(Vector2.Transform(new(box.Left, box.Top), State.Transform));
            Target.ResetMatrix();
            Target.DrawImage(image, corner.X + ink.Left, corner.Y + ink.Top, PixelForPixel, picturePaint);
        }
        else
        {
            var (across, down) = (box.Width / raster.Key.Size.Width, box.Height / raster.Key.Size.Height);
            var place = SKRect.Create(
                box.Left + ink.Left * across,
                box.Top + ink.Top * down,
                ink.Width * across,
                ink.Height * down
            );
            Canvas.DrawImage(image, place, scaledSampling, picturePaint);
        }
    }

    /// <summary>Paints a costly picture in the background, so that it is ready when it is first drawn in this box.</summary>
    public void PreparePicture(IPainter painter, SKRect box) =>
        RasterCache.Get(RasterKey.For(painter, box.Size, State.Sharpness)).PaintInBackground(problems);

    /// <summary>Begins painting a small panel on a worker, if no frame has it yet; the frame that draws it waits for that.</summary>
    internal static void PaintAhead(IPainter painter, SKSize size, float sharpness, Problems problems)
    {
        if (size.Width <= 0 || size.Height <= 0 || painter is Sprite || painter is BoxPainter { IsPlain: true })
            return;
        var key = RasterKey.For(painter, size, sharpness);
        if (key.Size.Width * key.Size.Height < LargePanelPixels && RasterCache.Get(key) is { IsPainted: false } raster)
            raster.PaintInBackground(problems);
    }

    /// <summary>Confines drawing to a box until <see cref="PopClip"/>.</summary>
    public void PushClip(SKRect box)
    {
        ClipDepth++;
        Target.Save();
        Canvas.ClipRect(box);
    }

    public void PushClip(SKPath shape)
    {
        ClipDepth++;
        Target.Save();
        Canvas.ClipPath(shape, antialias: true);
    }

    public void PopClip()
    {
        ClipDepth--;
        Target.Restore();
    }

    internal DrawState PushClip(in DrawState state, SKRect box)
    {
        At(state, box).PushClip(box);
        return state with { Clip = SKRect.Intersect(state.Clip, state.Transform.Map(box)) };
    }

    internal void Begin(SKCanvas canvas, Problems reportTo, GraphicsQuality quality)
    {
        (target, problems, LeftSomethingOut) = (canvas, reportTo, false);
        waited.Reset();
        shapePaint.IsAntialias = quality == GraphicsQuality.Smooth;
        scaledSampling = quality == GraphicsQuality.Smooth ? Smooth : PixelForPixel;
    }

    internal DrawContext At(in DrawState state, SKRect box)
    {
        (State, Box) = (state, box);
        return this;
    }

    /// <summary>Waits for a worker for as long as the frame can afford, and tells whether it has finished.</summary>
    internal bool Await(Task work)
    {
        waited.Start();
        var left = Patience - waited.Elapsed;
        var finished = work.Wait(
            State.Exact ? Timeout.InfiniteTimeSpan
            : left > TimeSpan.Zero ? left
            : TimeSpan.Zero
        );
        waited.Stop();
        LeftSomethingOut |= !finished;
        return finished;
    }

    /// <summary>The raster for a key, or else the former one, which serves on while a worker paints the new.</summary>
    Raster Obtain(RasterKey key, Raster? former)
    {
        var wanted = RasterCache.Get(key);
        if (wanted.IsPainted)
            return wanted;
        var standIn = former is { IsPainted: true, Image: not null } ? former : null;
        var isZoomed = standIn != null && standIn.Key.Scale != key.Scale && standIn.Key.Painter.Equals(key.Painter);
        var isSmallPanel = key.Painter is not Sprite && key.Size.Width * key.Size.Height < LargePanelPixels;
        if (State.Exact || (isSmallPanel && !isZoomed))
        {
            wanted.Paint(problems);
            return wanted;
        }
        var work = wanted.PaintInBackground(problems);
        if (!isZoomed && Await(work))
            return wanted;
        return standIn != null && (isZoomed || standIn.LastUsed >= RasterCache.Frame - 1)
            ? RasterCache.Use(standIn)
            : wanted;
    }

    bool IsUnscaled(float scale)
    {
        const float tolerance = 0.0001f;
        var m = State.Transform;
        return m.M12 == 0 && Math.Abs(m.M11 - scale) < tolerance && Math.Abs(m.M22 - scale) < tolerance;
    }

    /// <summary>Sets the picture paint for a tint, and gives the image to draw with it.</summary>
    SKImage? Tinted(Raster raster, Color tint)
    {
        if (tint == Color.Unavailable)
            tint = Color.White;
        var filter = filters.For(tint.WithAlpha(1), State.Greyed, State.Brightness);
        var recoloured = filter == null || raster.Image == null ? null : raster.Recoloured(filter, RasterCache.Frame);
        picturePaint.Color = Color.White.WithAlpha(tint.A * State.Opacity);
        picturePaint.ColorFilter = recoloured == null ? filter : null;
        return recoloured ?? raster.Image;
    }
}

/// <summary>The colour filters in use, which are costly to make for every picture drawn.</summary>
sealed class TintFilters
{
    const int MostKept = 256;
    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    readonly Dictionary<(Color, bool, float), SKColorFilter> filters = [];

    public SKColorFilter? For(Color tint, bool greyed, float brightness)
    {
        if (tint == Color.White && !greyed && brightness == 0)
            return null;
        if (filters.TryGetValue((tint, greyed, brightness), out var filter))
            return filter;
        if (filters.Count == MostKept)
            filters.Clear();
        return filters[(tint, greyed, brightness)] = Create(tint, greyed, brightness);
    }

    static SKColorFilter Create(Color tint, bool greyed, float brightness)
    {
        var factors = new Vector3(tint.R, tint.G, tint.B);
        return SKColorFilter.CreateColorMatrix([
            .. Row(Vector3.UnitX),
            .. Row(Vector3.UnitY),
            .. Row(Vector3.UnitZ),
            0,
            0,
            0,
            1,
            0,
        ]);

        float[] Row(Vector3 channel)
        {
            var weights = (greyed ? Luminance : channel) * factors;
            return [weights.X, weights.Y, weights.Z, 0, brightness];
        }
    }
}
