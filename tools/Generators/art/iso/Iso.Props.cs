/*
 * Furnishes a model with ground surfaces and small props. Solid parts go through Box, Drum or
 * Lathe, which also record cast shadows for Raise; flat artwork goes through Stand, which moves
 * the origin to a model position and records none. Nothing sorts by depth, so the order of calls
 * decides what covers what, both inside a prop and between props. Props nest where one contains
 * another, as the crane does with its crate.
 */
namespace Halvereth.Generators;

// Yards, and the small things that stand in them.
public sealed partial class Iso
{
    /// <summary>The side of a building's square plot.</summary>
    public const double PlotSide = 116;

    /// <summary>Trodden earth that frays into the grass.</summary>
    public void EarthYard(Hue soil)
    {
        // Traces a square with rounded corners. Dividing by the sixth root of sin^6 + cos^6 gives
        // the distance to the edge at each angle: for half 56 that is 56 along an axis, but about
        // 70.6 on the diagonal, which puts the corner near (49.9, 49.9). Between then shifts each
        // point by up to 3.
        string Patch(double half) =>
            Blob([
                .. Enumerable
                    .Range(0, 28)
                    .Select(n => Math.SinCos(n * Math.Tau / 28))
                    .Select(p =>
                        (p, k: (half + Between(-3, 3)) / Math.Pow(Math.Pow(p.Sin, 6) + Math.Pow(p.Cos, 6), 1 / 6.0))
                    )
                    .Select(q => At(q.p.Cos * q.k, q.p.Sin * q.k)),
            ]);
        // Each call to Patch wobbles anew, so the faint outer patch shows past the inner one by an
        // uneven margin.
        Fill(Patch(62), soil.Lit(.85), .35);
        Fill(Patch(56), soil);
        Glow(-10, 8, 85, 40, soil.Lit(1.4), .7);
        string Speck(int _)
        {
            var (a, b) = At(Between(-52, 52), Between(-52, 52));
            return Oval(a, b, Between(1, 2.6), Between(.6, 1.1));
        }
        Fill(Repeat(40, Speck), soil.Lit(.6), .4);
        // Grass tufts alternate between the edges y = 55 and x = 55, the two nearest the viewer,
        // eight on each.
        Line(
            Repeat(
                16,
                n => $"M{(n % 2 == 0 ? Point(Between(-50, 50), 55) : Point(55, Between(-50, 50)))}l-2-3m2 3v-4m0 4l2-3"
            ),
            "#5c9c38",
            1
        );
    }

    /// <summary>A raised floor of flagstones.</summary>
    public void PavedYard(Hue stone, double flag = 9.5)
    {
        // Three nested strokes overlap towards the slab, so the contact shadow deepens from .11 at
        // the outside to about .3 beside the stone.
        foreach (var spread in new[] { 14, 9, 4 })
            Line(Diamond(1, 0, PlotSide, PlotSide, -4), "#24401c", spread, .11);
        // Starting at -4 with a height of 4 puts the top at z 0, the level on which props stand by
        // default.
        Box(0, 0, PlotSide, PlotSide, 4, new Fabric(stone.Lit(.9), 4, 10), -4);
        var half = PlotSide / 2 - 3;
        // Lays a Panel flat by pointing its up vector along -y. It starts at (-55, 55) and
        // measures 110 each way, leaving a rim of 3; at the default flag size that makes 12 rows.
        Panel(V(-half, half, 0), V(1, 0, 0), V(0, -2 * half, 0), 2 * half, 0, new Fabric(stone, flag, flag), 1.08);
    }

    /// <summary>
    /// Lies flat at z 0 and records no shadow, so whatever stands on it has to be painted later.
    /// </summary>
    public void Lawn(double x, double y, double w, double d, Hue? grass = null) =>
        Edged(
            Diamond(x, y, w, d),
            Linear(1, 1, (grass ?? "#7dbb48").Lit(1.1), (grass ?? "#7dbb48").Lit(.85)),
            "#efe4c8",
            1.2
        );

    public void Carpet(double x, double y, double w, double d) =>
        Edged(Diamond(x, y, w, d), Dye.Red.Lit(.9), Dye.Gold, 1);

