/*
 * Paints hats, helmets and crowns from fixed paths around the middle of a head, with negative y
 * upwards and lower edges mostly near y = -8. Each method works from back to front: plumes, straps
 * and neck guards first, then the shell, then the brim, band and ornaments that cover its lower
 * edge. Plume and the Skull outline are shared by several of them, so a change to either shows in
 * more than one hat.
 */
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Hats, helmets and crowns, drawn around the middle of a head.</summary>
public static class Headgear
{
    /// <summary>
    /// A plain cap from y = -36 down to the brow, used as the base of Kettle, Morion, Tricorn and
    /// Kabuto. Their brims or crests are placed to fit it.
    /// </summary>
    const string Skull = "M-26-7Q-28-36 0-36Q26-36 26-9Q0-15-26-7z";

    /// <summary>
    /// The position is the root of the feather, which sweeps up and left from there. Callers paint
    /// it before the hat, so that the hat hides the root.
    /// </summary>
    public static void Plume(Picture p, double x, double y, Hue hue) =>
        p.Place(
            x,
            y,
            1,
            () =>
            {
                p.Solid("M2 2Q2-22-22-22Q-38-20-44-4Q-34-10-28-8l-2 5Q-14-12 2 2z", hue, 3);
                p.Line("M0-1Q-12-20-36-12", hue.Lit(.55), 1);
            }
        );

    public static void FeatherCap(Picture p)
    {
        Plume(p, -6, -22, Dye.Red);
        p.Solid("M-26-8Q-20-38-6-40Q14-34 28-14z", "#3f9444");
        p.Solid("M-29-3L-27-21Q4-13 38-14Q6-4-29-3z", "#2f7438", 2);
    }

    public static void Hood(Picture p, Hue cloth) =>
        p.Solid(
            "M-20 28Q-36 10-31-14L-42-30Q-6-46 16-30Q32-18 29 0Q22-14 6-14Q-14-10-13 10Q-10 24 8 30Q-6 36-20 28z",
            cloth
        );

    public static void Kettle(Picture p, Hue metal)
    {
        p.Solid(Skull, metal);
        p.Solid("M-39-4Q-26-18 0-19Q26-20 39-8Q0-13-39-4z", metal, 2);
        p.Studs(5, -16, -22, 8, -.3, metal.Lit(1.4), 1.3);
    }

    public static void Nasal(Picture p)
    {
        p.Solid("M-26-8L-29 22L-12 26L-13-8z", "#8e9aac", 2);
        p.Solid("M-26-8Q-26-32 2-44Q26-32 26-9z", Dye.Steel);
        // The brow band and the nose guard are one path; the guard is the narrow part that drops
        // to y = 8.
        p.Solid("M-27-15Q0-20 27-16v7L12-10l-1 18H7L6-10L-27-7z", Bronze, 1);
    }

    public static void Crested(Picture p)
    {
        // The crest goes under the helmet, which cuts its inner edge to a clean curve.
        p.Solid("M16-32L25-52Q-14-70-38-38Q-48-20-44 4L-24-18z", Dye.Red);
        p.Line("M8-36l4-17M-3-37l-2-18M-13-34l-9-14M-21-27l-14-8", Dye.Red.Lit(.55), 1.4);
        p.Solid("M-28 20Q-34-36 0-36Q28-36 26-8Q8-13-6-8L-4 22L-14 16L-17 6z", Bronze);
    }

    public static void Morion(Picture p)
    {
        Plume(p, -16, -26, Dye.Gold);
        p.Solid("M-17-28Q0-62 18-28z", Dye.Steel, 2);
        p.Solid(Skull, Dye.Steel);
        p.Solid("M-41-24Q0-8 42-27Q32-8 0-8Q-30-6-41-24z", Dye.Steel, 2);
    }

    public static void Brimmed(Picture p, Hue felt, Hue band, Hue? feather = null)
    {
        // Without a feather the plume is simply left out. When present it comes first, under the
        // crown of the hat.
        if (feather is { } hue)
            Plume(p, -8, -26, hue);
        p.Solid("M-21-14L-17-39Q0-34 16-41L22-16z", felt);
        p.Fill("M-20-24L20-26l1 8-42 2z", band);
        // The brim is painted over the lower edges of both crown and band.
        p.Solid("M-43-8Q-20-22 6-19Q30-20 44-20Q34-7 0-8Q-24-3-43-8z", felt, 2);
    }

    public static void Tricorn(Picture p)
    {
        p.Solid(Skull, "#34344a");
        p.Solid("M-39-22Q-10-38 12-20Q26-34 40-26Q34-10 14-7Q-20-6-39-22z", "#34344a");
        // The braid repeats the upper edge of the brim almost point for point, so the two paths
        // must change together.
        p.Line("M-38-22Q-10-37 12-19Q26-33 39-26", Dye.Linen, 2.6);
        p.Solid(Disc(-14, -20, 4.5), Dye.Red, 1);
    }

