/*
 * Builds the shop family's icons as a dictionary from icon name to a delegate that paints it.
 * Reading Icons takes the hand-composed entries from Packages, then adds three sizes of pack for
 * each row of Wares. The helpers at the end paint a shared composition onto the icon they are
 * given. Drawing calls change that icon in place and later shapes cover earlier ones, so a subject
 * passed as an argument is already painted before the helper adds its marks.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The shop's goods, grander with their size, and the casino's two tables.</summary>
public sealed class ShopIcons() : IconFamily("shop")
{
    /// <summary>One piece of each good that is sold in three sizes, and what its sack and chest are made of.</summary>
    static readonly (string Stem, Action<Icon> Piece, Material Holder)[] Wares =
    [
        ("money", i => i.CrownCoin(), Ruby),
        (
            "material",
            i => i.At(-26, 14, 1, l => l.Log()).At(-14, -16, 1, l => l.Log()).At(22, 22, .7, b => b.Block(Stone)),
            Wood
        ),
        ("timeSand", i => i.At(0, 0, .93, 12, h => h.Hourglass(Amber, Wood)), Sapphire),
        ("civRes", i => i.At(0, 0, 1, -8, b => b.Book(Teal).At(7, -8, .38, t => t.Temple(Ivory))), Bronze),
        ("gem", i => i.Gem(Amethyst), Obsidian),
        (
            "exp",
            i => i.Solid(Radial(8, 57, 46), Gold).Round(Circle(0, 0, 39), Sapphire).At(0, -2, .56, s => s.Star(Ivory)),
            Emerald
        ),
    ];

    /// <summary>
    /// Wares is read here row by row but in Packages by index: 0 for casinoGold, 1 for
    /// DoubleMaterial and 4 for casinoGem. Inserting or reordering rows changes those icons too.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons
    {
        get
        {
            // Packages returns a new dictionary on every call, so the loop adds to it without
            // touching shared state. Assigning through the indexer replaces an entry of the same
            // name instead of throwing.
            var icons = Packages();
            foreach (var (stem, piece, holder) in Wares)
            {
                // The loop variables are new in each pass, so each stored delegate keeps its own
                // piece and holder although it runs later. The stem "money" gives the keys
                // money1Pack, money2Pack and money3Pack.
                icons[stem + "1Pack"] = i => i.At(-18, -10, .56, -10, piece).At(16, 14, .62, piece);
                // The pouch is painted first so that the two loose pieces lie in front of it.
                icons[stem + "2Pack"] = i =>
                    i.At(-12, -4, .88, p => p.Pouch(holder)).At(-14, 18, .38, piece).At(32, 30, .48, piece);
                icons[stem + "3Pack"] = i => Hoard(i, piece, holder);
            }
            return icons;
        }
    }

    /// <summary>
    /// Grades of one good share a helper and differ in their materials. Where a grade has a glow,
    /// it is painted in the argument, before the helper runs, so that it stays behind the subject.
    /// </summary>
    static Dictionary<string, Action<Icon>> Packages() =>
        new()
        {
            ["DoubleGold"] = i => Doubled(i.At(-18, -6, .85, s => s.CoinStack(5)).At(-22, 26, .5, c => c.CrownCoin())),
            ["DoubleMaterial"] = i => Doubled(i.At(-8, -6, .9, Wares[1].Piece)),
            ["DoubleLoot"] = i =>
                Doubled(
                    i.At(-14, -22, .62, -20, s => s.Scroll(Parchment, Wood)).At(-12, 16, .72, c => c.Chest(Wood, Gold))
                ),
            ["StaminaLimit"] = i => i.At(-16, 0, .95, b => b.Bolt(Gold)).At(30, 22, .55, a => a.Arrow(Emerald)),
            ["StaminaUnlimited"] = i =>
                i.Glow(0, 0, 60, Gold.Light)
                    .At(0, -8, .88, b => b.Bolt(Gold))
                    .Rod("M0 32C14 12 44 12 44 32S14 52 0 32S-44 12-44 32S-14 52 0 32", Sapphire, 9),
            ["ReduceBuildingTime"] = i => Hastened(i.At(-10, -6, .85, -30, h => h.Hammer()), Emerald),
            ["ReduceScrollTime"] = i => Hastened(i.At(-8, -8, .85, s => s.Scroll(Parchment, Wood)), Emerald),
            ["ReduceScrollTime2"] = i =>
                Hastened(i.Glow(0, 0, 62, Gold.Light).At(-8, -8, .85, s => s.Scroll(Gold, Ruby)), Gold),
            ["ReduceWWTS"] = i => Cheapened(i, Wood, Emerald),
            ["ReduceWWTS2"] = i => Cheapened(i.Glow(0, 0, 62, Gold.Light), Gold, Gold),
            ["PalacePkgLv5"] = i => Raised(i, Stone, Bronze),
            ["PalacePkgLv7"] = i => Raised(i, Ivory, Steel),
            ["PalacePkgLv9"] = i => Raised(i.Glow(0, 0, 62, Gold.Light), Gold, Gold),
            ["shield1"] = i => i.Shield(Wood, Iron).Ball(0, -4, 13, Iron),
            ["shield2"] = i => i.Shield(Emerald, Bronze).At(0, -3, .42, s => s.Star(Bronze)),
            ["shield4"] = i => i.Shield(Sapphire, Steel).At(0, -4, .5, t => t.Tower(Steel)),
            ["shield8"] = i =>
                i.CrossedSwords().At(0, 2, .76, s => s.Shield(Ruby, Gold).At(0, -4, .5, t => t.Tower(Gold))),
            ["shieldVip"] = i =>
                i.Laurel(Gold)
                    .At(0, 6, .7, s => s.Shield(Amethyst, Gold).At(0, 0, .42, g => g.Gem(Ruby)))
                    .At(0, -40, .4, c => c.Crown(Gold, Ruby)),
            ["illusion"] = i =>
                i.At(
                    0,
                    0,
                    1,
                    8,
                    c =>
                        c.Solid(Rect(-36, -50, 72, 100, 8), Gold)
                            .Well(Rect(-30, -44, 60, 88, 5), Amethyst)
                            .At(0, 0, .52, h => h.Helmet(Obsidian, Glass))
                ),
            ["arrow green"] = i => i.Arrow(Emerald),
            ["casinoGold"] = i =>
                Staked(
                    i.At(-30, -6, .62, s => s.CoinStack(6)).At(28, 0, .56, s => s.CoinStack(4)),
                    Wares[0].Piece,
                    Ivory,
                    Obsidian.Dark
                ),
            ["casinoGem"] = i =>
                Staked(
                    i.At(-30, -16, .5, -18, g => g.Gem(Sapphire)).At(30, -14, .5, 18, g => g.Gem(Emerald)),
                    Wares[4].Piece,
                    Ruby,
                    "#fff"
                ),
        };

    /// <summary>
    /// The three upper pieces come before the chest, which covers them where they overlap, so they
    /// seem to rise out of it. The last, smallest piece comes after it and lies in front.
    /// </summary>
    static void Hoard(Icon icon, Action<Icon> piece, Material boards) =>
        icon.Glow(0, 0, 62, Gold.Light)
            .At(-26, -26, .42, -16, piece)
            .At(26, -26, .42, 16, piece)
            .At(0, -32, .48, piece)
            .At(0, 18, .8, c => c.Chest(boards, Gold))
            .At(38, 38, .36, piece);

    /// <summary>
    /// Both arrows stand at x 32, with y -6 and 26, so they form a column 32 units apart beside the
    /// subject.
    /// </summary>
    static void Doubled(Icon icon) => icon.At(32, -6, .5, a => a.Arrow(Emerald)).At(32, 26, .5, a => a.Arrow(Emerald));

    /// <summary>
    /// The arrow is turned by 180 degrees, so it points the opposite way to the pair in Doubled:
    /// less time rather than more goods.
    /// </summary>
    static void Hastened(Icon icon, Material mark) =>
        icon.At(24, 24, .52, c => c.Clock()).At(44, -18, .3, 180, a => a.Arrow(mark));

    /// <summary>
    /// The frame material goes to the hourglass and the mark to the reversed arrow, so a grade can
    /// change either one alone.
    /// </summary>
    static void Cheapened(Icon icon, Material frame, Material mark) =>
        icon.At(-10, -10, .82, g => g.Globe())
            .At(26, 24, .56, 12, h => h.Hourglass(Amber, frame))
            .At(44, -26, .3, 180, a => a.Arrow(mark));

    /// <summary>
    /// Mirrored repeats the tower at x -34 on the other side at x 34. The larger middle tower is
    /// painted after the pair and so stands in front, and the crown comes last to sit over it.
    /// </summary>
    static void Raised(Icon icon, Material walls, Material crown) =>
        icon.Mirrored(side => side.At(-34, 18, .56, t => t.Tower(walls)))
            .At(0, 12, .78, t => t.Tower(walls))
            .At(0, -38, .44, c => c.Crown(crown, Ruby));

    /// <summary>
    /// The dice lean by -16 and 14 degrees and sit at slightly different heights, so they don't
    /// look like mirror images. The pips take a colour string, not a Material, and need to contrast
    /// with the bone: dark on Ivory, white on Ruby.
    /// </summary>
    static void Staked(Icon icon, Action<Icon> piece, Material bone, string pips) =>
        icon.At(0, -18, .6, piece)
            .At(-22, 30, .42, -16, d => d.Die(bone, pips))
            .At(22, 32, .42, 14, d => d.Die(bone, pips));
}