    /// <summary>
    /// Traces a block 4.6 square and 5 high by hand from its near bottom corner. The outline is
    /// filled in the colour of the top, then the two side faces cover all but the top. Unlike Box
    /// it records no shadow.
    /// </summary>
    public void Merlon(double x, double y, double z, Hue stone)
    {
        var start = $"M{Point(x + 2.3, y + 2.3, z)}";
        Edged(start + "l4.6-2.3v-5l-4.6-2.3-4.6 2.3v5z", stone.Lit(1.3), stone.Lit(.45), .5);
        Fill(start + "l-4.6-2.3v-5l4.6 2.3z", stone);
        Fill(start + "l4.6-2.3v-5l-4.6 2.3z", stone.Lit(Shady));
    }

    /// <summary>
    /// The shaft starts 1.5 up and is h - 3.5 long: for h 20 it ends at 18. Keep h above 3.5, since
    /// Lathe divides by the shaft's height.
    /// </summary>
    public void Column(double x, double y, double z, double h) =>
        Box(x, y, 5, 5, 1.5, Fabric.Trim, z)
            .Model.Drum(x, y, 2.8, h - 3.5, Fabric.Trim, z + 1.5)
            .Ring(Fabric.Gold, 1, 2);

    /// <summary>
    /// The origin is the top of the pole, so the cloth keeps its place whatever the pole's length.
    /// </summary>
    public void Flag(double x, double y, double z, Hue cloth, double pole = 17, Hue? band = null) =>
        Stand(
            x,
            y,
            z + pole,
            1,
            () =>
            {
                Rod($"M0 0v{pole}", "#b89a6a", .7);
                // With a band the cloth becomes an even strip whose waves the band's path repeats,
                // so the stripe follows the edges.
                var shape = band is null
                    ? "M.5 0q5-2.5 8 .5t9 1.5q-4 4.5-9 3.5t-8 2z"
                    : "M.5 0q4-2 7 0t7 0v10q-4 2-7 0t-7 0z";
                Edged(shape, Linear(1, 0, cloth, cloth.Lit(1.3), cloth.Lit(.75), cloth), cloth.Lit(.5), .4);
                if (band is { } stripe)
                    Fill("M.5 3.4q4-2 7 0t7 0v3.2q-4 2-7 0t-7 0z", stripe);
                Fill(Disc(0, -1, 1.3), Dye.Gold);
            }
        );

    public void Tree(double x, double y, double scale = .5, Hue? leaf = null) =>
        Stand(x, y, 0, scale, () => this.Oak(leaf ?? Flora.Leaf));

    public void Fir(double x, double y, double scale = .5) => Stand(x, y, 0, scale, () => this.Pine(Flora.Needle));

    public void Poplar(double x, double y, double scale = .4) =>
        Stand(x, y, 0, scale, () => this.Cypress(Flora.Needle));

    public void Shrub(double x, double y, Hue? flowers = null) =>
        Stand(x, y, 0, .48, () => this.Bush(Flora.Leaf, flowers));

    public void Crate(double x, double y, double size = 10, double z = 0)
    {
        var (half, wood) = (size / 2 - .7, new Fabric("#dba55c"));
        // For size 10 the frame runs from -4.3 to 4.3 across and from -.7 to -9.3 up, with a
        // diagonal between two corners.
        var brace = Rect(-half, -size + .7, 2 * half, 2 * half) + $"M{-half} -.7L{half} {.7 - size}";
        Box(x, y, size, size, size, wood, z)
            .OnLeft(0, 0, m => m.Line(brace, "#96602c", 1.2))
            .OnRight(0, 0, m => m.Line(brace, "#63401f", 1.2));
    }

