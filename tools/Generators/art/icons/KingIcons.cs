/*
 * Maps icon names to the drawing steps that paint them, for the family named "king". Icons merges
 * four smaller tables into one, and the values are lambdas, so building a table draws nothing and
 * a picture comes about only when its lambda is given an Icon. The lambdas chain calls that paint
 * from back to front, mixing raw path strings with ready motifs such as Chest, Gem or Flame.
 * Helpers at the end draw shapes that several entries share, in a material the caller picks, and
 * draw into the icon they are handed. Coordinates are centred on 0,0 with negative y towards the
 * top.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The king's policies and equipment, the materials that raise them, and the chests that those come in.</summary>
public sealed partial class KingIcons() : IconFamily("king")
{
    static readonly Material Sand = Of("#e8c474");
    /// <summary>
    /// Kept as one field because sulfurK draws three rocks from it. Of derives the other tones: its
    /// Light is halfway to "#fff8e0", which gives "#f8ea8e".
    /// </summary>
    static readonly Material Sulphur = Of("#f0dc3c");

    /// <summary>
    /// Joins the tables through the dictionary constructor that takes key and value pairs, and that
    /// constructor throws on a duplicate key, so a name must be unique across all four. Within one
    /// table the indexer form lets a later entry silently replace an earlier one of the same name.
    /// These are computed properties, so each read builds the tables anew.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons =>
        new([.. Policies, .. Equipment, .. Materials, .. Chests]);

    /// <summary>
    /// Long items are drawn upright about 0,0 and then leaned by the turn in At, in degrees, which
    /// keeps their paths simple: ancientDagger is plain vertical geometry turned by 40. Scaling and
    /// turning happen about the motif's own origin before it is moved, so icyRing's gem at y -24
    /// and scale .64 reaches down to 52 * .64 - 24 = 9.28 and overlaps the ring's top at -10.
    /// Nested placements multiply: the helmet on marsBelt is drawn at .5 * .6 = .3 of its size.
    /// Glows come first so that they stay behind the object.
    /// </summary>
    static Dictionary<string, Action<Icon>> Equipment =>
        new()
        {
            ["ancientDagger"] = i =>
                i.At(
                    0,
                    0,
                    1,
                    40,
                    d =>
                        d.Solid("M-12 14C-22-18-10-40 8-66C6-38 18-16 12 14z", Bronze)
                            .Line("M0 10C-3-14-2-30 5-54", Bronze.Edge, 2, .6)
                            .Solid(Rect(-7, 22, 14, 32, 3), Teal)
                            .Solid("M-28 6Q0 20 28 6L22 22Q0 30-22 22z", Gold)
                            .Ball(0, 57, 10, Gold)
                            .Ball(0, 20, 5, Emerald)
                ),
            ["fireTotem"] = i =>
                i.Glow(0, -22, 42, Amber.Base)
                    .At(0, -32, .5, f => f.Flame())
                    .Mirrored(t => t.Solid("M20 0L54-14L48 4L38 8L34 18L20 22z", Ruby))
                    .Solid(Rect(-24, -10, 48, 66, 6), Wood)
                    .Mirrored(t => t.Sunk("M4 12L19 3V17H6z", Amber))
                    .Sunk(Rect(-16, 29, 32, 15, 4), Obsidian)
                    .Flat("M-14 30l4 9l5-9l5 9l5-9l5 9l4-9z", "#fff"),
            ["billowTomahawk"] = i =>
                i.At(
                    -4,
                    4,
                    .95,
                    28,
                    a =>
                        a.Rod("M-8-56V62", Wood, 10)
                            .Solid("M-16-44H6Q20-46 28-60C52-40 52-6 28 12Q20-10 6-16H-16L-34-30z", Sapphire)
                            .Line("M8-28q8-14 15-2t15-4", Glass.Light, 4)
                            .Line("M31-52C47-36 47-10 31 4", "#fff", 3, .8)
                            .Solid(Rect(-15, 30, 14, 26, 3), Teal)
                ),
            ["evilSickle"] = i =>
                i.Glow(0, -8, 54, Amethyst.Base)
                    .Rod("M30-46Q30 10 8 56", Obsidian, 10)
                    .Solid("M30-52C-10-62-48-40-56 6C-36-22-6-32 28-28z", Steel with { Dark = Amethyst.Dark })
                    .At(31, -38, .34, s => s.Skull()),
            ["holySword"] = i =>
                i.Glow(6, -6, 56, Gold.Light)
                    .At(
                        0,
                        0,
                        1.05,
                        45,
                        s =>
                            s.Mirrored(w => w.Solid("M6 34Q34 36 44 6Q28 20 6 18z", Ivory))
                                .Sword(Steel with { Dark = Gold.Base }, Gold)
                    )
                    .Sparkle(24, -30, 16),
            ["mithrilHammer"] = i =>
                i.At(
                        0,
                        2,
                        .95,
                        35,
                        h =>
                            h.Rod("M0-20V58", Sapphire, 11)
                                .Ball(0, 60, 8, Steel)
                                .Solid(Rect(-32, -50, 64, 36, 3), Glass)
                                .Mirrored(f => f.Solid(Rect(28, -55, 14, 46, 4), Steel))
                                .At(0, -33, .24, s => s.Star(Sapphire))
                    )
                    .Sparkle(-8, -46, 12),
            ["knightCloak"] = i =>
                i.Round("M-24-42H24Q40 0 54 46Q36 58 18 50Q0 58-18 50Q-36 58-54 46Q-40 0-24-42z", Ruby)
                    .Sunk("M0-26Q12 10 20 49Q0 57-20 49Q-12 10 0-26z", Obsidian)
                    .Mirrored(c =>
                        c.Line("M22-16Q32 16 37 48", Ruby.Edge, 2, .5).Line("M2-24Q13 10 21 48", Gold.Base, 3.5)
                    )
                    .Round("M-26-52Q0-42 26-52Q44-34 30-22Q12-18 0-28Q-12-18-30-22Q-44-34-26-52z", Ivory)
                    .Ball(0, -26, 8, Gold),
            ["fanaticsArmor"] = i =>
                i.Solid("M-28 24H28L36 54H-36z", Ruby)
                    .Round("M-34-42L-16-48Q0-34 16-48L34-42Q38 0 26 30Q0 42-26 30Q-38 0-34-42z", Iron)
                    .Mirrored(a => a.Solid("M38-42L50-58L51-34z", Ivory).Round("M24-46Q58-46 56-8L32-14z", Steel))
                    .At(0, -4, .36, f => f.Flame()),
            ["icyRing"] = i =>
                i.Glow(0, -24, 38, Glass.Dark)
                    .Rod(Circle(0, 20, 30), Steel, 12)
                    .At(0, -24, .64, g => g.Gem(Glass with { Dark = Sapphire.Base })),
            ["elfShield"] = i =>
                i.Shield(Emerald, Gold)
                    .Solid("M0-32C26-12 22 14 0 26C-22 14-26-12 0-32z", Ivory)
                    .Line("M0-20V34M0-2L10-11M0-2L-10-11M0 12L12 2M0 12L-12 2", Emerald.Dark, 2.5),
            ["marsBelt"] = i =>
                i.Solid("M-56-28Q0-56 56-28V-8H-56z", Obsidian)
                    .Mirrored(b => b.Solid("M6 4h16v42l-8 8l-8-8z", Ruby).Solid("M26 2h16v34l-8 8l-8-8z", Ruby))
                    .Solid("M-57-28Q0-8 57-28V0Q0 20-57 0z", Leather)
                    .Mirrored(b => b.Ball(45, -10, 4, Gold).Ball(33, -7, 4, Gold))
                    .At(0, -4, .5, c => c.Coin(Gold).At(0, 0, .6, h => h.Helmet(Bronze, Ruby))),
            ["goddessNecklace"] = i =>
                i.Rod("M0 10C-66-14-44-54 0-52C44-54 66-14 0 10", Gold, 5)
                    .Mirrored(n => n.Ball(43, -22, 6, Ivory).Ball(33, -9, 7, Ivory).Ball(19, 1, 7, Ivory))
                    .Solid("M0 2C32 28 24 57 0 57S-32 28 0 2z", Gold)
                    .Round("M0 14C20 32 15 49 0 49S-20 32 0 14z", Teal)
                    .Sparkle(-6, 30, 10),
        };

    /// <summary>
    /// Piles are painted in covering order: woodK and stoneK lay the bottom pieces first and the
    /// top one last. Log has its origin at the cut end rather than the middle, which is why woodK's
    /// x offsets all lie left of centre. sulfurK reuses one Rock outline and turns the small ones
    /// by 70 and 160, so that the shared shape does not repeat visibly. In cerealsK the two leaning
    /// ears come first, then the upright one, and the ruby tie last, over the stalks where they
    /// meet.
    /// </summary>
    static Dictionary<string, Action<Icon>> Materials =>
        new()
        {
            ["woodK"] = i =>
                i.At(-36, 34, .95, l => l.Log()).At(-6, 34, .85, l => l.Log()).At(-24, 2, .95, l => l.Log()),
            ["cottonK"] = i =>
                i.Rod("M0 20Q2 44-12 56", Leather, 7)
                    .Round(Circle(0, -30, 24), Ivory)
                    .Mirrored(c => c.Round(Circle(27, -8, 24), Ivory))
                    .Round(Circle(0, 0, 25), Ivory)
                    .Solid("M0 38L-42 14L-14 18L0 2L14 18L42 14z", Wood),
            ["stoneK"] = i =>
                i.At(-26, 20, .6, b => b.Block(Stone))
                    .At(26, 20, .6, b => b.Block(Stone))
                    .At(0, -20, .6, b => b.Block(Stone)),
            ["cerealsK"] = i =>
                i.Mirrored(s => s.At(12, 4, .9, 26, Ear)).At(0, 0, 1, Ear).Solid(Rect(-13, 24, 26, 10, 4), Ruby),
            ["leatherK"] = i =>
                i.Round(
                        "M-12-54H12Q18-36 44-46L52-30Q30-16 34 0Q30 18 52 32L42 48Q18 34 0 56Q-18 34-42 48L-52 32Q-30 18-34 0Q-30-16-52-30L-44-46Q-18-36-12-54z",
                        Wood
                    )
                    .Line(Oval(0, 0, 20, 30), Leather.Dark, 2.5, .6),
            ["spicesK"] = i =>
                i.Round("M-46 6Q-34-26-20-40Q-4-24 8 6z", Ruby)
                    .Round("M-10 6Q6-22 20-32Q36-18 46 6z", Amber)
                    .Round("M-54 2H54Q50 40 22 46V52H-22V46Q-50 40-54 2z", Teal)
                    .Line("M-40 18l10 10l10-10l10 10l10-10l10 10l10-10l10 10l10-10", Gold.Base, 3),
            ["pearlK"] = i =>
                i.Round("M0 26L-52-6Q-58-28-38-32Q-34-52-14-47Q0-60 14-47Q34-52 38-32Q58-28 52-6z", Of("#f0a8c0"))
                    .Line("M0 20L-37-30M0 20L-14-45M0 20L14-45M0 20L37-30", "#a04868", 2, .5)
                    .Solid("M-54 22Q0 4 54 22Q40 54 0 54T-54 22z", Of("#e08cac"))
                    .Ball(0, 8, 24, Ivory),
            ["ironK"] = i => Ingots(i, Iron),
            ["copperK"] = i => Ingots(i, Of("#e07a40")),
            ["silverK"] = i => Ingots(i, Steel).Sparkle(20, -28, 14),
            ["sulfurK"] = i =>
                i.At(-2, -12, .8, r => Rock(r, Sulphur))
                    .At(-30, 28, .5, 70, r => Rock(r, Sulphur))
                    .At(28, 28, .55, 160, r => Rock(r, Sulphur)),
            ["niterK"] = i => Crystals(i, Glass),
            ["meteoriteK"] = i =>
                i.Round("M-40-10L14-52L10-34L54-54L36-12L54-14L12 40z", Amber)
                    .At(-16, 16, .76, r => Rock(r, Iron).Sunk(Circle(-12, -8, 11), Iron).Sunk(Circle(16, 14, 8), Iron)),
            ["obsidianK"] = i => Crystals(i, Obsidian),
            ["arenaCoin"] = i => i.Coin(Bronze).At(-1, 0, .55, s => s.CrossedSwords()),
        };

    /// <summary>
    /// Most chests differ just in boards, bands and the mark in the corner, so they go through
    /// Marked. specialChest has no corner mark: it draws the chest at full size and lays a gem at
    /// scale .36 over the lock, covering y from about -13 to 21 and so hiding the keyhole at 0,0.
    /// </summary>
    static Dictionary<string, Action<Icon>> Chests =>
        new()
        {
            ["campaignChest"] = i => Marked(i, Wood, Iron, m => m.Flag(Ruby)),
            ["matchChest"] = i => Marked(i, Ruby, Steel, m => m.CrossedSwords()),
            ["worldWarChest"] = i => Marked(i, Sapphire, Steel, m => m.Globe()),
            ["shareChest"] = i => Marked(i, Emerald, Bronze, m => m.Envelope()),
            ["vipChest"] = i => Marked(i, Obsidian, Gold, m => m.Crown(Gold, Ruby)),
            ["specialChest"] = i =>
                i.Glow(0, 0, 63, Gold.Light)
                    .Chest(Amethyst, Gold)
                    .At(0, 2, .36, g => g.Gem(Teal))
                    .Sparkle(-40, -40, 16)
                    .Sparkle(46, 26, 12),
        };

    /// <summary>
    /// Shrinks the chest slightly and shifts it up and left, then paints the mark over its lower
    /// right corner. The mark is an ordinary full-size motif: an envelope reaching 54 either side
    /// of its centre covers x from 30 - 54 * .48 = 4.08 to 55.92. It must come second or the chest
    /// would cover it.
    /// </summary>
    static Icon Marked(Icon icon, Material boards, Material bands, Action<Icon> mark) =>
        icon.At(-3, -4, .95, chest => chest.Chest(boards, bands)).At(30, 30, .48, mark);

    /// <summary>
    /// Returns nothing, so that it can be passed straight to At as the drawing action, as cerealsK
    /// does.
    /// </summary>
    static void Ear(Icon icon)
    {
        icon.Rod("M0 56V-20", Gold, 4).Solid("M0-58Q10-44 0-32Q-10-44 0-58z", Gold);
        // Adds pairs of grains at y -26, -14, -2 and 10, from the top down, so a lower pair
        // overlaps the roots of the one above. The stalk stays bare below the last pair, which
        // leaves room for the tie.
        for (var row = 0; row < 4; row++)
            icon.At(0, row * 12 - 26, 1, ear => ear.Mirrored(grain => grain.Solid("M0 0Q0-16 14-18Q16-2 0 0z", Gold)));
    }

    /// <summary>
    /// Stacks three bars. The top face takes a copy of the metal moved one tone lighter, so it
    /// looks lit from above whichever metal is passed; the shared Material itself is unchanged.
    /// </summary>
    static Icon Ingots(Icon icon, Material metal)
    {
        // The upper bar must come last: its front ends at y -10 + 20 = 10, over the lower bars'
        // top faces, which span y 2 to 20.
        foreach (var (x, y) in new[] { (-27, 26), (27, 26), (0, -10) })
            icon.At(
                x,
                y,
                1,
                bar =>
                    bar.Solid("M-23-6H23L29 20H-29z", metal)
                        .Solid("M-16-24H16L23-6H-23z", metal with { Base = metal.Light, Dark = metal.Base })
            );
        // At's results are dropped in the loop, which relies on At painting into this same icon;
        // returning it lets silverK chain its sparkle.
        return icon;
    }

    /// <summary>
    /// One outline with two tinted facets, a light one on top and a dark one on the right. The
    /// facets repeat corners of the outline and meet at 10,-14, so a moved corner must be changed
    /// in both places.
    /// </summary>
    static Icon Rock(Icon icon, Material stuff) =>
        icon.Round("M-46-12L-22-44L18-46L46-16L42 24L10 46L-34 34z", stuff)
            .Flat("M-22-44L18-46L10-14L-44-12z", stuff.Light, .4)
            .Flat("M10-14L46-16L42 24L10 46z", stuff.Edge, .22);

    /// <summary>
    /// Fans three shards out from a common foot. A shard's path has its root near 0,0 and its tip
    /// at y -104, so turning it swings the tip while the root stays put.
    /// </summary>
    static Icon Crystals(Icon icon, Material stuff)
    {
        // The side shards come first and the full-size upright one covers their inner edges. Its
        // tip lands at 48 - 104 = -56, so a larger scale would push it higher still.
        foreach (var (x, scale, turn) in new[] { (-12, .72, -32), (12, .78, 28), (0, 1.0, 0) })
            icon.At(
                x,
                48,
                scale,
                turn,
                shard =>
                    shard
                        .Solid("M-12 4L-19-76L0-104L19-76L12 4z", stuff)
                        .Flat("M0-102L-18-76L-11 3H-2z", stuff.Light, .5)
            );
        return icon.Sparkle(-10, -30, 13);
    }
}
