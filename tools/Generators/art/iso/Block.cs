/*
 * Dresses and roofs a painted box in an isometric picture. X and Y give the middle of its
 * footprint, Z its foot; the visible walls are the sunny one at the far end of Y and the shady one
 * at the far end of X. Everything is painted at once into the shared Model, back to front, so the
 * order of calls decides what covers what. Wall methods return the same block, whereas Cornice,
 * Storey, Battlements, Hip and Portico return another one to build on. OnWall sets up the slanted
 * plane that all wall drawing goes through.
 */
using System.Numerics;
using static Halvereth.Generators.Iso;

namespace Halvereth.Generators;

/// <summary>A box that has been painted, and the things that go on it. Dress the walls before adding the roof.</summary>
public sealed record Block(Iso Model, double X, double Y, double Z, double W, double D, double H, Fabric Fabric)
{
    const double Eave = 2.4;

    public double Top => Z + H;

    /// <summary>Draws on the sunny wall, at an offset from its middle and a height above its foot.</summary>
    public Block OnLeft(double offset, double z, Action<Iso> draw) => OnWall(X + offset, Y + D / 2, z, .5, draw);

    /// <summary>
    /// The offset is subtracted because Y runs leftwards on the screen; a positive offset thus
    /// moves right on both walls.
    /// </summary>
    public Block OnRight(double offset, double z, Action<Iso> draw) => OnWall(X + W / 2, Y - offset, z, -.5, draw);

    public Block Windows(int left, int right, double z, Hue? glass = null, double h = 11)
    {
        // Spreads the windows evenly over the middle nine tenths of the wall: four on a wall 40
        // wide stand at -13.5, -4.5, 4.5 and 13.5. A count of zero draws none.
        for (var n = 0; n < left; n++)
            OnLeft(W * ((n + .5) / left - .5) * .9, z, m => m.Window(glass ?? Dye.Glass, h, Sunny));
        for (var n = 0; n < right; n++)
            OnRight(D * ((n + .5) / right - .5) * .9, z, m => m.Window(glass ?? Dye.Glass, h, Shady));
        return this;
    }

    public Block Door(double h = 17, double offset = 0) => OnLeft(offset, 0, m => m.Door(h));

    public Block Banners(Hue cloth, double apart, double h = 18) =>
        OnLeft(-apart, H - 4, m => m.Banner(cloth, h)).OnLeft(apart, H - 4, m => m.Banner(cloth, h));

    public Block Timbered()
    {
        string Frame(double length)
        {
            // Aims at bays about 15 wide: a length of 40 gives three of 13.3 and so two inner
            // posts. At least one bay is kept, as a very short wall would otherwise divide by
            // zero.
            var bays = Math.Max(1, (int)Math.Round(length / 15));
            var bay = length / bays;
            return Picture.Rect(.8 - length / 2, .8 - H, length - 1.6, H - 1.6)
                + Picture.Repeat(bays - 1, n => $"M{bay * (n + 1) - length / 2} -1V{1 - H}")
                + $"M{1 - length / 2} {-H * .55}L{bay * .6 - length / 2} {1 - H}M{length / 2 - 1} {-H * .55}L{length / 2 - bay * .6} {1 - H}";
        }
        return OnLeft(0, 0, m => m.Line(Frame(W), Fabric.Beam.Hue, 1.7))
            .OnRight(0, 0, m => m.Line(Frame(D), Fabric.Beam.Hue.Lit(Shady), 1.7));
    }

    public Block Cornice(Fabric trim, double h = 3)
    {
        // The shade goes on the wall first, so that the band, which juts out by 1.5 on each side,
        // is painted over its upper edge.
        ShadeUnderEaves();
        return Model.Box(X, Y, W + 3, D + 3, h, trim, Top);
    }

    /// <summary>Another storey, set in by <paramref name="inset"/> on every side.</summary>
    public Block Storey(double inset, double h, Fabric fabric) =>
        Model.Box(X, Y, W - 2 * inset, D - 2 * inset, h, fabric, Top);

