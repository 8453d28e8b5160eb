/*
 * Draws one landmark or emblem for each civilization key, as a table of closures over Icon. Simple
 * pictures are composed in the table itself, while Storey, Arcades and Domed hold building parts
 * that are repeated or need a loop. Arch and Onion supply path data for openings and domes. The
 * pictures are layered from back to front, so many calls rely on hiding the base or edge of what
 * was drawn before.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

// Each policy is shown by a landmark or an emblem of its civilization.
public sealed partial class KingIcons
{
    /// <summary>
    /// The base lies on y 0 from -17 to 17 and the tip is at -50, so an At call places the dome by
    /// its foot. Callers hide that flat base: Domed sets it over the wall, and indiaCiv draws its
    /// main wall over it.
    /// </summary>
    const string Onion = "M-17 0C-36-22-8-30 0-50C8-30 36-22 17 0z";

    /// <summary>
    /// Several entries depend on order. The storeys of cnCiv go from the bottom up, because the
    /// upper walls cover the roof beneath: the second wall ends at y 20, while the first roof
    /// begins at 8. In russiaCiv the large middle tower comes last, over the inner sides of the
    /// small ones. The second face of egyptCiv uses a copy of Sand with darker tones, so that it
    /// reads as the side in shade.
    /// </summary>
    static Dictionary<string, Action<Icon>> Policies =>
        new()
        {
            ["cnCiv"] = i => i.At(0, 30, 1, Storey).At(0, 0, .8, Storey).At(0, -26, .6, Storey).Ball(0, -48, 6, Gold),
            ["egyptCiv"] = i =>
                i.Ball(30, -30, 20, Amber)
                    .Solid("M-6-44L-58 34L12 48z", Sand)
                    .Solid("M-6-44L12 48L56 28z", Sand with { Base = Sand.Dark, Light = Sand.Base })
                    .Line("M-23-18L-1-14M-35 0L3 6M-46 17L7 27", Sand.Edge, 1.6, .5),
            ["arabicCiv"] = i =>
                i.Solid("M-22 52H26L14 38H-10z", Gold)
                    .Rod("M32 6C62-8 62 34 28 28", Gold, 6)
                    .Round("M-56-6Q-34 8-18 2H34Q44 40 2 40Q-34 40-56-6z", Gold)
                    .Round("M-14 2Q8-24 30 2z", Teal)
                    .Ball(8, -14, 5, Gold)
                    .Rod("M-52-16C-56-44-26-26-16-42S14-56 18-42", Glass, 7),
            ["usCiv"] = i =>
                i.Round("M-44 10L-56-40Q0-28 56-40L44 10z", Ivory)
                    .Line("M-22-33L-17 8M22-33L17 8", Ivory.Edge, 2, .5)
                    .Solid(Rect(-50, 4, 100, 24, 3), Sapphire)
                    .Mirrored(w =>
                        w.Line("M28 18v36M10 36h36M15 23l26 26M41 23L15 49", Wood.Dark, 3)
                            .Rod(Circle(28, 36, 17), Wood, 6)
                    ),
            ["greeceCiv"] = i => i.Laurel(Emerald).At(0, -8, .74, t => t.Temple(Ivory)),
            ["romaCiv"] = i =>
                i.Solid("M-54 48V-34Q-20-48 10-44L18-26L54-14V48Q0 58-54 48z", Sand).At(0, 0, 1, Arcades),
            ["ukCiv"] = i =>
                i.Rod("M0-32V46", Steel, 10)
                    .Rod(Circle(0, -42, 11), Gold, 7)
                    .Rod("M-26-18H26", Wood, 9)
                    .Rod("M-42 16Q-34 48 0 48T42 16", Steel, 10)
                    .Mirrored(f => f.Solid("M46 0L55 28L29 22z", Steel)),
            ["byzantineCiv"] = i =>
                i.Rod("M0-30V-56M-8-47H8", Gold, 5)
                    .Mirrored(d => d.Round("M16 16a19 19 0 0 1 38 0z", Amethyst))
                    .Solid(Rect(-30, -4, 60, 24), Sand)
                    .Round("M-33-2a33 33 0 0 1 66 0z", Amethyst)
                    .Solid(Rect(-55, 14, 110, 36, 2), Sand)
                    .Sunk(Arch(0, 49, 11, 26) + Arch(-34, 42, 6, 18) + Arch(34, 42, 6, 18), Leather),
            ["franceCiv"] = i =>
                i.Solid(Radial(16, 58, 46), Gold)
                    .Round(Circle(0, 0, 42), Sapphire)
                    .Mirrored(p => p.Solid("M4 10C6-20 34-20 30 0Q26 10 20 4Q16-4 10 10L16 26L4 18z", Gold))
                    .Solid("M0-36C18-18 6-4 5 12L7 22L0 34L-7 22L-5 12C-6-4-18-18 0-36z", Gold)
                    .Solid(Rect(-15, 8, 30, 7, 3), Gold),
            ["germanyCiv"] = i =>
                i.At(-8, -22, .56, 55, h => h.Hammer())
                    .Solid("M-56-4H50V14Q24 16 22 34L40 44V54H-30V44L-12 34Q-12 20-26 18Q-48 14-56-4z", Iron)
                    .Sparkle(34, -16, 14),
            ["japanCiv"] = i =>
                i.Ball(0, 18, 20, Ivory)
                    .Mirrored(p => p.Solid("M24-32h13l5 86h-15z", Ruby))
                    .Solid(Rect(-48, -16, 96, 11, 2), Ruby)
                    .Solid(Rect(-5, -32, 10, 17), Ruby)
                    .Solid("M-52-42Q0-34 52-42L48-28H-48z", Ruby)
                    .Solid("M-58-53Q0-40 58-53L54-40Q0-32-54-40z", Obsidian),
            ["russiaCiv"] = i =>
                i.At(-34, 14, .66, t => Domed(t, Emerald))
                    .At(34, 14, .66, t => Domed(t, Sapphire))
                    .At(0, -6, 1, t => Domed(t, Gold)),
            ["spainCiv"] = i =>
                i.Rod("M0-56V26", Wood, 6)
                    .Round("M-30-44H30Q42-16 34 12Q0 4-34 12Q-24-16-30-44z", Ivory)
                    .Line("M2-34V-2M-14-19H20", Ruby.Base, 7)
                    .Solid("M-56 8L-32 14V24H30V14L58 10Q50 52 24 52H-28Q-52 48-56 8z", Wood)
                    .Line("M-46 34H46", Gold.Base, 4),
            ["indiaCiv"] = i =>
                i.Mirrored(m => m.Solid("M44 48L46-14h8L56 48z", Ivory).At(50, -14, .34, d => d.Round(Onion, Ivory)))
                    .At(0, 4, 1.2, d => d.Round(Onion, Ivory))
                    .Solid(Rect(-36, 2, 72, 46, 2), Ivory)
                    .Sunk(Arch(0, 46, 11, 34) + Arch(-24, 42, 5, 22) + Arch(24, 42, 5, 22), Teal)
                    .Solid(Rect(-58, 45, 116, 9, 2), Sand),
            ["mongoliaCiv"] = i =>
                i.Rod("M0-28V-56", Wood, 4)
                    .Solid("M2-56L30-48L2-40z", Sapphire)
                    .Round("M-52 6H52V42Q0 56-52 42z", Ivory)
                    .Round("M-57 8Q-34-22-10-30H10Q34-22 57 8Q0 20-57 8z", Parchment)
                    .Line("M-50 22Q0 34 50 22", Sapphire.Base, 5)
                    .Solid(Rect(-13, 18, 26, 32, 2), Ruby),
        };

    /// <summary>
    /// The roof is drawn last and hangs to y 7 over the wall's top, so the doorway starts lower, at
    /// 9. The origin is at the top of the wall, which lets cnCiv stack storeys by y alone.
    /// </summary>
    static void Storey(Icon icon) =>
        icon.Solid(Rect(-32, 0, 64, 25), Ruby)
            .Sunk(Rect(-8, 9, 16, 15), Obsidian)
            .Solid("M-57-8Q-34-2-20-22H20Q34-2 57-8Q52 7 38 7H-38Q-52 7-57-8z", Gold);

    static void Arcades(Icon icon)
    {
        // Foot is the y on which a row stands, and centres run from -41 in steps of 20. The top
        // row stops after three, at -41, -21 and -1, because the wall drops away to the right and
        // a fourth arch would rise above it. A row is joined into one figure, so one gradient runs
        // across it; the arches must not overlap, as even-odd filling would leave the shared part
        // unfilled.
        foreach (var (foot, arches) in new[] { (-16, 3), (15, 5), (46, 5) })
            icon.Sunk(string.Concat(Enumerable.Range(0, arches).Select(n => Arch(n * 20 - 41, foot, 6, 20))), Leather);
        // The two courses run between the rows: -10 lies between the top row's foot at -16 and the
        // next arch tops at -5, and 21 between 15 and 26.
        icon.Line("M-53-10H52M-53 21H53", Sand.Edge, 2, .55);
    }

    /// <summary>
    /// The wall reaches from -2 to 60 and the dome's foot is at 0, so the dome must follow the wall
    /// to cover its top edge.
    /// </summary>
    static void Domed(Icon icon, Material dome) =>
        icon.Solid(Rect(-18, -2, 36, 62), Ruby).Sunk(Arch(0, 40, 7, 26), Ivory).Round(Onion, dome);

    /// <summary>
    /// Height includes the round top, so it must be at least the radius, or the sides would run
    /// downwards. Arch(0, 46, 11, 34) climbs 23 from y 46 to 23, and its half circle of radius 11
    /// peaks at 12, which is 34 above the foot. The figure starts with an absolute move, so arches
    /// can be joined end to end in one string.
    /// </summary>
    static string Arch(double x, double foot, double radius, double height) =>
        $"M{x - radius} {foot}v{radius - height}a{radius} {radius} 0 0 1 {2 * radius} 0V{foot}z";
}
