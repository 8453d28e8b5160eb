/*
 * Draws the SVG files of the art folder twice, once through PlainSvg and once through Svg.Skia,
 * and compares the pixels. Difference gives the mean deviation of one file, or null when PlainSvg
 * does not read it. The test then demands that the pictures read are close enough and that nearly
 * all files are read.
 */
using SkiaSharp;
using Svg.Skia;

namespace Halvereth.Tests;

public sealed class PlainSvgTests
{
    const int Side = 96;

    // The library takes the bounds of their symmetric arches wrongly, and misplaces the highlight.
    static readonly string[] MisdrawnByTheLibrary = ["scrollSteelHelmets.svg", "Vengeful Spirit.svg"];

    [Fact]
    public void EveryPictureThatItReadsLooksAsTheGeneralLibraryDrawsIt()
    {
        // Of 255. Edges are rounded a little differently, and a wrong shape or colour is far above this.
        const double mostMeanDifference = 0.5;
        // Without this limit a reader that refused every file would pass. The files left out by
        // name still count in the total.
        const double leastShareRead = 0.95;
        var files = Directory.GetFiles(Content.PathOf("art"), "*.svg", SearchOption.AllDirectories);

        var read = files
            .ExceptBy(MisdrawnByTheLibrary, Path.GetFileName)
            .AsParallel()
            .Select(file => (File: file, Off: Difference(file)))
            .Where(it => it.Off != null)
            .ToList();

        Assert.Empty(
            read.Where(it => it.Off > mostMeanDifference)
                .Select(it => $"{Path.GetFileName(it.File)} {it.Off:F1}")
                .ToArray()
        );
        Assert.InRange(read.Count, leastShareRead * files.Length, files.Length);
    }

    static double? Difference(string file)
    {
        using var plain = PlainSvg.TryRead(file);
        if (plain == null)
            return null;
        using var general = SKSvg.CreateFromFile(file);
        Assert.NotNull(general.Picture);
        // The mean runs over the four bytes of a pixel, alpha included. One channel wrong by 255
        // on one pixel in a hundred gives about 0.64, already over the limit.
        return Pixels(plain).Zip(Pixels(general.Picture), (a, b) => Math.Abs(a - b)).Average();
    }

    static byte[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Stretches the picture to the square without keeping its proportions, the same for both
        // drawings.
        canvas.Scale(Side / picture.CullRect.Width, Side / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}
