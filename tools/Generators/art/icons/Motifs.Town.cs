/*
 * Adds buildings, tools, papers and signs to the set of reusable motifs. Each method is an
 * extension that paints layers onto the given icon from back to front and returns an Icon, so
 * motifs chain with each other and with Icon's own calls. Where a material is a parameter the
 * caller picks the colours; the rest are fixed here. Figures supplies path strings such as Circle
 * and Rect, which can be joined with + and drawn in one call. Most shapes are centred on 0,0, but
 * Log and Speaker are not.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

public static partial class Motifs
{
    /// <summary>
    /// Sand goes over the glass in three parts: the upper heap, the falling stream and the lower
    /// heap. The posts end at y -44 and 44, and the plates are painted last to cover those ends.
    /// </summary>
    public static Icon Hourglass(this Icon icon, Material sand, Material frame) =>
        icon.Solid("M-29-44h58C31-16 8-10 6 0C8 10 31 16 29 44h-58C-31 16-8 10-6 0C-8-10-31-16-29-44z", Glass)
            .Sunk("M-22-27h44C16-14 4-11 0 0C-4-11-16-14-22-27z", sand)
            .Line("M0-2V24", sand.Base, 3)
            .Solid("M-26 43Q-22 28 0 19Q22 28 26 43z", sand)
            .Line("M-22-38Q-22-30-18-24", "#fff", 3.5, .9)
            .Mirrored(i => i.Rod("M36-44V44", frame, 5))
            .Solid(Rect(-44, -55, 88, 13, 5), frame)
            .Solid(Rect(-44, 42, 88, 13, 5), frame);

    /// <summary>
    /// Three faces meet at 0,0 and are told apart by shifting tones: the left keeps the material,
    /// the right moves one step darker and the top one step lighter. For Stone the resting colours
    /// are "#c9c0ae", "#918672" and "#f3eee2".
    /// </summary>
    public static Icon Block(this Icon icon, Material stuff) =>
        icon.Solid("M-48-22L0 0V52L-48 28z", stuff)
            .Solid("M48-22L0 0V52L48 28z", stuff with { Base = stuff.Dark, Light = stuff.Base })
            .Solid("M0-44L48-22L0 0L-48-22z", stuff with { Base = stuff.Light, Dark = stuff.Base });

    /// <summary>
    /// The origin is the middle of the near cut end, and the trunk runs from there up to the right,
    /// to about x 70. Place it by that end, not by its centre.
    /// </summary>
    public static Icon Log(this Icon icon) =>
        icon.Solid("M-8-17L52-44C68-48 78-24 66-14L8 17z", Wood)
            .Line("M20-16L50-31M26-3L60-21", Wood.Edge, 1.6, .5)
            .Solid(Circle(0, 0, 19), Parchment with { Base = "#efc987", Dark = Wood.Light })
            .Line(Circle(0, 0, 11) + Circle(0, 0, 4), Wood.Base, 1.8);

    /// <summary>
    /// The chimney is painted first, so the roof hides its foot. The window's cross bars sit at
    /// 18.5 and 20.5, the middle of the 21-wide pane that starts at 8,10; move them together.
    /// </summary>
    public static Icon House(this Icon icon, Material roof) =>
        icon.Solid(Rect(20, -48, 15, 30, 1), Stone)
            .Solid("M-40-6L0-38L40-6V50H-40z", Parchment)
            .Solid("M0-54L57-6L47 6L0-32L-47 6L-57-6z", roof)
            .Sunk("M-27 49V22a12 12 0 0 1 24 0V49z", Wood)
            .Sunk(Rect(8, 10, 21, 21, 2), Sapphire)
            .Line("M18.5 10v21M8 20.5h21", Ivory.Base, 2)
            .Sunk(Circle(0, -11, 7), Sapphire);

    public static Icon Temple(this Icon icon, Material stone)
    {
        // Dark backing that shows through the gaps between the columns.
        icon.Solid(Rect(-40, -16, 80, 52), Obsidian);
        // The values are column centres. With a width of 14 the first spans -43 to -29 and the
        // next -19 to -5, which leaves gaps of 10.
        foreach (var x in new[] { -36, -12, 12, 36 })
            icon.Solid(Rect(x - 7, -16, 14, 52), stone);
        // Roof and steps come after the columns because they overlap their ends: the roof reaches
        // down to y -13 and the step starts at 33, while the columns run from -16 to 36.
        return icon.Solid("M0-54L54-24V-13H-54V-24z", stone)
            .Sunk("M0-44L33-25H-33z", Gold)
            .Solid(Rect(-49, 33, 98, 10, 2), stone)
            .Solid(Rect(-56, 42, 112, 11, 2), stone);
    }

    /// <summary>Head and shoulders.</summary>
    public static Icon Person(this Icon icon, Material coat) =>
        icon.Round("M-44 52C-46 18-24 8 0 8S46 18 44 52z", coat)
            .Solid("M-13 8L0 28L13 8z", Ivory)
            .Round(Oval(0, -19, 24, 28), Skin)
            .Solid("M-25-16C-36-62 36-62 25-16Q20-30 10-33Q-8-24-20-29z", Leather);

    /// <summary>An unrolled scroll with a blank middle.</summary>
    public static Icon Scroll(this Icon icon, Material paper, Material knobs)
    {
        icon.Solid("M-38-42h76q-5 42 0 84h-76q5-42 0-84z", paper);
        // The paper roll is painted over each rod, so 8 units of knob stick out at either side.
        // Keep y a whole number: a fraction would be written into the path with the current
        // culture's decimal separator.
        foreach (var y in new[] { -43, 43 })
            icon.Rod($"M-50 {y}H50", knobs, 9).Solid(Rect(-42, y - 10, 84, 20, 6), paper);
        return icon;
    }

    /// <summary>
    /// Draws the lines of text without any paper. They lie within 22 of the centre, which fits the
    /// blank middle of Scroll.
    /// </summary>
    public static Icon Writing(this Icon icon) =>
        icon.Line("M-22-18h44M-22-6h44M-22 6h44M-22 18h26", Parchment.Edge, 3.5, .7);

    public static Icon Book(this Icon icon, Material cover) =>
        icon.Solid("M-36 30H42V53H-30q-14-2-12-14z", Parchment)
            .Line("M-28 45H40", Parchment.Dark, 1.6)
            .Solid("M-32-53H44V37H-30q-12 0-12 8V-43q0-10 10-10z", cover)
            .Line("M-28-51V35", cover.Edge, 2, .6)
            .Line(Rect(-19, -43, 53, 70, 3), Gold.Base, 2.5);

    /// <summary>
    /// The fold lines end under the flap, which is painted after them, and the seal goes last over
    /// the flap's tip.
    /// </summary>
    public static Icon Envelope(this Icon icon) =>
        icon.Solid(Rect(-54, -38, 108, 78, 7), Parchment)
            .Line("M-51 37L-12 0M51 37L12 0", Parchment.Edge, 2, .5)
            .Solid("M-52-37H52L6 9Q0 13-6 9z", Parchment)
            .At(0, 8, 1, i => i.Round(Radial(9, 17, 15), Ruby).Sunk(Circle(0, 0, 9), Ruby));

    public static Icon Hammer(this Icon icon) =>
        icon.Rod("M0-40V62", Wood, 13)
            .Solid(Rect(-8, 34, 16, 30, 5), Leather)
            .Solid(Rect(-32, -54, 64, 30, 3), Steel)
            .Mirrored(i => i.Solid(Rect(26, -58, 12, 38, 4), Steel))
            .Solid(Rect(-8, -57, 16, 36, 2), Gold);

    /// <summary>
    /// The first number of Radial is how many times the radii after it repeat, here eight teeth.
    /// The engraved ring at 27 lies between the inner circle at 16 and the tooth roots at 40.
    /// </summary>
    public static Icon Cog(this Icon icon, Material metal) =>
        icon.Solid(Radial(8, 55, 54, 41, 40, 41, 54) + Circle(0, 0, 16), metal)
            .Line(Circle(0, 0, 27), metal.Dark, 3, .7);

    public static Icon Globe(this Icon icon) =>
        icon.Round(Circle(0, 0, 52), Sapphire)
            .Solid(
                "M-34-38Q-20-50-4-50L2-40L-10-32L-6-20L-22-12L-20-2L-4 4L2 18L-10 30L-14 46L-24 32L-26 12L-40-6L-47-18z",
                Emerald
            )
            .Solid("M22-45Q44-34 50-10L42-4L44 14L32 34L25 26L24 8L12 0L14-14L26-18L16-30z", Emerald)
            .Line("M-41-14Q-35-35-16-42", "#fff", 4, .55);

    /// <summary>
    /// Both hands are one bent line through 0,0, showing roughly four o'clock, and the ruby ball
    /// hides the joint.
    /// </summary>
    public static Icon Clock(this Icon icon) =>
        icon.Solid(Circle(0, 0, 53), Gold)
            .Sunk(Circle(0, 0, 42), Ivory)
            .Line("M0-37v6M0 37v-6M-37 0h6M37 0h-6", Iron.Base, 4)
            .Line("M0-25V0L18 12", Iron.Edge, 6)
            .Ball(0, 0, 6, Ruby);

    /// <summary>
    /// Glass and liquid bulbs share a centre near y 15, with radii 39 and 33.5, so a glass rim of
    /// about 5.5 stays visible round the liquid.
    /// </summary>
    public static Icon Flask(this Icon icon, Material liquid) =>
        icon.Solid(Rect(-10, -56, 20, 16, 3), Wood)
            .Round("M-13-42h26v20a39 39 0 1 1-26 0z", Glass)
            .Round("M-32 6Q-16-2 0 5T32 4A33.5 33.5 0 1 1-32 6z", liquid)
            .Solid(Rect(-18, -46, 36, 9, 4), Glass)
            .Flat(Circle(8, 26, 5) + Circle(-8, 18, 3) + Circle(16, 14, 2.5), "#fff", .6)
            .Line("M-27 0Q-22-11-13-14", "#fff", 4, .9);

    public static Icon Bubble(this Icon icon, Material paper) =>
        icon.Solid("M-32-44h64q22 0 22 22v24q0 22-22 22H-4L-34 50L-28 24h-4q-22 0-22-22v-24q0-22 22-22z", paper);

    /// <summary>
    /// Reaches from x -52 to 4 only, leaving the right half of the square empty.
    /// </summary>
    public static Icon Speaker(this Icon icon) =>
        icon.Solid("M-30-17L4-45V45L-30 17z", Gold).Solid(Rect(-52, -19, 24, 38, 5), Bronze);

    /// <summary>Pointing up.</summary>
    public static Icon Arrow(this Icon icon, Material stuff) => icon.Solid("M0-52L46 2H20V50H-20V2H-46z", stuff);

    /// <summary>A glossy disc that carries a white sign.</summary>
    public static Icon Sign(this Icon icon, Material enamel, string sign) =>
        icon.Round(Circle(0, 0, 53), enamel with { Light = Mix(enamel.Base, enamel.Light, .7) })
            .At(1, 3, 1, shade => shade.Line(sign, enamel.Edge, 15, .5))
            .Line(sign, "#fff", 14);
}
