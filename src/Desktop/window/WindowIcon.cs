using SkiaSharp;
using Svg.Skia;

namespace Halvereth.Desktop;

static class WindowIcon
{
    const int Size = 128;

    public static SKBitmap Render()
    {
        using var svg = new SKSvg();
        var picture =
            svg.Load(Content.PathOf("art/app/appIcon.svg"))
            ?? throw new InvalidDataException("The window's icon is damaged.");
        var icon = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Scale(Size / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return icon;
    }
}
