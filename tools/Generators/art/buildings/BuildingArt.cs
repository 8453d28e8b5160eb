/*
 * Draws the building sprites and the plot marks laid around them, and writes each as an SVG under
 * art/buildings. Generate walks the Kinds table and, for each band from 1 up to the kind's count,
 * builds a new Iso model, lets the drawing function fill it, and saves the result. The scaffold
 * and the three footprints go through the same local Write. Sprites share no model, so the order
 * in which they are written does not matter to their content. The drawing functions call back to
 * Yard for their ground before they raise anything on it.
 */
namespace Halvereth.Generators;

/// <summary>Every building at every band of levels, and the marks that the city draws around them.</summary>
public sealed class BuildingArt : IGenerator
{
    /// <summary>Each kind's sprite name, its number of bands, and what draws a band.</summary>
    static readonly (string Name, int Bands, Action<Iso, int> Draw)[] Kinds =
    [
        ("palace", 6, CourtBuildings.Palace),
        ("evolutionLab", 4, CourtBuildings.EvolutionLab),
        ("foreignMinistry", 3, CourtBuildings.ForeignMinistry),
        ("bank", 4, TradeBuildings.Bank),
        ("treasury", 5, TradeBuildings.Treasury),
        ("factory", 6, TradeBuildings.Factory),
        ("warehouse", 6, TradeBuildings.Warehouse),
        ("barrack", 6, ArmyBuildings.Barrack),
        ("camp", 5, ArmyBuildings.Camp),
        ("intelligence", 6, ArmyBuildings.Intelligence),
        ("blackSuite", 4, ShadowBuildings.BlackSuite),
        ("cemetery", 5, ShadowBuildings.Cemetery),
    ];

    public string Name => "art/buildings";

    public void Generate(ContentFolder content)
    {
        void Write(string name, int seed, Action<Iso> draw)
        {
            // The same four frame values serve buildings and marks alike, so a scaffold or
            // footprint lines up when laid over a building.
            var model = new Iso(-144, -216, 288, 288, seed);
            draw(model);
            content.WriteText($"art/buildings/{name}.svg", model.ToSvg());
        }

        foreach (var (name, bands, draw) in Kinds)
        {
            // Bands count from 1 and double as the seed: palace at band 3 is seeded with 3 and
            // written to palace3.svg.
            foreach (var band in Enumerable.Range(1, bands))
                Write(name + band, band, model => draw(model, band));
        }
        Write("scaffold", 1, Scaffold);
        Write("footprintSelected", 1, model => Footprint(model, "#ffe27a"));
        Write("footprintFree", 1, model => Footprint(model, "#8dff7a"));
        Write("footprintBlocked", 1, model => Footprint(model, "#ff4a3a"));
    }

    /// <summary>Bare earth for the humble bands, cobbles from <paramref name="paved"/>, pale stone from <paramref name="grand"/>.</summary>
    public static void Yard(Iso s, int band, int paved, int grand)
    {
        // The tests run from humble to grand, so paved must not exceed grand. With 2 and 4, band 1
        // gets earth, bands 2 and 3 get cobbles, and band 4 onwards gets pale stone.
        if (band < paved)
            s.EarthYard("#d4ad68");
        else if (band < grand)
            s.PavedYard("#cfb98e", 8);
        else
            s.PavedYard("#ecd6a4", 11);
    }

    /// <summary>Staging along the two near sides of a plot, to be drawn over any building.</summary>
    static void Scaffold(Iso s)
    {
        const double Edge = 52,
            Lift = 22;
        Hue timber = "#d9a45c";
        s.Crane(50, -50, 92, -44);
        // The same staging is built twice, mirrored: At and the box tuple swap x and y between the
        // passes.
        foreach (var sunny in new[] { false, true })
        {
            string At(double along, double z) => sunny ? Iso.Point(along, Edge, z) : Iso.Point(Edge, along, z);
            // Posts stand 32 apart, at -44, -12, 20 and 52, so the last one meets Edge.
            double Bay(int n) => -44 + n * 32;
            var (x, y, w, d) = sunny ? (2.0, Edge - 4, 100, 8) : (Edge - 4, 2.0, 8, 100);
            s.Box(x, y, w, d, 1.5, new Fabric(timber), Lift);
            // The n % 2 terms flip every second brace into a zigzag: bay 0 to 1 rises, bay 2 to 1
            // rises back, then bay 2 to 3 rises.
            s.Rod(
                Picture.Repeat(3, n => $"M{At(Bay(n + n % 2), 2)}L{At(Bay(n + 1 - n % 2), Lift)}"),
                timber.Lit(.85),
                1.2
            );
            s.Rod(
                $"M{At(-48, Lift * 1.9)}L{At(Edge + 3, Lift * 1.9)}"
                    + Picture.Repeat(4, n => $"M{At(Bay(n), 0)}v{-Lift * 2.3}"),
                timber,
                2
            );
        }
        s.Rod(
            "M-62 32l7-34M-54 36l7-34" + Picture.Repeat(6, n => $"M{-61 + n} {28 - n * 5}l8 4"),
            timber.Lit(1.2),
            1.1
        );
        s.Box(20, 57, 14, 7, 5, Fabric.Sandstone).Storey(1.5, 5, Fabric.Sandstone);
        s.Barrel(57, 10);
        s.Flag(Edge, Edge, Lift * 2.3, "#ff9a2e", 10);
    }

    static void Footprint(Iso s, Hue hue)
    {
        // The mark reaches 10 units past the plot on each side, so it shows around a building that
        // fills the plot.
        const double Side = Iso.PlotSide + 20,
            Half = Side / 2,
            Arm = 22;
        s.Fill(Iso.Diamond(0, 0, Side, Side), hue, .33);
        s.Line(Iso.Diamond(0, 0, Side, Side), hue, 1.5, .9);
        // Each sign pair picks one corner, and the path runs in along one edge, through the corner
        // and out along the other, 22 units each way.
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            s.Rod(
                $"M{Iso.Point(x * (Half - Arm), y * Half)}L{Iso.Point(x * Half, y * Half)}L{Iso.Point(x * Half, y * (Half - Arm))}",
                hue.Lit(1.3),
                4
            );
    }
}
