/*
 * Gives each test its own headless host, scene, pointer driver and log, as xUnit creates the class
 * anew for every test. The helpers build boxes, compare the log, collect reported problems and
 * find where a colour was drawn. A test that provokes problems must take them before it ends,
 * because Dispose fails on any that are left.
 */
using SkiaSharp;

namespace Halvereth.Tests;

/// <summary>An empty headless scene, and a log for hooks to write in.</summary>
public abstract class SceneFixture : IDisposable
{
    protected SceneFixture() => Driver = new PointerDriver(Host);

    protected HeadlessHost Host { get; } = new();
    protected PointerDriver Driver { get; }
    protected Scene Scene => Host.Scene;
    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        // The host goes first, so that problems reported while it shuts down are found too.
        Host.Dispose();
        Assert.Empty(Scene.Problems.All);
    }

    protected static Node Box(float width, float height, string name = "") => new Node(name).Sized(width, height);

    /// <summary>Checks what was logged since the last check.</summary>
    protected void AssertLog(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }

    protected List<string> TakeProblems()
    {
        // An exception's own message comes before the problem's. The list is built before the
        // clearing, which would otherwise empty it.
        var problems = Scene.Problems.All.Select(problem => problem.Error?.Message ?? problem.Message).ToList();
        Scene.Problems.Clear();
        return problems;
    }

    /// <summary>The smallest rectangle around what is drawn in about this colour, or in any other.</summary>
    internal static SKRectI InkOf(SKBitmap picture, SKColor color, bool outside = false)
    {
        const int Tolerance = 90;
        var ink = SKRectI.Empty;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                var distance =
                    Math.Abs(pixel.Red - color.Red)
                    + Math.Abs(pixel.Green - color.Green)
                    + Math.Abs(pixel.Blue - color.Blue);
                // Counts a pixel when the three channel differences add up to less than 90, or to
                // 90 and more with outside set. The first hit starts the rectangle, since a union
                // with the empty one would stretch it to the corner at 0, 0.
                if (distance < Tolerance != outside)
                    ink = ink.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(ink, SKRectI.Create(x, y, 1, 1));
            }
        }
        return ink.IsEmpty ? throw new InvalidOperationException($"Nothing is drawn in {color}.") : ink;
    }
}
