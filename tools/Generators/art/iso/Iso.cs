using System.Numerics;
using System.Text;

namespace Halvereth.Generators;

/// <summary>
/// An isometric model, painted back to front around the origin. On the screen x runs to the lower right, y to the
/// lower left and z up. The sun stands to the left: faces towards +y are lit and faces towards +x are in shade.
/// </summary>
public sealed partial class Iso(double left, double top, double width, double height, int seed = 1)
    : Picture(left, top, width, height, seed)
{
    public const double Sunny = 1.1,
        Shady = .7,
        Overhead = 1.16;

    // Shadows of tall things are cut short so that they stay on the sprite.
    const double TallestShadow = 85;

    readonly StringBuilder shadows = new();

    public static (double X, double Y) At(double x, double y, double z = 0) => (x - y, (x + y) / 2 - z);

    public static string Point(double x, double y, double z = 0) => $"{x - y} {(x + y) / 2 - z}";

    public static string Diamond(double x, double y, double w, double d, double z = 0) =>
        $"M{Point(x - w / 2, y - d / 2, z)}L{Point(x + w / 2, y - d / 2, z)}L{Point(x + w / 2, y + d / 2, z)}L{Point(x - w / 2, y + d / 2, z)}z";

    /// <summary>Paints solids over the shadows that they cast on whatever was painted before.</summary>
    public void Raise(Action solids)
    {
        shadows.Clear();
        var drawn = Capture(solids);
        Line(shadows.ToString(), Dye.Shadow, 5, .07);
        Fill(shadows.ToString(), Dye.Shadow, .27);
        Add(drawn);
    }

    /// <summary>Draws flat artwork standing upright at a place in the model.</summary>
    public void Stand(double x, double y, double z, double scale, Action draw) =>
        Place(x - y, (x + y) / 2 - z, scale, draw);

    /// <summary>A box centred on (x, y), standing at height z.</summary>
    public Block Box(double x, double y, double w, double d, double h, Fabric fabric, double z = 0)
    {
        var block = new Block(this, x, y, z, w, d, h, fabric);
        var (from, to) = (Reach(z), Reach(z + h));
        var (x0, x1, y0, y1) = (x - w / 2, x + w / 2, y - d / 2, y + d / 2);
        shadows.Append(
            $"M{Point(x0 + from, y0)}L{Point(x0 + to, y0 - to / 4)}L{Point(x1 + to, y0 - to / 4)}"
                + $"L{Point(x1 + to, y1 - to / 4)}L{Point(x1 + from, y1)}L{Point(x0 + from, y1)}z"
        );
        Panel(V(x0, y1, z), Vector3.UnitX, V(0, 0, h), w, 0, fabric, Sunny);
        Panel(V(x1, y1, z), -Vector3.UnitY, V(0, 0, h), d, 0, fabric, Shady);
        Edged(Diamond(x, y, w, d, z + h), fabric.Hue.Lit(Overhead), fabric.Hue.Lit(.55), .5);
        Line($"M{Point(x0, y1, z + h)}L{Point(x1, y1, z + h)}V{At(x1, y1, z).Y}", fabric.Hue.Lit(1.5), .7, .7);
        return block;
    }

    /// <summary>A cylinder whose radius is measured on the screen.</summary>
    public Round Drum(double x, double y, double r, double h, Fabric fabric, double z = 0)
    {
        Lathe(x, y, z, h, _ => r, fabric, steps: 1);
        var (a, b) = At(x, y, z + h);
        Edged(Oval(a, b, r, r / 2), fabric.Hue.Lit(Overhead), fabric.Hue.Lit(.55), .5);
        return new Round(this, x, y, z, r, h, fabric);
    }

    /// <summary>
    /// A flat, textured face: <paramref name="w"/> long from the origin along <paramref name="along"/>, and
    /// narrowing by <paramref name="inset"/> on each side as it climbs <paramref name="up"/>.
    /// </summary>
    public void Panel(Vector3 origin, Vector3 along, Vector3 up, double w, double inset, Fabric fabric, double light)
    {
        double h = up.Length();
        var (o, u, v) = (Project(origin), Project(along), Project(-Vector3.Normalize(up)));
        var hue = fabric.Hue.Lit(light);
        var isRoof = up.Z < h - .01;
        var paint =
            h < 7 || up.Z == 0 ? hue.ToString()
            : isRoof ? Linear(0, 1, fabric.Hue.Lit(light + .2), hue.Lit(.88))
            : Linear(0, 1, hue.Lit(.9), hue.Lit(1.03), hue, hue.Lit(.8));
        Group(
            $"matrix({u.X} {u.Y} {v.X} {v.Y} {o.X} {o.Y})",
            () =>
            {
                Edged($"M0 0H{w}L{w - inset} {-h}H{inset}z", paint, hue.Lit(.5), .6);
                if (fabric.Course > 0)
                    Texture(w, h, inset, fabric, hue);
            }
        );
    }

    /// <summary>A solid of revolution; <paramref name="radius"/> maps a share of the height to a screen radius.</summary>
    public void Lathe(
        double x,
        double y,
        double z,
        double h,
        Func<double, double> radius,
        Fabric fabric,
        Hue? stripe = null,
        int steps = 12
    )
    {
        var (a, b) = At(x, y, z);
        (double X, double Y) On(double t, double angle) =>
            (a + radius(t) * Math.Cos(angle), b - h * t + radius(t) / 2 * Math.Sin(angle));
        // The angle at which the surface turns away from the eye.
        double Rim(double t)
        {
            var (low, high) = (Math.Max(0, t - .01), Math.Min(1, t + .01));
            return Math.Asin(Math.Clamp((radius(high) - radius(low)) / ((high - low) * h * 2), -1, 1));
        }
        IEnumerable<(double, double)> Meridian(double angle) =>
            Enumerable
                .Range(0, steps + 1)
                .Select(n => (double)n / steps)
                .Select(t => On(t, Math.Clamp(angle, Rim(t), Math.PI - Rim(t))));
        string Arc(double t)
        {
            var (from, to) = (On(t, Rim(t)), On(t, Math.PI - Rim(t)));
            return $"M{from.X} {from.Y}A{radius(t)} {radius(t) / 2} 0 {(Rim(t) < -.01 ? 1 : 0)} 1 {to.X} {to.Y}";
        }

        var outline = Arc(0) + "L" + Through(Meridian(9).Concat(Meridian(-9).Reverse()))[1..] + "z";
        var hue = fabric.Hue;
        Edged(
            outline,
            Linear(1, 0, hue.Lit(.92), hue.Lit(1.3), hue.Lit(1.02), hue.Lit(.72), hue.Lit(.56)),
            hue.Lit(.42),
            .6
        );
        const int Gores = 9;
        for (var n = -1; stripe is { } cloth && n <= Gores; n += 2)
        {
            var gore = Meridian(Math.PI * n / Gores).Concat(Meridian(Math.PI * (n + 1) / Gores).Reverse());
            Fill(Through(gore) + "z", cloth.Lit(Math.Min(1.1, .62 + .075 * n)));
        }
        if (fabric.Course > 0)
        {
            var rows = Math.Max(1, (int)(h / fabric.Course));
            string Joints(int row)
            {
                var (low, high) = ((double)row / rows, (row + 1.0) / rows);
                var count = (int)(radius(low) * 2.6 / fabric.Joint);
                return Repeat(
                    count,
                    n => Through(new[] { low, high }.Select(t => On(t, Math.PI * (n + .25 + row % 2 * .5) / count)))
                );
            }
            Line(Repeat(rows - 1, n => Arc((n + 1.0) / rows)) + Repeat(rows, Joints), hue.Lit(.35), .55, .3);
        }
        CastRound(x, y, z, h, radius(0), radius(1));
    }

    public static Vector3 V(double x, double y, double z) => new((float)x, (float)y, (float)z);

    void CastRound(double x, double y, double z, double h, double foot, double head)
    {
        var (a, b) = At(x + Reach(z), y - Reach(z) / 4);
        var (c, d) = At(x + Reach(z + h), y - Reach(z + h) / 4);
        head = Math.Max(head, .5);
        shadows.Append(
            $"M{a} {b + foot / 2}a{foot} {foot / 2} 0 0 1 0 {-foot}L{c} {d - head / 2}a{head} {head / 2} 0 0 1 0 {head}z"
        );
    }

    /// <summary>Courses of stones or tiles, a few of them paler or darker than the rest.</summary>
    void Texture(double w, double h, double inset, Fabric fabric, Hue hue)
    {
        StringBuilder seams = new(),
            pale = new(),
            dark = new();
        var rows = Math.Max(1, (int)Math.Round(h / fabric.Course));
        var course = Math.Round(h / rows, 2);
        for (var row = 0; row < rows; row++)
        {
            var (foot, margin) = (-row * course, inset * (row + .7) / rows);
            if (row > 0 && !fabric.Scalloped)
                seams.Append($"M{inset * row / rows} {foot:0.#}H{w - inset * row / rows}");
            for (var u = -(row % 2) * fabric.Joint / 2; u < w - margin; u += fabric.Joint)
            {
                var (from, to) = (Math.Max(u, margin), Math.Min(u + fabric.Joint, w - margin));
                if (to - from < 1.5)
                    continue;
                if (fabric.Scalloped)
                    seams.Append($"M{from:0.#} {foot - 2:0.#}q{(to - from) / 2:0.#} 3.6 {to - from:0.#} 0");
                else if (from > margin)
                    seams.Append($"M{from:0.#} {foot:0.#}v{-course}");
                if (Chance(.34))
                    (Chance(.5) ? pale : dark).Append($"M{from:0.#} {foot:0.#}H{to:0.#}v{-course}H{from:0.#}z");
            }
        }
        Fill(pale.ToString(), hue.Lit(1.6), .26);
        Fill(dark.ToString(), hue.Lit(.45), .15);
        Line(seams.ToString(), hue.Lit(.35), fabric.Scalloped ? .75 : .55, fabric.Scalloped ? .42 : .3);
    }

    static double Reach(double z) => Math.Min(z, TallestShadow) * .36;

    static (double X, double Y) Project(Vector3 p) => At(p.X, p.Y, p.Z);
}
