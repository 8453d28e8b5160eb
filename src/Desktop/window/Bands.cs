using SkiaSharp;

namespace Halvereth.Desktop;

/// <summary>
/// Pixels split into bands of rows, which are drawn side by side: a frame is recorded once, and the recording is played
/// into every band, each on a core of its own. What lands in the pixels is the same as drawing them in one piece.
/// </summary>
public sealed class Bands : IDisposable
{
    // Thinner bands cost more in playing the whole recording into each than they save.
    const int LeastHeight = 64;
    const int MostBands = 8;

    readonly SKPictureRecorder recorder = new();
    readonly (SKSurface Surface, SKRect Rows)[] bands;
    readonly SKRect bounds;

    /// <param name="pixels">Premultiplied BGRA, with rows <paramref name="rowBytes"/> apart, kept by the caller.</param>
    /// <param name="count">How many bands at most; by default, one for each core but one.</param>
    public Bands(SKSizeI size, IntPtr pixels, int rowBytes, int count = 0)
    {
        if (count <= 0)
            count = Math.Clamp(Environment.ProcessorCount - 1, 1, MostBands);
        count = Math.Clamp(size.Height / LeastHeight, 1, count);
        bounds = SKRect.Create(size.Width, size.Height);
        bands =
        [
            .. Enumerable.Range(0, count).Select(n => Band(n * size.Height / count, (n + 1) * size.Height / count)),
        ];

        // Each band sees all the pixels and is clipped to its own rows. Were it moved up to its rows instead, rounding
        // would make the odd pixel differ by a shade.
        (SKSurface, SKRect) Band(int top, int bottom)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            return (SKSurface.Create(info, pixels, rowBytes), new SKRect(0, top, size.Width, bottom));
        }
    }

    public int Count => bands.Length;

    public void Draw(Action<SKCanvas> paint)
    {
        if (bands.Length == 1)
        {
            paint(bands[0].Surface.Canvas);
            return;
        }
        paint(recorder.BeginRecording(bounds));
        using var frame = recorder.EndRecording();
        // The main thread takes whatever bands no worker has begun, so a busy pool slows a frame but cannot stall it.
        Parallel.For(0, bands.Length, n => Play(frame, bands[n].Surface.Canvas, bands[n].Rows));
    }

    public void Dispose()
    {
        foreach (var (surface, _) in bands)
            surface.Dispose();
        recorder.Dispose();
    }

    static void Play(SKPicture frame, SKCanvas canvas, SKRect rows)
    {
        canvas.Save();
        canvas.ClipRect(rows);
        canvas.DrawPicture(frame);
        canvas.Restore();
    }
}
