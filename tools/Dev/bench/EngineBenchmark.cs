/*
 * Times one picture drawn in two ways in the same window: by plain Skia calls and as nodes in the
 * host's scene. Run fills the scene and draws it once, then measures both ways together and prints
 * their medians, the ratio, and how much layout and text shaping the unchanged scene still caused.
 * The Sprites and Labels tables feed both sides, so the comparison holds only while each side
 * draws all of them.
 */
using Halvereth.Desktop;
using SkiaSharp;

namespace Halvereth.Dev;

/// <summary>What the engine costs: 60 sprites and 30 labels as bare drawing calls, and the same as a scene.</summary>
sealed class EngineBenchmark : IBenchmark
{
    /// <summary>
    /// Only printed beside the measured ratio: exceeding it fails nothing.
    /// </summary>
    const double AllowedRatio = 1.3;
    const int SpriteSize = 96;
    const int FontSize = 18;

    static readonly string[] SpriteNames =
    [
        "icon_money",
        "IconMaterial",
        "Hourglass",
        "iconCiv",
        "iconGem",
        "iconHouse",
    ];

    /// <summary>
    /// A grid of ten by six in design units. The last, n = 59, starts at x = 30 + 9 * 124 = 1146
    /// and y = 10 + 5 * 118 = 600.
    /// </summary>
    static readonly (string Name, SKRect Box)[] Sprites =
    [
        .. Enumerable
            .Range(0, 60)
            .Select(n =>
                (
                    SpriteNames[n % SpriteNames.Length],
                    SKRect.Create(30 + n % 10 * 124, 10 + n / 10 * 118, SpriteSize, SpriteSize)
                )
            ),
    ];

    /// <summary>
    /// Five to a row, at the foot of the sprites. The last, n = 29, starts at x = 30 + 4 * 248 =
    /// 1022 and y = 104 + 5 * 118 = 694.
    /// </summary>
    static readonly (string Text, SKRect Box)[] Labels =
    [
        .. Enumerable
            .Range(0, 30)
            .Select(n => ($"Warehouse, level {n + 1}", SKRect.Create(30 + n % 5 * 248, 104 + n / 5 * 118, 240, 24))),
    ];

    public string Name => "engine";

    public void Run(WindowHost host)
    {
        Fill(host.Scene);
        // New nodes get their layout and shaping in this frame. It must come before the counters
        // are read, or that work would be counted against the unchanged scene.
        host.RunFrame();
        Console.WriteLine($"first frame {Bench.Uptime:F2} s after the start");

        var (layouts, shapes) = (host.Scene.LayoutCount, Label.ShapeCount);
        // Made outside the timed action, so that loading sprites and shaping glyphs do not count
        // as drawing.
        var paint = BareCalls(host.Scene);
        var size = host.Window.PixelSize;
        var bare = new FrameTimes("bare calls", () => host.Window.Draw(size, paint));
        var engine = new FrameTimes("through the engine", host.RunFrame);
        // Both go into one call, to be measured in the same run and window.
        FrameTimes.Measure(bare, engine);

        Console.WriteLine($"{bare}\n{engine}");
        // Medians keep a few slow frames from swaying the result: 2.4 ms against 2.0 ms prints
        // 1.20.
        Console.WriteLine($"the engine takes {engine.Median / bare.Median:F2} times as long ({AllowedRatio} allowed)");
        // Differences from the counts taken after the first frame. The bare calls make their
        // glyphs without Label and so add nothing to its count.
        Console.WriteLine(
            $"unchanged, it was laid out {host.Scene.LayoutCount - layouts} times and shaped {Label.ShapeCount - shapes} texts"
        );
    }

    static void Fill(Scene scene)
    {
        foreach (var (name, box) in Sprites)
            Place(new Image(name), box);
        foreach (var (text, box) in Labels)
            Place(new Label(text) { FontSize = FontSize }, box);

        void Place(Node node, SKRect box)
        {
            (node.Width, node.Height, node.Anchor, node.Position) = (
                box.Width,
                box.Height,
                Anchor.TopLeft,
                new(box.Left, box.Top)
            );
            // Added only once its size and place are set.
            scene.Add(node);
        }
    }

    /// <summary>The least that draws the picture: images and glyphs made beforehand, and one call for each.</summary>
    static Action<SKCanvas> BareCalls(Scene scene)
    {
        // One image for each name, shared by the ten sprites that show it.
        var images = SpriteNames.ToDictionary(name => name, name => Rasterise(scene, name));
        var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), FontSize) { Subpixel = true };
        var texts = Labels.Select(label => (Glyphs: SKTextBlob.Create(label.Text, font), label.Box)).ToArray();
        var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return canvas =>
        {
            canvas.Clear(SKColors.Black);
            // Lets the calls below use the tables' design units, as the scene does.
            canvas.SetMatrix(SKMatrix.CreateScale(scene.PixelsPerUnit, scene.PixelsPerUnit));
            foreach (var (name, box) in Sprites)
                canvas.DrawImage(images[name], box, smooth);
            // The text's y is its baseline, one font size below the top of the box.
            foreach (var (glyphs, box) in texts)
                canvas.DrawText(glyphs, box.Left, box.Top + FontSize, ink);
            // Leaves no scaling behind on the canvas for whatever is drawn next.
            canvas.ResetMatrix();
        };
    }

    static SKImage Rasterise(Scene scene, string name)
    {
        var sprite = scene.Sprites.Find(name) ?? throw new FileNotFoundException($"There is no sprite {name}.");
        // The side in whole pixels, rounded down: 1.5 pixels to a unit give 144.
        var side = (int)(SpriteSize * scene.PixelsPerUnit);
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        sprite.Paint(surface.Canvas, SKRect.Create(side, side));
        return surface.Snapshot();
    }
}
