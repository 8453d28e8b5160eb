/*
 * Gives pictures a common look by building shapes from layered copies of one path. Solid handles
 * filled outlines and Limb handles strokes; Wheel combines both, while Studs and Star are plain
 * single paths for small details. These are extension methods on Picture that write straight into
 * it, so a caller's order of calls decides what overlaps what.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>The style of every unit picture: inked forms with a lit rim and a hard shadow to the lower right.</summary>
public static class Brush
{
    public static readonly Hue Leather = "#7c4a2a",
        Bronze = "#e0a040",
        Gunmetal = "#4c5464",
        Olive = "#6f8444";

    const double Ink = 1.7;

    public static void Solid(this Picture p, string path, Hue hue, double depth = 4)
    {
        // The base is the shadow colour. A lighter copy, clipped to the shape and moved up and
        // left, leaves the base visible as a strip at the lower right; depth 4 moves it by -4 and
        // -2.8, and a larger depth widens the strip.
        p.Fill(path, hue.Lit(.66));
        p.Clipped(
            path,
            () =>
            {
                p.Group(
                    $"translate({-depth} {-depth * .7})",
                    () => p.Fill(path, p.Linear(.7, 1, hue.Lit(1.25), hue, hue.Lit(.88)))
                );
                // The pale line is shifted the opposite way, so the clip keeps its upper left part
                // inside the shape as a lit rim.
                p.Group("translate(1.6 1.8)", () => p.Line(path, hue.Lit(1.7), 1.6, .55));
            }
        );
        // The outline comes last and outside the clip, so it keeps its full width and covers the
        // cut edges.
        p.Line(path, hue.Lit(.22), Ink);
    }

    public static void Limb(this Picture p, string path, Hue hue, double thickness)
    {
        // Four strokes, each narrower than the last. For thickness 5 they are 8.06, 5, 3.4 and 1
        // wide; the last two move up and left, leaving shade on the lower right.
        p.Line(path, hue.Lit(.22), thickness + Ink * 1.8);
        p.Line(path, hue.Lit(.7), thickness);
        p.Group($"translate({-thickness * .11} {-thickness * .11})", () => p.Line(path, hue, thickness * .68));
        p.Group(
            $"translate({-thickness * .2} {-thickness * .2})",
            () => p.Line(path, hue.Lit(1.3), thickness * .2, .7)
        );
    }

    public static void Turned(this Picture p, double x, double y, double degrees, Action draw) =>
        p.Group($"translate({x} {y}) rotate({degrees})", draw);

    public static void Studs(
        this Picture p,
        int count,
        double x,
        double y,
        double dx,
        double dy,
        Hue hue,
        double r = 2
    ) => p.Edged(Repeat(count, n => Disc(x + n * dx, y + n * dy, r)), hue, hue.Lit(.4), .6);

    public static void GroundShadow(this Picture p, double rx) => p.Glow(4, -1, rx, 13, Dye.Shadow, .6);

    public static void Wheel(this Picture p, double x, double y, double r, Hue wood) =>
        p.Place(
            x,
            y,
            1,
            () =>
            {
                // Each n draws one line through the hub, with k = 1 and -1 as its ends. Five
                // lines, 36 degrees apart, look like ten spokes; the rim and hub painted
                // afterwards cover their ends and their crossing.
                p.Limb(
                    Repeat(
                        5,
                        n =>
                            Through(
                                new[] { 1, -1 }.Select(k =>
                                    (k * r * Math.Cos(n * Math.PI / 5), k * r * Math.Sin(n * Math.PI / 5))
                                )
                            )
                    ),
                    wood,
                    r * .09
                );
                p.Limb(Disc(0, 0, r - 2), wood, r * .2);
                p.Line(Disc(0, 0, r * 1.08), Gunmetal, 2.6);
                p.Solid(Disc(0, 0, r * .24), Bronze, 2);
            }
        );

    public static void Star(this Picture p, double x, double y, double r, Hue hue) =>
        p.Fill(
            Through(
                Enumerable
                    .Range(0, 10)
                    .Select(n => (Angle: n * Math.PI / 5, Reach: n % 2 == 0 ? r : r * .42))
                    .Select(k => (x + k.Reach * Math.Sin(k.Angle), y - k.Reach * Math.Cos(k.Angle)))
            ) + "z",
            hue
        );
}
