/*
 * Turns each line of flags.txt that is not a comment into an SVG file named after its
 * two-character code. Strokes splits the line, Draw picks a shape by the first word of each
 * stroke, and the shapes are built from Path and Line, which look up the colours. Elements are
 * joined in the order given, so later strokes cover earlier ones. Frame then clips them to a
 * rounded 60 by 40 cloth and adds shading and an outline.
 */
namespace Halvereth.Generators;

/// <summary>
/// Draws the flags of flags.txt. A line is a country code and its strokes, back to front, between semicolons;
/// a stroke is one of the words of <see cref="Draw"/> and its numbers and colours.
/// </summary>
public sealed class FlagGenerator : IGenerator
{
    const int Width = 60;
    const int Height = 40;

    /// <summary>
    /// Keys are case-sensitive: r and R are two different reds. Values have no #, which Colour
    /// adds.
    /// </summary>
    static readonly Dictionary<string, string> Colours = new()
    {
        ["w"] = "fafafa",
        ["k"] = "1c1c1c",
        ["r"] = "dc2430",
        ["R"] = "b81e32",
        ["m"] = "821a34",
        ["o"] = "f58220",
        ["y"] = "fcd116",
        ["gold"] = "cfa12e",
        ["g"] = "189a46",
        ["G"] = "0a6a3c",
        ["teal"] = "0aa6c0",
        ["l"] = "5bb0e6",
        ["b"] = "1456b4",
        ["B"] = "142f7c",
        ["n"] = "85562a",
    };

    public string Name => "art/flags";

    public void Generate(ContentFolder content)
    {
        // The first two characters are the code, the third is skipped and the rest is strokes: "xx
        // v r w" gives xx.svg from "v r w". Each line kept here needs at least three characters.
        foreach (var line in content.ReadSource("map/flags.txt").Where(line => !line.StartsWith('#')))
            content.WriteText($"art/flags/{line[..2]}.svg", Frame(Strokes(line[3..])));
    }

