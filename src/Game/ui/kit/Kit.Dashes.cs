using SkiaSharp;

namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>A dashed strip that fills its box with whole dashes, so that two in a row join evenly.</summary>
    public static Panel Dashes(Color color) => Decor(new DashPainter(color));

    sealed record DashPainter(Color Color) : IPainter
    {
        const float Period = 12;

        public void Paint(SKCanvas canvas, SKRect box)
        {
            var count = Math.Max(1, (int)(box.Width / Period));
            using var paint = new SKPaint { IsAntialias = true, Color = Color };
            for (var dash = 0; dash < count; dash++)
                canvas.DrawRect(dash * box.Width / count, 0, box.Width / count * 0.65f, box.Height, paint);
        }
    }
}
