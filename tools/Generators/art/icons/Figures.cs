/*
 * Writes SVG path strings for simple shapes and rewrites any path under a matrix. Circle, Oval,
 * Rect and Radial only compose text, in the caller's own coordinates. Place is the step through
 * which Icon passes its figures: it parses them with SkiaSharp, applies the transform and prints
 * the segments again, with ConicAsCubic replacing the one kind that SVG lacks.
 */
using System.Text;
using SkiaSharp;

namespace Halvereth.Generators;

/// <summary>SVG path data for the plain figures that icons are built from. Holes are made by joining two figures.</summary>
public static class Figures
{
    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half arcs are needed, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static string Oval(double x, double y, double rx, double ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z";

    public static string Rect(double x, double y, double width, double height, double corner = 0)
    {
        if (corner == 0)
            return $"M{x} {y}h{width}v{height}h{-width}z";
        // The corner must not exceed half the shorter side, or the straight runs turn negative and
        // fold back. Rect(-19, 41, 59, 18, 5) has runs of 49 and 8.
        var (r, across, down) = (corner, width - 2 * corner, height - 2 * corner);
        var arc = $"a{r} {r} 0 0 1";
        return $"M{x + r} {y}h{across}{arc} {r} {r}v{down}{arc} {-r} {r}h{-across}{arc} {-r} {-r}v{-down}{arc} {r} {-r}z";
    }

    /// <summary>A closed figure round the origin whose corners take the given radii in turn, starting at the top.</summary>
    public static string Radial(int repeats, params double[] radii)
    {
        var corners = repeats * radii.Length;
        // Corners run clockwise at equal angles, cycling through the radii. Radial(12, 60, 36) has
        // 24 corners, 15 degrees apart, starting 0 -60 and then 9.32 -34.77.
        var points = Enumerable
            .Range(0, corners)
            .Select(n => (Angle: Math.Tau * n / corners, Radius: radii[n % radii.Length]))
            .Select(p => $"{p.Radius * Math.Sin(p.Angle):0.##} {-p.Radius * Math.Cos(p.Angle):0.##}");
        return $"M{string.Join("L", points)}z";
    }

    /// <summary>The same figure under a transform, written out in absolute coordinates.</summary>
    internal static (string Data, SKRect Bounds) Place(string figure, SKMatrix transform)
    {
        using var path = SKPath.ParseSvgPathData(figure) ?? throw new FormatException($"Bad path data: {figure}");
        path.Transform(transform);
        var data = new StringBuilder();
        var points = new SKPoint[4];
        using var segments = path.CreateRawIterator();
        // The iterator puts a segment's start in points[0], so lines and curves print from
        // points[1] on. The conic weight belongs to the current segment and must be read before
        // the next step.
        for (SKPathVerb verb; (verb = segments.Next(points)) != SKPathVerb.Done; )
        {
            data.Append(
                verb switch
                {
                    SKPathVerb.Move => "M" + Join(points[0]),
                    SKPathVerb.Line => "L" + Join(points[1]),
                    SKPathVerb.Quad => "Q" + Join(points[1], points[2]),
                    SKPathVerb.Cubic => "C" + Join(points[1], points[2], points[3]),
                    SKPathVerb.Conic => "C" + ConicAsCubic(points, segments.ConicWeight()),
                    _ => "z",
                }
            );
        }
        return (data.ToString(), path.TightBounds);
    }

    static string ConicAsCubic(SKPoint[] points, float weight)
    {
        // Both handles go this fraction of the way from their end to the control point. A quarter
        // circle has weight .707, giving .552; weight 1 gives 2/3, which matches a quadratic
        // exactly.
        var pull = 4 * weight / (3 * (1 + weight));
        SKPoint Handle(SKPoint end) => new(end.X + (points[1].X - end.X) * pull, end.Y + (points[1].Y - end.Y) * pull);
        return Join(Handle(points[0]), Handle(points[2]), points[2]);
    }

    static string Join(params SKPoint[] points) => string.Join(" ", points.Select(p => $"{p.X:0.#} {p.Y:0.#}"));
}
