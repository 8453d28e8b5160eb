/*
 * Adds coins, jewels, prizes and containers to the same set of motifs. Methods paint from back to
 * front, so a later call in a chain covers an earlier one, and they return an Icon for further
 * chaining. Some build on others: CrownCoin stamps a crown on Coin, and Medal sets a small Star on
 * its disc. Repeated parts come from loops that place one shape at computed offsets or turns,
 * while symmetric parts are drawn for one side inside Mirrored.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>Things that icons are composed of. Each fills the icon's square; place it with <see cref="Icon.At(double, double, double, Action{Icon})"/>.</summary>
public static partial class Motifs
{
    /// <summary>
    /// Shared by CrownCoin and Crown. Crown sets pearls near its points at 0,-42 and 53,-26 by
    /// separate numbers, so changing the outline means moving them too.
    /// </summary>
    const string CrownFigure = "M-42 30L-53-26L-25-2L0-42L25-2L53-26L42 30z";

    /// <summary>A blank coin, to be stamped with an emblem of about half its size.</summary>
    public static Icon Coin(this Icon icon, Material metal) =>
        icon.Solid(Circle(2, 4, 50), metal with { Base = metal.Dark })
            .Solid(Circle(-1, -1, 50), metal)
            .Sunk(Circle(-1, -1, 38), metal);

    public static Icon CrownCoin(this Icon icon) =>
        icon.Coin(Gold)
            .At(-1, 0, .5, i => i.Solid(CrownFigure, Gold).Solid(Rect(-44, 28, 88, 16, 5), Gold))
            .Sparkle(-34, -32, 13);

    /// <summary>
    /// Builds the pile from the bottom up, so each coin covers part of the one beneath. Zero or a
    /// negative count draws nothing.
    /// </summary>
    public static Icon CoinStack(this Icon icon, int coins)
    {
        for (var n = 0; n < coins; n++)
        {
            // The x offset alternates between -2 and 2 and the pile rises 15 per coin. Five coins
            // sit at y 36, 21, 6, -9 and -24, and the top rim of the fifth reaches -48; a higher
            // count keeps climbing without a limit.
            icon.At(
                n % 2 * 4 - 2,
                36 - n * 15,
                1,
                i =>
                    i.Solid("M-40-8v10a40 16 0 0 0 80 0v-10z", Gold with { Base = "#dda02e" })
                        .Solid(Oval(0, -8, 40, 16), Gold)
                        .Line(Oval(0, -8, 28, 10), Gold.Dark, 2, .7)
            );
        }
        return icon;
    }

    /// <summary>
    /// The facets are translucent triangles over one solid outline, and they reuse its corners, so
    /// outline and facets must change together. The right crown facet and the left lower one have
    /// no tint and show the stone's own shading.
    /// </summary>
    public static Icon Gem(this Icon icon, Material stone) =>
        icon.Solid("M-29-42h58l25 30L0 52L-54-12z", stone)
            .Flat("M-29-42L-20-12H-54z", stone.Light, .55)
            .Flat("M-29-42H0L-20-12z", "#fff", .6)
            .Flat("M0-42L20-12H-20z", stone.Light, .8)
            .Flat("M0-42H29L20-12z", stone.Light, .35)
            .Flat("M-20-12h40L0 52z", stone.Light, .35)
            .Flat("M20-12H54L0 52z", stone.Edge, .4)
            .Line("M-53-12H53M-20-12L0 50L20-12", stone.Light, 1.4, .7)
            .Sparkle(-28, -30, 15);

    public static Icon Crown(this Icon icon, Material metal, Material jewel) =>
        icon.Round("M-38 20Q-44-26 0-26T38 20z", jewel)
            .Solid(CrownFigure, metal)
            .Solid("M-46 26Q0 16 46 26L44 45Q0 36-44 45z", metal)
            .Mirrored(i => i.Ball(51, -28, 7, Ivory).Ball(27, 33, 4.5, Sapphire))
            .Ball(0, -44, 8, Ivory)
            .Solid("M0-8L10 6L0 19L-10 6z", jewel)
            .Ball(0, 30, 5, Emerald);

    /// <summary>
    /// Draws the solid star first, then splits each point into a dark and a light half for a folded
    /// look.
    /// </summary>
    public static Icon Star(this Icon icon, Material metal)
    {
        icon.At(0, 4, 1, star => star.Solid(Radial(5, 57, 27), metal));
        // Five turns of 72 degrees make the full circle. The half's outer corner at 15.5,-21.5 is
        // about 26.5 from the centre and its tip is at 55, just inside the outline's radii of 27
        // and 57.
        for (var point = 0; point < 5; point++)
            icon.At(
                0,
                4,
                1,
                point * 72,
                i => i.Flat("M0 0V-55L15.5-21.5z", metal.Dark, .42).Flat("M0 0V-55L-15.5-21.5z", metal.Light, .3)
            );
        return icon;
    }

    /// <summary>
    /// Lid and body meet at y -2, and the straps cross that seam. The rim bar from y -7 to 4 is
    /// painted afterwards to cover it, followed by the lock plate and finally the keyhole.
    /// </summary>
    public static Icon Chest(this Icon icon, Material boards, Material bands) =>
        icon.Solid("M-52-2h104l-4 48h-96z", boards)
            .Line("M-49 15h98M-48 31h96", boards.Edge, 1.6, .55)
            .Round("M-54-2v-12q0-30 26-30h56q26 0 26 30v12z", boards)
            .Line("M-48-31h96M-52-17h104", boards.Edge, 1.6, .55)
            .Mirrored(i =>
                i.Solid("M26 47V-14q0-22-5-31h14q6 9 6 31V47z", bands)
                    .Ball(33, 36, 2.5, bands)
                    .Ball(33, 20, 2.5, bands)
                    .Ball(33, -22, 2.5, bands)
            )
            .Solid(Rect(-56, -7, 112, 11, 3), bands)
            .Solid("M-13-13h26v22q0 9-13 14q-13-5-13-14z", bands)
            .Flat(Circle(0, 0, 4.5), bands.Edge)
            .Flat("M-2 0h4l2 13h-8z", bands.Edge);

    /// <summary>
    /// The gold cord comes last because it hides the join between the neck and the bag.
    /// </summary>
    public static Icon Pouch(this Icon icon, Material cloth) =>
        icon.Solid("M-14-24L-28-50Q-14-56-8-47Q0-58 9-47Q16-56 29-49L14-24z", cloth)
            .Round("M-15-26C-44-10-56 22-46 40Q-38 53 0 53T46 40C56 22 44-10 15-26z", cloth)
            .Line("M-12-20Q-24-8-27 4M12-20Q22-10 25 0", cloth.Edge, 2, .45)
            .Rod("M-18-26Q0-19 18-26", Gold, 7);

    /// <summary>
    /// The bowl is painted after the handles to cover their inner ends. Its star uses the metal
    /// moved one tone darker, so it stands out on the same material.
    /// </summary>
    public static Icon Trophy(this Icon icon, Material metal) =>
        icon.Mirrored(i => i.Rod("M30-38H50Q52-6 22 0", metal, 7))
            .Solid("M-7 6h14q-2 20 14 28h-42q16-8 14-28z", metal)
            .Round("M-35-47h70C36-10 22 14 0 14S-36-10-35-47z", metal)
            .Solid(Rect(-39, -53, 78, 9, 4), metal)
            .Solid(Rect(-31, 33, 62, 20, 4), Leather)
            .Solid(Rect(-16, 39, 32, 8, 2), metal)
            .At(0, -20, .3, i => i.Sunk(Radial(5, 57, 26), metal with { Base = metal.Dark, Dark = metal.Edge }));

    /// <summary>
    /// The two ribbon strips cross near the centre, and the disc, whose top edge is at 19 - 38 =
    /// -19, hides the crossing.
    /// </summary>
    public static Icon Medal(this Icon icon, Material metal, Material ribbon) =>
        icon.Mirrored(i => i.Solid("M16-55H43L12 0L-12-8z", ribbon).Line("M29-53L2-6", "#fff", 5, .75))
            .At(0, 19, 1, i => i.Solid(Radial(14, 38, 33), metal).Sunk(Circle(0, 0, 26), metal))
            .At(0, 18, .4, i => i.Star(metal));

    /// <summary>
    /// Runs from y -74 to 71, taller than most motifs here, so allow for that when choosing scale
    /// and turn.
    /// </summary>
    public static Icon Sceptre(this Icon icon, Material metal, Material jewel) =>
        icon.Rod("M0-16V62", metal, 10)
            .Ball(0, 63, 8, metal)
            .Solid(Rect(-7, 22, 14, 24, 3), jewel)
            .Ball(0, -42, 20, jewel)
            .Solid("M-8-10L-24-38L-10-28L0-40L10-28L24-38L8-10z", metal)
            .Solid(Rect(-13, -13, 26, 9, 4), metal)
            .Solid("M0-74L7-65L0-58L-7-65z", metal);

    public static Icon Laurel(this Icon icon, Material leaves) =>
        icon.Mirrored(branch =>
        {
            // Sets leaf pairs at turns from -128 to -8, each about 47 from the centre, so the
            // wreath stays open at the top. Counting down paints the lowest pair last, on top of
            // its neighbour.
            for (var n = 6; n >= 0; n--)
                branch.At(
                    0,
                    0,
                    1,
                    -8 - n * 20,
                    i => i.Solid("M0 47Q6 59 24 51Q12 42 0 47z", leaves).Solid("M0 47Q2 34 19 35Q14 47 0 47z", leaves)
                );
        });

    /// <summary>
    /// The shaft is painted over the root of the bit, and the collar over the place where shaft and
    /// bow meet.
    /// </summary>
    public static Icon Key(this Icon icon, Material metal) =>
        icon.Solid("M3 30h22v9h-8v6h8v10H3z", metal)
            .Rod("M0-16V58", metal, 11)
            .Solid(Circle(0, -38, 24) + Circle(0, -38, 12), metal)
            .Solid(Rect(-11, -14, 22, 8, 4), metal);

    /// <summary>
    /// The upright ribbon goes last and spans y -28 to 52, across lid and box in one piece.
    /// </summary>
    public static Icon Gift(this Icon icon, Material paper, Material ribbon) =>
        icon.Mirrored(i => i.Solid("M0-26C10-58 44-58 38-38Q34-26 0-26z", ribbon))
            .Solid(Rect(-42, -8, 84, 60, 4), paper)
            .Solid(Rect(-49, -27, 98, 23, 4), paper)
            .Solid(Rect(-9, -28, 18, 80, 2), ribbon);

    /// <summary>
    /// A darker copy, shifted right and down, gives the die its thickness. The face is centred on
    /// -2,-2, so the pips are offset by 21 from there and not from 0,0. The pips argument is a
    /// colour.
    /// </summary>
    public static Icon Die(this Icon icon, Material bone, string pips)
    {
        icon.Solid(Rect(-40, -38, 86, 86, 16), bone with { Base = bone.Dark }).Solid(Rect(-44, -44, 84, 84, 16), bone);
        foreach (var (x, y) in new[] { (-23, -23), (19, -23), (-2, -2), (-23, 19), (19, 19) })
            icon.Flat(Circle(x, y, 8.5), pips);
        return icon;
    }
}
