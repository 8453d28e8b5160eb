/*
 * Draws the black suite and the cemetery, with their own ground colours in place of the shared
 * yard. BlackSuite builds a house and surrounds it with towers from a local Needle function,
 * adding more as the band rises. Cemetery lays its path, then calls Shrine, and sets out graves,
 * fences and gate fires around it. Both plant a DeadTree, and both depend on drawing far pieces
 * before near ones.
 */
using static Halvereth.Generators.Fabric;

namespace Halvereth.Generators;

/// <summary>The spies' den and the graveyard.</summary>
public static class ShadowBuildings
{
    /// <summary>
    /// Witchlight colours the suite's lit openings and lamp, and Wisp the cemetery's windows and
    /// flames.
    /// </summary>
    static readonly Hue Witchlight = "#9dff7a",
        Wisp = "#8fe8ff";

    public static void BlackSuite(Iso s, int band)
    {
        if (band == 1)
            s.EarthYard("#8f8470");
        else
            s.PavedYard("#858098", 8);
        s.Raise(() =>
        {
            // A shaft of height h carries a head 14 high and one unit wider, then a spire 3.6
            // times the radius. With r = 13 and h = 66, the head therefore ends at 80 before the
            // spire begins.
            void Needle(double x, double y, double r, double h) =>
                s.Drum(x, y, r, h, Basalt)
                    .Windows(1, h * .4, Witchlight)
                    .Ring(Iron)
                    .Storey(r + 1, 14, Basalt)
                    .Windows(3, 3, Witchlight, 8)
                    .Spire(VioletTiles, r * 3.6)
                    .Finial();
            DeadTree(s, -46, 4);
            // The back towers precede the house, which must cover their feet. This one goes from
            // 66 high at band 2 to 96 at band 4.
            if (band >= 2)
                Needle(-22, -34, 12 + band * .5, 36 + band * 15);
            if (band >= 3)
                Needle(34, -32, 10, 14 + band * 11);
            var house = s.Box(-2, -6, 44 + band * 4, 48, 20 + band * 2, Basalt).Windows(3, 3, 8, Witchlight).Door(19);
            var loft = house.Storey(-3, 13 + band * 2, band < 3 ? new Fabric("#9a8fae") : Basalt);
            (band < 3 ? loft.Timbered() : loft.Banners(Dye.Violet, 25, 26)).Windows(3, 3, 4, Witchlight, 9);
            // Adding 11 to the loft's own height puts the mask above the eaves, on the gable.
            loft.GableFront(VioletTiles, 32 + band * 2).OnLeft(0, loft.H + 11, m => m.Sign(Emblem.Mask, 10));
            // These two flank the front, so they are drawn after the house, unlike the back pair.
            if (band == 4)
            {
                Needle(-40, 26, 9, 40);
                Needle(38, 20, 9, 30);
            }
            s.Barrel(46, -2);
            s.Lantern(-22, 44, Witchlight);
            s.Stand(
                14,
                42,
                0,
                1,
                () =>
                {
                    s.Form("M-6 0Q-4-10-3-13Q-4-19 1-20Q4-17 3-13Q5-8 7 0Q0 3-6 0z", "#3a3050");
                    s.Fill(Picture.Oval(-.6, -15, 1.6, 1), Witchlight);
                }
            );
            // The fence closes the near corner only; its front run starts at x = 22, which leaves
            // the ground before the door open.
            if (band >= 2)
            {
                s.Fence(54, -10, 54, 54, "#3c3a50", 4.5);
                s.Fence(22, 54, 54, 54, "#3c3a50", 4.5);
            }
            // The height grows by 10 a band, from 106 to 136, to lift the two dark winged shapes
            // as the roofs rise.
            s.Stand(
                0,
                0,
                96 + band * 10,
                1,
                () =>
                    s.Fill(
                        Picture.Repeat(
                            2,
                            n => $"M{46 + n * 18} {-n * 13}q-4-5-9-2q3 1 3 4q3-1 6 2q3-3 6-2q0-3 3-4q-5-3-9 2z"
                        ),
                        Dye.Ink
                    )
            );
        });
    }

