/*
 * Paints the sprite named appIcon onto a cleared square bitmap, which the caller must dispose.
 */
using SkiaSharp;

namespace Halvereth.Desktop;

static class WindowIcon
{
    const int Size = 128;

    public static SKBitmap Render()
    {
        // A missing sprite throws, so no blank icon is returned.
        var picture =
            SpriteLibrary.Shared.Find("appIcon") ?? throw new FileNotFoundException("The window's icon is missing.");
        var icon = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        picture.Paint(canvas, SKRect.Create(Size, Size));
        return icon;
    }
}
