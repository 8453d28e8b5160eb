/*
 * Paints the title picture from back to front: sky, mountain ranges, lake, headland with the town,
 * and the near bank. Each step paints over the one before it, so the order in Paint sets the
 * depth. Nothing is queued or sorted here, unlike in CityGround; things drawn within a step must
 * be listed far to near by hand. The steps share the picture s and fixed coordinates, such as the
 * sun near (250, 262), which the lake's glitter lines up with.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>The 16:9 picture behind the wait and start screens: a city on a headland in the morning sun.</summary>
public sealed class TitleScene
{
    static readonly Hue Air = "#f6d8c0",
        Grass = "#86bc48";

    readonly Iso s = new(0, 0, 1280, 720, 11);

    public string Paint()
    {
        // Clouds, peaks and plants reach past the frame on purpose, and the clip cuts them off at
        // its edge.
        s.Clipped(
            Rect(0, 0, 1280, 720),
            () =>
            {
                Sky();
                Ranges();
                Lake();
                Headland();
                Foreground();
            }
        );
        return s.ToSvg();
    }

    void Sky()
    {
        s.Fill(Rect(0, 0, 1280, 440), s.Linear(0, 1, "#2558a8", "#5498d8", "#b4d4e8", "#ffe0b0", "#ffc890"));
        s.Glow(250, 270, 560, 340, "#ffe2a0", .85);
        // Six rays fan out from the sun to just above the frame, 290 apart at the top and 70 to
        // 150 wide. The sun's glow and disc follow and hide the point where they meet.
        s.Fill(Repeat(6, n => $"M250 262L{-200 + n * 290} -10h{70 + n * 16}z"), s.Veil(0, 1, "#fff4d0", 0, .2));
        s.Glow(250, 262, 120, 120, "#fffbe8", 1);
        s.Fill(Disc(250, 262, 30), "#fffef4");
        foreach (
            var (x, y, w) in new[]
            {
                (90, 130, 330),
                (560, 225, 300),
                (1130, 130, 420),
                (800, 90, 240),
                (1240, 250, 260),
            }
        )
            s.Cloud(x, y, w, "#fff6e8", "#e0b8c0");
        s.Line(Repeat(6, n => $"M{400 + n * 27} {250 - n % 3 * 13 - n * 4}q5-5 9 1q4-6 9-2"), "#4a4468", 1.5);
    }

    void Ranges()
    {
        foreach (
            var (x, w, h) in new[]
            {
                (20, 420, 170),
                (400, 400, 130),
                (640, 460, 190),
                (1260, 520, 250),
                (980, 600, 275),
            }
        )
            s.Mountain(x, 410, w, h, "#c4c4e0", .5, Air);
        // The nearer row has half the haze of the far one and stands 22 lower, which gives the
        // depth. The hill fill after it hides the feet of both rows.
        foreach (var (x, w, h) in new[] { (-30, 460, 150), (520, 340, 100), (760, 420, 165), (1170, 520, 215) })
            s.Mountain(x, 432, w, h, "#a8b4d8", .25, "#a8bcb4");
        s.Fill("M0 412Q140 392 300 422T620 416T1280 400V470H0z", s.Linear(0, 1, "#7fa898", "#5c9484"));
        // 190 trees at 6.8 apart reach x = 1285, just past the right edge.
        s.Fill(Repeat(190, n => $"M{n * 6.8} {s.Between(428, 446)}l5 {-s.Between(13, 24)} 5 20z"), "#4f8a7c");
    }

    void Lake()
    {
        // Starts at 442, above the hills' lower end at 470, so the water cuts them off in a
        // straight shore line.
        s.Fill(Rect(0, 442, 1280, 278), s.Linear(0, 1, "#c8e0d8", "#62bcd8", "#2f8cc4", "#1f64a4"));
        s.Fill(Rect(0, 442, 1280, 30), s.Veil(0, 1, "#4f8a7c", .6, 0));
        s.Glow(250, 510, 130, 90, "#fff0c0", .75);
        // The glitter keeps to the sun's side of the lake, centred near x = 235. Its half width
        // grows from 24 to about 112 as it comes nearer.
        s.Line(
            Repeat(60, n => $"M{235 + s.Between(-1, 1) * (24 + n * 1.5)} {448 + n * 2.8}h{s.Between(8, 34)}"),
            "#fffbe8",
            1.4,
            .75
        );
        s.Line(Repeat(90, _ => $"M{s.Between(0, 900)} {s.Between(455, 720)}h{s.Between(10, 40)}"), "#ffffff", 1.1, .28);
        s.Place(400, 520, .8, s.Boat);
        s.Place(130, 478, .42, s.Boat);
    }

    void Headland()
    {
        // Rises steeply from 505 at x = 530 and then levels off towards 625 at x = 1280. Max keeps
        // the root from going negative to the left of the tip.
        static double Edge(double x) => 505 + 120 * Math.Sqrt(Math.Max(0, x - 530) / 750);
        // The last point is at x = 1305, so the cliff does not end inside the frame. The fill and
        // the cliff share this list and so the same edge.
        var brink = Enumerable
            .Range(0, 32)
            .Select(n => 530.0 + n * 25)
            .Select(x => (x, Edge(x) + s.Between(-7, 7)))
            .ToList();
        s.Fill(
            Through(brink) + "V410Q1100 372 900 392T530 505z",
            s.Linear(0, 1, Grass.Mix("#f0ec90", .45), Grass, Grass)
        );
        s.Cliff(brink, 62, Grass);

        s.Line("M880 470Q830 510 900 535T1130 560T1290 540", "#e4cc90", 15, .9);
        s.Tufts(Enumerable.Range(0, 22).Select(n => (700.0 + n * 26, s.Between(490, 545))), Grass.Lit(.7), .35);
        for (var n = 0; n < 46; n++)
        {
            // Two rows of 23: n % 23 is the column, and the integer n / 23 puts the second row 20
            // lower.
            var x = 690 + n % 23 * 27 + s.Between(-9, 9);
            // Left of x = 850 the trees step down with the hill, by about 38 at x = 690.
            s.Place(
                x,
                402 + n / 23 * 20 + Math.Max(0, 850 - x) * .24,
                s.Between(.42, .62),
                () => s.Pine(Flora.Needle.Mix(Air, .16))
            );
        }
        (double X, double Y, double Scale, Action<Iso, int> Draw, int Band)[] town =
        [
            (1170, 450, .78, ArmyBuildings.Intelligence, 5),
            (950, 428, 1.5, CourtBuildings.Palace, 6),
            (730, 488, .74, CourtBuildings.EvolutionLab, 3),
            (1090, 532, .76, TradeBuildings.Bank, 3),
            (1235, 560, .7, ArmyBuildings.Barrack, 5),
        ];
        // Painted in the listed order and after the pines, so the town stands in front of the
        // trees.
        foreach (var (x, y, scale, draw, band) in town)
            s.Place(x, y, scale, () => draw(s, band));
        s.Place(615, 508, .72, s.Windmill);
        s.Place(835, 552, .72, () => s.Cottage(Fabric.RedTiles));
        s.Place(950, 572, .76, () => s.Cottage(Fabric.Thatch));
        foreach (
            var (x, y, leaf) in new[]
            {
                (570, 514, Flora.Leaf),
                (670, 542, Flora.Autumn),
                (775, 560, Flora.Leaf),
                (1015, 590, Flora.Blossom),
                (1150, 604, Flora.Leaf),
            }
        )
            s.Place(x, y, .52, () => s.Oak(leaf));
    }

    void Foreground()
    {
        s.Fill("M0 590Q180 570 360 650T760 705Q1050 715 1280 680V720H0z", s.Linear(0, 1, "#5c9c40", "#1f5038"));
        // ToList keeps one set of places, so the flowers grow at every fourth tuft.
        var places = Enumerable.Range(0, 30).Select(n => (n * 17.0, 625 + n * 2.4 + s.Between(0, 60))).ToList();
        s.Tufts(places, "#9cc858", .6);
        s.Flowers(places.Where((_, n) => n % 4 == 0), "#ffe88a");
        // The last pine has its foot at y = 770, below the frame, so just its upper part shows.
        // The bushes below use the same trick to close off the lower edge.
        foreach (var (x, y, size) in new[] { (95, 640, 1.7), (15, 690, 3), (1275, 770, 1.9) })
            s.Place(x, y, size, () => s.Pine("#1f5c48"));
        foreach (var (x, y) in new[] { (170, 728), (520, 722), (1170, 730), (1110, 738) })
            s.Place(x, y, 2.1, () => s.Bush("#3c8040"));
    }
}