    public static void Cemetery(Iso s, int band)
    {
        if (band < 3)
            s.EarthYard("#7f9264");
        else
        {
            s.PavedYard("#aaa9a8");
            s.Lawn(0, 0, 106, 106, "#6a9462");
        }
        // The path starts at x = -22 and is 16 wide, so its middle is x = -14. That is also the
        // middle of the shrine and of the gap in the front fence, and the three must move
        // together.
        s.Panel(Iso.V(-22, 54, 0), Iso.V(1, 0, 0), Iso.V(0, -62, 0), 16, 0, new Fabric("#b9b6ac", 6, 8), 1);
        s.Raise(() =>
        {
            var wall = band == 5 ? Marble : new Fabric("#b8bcc4", 5, 9);
            s.Poplar(-46, -44, .7);
            Shrine(s, band, wall);
            DeadTree(s, 42, -42);
            s.Poplar(-48, 8, .45);
            (double X, double Y)[] graves = [(16, 14), (-38, 30), (38, 12), (12, 36), (36, 36), (36, -12)];
            // Take and the numbering come before the sort, so a band only adds graves and a given
            // grave keeps its number; the sort then paints from back to front. Band 1 shows 4
            // graves and bands from 3 show all 6, with numbers 0, 2 and 4 as tombs.
            foreach (
                var (grave, n) in graves
                    .Take(band + 3)
                    .Select((grave, n) => (grave, n))
                    .OrderBy(g => g.grave.X + g.grave.Y)
            )
                Grave(s, grave.X, grave.Y, wall.Smooth, band > 2 && n % 2 == 0);
            // The cast gives both arms a Hue, without which the two tuples would have no common
            // type.
            var (rails, gap) = band == 1 ? (Dye.Wood.Lit(.8), 9) : ((Hue)"#3c4050", 4.5);
            s.Fence(53, -52, 53, 53, rails, gap);
            s.Fence(-52, 53, -26, 53, rails, gap);
            s.Fence(-2, 53, 53, 53, rails, gap);
            // The post is drawn as the fire's height is evaluated, so the flame lands on top of
            // it, from 10 high at band 1 to 18 at band 5.
            foreach (var x in new[] { -26, -2 })
                s.Fire(x, 53, s.Box(x, 53, 5, 5, 8 + band * 2, wall).Top, .55, Wisp);
            s.Glow(20, 14, 64, 18, "#e4f6ff", .3);
        });
    }

    static void Shrine(Iso s, int band, Fabric wall)
    {
        // The first band is a single small chapel and skips the rest of the method.
        if (band == 1)
        {
            s.Box(-14, -24, 30, 30, 20, wall).Door(15).Windows(0, 1, 6, Wisp, 8).GableFront(Slate, 14);
            return;
        }
        // The tower stands behind the nave and so is drawn first. It is 72 or 86 high, with its
        // window 17 below the top. Band 5 has the dome instead.
        if (band is 3 or 4)
            s.Box(-14, -42, 18, 18, 30 + band * 14, wall)
                .Windows(1, 1, 13 + band * 14, Wisp, 12)
                .Cornice(Trim)
                .Hip(Slate, 38);
        var h = 18 + band * 5;
        var nave = s.Box(-14, -20, 28 + band * 5, 42, h, wall).Windows(0, 3, 8, Wisp, h * .5).Door(20);
        if (band < 5)
            nave.GableFront(Slate, 16 + band * 4).OnLeft(0, h + 3, m => m.Sign(Emblem.Rose, 3.5 + band));
        else
        {
            // The drum starts from the Top of the nave's cornice, and the flame from the Top of
            // the small gold storey over the dome. The portico comes last because it stands in
            // front of both.
            var drum = s.Drum(-14, -20, 26, 22, wall, nave.Cornice(Trim).Top).Windows(5, 5, Wisp, 13).Ring(Gold);
            s.Fire(-14, -20, drum.Dome(Slate).Storey(5, 7, Gold).Top, 1.3, Wisp);
            nave.Portico(4, 40, 30, Slate);
        }
        // The cone starts at 6 + band * 9, the sum of the two blocks below it, and its radius
        // shrinks from 7 to 0 at the tip. Change the block heights and this sum together.
        if (band >= 4)
            s.Box(24, -24, 14, 14, 6, wall)
                .Storey(3.5, band * 9, wall.Smooth)
                .Model.Lathe(24, -24, 6 + band * 9, 12, t => 7 * (1 - t), Gold);
    }

    static void Grave(Iso s, double x, double y, Fabric stone, bool tomb)
    {
        // This sliver, 0.1 high, mainly provides an upright face on which the headstone can be
        // drawn.
        s.Box(x, y - 6, 9, 1, .1, stone)
            .OnLeft(
                0,
                0,
                m =>
                {
                    // A darker copy, shifted right and up, goes behind the bright face and gives
                    // the flat stone its thickness.
                    m.Group(
                        "translate(1.6 -1.6)",
                        () => m.Edged(Iso.Arch(9, 14), stone.Hue.Lit(.6), stone.Hue.Lit(.4), .5)
                    );
                    m.Form(Iso.Arch(9, 14), stone.Hue.Lit(1.2), .5);
                    m.Line("M-2-9h4M-2-6.5h4", Dye.Ink, .6, .5);
                }
            );
        // The slab or mound lies in front of the headstone and is drawn after it. The flowers
        // stand just above its surface: at 5 over a tomb 4 high, at 2 over earth 1.2 high.
        s.Box(x, y + 2, 8, 13, tomb ? 4 : 1.2, tomb ? stone : new Fabric("#7a6248"));
        s.Stand(
            x,
            y + 2,
            tomb ? 5 : 2,
            1,
            () => s.Fill(Picture.Disc(-1, 0, 1.3) + Picture.Disc(1.5, -1, 1.3), tomb ? Dye.Red : Dye.Linen)
        );
    }

    /// <summary>
    /// The branches go down first so that the trunk covers the points where they join.
    /// </summary>
    static void DeadTree(Iso s, double x, double y) =>
        s.Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                s.Rod("M1-18q-9-4-11-14l-5-3M-9-29l2-9M0-26q8-3 10-12l5-2M9-35l-2-8M0-30l-2-14", "#54444a", 1.3);
                s.Form("M-5 1Q0-8-2-16L-1-32h2L3-16Q2-6 6 1z", "#54444a");
            }
        );
}
