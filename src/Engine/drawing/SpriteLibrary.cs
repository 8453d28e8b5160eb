using System.Globalization;
using System.Numerics;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Halvereth.Engine;

/// <summary>
/// The SVG files below a folder, by bare name or as "family/name". Names are case-sensitive on every system, so two
/// that differ only in case can live in different families. Any thread may use it.
/// </summary>
public sealed class SpriteLibrary
{
    static readonly Lazy<SpriteLibrary> OfContent = new(() => new(Content.PathOf("art")));

    readonly Dictionary<string, Sprite> byName = [];
    readonly Dictionary<string, Sprite> byPath = [];

    public SpriteLibrary(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var sprite = new Sprite(file);
            byName.TryAdd(sprite.Name, sprite);
            byPath[Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')] = sprite;
        }
    }

    /// <summary>The library of <c>content/art</c>.</summary>
    public static SpriteLibrary Shared => OfContent.Value;

    public IReadOnlyCollection<string> Names => byName.Keys;

    public bool Contains(string name) => Find(name) != null;

    public Sprite? Find(string name) => byName.GetValueOrDefault(name) ?? byPath.GetValueOrDefault(name);

    /// <summary>Parses sprites on a worker thread, so that their first frame need not. Unknown names are skipped.</summary>
    public Task WarmUp(IEnumerable<string> names)
    {
        var sprites = names.Select(Find).OfType<Sprite>().ToList();
        return Task.Run(() => sprites.ForEach(sprite => sprite.Load()));
    }
}

/// <summary>One SVG file, parsed when it is first drawn.</summary>
public sealed class Sprite : IPainter
{
    const int MaskSide = 48;

    // Above the opacity of a cast shadow.
    const byte LeastSolidAlpha = 128;

    readonly Lazy<Vector2> size;
    readonly Lazy<byte[]> mask;
    readonly Lazy<SKRect> subject;

    readonly Lazy<SKPicture> picture;

    internal Sprite(string file)
    {
        Name = Path.GetFileNameWithoutExtension(file);
        size = new(() => ReadSize(file));
        mask = new(PaintMask);
        subject = new(FindSubject);
        picture = new(() => PlainSvg.TryRead(file) ?? ParseAnySvg(file));
    }

    public string Name { get; }

    /// <summary>The size that the file states.</summary>
    public Vector2 Size => size.Value;

    /// <summary>The box around the picture's solid part, in fractions of its size; the whole if nothing is solid.</summary>
    public SKRect Subject => subject.Value;

    /// <summary>Ends once <see cref="Subject"/> is known, which takes parsing the file.</summary>
    internal Task Measuring => field ??= Painting.Start(() => _ = Subject);

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var picture = Load();
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / picture.CullRect.Width, box.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Whether the picture is solid at a point given in fractions of its size.</summary>
    public bool Covers(Vector2 point) =>
        point is { X: >= 0 and < 1, Y: >= 0 and < 1 }
        && mask.Value[(int)(point.Y * MaskSide) * MaskSide + (int)(point.X * MaskSide)] >= LeastSolidAlpha;

    public override string ToString() => $"sprite \"{Name}\"";

    internal SKPicture Load() => picture.Value;

    // Recorded anew, so that the document, which is many times larger, can go.
    SKPicture ParseAnySvg(string file)
    {
        using var document = SKSvg.CreateFromFile(file);
        var parsed = document.Picture ?? throw new InvalidDataException($"The {this} is empty.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    SKRect FindSubject()
    {
        const float cell = 1f / MaskSide;
        return Enumerable
            .Range(0, mask.Value.Length)
            .Where(index => mask.Value[index] >= LeastSolidAlpha)
            .Select(index => SKRect.Create(index % MaskSide * cell, index / MaskSide * cell, cell, cell))
            .DefaultIfEmpty(SKRect.Create(1, 1))
            .Aggregate(SKRect.Union);
    }

    byte[] PaintMask()
    {
        using var bitmap = new SKBitmap(MaskSide, MaskSide);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, SKRect.Create(MaskSide, MaskSide));
        return Array.ConvertAll(bitmap.Pixels, pixel => pixel.Alpha);
    }

    // Only the first tag is read: laying out a screen should not cost the parsing of its pictures.
    static Vector2 ReadSize(string file)
    {
        using var reader = XmlReader.Create(file, new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (Number(reader["width"]) is { } width && Number(reader["height"]) is { } height)
            return new(width, height);
        var viewBox = reader["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number);
        return viewBox?.ToArray() is [_, _, { } boxWidth, { } boxHeight]
            ? new(boxWidth, boxHeight)
            : throw new InvalidDataException($"{file} states no size.");
    }

    static float? Number(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var number) ? number : null;
}
