/*
 * Adds drawing methods to Icon for weapons, gear and raw goods. Each one paints its shapes around
 * the origin, with y growing downwards, and returns the icon so that calls can be chained. Within
 * a motif the shapes go from back to front, and many parts run a little way under the next one to
 * hide the joint, so reordering the calls or trimming a path can open a gap. Materials passed in
 * let one shape serve several emblems.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

// Weapons and gear of the ages, which tell one scroll from another.
public static partial class Motifs
{
    /// <summary>
    /// The stave's curve bulges to x 19 at its middle. The arrow comes last, turned by 90 degrees
    /// to point right across both string and stave.
    /// </summary>
    public static Icon Bow(this Icon icon) =>
        icon.Line("M-14-52V52", Leather.Edge, 3).Rod("M-14-54Q52 0-14 54", Wood, 11).At(0, 0, .9, 90, i => i.Shaft());

    /// <summary>An arrow, pointing up.</summary>
    public static Icon Shaft(this Icon icon) =>
        icon.Rod("M0-36V52", Wood, 6).Solid("M0-60L13-32H-13z", Steel).Solid("M0 26L12 38V58L0 48L-12 58V38z", Ruby);

    /// <summary>
    /// The shaft starts at y -24, inside the head, whose lower tip at -14 covers its end.
    /// </summary>
    public static Icon Spear(this Icon icon) =>
        icon.Rod("M0-24V62", Wood, 9).Solid("M0-66Q26-34 0-14Q-26-34 0-66z", Steel);

    /// <summary>
    /// Three lines through the centre make six spokes. Their ends, about 42 from the centre, vanish
    /// under the rim, which covers 37.5 to 50.5, and the hub hides the crossing.
    /// </summary>
    public static Icon Wheel(this Icon icon, Material rim) =>
        icon.Rod("M0-42V42M-36-21L36 21M36-21L-36 21", Wood, 8).Rod(Circle(0, 0, 44), rim, 13).Ball(0, 0, 12, Bronze);

    public static Icon Oar(this Icon icon) =>
        icon.Rod("M0-14V62", Wood, 9).Solid("M-14-62H14V-26L4-8H-4L-14-26z", Wood);

    /// <summary>
    /// Three nail holes are given for the right-hand side and Mirrored supplies the other three.
    /// </summary>
    public static Icon Horseshoe(this Icon icon) =>
        icon.Rod("M-26 46C-62-10-34-44 0-44C34-44 62-10 26 46", Steel, 21)
            .Mirrored(i => i.Flat(Circle(36, 16, 4) + Circle(37, -14, 4) + Circle(17, -39, 4), Iron.Edge));

    public static Icon Cuirass(this Icon icon) =>
        icon.Round("M-22-48Q0-28 22-48L50-36L40-10Q30 10 32 28L42 50H-42L-32 28Q-30 10-40-10L-50-36z", Steel)
            .Line("M0-34V28M-32 28H32", Steel.Edge, 4);

    public static Icon Feather(this Icon icon, Material vane) =>
        icon.Solid("M0-62C34-34 30 14 0 38C-30 14-34-34 0-62z", vane)
            .Line("M0-14L20-28M0 6L22-8M0-14L-20-28M0 6L-22-8", vane.Edge, 2, .5)
            .Rod("M0-40V62", Ivory, 5);

    public static Icon Firearm(this Icon icon, Material stock) =>
        icon.Rod("M0-68V20", Iron, 11).Solid("M-5-24H9L12 28L24 62H-8L-6 26z", stock).Ball(2, 16, 6, Gold);

    /// <summary>
    /// The barrel is tilted by -22 degrees, which lifts the muzzle on the right. The wheel is
    /// painted afterwards so that it stands in front.
    /// </summary>
    public static Icon Cannon(this Icon icon) =>
        icon.At(0, -10, 1, -22, i => i.Solid("M-44-20L46-13V-18H58V18H46V13L-44 20C-66 18-66-18-44-20z", Iron))
            .At(-10, 26, .56, i => i.Wheel(Wood));

    /// <summary>
    /// The spark is placed at 42, -44, by the end of the fuse at 40, -42; move them together.
    /// </summary>
    public static Icon Grenade(this Icon icon) =>
        icon.Rod("M16-22Q22-48 40-42", Wood, 7)
            .Ball(-6, 14, 42, Iron)
            .At(42, -44, 1, i => i.Solid(Radial(7, 19, 8), Amber));

    public static Icon Fumes(this Icon icon, Material smoke) =>
        icon.Round("M-34 34A22 22 0 0 1-38-9A27 27 0 0 1 12-25A21 21 0 0 1 42-3A19 19 0 0 1 36 34z", smoke);

    public static Icon Hull(this Icon icon, Material planks) =>
        icon.Rod("M0-54V20", Wood, 7)
            .Solid("M-32-44H32Q42-18 32 6H-32Q-22-18-32-44z", Ivory)
            .Solid("M-56 14H56Q46 50 22 50H-22Q-46 50-56 14z", planks);

    public static Icon Anchor(this Icon icon, Material metal) =>
        icon.Rod(Circle(0, -44, 10), metal, 8).Rod("M0-32V48M-24-18H24M-44 14Q-36 50 0 50Q36 50 44 14", metal, 12);

    public static Icon Bugle(this Icon icon) =>
        icon.Rod(Rect(-38, -4, 54, 38, 18), Gold, 9).Solid("M-56-16H0Q34-16 54-44V22Q34-4 0-4H-56z", Gold);

    public static Icon Cartridge(this Icon icon, Material tip) =>
        icon.Solid("M-15-14Q-15-42 0-58Q15-42 15-14z", tip).Solid(Rect(-17, -16, 34, 70, 4), Gold);

    public static Icon Sandbags(this Icon icon)
    {
        // The upper bag comes last. It spans y -22 to 12 while the lower two start at 6, so it
        // rests over their top edges and covers the seam at x 0.
        foreach (var (x, y) in new[] { (-54, 14), (0, 14), (-27, -14) })
            icon.Round(Rect(x, y - 8, 54, 34, 15), Of("#c9a866"));
        return icon;
    }

    public static Icon Aeroplane(this Icon icon, Material paint) =>
        icon.Solid(
            "M0-58Q9-50 9-20L56 8V22L8 10L6 36L22 48V56L0 50L-22 56V48L-6 36L-8 10L-56 22V8L-9-20Q-9-50 0-58z",
            paint
        );

    /// <summary>
    /// The body starts at y -28 and the nose ends at -26, so the overlap of 2 leaves no gap between
    /// them. The fins go under the body.
    /// </summary>
    public static Icon Rocket(this Icon icon, Material tip) =>
        icon.Solid("M-12 34L0 66L12 34z", Amber)
            .Solid("M0 0L32 42H-32z", tip)
            .Solid(Rect(-15, -28, 30, 64, 3), Steel)
            .Solid("M-15-26Q-13-48 0-62Q13-48 15-26z", tip);

    /// <summary>A round glass with cross-hairs.</summary>
    public static Icon Sight(this Icon icon, Material glass) =>
        icon.Solid(Circle(0, 0, 52), Iron)
            .Round(Circle(0, 0, 41), glass)
            .Line("M0-41V41M-41 0H41" + Circle(0, 0, 20), glass.Edge, 3.5);

    public static Icon Tracks(this Icon icon) =>
        icon.Rod("M10-22H56", Iron, 9)
            .Solid(Rect(-30, -36, 50, 40, 12), Of("#6d8443"))
            .Solid(Rect(-56, -2, 112, 42, 21), Iron)
            .Ball(-33, 19, 13, Steel)
            .Ball(0, 19, 13, Steel)
            .Ball(33, 19, 13, Steel);

    public static Icon Radio(this Icon icon) =>
        icon.Rod("M22-10L38-56", Iron, 6)
            .Solid(Rect(-46, -18, 92, 68, 9), Of("#6d8443"))
            .Sunk(Rect(-36, -6, 40, 44, 4), Iron)
            .Ball(24, 16, 13, Gold);

    /// <summary>
    /// The two flats reuse corners of the outline to tint the top light and the end dark; the front
    /// keeps the metal's own colour. A corner moved in one path must move in the others.
    /// </summary>
    public static Icon Ingot(this Icon icon, Material metal) =>
        icon.Solid("M-44-8L-16-32H44L55 6L28 34H-55z", metal)
            .Flat("M-44-8L-16-32H44L18-8z", metal.Light, .7)
            .Flat("M18-8L44-32L55 6L28 34z", metal.Dark, .7);

    public static Icon Coil(this Icon icon, Material cord)
    {
        icon.Rod("M20 34Q44 54 54 36", cord, 10);
        // Goes from the lowest loop to the highest, so each loop lies over the one beneath it.
        foreach (var y in new[] { 20, 6, -8, -22 })
            icon.Rod(Oval(0, y, 42, 20), cord, 11);
        return icon;
    }

    /// <summary>
    /// The hoops stop at x 38, just inside the bulging staves, which are about 39 wide at that
    /// height.
    /// </summary>
    public static Icon Keg(this Icon icon, Material staves, Material hoops) =>
        icon.Round("M-32-50H32Q54 0 32 50H-32Q-54 0-32-50z", staves).Rod("M-38-29H38M-38 29H38", hoops, 8);

    public static Icon Plate(this Icon icon) =>
        icon.Solid(Rect(-48, -42, 96, 84, 8), Steel).Mirrored(i => i.Ball(35, -29, 6, Iron).Ball(35, 29, 6, Iron));

    /// <summary>
    /// The inner arc's radius of 42 barely exceeds half the distance between the horns, about 41.
    /// SVG enlarges a radius that is too small to span its ends.
    /// </summary>
    public static Icon Crescent(this Icon icon, Material light) =>
        icon.Round("M14-52A53 53 0 1 0 50 22A42 42 0 0 1 14-52z", light);

    public static Icon Sunburst(this Icon icon, Material rays) =>
        icon.Solid(Radial(10, 57, 36), rays).Ball(0, 0, 30, Gold);

    public static Icon Snowflake(this Icon icon)
    {
        // One arm is drawn upwards from the centre and repeated at 0, 60, 120, 180, 240 and 300
        // degrees.
        for (var arm = 0; arm < 6; arm++)
            icon.At(0, 0, 1, arm * 60, i => i.Rod("M0 0V-54M-14-46L0-32L14-46", Glass, 8));
        return icon;
    }
}