    /// <summary>A crenellated parapet, with whatever <paramref name="within"/> stands on the roof inside it.</summary>
    public Block Battlements(Action<Block>? within = null)
    {
        var deck = Cornice(Fabric.Smooth);
        Model.Fill(Diamond(X, Y, W - 2, D - 2, deck.Top), Fabric.Hue.Lit(.78));
        void Row(double length, Func<double, (double X, double Y)> place)
        {
            // A side of 36 gives a count of 4 and, with both ends included, five merlons at -18,
            // -9, 0, 9 and 18.
            var count = (int)Math.Round(length / 9);
            for (var n = 0; n <= count; n++)
            {
                var (x, y) = place(length * n / count - length / 2);
                Model.Merlon(X + x, Y + y, deck.Top, Fabric.Hue);
            }
        }
        // The two far rows come first, then whatever stands on the roof, then the two near rows,
        // which hide its foot.
        Row(W, k => (k, -D / 2));
        Row(D, k => (-W / 2, k));
        within?.Invoke(deck);
        Row(D, k => (W / 2, k));
        Row(W, k => (k, D / 2));
        return deck;
    }

    /// <summary>A hipped roof; a pyramid on a square block. With <paramref name="flat"/> it is cut off as a mansard.</summary>
    public Block Hip(Fabric tiles, double rise, double flat = 0)
    {
        ShadeUnderEaves();
        var (w, d) = (W + 2 * Eave, D + 2 * Eave);
        // The distance each slope covers inwards. A 30 by 30 block is 34.8 wide with its eaves, so
        // flat 0 gives a run of 17.4 and a point, while flat .5 gives 8.7 and a level top 17.4
        // wide.
        var run = Math.Min(w, d) / 2 * (1 - flat);
        var (x0, x1, y0, y1, peak) = (X - w / 2, X + w / 2, Y - d / 2, Y + d / 2, Top + rise);
        // The far slopes face the viewer only while the roof is shallower than 45 degrees; steeper
        // ones are hidden behind the near slopes.
        if (rise < run)
        {
            Model.Panel(V(x0, y0, Top), Vector3.UnitX, V(0, run, rise), w, run, tiles.Smooth, .85);
            Model.Panel(V(x0, y0, Top), Vector3.UnitY, V(run, 0, rise), d, run, tiles.Smooth, 1.1);
        }
        Model.Line(
            $"M{Point(x0, y1, Top - .8)}L{Point(x1, y1, Top - .8)}L{Point(x1, y0, Top - .8)}",
            tiles.Hue.Lit(.45),
            1.8
        );
        Model.Panel(V(x1, y1, Top), -Vector3.UnitY, V(-run, 0, rise), d, run, tiles, Shady);
        Model.Panel(V(x0, y1, Top), Vector3.UnitX, V(0, -run, rise), w, run, tiles, Sunny);
        Model.Edged(Diamond(X, Y, w - 2 * run, d - 2 * run, peak), tiles.Hue.Lit(1.1), tiles.Hue.Lit(1.45), 1.4);
        Model.Line($"M{Point(x1, y1, Top)}L{Point(x1 - run, y1 - run, peak)}", tiles.Hue.Lit(1.4), 1.3);
        // The result's Top is the peak and its sides are those of the level top, so a flag or
        // another storey lands there. On a pyramid both sides are zero.
        return this with { H = H + rise, W = w - 2 * run, D = d - 2 * run };
    }

    /// <summary>A pitched roof whose gable tops the sunny wall.</summary>
    public Block GableFront(Fabric tiles, double rise)
    {
        var (x0, x1, y0, y1, peak) = (X - W / 2 - Eave, X + W / 2 + Eave, Y - D / 2 - 2, Y + D / 2 + 2, Top + rise + 1);
        // Carries the pitch on past the wall: with W 24 and rise 12 the eave hangs 2.4 lower. The
        // added 1, also in the peak, lifts the tiles clear of the gable.
        var foot = Top - Eave * rise / (W / 2) + 1;
        Model.Panel(V(x0, y1, foot), -Vector3.UnitY, V(X - x0, 0, peak - foot), y1 - y0, 0, tiles, 1.12);
        // An inset of half the width on either side narrows this panel to the gable's triangle.
        Model.Panel(V(X - W / 2, Y + D / 2, Top), Vector3.UnitX, V(0, 0, rise), W, W / 2, Fabric, Sunny);
        Model.Panel(V(x1, y1, foot), -Vector3.UnitY, V(X - x1, 0, peak - foot), y1 - y0, 0, tiles, .8);
        Verge((x0, y1, foot), (X, y1, peak), (x1, y1, foot), tiles.Hue);
        Model.Line($"M{Point(X, y0, peak)}L{Point(X, y1, peak)}", tiles.Hue.Lit(1.35), 1.8);
        // Top still means the head of the wall here, not the ridge, unlike the block that Hip
        // returns.
        return this;
    }

