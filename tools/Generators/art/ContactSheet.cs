/*
 * Draws the SVG files of one family into a grid and writes it as a PNG. Run checks the arguments,
 * Find lists the files and Draw lays out the cells, which DrawCell fills one by one. Bad arguments
 * and an empty match both return 2 before anything is written.
 */
using SkiaSharp;
using Svg.Skia;

namespace Halvereth.Generators;

/// <summary>Draws a family of sprites side by side with their names, for judging them by eye.</summary>
static class ContactSheet
{
    const int SheetWidth = 1600;
    const int CaptionHeight = 20;
    const int Margin = 8;
    const int DefaultCell = 128;

    /// <summary>
    /// The rows take these grounds in turn, so a sprite is seen on one of them, by its place in the
    /// order.
    /// </summary>
    static readonly SKColor[] Grounds = [new(0xF6, 0xEC, 0xD4), new(0x7D, 0xB0, 0x4F), new(0x24, 0x35, 0x4E)];

    /// <summary>Runs <c>sheet FAMILY[/PREFIX] OUT.png [CELL]</c>.</summary>
    public static int Run(ContentFolder content, string[] args)
    {
        var cell = DefaultCell;
        // Without a third argument the parse is never reached and cell keeps its default.
        if (args.Length is < 2 or > 3 || (args.Length == 3 && !int.TryParse(args[2], out cell)))
        {
            Console.Error.WriteLine("Usage: sheet FAMILY[/PREFIX] OUT.png [CELL]");
            return 2;
        }
        var files = Find(content, args[0]);
        if (files.Length == 0)
        {
            Console.Error.WriteLine($"No sprites match {args[0]}.");
            return 2;
        }
        // The upper bound keeps at least one column in Draw, which would otherwise divide by zero.
        using var image = Draw(files, Math.Clamp(cell, 32, SheetWidth));
        using var png = image.Encode();
        File.WriteAllBytes(args[1], png.ToArray());
        return 0;
    }

    /// <summary>
    /// The text after the first slash is a file name prefix: buildings/bar finds
    /// art/buildings/bar*.svg. A missing folder gives an empty list, like a prefix that matches
    /// nothing.
    /// </summary>
    static string[] Find(ContentFolder content, string pattern)
    {
        var parts = pattern.Split('/', 2);
        var folder = content.PathOf(Path.Combine("art", parts[0]));
        var prefix = parts.Length > 1 ? parts[1] : "";
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, prefix + "*.svg").Order()] : [];
    }

    static SKImage Draw(string[] files, int cell)
    {
        var columns = SheetWidth / cell;
        var rowHeight = cell + CaptionHeight;
        // Rounds up, so a part-filled last row is kept: at 128 there are 12 columns, and 13 files
        // need 2 rows.
        var rows = (files.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * rowHeight));
        surface.Canvas.Clear(Grounds[0]);
        foreach (var (index, file) in files.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var place = SKRect.Create(column * cell, row * rowHeight, cell, cell);
            DrawCell(surface.Canvas, file, place, Grounds[row % Grounds.Length]);
        }
        return surface.Snapshot();
    }

    static void DrawCell(SKCanvas canvas, string file, SKRect place, SKColor ground)
    {
        using var paint = new SKPaint { Color = ground };
        canvas.DrawRect(place, paint);

        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        var bounds = picture.CullRect;
        // The longer side fills the cell between its margins, 112 of 128, and the shape is kept.
        var scale = (place.Width - 2 * Margin) / Math.Max(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.Translate(place.MidX, place.MidY);
        canvas.Scale(scale);
        // The canvas origin is now the middle of the cell, so the picture is moved back by its own
        // middle to be centred.
        canvas.DrawPicture(picture, -bounds.MidX, -bounds.MidY);
        canvas.Restore();

        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), 12);
        paint.Color = SKColors.Black;
        var name = Path.GetFileNameWithoutExtension(file);
        canvas.DrawText(name, place.MidX, place.Bottom + 14, SKTextAlign.Center, font, paint);
    }
}
