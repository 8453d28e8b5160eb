using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Draws on the processor and copies the pixels to the window, for machines without OpenGL.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SKSizeI surfaceSize;

    public void Draw(SKSizeI size, Action<SKCanvas> paint)
    {
        if (surface == null || surfaceSize != size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(
                new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul)
            );
            surfaceSize = size;
        }
        paint(surface.Canvas);

        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return;
        using var drawn = surface.PeekPixels();
        SDL_ConvertPixels(
            Math.Min(size.Width, shown->w),
            Math.Min(size.Height, shown->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            drawn.GetPixels(),
            drawn.RowBytes,
            shown->format,
            shown->pixels,
            shown->pitch
        );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
