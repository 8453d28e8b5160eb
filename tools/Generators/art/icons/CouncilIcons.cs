/*
 * Draws the numbered seat medallions and the policy emblems of the council art.
 * IconFamily.Generate reads Icons, runs each entry on a new Icon and writes the SVG under the
 * entry's key, so renaming a key renames its output. Seat, Drill and Trial hold layouts that
 * several entries share. Later calls in a chain paint over earlier ones, apart from a glow, which
 * stays at the back.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The council's seats and policies.</summary>
public sealed class CouncilIcons() : IconFamily("council")
{
    /// <summary>
    /// Nothing is drawn when the dictionary is built, only when an entry is invoked. At restores
    /// the outer frame, so the positions along one chain are all measured from the icon's centre.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons =>
        new()
        {
            ["SC1"] = i => Seat(i, Gold, Ruby, "M-8-11L2-18V18").At(0, -42, .4, c => c.Crown(Gold, Ruby)),
            ["SC2"] = i => Seat(i, Steel, Sapphire, "M-10-9C-10-22 12-21 11-8C10 0-4 8-11 17H12"),
            ["SC3"] = i => Seat(i, Bronze, Emerald, "M-10-13C-2-23 20-14 0-2C22 2 6 28-11 13"),
            ["SC4"] = i => Seat(i, Stone, Iron, "M6 18V-18L-13 8H13"),
            ["SC5"] = i => Seat(i, Stone, Iron, "M10-17H-7L-9-2C20-10 15 28-11 14"),
            ["councilRespect"] = i => i.Laurel(Emerald).At(0, -2, .56, h => h.Heart(Ruby)),
            ["councilHall"] = i => i.Glow(0, 0, 62, Gold.Light).Laurel(Gold).At(0, -4, .62, t => t.Temple(Ivory)),
            ["policy1"] = i => i.At(0, 0, 1, 45, s => s.Sword(Steel, Bronze)),
            ["policy2"] = i => Drill(i, Wood, Bronze),
            ["policy3"] = i => i.Banner(Ruby).At(0, -6, .42, s => s.CrossedSwords()),
            ["policy4"] = i => Trial(i, p => p.Person(Sapphire)),
            ["policy5"] = i => i.At(14, -2, .82, f => f.Flame()).At(-10, 8, .8, -35, h => h.Hammer()),
            ["policy6"] = i =>
                i.At(22, 16, .6, c => c.CoinStack(4)).At(-16, -10, .72, -14, d => d.Die(Ivory, Ruby.Dark)),
            ["policy7"] = i => i.CrossedSwords().At(0, 8, .62, s => s.Shield(Ruby, Steel)),
            ["policy8"] = i => Trial(i, s => s.Shield(Sapphire, Gold)),
            ["policy9"] = i => i.Book(Ruby).At(7, -8, .46, s => s.CrossedSwords()),
            ["policy10"] = i => i.At(-12, -12, .78, c => c.Cog(Bronze)).At(20, 22, .64, b => b.Block(Stone)),
            ["policy11"] = i => i.CrossedSwords().At(0, 2, .72, h => h.Helmet(Gold, Ruby)),
            ["policy12"] = i => i.At(-10, -4, .9, p => p.Pouch(Leather)).At(26, 26, .5, c => c.CrownCoin()),
            ["policy13"] = i =>
                i.At(-28, 6, .6, -14, s => s.Shield(Sapphire, Steel))
                    .At(28, 6, .6, 14, s => s.Shield(Emerald, Steel))
                    .At(0, 0, .72, s => s.Shield(Ruby, Gold)),
            ["policy14"] = i => Trial(i, g => g.Globe()),
            ["policy15"] = i => i.At(0, 14, .8, g => g.Globe()).At(0, -32, .58, c => c.Crown(Gold, Ruby)),
            ["policy16"] = i => Drill(i, Gold, Gold).Sparkle(-42, -36, 13),
        };

    /// <summary>
    /// A rim of radius 37 under enamel of radius 30 leaves a ring 7 wide. The numeral is an open
    /// path about the origin, stroked at 11 and then at 7, so 2 units of edge colour show on either
    /// side, before the .92 scale.
    /// </summary>
    static Icon Seat(Icon icon, Material rim, Material enamel, string numeral) =>
        icon.Laurel(rim)
            .Solid(Circle(0, 2, 37), rim)
            .Round(Circle(0, 2, 30), enamel)
            .At(0, 2, .92, n => n.Line(numeral, enamel.Edge, 11).Line(numeral, Ivory.Light, 7));

    /// <summary>
    /// The helmet comes second because it overlaps the hourglass at the lower right.
    /// </summary>
    static Icon Drill(Icon icon, Material frame, Material helmet) =>
        icon.At(-14, -4, .86, -8, h => h.Hourglass(Amber, frame)).At(24, 22, .58, h => h.Helmet(helmet, Ruby));

    /// <summary>
    /// The caller's motif is drawn about its own origin, then shrunk to .56 over the target's lower
    /// right.
    /// </summary>
    static Icon Trial(Icon icon, Action<Icon> who) => icon.At(-10, -8, .84, t => t.Target()).At(26, 24, .56, who);
}
