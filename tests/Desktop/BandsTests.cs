/*
 * Draws one scene twice, in a single pass and through Bands with 1, 3 or 8 parts, and requires
 * identical bytes. The scene mixes what is sensitive to a cut: a rotated and a tinted image, a
 * translucent panel, clipped text and rows of labels. Both passes use the same draw call with
 * exact set, so the split is the only difference between them.
 */
using Halvereth.Desktop;
using SkiaSharp;

namespace Halvereth.Tests;

public sealed class BandsTests : SceneFixture
{
    /// <summary>What crosses the bands' edges is where playing a recording into each could differ from one piece.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void ASceneDrawnInBandsIsTheSameToThePixel(int count)
    {
        Scene.Add(
            new Image("iconGem")
            {
                Width = 300,
                Height = 300,
                Position = new(200, 240),
                Rotation = 0.4f,
            }
        );
        Scene.Add(
            new Image("icon_money")
            {
                Width = 97,
                Height = 131,
                Position = new(500, 300),
                Tint = new(1, 0.5f, 0.5f),
            }
        );
        Scene.Add(
            new Panel(new BoxPainter(Color.White, 12))
            {
                Width = 600,
                Height = 250,
                Position = new(900, 355),
                Opacity = 0.6f,
            }
        );
        // The label is larger than its clipping parent, 600 by 300 against 400 by 200, so the clip
        // has to cut it in the bands too. Its text mixes Latin, Chinese and right-to-left Arabic.
        Scene.Add(
            new Node
            {
                Clips = true,
                Width = 400,
                Height = 200,
                Position = new(900, 600),
                Children =
                {
                    new Label("Bank 银行 مصرف")
                    {
                        FontSize = 60,
                        Width = 600,
                        Height = 300,
                    },
                },
            }
        );
        // Twelve rows 59 apart run from 30 to 679 in font sizes 17 to 28, so text is spread over
        // nearly the full height of 720.
        for (var row = 0; row < 12; row++)
            Scene.Add(
                new Label($"Warehouse, level {row} — Speicher")
                {
                    FontSize = 17 + row,
                    Width = 500,
                    Height = 40,
                    Position = new(300, 30 + row * 59),
                }
            );
        using var whole = Picture(canvas => Scene.Draw(canvas, exact: true));

        // The same size and pixel format as the whole picture make the two byte arrays comparable.
        using var banded = new SKBitmap(whole.Info);
        // Bands draws straight into the memory of this bitmap, which therefore has to outlive it.
        // The inner block disposes the bands before the bytes are compared.
        using (var bands = new Bands(whole.Info.Size, banded.GetPixels(), banded.RowBytes, count))
        {
            Assert.Equal(count, bands.Count);
            bands.Draw(canvas => Scene.Draw(canvas, exact: true));
        }

        // There is no tolerance: one colour step in one pixel fails the test.
        Assert.Equal(whole.Bytes, banded.Bytes);
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it; the canvas is disposed here, before the pixels
    /// are read.
    /// </summary>
    static SKBitmap Picture(Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);
        return bitmap;
    }
}
