/*
 * Draws the bank, treasury, factory and warehouse, with the band choosing materials, sizes and
 * extra parts. Each public method lays a yard and then raises the building and its goods on it.
 * Bank and Factory switch to a different building after their early bands, through CountingHouse
 * or BankingHall and Sawmill or Works; Treasury and Warehouse vary one plan with local functions.
 * Walls return blocks whose Top or H places whatever comes next, and the loose goods in front are
 * mostly drawn last.
 */
using static Halvereth.Generators.Fabric;

namespace Halvereth.Generators;

/// <summary>The buildings that make and keep money and material.</summary>
public static class TradeBuildings
{
    public static void Bank(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 2, 3);
        s.Raise(() =>
        {
            s.Tree(36, -44, .55);
            if (band == 1)
                CountingHouse(s);
            else
                BankingHall(s, band);
            s.Lantern(-42, 48);
            s.Sack(48, 22);
            s.GoldHeap(42, 38, 7 + band * 2);
        });
    }

    public static void Treasury(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 2, 4);
        s.Raise(() =>
        {
            var wall = band switch
            {
                <= 2 => Stone,
                <= 4 => Sandstone,
                _ => Marble,
            };
            // The side goes from 51 to 71 and the wall height from 29 to 41 over the five bands.
            var (side, h) = (46 + band * 5, 26 + band * 3);
            // The vault is centred on -8, -8, so these are the coordinates of its near and far
            // edges. At band 4 the side is 66, giving 25 and -41.
            var (near, far) = (side / 2.0 - 8, -side / 2.0 - 8);
            void Buttress(double x, double y) =>
                s.Drum(x, y, 9, h + 8, wall)
                    .Windows(1, h - 8, Dye.Lamp, 8)
                    .Ring(Trim, 1.5)
                    .Spire(GoldTiles, 22)
                    .Flag(Dye.Violet);
            // This tower stands at a back corner and must precede the vault; its twin at the
            // front, with the arguments swapped, follows it.
            if (band < 4)
                s.Fir(30, -48);
            else
                Buttress(near, far);
            // The base is 6 wider than the side and the wall is set in by 3 all round, which
            // brings it back to exactly side.
            var vault = s.Box(-8, -8, side + 6, side + 6, 4, Stone)
                .Storey(3, h, wall)
                .Windows(0, 3, h - 17, Dye.Lamp, 8);
            // The sign is centred slightly higher than its own size, so it nearly touches the foot
            // of the wall: at band 1, 12.8 up against a size of 12.2.
            vault.OnLeft(0, h * .44, m => m.Sign(Emblem.Vault, h * .42));
            if (band > 1)
                vault.Banners(Dye.Violet, side * .35);
            if (band == 1)
                vault.Cornice(Beam).Hip(GoldTiles, 26);
            else if (band == 2)
                vault.Battlements(deck => deck.Storey(9, 10, wall).Hip(GoldTiles, 24).Flag(Dye.Violet));
            else
                vault.Battlements(deck =>
                {
                    // Only band 5 puts a storey between the deck and the drum. Starting the drum
                    // from floor.Top works for both cases.
                    var floor = band == 5 ? deck.Storey(10, 18, wall).Windows(4, 4, 4, Dye.Lamp).Cornice(Trim) : deck;
                    s.Drum(-8, -8, 18 + band * 2, band * 4, wall, floor.Top)
                        .Windows(5, 2, Dye.Lamp, band * 2.5)
                        .Ring(Gold)
                        .Dome(GoldTiles)
                        .Finial();
                });
            if (band >= 4)
                Buttress(far, near);
            s.GoldHeap(46, -8, 6 + band * 2);
            s.Chest(-32, 46);
            s.GoldHeap(42, 24, 7 + band * 2.4);
            // One gold bar per band, three to a layer. Integer division gives the layer, which
            // shifts bars by 3 and lifts them by 3.5: the fourth bar lies at x = 15 across the
            // first two.
            for (var n = 0; n < band; n++)
                s.Box(12 + n % 3 * 5.5 + n / 3 * 3, 47, 4.5, 10, 3.5, Gold, n / 3 * 3.5);
            if (band > 2)
                s.Chest(44, 47);
        });
    }

    public static void Factory(Iso s, int band)
    {
        // The last band is 6, so a threshold of 7 keeps the factory on cobbles to the end.
        BuildingArt.Yard(s, band, 3, 7);
        s.Raise(() =>
        {
            // Integer division gives 1, 1, 2, 2, 3 and 3 chimneys. From band 3 each next one is 6
            // lower: 110, 104 and 98 at band 6. They stand at the back, so they are drawn before
            // the hall.
            for (var n = 0; n < (band + 1) / 2; n++)
                Chimney(
                    s,
                    -26 + n * 28,
                    -42,
                    band < 3 ? 54 + band * 6 : 62 + band * 8 - n * 6,
                    band < 3 ? Stone : Brick
                );
            if (band <= 2)
                Sawmill(s, band);
            else
                Works(s, band);
            s.LogPile(-36, 42);
            if (band > 1)
                s.Box(8, 47, 18, 10, 6, Sandstone).Storey(2, 5, Sandstone);
            if (band > 4)
                s.Crane(48, 30, 44, 20);
            s.Crate(34, 46);
            s.Barrel(48, 44);
        });
    }

    public static void Warehouse(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 3, 6);
        s.Raise(() =>
        {
            var wall = band switch
            {
                <= 2 => Boards,
                <= 4 => Stone,
                _ => Sandstone,
            };
            var tiles = band switch
            {
                1 => Thatch,
                2 => Shingles,
                _ => OrangeTiles,
            };
            void Silo(double x, double y, double h) =>
                s.Drum(x, y, 17, h, band < 5 ? Boards : wall)
                    .Windows(1, h - 15)
                    .Ring(Beam, 1, 2)
                    .Spire(tiles, 22)
                    .Finial();
            // From band 3 the height is split into a stone base of 24 and a plaster storey for the
            // rest, so h must exceed 32 to leave room for the windows, 8 high. Halving h - 32
            // centres them: at 38 the storey is 14 and they start 3 up.
            void Barn(double x, double w, double h)
            {
                var barn = s.Box(x, -8, w, 62, band > 2 ? 24 : h, wall).Windows(0, 3, 10, h: 8).OnLeft(0, 0, BarnDoor);
                if (band > 2)
                    barn = barn.Storey(-1, h - 24, Plaster).Timbered().Windows(2, 4, (h - 32) / 2, h: 8);
                // By now barn may be the upper storey, so H is measured on that block, and the
                // hoist sits 2 above its eaves in either case.
                barn.GableFront(tiles, w * .5).OnLeft(0, barn.H + 2, Hoist);
            }
            if (band == 6)
                s.Box(-16, -42, 26, 24, 98, wall).Windows(2, 2, 80).Cornice(Gold).Hip(tiles, 24).Flag(Dye.Blue);
            if (band >= 5)
                Silo(26, -42, band * 13);
            // Up to band 3 a single barn widens from 47 to 53; after that two barns of 42 stand
            // side by side, the left one taller.
            if (band <= 3)
            {
                Barn(-14, 44 + band * 3, 20 + band * 6);
                if (band > 1)
                    Silo(36, -28, 20 + band * 9);
            }
            else
            {
                Barn(-29, 42, 18 + band * 6);
                Barn(15, 42, 18 + band * 5);
                s.Crane(48, -20, 52, 22);
            }
            s.Barrel(46, 2);
            s.Barrel(47, 13);
            s.Sack(-46, 38);
            // The order decides which crates appear first, so a raised crate must come after the
            // one beneath it. The raised ones sit at 11, the size of a crate.
            s.Sack(-38, 44);
            (double X, double Y, double Z)[] crates =
            [
                (33, 33, 0),
                (45, 33, 0),
                (33, 45, 0),
                (33, 33, 11),
                (45, 46, 0),
                (45, 33, 11),
                (-6, 46, 0),
                (6, 47, 0),
            ];
            // Taking comes before sorting: band 1 picks the first 3 and band 6 all 8. Adding Z to
            // the sort key draws a lower crate before the one on top of it.
            foreach (var (x, y, z) in crates.Take(band + 2).OrderBy(c => c.X + c.Y + c.Z))
                s.Crate(x, y, 11, z);
        });
    }

    static void CountingHouse(Iso s)
    {
        var shop = s.Box(-8, -6, 50, 54, 22, Stone)
            .Windows(0, 3, 7, Dye.Lamp)
            .Door(16, 12)
            .OnLeft(-11, 4, m => m.Window(Dye.Lamp, 12, 1));
        shop.Storey(-2, 17, Plaster)
            .Timbered()
            .Windows(2, 3, 4, h: 9)
            .GableFront(GreenTiles, 26)
            .OnLeft(0, 24, m => m.Sign(Emblem.Coin, 9));
        // The awning hangs on the shop's own front, over the window at the same offset of -11, and
        // is drawn after the overhanging upper storey so as to lie over it.
        shop.OnLeft(-11, 21, m => m.Awning(Dye.Green, 24));
        s.Chest(34, 6);
    }

    static void BankingHall(Iso s, int band)
    {
        var (wall, h) = (band == 2 ? Sandstone : Marble, 24 + band * 6);
        var hall = s.Box(-6, -14, 44 + band * 10, 58, h, wall).Windows(band + 2, 4, 9, Dye.Lamp, 14).Door(25);
        // The upper row hangs 13 below the top; band 2, with walls of 36, has only the lower row.
        if (band > 2)
            hall.Windows(band + 2, 4, h - 13, h: 8);
        var roof = hall.Cornice(band == 4 ? Gold : Trim).Hip(GreenTiles, 15, band == 2 ? .2 : .45);
        var top = roof.Top;
        // The drum starts 2 below the roof's top, which sinks its foot into the tiles. top then
        // becomes the dome's, so the coin below stands 10 above whichever piece is highest.
        if (band > 2)
            top = s.Drum(-6, -14, band * 5.5, band * 5 - 4, wall, top - 2)
                .Windows(5, 2, h: band * 2.6)
                .Ring(Gold)
                .Dome(GreenTiles.Smooth, band == 4 ? Dye.Gold : GreenTiles.Hue)
                .Top;
        s.Stand(-6, -14, top + 10, 1, () => s.Sign(Emblem.Coin, 12));
        hall.Portico(band == 2 ? 4 : 6, 28 + band * 9, h - 9, GreenTiles, 16)
            .OnLeft(0, 8.5, m => m.Sign(Emblem.Coin, 4.5));
        s.Poplar(50, -8);
    }

    /// <summary>
    /// Stacks a base of 24, a shaft of h - 34 and a lip of 6, so h must be above 34; the lowest
    /// chimney here is 60. The dark mouth and the smoke both start from the lip's Top.
    /// </summary>
    static void Chimney(Iso s, double x, double y, double h, Fabric wall)
    {
        s.Box(x, y, 15, 15, 24, wall);
        var lip = s.Drum(x, y, 7, h - 34, wall, 24).Ring(Trim, .5, 2).Storey(6.5, 6, wall).Ring(Iron, 1.8);
        s.Stand(x, y, lip.Top, 1, () => s.Fill(Picture.Oval(0, 0, 6, 3), Dye.Ink));
        s.Smoke(x, y, lip.Top);
    }

    static void Sawmill(Iso s, int band)
    {
        var mill = s.Box(-6, -8, 60, 42, 24, band == 1 ? Logs : Stone).Windows(3, 0, 8, Dye.Lamp).Door();
        // At band 1 the loft is the mill itself, so the roof goes straight onto the log walls.
        var loft = band == 1 ? mill : mill.Storey(-1, 15, Plaster).Timbered().Windows(4, 0, 4, h: 8);
        loft.GableSide(band == 1 ? Shingles : Slate, 20);
        // The gears hang on mill and not on loft, which keeps them at ground level in both bands.
        Gears(s, mill, 14 + band * 2);
    }

    static void Works(Iso s, int band)
    {
        var (h, bays) = (12 + band * 6, band < 5 ? 2 : 3);
        var hall = s.Box(-6, -4, 78, 56, h, Brick).Windows(5, 0, 7, Dye.Lamp, 14).Door(22);
        if (band > 4)
            hall.Windows(5, 4, h - 15, Dye.Lamp, 9);
        var roof = hall.Cornice(Trim, 2);
        // The hall's left edge is at -45, and the bays divide its width of 78. Two bays are 39
        // wide with centres at -25.5 and 13.5; three are 26 wide at -32, -6 and 20. Taking 3 off
        // each width leaves a gutter between the roofs.
        for (var n = 0; n < bays; n++)
        {
            var w = 78.0 / bays;
            s.Box(-45 + w * (n + .5), -4, w - 3, 56, 3, Brick, roof.Top)
                .GableFront(band == 6 ? Tiles("#4fa39a") : Slate, w * .48)
                .OnLeft(0, 6, m => m.Edged(Picture.Disc(0, 0, 3), Dye.Lamp, Dye.Linen, 1));
        }
        if (band > 3)
        {
            s.Drum(46, -34, 12, band * 6, new Fabric("#d98a48", 9, 30)).Dome(new Fabric("#d98a48"));
            // The pipe starts 11 above the tank's wall, near the crown of the dome, then rises and
            // bends left towards the hall.
            s.Rod($"M{Iso.Point(46, -34, band * 6 + 11)}v-7l-13-6", Dye.Steel, 3);
        }
        Gears(s, hall, 17);
    }

    /// <summary>
    /// A copy of the hall widened by 5 moves its right face out by 2.5, so the gears stand clear of
    /// the wall while the hall is unchanged. The big gear's centre is r up, so it touches the
    /// ground. It is drawn last, over the edge of the small one, whose centre is nearer than the
    /// sum of their sizes.
    /// </summary>
    static void Gears(Iso s, Block hall, double r) =>
        (hall with { W = hall.W + 5 })
            .OnRight(r * .75, r * 1.5, m => m.Sign(Emblem.Gear, r * .55))
            .OnRight(-r * .5, r, m => m.Sign(Emblem.Gear, r));

    /// <summary>
    /// The sill is at y = 0 with the door rising into negative y, so an offset of zero stands it on
    /// the ground.
    /// </summary>
    static void BarnDoor(Iso s)
    {
        s.Edged(Picture.Rect(-12, -19, 24, 19), "#8a3f26", Dye.Ink, .6);
        s.Line("M-11-1v-17h22v17zl11-17v17l-11-17M11-1l-11-17M11-18L0-1", "#f0d9a8", 1.2);
    }

    /// <summary>
    /// The loft opening rises from the origin, while rope and load reach 12 below it and hang in
    /// front of the wall under the gable.
    /// </summary>
    static void Hoist(Iso s)
    {
        s.Edged(Iso.Arch(8, 11), Dye.Ink, Dye.Wood, 1.2);
        s.Rod("M0-13l-8 8", Dye.Wood, 1.8);
        s.Line("M-8-5v9", Dye.Ink, .6);
        s.Form("M-8 3c5 3 5 9 0 9s-5-6 0-9z", "#e9d2a0", .5);
    }
}
