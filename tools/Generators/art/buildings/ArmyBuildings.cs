/*
 * Draws three army buildings onto an Iso scene, where band is the stage of growth and picks the
 * materials, heights and extra parts. Each public method lays the ground and then places its parts
 * inside Raise, at plan coordinates around the middle of the plot. The private methods are the
 * pieces they share or that are too long to stand inline. Blocks are chained, and a part that
 * stands on another takes its height from that block's Top, so a change of height below carries
 * upwards.
 */
using static Halvereth.Generators.Fabric;

namespace Halvereth.Generators;

/// <summary>Where soldiers drill, sleep and keep watch.</summary>
public static class ArmyBuildings
{
    public static void Barrack(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 4, 6);
        s.Raise(() =>
        {
            // Logs serve band 1, stone bands 2 to 5, and sandstone those above.
            var wall = band switch
            {
                1 => Logs,
                <= 5 => Stone,
                _ => Sandstone,
            };
            // Uses the wall and band of the enclosing method. The windows and the banner are
            // measured down from h, so they stay near the top at any height. From band 5 a roofed
            // storey replaces the flag on the open deck.
            void Tower(double x, double y, double h)
            {
                var tower = s.Box(x, y, 22, 22, h, wall)
                    .Windows(1, 1, h - 17, Dye.Lamp)
                    .OnLeft(0, h - 22, m => m.Banner(Dye.Red, 16));
                if (band < 5)
                    tower.Battlements(deck => deck.Flag(Dye.Red));
                else
                    tower.Battlements(deck => deck.Storey(5, 9, wall).Hip(RedTiles, 20).Flag(Dye.Gold));
            }
            // The tallest tower comes first, 74 high at band 3 and 10 more with each band.
            if (band >= 3)
                Tower(-40, -40, 44 + band * 10);
            var h = 20 + band * 4;
            var hall = s.Box(-2, -28, 72, 38, h, wall).Windows(5, 2, 8, Dye.Lamp, 9);
            // The second row of windows hangs from the top of the wall. At band 4 the hall is 36
            // high, which puts the row at 21, clear of the one at 8.
            if (band >= 4)
                hall.Windows(5, 2, h - 15, h: 8);
            hall.GableSide(RedTiles, 20);
            // The porch is 4 higher than the hall, and its sign hangs by that same h, so the two
            // rise together.
            s.Box(-2, -6, 28, 12, h + 4, band == 2 ? Plaster : wall)
                .Door(18)
                .GableFront(RedTiles, 14)
                .OnLeft(0, h + 3, m => m.Sign(Emblem.Swords, 8));
            // The tower takes over the corner where lower bands have a flagpole.
            if (band >= 4)
                Tower(42, -40, 24 + band * 7);
            else
                s.Flag(46, -42, 0, Dye.Red, 50, Dye.Gold);
            if (band >= 5)
                Tower(-43, 36, band * 8);
            else
                s.Signpost(-42, 16, Emblem.Target, 7, 12);
            s.Signpost(42, -4, Emblem.Target, 7, 12);
            // One guard for each band, in rows of three. The fifth, n = 4, stands at 12 + 11 = 23
            // and 16 + 13 = 29, the middle of the second row.
            for (var n = 0; n < band; n++)
                s.Guard(12 + n % 3 * 11, 16 + n / 3 * 13, Dye.Red);
            SpearRack(s, -22, 20);
            Enclosure(s, band, wall);
        });
    }

    public static void Camp(Iso s, int band)
    {
        s.EarthYard("#c9a66c");
        s.Raise(() =>
        {
            // The palisade runs along the two far sides; smaller camps have a fir in that corner
            // instead.
            if (band >= 3)
            {
                s.Palisade(-52, -52, 52, -52);
                s.Palisade(-52, -52, -52, 52);
            }
            else
                s.Fir(-46, -40, .6);
            if (band >= 4)
                Lookout(s, 40, -42, 26 + band * 5, Thatch);
            // The main tent grows from a radius of 23.5 at band 1 to 37.5 at band 5. Violet cloth
            // is for band 5 alone, and the second tier starts at band 4.
            Pavilion(s, -16, -18, 20 + band * 3.5, band == 5 ? Dye.Violet : Dye.Red, band >= 4);
            // From band 4 this tent moves forward from -14 to -2, which widens its distance from
            // the lookout, at -42, from 28 to 40.
            if (band >= 2)
                Pavilion(s, 36, band >= 4 ? -2 : -14, 15 + band * .6, Dye.Blue, false);
            else
                s.LogPile(36, -16);
            // Below band 3 a plain ridge tent fills this place: a gable on a base only half a unit
            // high, with a dark triangle for its opening.
            if (band >= 3)
                Pavilion(s, -28, 34, 15 + band * .6, band == 5 ? Dye.Red : Dye.Green, false);
            else
                s.Box(-28, 32, 26, 28, .5, new Fabric(Dye.Linen))
                    .GableFront(new Fabric("#efdcae", 40, 8), 20)
                    .OnLeft(0, 0, m => m.Fill("M-6 0L0-15L6 0z", Dye.Ink));
            s.Drum(22, 28, 9, 2, Basalt);
            // The 2 is the height of the stone ring above, so the fire burns on top of it; change
            // them together.
            s.Fire(22, 28, 2, 1.1);
            s.Rod($"M{Iso.Point(12, 44, 2)}l15 7.5", Dye.Wood, 4);
            s.Guard(2, 30, Dye.Red);
            s.Barrel(48, 28);
            if (band >= 2)
                SpearRack(s, 42, 48);
            if (band == 5)
                s.Flag(-4, 53, 0, Dye.Violet, 34, Dye.Gold);
        });
    }

    public static void Intelligence(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 3, 5);
        s.Raise(() =>
        {
            // Thatch is for band 1 alone, and marble starts at band 5.
            var (wall, tiles) = (band < 5 ? Stone : Marble, band == 1 ? Thatch : Tiles("#2f8fb8"));
            s.Fir(-44, 2, .6);
            s.Fir(14, -46, .5);
            if (band <= 2)
            {
                // At band 2 the lookout stands on a stone house and starts from its top; at band 1
                // foot is 0 and the legs reach the ground.
                var foot =
                    band == 2 ? s.Box(-10, -10, 34, 34, 28, Stone).Door().Windows(0, 1, 10).Cornice(Beam).Top : 0;
                Lookout(s, -10, -10, 58, tiles, foot, 28).OnLeft(0, 4, m => m.Sign(Emblem.Eye, 8));
            }
            else
                SignalTower(s, band, wall, tiles);
            if (band >= 2)
                s.Box(36, -2, 26, 36, 14 + band * 2, band < 4 ? Logs : wall)
                    .Windows(1, 2, 6, Dye.Lamp, 9)
                    .GableFront(tiles, 14);
            Dovecote(s, -34, 42, tiles);
            s.Stand(
                30,
                40,
                0,
                .9 + band * .06,
                () =>
                {
                    s.Rod("M0-13l-6 14M0-13l6 13M0-13v16", Dye.Wood, 1.1);
                    s.Form("M-9-10l-1-2.5L10-23l2.5 5z", Dye.Gold, .5);
                }
            );
            s.Guard(14, 44, Dye.Blue);
            s.Shrub(48, 28);
        });
    }

    /// <summary>
    /// Called from band 3 up. The shaft is built inside the Battlements callback because it needs
    /// the deck's Top to stand on.
    /// </summary>
    static void SignalTower(Iso s, int band, Fabric wall, Fabric tiles)
    {
        var foot = s.Box(-10, -10, 28 + band * 4, 28 + band * 4, 14 + band * 3, wall).Windows(3, 2, 9).Door();
        foot.Battlements(deck =>
        {
            var h = 22 + band * 7;
            var shaft = s.Drum(-10, -10, 18, h, wall, deck.Top)
                .Windows(2, h * .2)
                .On(-.25, h - 14, m => m.Sign(Emblem.Eye, 10));
            // Band 3 ends in an open fire, so the lamp room and roof below belong to band 4 and
            // up.
            if (band == 3)
            {
                shaft.Battlements(top => s.Fire(-10, -10, top.Top, 1.9));
                return;
            }
            var lamp = shaft.Ring(band == 6 ? Gold : Trim, 6, 4).Storey(13, 16, new Fabric(Dye.Lamp.Lit(1.3), 16, 6));
            s.Stand(
                -10,
                -10,
                lamp.Z + 6,
                1,
                () =>
                {
                    s.Glow(0, 0, 34, 26, "#fff0a0", .75);
                    // From band 5 a beam of light leaves the lamp to the left, widening as it
                    // goes.
                    if (band > 4)
                        s.Fill("M-8-3L-100-8V30L-8 4z", s.Veil(1, 0, "#fff6c0", 0, .75));
                }
            );
            var roof = lamp.Ring(Iron, 3, 2);
            // Band 6 has a gold dome; the spire of the others grows with the band, 24 at band 4
            // and 30 at band 5.
            if (band == 6)
                roof.Onion(Gold).Finial();
            else
                roof.Spire(tiles, band * 6).Flag(Dye.Blue);
        });
    }

    /// <summary>A roofed platform on braced legs. Gives its breastwork.</summary>
    static Block Lookout(Iso s, double x, double y, double h, Fabric tiles, double z = 0, double side = 18)
    {
        // The legs stand 2 inside the platform's edge, so half is 7 for a side of 18. The fourth
        // corner, the farthest, is left out, and corner 1 is the nearest.
        var half = side / 2 - 2;
        (double X, double Y)[] corners = [(x - half, y + half), (x + half, y + half), (x + half, y - half)];
        string Corner(int n, double up) => Iso.Point(corners[n].X, corners[n].Y, z + up);
        string Posts(double from, double to) => Picture.Repeat(3, n => $"M{Corner(n, from)}L{Corner(n, to)}");
        // The two outer corners climb by quarters, 0, 1, 2 and 3, while the near corner has 1, 1,
        // 3 and 3. The braces thus zigzag, meeting in pairs at one and three quarters of the
        // height.
        s.Rod(
            Picture.Repeat(
                4,
                n => $"M{Corner(0, h * n / 4)}L{Corner(1, h * (n + 1 - n % 2 * 2 + n % 2) / 4)}L{Corner(2, h * n / 4)}"
            ),
            Dye.Wood.Lit(.9),
            1.3
        );
        // These longer braces cross the first set: they run from half height down to the foot of
        // the near leg, and from the top down to its middle.
        s.Rod(
            Picture.Repeat(
                2,
                n => $"M{Corner(0, h * (n + 1) / 2)}L{Corner(1, h * n / 2)}L{Corner(2, h * (n + 1) / 2)}"
            ),
            Dye.Wood,
            1.3
        );
        s.Rod(Posts(0, h), Dye.Wood, 2.8);
        var deck = s.Box(x, y, side, side, 10, Boards, z + h);
        // The upper posts span 13, from the top of the breastwork, 10 high, to the roof, which
        // starts at deck.Top + 13. The three numbers must change together.
        s.Rod(Posts(h + 10, h + 23), Dye.Wood, 1.8);
        s.Box(x, y, side - 2, side - 2, 1, Beam, deck.Top + 13).Hip(tiles, side * .7).Flag(Dye.Red);
        return deck;
    }

    static void Pavilion(Iso s, double x, double y, double r, Hue cloth, bool tiered)
    {
        var linen = new Fabric(Dye.Linen);
        var h = r * .62;
        // Two guy ropes mirrored about the middle: n * 2 - 1 is -1 and then 1, which sets both the
        // side and the direction.
        s.Line(
            Picture.Repeat(2, n => $"M{Iso.Point(x, y, h)}m{(n * 2 - 1) * r} 0l{(n * 2 - 1) * 9} {h + 4}"),
            "#f4e6c4",
            .7
        );
        var wall = s.Drum(x, y, r, h, new Fabric(Dye.Linen, 60, 8));
        wall.On(
            -.35,
            0,
            m => m.Edged($"M{-r * .26} 0Q-1 {-h * .4} 0 {-h}Q1 {-h * .4} {r * .26} 0z", "#3a2420", cloth, 1.4)
        );
        // The ring sticks out beyond the wall, so its radius is set back to r for the roof that is
        // built on it.
        var roof = wall.Ring(new Fabric(tiered ? Dye.Gold : cloth), 2.5, 3) with { R = r };
        roof.Spire(linen, r * 1.15, cloth);
        // The upper tier starts at r * .5, below the tip of the lower roof at r * 1.15, so it
        // seems to grow out of the cloth.
        if (tiered)
            roof = s.Drum(x, y, r * .36, 9, linen, roof.Top + r * .5).Ring(Gold, 1, 2).Spire(linen, r * .65, cloth);
        else
            roof = roof with { H = roof.H + r * 1.15 };
        roof.Flag(Dye.Gold);
    }

    static void SpearRack(Iso s, double x, double y) =>
        s.Stand(
            x,
            y,
            0,
            1,
            () =>
            {
                s.Rod("M-8-4v-11M8 4v-11M-8-13l16 8", Dye.Wood, 1.4);
                // The spears step 3.5 across and 1.75 down, the same slope as the bar they lean
                // on. The heads on the next line use the same steps and must move with them.
                s.Line(Picture.Repeat(4, n => $"M{n * 3.5 - 7} {n * 1.75}l2-20"), "#6a4424", .9);
                s.Form(Picture.Repeat(4, n => $"M{n * 3.5 - 6.3} {n * 1.75 - 19}l1.7-6 .9 6z"), "#eef4fa", .3);
            }
        );

    static void Dovecote(Iso s, double x, double y, Fabric tiles)
    {
        s.Drum(x, y, 1.5, 18, Beam).Storey(6, 9, Plaster).Windows(2, 2, Dye.Ink, 4).Spire(tiles, 11);
        // The birds fly at a fixed 44, just above the tip of the roof at 18 + 9 + 11 = 38.
        s.Stand(x, y, 44, 1, () => s.Line("M-14 0q3-3 5 1q2-4 5-2M2-9q3-3 5 1q2-4 5-2", "#ffffff", 1.4));
    }

    /// <summary>The two near sides of the drill yard, with a gap for the gate.</summary>
    static void Enclosure(Iso s, int band, Fabric wall)
    {
        // The gate is the gap in the side at y 53: it opens from x = -16 to 14 between the
        // palisades of bands 2 and 3, and from -14 to 10 between the walls of band 4 and up.
        if (band == 1)
        {
            s.Fence(53, -30, 53, 53, Dye.Wood);
            s.Fence(14, 53, 53, 53, Dye.Wood);
        }
        else if (band <= 3)
        {
            s.Palisade(53, -34, 53, 53, 10);
            s.Palisade(-50, 53, -16, 53, 10);
            s.Palisade(14, 53, 53, 53, 10);
        }
        else
        {
            s.Box(52, 10, 4, 76, 6, wall).Battlements();
            s.Box(-24, 52, 20, 4, 6, wall).Battlements();
            s.Box(32, 52, 44, 4, 6, wall).Battlements();
            // The pillar is built while the fire's height is being worked out, so it exists before
            // the fire that stands on its Top.
            foreach (var x in new[] { -14, 10 })
                s.Fire(x, 52, s.Box(x, 52, 7, 7, 17, wall).Cornice(band == 6 ? Gold : Trim, 2).Top, .65);
        }
    }
}