    public void Barrel(double x, double y)
    {
        // The radius swells from 4.4 at the ends to 5.6 halfway. Lathe paints only the side, so
        // the lid below has to match the end radius and the height of 11.
        Lathe(x, y, 0, 11, t => 4.4 + 1.2 * Math.Sin(t * Math.PI), new Fabric("#b4763c"), steps: 4);
        Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                Line("M-5.2-3q5.2 4.6 10.4 0M-5.2-8q5.2 4.6 10.4 0", "#45404a", .9);
                Edged(Oval(0, -11, 4.4, 2.2), "#d9a868", "#5a381e");
            }
        );
    }

    public void Sack(double x, double y) =>
        Stand(x, y, 0, 1, () => Form("M-2-9l-1.5-3h7l-1.5 3c6 4 6 11-2 11s-8-7-2-11z", "#e9d2a0", .5));

    public void LogPile(double x, double y)
    {
        // Lower rows come first, and each higher row rests over the gaps of the one below: three
        // logs, two, then one.
        foreach (var (across, z) in new[] { (-6.0, 3.0), (0, 3), (6, 3), (-3, 8), (3, 8), (0, 13) })
        {
            Rod($"M{Point(x + across, y - 9, z)}L{Point(x + across, y + 9, z)}", Dye.Wood, 5);
            Stand(x + across, y + 9, z, 1, () => Edged(Disc(0, 0, 2.7) + Disc(0, 0, 1), "#f0cd90", "#9a6334", .5));
        }
    }

    /// <summary>
    /// The artwork is ten units to either side, hence the scale of r / 10.
    /// </summary>
    public void GoldHeap(double x, double y, double r, double z = 0) =>
        Stand(
            x,
            y,
            z,
            r / 10,
            () =>
            {
                Glow(0, -3, 17, 12, "#ffe680", .6);
                Form("M-10 0Q-5-5-2-9Q0-11 2-9Q6-4 10 0Q9 4 0 4.5Q-9 4-10 0z", Dye.Gold, .4);
                for (var n = 0; n < 16; n++)
                {
                    // One value sets both height and spread, so coins fan out from the tip: at .5
                    // a coin lies at y -2.5 and within 5 of the middle.
                    var depth = Between(0, 1);
                    Edged(Oval(Between(-10, 10) * depth, depth * 13 - 9, 1.7, 1), "#ffe777", "#c07c10", .35);
                }
                Fill("M-3-13l.8 3.2 3.2.8-3.2.8-.8 3.2-.8-3.2-3.2-.8 3.2-.8z", "#ffffff");
            }
        );

    public void Chest(double x, double y)
    {
        // The open lid stands at the back and has to be painted before the body and the gold that
        // fills it.
        Box(x, y - 4, 14, 1.5, 15, new Fabric("#8a3c28"));
        Box(x, y, 14, 9, 7, new Fabric("#a8502e")).OnLeft(0, 0, m => m.Line("M-5-.5v-6M5-.5v-6M0-4v-2", Dye.Gold, 1.5));
        GoldHeap(x, y, 7, 7);
    }

    public void Smoke(double x, double y, double z) =>
        Stand(
            x,
            y,
            z,
            1,
            () =>
            {
                // Puffs rise by 6 each while their drift grows with the square of n, reaching 18.4
                // at the last, where opacity is down to .32.
                for (var n = 0; n < 5; n++)
                    Glow(n * n * .9 + n, -4 - n * 6, 6 + n * 2, 5.5 + n * 1.5, "#ffffff", 1 - n * .17);
            }
        );

    public void Fire(double x, double y, double z, double scale = 1, Hue? flame = null) =>
        Stand(
            x,
            y,
            z,
            scale,
            () =>
            {
                var hue = flame ?? "#ff7a1e";
                Glow(0, -4, 15, 14, hue.Lit(1.3), .6);
                Fill("M0 1C-7 0-5-6-3-9l1 3Q-2-11 1-15Q2-9 4-7C6-3 5 1 0 1z", hue);
                // A given flame colour gets a paler core of itself; without one the core is a
                // fixed yellow.
                Fill("M0 1C-4 0-2-4 0-8C3-4 4 0 0 1z", flame?.Lit(1.8) ?? "#ffe96a");
            }
        );

    public void Lantern(double x, double y, Hue? light = null) =>
        Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                Glow(0, -20, 10, 10, light ?? Dye.Lamp, .7);
                Rod("M0 0v-17M-1.5 0h3", "#3c4050", 1);
                Edged("M-1.6-17l-1-5h5.2l-1 5z", (light ?? Dye.Lamp).Lit(1.4), Dye.Ink, .6);
                Fill("M-3.5-22l3.5-3 3.5 3z", Dye.Ink);
            }
        );

    /// <summary>A row of sharpened stakes, from the far end to the near one.</summary>
    public void Palisade(double x0, double y0, double x1, double y1, double h = 14)
    {
        // One stake per 4 units plus one for the end: a run of 40 gives 11. The run must be at
        // least 4 long, or count is 0 and the positions become NaN.
        var count = (int)((Math.Abs(x1 - x0) + Math.Abs(y1 - y0)) / 4);
        for (var n = 0; n <= count; n++)
            Form(
                $"M{Point(x0 + (x1 - x0) * n / count, y0 + (y1 - y0) * n / count)}m-2.1 0v{-h + Between(-1, 1)}l2.1-4 2.1 4v{h}q-2 2-4.2 0z",
                "#b47a42",
                .5
            );
    }

    public void Fence(double x0, double y0, double x1, double y1, Hue hue, double gap = 9)
    {
        // Posts stand on both ends, so there are count + 1; the run must be at least one gap long
        // to avoid dividing by zero. Rails lie at heights 3 and 7.
        var count = (int)((Math.Abs(x1 - x0) + Math.Abs(y1 - y0)) / gap);
        var rails = Repeat(2, n => $"M{Point(x0, y0, 3 + n * 4)}L{Point(x1, y1, 3 + n * 4)}");
        Rod(
            rails + Repeat(count + 1, n => $"M{Point(x0 + (x1 - x0) * n / count, y0 + (y1 - y0) * n / count)}v-10"),
            hue,
            gap / 9
        );
    }

    public void Fountain(double x, double y, double r = 13)
    {
        Drum(x, y, r, 4, Fabric.Trim);
        // The water lies on the basin's top at z 4, inset by 2, and precedes the pillar that rises
        // out of it. Keep r above 2.
        Stand(x, y, 4, 1, () => Edged(Oval(0, 0, r - 2, r / 2 - 1), Linear(0, 1, "#2f8fd0", "#8fe4f4"), "#8a9aa8", .5));
        Drum(x, y, 1.5, 6, Fabric.Trim, 4).Ring(Fabric.Trim, 3, 1.5);
        Stand(x, y, 12, 1, () => Line("M0 0q-5-12-8 7M0 0q5-12 8 7M0 0v-8", "#e4fbff", 1.1, .9));
    }

    public void Guard(double x, double y, Hue coat) =>
        Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                Glow(2, 0, 7, 3, Dye.Shadow, .5);
                // The third stroke is the spear's shaft; its head, drawn with the helmet below,
                // starts at the same y of -19.
                Line("M-1.2 0v-5M1.2 0v-5M4 0v-19", "#4a3428", 1.1);
                Form("M-3-4l.8-7h4.4l.8 7z", coat, .4);
                Fill(Disc(0, -12.5, 2), "#f2c094");
                Form("M-2.4-13a2.4 3 0 0 1 4.8 0zM4-23l1.2 4h-2.4z", Dye.Steel, .3);
            }
        );

    /// <summary>An emblem on legs, or on a post when it is held high.</summary>
    public void Signpost(double x, double y, Emblem emblem, double r, double h, double z = 0) =>
        Stand(
            x,
            y,
            z + h,
            1,
            () =>
            {
                // The origin is the emblem's centre, so supports run down by h. With r 8, a height
                // of 20 gets a post and 16 gets two legs.
                Rod(h > r * 2 ? $"M0 0v{h}" : $"M0 0l-4 {h}M0 0l4 {h}", Dye.Wood, 1.5);
                // Turns the sign slightly: verticals stay upright while the right side drops, so
                // (8, 0) lands at (7.6, 2).
                Group("matrix(.95 .25 0 1 0 0)", () => Sign(emblem, r));
            }
        );

    /// <summary>A timber jib crane with a crate on its rope.</summary>
    public void Crane(double x, double y, double h, double reach) =>
        Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                // The rope ends at -h + 18. The crate's top face spans -h + 17 to -h + 25 and is
                // painted last, so it covers that end.
                Line($"M0 {-h - 9}L{reach} {-h - 4}v22M0 {-h - 9}L{-reach * .3} {-h + 3}", "#4a3828", .7);
                Rod(
                    $"M0 0V{-h - 9}M-7 2L0-14L7 2M{-reach * .3} {-h + 3}L{reach} {-h - 4}M0 {-h * .68}L{reach * .55} {-h - 1}",
                    Dye.Wood.Lit(1.1),
                    2.2
                );
                Place(reach, -h + 29, 1, () => Crate(0, 0, 8));
            }
        );
}
