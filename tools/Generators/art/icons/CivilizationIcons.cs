/*
 * Paints the civilization icons: four tables map a name to an action that draws on an Icon with
 * chained calls, and Icons joins them. Coordinates are centred on zero, with y growing downwards.
 * Within a chain the order is depth, since a later shape covers an earlier one, so moving a call
 * changes the picture. The private methods at the end draw whole pictures or parts; the parts are
 * handed to At, which moves, scales and turns them about their own origin.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>One picture for each civilization, lane by lane.</summary>
public sealed class CivilizationIcons() : IconFamily("civilizations")
{
    static readonly Material Clay = Of("#d2733f");
    /// <summary>
    /// Of takes one colour, yet the material has other shades as well: the blast furnace draws the
    /// joints of its wall with Brick.Edge.
    /// </summary>
    static readonly Material Brick = Of("#b9553a");
    static readonly Material Banknote = Of("#8fc98a");

    /// <summary>
    /// The tables are spread into one list and copied into a new dictionary at each read. Names
    /// must be unique across all four, because a repeated key makes the constructor throw.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons => new([.. Commerce, .. Crafts, .. Warfare, .. Learning]);

    /// <summary>
    /// The bars of civStockExchange share a foot at y 52 (22 + 30, 6 + 46, -12 + 64), so a new
    /// height needs a new top as well. In civNavigation the small rose, turned by 45, comes before
    /// the large one, and the ruby triangle then covers the large rose's upper point to mark north.
    /// Nested calls multiply their scales: the star in civCoinage is drawn at .72 times .55, about
    /// .4.
    /// </summary>
    static Dictionary<string, Action<Icon>> Commerce =>
        new()
        {
            ["civAgriculture"] = i =>
                i.Mirrored(side => side.At(15, 5, .92, 27, Wheat))
                    .At(0, 0, 1, Wheat)
                    .Solid(Rect(-13, 28, 26, 11, 4), Ruby),
            ["civTrade"] = i =>
                i.Solid(Rect(-54, -34, 62, 62, 3), Wood)
                    .Rod("M-48-28L2 22M-50-30H4V24H-50z", Leather, 6)
                    .At(20, 14, .72, p => p.Pouch(Ruby))
                    .At(-24, 38, .32, c => c.CrownCoin()),
            ["civCoinage"] = i =>
                i.At(-24, -8, .8, s => s.CoinStack(5))
                    .At(16, 14, .72, c => c.Coin(Gold).At(0, 0, .55, s => s.Star(Gold))),
            ["civNavigation"] = i =>
                i.Solid(Circle(0, 0, 52), Bronze)
                    .Well(Circle(0, 0, 42), Glass)
                    .At(0, 0, 1, 45, r => r.Solid(Radial(4, 33, 9), Sapphire))
                    .Solid(Radial(4, 57, 12), Ivory)
                    .Solid("M0-57L9-9H-9z", Ruby)
                    .Ball(0, 0, 7, Gold),
            ["civBanking"] = i => i.At(-4, -6, .9, t => t.Temple(Ivory)).At(30, 30, .46, c => c.CrownCoin()),
            ["civStockExchange"] = i =>
                i.Solid(Rect(-50, 22, 26, 30, 3), Gold)
                    .Solid(Rect(-14, 6, 26, 46, 3), Gold)
                    .Solid(Rect(22, -12, 26, 64, 3), Gold)
                    .Rod("M-48 0L-20-26L-2-14L30-42", Emerald, 10)
                    .Solid("M48-56L42-24L16-52z", Emerald),
            ["civPaperMoney"] = i => i.At(0, -12, .92, -22, Bill).At(0, 14, .98, 8, Bill),
            ["civRailways"] = Locomotive,
        };

    /// <summary>
    /// Parts that stick out from behind come first: the furnace's upper flame before its wall, and
    /// the chimney of civSteamPower before the boiler, which hides its lowest 8 units. The zigzag
    /// in civPottery uses relative steps that add up to 68, from -34 to 34, and stays inside the
    /// dark band. In civAutomation the two steel balls repeat the bends of the amber rod, (-38,
    /// -14) and (10, -38), so a bend and its ball must move together.
    /// </summary>
    static Dictionary<string, Action<Icon>> Crafts =>
        new()
        {
            ["civPottery"] = i =>
                i.Mirrored(side => side.Rod("M14-38C46-48 52-18 32-8", Clay, 7))
                    .Round(
                        "M-15-46H15C12-26 40-24 40 4C40 26 22 38 15 46L22 55H-22L-15 46C-22 38-40 26-40 4C-40-24-12-26-15-46z",
                        Clay
                    )
                    .Solid(Rect(-23, -55, 46, 11, 5), Clay)
                    .Flat("M-39-4H39V16L36 19H-36L-39 16z", Obsidian.Base)
                    .Line("M-34 12l8-10l9 10l8-10l9 10l9-10l8 10l9-10l8 10", Gold.Base, 3),
            ["civMasonry"] = i =>
                i.Solid("M-52 54V-2A52 52 0 0 1 52-2V54H25V-2A25 25 0 0 0-25-2V54z", Stone)
                    .Mirrored(side => side.Line("M26 34H51M26 14H51M26-5L51-9M19-19L39-35", Stone.Edge, 2.5))
                    .Solid("M-15-57H15L9-22H-9z", Gold),
            ["civMills"] = Windmill,
            ["civGuilds"] = i =>
                i.Rod("M-34-50V-30M34-50V-30", Iron, 5)
                    .Rod("M-54-50H54", Wood, 9)
                    .Solid("M-46-34H46V26Q46 44 0 56Q-46 44-46 26z", Emerald)
                    .Mirrored(side => side.At(0, 7, .56, 40, h => h.Hammer())),
            ["civClockwork"] = i =>
                i.At(-24, -24, .56, c => c.Cog(Bronze))
                    .At(30, -32, .38, c => c.Cog(Steel))
                    .At(10, 14, .74, c => c.Clock()),
            ["civBlastFurnace"] = i =>
                i.At(0, -30, .5, f => f.Flame())
                    .Solid("M-22-16H22L46 54H-46z", Brick)
                    .Line("M-27 0H27M-33 18H33M-39 36H39M-10 0v-14M12 0v-14", Brick.Edge, 2, .7)
                    .Solid(Rect(-29, -22, 58, 11, 3), Iron)
                    .Well("M-19 54V32a19 19 0 0 1 38 0V54z", Amber)
                    .At(0, 38, .26, f => f.Flame()),
            ["civSteamPower"] = i =>
                i.Round(Circle(-12, -42, 13), Ivory)
                    .Round(Circle(6, -42, 15), Ivory)
                    .Round(Circle(-26, -34, 10), Ivory)
                    .Solid(Rect(-38, -26, 17, 28, 2), Iron)
                    .Solid(Rect(-54, -6, 76, 54, 18), Bronze)
                    .Line("M-38-4V46M4-4V46", Bronze.Edge, 3)
                    .Solid(Circle(-17, 18, 14), Ivory)
                    .Line("M-17 18l7-8", Ruby.Base, 3)
                    .At(28, 26, .54, c => c.Cog(Steel)),
            ["civElectricity"] = i =>
                i.Glow(0, -10, 54, Gold.Light)
                    .Solid(Rect(-17, 26, 34, 30, 9), Steel)
                    .Line("M-16 39H16M-15 47H15", Steel.Edge, 2.5)
                    .Round("M-18 31C-18 14-39 6-39-17A39 39 0 0 1 39-17C39 6 18 14 18 31z", Glass)
                    .At(0, -13, .52, b => b.Bolt(Gold)),
            ["civAutomation"] = i =>
                i.Rod("M-26 38L-38-14L10-38L32-16", Amber, 16)
                    .Solid("M-52 55V44Q-52 30-26 30Q0 30 0 44V55z", Iron)
                    .Ball(-38, -14, 12, Steel)
                    .Ball(10, -38, 12, Steel)
                    .At(33, 28, .38, c => c.Cog(Gold))
                    .Rod("M18 10L16-4L32-14L50-4L48 10", Steel, 7),
        };

    /// <summary>
    /// The aeroplane and the rocket are drawn upright and then turned as a whole, by 40 and 42
    /// degrees clockwise, so their shapes can be edited along a straight axis. The rocket's flame
    /// and fins come before the hull, which covers their inner edges. A fuse and its spark are
    /// placed separately: in civGunpowder the fuse ends at (40, -36) and the spark sits at (42,
    /// -38), so a change to one needs the other.
    /// </summary>
    static Dictionary<string, Action<Icon>> Warfare =>
        new()
        {
            ["civBronzeWorking"] = i =>
                i.At(0, 0, 1, 45, s => s.Sword(Bronze, Leather))
                    .At(6, 12, .7, c => c.Coin(Bronze).Ball(0, 0, 17, Gold)),
            ["civIronWorking"] = i =>
                i.Solid("M-56-2H50V14Q24 16 22 32L38 44V54H-30V44L-14 32Q-16 22-24 20Q-46 16-56-2z", Iron)
                    .Solid(Rect(-26, -12, 50, 11, 3), Amber)
                    .At(14, -30, .52, -65, h => h.Hammer())
                    .Sparkle(-34, -24, 11),
            ["civArmour"] = i =>
                i.Solid("M-30 30H30L38 54H-38z", Iron)
                    .Round(
                        "M-16-50Q0-32 16-50L38-42Q30-14 40-4Q34 24 28 34Q0 46-28 34Q-34 24-40-4Q-30-14-38-42z",
                        Steel
                    )
                    .Rod("M-16-48Q0-28 16-48M-29 32Q0 44 29 32", Gold, 5)
                    .Line("M0-34V36", Steel.Dark, 2.5)
                    .Mirrored(side => side.Round("M26-48Q58-50 56-12Q34-14 26-48z", Steel)),
            ["civChivalry"] = i =>
                i.At(-16, -8, .8, h => h.Helmet(Steel, Sapphire))
                    .At(24, 22, .6, s => s.Shield(Ruby, Gold).At(0, -4, .46, c => c.Crown(Gold, Sapphire))),
            ["civGunpowder"] = i =>
                i.Rod("M20-24Q28-46 40-36", Parchment, 5)
                    .At(15, -18, 1, 38, n => n.Solid(Rect(-12, -12, 24, 20, 3), Bronze))
                    .Ball(-10, 14, 41, Obsidian)
                    .At(42, -38, 1, s => s.Solid(Radial(8, 17, 8), Amber)),
            ["civBallistics"] = i =>
                i.Solid("M-14 10L-56 46L-48 54L4 30z", Wood)
                    .At(0, -8, 1, -26, Barrel)
                    .At(-4, 26, .52, Wheel)
                    .Ball(42, 43, 11, Obsidian),
            ["civRifling"] = i => i.At(0, -4, .88, t => t.Target()).At(10, 10, .9, -45, Cartridge),
            ["civExplosives"] = i =>
                i.Rod("M8-26Q16-52 36-40", Parchment, 5)
                    .At(-6, 12, 1, 20, Dynamite)
                    .At(40, -40, 1, s => s.Solid(Radial(8, 17, 8), Amber)),
            ["civFlight"] = i =>
                i.At(
                    0,
                    0,
                    1,
                    40,
                    plane =>
                        plane
                            .Solid("M-54-12Q0-30 54-12Q60 2 48 4H-48Q-60 2-54-12z", Ruby)
                            .Solid(Rect(-24, 38, 48, 13, 6), Ruby)
                            .Round("M-11-38Q0-56 11-38Q13 10 3 54H-3Q-13 10-11-38z", Ivory)
                            .Round(Oval(0, -10, 6, 11), Sapphire)
                            .Mirrored(side => side.Flat(Circle(36, -7, 6), Ivory.Base))
                            .Rod("M-21-50H21", Wood, 5)
                ),
            ["civRocketry"] = i =>
                i.At(
                    2,
                    -2,
                    1.02,
                    42,
                    rocket =>
                        rocket
                            .At(0, 44, .42, 180, f => f.Flame())
                            .Mirrored(side => side.Solid("M14 0Q38 16 34 44L12 28z", Ruby))
                            .Round("M0-66Q34-30 15 30H-15Q-34-30 0-66z", Ivory)
                            .Solid("M0-66Q12-54 17-38H-17Q-12-54 0-66z", Ruby)
                            .Solid(Circle(0, -14, 12), Gold)
                            .Ball(0, -14, 8, Sapphire)
                ),
        };

    /// <summary>
    /// The telescope in civOptics is drawn level and tilted by -24 after its legs. Its four
    /// sections grow from 14 to 40 in height and overlap by 6 to 8 units, which keeps gaps out of
    /// the tube. In civLaw only the right pan is written; its cords meet at (38, -31), next to the
    /// beam's end at (38, -32), and Mirrored hangs the other. The facet in civStealth is left
    /// unmirrored, so that one half alone looks lit.
    /// </summary>
    static Dictionary<string, Action<Icon>> Learning =>
        new()
        {
            ["civWriting"] = i =>
                i.At(-6, 2, .88, s => s.Scroll(Parchment, Wood).Writing())
                    .Solid("M14 22C14-14 30-40 56-48C56-14 42 10 14 22z", Teal)
                    .Rod("M6 38Q22-2 44-28", Gold, 4),
            ["civAstronomy"] = i =>
                i.Solid(Circle(0, 0, 55), Gold)
                    .Well(Circle(0, 0, 47), Of("#27407e"))
                    .Solid("M-4-36A36 36 0 1 0 30 20A32 32 0 0 1-4-36z", Gold)
                    .At(18, -12, .26, s => s.Star(Ivory))
                    .Sparkle(34, 4, 7),
            ["civEpicPoetry"] = i =>
                i.Line("M-15-34V36M-5-34V36M5-34V36M15-34V36", Bronze.Dark, 3.5)
                    .Mirrored(side => side.Rod("M0 42C56 40 40 0 30-18C22-38 32-56 44-46", Gold, 11))
                    .Rod("M-36-32H36", Wood, 8)
                    .Solid(Rect(-24, 34, 48, 21, 6), Wood),
            ["civLaw"] = i =>
                i.Rod("M0-46V46M-38-32Q0-46 38-32", Gold, 8)
                    .Solid("M-26 55Q-24 40 0 40Q24 40 26 55z", Wood)
                    .Mirrored(side =>
                        side.Rod("M22 12L38-31L54 12", Steel, 3).Solid("M18 10H58Q54 28 38 28Q22 28 18 10z", Gold)
                    )
                    .Ball(0, -46, 9, Ruby),
            ["civCiphers"] = i => i.At(-2, -10, .9, -10, e => e.Envelope()).At(10, 22, .74, k => k.Key(Gold)),
            ["civPrinting"] = i =>
                i.Rod("M0-50V-4", Steel, 12)
                    .Line("M-5-24l10-4M-5-16l10-4", Steel.Edge, 2.5)
                    .Rod("M-40-42V46M40-42V46", Wood, 13)
                    .Solid(Rect(-53, -47, 106, 17, 3), Wood)
                    .Solid(Rect(-28, -9, 56, 14, 3), Iron)
                    .Solid(Rect(-55, 34, 110, 20, 3), Wood)
                    .Solid("M-24 14H24L34 48H-34z", Parchment)
                    .Line("M-17 22H17M-20 31H20M-23 40H8", Obsidian.Base, 3),
            ["civOptics"] = i =>
                i.Rod("M0 0L-26 52M0 0L26 52M0 0V50", Wood, 7)
                    .At(
                        0,
                        -16,
                        1,
                        -24,
                        glass =>
                            glass
                                .Solid(Rect(-54, -7, 30, 14, 2), Gold)
                                .Solid(Rect(-32, -12, 42, 24, 2), Bronze)
                                .Solid(Rect(4, -17, 42, 34, 3), Sapphire)
                                .Solid(Rect(40, -20, 11, 40, 4), Gold)
                    ),
            ["civRadio"] = i =>
                i.Mirrored(side => side.Rod("M21-40Q31-24 21-8M39-51Q57-24 39 3", Teal, 7))
                    .Rod("M-26 52L0-22L26 52M-9 6H9L-18 30H18L-25 50", Steel, 6)
                    .Ball(0, -24, 12, Ruby),
            ["civComputing"] = i =>
                i.Solid("M-10 26H10L14 44H32V54H-32V44H-14z", Iron)
                    .Solid(Rect(-54, -48, 108, 80, 9), Steel)
                    .Well(Rect(-44, -38, 88, 58, 5), Of("#1f6b5c"))
                    .Line("M-32-24l14 11l-14 11M-8 2h22", Emerald.Light, 6),
            ["civStealth"] = i =>
                i.Glow(0, 0, 62, Sapphire.Light)
                    .Solid("M0-46L58 26L44 38L28 22L14 38L0 26L-14 38L-28 22L-44 38L-58 26z", Obsidian)
                    .Flat("M0-44V24L-14 34L-17 2z", Obsidian.Light, .5)
                    .Solid("M0-26L8-10H-8z", Teal),
        };

    /// <summary>
    /// An ear stands upright on its stalk; civAgriculture places two leaning ones first, then a
    /// third over them, and ties all three with a ruby band.
    /// </summary>
    static void Wheat(Icon icon)
    {
        icon.Rod("M0-30V54", Gold, 5).Round(Oval(0, -44, 6, 12), Gold);
        // Grain pairs sit at y -29, -16, -3 and 10. The loop has a single y, which the lambda
        // reads when it runs, so the spacing relies on Mirrored calling the lambda before it
        // returns; run after the loop, it would see 23 for every pair.
        for (var y = -29; y < 12; y += 13)
            icon.Mirrored(side => side.At(8, y, 1, 35, grain => grain.Round(Oval(0, 0, 5.5, 11), Gold)));
    }

    /// <summary>
    /// The note is centred on the origin, so At can tilt it about its middle. The inner line leaves
    /// 8 units at the sides and 7 above and below.
    /// </summary>
    static void Bill(Icon icon) =>
        icon.Solid(Rect(-52, -28, 104, 56, 4), Banknote)
            .Line(Rect(-44, -21, 88, 42, 6), Emerald.Dark, 2.5)
            .Sunk(Circle(0, 0, 18), Emerald)
            .At(0, -1, .22, crown => crown.Crown(Gold, Ruby))
            .Mirrored(side => side.Flat(Circle(32, 0, 5), Emerald.Dark));

    /// <summary>
    /// The diagonals end at 31 on both axes, which is about 44 from the centre, as far as the
    /// upright and level spokes reach. The rim, 14 wide about a radius of 47, covers from 40 to 54
    /// and so hides the spoke ends.
    /// </summary>
    static void Wheel(Icon icon) =>
        icon.Rod("M-44 0H44M0-44V44M-31-31L31 31M31-31L-31 31", Wood, 9)
            .Rod(Circle(0, 0, 47), Leather, 14)
            .Ball(0, 0, 13, Gold);

    /// <summary>
    /// The wheels come last, over the frame. Their centres and scales are chosen together so that
    /// they stand on one line: 33 + 54 × .4 and 40 + 54 × .27 both come to about 54.6. A wheel
    /// given another scale needs another height too.
    /// </summary>
    static void Locomotive(Icon icon) =>
        icon.Round(Circle(18, -46, 11), Ivory)
            .Solid("M22-10L17-36H43L38-10z", Iron)
            .Solid(Rect(-20, -14, 70, 40, 12), Emerald)
            .Rod("M4-13V24M30-13V24", Gold, 4)
            .Solid(Rect(-52, -34, 38, 60, 2), Ruby)
            .Solid(Rect(-56, -41, 47, 10, 3), Iron)
            .Sunk(Rect(-44, -25, 22, 20, 3), Glass)
            .Solid("M-52 22H46L58 44H-52z", Iron)
            .At(-30, 33, .4, Wheel)
            .At(6, 40, .27, Wheel)
            .At(34, 40, .27, Wheel);

    static void Windmill(Icon icon)
    {
        // The roof goes on after the tower and reaches down to -8, past the tower's top at -12, so
        // no gap shows between them.
        icon.Solid("M-16-12H16L28 56H-28z", Stone)
            .Sunk("M-8 56V42a8 8 0 0 1 16 0V56z", Leather)
            .Solid("M-22-8L0-36L22-8z", Ruby);
        // The sails stand at 40, 130, 220 and 310 degrees. Each is drawn pointing up with its
        // cloth on one side of the arm, and At turns it about (0, -12), so the cloths follow one
        // another round the hub.
        for (var turn = 40; turn < 360; turn += 90)
            icon.At(0, -12, 1, turn, sail => sail.Solid(Rect(0, -52, 17, 38, 1), Parchment).Rod("M0 0V-53", Wood, 5));
        // The hub shares the sails' pivot and comes last, to cover the place where the four arms
        // meet.
        icon.Ball(0, -12, 7, Gold);
    }

    /// <summary>
    /// The barrel lies level with its muzzle to the right, and civBallistics raises it with a turn
    /// of -26. It narrows from 38 to 24 in height, and its rounded back reaches x -45, over the
    /// inner edge of the knob, which is therefore drawn first.
    /// </summary>
    static void Barrel(Icon icon) =>
        icon.Ball(-48, 0, 7, Iron)
            .Solid("M-26-19L48-12V12L-26 19A19 19 0 0 1-26-19z", Iron)
            .Solid(Rect(44, -16, 11, 32, 4), Gold)
            .Solid(Rect(4, -18, 7, 36, 2), Gold);

    /// <summary>
    /// The case starts at -14 and the bullet ends at -12, so the case, drawn second, covers the
    /// joint.
    /// </summary>
    static void Cartridge(Icon icon) =>
        icon.Round("M0-52Q16-34 12-12H-12Q-16-34 0-52z", Bronze)
            .Solid("M-13-14H13L17-4V48H-17V-4z", Gold)
            .Solid(Rect(-20, 46, 40, 9, 2), Gold);

    /// <summary>
    /// The middle stick overlaps its neighbours by 2 units and stands in front of them. The two
    /// bands are 68 wide against 64 for the three sticks together, so they stick out by 2 at each
    /// side and seem to go round the bundle.
    /// </summary>
    static void Dynamite(Icon icon) =>
        icon.Mirrored(side => side.Solid(Rect(10, -34, 22, 70, 6), Ruby))
            .Solid(Rect(-12, -40, 24, 80, 6), Ruby)
            .Solid(Rect(-34, -18, 68, 9, 2), Obsidian)
            .Solid(Rect(-34, 12, 68, 9, 2), Obsidian);
}