    /// <summary>A pitched roof whose slope faces the sun.</summary>
    public Block GableSide(Fabric tiles, double rise)
    {
        ShadeUnderEaves();
        var (x0, x1, y0, y1, peak) = (X - W / 2 - 2, X + W / 2 + 2, Y - D / 2 - Eave, Y + D / 2 + Eave, Top + rise + 1);
        var foot = Top - Eave * rise / (D / 2) + 1;
        Model.Panel(V(x0, y0, foot), Vector3.UnitX, V(0, Y - y0, peak - foot), x1 - x0, 0, tiles, .72);
        Model.Panel(V(X + W / 2, Y + D / 2, Top), -Vector3.UnitY, V(0, 0, rise), D, D / 2, Fabric, Shady);
        Model.Line($"M{Point(x0, y1, foot - .8)}L{Point(x1, y1, foot - .8)}", tiles.Hue.Lit(.45), 1.8);
        Model.Panel(V(x0, y1, foot), Vector3.UnitX, V(0, Y - y1, peak - foot), x1 - x0, 0, tiles, Sunny);
        Verge((x1, y1, foot), (x1, Y, peak), (x1, y0, foot), tiles.Hue.Lit(.8));
        Model.Line($"M{Point(x0, Y, peak)}L{Point(x1, Y, peak)}", tiles.Hue.Lit(1.4), 1.8);
        return this;
    }

    /// <summary>Steps, columns and a pediment in front of the sunny wall. Gives the block under the pediment.</summary>
    public Block Portico(int columns, double w, double h, Fabric tiles, double depth = 13)
    {
        var front = Y + D / 2 + depth / 2;
        // The steps share their back edge at the wall, and each is 4 shallower than the one below,
        // leaving treads in front. They reach a height of 4.5, where the columns begin.
        for (var step = 0; step < 3; step++)
            Model.Box(X, front + 4 - step * 2, w + 2, depth + 8 - step * 4, 1.5, Fabric.Trim, step * 1.5);
        // Subtracting Z makes the height count from the ground, as it does for the steps and
        // columns.
        OnLeft(0, 4 - Z, m => m.Fill(Picture.Rect(-w / 2, -h, w + 5, h), Dye.Shadow, .35));
        // Needs at least two columns, since the spacing divides by their number less one. Five
        // under a width of 46 stand at -20, -10, 0, 10 and 20.
        for (var n = 0; n < columns; n++)
            Model.Column(X + (w - 6) * ((double)n / (columns - 1) - .5), front + depth / 2 - 3, 4.5, h - 4.5);
        return Model.Box(X, front, w, depth, 4, Fabric.Trim, h).GableFront(tiles, w * .3);
    }

    public Block Flag(Hue cloth)
    {
        Model.Flag(X, Y, Top, cloth);
        return this;
    }

    void Verge(
        (double X, double Y, double Z) a,
        (double X, double Y, double Z) b,
        (double X, double Y, double Z) c,
        Hue hue
    )
    {
        // Traces the same edge lowered by a given amount; the three strokes below go from wide and
        // low to narrow and high, so each leaves a rim of the one before.
        string Edge(double drop) => Picture.Through(new[] { a, b, c }.Select(p => At(p.X, p.Y, p.Z - drop)));
        Model.Line(Edge(2.6), Dye.Shadow, 3.4, .22);
        Model.Line(Edge(.5), hue.Lit(.45), 2.8);
        Model.Line(Edge(0), hue.Lit(1.15), 1.5);
    }

    void ShadeUnderEaves()
    {
        // Limited to the wall's height so that the shade can't run below the foot of a low block.
        var (depth, shade) = (Math.Min(H, 9), Model.Veil(0, 1, Dye.Shadow, .38, 0));
        OnLeft(0, H, m => m.Fill(Picture.Rect(-W / 2, 0, W, depth), shade));
        OnRight(0, H, m => m.Fill(Picture.Rect(-D / 2, 0, D, depth), shade));
    }

    Block OnWall(double x, double y, double z, double slant, Action<Iso> draw)
    {
        // Shears the plane so that uprights stay upright while level lines slope by half a unit
        // per unit. Inside the group, x runs along the wall and y downwards from the given height,
        // which is why things standing on that line use negative y.
        Model.Group($"matrix(1 {slant} 0 1 {Point(x, y, Z + z)})", () => draw(Model));
        return this;
    }
}
