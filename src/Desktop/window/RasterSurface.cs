using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Draws on the processor for machines without a graphics card that OpenGL can use.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    SKSurface? surface;
    (SKSizeI Size, IntPtr Pixels) surfaceOf;

    public void Draw(SKSizeI size, Action<SKCanvas> paint)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return;
        // Nearly every window takes the very pixels that are drawn, which spares a copy.
        var isDirect = shown->format == Format && shown->w == size.Width && shown->h == size.Height;
        var wanted = (size, isDirect ? shown->pixels : IntPtr.Zero);
        if (surface == null || surfaceOf != wanted)
        {
            surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = isDirect ? SKSurface.Create(info, shown->pixels, shown->pitch) : SKSurface.Create(info);
            surfaceOf = wanted;
        }
        paint(surface.Canvas);
        if (!isDirect)
            Copy(surface, shown);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();

    static void Copy(SKSurface from, SDL_Surface* to)
    {
        using var drawn = from.PeekPixels();
        var (width, height) = (Math.Min(drawn.Width, to->w), Math.Min(drawn.Height, to->h));
        SDL_ConvertPixels(width, height, Format, drawn.GetPixels(), drawn.RowBytes, to->format, to->pixels, to->pitch);
    }
}
