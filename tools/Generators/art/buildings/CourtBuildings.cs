/*
 * Draws the palace, the evolution lab and the foreign ministry, growing each with its band. The
 * public methods lay the ground first and then build the standing parts inside Raise. Palace hands
 * over to Manor or Castle, which share Turret, while the lab is topped by Observatory and
 * decorated with Armillary and Crystal. Pieces are stacked by passing the Top of one as the height
 * of the next, and farther pieces are generally drawn before nearer ones, so reordering calls can
 * change what covers what.
 */
using static Halvereth.Generators.Fabric;

namespace Halvereth.Generators;

/// <summary>The seats of rule, learning and diplomacy.</summary>
public static class CourtBuildings
{
    public static void Palace(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 2, 4);
        s.Carpet(0, 40, 13, 34);
        s.Raise(() =>
        {
            // Bands 1 to 3 are a manor and bands 4 to 6 a castle; Castle relies on this split,
            // since it counts its grandeur from band 4.
            if (band <= 3)
                Manor(s, band);
            else
                Castle(s, band);
        });
    }

    public static void EvolutionLab(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 2, 3);
        s.Raise(() =>
        {
            var wall = band switch
            {
                1 => Stone,
                2 => Sandstone,
                _ => Marble,
            };
            if (band >= 3)
            {
                // The spire stands at the back, so it is drawn before the hall. It is 79 high at
                // band 3 and 90 at band 4, with the crystal floating 3 above it.
                var spire = s.Drum(16, -42, 12, 46 + band * 11, wall).Windows(2, 62).Ring(Gold);
                Crystal(s, spire.X, spire.Y, spire.Top + 3, band * .3);
            }
            else
                s.Tree(30, -42, .55);
            if (band == 4)
                s.Drum(-42, 8, 12, 66, wall).Windows(2, 48).Ring(Gold).Onion(TealTiles.Smooth).Finial();
            // The radius runs from 27.5 at band 1 to 38 at band 4, and the stone base is 7 wider
            // all round.
            var r = 24 + band * 3.5;
            var hall = s.Drum(-6, -6, r + 7, 4, Stone)
                .Storey(r, 28 + band * 2, wall)
                .Windows(5, 13, Dye.Magic, 12)
                .Door(21)
                .Ring(Trim, 3);
            // Reassigning hall makes the upper storey the piece that carries the dome. At band 2
            // it is 26 in radius and 14 high.
            if (band >= 2)
                hall = hall.Storey(r - 5, band * 7, wall)
                    .Windows(6, 3, Dye.Glass, band * 4)
                    .Ring(band > 2 ? Gold : Trim);
            // The with expression passes on a copy narrowed by 2, so the dome sits inside the
            // wall's rim and hall itself keeps its radius.
            Observatory(s, hall with { R = hall.R - 2 });
            if (band >= 2)
                s.Box(38, 2, 24, 30, 20, wall).Windows(1, 2, 5, Dye.Magic).Hip(TealTiles, 14);
            s.Shrub(-42, 40, Dye.Linen);
            Armillary(s, 36, 38, .7 + band * .12);
            // The pedestal is drawn while the arguments are being evaluated, before Crystal runs,
            // and its Top tells the crystal where to stand.
            Crystal(s, -14, 46, s.Drum(-14, 46, 6, 5, Stone).Top, .45 + band * .07);
        });
    }

    public static void ForeignMinistry(Iso s, int band)
    {
        BuildingArt.Yard(s, band, 1, 2);
        s.Lawn(-32, 38, 38, 28);
        s.Carpet(0, 38, 13, 36);
        s.Raise(() =>
        {
            var (wall, tiles) = (band == 1 ? Plaster : new Fabric("#fbe6cc", 7, 15), Tiles("#c2507a"));
            var h = 18 + band * 9;
            // Captures the ministry's wall, tiles and height, so both wings match. From band 2 a
            // second row of windows is set 14 below the top, which follows the height as it grows.
            Block Wing(double x)
            {
                var wing = s.Box(x, -16, 28, 46, h, wall).Windows(2, 3, 6);
                return (band > 1 ? wing.Windows(2, 3, h - 14) : wing).Cornice(Trim).Hip(tiles, 13, .45);
            }
            // The left wing comes before the hall and the right wing after it, so that the nearer
            // mass covers the farther one.
            if (band > 1)
                Wing(-37);
            var hall = s.Box(0, -16, band == 1 ? 70 : 46, 54, h + 8, wall).Windows(4, 3, h - 9).Door(22);
            var roof = hall.Cornice(band == 3 ? Gold : Trim).Hip(tiles, 12, .5);
            // Height grows with the square of the band, giving 2.5, 10 and 22.5, while the radius
            // goes 11, 14, 17. Only the taller two get windows.
            var plinth = s.Drum(0, -16, 8 + band * 3, band * band * 2.5, Marble, roof.Top);
            plinth = (band > 1 ? plinth.Windows(4, 2, Dye.Lamp, band * 4) : plinth).Ring(Gold);
            s.Stand(0, -16, plinth.Top + 10 + band * 3, 1, () => s.Sign(Emblem.Globe, 11 + band * 3));
            if (band > 1)
                Wing(37);
            hall.Portico(4, 36, h - 2, tiles);
            if (band > 1)
                s.Fountain(-32, 38);
            else
                s.Shrub(-34, 38, Dye.Red);
            Hue[] cloths = [Dye.Red, Dye.Gold, Dye.Green, Dye.Blue, Dye.Violet, "#f08a30"];
            // The row always ends at y = 40 and grows backwards: band 3 plants flags at -14, 4, 22
            // and 40, from back to front. It uses cloths 0 to 3, leaving 4 and 5 for the front
            // pair, so adding bands means adding cloths.
            for (var n = 0; n < band + 1; n++)
                s.Flag(53, 40 - (band - n) * 18, 0, cloths[n], 34, Dye.Linen);
            for (var n = 0; n < 2; n++)
                s.Flag(-52 + n * 72, 53, 0, cloths[4 + n], 34, Dye.Linen);
        });
    }

    static void Manor(Iso s, int band)
    {
        var stone = band == 3 ? Sandstone : Stone;
        s.Tree(-46, -12, .55);
        // The keep is 61, 74 or 87 high, and its windows are always 17 below the top because both
        // numbers grow by 13 a band.
        var keep = s.Box(-4, -30, 24 + band * 5, 26 + band * 3, 48 + band * 13, stone).Windows(2, 2, 31 + band * 13);
        if (band == 1)
            keep.Storey(-2, 15, Plaster).Timbered().Hip(BlueTiles, 24).Flag(Dye.Gold);
        else
            keep.Battlements(deck =>
                deck.Storey(8, 9 + band, Plaster).Windows(2, 2, 2, h: 7).Hip(BlueTiles, 24).Flag(Dye.Gold)
            );
        if (band >= 2)
            Turret(s, 40, -26, 12, 36 + band * 6, stone);
        var hall = s.Box(0, 0, 76, 34, 19, stone)
            .Windows(5, 2, 5, Dye.Lamp, 9)
            .Storey(-1, 15 + band, Plaster)
            .Timbered();
        hall.Windows(5, 2, 4, h: 8).GableSide(BlueTiles, 21);
        // The left turret goes in before the porch and the right one after it, following their
        // depth towards the viewer.
        if (band == 3)
            Turret(s, -40, 20, 12, 54, stone);
        s.Box(0, 23, 28, 14, 30 + band * 2, stone)
            .Door(21)
            .Banners(Dye.Red, 10.5)
            .GableFront(BlueTiles, 15)
            .OnLeft(0, 33 + band * 2, m => m.Sign(Emblem.Crown, 6));
        if (band == 3)
            Turret(s, 38, 20, 12, 44, stone);
        s.Shrub(-34, 44, Dye.Red);
        s.Guard(-13, 44, Dye.Blue);
        s.Guard(14, 44, Dye.Blue);
        s.Shrub(50, 6, Dye.Gold);
        s.Shrub(44, 46, Dye.Linen);
    }

    static void Castle(Iso s, int band)
    {
        // Grandeur is 0, 1 or 2 for bands 4, 5 and 6 and scales the sizes below; the corner
        // turrets, for example, rise 42, 49 and 56.
        var (stone, grandeur) = (band == 4 ? Sandstone : Marble, band - 4);
        var corner = 42 + grandeur * 7;
        Turret(s, 42, -42, 13, corner, stone);
        var walls = s.Box(0, 0, 86, 86, 24, stone).Windows(0, 4, 8, Dye.Lamp).Banners(Dye.Red, 24, 16);
        // Everything built in the callback starts from deck.Top, so the inner turrets and the keep
        // rise from the wall walk and not from the ground.
        walls.Battlements(deck =>
        {
            Turret(s, -26, 8, 8, 58 + grandeur * 8, stone, deck.Top);
            Turret(s, 8, -28, 9, 66 + grandeur * 9, stone, deck.Top);
            var h = 36 + grandeur * 4;
            var roof = s.Box(-2, -2, 52, 52, h, band == 4 ? Plaster : Marble, deck.Top)
                .Windows(4, 4, 6)
                .Windows(4, 4, h - 16, Dye.Lamp)
                .Cornice(band == 6 ? Gold : Trim)
                .Hip(BlueTiles, 16, .45);
            // The lantern starts at the roof's Top and grows from 14 by 16 to 20 by 24 in radius
            // and height, before the dome or spire closes it.
            var lantern = s.Drum(-2, -2, 14 + grandeur * 3, 16 + grandeur * 4, stone, roof.Top)
                .Windows(4, 5, Dye.Lamp)
                .Ring(band == 4 ? Trim : Gold);
            if (band == 6)
                lantern.Dome(Gold, Dye.Gold.Lit(1.3)).Storey(5, 8, Marble).Ring(Gold, 1, 1).Onion(Gold).Flag(Dye.Red);
            else
                lantern.Spire(BlueTiles, 38 + grandeur * 10).Flag(Dye.Gold);
        });
        Turret(s, -42, 42, 13, corner, stone);
        var gate = s.Box(0, 44, 28, 12, 34, stone).Door(22).OnLeft(0, 29, m => m.Sign(Emblem.Crown, 5.5));
        if (band == 4)
            gate.Battlements();
        else
            gate.Cornice(Gold).Hip(band == 6 ? GoldTiles : BlueTiles, 14);
        // The nearest corner carries an open fire in place of a spire and stays 30 high while the
        // other corners grow.
        s.Drum(42, 42, 13, 30, stone).Windows(2, 12).Battlements(deck => s.Fire(42, 42, deck.Top + 2, .9));
        s.Guard(-13, 55, Dye.Blue);
        s.Guard(14, 55, Dye.Blue);
    }

    /// <summary>
    /// The upper windows hang 15 below the top, so h must be well above 15; the lowest turret here
    /// is 42. Pass the supporting deck's Top as z to set one on a roof.
    /// </summary>
    static void Turret(Iso s, double x, double y, double r, double h, Fabric stone, double z = 0) =>
        s.Drum(x, y, r, h, stone, z)
            .Windows(1, h * .35)
            .Windows(2, h - 15, Dye.Lamp, 9)
            .Ring(stone == Marble ? Gold : Trim)
            .Spire(BlueTiles, r * 2.7)
            .Flag(Dye.Red);

    /// <summary>
    /// The instrument scales with the dome: a radius of 24 draws it at full size, and 30 at 1.25.
    /// </summary>
    static void Observatory(Iso s, Round drum)
    {
        drum.Dome(TealTiles.Smooth, TealTiles.Hue.Lit(1.15));
        s.Stand(
            drum.X,
            drum.Y,
            drum.Top,
            drum.R / 24,
            () =>
            {
                s.Edged("M-2-25Q-15-15-15 8l8 2Q-8-14 2-25z", "#1c2a48", Dye.Gold, .9);
                // The tube is drawn lying along the x axis from its pivot, then turned so that it
                // points up and to the left out of the dark opening.
                s.Group(
                    "translate(-9 -8) rotate(-142)",
                    () =>
                    {
                        s.Form("M0-2.6H16V-3.6H30V-4.8h5v9.6h-5V3.6H16V2.6H0z", "#f0b040");
                        s.Edged(Picture.Oval(35, 0, 1.6, 4.6), "#bff4ff", "#7a4a10", .5);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Working out the height draws the pedestal first. Adding 11 * scale, the outer ring's radius,
    /// lifts the centre just enough for the ring to rest on top.
    /// </summary>
    static void Armillary(Iso s, double x, double y, double scale) =>
        s.Stand(
            x,
            y,
            s.Drum(x, y, 8 * scale, 3, Stone).Storey(3, 7, Marble).Top + 11 * scale,
            scale,
            () =>
            {
                s.Form(Picture.Disc(0, 0, 4), "#4fb8f0", .4);
                foreach (var tilt in new[] { -30, 40 })
                    s.Group($"rotate({tilt})", () => s.Rod(Picture.Oval(0, 0, 11, 4), Dye.Gold, .9));
                s.Rod(Picture.Disc(0, 0, 11), Dye.Gold, 1.1);
            }
        );

    /// <summary>
    /// The foot is at the origin, so z is the surface it stands on. The glow goes down first, then
    /// the full body, then a paler facet over its left part.
    /// </summary>
    static void Crystal(Iso s, double x, double y, double z, double scale) =>
        s.Stand(
            x,
            y,
            z,
            scale,
            () =>
            {
                s.Glow(0, -15, 22, 24, Dye.Magic, .7);
                s.Edged("M0 0L-8-13L0-32L8-13z", "#22a8c8", "#e4ffff", .7);
                s.Fill("M0 0L-8-13L0-32L1.5-12z", "#a8fff4");
            }
        );
}
