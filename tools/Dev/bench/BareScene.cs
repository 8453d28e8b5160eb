/*
 * Holds one fixed picture in two forms whose costs can be compared: Fill adds it to a scene as
 * nodes, and FrameIn returns an action that draws it with plain Skia calls. Both read the same
 * Sprites and Labels tables, given in design units, so a change to a table alters both sides
 * alike.
 */
using SkiaSharp;

namespace Halvereth.Dev;

/// <summary>The yardstick: 60 sprites and 30 labels, as bare drawing calls or as nodes.</summary>
static class BareScene
{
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
    /// Ten columns by six rows, with the six names in turn: n = 23 is iconHouse (23 % 6 = 5) at x =
    /// 30 + 3 * 124 = 402 and y = 10 + 2 * 118 = 246.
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
    /// Five columns by six rows, each label two sprite columns wide: n = 7 reads "Warehouse, level
    /// 8" at x = 526, y = 222.
    /// </summary>
    static readonly (string Text, SKRect Box)[] Labels =
    [
        .. Enumerable
            .Range(0, 30)
            .Select(n => ($"Warehouse, level {n + 1}", SKRect.Create(30 + n % 5 * 248, 104 + n / 5 * 118, 240, 24))),
    ];

    /// <summary>
    /// Sprites go in before labels, the order in which the bare calls draw them.
    /// </summary>
    public static void Fill(Scene scene)
    {
        foreach (var (name, box) in Sprites)
            Place(new Image(name), box);
        foreach (var (text, box) in Labels)
            Place(new Label(text) { FontSize = FontSize }, box);

        void Place(Node node, SKRect box)
        {
            (node.Width, node.Height) = (box.Width, box.Height);
            (node.Anchor, node.Position) = (Anchor.TopLeft, new(box.Left, box.Top));
            scene.Add(node);
        }
    }

    /// <summary>The least that draws a frame of it: images and glyphs made beforehand, and one call for each.</summary>
    public static Action FrameIn(Desktop.GameWindow window)
    {
        var size = window.PixelSize;
        // Pixels for each design unit, from the height alone. It is read once, so the returned
        // action keeps to the window's size at this moment.
        var scale = size.Height / Scene.DesignSize.Y;
        // Rasterised at the size in pixels at which they appear, so that drawing them needs hardly
        // any scaling.
        var images = SpriteNames.ToDictionary(name => name, name => Rasterise(name, (int)(SpriteSize * scale)));
        var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), FontSize) { Subpixel = true };
        var texts = Labels.Select(label => (Glyphs: SKTextBlob.Create(label.Text, font), label.Box)).ToArray();
        var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return () => window.Draw(size, Paint);

        void Paint(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            canvas.SetMatrix(SKMatrix.CreateScale(scale, scale));
            foreach (var (name, box) in Sprites)
                canvas.DrawImage(images[name], box, smooth);
            // DrawText takes the baseline, not the top, hence the font size added to the box's
            // top.
            foreach (var (glyphs, box) in texts)
                canvas.DrawText(glyphs, box.Left, box.Top + FontSize, ink);
            canvas.ResetMatrix();
        }
    }

    /// <summary>
    /// The snapshot outlives its surface, which is disposed of here. A missing sprite throws, so
    /// the picture is never timed with a gap in it.
    /// </summary>
    static SKImage Rasterise(string name, int side)
    {
        var sprite = SpriteLibrary.Shared.Find(name) ?? throw new FileNotFoundException($"There is no sprite {name}.");
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        sprite.Paint(surface.Canvas, SKRect.Create(side, side));
        return surface.Snapshot();
    }
}
