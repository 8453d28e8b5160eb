/*
 * Loads an SVG file and replays its elements onto a recording canvas, giving a picture whose top
 * left is (0, 0). TryRead checks the size, then the constructor checks the whole tree against the
 * known names and indexes the ids before anything is drawn. Draw then walks the tree recursively,
 * carrying style and opacity down and following references through byId. Helpers refuse what they
 * can't handle by throwing FormatException, which TryRead turns into null.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>
/// Reads the small part of SVG that the art generators write. The general library takes many times as long over the
/// same files, and leaves so much garbage that collecting it stalls the frames.
/// </summary>
public sealed partial class PlainSvg
{
    /// <summary>
    /// A name outside these two sets makes TryRead return null, so add one only together with the
    /// code that honours it.
    /// </summary>
    static readonly HashSet<string> KnownElements =
    [
        .. "svg defs g use path rect ellipse image clipPath linearGradient radialGradient stop".Split(' '),
    ];

    static readonly HashSet<string> KnownAttributes =
    [
        .. "id href viewBox transform opacity clip-path clip-rule d x y width height cx cy r rx ry".Split(' '),
        .. "fill fill-opacity fill-rule stroke stroke-opacity stroke-width stroke-linecap stroke-linejoin".Split(' '),
        .. "gradientUnits x1 y1 x2 y2 offset stop-color stop-opacity".Split(' '),
    ];

    readonly Dictionary<string, XElement> byId = [];
    /// <summary>
    /// Keyed by the element itself, so a shape that is reused or clips is parsed once. The paths
    /// belong to the reader, and TryRead disposes them after drawing.
    /// </summary>
    readonly Dictionary<XElement, SKPath> outlines = [];
    readonly SKCanvas canvas;

    PlainSvg(XElement root, SKCanvas canvas)
    {
        this.canvas = canvas;
        foreach (var element in root.DescendantsAndSelf())
        {
            Require(KnownElements.Contains(element.Name.LocalName));
            // Compares local names, so a prefixed href counts as href.
            Require(
                element.Attributes().All(it => it.IsNamespaceDeclaration || KnownAttributes.Contains(it.Name.LocalName))
            );
            if (Text(element, "id") is { } id)
                byId.TryAdd(id, element);
        }
    }

    /// <summary>The picture, or null if the file uses anything beyond that part.</summary>
    public static SKPicture? TryRead(string file)
    {
        // Loading stands outside the try: a missing file or malformed XML throws to the caller
        // instead of giving null.
        var root = XElement.Load(file);
        using var recorder = new SKPictureRecorder();
        try
        {
            if (Numbers(Text(root, "viewBox") ?? "") is not [var left, var top, var width, var height])
                return null;
            // A width or height that differs from the viewBox would need scaling, which isn't done
            // here. Left out, they default to the viewBox.
            Require(Number(root, "width", width) == width && Number(root, "height", height) == height);
            var canvas = recorder.BeginRecording(SKRect.Create(width, height));
            // With a viewBox of "10 20 100 50", the point (10, 20) lands at (0, 0) of a 100 by 50
            // picture.
            canvas.Translate(-left, -top);
            var reader = new PlainSvg(root, canvas);
            reader.Draw(root, new Style(), 1);
            foreach (var outline in reader.outlines.Values)
                outline.Dispose();
            return recorder.EndRecording();
        }
        catch (FormatException)
        {
            return null;
        }
    }

    void Draw(XElement element, Style inherited, float opacity)
    {
        var kind = element.Name.LocalName;
        // These draw nothing where they stand; their contents are reached only through references.
        if (kind is "defs" or "clipPath" or "linearGradient" or "radialGradient")
            return;
        var style = inherited.With(element);
        var saved = canvas.Save();
        // The transform comes before the clip, because a clip path is given in the element's own,
        // transformed coordinates.
        canvas.Concat(TransformOf(element));
        if (Text(element, "clip-path") is { } clip)
            Clip(Referenced(clip));
        // A use of opacity 0.5 that refers to a path of opacity 0.5 draws it at 0.25.
        opacity *= Number(element, "opacity", 1);
        switch (kind)
        {
            case "svg" or "g":
                // The layer fades the group as one, so the children start again at 1.
                BeginLayer(opacity);
                foreach (var child in element.Elements())
                    Draw(child, style, 1);
                break;
            case "use":
                canvas.Translate(Number(element, "x"), Number(element, "y"));
                Draw(Referenced(Link(element)), style, opacity);
                break;
            case "image":
                BeginLayer(opacity);
                DrawBitmap(element);
                break;
            default:
                DrawShape(OutlineOf(element), style, opacity);
                break;
        }
        // Undoes the transform and the clip, and closes a layer left open by BeginLayer or
        // DrawShape.
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Leaves the layer open for the caller's RestoreToCount to close. At full opacity there is
    /// none, which saves its cost.
    /// </summary>
    void BeginLayer(float opacity)
    {
        if (opacity >= 1)
            return;
        using var paint = new SKPaint { ColorF = new(0, 0, 0, opacity) };
        canvas.SaveLayer(paint);
    }

    void DrawBitmap(XElement element)
    {
        var address = Link(element);
        Require(address.StartsWith("data:", StringComparison.Ordinal));
        using var image = SKImage.FromEncodedData(Convert.FromBase64String(address[(address.IndexOf(',') + 1)..]));
        var box = BoxOf(element);
        // An image that can't be decoded is null. The pixel size must equal the box, so only
        // transforms can stretch it.
        Require(image != null && image.Width == box.Width && image.Height == box.Height);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKCubicResampler.CatmullRom));
    }

    void Clip(XElement clipPath)
    {
        Require(clipPath.Elements().Count() == 1);
        var child = clipPath.Elements().Single();
        var shape = child.Name.LocalName == "use" ? Referenced(Link(child)) : child;
        // The outline is used as it stands, so a transform on either element, or a use that is
        // moved by x or y, would be lost and is refused.
        Require(
            (Text(child, "transform") ?? Text(shape, "transform")) == null
                && (shape == child || BoxOf(child).Location.IsEmpty)
        );
        var outline = OutlineOf(shape);
        // Clipping goes by clip-rule, not fill-rule, and the cached path may still hold the rule
        // of an earlier use.
        outline.FillType = RuleOf(Text(child, "clip-rule"));
        canvas.ClipPath(outline, antialias: true);
    }

    SKPath OutlineOf(XElement shape)
    {
        if (outlines.TryGetValue(shape, out var known))
            return known;
        // Path data that can't be parsed gives null, which is refused before it gets into the
        // cache.
        if (shape.Name.LocalName == "path")
            return outlines[shape] = SKPath.ParseSvgPathData(Text(shape, "d") ?? "") ?? throw new FormatException();
        using var path = new SKPathBuilder();
        var rx = Number(shape, "rx");
        // A missing ry takes the value of rx. For a rect these are corner radii, for an ellipse
        // half its width and height.
        var ry = Number(shape, "ry", rx);
        Require(shape.Name.LocalName is "rect" or "ellipse");
        if (shape.Name.LocalName == "rect")
            path.AddRoundRect(BoxOf(shape), rx, ry);
        else
            path.AddOval(SKRect.Create(Number(shape, "cx") - rx, Number(shape, "cy") - ry, 2 * rx, 2 * ry));
        return outlines[shape] = path.Detach();
    }

    /// <param name="link">"#id" or "url(#id)".</param>
    XElement Referenced(string link) =>
        byId.GetValueOrDefault(link[(link.IndexOf('#') + 1)..].TrimEnd(')')) ?? throw new FormatException();

    /// <summary>
    /// Multiplies the steps in written order, so the last one acts on a point first:
    /// "translate(10,20) scale(2)" takes (1, 1) to (2, 2), then to (12, 22). Splitting at ")"
    /// leaves steps such as "scale(2". An unknown name or count of numbers is refused.
    /// </summary>
    static SKMatrix TransformOf(XElement element)
    {
        var whole = SKMatrix.Identity;
        const StringSplitOptions tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        foreach (var step in Text(element, "transform")?.Split(')', tidy) ?? [])
        {
            var call = step.Split('(');
            whole = whole.PreConcat(
                (call[0], Numbers(call[^1])) switch
                {
                    ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, c, e, b, d, f, 0, 0, 1),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
                    ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                    _ => throw new FormatException(),
                }
            );
        }
        return whole;
    }

    static SKRect BoxOf(XElement element) =>
        SKRect.Create(Number(element, "x"), Number(element, "y"), Number(element, "width"), Number(element, "height"));

    /// <summary>
    /// A missing rule, or one other than "evenodd", means nonzero winding.
    /// </summary>
    static SKPathFillType RuleOf(string? rule) => rule == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;

    static string Link(XElement element) =>
        element.Attributes().FirstOrDefault(it => it.Name.LocalName == "href")?.Value ?? throw new FormatException();

    static string? Text(XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// A missing attribute gives the fallback, but one with a unit or percent sign, such as "50%",
    /// throws FormatException. The invariant culture keeps "0.5" the same under any regional
    /// setting.
    /// </summary>
    static float Number(XElement element, string attribute, float otherwise = 0) =>
        Text(element, attribute) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    /// <summary>
    /// Numbers must be parted by spaces or commas: "10,-5" gives two, while the compact "10-5"
    /// throws. An empty list gives an empty array.
    /// </summary>
    static float[] Numbers(string list) =>
        Array.ConvertAll(
            list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            text => float.Parse(text, CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// Throws the same exception as float.Parse, so a single catch in TryRead covers both.
    /// </summary>
    static void Require(bool isPlain)
    {
        if (!isPlain)
            throw new FormatException();
    }
}
