/*
 * Adds weapons, armour, standards and battle signs to the motifs. As in the other groups, each
 * method paints its layers from back to front and returns an Icon, with one side drawn and
 * mirrored where the shape is symmetric. Sword is the odd one in size: it runs from y -70 to 69,
 * so callers turn it, as CrossedSwords does.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

public static partial class Motifs
{
    /// <summary>
    /// Used twice by Shield, full size for the rim and at .8 for the field, so both keep the same
    /// contour.
    /// </summary>
    const string ShieldFigure = "M0-54Q22-42 46-44C50 4 36 38 0 56C-36 38-50 4-46-44Q-22-42 0-54z";

    /// <summary>Upright, and long enough to fill the square's diagonal.</summary>
    public static Icon Sword(this Icon icon, Material blade, Material hilt) =>
        icon.Solid("M-9 26L-10-52L0-70L10-52L9 26z", blade)
            .Flat("M0-68L9.5-52L8.5 26H0z", blade.Dark, .5)
            .Solid(Rect(-5.5, 32, 11, 26, 2), Leather)
            .Line("M-5 41l10-2M-5 47l10-2M-5 53l10-2", Leather.Light, 1.2, .7)
            .Solid("M-26 21Q0 28 26 21L24 33Q0 38-24 33z", hilt)
            .Ball(0, 61, 8, hilt)
            .Ball(0, 30, 4.5, Ruby);

    /// <summary>
    /// Leans one sword by 43 degrees and mirrors it. The tip, 70 * .98 = 68.6 from the centre,
    /// lands about 47 to the side and 50 up.
    /// </summary>
    public static Icon CrossedSwords(this Icon icon) =>
        icon.Mirrored(i => i.At(0, 0, .98, 43, sword => sword.Sword(Steel, Gold)));

    /// <summary>
    /// The rim is what remains visible round the smaller field. The tint repeats the right half of
    /// ShieldFigure and must follow any change to it.
    /// </summary>
    public static Icon Shield(this Icon icon, Material field, Material rim) =>
        icon.Solid(ShieldFigure, rim)
            .At(0, 0, .8, i => i.Round(ShieldFigure, field).Flat("M0-54Q22-42 46-44C50 4 36 38 0 56z", field.Edge, .2));

    /// <summary>
    /// The visor opening stays in Iron's edge colour whatever metal is passed, and the gold nose
    /// guard is laid over it.
    /// </summary>
    public static Icon Helmet(this Icon icon, Material metal, Material plume) =>
        icon.Solid("M-5-30C-16-58 22-66 44-44Q24-46 12-26z", plume)
            .Round("M-38 42V0C-38-46 38-46 38 0V42L12 54H-12z", metal)
            .Flat("M-29 0Q-14-3 0 3Q14-3 29 0V11L8 16V53H-8V16L-29 11z", Iron.Edge)
            .Solid("M-5-36h10V20L0 27L-5 20z", Gold);

    public static Icon Banner(this Icon icon, Material cloth) =>
        icon.Rod("M0-48V55", Wood, 7)
            .Solid("M-36-38h72V44L0 24L-36 44z", cloth)
            .Line("M-28-34V31L0 15L28 31V-34", Gold.Base, 2.5)
            .Rod("M-43-39H43", Gold, 7)
            .Ball(0, -51, 7, Gold);

    /// <summary>
    /// The pole is painted after the cloth to cover its left edge.
    /// </summary>
    public static Icon Flag(this Icon icon, Material cloth) =>
        icon.Solid("M-34-42C-8-58 12-26 52-40L38-14L52 10C12 24-8-8-34 8z", cloth)
            .Rod("M-37-46V54", Wood, 8)
            .Ball(-37, -50, 7, Gold);

    public static Icon Heart(this Icon icon, Material flesh) =>
        icon.Round("M0 50C-30 28-54 8-54-18C-54-48-14-56 0-26C14-56 54-48 54-18C54 8 30 28 0 50z", flesh)
            .Line("M-41-18Q-40-32-27-33", "#fff", 6, .7);

    public static Icon Bolt(this Icon icon, Material spark) => icon.Solid("M-6-56H30L10-16H38L-20 57L-6 8H-34z", spark);

    /// <summary>
    /// Takes a copy of Amber with a red Dark, so the shading runs from orange to red; the pale core
    /// goes on top.
    /// </summary>
    public static Icon Flame(this Icon icon) =>
        icon.Round(
                "M2-56C8-32 30-28 28-6Q38-12 38-22C58 18 38 54 0 54S-54 20-34-16Q-32-4-24 0C-28-24-6-34 2-56z",
                Amber with
                {
                    Dark = Ruby.Base,
                }
            )
            .Flat("M0-6C6 10 22 16 20 32Q17 49 0 49T-20 32C-20 16-4 12 0-6z", Gold.Light, .9);

    public static Icon Skull(this Icon icon) =>
        icon.Round("M-24 50V32C-62 22-54-52 0-52S62 22 24 32V50z", Ivory)
            .Mirrored(i => i.Flat(Oval(19, -2, 12, 14), Obsidian.Dark).Line("M8 36V49", Ivory.Edge, 3))
            .Flat("M0 10L8 26H-8z", Obsidian.Dark);

    /// <summary>
    /// Rings shrink by 13 each, from 52 to 39 to 26, and are painted largest first so that the
    /// smaller ones stay visible.
    /// </summary>
    public static Icon Target(this Icon icon) =>
        icon.Solid(Circle(0, 0, 52), Ruby)
            .Sunk(Circle(0, 0, 39), Ivory)
            .Sunk(Circle(0, 0, 26), Ruby)
            .Ball(0, 0, 12, Gold);

    /// <summary>
    /// The battlements reach down to y -11 and are painted over the wall's top at -16, which hides
    /// the join.
    /// </summary>
    public static Icon Tower(this Icon icon, Material stone) =>
        icon.Solid("M-28-16h56l6 68h-68z", stone)
            .Solid("M-40-50h18v13h13v-13h18v13h13v-13h18v28l-10 11h-60l-10-11z", stone)
            .Line("M-29 6h58M-31 24h16M15 24h16M-10-10V6M12-10V6", stone.Edge, 1.6, .45)
            .Sunk("M-13 51V30a13 13 0 0 1 26 0V51z", Leather);
}