    static string Frame(string cloth) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}">
            <defs><clipPath id="c"><rect width="{Width}" height="{Height}" rx="3"/></clipPath>
            <linearGradient id="s" x2="1" y2="1"><stop stop-color="#fff" stop-opacity=".2"/><stop offset=".5" stop-color="#888" stop-opacity="0"/><stop offset="1" stop-opacity=".18"/></linearGradient></defs>
            <g clip-path="url(#c)">{cloth}</g>
            <rect x=".5" y=".5" width="{Width - 1}" height="{Height
                - 1}" rx="2.6" fill="url(#s)" stroke="#000" stroke-opacity=".35"/>
            </svg>

            """;

    /// <summary>
    /// Strokes are split at a semicolon with a space, words at single spaces; a doubled space makes
    /// an empty word and shifts the numbers after it.
    /// </summary>
    static string Strokes(string strokes) => string.Concat(strokes.Split("; ").Select(s => Draw(s.Split(' '))));

    static string Draw(string[] words)
    {
        double N(int at) => double.Parse(words[at]);
        int Points(int at) => at < words.Length ? (int)N(at) : 5;
        string Tail(int from) => string.Join(' ', words[from..]);

        // For poly, path and line the colour comes before the shape's data; path reads its data as
        // one word, so it must hold no spaces. A crescent is two discs, the second painted over
        // the first and so usually in the field's colour: at radius 10 it moves 3.2 right with
        // radius 8.2, passing the right edge and leaving 5 units at the left.
        return words[0] switch
        {
            "h" => Stripes(words[1..], upright: false),
            "v" => Stripes(words[1..], upright: true),
            "rect" => Rect(N(1), N(2), N(3), N(4), words[5]),
            "poly" => Path($"M{Tail(2)}z", words[1]),
            "path" => Path(words[2], words[1]),
            "line" => Line($"M{Tail(3)}", N(2), words[1]),
            "circle" => Path(Disc(N(1), N(2), N(3)), words[4]),
            "ring" => Line(Disc(N(1), N(2), N(3)), N(4), words[5]),
            "cross" => Line("M30 0V40M0 20H60", N(2), words[1]),
            "nordic" => Line("M22 0V40M0 20H60", N(2), words[1]),
            "saltire" => Line("M0 0 60 40M60 0 0 40", N(2), words[1]),
            "hoist" => Path($"M0 0 {N(2)} 20 0 40z", words[1]),
            "teeth" => Teeth(N(2), N(3), (int)N(4), words[1]),
            "star" => Star(N(1), N(2), N(3), words[4], Points(5)),
            "stars" => StarRing(N(1), N(2), N(3), (int)N(4), N(5), words[6]),
            "starline" => StarLine(N(1), N(2), N(3), N(4), (int)N(5), N(6), words[7]),
            "sun" => Star(N(1), N(2), N(3), words[4], 14) + Path(Disc(N(1), N(2), N(3) * .6), words[4]),
            "crescent" => Path(Disc(N(1), N(2), N(3)), words[4])
                + Path(Disc(N(1) + N(3) * .32, N(2), N(3) * .82), words[5]),
            "southern" => Emblem(N(1), N(2), 10, SouthernCross(words[3])),
            "shield" => Emblem(N(1), N(2), N(3), Shield(words[4], words[5])),
            "eagle" => Emblem(N(1), N(2), N(3), Path(Eagle, words[4])),
            "tree" => Emblem(N(1), N(2), N(3), Path(Tree, words[4])),
            "wreath" => Emblem(N(1), N(2), N(3), Line("M-7-7A10 10 0 1 0 7-7", 2.4, words[4])),
            "script" => Emblem(N(1), N(2), N(3), Line(Flourish, .9, words[4])),
            "jack" => Jack(scale: words.Length > 1 ? 1 : .5),
            _ => throw new FormatException($"Unknown stroke: {string.Join(' ', words)}"),
        };
    }

    // Emblems are drawn around the origin with a radius of 10.
    const string Eagle = "M0-10 3-8 1.5-4 10-8 9 0 3 2 6 7 2 6 0 10-2 6-6 7-3 2-9 0-10-8-1.5-4z";
    const string Tree = "M0-10 5-4 2-4 8 1 4 1 10 6 1 6 1 10-1 10-1 6-10 6-4 1-8 1-2-4-5-4z";
    const string Flourish = "M-10 0q1.5 3 3 0v-3M-5-3v5h3v-3 3h3v-5M3-1q1 4 3 1v-3M8-3v4M10-3v5";

    static string Emblem(double x, double y, double radius, string shape) =>
        $"""<g transform="translate({x} {y}) scale({radius / 10:0.##})">{shape}</g>""";

    static string Shield(string field, string charge)
    {
        const string outline = "M-8-9H8V2Q8 8 0 10Q-8 8-8 2z";
        // The charge fills the upper right and lower left quarters, leaving the field in the other
        // two; the white outline goes last to cover their edges.
        return Path(outline, field) + Path("M0-9H8V0H-8V2Q-8 8 0 10z", charge) + Line(outline, 1.4, "w");
    }

    static string SouthernCross(string colour) =>
        Strokes($"star 0 -12 3 {colour}; star -8 -2 3 {colour}; star 7 -4 2.6 {colour}; star 0 12 3.2 {colour}");

    /// <summary>
    /// Drawn as a full 60 by 40 flag and scaled from the top left corner, so 0.5 gives a 30 by 20
    /// canton.
    /// </summary>
    static string Jack(double scale) =>
        $"""<g transform="scale({scale})">{Strokes("h B; saltire w 7; saltire R 2.6; cross w 12; cross R 7")}</g>""";

    /// <summary>Each band is a colour, or "colour:weight".</summary>
    static string Stripes(string[] bands, bool upright)
    {
        var parts = bands.Select(band => band.Split(':')).ToList();
        var weights = parts.Select(part => part.Length > 1 ? int.Parse(part[1]) : 1).ToList();
        // Weights 1, 2 and 1 give starts of 0, 0.25 and 0.75: flat bands then begin at 0, 10 and
        // 30 and are 40, 30 and 10 high.
        return string.Concat(
            parts.Select(
                (part, at) =>
                {
                    // A band runs on to the far edge under the next one, so that no seam shows between them.
                    var start = (double)weights.Take(at).Sum() / weights.Sum();
                    return upright
                        ? Rect(start * Width, 0, (1 - start) * Width, Height, part[0])
                        : Rect(0, start * Height, Width, (1 - start) * Height, part[0]);
                }
            )
        );
    }

    static string Teeth(double root, double tip, int count, string colour)
    {
        // Even points lie at the root and odd ones at the tip, so each tooth takes two steps and
        // the last point lands at 40, the bottom edge.
        var edge = Enumerable
            .Range(0, 2 * count + 1)
            .Select(k => $"{(k % 2 == 0 ? root : tip)} {k * 20.0 / count:0.#}");
        return Path($"M0 0 {string.Join(' ', edge)} 0 {Height}z", colour);
    }

    static string Star(double x, double y, double radius, string colour, int points = 5)
    {
        // Corners alternate between the full radius and 0.42 of it, starting at the top: five
        // points make ten corners, 36 degrees apart.
        var corners = Enumerable
            .Range(0, 2 * points)
            .Select(k => Around(x, y, k % 2 == 0 ? radius : radius * .42, k / (2.0 * points)));
        return Path($"M{string.Join(' ', corners.Select(p => $"{p.X:0.#} {p.Y:0.#}"))}z", colour);
    }

    static string StarRing(double x, double y, double ring, int count, double radius, string colour) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(k => Around(x, y, ring, (double)k / count))
                .Select(p => Star(p.X, p.Y, radius, colour))
        );

    /// <summary>
    /// Both ends get a star, hence the division by count - 1: five stars stand at 0, 0.25, 0.5,
    /// 0.75 and 1 of the way. The count must be at least two.
    /// </summary>
    static string StarLine(double x1, double y1, double x2, double y2, int count, double radius, string colour) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(k => k / (count - 1.0))
                .Select(t => Star(double.Lerp(x1, x2, t), double.Lerp(y1, y2, t), radius, colour))
        );

    /// <summary>
    /// Turns run clockwise from the top, since y grows downwards: 0 gives (x, y - radius) and 0.25
    /// gives (x + radius, y).
    /// </summary>
    static (double X, double Y) Around(double x, double y, double radius, double turns) =>
        (x + radius * Math.Sin(turns * Math.Tau), y - radius * Math.Cos(turns * Math.Tau));

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts is not drawn.
    /// </summary>
    static string Disc(double x, double y, double r) =>
        $"M{x - r:0.##} {y}a{r:0.##} {r:0.##} 0 1 0 {2 * r:0.##} 0a{r:0.##} {r:0.##} 0 1 0 {-2 * r:0.##} 0z";

    static string Rect(double x, double y, double width, double height, string colour) =>
        Path($"M{x:0.##} {y:0.##}h{width:0.##}v{height:0.##}h{-width:0.##}z", colour);

    static string Path(string data, string colour) => $"""<path d="{data}" fill="{Colour(colour)}"/>""";

    static string Line(string data, double width, string colour) =>
        $"""<path d="{data}" fill="none" stroke="{Colour(colour)}" stroke-width="{width}"/>""";

    /// <summary>
    /// A name not in the table is taken as a hex colour, so "ff0000" becomes "#ff0000".
    /// </summary>
    static string Colour(string name) => "#" + Colours.GetValueOrDefault(name, name);
}
