/*
 * Draws landscape pieces straight onto a Picture, with the random variation taken from that same
 * picture. Mountain and Cliff build their shapes from lists of points and paint them from the back
 * forward: a base colour, then shade, light and cover. The others are single motifs or scatterings
 * around given places. Colours and sizes come mostly from the caller, so the pale title scene and
 * the bright map can share the code.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Mountains, cliffs, grass and clouds: what the city's ground and the title picture share.</summary>
public static class Terrain
{
    static readonly Hue Granite = "#a79c98";

    /// <summary>A craggy peak with its foot at (x, y), paling by <paramref name="haze"/> into <paramref name="air"/>.</summary>
    public static void Mountain(this Picture p, double x, double y, double w, double h, Hue air, double haze, Hue foot)
    {
        // A ridge has ten points, the start and nine steps. The fixed indexes below, such as
        // west[3] and ridge[4], rely on that.
        const int Steps = 9;
        var peak = (X: x + p.Between(-.08, .08) * w, Y: y - h);
        // The power of 1.2 makes x lag behind y, so slopes are steep at the top and flatten out:
        // halfway down, a ridge has gone about .44 of the way across. The wander grows from zero,
        // so ridges that share a start also meet there.
        List<(double X, double Y)> Ridge((double X, double Y) from, double endX, double endY, double wander) =>
            [
                from,
                .. Enumerable
                    .Range(1, Steps)
                    .Select(n => (double)n / Steps)
                    .Select(t =>
                        (
                            from.X + (endX - from.X) * Math.Pow(t, 1.2) + p.Between(-wander, wander) * w * Math.Sqrt(t),
                            from.Y + (endY - from.Y) * t + p.Between(-.03, .03) * h
                        )
                    ),
            ];
        // The spine ends .14 of the height below the foot line, which pushes the middle of the
        // mountain towards the viewer.
        var (west, spine, east) = (
            Ridge(peak, x - w / 2, y, .022),
            Ridge(peak, x + w * .04, y + h * .14, .05),
            Ridge(peak, x + w / 2, y, .022)
        );
        // Goes down one ridge and back up the other, which closes the area between them.
        static string Face(List<(double X, double Y)> a, List<(double X, double Y)> b) =>
            Through(a.Concat(Enumerable.Reverse(b))) + "z";
        Hue Far(Hue hue) => hue.Mix(air, haze);

        var outline = Through([.. west, spine[^1], .. Enumerable.Reverse(east)]) + "z";
        p.Fill(
            outline,
            p.Linear(0, 1, Far(Granite.Lit(1.3)), Far(Granite.Lit(1.2)), Far(Granite.Mix(foot, .45)), foot)
        );
        // Short and long drops alternate to give a jagged hem. It starts and ends at the fourth
        // point of the outer ridges, where the snow outline below picks it up.
        var snowLine = Enumerable
            .Range(0, 7)
            .Select(n =>
                (
                    west[3].X + (east[3].X - west[3].X) * (n + 1) / 8,
                    peak.Y + h * (n % 2 == 0 ? p.Between(.24, .3) : p.Between(.36, .48))
                )
            );
        p.Fill(Through([.. west.Take(4), .. snowLine, .. east.Take(4).Reverse()]) + "z", Far("#fffaf0"));
        // Two ridges leave one point and end .06 of the width apart, which makes a thin wedge.
        // With w = 500 and a lean of -.2 they end about 40 and 10 to the left of the start.
        string Gully(List<(double X, double Y)> ridge, int n, double lean) =>
            Face(
                Ridge(ridge[n], ridge[n].X + w * lean * .4, y, .014),
                Ridge(ridge[n], ridge[n].X + w * lean * .4 + w * .06, y, .014)
            );
        var shade = p.Veil(0, 1, Far("#2f3f78"), .5, .52, .42, 0);
        p.Fill(
            Gully(west, 2, -.2) + Gully(west, 4, -.12) + Gully(spine, 3, -.3),
            p.Veil(0, 1, Far("#3c4878"), .36, .3, 0)
        );
        // The side right of the spine is darkened before its pale gullies go on, or the shade
        // would cover them.
        p.Fill(Face(spine, east), shade);
        p.Fill(Gully(east, 2, .12) + Gully(east, 4, .1), p.Veil(0, 1, Far("#d8d4e4"), .3, .22, 0));
    }

    /// <summary>A rock face hanging from a grassy brink that runs from left to right.</summary>
    public static void Cliff(this Picture p, IReadOnlyList<(double X, double Y)> brink, double drop, Hue grass)
    {
        Hue rock = "#b9a488";
        // One foot for each brink point, at the same index, which the crag loop needs. ToList
        // keeps the random feet the same for the shadow, the wall and the crags.
        var feet = brink.Select(b => (X: b.X + p.Between(-7, 7), Y: b.Y + drop * p.Between(.9, 1.1))).ToList();
        // Three thin layers of falling width add up to a shadow that is darkest at the foot and
        // fades outwards.
        foreach (var width in new[] { 70, 44, 20 })
            p.Line(Through(feet.Select(f => (f.X + 10, f.Y + 6))), "#16382c", width, .11);
        p.Fill(Through(brink.Concat(Enumerable.Reverse(feet))) + "z", rock.Lit(.52));
        // Three ranks of crags, each lower and nearer than the one behind it.
        foreach (var (rank, share) in new[] { (1.0, 1), (.62, .6), (.3, .5) })
        {
            // One crag at most for each gap between neighbours, so a brink of fewer than two
            // points gets none.
            for (var n = 0; n + 1 < brink.Count; n++)
            {
                if (!p.Chance(share))
                    continue;
                // The back rank spans the full height from brink to foot. Nearer ranks are lower:
                // with a drop of 105, the second is about 46 to 78 high.
                var (w, h) = (
                    (brink[n + 1].X - brink[n].X) * p.Between(.5, .8),
                    rank < 1 ? drop * rank * p.Between(.7, 1.2) : feet[n].Y - brink[n].Y
                );
                // Edge is where the lit and the shaded face meet. Nearer ranks also stand lower,
                // by about 12 for the last one at a drop of 105.
                var (x, y, edge) = (
                    feet[n].X + w * (rank < 1 ? p.Between(0, 1) : .6),
                    feet[n].Y + (1 - rank) * drop * .16,
                    w * p.Between(-.1, .35)
                );
                var face = rock.Lit(p.Between(.88, 1.12));
                // The whole crag is filled in shade first. The next fill lights the left part up
                // to edge and leaves the right part dark.
                p.Fill(
                    $"M{x - w} {y - 4}L{x - w * .8} {y - h}H{x + w * .75}L{x + w} {y - 6}L{x + edge} {y + 5}z",
                    p.Linear(0, 1, face.Lit(.72), face.Lit(.55))
                );
                p.Fill(
                    $"M{x - w} {y - 4}L{x - w * .8} {y - h}L{x + edge} {y - h + 7}l{p.Between(-6, 6)} {h * .5}L{x + edge} {y + 5}z",
                    p.Linear(0, 1, face.Lit(1.2), face.Lit(.85))
                );
                // The back rank gets no ledge, because its top ends at the brink and the turf goes
                // over it.
                if (rank < 1)
                    p.Fill(
                        $"M{x - w * .8} {y - h}l{w * .7} -6L{x + w * .75} {y - h}L{x + edge} {y - h + 7}z",
                        p.Chance(.5) ? grass.Lit(1.1) : face.Lit(1.45)
                    );
            }
        }
        // The second oval sits .18 of the drop to the right, about 19 at a drop of 105, and helps
        // to close the gap to the next brink point.
        var turf = brink
            .SelectMany(b => new[] { (b.X, b.Y), (X: b.X + drop * .18, Y: b.Y + p.Between(-3, 5)) })
            .Select(b => (b.X, b.Y, R: drop * p.Between(.15, .26)))
            .ToList();
        // The darker ovals, slightly lower and to the right, must come first to show as a shadow
        // under the lip.
        p.Fill(string.Concat(turf.Select(t => Oval(t.X + 2, t.Y + 5, t.R, t.R * .5))), grass.Lit(.55));
        p.Fill(string.Concat(turf.Select(t => Oval(t.X, t.Y - 1, t.R, t.R * .55))), grass);
    }

    /// <summary>
    /// (x, y) is the middle of the upper edge, and the sheet ends 8 wider on both sides. Streaks
    /// start within .55 of the drop and are at most .45 long, so they stop at its foot.
    /// </summary>
    public static void Waterfall(this Picture p, double x, double y, double w, double drop)
    {
        p.Fill(
            $"M{x - w / 2} {y}q{w / 2} -14 {w} 0l8 {drop}h{-w - 16}z",
            p.Linear(0, 1, "#6fd0e4", "#c8f4fa", "#7fd0ec", "#ffffff")
        );
        p.Line(
            Repeat(
                26,
                _ => $"M{x + p.Between(-.47, .47) * w} {y + p.Between(0, .55) * drop}v{p.Between(.15, .45) * drop}"
            ),
            "#ffffff",
            2.6,
            .75
        );
        for (var n = 0; n < 9; n++)
            p.Glow(x + (n - 4) * w / 7, y + drop + p.Between(-8, 10), w * .3, w * .2, "#ffffff", .9);
    }

    /// <summary>Tufts of grass in loose clusters around the given places.</summary>
    public static void Tufts(this Picture p, IEnumerable<(double X, double Y)> places, Hue hue, double opacity) =>
        p.Fill(
            string.Concat(
                places.Select(at =>
                    Repeat(
                        4,
                        _ => $"M{at.X + p.Between(-36, 36):0} {at.Y + p.Between(-16, 16):0}l-4-8 5 5 1-9 3 9 5-6-3 9z"
                    )
                )
            ),
            hue,
            opacity
        );

    /// <summary>
    /// Two sideways rolls are added, so flowers reach 44 units out but gather near the middle.
    /// </summary>
    public static void Flowers(this Picture p, IEnumerable<(double X, double Y)> places, Hue hue) =>
        p.Line(
            string.Concat(
                places.Select(at =>
                    Repeat(
                        11,
                        _ => $"M{at.X + p.Between(-22, 22) + p.Between(-22, 22):0} {at.Y + p.Between(-16, 16):0}h1"
                    )
                )
            ),
            hue,
            3.6,
            .9
        );

    /// <summary>A soft heap of cloud, <paramref name="w"/> wide.</summary>
    public static void Cloud(this Picture p, double x, double y, double w, Hue light, Hue shade)
    {
        var puffs = Enumerable
            .Range(0, 11)
            .Select(n =>
            {
                // The squared sine swells the puffs in the middle. At w = 400 the end ones have a
                // radius near 19, the middle one 32 to 49.
                var r = w * (.045 + .065 * Math.Pow(Math.Sin((n + .5) * Math.PI / 11), 2) * p.Between(.55, 1.2));
                return (X: x + (n - 5) * w * .06, Y: y - r * p.Between(.5, 1.1), R: r);
            })
            .ToList();
        p.Glow(x, y - w * .02, w * .58, w * .07, light, .7);
        p.Fill(string.Concat(puffs.Select(c => Disc(c.X, c.Y, c.R))), p.Veil(0, 1, shade.Mix(light, .45), 1, 1, .8, 0));
        // Smaller discs set up and to the left leave a shaded rim at the lower right of each puff.
        p.Fill(
            string.Concat(puffs.Select(c => Disc(c.X - c.R * .14, c.Y - c.R * .2, c.R * .78))),
            p.Veil(0, 1, light, 1, .95, .5, 0)
        );
    }

    /// <summary>A sailing boat heading left, with its waterline at the origin.</summary>
    public static void Boat(this Picture p)
    {
        p.Glow(4, 4, 52, 11, "#12406a", .5);
        p.Line("M-38 2q30 12 76 0M20 9l30-1", "#ffffff", 1.6, .7);
        p.Rod("M0-8V-72", Dye.Wood, 2);
        p.Form("M3-68Q30-44 30-17L3-14z", Dye.Linen);
        p.Form("M-3-62Q-26-40-34-17L-3-15z", "#f08a5a");
        p.Fill("M0-73l13 3-13 4z", Dye.Red);
        // The hull comes after the mast so that it covers the mast's foot.
        p.Form("M-40-15Q0-7 34-13L28 1Q0 8-26 1z", Dye.Wood);
        p.Line("M-35-10Q0-3 32-9", Dye.Gold, 1.4);
    }
}
