/*
 * Paints the ground map in layers on one Iso picture. Paint runs the steps from the flat meadow
 * up: tracks, water, mountain shelf, farms and woods. Flat things are painted at once, while
 * things that stand up are queued in standing and drawn at the end, sorted by y. Woods must come
 * last of the steps, because it reads the rooms that Waters and Farms have queued. The static
 * curves and the Brink formula serve both the painting and the tests that keep trees off water,
 * cliff and roads, so a change to them moves both.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>
/// The whole map under the city: an open meadow between a mountain shelf, forests, farms, a river and the sea.
/// Coordinates are the picture's, with y down and the map's centre at the origin.
/// </summary>
public sealed class CityGround(Hue grass, Hue accentLeaf)
{
    const double HalfWidth = 2048,
        HalfHeight = 1024;

    // The ellipse that is kept clear for building.
    const double MeadowX = 1300,
        MeadowY = 520;

    /// <summary>
    /// IsOpenLand uses both values too: CliffDrop keeps trees off the rock face, and FallX keeps
    /// them away from the brook and the pool. The river's first knot, the fall and its rocks also
    /// hang on FallX.
    /// </summary>
    const double CliffDrop = 105,
        FallX = 640;

    /// <summary>
    /// The last knot lies past the coast line, so the river's end runs into the sea without a gap.
    /// </summary>
    static readonly (double X, double Y)[] River = Curve(
        (FallX - 60, -580),
        (760, -520),
        (1010, -490),
        (1290, -370),
        (1450, -150),
        (1470, 90),
        (1540, 270),
        (1620, 380)
    );

    /// <summary>
    /// Runs from beyond the right edge to below the bottom edge. Sea closes the shape through the
    /// lower right, and WaterDepth takes that side as water, so the knots must keep this direction.
    /// </summary>
    static readonly (double X, double Y)[] Coast = Curve(
        (2200, 20),
        (1960, 110),
        (1820, 250),
        (1640, 290),
        (1440, 430),
        (1220, 450),
        (1000, 570),
        (860, 690),
        (660, 710),
        (560, 860),
        (470, 1120)
    );
    /// <summary>
    /// Used for painting alone. WaterDepth stands in a tilted ellipse for this outline, so a moved
    /// or reshaped lake needs new numbers there as well.
    /// </summary>
    static readonly (double X, double Y)[] Lake =
    [
        (-1860, -330),
        (-1660, -450),
        (-1400, -470),
        (-1190, -440),
        (-1250, -330),
        (-1440, -270),
        (-1560, -160),
        (-1830, -180),
    ];
    /// <summary>
    /// The two side roads start at (-110, 110) and (300, 170), which are knots of the main road.
    /// Curve passes through its knots, so the roads meet there; move such a knot in both places.
    /// </summary>
    static readonly (double X, double Y)[][] Roads =
    [
        Curve(
            (-2100, 190),
            (-1700, 110),
            (-1300, 190),
            (-850, 110),
            (-420, 190),
            (-110, 110),
            (300, 170),
            (720, 20),
            (1100, -40),
            (1370, -60),
            (1600, 20),
            (1800, -60),
            (2100, -200)
        ),
        Curve((-110, 110), (-230, 330), (-120, 560), (-300, 780), (-260, 1060)),
        Curve((300, 170), (620, 330), (930, 520)),
    ];

    readonly Iso s = new(-HalfWidth, -HalfHeight, 2 * HalfWidth, 2 * HalfHeight, 7);

    // What stands up from the ground, painted last from north to south. Trees keep out of each one's room.
    readonly List<(double X, double Y, double Room, Action Draw)> standing = [];

    /// <summary>
    /// Call it once for each instance: the picture and the standing list are filled here and not
    /// cleared, so a second call would paint over the first and queue everything again.
    /// </summary>
    public string Paint()
    {
        Meadow();
        Tracks();
        Waters();
        Highland();
        Farms();
        Woods();
        // Far things go first so that nearer ones overlap them. OrderBy is stable, so things with
        // the same y keep the order in which they were queued.
        foreach (var thing in standing.OrderBy(thing => thing.Y))
            thing.Draw();
        s.Fill(Rect(-HalfWidth, -HalfHeight, 2 * HalfWidth, 260), s.Veil(0, 1, "#dcecf4", .5, .15, 0));
        foreach (var (x, y) in new[] { (-1750, -880), (-560, -930), (330, -960), (1500, -900) })
            s.Cloud(x, y + 40, 400, "#ffffff", "#d4e0f0");
        return s.ToFlattenedSvg();
    }

    void Meadow()
    {
        // The darker base covers the whole map and has to come first. The two glows then bring the
        // plain grass colour back towards the middle, which leaves the rim dark.
        s.Fill(Rect(-HalfWidth, -HalfHeight, 2 * HalfWidth, 2 * HalfHeight), grass.Mix("#1f6a44", .45));
        s.Glow(0, 0, 2500, 1150, grass, 1);
        s.Glow(0, 0, 1700, 760, grass, 1);
        Hue[] tones = [grass.Mix("#f0ec78", .6), grass.Mix("#2a8048", .6), grass.Mix("#c8e468", .7)];
        foreach (var (x, y) in Scatter(110))
            s.Glow(x, y, s.Between(200, 420), s.Between(90, 180), s.OneOf(tones), .42);
        foreach (var tone in tones)
        {
            s.Fill(string.Concat(Scatter(70).Select(at => Patch(at, s.Between(60, 170)))), tone, .15);
            s.Line(string.Concat(Scatter(1300).Select(at => $"M{at.X:0} {at.Y:0}h{s.Between(3, 14):0}")), tone, 4, .33);
        }
        s.Tufts(Scatter(520), grass.Mix("#1f6a38", .6), .55);
        s.Tufts(Scatter(300), grass.Lit(1.4), .6);
        // Pairing each place with a second one 26 to the right and 12 down stretches a cluster of
        // flowers into a slanting patch.
        foreach (var petals in new Hue[] { "#fffdf0", "#ffe05a", "#f7b0d0", "#c4c0ff" })
            s.Flowers(Scatter(30).SelectMany(at => new[] { at, (at.X + 26, at.Y + 12) }), petals);
    }

    void Tracks()
    {
        var roads = string.Concat(Roads.Select(road => Through(road)));
        s.Line(roads, "#c8c470", 66, .22);
        // The wider, darker ribbon goes down first, so it shows as a rim of roughly 6 units on
        // both sides of the lighter one.
        foreach (var (width, hue, opacity) in new[] { (21.0, "#b4a45c", .5), (15, "#dcc080", .85) })
            s.Fill(string.Concat(Roads.Select(road => Ribbon(road, width))), hue, opacity);
        // ToList fixes the random offsets once. The dark and light pebbles are then the even and
        // odd entries of one list, not two separate rolls.
        var stones = Roads
            .SelectMany(road => road)
            .Select(at => $"M{at.X + s.Between(-18, 18):0} {at.Y + s.Between(-11, 11):0}h{s.Between(1, 5):0}")
            .ToList();
        s.Tufts(Roads.SelectMany(road => road).Where(_ => s.Chance(0.3)), grass.Lit(0.85), 0.8);
        s.Line(string.Concat(stones.Where((_, n) => n % 2 == 0)), "#a88c58", 3.4, .6);
        s.Line(string.Concat(stones.Where((_, n) => n % 2 == 1)), "#f6e6b8", 3.4, .8);
    }

    void Waters()
    {
        // Moves the coast down and to the right by about inset, since .7 on both axes makes a
        // diagonal step of .99. The wobble grows with inset, so Sea(0) is the exact shoreline.
        string Sea(double inset) =>
            Through(
                Coast.Select(at => (at.X + inset * .7, at.Y + inset * .7 + Math.Sin(at.X / 70 + inset) * inset * .07))
            ) + "H2400V0z";
        // Scales the lake about (-1560, -320). A size of 1 leaves the outline as it is, and the
        // smallest used below is 1 - 9 * .085 = .235, so it does not turn inside out.
        string Pond(double size) =>
            Blob([.. Lake.Select(at => (-1560 + (at.X + 1560) * size, -320 + (at.Y + 320) * size))]);
        var shores = Sea(0) + Pond(1);
        // Each pass is narrower than the one before and leaves a strip of it showing. The lines
        // are centred on the shore, and the water fill below covers their inner half. The last
        // bank of 60 still reaches past the river's 54.
        foreach (
            var (hue, beach, bank, opacity) in new[]
            {
                ("#c4cc78", 110, 84.0, .45),
                ("#f0dca0", 70, 72, 1),
                ("#cdb884", 20, 60, 1),
            }
        )
        {
            s.Line(Sea(0), hue, beach, opacity);
            s.Line(Pond(1), hue, beach * .5, opacity);
            s.Fill(Ribbon(River, bank), hue, opacity);
        }
        // Drawn before the water, so the fill hides the inner half and surf is left along the land
        // side.
        s.Line(shores, "#ffffff", 9, .85);
        s.Fill(Ribbon(River, 54), "#7fdcd8");
        s.Fill(shores, "#7fdcd8");
        // The insets grow from 18 at depth 1 to 450 at depth 9. The thin layers add up, so water
        // gets darker the more of them reach it.
        for (var depth = 1; depth <= 9; depth++)
            s.Fill(
                Sea(depth * depth * 4 + depth * 14) + Pond(1 - depth * .085),
                depth < 5 ? "#2aa4d8" : "#1a68b8",
                .22
            );
        // Each layer is narrower, from 45 down to 12, and stops three points sooner, so the dark
        // channel fades out before the mouth.
        for (var depth = 1; depth <= 4; depth++)
            s.Fill(Ribbon(River[..^(depth * 3)], 56 - depth * 11), "#2aa4d8", .22);
        s.Line(Sea(26), "#ffffff", 3, .5);
        var ripples = Scatter(2600)
            .Where(at => WaterDepth(at) > 18)
            .Select(at => $"M{at.X:0} {at.Y:0}q7 4 14 0q7 4 14 0");
        s.Line(string.Concat(ripples), "#ffffff", 2, .45);

        Set(1470, -28, 130, 1.15, s.Bridge);
        Set(1000, 565, 110, 1.2, s.Jetty);
        Set(1190, 680, 0, 1.3, s.Boat);
        Set(1720, 800, 0, 1.6, s.Boat);
        Set(-1560, -310, 0, .8, s.Boat);
        // The foam ring is painted on the water now, while the rock itself waits in the queue and
        // is drawn over it.
        foreach (
            var (x, y, size) in new[]
            {
                (1470, 560, 2.2),
                (1520, 585, 1.3),
                (740, 860, 2.6),
                (790, 890, 1.4),
                (1900, 330, 2),
            }
        )
        {
            s.Line(Oval(x, y, 24 * size, 9 * size), "#ffffff", 3, .6);
            Set(x, y, 0, size, () => s.Rock("#a8a4a0"));
        }
    }

    void Highland()
    {
        // The points are 40 apart and move by at most 10, so x keeps rising from left to right as
        // Cliff expects. ToList makes the shelf, the tufts and the cliff share one edge.
        var brink = Enumerable
            .Range(0, 104)
            .Select(n => n * 40 - 2060 + s.Between(-10, 10))
            .Select(x => (x, Brink(x) + s.Between(-9, 9)))
            .ToList();
        var turf = grass.Mix("#4f9a58", .45);
        s.Fill(Through(brink) + "V-1030H-2060z", s.Linear(0, 1, turf.Mix("#4a8078", .6), turf));
        foreach (var (foot, haze, height) in new[] { (-900, .4, 230), (-790, .08, 215) })
        {
            for (var x = -2100.0; x < 2200; x += s.Between(230, 380))
            {
                // The nearer range leaves out peaks within 260 of x = 760, which keeps the brook's
                // valley open. The far range has a haze of .4 and passes the second test wherever
                // it stands.
                if (Math.Abs(x - 760) > 260 || haze > .2)
                    s.Mountain(
                        x,
                        foot + s.Between(-20, 10),
                        s.Between(480, 660),
                        height * s.Between(.75, 1.2),
                        "#b8d0e4",
                        haze,
                        turf.Mix("#4a8078", haze + .15)
                    );
            }
        }
        s.Tufts(brink.Select(b => (b.x, b.Item2 - s.Between(30, 80))), turf.Lit(0.72), 0.5);
        s.Cliff(brink, CliffDrop, turf);
        // These are fixed numbers that end at the lip of the fall, x 603 to 677 around FallX =
        // 640. Changing FallX does not move the brook.
        const string Brook =
            "M603-700C590-760 700-770 690-810S760-850 790-880C780-846 712-846 722-806S664-750 677-700z";
        s.Edged(Brook, s.Linear(0, 1, "#b0dce8", "#58c4e0"), "#b8c890", 5);
        s.Glow(780, -872, 130, 40, "#e8f4f4", .8);
        s.Glow(FallX + 10, -566, 130, 50, "#7fdcec", 1);
        foreach (var (x, y) in new[] { (FallX - 62, -572), (FallX - 84, -552), (FallX - 60, -530), (FallX + 66, -590) })
            Set(x, y, 0, 1.5, () => s.Rock("#b0a898"));
        // Has to follow Cliff, which would otherwise paint rock over the water.
        s.Waterfall(FallX, -708, 70, 132);
    }

    void Farms()
    {
        foreach (
            var (x, y, crop) in new[]
            {
                (-1420, 400, "#f0c648"),
                (-1215, 510, "#8cc84a"),
                (-1630, 505, "#a88ae0"),
                (-1425, 615, "#f0c648"),
                (-1010, 625, "#f0b840"),
            }
        )
        {
            // The field lies flat and is painted at once. Its entry in standing draws nothing and
            // is there for the room of 215 that keeps trees away.
            s.Place(x, y, 1, () => s.Field(180, 180, crop));
            standing.Add((x, y, 215, () => { }));
        }
        Set(-1640, 320, 130, 1.5, s.Windmill);
        Set(-1500, 40, 110, 1.3, () => s.Cottage(Fabric.Thatch));
        Set(-740, 640, 120, 1.3, () => s.Cottage(Fabric.Thatch));
        Set(1730, -130, 120, 1.3, () => s.Cottage(Fabric.RedTiles));
        Set(470, 640, 120, 1.3, () => s.Cottage(Fabric.Shingles));
        Set(1660, -400, 150, 1.2, s.StandingStones);
        for (var n = 0; n < 9; n++)
            Set(-560 + n * 34, 570 + s.Between(0, 80), 70, 1.2, s.Sheep);
    }

    void Woods()
    {
        // Draws a few variants of a kind up front and returns their names. Woods then stamps one
        // of them for each plant, with its own place and size.
        string[] Symbols(int count, Action draw) => [.. Enumerable.Range(0, count).Select(_ => s.Symbol(draw))];
        var oaks = Symbols(5, () => s.Oak(Flora.Leaf.Mix("#a8c838", s.Between(0, .5))));
        var accents = Symbols(2, () => s.Oak(accentLeaf));
        var pines = Symbols(4, () => s.Pine(Flora.Needle.Mix("#2a6a68", s.Between(0, .6))));
        string[] scrub =
        [
            .. Symbols(2, () => s.Bush(Flora.Leaf)),
            .. Symbols(1, () => s.Bush(Flora.Leaf, "#ffe8f0")),
            .. Symbols(2, () => s.Rock("#b8b2a4")),
        ];
        // A copy made before the loop, since standing grows with each plant. It keeps the test
        // below to the few things that claim room.
        var taken = standing.Where(thing => thing.Room > 0).ToList();
        for (var row = -790.0; row < HalfHeight + 90; row += 44)
        {
            for (var column = -HalfWidth; column < HalfWidth + 40; column += 66)
            {
                var (x, y) = (column + s.Between(-28, 28), row + s.Between(-18, 18));
                // A tree south of the meadow must also keep its crown out of it.
                var beyond = double.Hypot(x / MeadowX, (y > 0 ? Math.Max(0, y - 75) : y) / MeadowY) - 1;
                // The room is a flattened ellipse centred 30 below the thing, because a tree in
                // front hides more than one behind. A room of 215 reaches about 184 to the south
                // but 124 to the north.
                if (
                    beyond < 0
                    || !IsOpenLand((x, y))
                    || taken.Any(t => double.Hypot(x - t.X, (y - t.Y - 30) * 1.4) < t.Room)
                )
                    continue;
                // Two slow waves multiplied give -1 to 1, which gathers the trees into groves with
                // clearings between them.
                var grove = Math.Sin(x / 190 + 1) * Math.Cos(y / 130 + x / 420);
                var onShelf = y < Brink(x);
                // Woods thicken away from the meadow. With grove at 0, the chance is .6 at the
                // meadow's edge and reaches the cap of .9 once beyond passes about .21.
                var isTree = s.Chance(onShelf ? .55 + grove * .5 : Math.Min(.9, .6 + beyond * 1.4 + grove * .4));
                if (!isTree && !s.Chance(.3))
                    continue;
                // The order of the cases matters: the shelf grows pines alone, the wave turns
                // stretches of lowland to pine, and accents take 13 in 100 of what is left.
                var kinds =
                    !isTree ? scrub
                    : onShelf || Math.Sin(x / 330 + y / 210) + s.Between(-.6, .6) > .3 ? pines
                    : s.Chance(.13) ? accents
                    : oaks;
                var (symbol, size) = (s.OneOf(kinds), s.Between(.95, 1.45) * (onShelf ? .68 : 1));
                standing.Add((x, y, 0, () => s.Stamp(symbol, x, y, size)));
            }
        }
    }

    /// <summary>
    /// Queues a thing instead of painting it, so draw runs at the end of Paint. A room of 0 claims
    /// no space from the trees.
    /// </summary>
    void Set(double x, double y, double room, double scale, Action draw) =>
        standing.Add((x, y, room, () => s.Place(x, y, scale, draw)));

    /// <summary>
    /// Lazy: each enumeration rolls new places. Call ToList on the result if two layers must share
    /// them.
    /// </summary>
    IEnumerable<(double X, double Y)> Scatter(int count) =>
        Enumerable.Range(0, count).Select(_ => (s.Between(-HalfWidth, HalfWidth), s.Between(-620, HalfHeight)));

    string Patch((double X, double Y) at, double r) =>
        Blob([
            .. Enumerable
                .Range(0, 12)
                .Select(n => Math.SinCos(n * Math.Tau / 12))
                .Select(p =>
                    (
                        Math.Round(at.X + p.Cos * r * s.Between(.5, 1.2)),
                        Math.Round(at.Y + p.Sin * r * s.Between(.2, .55))
                    )
                ),
        ]);

    /// <summary>A band with uneven edges along a line.</summary>
    string Ribbon((double X, double Y)[] line, double half)
    {
        (double, double) Side(int n, int sign)
        {
            // At either end the missing neighbour is replaced by the point itself. The two
            // neighbours must differ, or the division below is by zero.
            var (a, b) = (line[Math.Max(n - 1, 0)], line[Math.Min(n + 1, line.Length - 1)]);
            var reach = sign * (half + s.Between(-3, 3)) / double.Hypot(b.X - a.X, b.Y - a.Y);
            // Steps sideways at a right angle to the line, stretched in x and squeezed in y as on
            // ground seen at a slant. With a half of 20, a level line is offset by about 16 and an
            // upright one by 23.
            return (line[n].X - (b.Y - a.Y) * reach * 1.15, line[n].Y + (b.X - a.X) * reach * .8);
        }
        var steps = Enumerable.Range(0, line.Length).ToList();
        return Blob([.. steps.Select(n => Side(n, 1)), .. Enumerable.Reverse(steps).Select(n => Side(n, -1))]);
    }

    /// <summary>
    /// Stays between -708 and -636. Highland paints the edge from it, and the tree tests use the
    /// same formula.
    /// </summary>
    static double Brink(double x) => -672 + Math.Sin(x / 260 + 2.2) * 26 + Math.Sin(x / 97) * 10;

    /// <summary>
    /// The road is measured from 22 above the tree's foot, so beside a level road a tree needs 76
    /// units on the south side, where its crown would cover the road, but 32 on the north.
    /// </summary>
    static bool IsOpenLand((double X, double Y) at) =>
        WaterDepth(at) < -48
        && (at.Y < Brink(at.X) - 16 || at.Y > Brink(at.X) + CliffDrop + 10)
        && double.Hypot(at.X - FallX - 30, at.Y + 750) > 100
        && double.Hypot(at.X - FallX, at.Y + 540) > 140
        && Roads.All(road => Distance(road, (at.X, at.Y - 22)) > 54);

    /// <summary>Roughly how far a place lies inside the nearest water's edge; negative on land.</summary>
    static double WaterDepth((double X, double Y) at)
    {
        var shore = Coast.MinBy(c => double.Hypot(c.X - at.X, c.Y - at.Y));
        // The sign tells sea from land: a place to the lower right of its nearest shore point is
        // in the water. For example, 30 to the right and 10 up sums to 20, so it counts as sea.
        var sea = Distance(Coast, at) * Math.Sign(at.X - shore.X + at.Y - shore.Y);
        var lake = (1 - double.Hypot((at.X + 1550) / 330, (at.Y + 325 + (at.X + 1550) * .22) / 115)) * 115;
        return Math.Max(Math.Max(sea, lake), 50 - Distance(River, at));
    }

    /// <summary>
    /// Measures to the points, not to the stretches between them, so it is accurate just for
    /// closely spaced lines such as those from Curve.
    /// </summary>
    static double Distance((double X, double Y)[] line, (double X, double Y) at) =>
        line.Min(p => double.Hypot(p.X - at.X, p.Y - at.Y));

    /// <summary>Closely spaced points on a smooth curve through the given ones.</summary>
    static (double X, double Y)[] Curve(params (double X, double Y)[] knots)
    {
        const int Steps = 12;
        (double X, double Y) At(int step)
        {
            // Step 30 gives n = 2 and t = .5, halfway from the third knot to the fourth. The final
            // step has t = 0 on the last knot, so the curve ends exactly there.
            var (n, t) = (step / Steps, step % Steps / (double)Steps);
            double Blend(Func<(double X, double Y), double> axis)
            {
                // Clamping repeats the first and last knots where a neighbour is missing.
                double Knot(int k) => axis(knots[Math.Clamp(n + k, 0, knots.Length - 1)]);
                var (a, b, c, d) = (Knot(-1), Knot(0), Knot(1), Knot(2));
                // A Catmull-Rom blend: t = 0 gives b and t = 1 gives c, so the curve runs through
                // its knots.
                return b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
            }
            return (Blend(p => p.X), Blend(p => p.Y));
        }
        return [.. Enumerable.Range(0, (knots.Length - 1) * Steps + 1).Select(At)];
    }
}