    public static void Shako(Picture p)
    {
        // The pompom spans y -66 to -44, and the body painted over it hides the lower part.
        p.Solid(Oval(8, -55, 6, 11), Dye.Red, 2);
        p.Solid("M-22-8L-26-46Q0-52 25-46L22-11z", "#2e3440");
        p.Solid("M-22-13Q6-19 24-14L35-6Q8-11-22-6z", "#22222c", 1);
        p.Line("M-24-41Q0-46 24-41", Dye.Gold, 2.4);
        p.Star(8, -28, 9, Dye.Gold);
    }

    public static void Bearskin(Picture p)
    {
        p.Solid("M-25-3Q-38-66 0-68Q36-66 26-10Q0-14-25-3z", "#363040", 6);
        p.Line("M-16-50l-2 9M-6-58l-1 9M-19-30v9M8-56l1 8", "#6a6480", 1.4);
        p.Solid("M-4-13Q-2-34 9-38Q20-32 21-13z", Dye.Gold, 2);
        p.Limb("M-29-24Q-36-42-30-60", Dye.Linen, 6);
    }

    public static void Combat(Picture p, Hue shell, Hue lens, bool lowered)
    {
        // The chin strap comes before the shell, which covers its upper end.
        p.Line("M-15 4Q-10 24 6 26", Dye.Ink, 2.4);
        p.Solid("M-29 8Q-34-37 0-37Q29-37 28-9L-10-9L-15 8z", shell);
        p.Place(
            0,
            lowered ? 19 : 0,
            1,
            () =>
            {
                p.Line("M-27-18H0", Dye.Ink, 4);
                p.Edged("M-7-25H27v11H13l-3-3-3 3H-7z", p.Linear(.4, 1, lens.Lit(1.6), lens, lens.Lit(.6)), Dye.Ink, 2);
            }
        );
    }

    public static void Crown(Picture p, Hue? velvet)
    {
        // Null velvet leaves an open gold circlet. Otherwise the cap is painted first, so the gold
        // points stand in front of it.
        if (velvet is { } cap)
        {
            p.Solid("M-22-20Q-30-50 0-49Q30-50 22-20z", cap);
            p.Solid(Disc(0, -53, 5), Dye.Gold, 1);
        }
        p.Solid("M-24-11L-29-40L-15-28L0-46L15-28L29-41L24-13Q0-17-24-11z", Dye.Gold, 3);
        p.Studs(3, -14, -21, 14, -.4, Dye.Red, 3);
    }

    public static void Turban(Picture p)
    {
        Plume(p, 10, -34, "#40c0b0");
        p.Solid("M-27 0Q-42-30-10-42Q30-48 32-20Q32-10 24-8L8-15Q-12-10-27 0z", "#fffaf0");
        p.Line("M-30-14Q-6-20 18-39M-24-30Q-10-32 2-42M8-16Q20-24 30-24", "#b0a8b0", 1.5);
        // The jewel's setting is its own outline: a gold edge 2.5 wide around a red oval.
        p.Edged(Oval(9, -25, 5, 6.5), Dye.Red, Dye.Gold, 2.5);
    }

    public static void BeadedCrown(Picture p)
    {
        p.Solid("M-22-9L-16-40H17L23-13z", "#2c2838");
        p.Line("M-21-13Q0-18 22-16M-28-27H29", Dye.Gold, 2.6);
        p.Solid("M-38-40L38-47v6L-38-34z", "#2c2838", 1);
        // Four strings of five beads hang from the slanted board. The term x * .09 matches its
        // slope, so the strings start at about -30.8 on the far left and -37.2 on the far right.
        // The remainder by 4 is 0 for -36 and 36, which makes the outer strings green and the
        // inner ones red.
        foreach (var x in new[] { -36, -30, 30, 36 })
            p.Studs(5, x, -34 - x * .09, 0, 5.5, x % 4 == 0 ? "#58d0a0" : Dye.Red, 2.2);
    }

    public static void Kabuto(Picture p)
    {
        // The two neck guards are painted under the skull, which hides where they join it.
        p.Solid("M-22-18L-42 16L-16 14L-12-10zM20-18L38 10L25 10z", Dye.Red, 2);
        p.Solid(Skull, "#34304a");
        p.Solid("M6-16Q-22-26-20-60Q-10-34 6-30Q24-36 30-62Q34-26 6-16z", Dye.Gold, 2);
        // The disc covers the place where the two horns meet.
        p.Solid(Disc(6, -20, 5.5), Dye.Red, 1);
    }

    public static void FurCrown(Picture p)
    {
        // The ball is part of the cap's path, so both get the same shading in one call.
        p.Solid("M-22-20Q-18-44 0-50Q18-44 22-20z" + Disc(0, -55, 4), Dye.Gold);
        p.Studs(3, -10, -33, 10, 0, "#30b070", 2.8);
        // The fur is one thick stroke along the brow, painted last to hide the cap's lower edge.
        p.Limb("M-22-14Q0-21 22-17", "#7a5238", 13);
    }
}
