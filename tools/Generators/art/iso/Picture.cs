/*
 * Builds an SVG document as text. Drawing calls append elements to one body buffer in paint order,
 * so later ones cover earlier ones, while gradients, clip paths and symbols go into a separate
 * dictionary and are referred to by id. Group, Clipped and Capture run a callback that draws into
 * the same buffer, which is how nesting works. ToSvg joins definitions and body, and Document
 * wraps them and shortens the numbers. ToFlattenedSvg renders that result to a bitmap and wraps it
 * as a second, simpler document.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Halvereth.Generators;

/// <summary>An SVG file being painted back to front, with shared gradients and a seeded source of variety.</summary>
public partial class Picture(double left, double top, double width, double height, int seed = 1)
{
    /// <summary>
    /// Maps the whole text of a definition, with a bare ID marker where its id belongs, to that id.
    /// Identical definitions therefore share one entry.
    /// </summary>
    readonly Dictionary<string, string> definitions = [];
    readonly StringBuilder body = new();
    /// <summary>
    /// The same seed and the same order of calls give the same picture. Adding or removing one call
    /// to Between, Chance or OneOf shifts the random values drawn after it.
    /// </summary>
    readonly Random random = new(seed);

    public double Between(double low, double high) => low + random.NextDouble() * (high - low);

    public bool Chance(double share) => random.NextDouble() < share;

    /// <summary>
    /// The list must hold at least one item, because an empty one makes the index fail.
    /// </summary>
    public T OneOf<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public void Add(string element) => body.Append(element).Append('\n');

    public void Fill(string path, object paint, double opacity = 1)
    {
        // An empty path paints nothing, so a caller may pass the result of Repeat with a count of
        // zero.
        if (path != "")
            Add($"<path d='{path}' fill='{paint}'{Fade("fill-opacity", opacity)}/>");
    }

    public void Line(string path, object paint, double thickness, double opacity = 1)
    {
        if (path != "")
            Add(
                $"<path d='{path}' fill='none' stroke='{paint}' stroke-width='{thickness}'{Fade("stroke-opacity", opacity)}/>"
            );
    }

    public void Edged(string path, object paint, Hue edge, double thickness = .7) =>
        Add($"<path d='{path}' fill='{paint}' stroke='{edge}' stroke-width='{thickness}'/>");

    /// <summary>A rounded form: lit from the upper left and edged in its own shade.</summary>
    public void Form(string path, Hue hue, double edge = .7) =>
        Edged(path, Linear(.9, .75, hue.Lit(1.35), hue, hue.Lit(.6)), hue.Lit(.35), edge);

    /// <summary>A pole, rope or limb: an edged stroke with a highlight.</summary>
    public void Rod(string path, Hue hue, double thickness)
    {
        // The dark edge is a wider stroke underneath. For thickness 5 it is 5 + 1.6 = 6.6 wide,
        // showing .8 on each side; the extra width stops growing at 2, which is reached at
        // thickness 7.
        Line(path, hue.Lit(.4), thickness + Math.Min(2, .6 + thickness * .2));
        Line(path, hue.Lit(thickness < 2 ? 1 : .85), thickness);
        if (thickness >= 2)
            Group($"translate({-thickness * .14} {-thickness * .14})", () => Line(path, hue.Lit(1.15), thickness * .5));
    }

    /// <summary>A patch of light, shade or mist that fades out to its rim.</summary>
    public void Glow(double x, double y, double rx, double ry, Hue hue, double opacity)
    {
        // The gradient depends on the hue alone, so glows of one colour share it. Place, size and
        // opacity sit on the ellipse, and the gradient stretches to the ellipse's box.
        var id = Define(
            "radialGradient",
            $"><stop stop-color='{hue}'/><stop offset='.45' stop-color='{hue}' stop-opacity='.6'/>"
                + $"<stop offset='1' stop-color='{hue}' stop-opacity='0'/>"
        );
        Add($"<ellipse cx='{x}' cy='{y}' rx='{rx}' ry='{ry}' fill='url(#{id})'{Fade("fill-opacity", opacity)}/>");
    }

    public void Group(string transform, Action draw)
    {
        // Whatever draw appends lands between the two tags, so it must close the elements it
        // opens.
        Add($"<g transform='{transform}'>");
        draw();
        Add("</g>");
    }

    public void Place(double x, double y, double scale, Action draw) =>
        Group($"translate({x} {y}) scale({scale})", draw);

    public void Clipped(string path, Action draw)
    {
        Add($"<g clip-path='url(#{Define("clipPath", $"><path d='{path}'/>")})'>");
        draw();
        Add("</g>");
    }

    /// <summary>Stores a drawing once; <see cref="Stamp"/> repeats it.</summary>
    public string Symbol(Action draw) => Define("g", ">" + Capture(draw));

    /// <summary>
    /// Positions are rounded to whole units and the scale to two decimals.
    /// </summary>
    public void Stamp(string symbol, double x, double y, double scale = 1) =>
        Add($"<use xlink:href='#{symbol}' transform='translate({x:0} {y:0}) scale({scale:0.##})'/>");

    /// <summary>Evenly spaced colours from a shape's upper left corner towards (x, y), in shares of its box.</summary>
    public string Linear(double x, double y, params Hue[] hues) =>
        Gradient(x, y, hues.Select((hue, n) => $"offset='{n / (hues.Length - 1.0)}' stop-color='{hue}'"));

    /// <summary>One colour whose opacity runs through evenly spaced values.</summary>
    public string Veil(double x, double y, Hue hue, params double[] opacities) =>
        Gradient(
            x,
            y,
            opacities.Select((o, n) => $"offset='{n / (opacities.Length - 1.0)}' stop-color='{hue}' stop-opacity='{o}'")
        );

    /// <summary>
    /// Keys and Values of an unchanged dictionary run in the same order, so Zip pairs each id with
    /// its own element.
    /// </summary>
    public string ToSvg() =>
        Document(string.Join('\n', definitions.Values.Zip(definitions.Keys, WithId)), body.ToString());

    /// <summary>The picture as one embedded bitmap, for thousands of shapes that would be slow to parse and paint.</summary>
    public string ToFlattenedSvg()
    {
        const int Quality = 88;
        using var svg = SKSvg.CreateFromSvg(ToSvg());
        // One pixel per unit, with any fraction of the width or height cut off.
        using var surface = SKSurface.Create(new SKImageInfo((int)width, (int)height));
        surface.Canvas.DrawPicture(svg.Picture);
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Webp, Quality);
        // Base64 text holds no dot, minus or apostrophe, so the replacements in Document leave it
        // intact.
        var address = "data:image/webp;base64," + Convert.ToBase64String(file.Span);
        return Document(
            "",
            $"<image x='{left}' y='{top}' width='{width}' height='{height}' xlink:href='{address}'/>\n"
        );
    }

    /// <summary>
    /// Starts at the leftmost point and runs two half arcs, there and back: Oval(0, 0, 5, 3) goes
    /// from -5 by 10, then by -10.
    /// </summary>
    public static string Oval(double x, double y, double rx, double ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z";

    public static string Disc(double x, double y, double r) => Oval(x, y, r, r);

    public static string Rect(double x, double y, double w, double h) => $"M{x} {y}h{w}v{h}h{-w}z";

    /// <summary>
    /// The path stays open; a caller that wants a closed shape adds the z.
    /// </summary>
    public static string Through(IEnumerable<(double X, double Y)> points) =>
        "M" + string.Join('L', points.Select(p => $"{p.X} {p.Y}"));

    /// <summary>A closed curve that rounds off the corners of a polygon.</summary>
    public static string Blob(IReadOnlyList<(double X, double Y)> points)
    {
        string Middle(int n)
        {
            var (a, b) = (points[n % points.Count], points[(n + 1) % points.Count]);
            return $"{(a.X + b.X) / 2} {(a.Y + b.Y) / 2}";
        }
        // Starts in the middle of the last side and uses each corner as the control point of a
        // curve to the middle of the next side. For the square (0,0), (10,0), (10,10), (0,10) it
        // begins at 0 5, then Q0 0 5 0. The modulo in Middle joins the last point to the first.
        return $"M{Middle(points.Count - 1)}{Repeat(points.Count, n => $"Q{points[n].X} {points[n].Y} {Middle(n)}")}z";
    }

    public static string Repeat(int count, Func<int, string> path) =>
        string.Concat(Enumerable.Range(0, count).Select(path));

    /// <summary>What <paramref name="draw"/> paints, kept off the picture.</summary>
    protected string Capture(Action draw)
    {
        // Takes the text appended since this point and cuts it off again. Definitions made
        // meanwhile stay, because the captured text refers to them.
        var start = body.Length;
        draw();
        var drawn = body.ToString(start, body.Length - start);
        body.Length = start;
        return drawn;
    }

    string Document(string shared, string drawn)
    {
        var svg =
            "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' "
            + $"width='{width}' height='{height}' viewBox='{left} {top} {width} {height}'>\n"
            + $"<defs>\n{shared}\n</defs>\n"
            + $"<g stroke-linejoin='round' stroke-linecap='round'>\n{drawn}</g>\n</svg>\n";
        // Shortens numbers in the finished text, so 12.34567 becomes 12.3 and 0.123456 becomes
        // 0.123. A minus sign is outside the match and stays in place. Apostrophes turn into
        // double quotes throughout, so element text cannot keep one.
        return LongNumber().Replace(svg, match => Shorten(double.Parse(match.Value))).Replace('\'', '"');
    }

    /// <summary>
    /// The start of the gradient is left at the SVG default, the upper left corner of the box.
    /// Linear and Veil divide by the count less one, so they need at least two values; three give
    /// offsets 0, .5 and 1.
    /// </summary>
    string Gradient(double x, double y, IEnumerable<string> stops) =>
        $"url(#{Define("linearGradient", $" x2='{x}' y2='{y}'>" + string.Concat(stops.Select(stop => $"<stop {stop}/>")))})";

    string Define(string tag, string rest)
    {
        var element = $"<{tag} ID{rest}</{tag}>";
        // A known element keeps its id. A new one takes the current count, and since entries are
        // not removed, ids do not clash.
        definitions.TryAdd(element, $"d{definitions.Count}");
        return definitions[element];
    }

    /// <summary>
    /// Replaces each " ID" it finds, so the content of a definition must not contain that text
    /// itself.
    /// </summary>
    static string WithId(string id, string element) => element.Replace(" ID", $" id='{id}'");

    static string Fade(string attribute, double opacity) => opacity < 1 ? $" {attribute}='{opacity}'" : "";

    // Small numbers are scales and opacities, which need their decimals; coordinates do not.
    static string Shorten(double value) => value.ToString(Math.Abs(value) < 1.5 ? "0.###" : "0.#");

    [GeneratedRegex(@"\d+(\.\d+)?E-\d+|\d+\.\d{4,}")]
    private static partial Regex LongNumber();
}
