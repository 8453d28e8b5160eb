/*
 * Paints the shared icons from four tables, which map a name to an action on an Icon; Icons joins
 * them into one dictionary. Simple pictures are written in the table as chains of calls, where a
 * later shape covers an earlier one, and longer ones have a method below. The tables are rebuilt
 * at each read, but nothing is painted until an action is run. ChestOf depends on this: it looks
 * up another entry of Resources while a chest is being drawn.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The icons that every screen shares: resources, signs, and the features of the HUD.</summary>
public sealed class CommonIcons() : IconFamily("icons")
{
    /// <summary>
    /// Tick and Cross are sized for the disc of Sign. The free-standing iconTick and iconClose have
    /// longer paths of their own.
    /// </summary>
    const string Tick = "M-25 2L-8 20L26-19";
    const string Cross = "M-20-20L20 20M20-20L-20 20";
    /// <summary>
    /// The chevron points right, and iconPrevious turns it by 180 degrees. It is even above and
    /// below zero, so the turn keeps its height.
    /// </summary>
    const string Chevron = "M-16-38L22 0L-16 38";

    /// <summary>
    /// A name used in two tables would make the constructor throw, so names must be unique across
    /// all four.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons =>
        new([.. Resources, .. Signs, .. Features, .. QualityFrames]);

    /// <summary>
    /// A with expression copies a material and changes one shade, so the bolt of stamina leaves the
    /// shared Gold as it is. The empty star is lowered by 4 because a five-pointed star reaches 57
    /// above its centre but only about 46 below it. The names here also serve as keys for ChestOf,
    /// so renaming one means changing the chest that asks for it.
    /// </summary>
    static Dictionary<string, Action<Icon>> Resources =>
        new()
        {
            ["icon_money"] = i => i.CrownCoin(),
            ["IconMaterial"] = i =>
                i.At(-34, 4, .92, l => l.Log())
                    .At(-38, 36, .92, l => l.Log())
                    .At(-12, -10, .92, l => l.Log())
                    .At(22, 24, .68, b => b.Block(Stone)),
            ["Hourglass"] = i => i.At(0, 0, .93, 12, h => h.Hourglass(Amber, Wood)),
            ["frozenHourglass"] = i =>
                i.Glow(0, 0, 63, Glass.Dark)
                    .At(0, 0, .93, 12, h => h.Hourglass(Sapphire, Glass))
                    .Sparkle(-36, -26, 16)
                    .Sparkle(34, 24, 13),
            ["iconCiv"] = i => i.At(0, 0, 1, -8, b => b.Book(Teal).At(7, -8, .38, t => t.Temple(Ivory))),
            ["iconGem"] = i => i.Gem(Amethyst),
            ["iconHouse"] = i => i.House(Ruby),
            ["Lv"] = i =>
                i.Solid(Radial(8, 57, 46), Gold).Round(Circle(0, 0, 39), Sapphire).At(0, -2, .56, s => s.Star(Ivory)),
            ["Honor"] = i => i.Medal(Gold, Ruby),
            ["stamina"] = i => i.Glow(0, 0, 58, Gold.Light).Bolt(Gold with { Dark = Amber.Base }),
            ["broCoin"] = i => i.Coin(Steel).At(-1, 0, .56, s => s.Shield(Sapphire, Gold)),
            ["sceptreK"] = i => i.At(-2, 2, .98, 42, s => s.Sceptre(Gold, Ruby)).Sparkle(16, -42, 12),
            ["IconDamage"] = i => i.At(0, 0, 1.05, 45, s => s.Sword(Steel, Gold)),
            ["IconHitpoint"] = i => i.Heart(Ruby),
            ["iconPower"] = i => i.Helmet(Steel, Ruby),
            ["iconClock"] = i => i.Clock(),
            ["iconBuilder"] = i => i.At(-3, 3, .92, 40, h => h.Hammer()),
            ["iconShield"] = i => i.Shield(Sapphire, Steel).At(0, -3, .42, s => s.Star(Gold)),
            ["iconStar"] = i => i.Star(Gold),
            ["iconStarEmpty"] = i => i.At(0, 4, 1, s => s.Sunk(Radial(5, 57, 27), Stone)),
            ["ChestGold"] = i => ChestOf(i, Wood, "icon_money"),
            ["ChestMaterial"] = i => ChestOf(i, Leather, "IconMaterial"),
            ["ChestTimeSand"] = i => ChestOf(i, Sapphire, "Hourglass"),
            ["ChestCiv"] = i => ChestOf(i, Teal, "iconCiv"),
            ["ChestGem"] = i => ChestOf(i, Amethyst, "iconGem"),
            ["iconCoins"] = i => i.At(-16, -4, .9, s => s.CoinStack(5)).At(26, 24, .58, c => c.CrownCoin()),
        };

    /// <summary>
    /// A stroke only .1 long, as in iconInfo, shows as a dot made by its caps. Arrow points up at
    /// rest, and the other directions are clockwise turns of it. The knob of a toggle has a radius
    /// of 24 and sits at 27 or -27, which leaves 6 units to the end of the track at 57. In
    /// iconSpinner the bright arc runs from (0, -44) to (38, 22), a third of the faint ring beneath
    /// it.
    /// </summary>
    static Dictionary<string, Action<Icon>> Signs =>
        new()
        {
            // Screens show this one in an empty place, so it is blank.
            ["none"] = i => i.Flat(Circle(0, 0, 1), "#fff", 0),
            ["button-ok"] = i => i.Sign(Emerald, Tick),
            ["button-no"] = i => i.Sign(Ruby, Cross),
            ["iconTick"] = i => i.Rod("M-40 4L-13 33L41-32", Ivory, 20),
            ["iconClose"] = i => i.Rod("M-34-34L34 34M34-34L-34 34", Ivory, 20),
            ["iconPlus"] = i => i.Rod("M-40 0H40M0-40V40", Ivory, 22),
            ["iconMinus"] = i => i.Rod("M-40 0H40", Ivory, 22),
            ["iconAdd"] = i => i.Sign(Emerald, "M-25 0H25M0-25V25"),
            ["iconNext"] = i => i.Rod(Chevron, Ivory, 20),
            ["iconPrevious"] = i => i.At(0, 0, 1, 180, a => a.Rod(Chevron, Ivory, 20)),
            ["upIcon"] = i => i.Arrow(Emerald),
            ["iconDown"] = i => i.At(0, 0, 1, 180, a => a.Arrow(Ruby)),
            ["iconRight"] = i => i.At(0, 0, 1, 90, a => a.Arrow(Gold)),
            ["iconLeft"] = i => i.At(0, 0, 1, -90, a => a.Arrow(Gold)),
            ["iconInfo"] = i => i.Sign(Sapphire, "M0-2V28M0-27v.1"),
            ["iconHelp"] = i => i.Sign(Teal, "M-17-16C-16-36 18-36 18-16C18-4 0-4 0 9M0 31v.1"),
            ["iconAlert"] = i => i.Sign(Amber, "M0-28V5M0 29v.1"),
            ["iconLock"] = i =>
                i.Rod("M-24 0V-22a24 24 0 0 1 48 0V0", Steel, 13)
                    .Solid(Rect(-42, -10, 84, 63, 10), Gold)
                    .Flat(Circle(0, 14, 9), Gold.Edge)
                    .Flat("M-4 16h8l3 22h-14z", Gold.Edge),
            ["iconRefresh"] = i => i.Rod("M36 18A40 40 0 1 1 26-30", Ivory, 17).Solid("M52-48L50 0L4-12z", Ivory),
            ["iconSearch"] = i =>
                i.Rod("M16 16L46 46", Wood, 16).Solid(Circle(-13, -13, 41), Gold).Ball(-13, -13, 30, Glass),
            ["iconEdit"] = i =>
                i.Solid("M-34 30C-30-20 10-50 54-54C48-30 40-14 26-6L12-4L20 4C4 20-14 26-34 30z", Ivory)
                    .Rod("M-48 52Q-16-4 28-32", Gold, 5),
            ["iconTrash"] = i =>
                i.Solid("M-36-26h72l-8 78h-56z", Steel)
                    .Line("M-17-10l3 48M0-10v48M17-10l-3 48", Steel.Dark, 5)
                    .Rod("M-14-38v-11h28v11", Steel, 7)
                    .Solid(Rect(-45, -39, 90, 14, 5), Steel),
            ["iconMove"] = i =>
                i.Solid(
                    "M0-57L22-32H9V-9H32V-22L57 0L32 22V9H9V32H22L0 57L-22 32H-9V9H-32V22L-57 0L-32-22V-9H-9V-32H-22z",
                    Sapphire
                ),
            ["iconShare"] = i =>
                i.Rod("M30-33L-32 0L30 33", Steel, 9)
                    .Ball(-32, 0, 21, Teal)
                    .Ball(31, -33, 20, Teal)
                    .Ball(31, 33, 20, Teal),
            ["iconPin"] = i =>
                i.Round("M0 56C-14 30-38 10-38-16a38 38 0 0 1 76 0C38 10 14 30 0 56z", Ruby)
                    .Sunk(Circle(0, -16, 15), Ivory),
            ["iconSpinner"] = i => i.Line(Circle(0, 0, 44), Gold.Dark, 10, .3).Rod("M0-44A44 44 0 0 1 38 22", Gold, 12),
            ["iconSettings"] = i => i.Cog(Steel),
            // Each of the pair pictures what a press will do.
            ["musicOn"] = i => i.Speaker().Rod("M20-18Q32 0 20 18M35-35Q60 0 35 35", Glass, 8),
            ["musicOff"] = i => i.Speaker().Rod("M22-16L52 16M52-16L22 16", Ruby, 10),
            ["toggle_on"] = i => i.Solid(Rect(-57, -30, 114, 60, 30), Emerald).Ball(27, 0, 24, Ivory),
            ["toggle_off"] = i => i.Solid(Rect(-57, -30, 114, 60, 30), Iron).Ball(-27, 0, 24, Ivory),
        };

    /// <summary>
    /// Groups are painted from back to front: iconMembers draws the two smaller people first, so
    /// the larger one stands before them. The lids of iconEye curve to 32 above and below the
    /// centre, which leaves 6 units around the iris of 26. The mark in iconQuest repeats the path
    /// of iconAlert as its own text, so a change to one does not reach the other.
    /// </summary>
    static Dictionary<string, Action<Icon>> Features =>
        new()
        {
            ["iconBattle"] = i => i.CrossedSwords(),
            ["iconShop"] = Stall,
            ["iconInventory"] = Satchel,
            ["iconMail"] = i => i.At(0, 0, .96, -7, e => e.Envelope()),
            ["iconChest"] = i => i.Chest(Wood, Gold),
            ["iconCrown"] = i => i.Crown(Gold, Ruby),
            ["iconQuest"] = i =>
                i.Scroll(Parchment, Wood)
                    .At(0, -2, 1, w => w.Writing())
                    .At(32, 26, .42, s => s.Sign(Amber, "M0-28V5M0 29v.1")),
            ["iconScroll"] = i => i.Scroll(Parchment, Gold).Writing(),
            ["iconDaily"] = Calendar,
            ["iconBrotherhood"] = i =>
                i.CrossedSwords().At(0, 2, .8, s => s.Shield(Sapphire, Gold)).At(0, -1, .38, t => t.Tower(Ivory)),
            ["iconGlobe"] = i => i.Globe(),
            ["iconCouncil"] = i => i.Temple(Ivory),
            ["iconRanking"] = i => i.Trophy(Gold),
            ["iconCasino"] = i =>
                i.At(20, -18, .66, 18, d => d.Die(Ruby, "#fff"))
                    .At(-17, 16, .72, -14, d => d.Die(Ivory, Obsidian.Dark)),
            ["iconChat"] = i =>
                i.At(14, -14, .76, b => b.Bubble(Sapphire))
                    .At(-10, 14, .82, b => b.Bubble(Ivory).Line("M-24-10h.1M0-10h.1M24-10h.1", Sapphire.Dark, 14)),
            ["iconVip"] = i =>
                i.Laurel(Gold).At(0, 10, .52, g => g.Gem(Ruby)).At(0, -32, .44, c => c.Crown(Gold, Amethyst)),
            ["iconArena"] = i => i.Laurel(Emerald).At(0, -4, .72, h => h.Helmet(Bronze, Ruby)),
            ["iconExpedition"] = TreasureMap,
            ["iconMission"] = i => i.Target(),
            ["iconBanner"] = i => i.Banner(Ruby).At(0, -10, .36, c => c.Crown(Gold, Ruby)),
            ["iconFlag"] = i => i.Flag(Ruby),
            ["iconGift"] = i => i.Gift(Ruby, Gold),
            ["iconKey"] = i => i.At(0, 0, 1, -42, k => k.Key(Gold)),
            ["iconPouch"] = i => i.Pouch(Wood).At(0, 18, .44, c => c.CrownCoin()),
            ["iconPlayer"] = i => i.Person(Sapphire),
            ["iconMembers"] = i =>
                i.At(-28, -8, .66, p => p.Person(Emerald))
                    .At(28, -8, .66, p => p.Person(Ruby))
                    .At(0, 12, .8, p => p.Person(Sapphire)),
            ["iconResearch"] = i => i.Flask(Emerald),
            ["iconCastle"] = i => i.Tower(Stone),
            ["iconSkull"] = i => i.Skull(),
            ["iconFire"] = i => i.Flame(),
            ["iconEye"] = i =>
                i.Solid("M-57 0Q0-64 57 0Q0 64-57 0z", Ivory).Round(Circle(0, 0, 26), Teal).Ball(0, 0, 12, Obsidian),
            ["iconHorn"] = i =>
                i.At(
                    0,
                    -4,
                    .95,
                    -18,
                    h =>
                        h.Solid("M-14 14h26v36l-13-9l-13 9z", Ruby)
                            .Solid("M-50-7C-10-8 20-14 44-38V38C20 14-10 8-50 7z", Gold)
                            .Solid(Oval(44, 0, 10, 38), Bronze)
                            .Solid(Rect(-57, -12, 10, 24, 4), Bronze)
                ),
        };

    /// <summary>
    /// The orange frame changes only the Base of Amber and keeps its other shades.
    /// </summary>
    static Dictionary<string, Action<Icon>> QualityFrames =>
        new()
        {
            ["itemWhiteBG"] = i => Frame(i, Stone),
            ["itemGreenBG"] = i => Frame(i, Emerald),
            ["itemBlueBG"] = i => Frame(i, Sapphire),
            ["itemPurpleBG"] = i => Frame(i, Amethyst),
            ["itemYellowBG"] = i => Frame(i, Gold),
            ["itemOrangeBG"] = i => Frame(i, Amber with { Base = "#f07c22" }),
        };

    /// <summary>
    /// The resource must be a key of Resources; a name from another table throws a
    /// KeyNotFoundException, and only when the chest is drawn. A chest that named itself would call
    /// itself without end. The resource is painted second, at the lower right, so it overlaps the
    /// chest.
    /// </summary>
    static void ChestOf(Icon icon, Material boards, string resource) =>
        icon.At(-6, -10, .92, chest => chest.Chest(boards, Gold)).At(27, 27, .56, Resources[resource]);

    /// <summary>
    /// Rim and well use the same material, so only their shading tells them apart. The outer height
    /// is 119 against a width of 120, and the well is shortened to match, which keeps the rim 7
    /// wide on all four sides.
    /// </summary>
    static void Frame(Icon icon, Material quality) =>
        icon.Solid(Rect(-60, -60, 120, 119, 15), quality).Well(Rect(-53, -53, 106, 105, 9), quality);

    static void Stall(Icon icon)
    {
        // The goods come before the counter, whose top edge at 24 hides their feet. The posts are
        // covered at the upper end by the awning that follows.
        icon.Solid(Rect(-42, -16, 84, 44), Leather)
            .Mirrored(i => i.Rod("M42-16V30", Wood, 7))
            .At(-16, 13, .34, i => i.CoinStack(4))
            .At(18, 12, .3, i => i.Gem(Amethyst))
            .Solid(Rect(-46, 28, 92, 25, 3), Wood)
            .Solid(Rect(-52, 24, 104, 9, 3), Wood);
        // Each stripe is 16 wide at the top and 22 at the bottom, so the awning spreads from 80 to
        // 110. Stripe 0 runs from -40 to -24 above and from -55 to -33 below; stripe 4 ends at 40
        // and 55. The arc of radius 11 spans the 22 and hangs below as a scallop. With five
        // stripes, both outer ones are ruby.
        for (var stripe = 0; stripe < 5; stripe++)
            icon.Solid(
                $"M{-40 + stripe * 16} -52h16L{-33 + stripe * 22} -20a11 11 0 0 1-22 0z",
                stripe % 2 == 0 ? Ruby : Ivory
            );
    }

    /// <summary>
    /// The side pockets start at 34 and the body ends at 43, so the body, drawn after them, hides 9
    /// units of each. Path data may hold several outlines, which lets the buckle join two
    /// rectangles as text and paint them with one call.
    /// </summary>
    static void Satchel(Icon icon) =>
        icon.Rod("M-17-38Q0-66 17-38", Leather, 8)
            .Mirrored(i => i.Solid(Rect(34, 4, 20, 40, 7), Leather))
            .Round(Rect(-43, -40, 86, 93, 20), Wood)
            .Solid("M-44-22q0-20 20-20h48q20 0 20 20V-4Q44 14 0 16Q-44 14-44-4z", Leather)
            .Line("M-36-24V-5Q-34 7 0 9Q34 7 36-5V-24", Wood.Light, 1.6, .7)
            .Solid(Rect(-7, -4, 14, 40, 4), Leather)
            .Solid(Rect(-13, 6, 26, 21, 4) + Rect(-6, 12, 12, 9, 1), Gold);

    /// <summary>
    /// The red head repeats the sheet's left, right and upper edges and its corner of 9, so a
    /// change to the sheet's size must be made in both. The rings start at -52, above the sheet's
    /// top at -44, and seem to hold it.
    /// </summary>
    static void Calendar(Icon icon) =>
        icon.Solid(Rect(-47, -44, 94, 96, 9), Parchment)
            .Solid("M-47-16V-35q0-9 9-9h76q9 0 9 9V-16z", Ruby)
            .Mirrored(i => i.Rod("M24-52V-35", Steel, 9))
            .At(0, 16, .52, i => i.Star(Gold));

    /// <summary>
    /// The three panels share their edges at x -18 and 18, with equal heights there, so the folds
    /// close without gaps. The middle one takes the darker shade as its base, which makes the sheet
    /// look creased. The dashes lead up to the ruby cross, which is painted last.
    /// </summary>
    static void TreasureMap(Icon icon) =>
        icon.Solid("M-54-36L-18-46V38L-54 48z", Parchment)
            .Solid("M-18-46L18-36V48L-18 38z", Parchment with { Base = Parchment.Dark })
            .Solid("M18-36L54-46V38L18 48z", Parchment)
            .Flat("M-46-8l11-20l11 20z" + "M26 30l9-16l9 16z", Emerald.Dark, .8)
            .Line("M-42 30l7-6M-27 19l8-1M-9 19l8-1M7 13l4-7M15-3l5-6", Leather.Base, 4)
            .Line("M26-29l17 17M43-29l-17 17", Ruby.Base, 7);
}
