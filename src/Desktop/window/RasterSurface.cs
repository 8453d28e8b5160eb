using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Draws on the processor for machines without a graphics card that OpenGL can use.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    Bands? bands;
    SKSurface? copy;
    (SKSizeI Size, IntPtr Pixels, int Pitch) target;

    public void Draw(SKSizeI size, Action<SKCanvas> paint)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return;
        // Nearly every window takes the very pixels that are drawn, which spares a copy.
        var isDirect = shown->format == Format && shown->w == size.Width && shown->h == size.Height;
        Aim(size, isDirect ? (shown->pixels, shown->pitch) : (IntPtr.Zero, 0));
        bands!.Draw(paint);
        if (!isDirect)
            Copy(copy!, shown);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => Release();

    /// <summary>Sets the bands on the pixels to draw into: the window's own, or else a copy's.</summary>
    void Aim(SKSizeI size, (IntPtr Pixels, int Pitch) shown)
    {
        if (bands != null && target == (size, shown.Pixels, shown.Pitch))
            return;
        Release();
        target = (size, shown.Pixels, shown.Pitch);
        if (shown.Pixels == IntPtr.Zero)
        {
            copy = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var pixels = copy.PeekPixels();
            shown = (pixels.GetPixels(), pixels.RowBytes);
        }
        bands = new Bands(size, shown.Pixels, shown.Pitch);
    }

    void Release()
    {
        bands?.Dispose();
        copy?.Dispose();
        (bands, copy) = (null, null);
    }

    static void Copy(SKSurface from, SDL_Surface* to)
    {
        using var drawn = from.PeekPixels();
        var (width, height) = (Math.Min(drawn.Width, to->w), Math.Min(drawn.Height, to->h));
        SDL_ConvertPixels(width, height, Format, drawn.GetPixels(), drawn.RowBytes, to->format, to->pixels, to->pitch);
    }
}
