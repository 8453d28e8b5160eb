/*
 * Paints hand-held weapons, shields and chest gear from fixed paths, straight into the Picture it
 * is given. Weapons take the gripping hand as the origin, with negative y upwards, and many are
 * drawn straight and then tilted as a whole by Turned. Shields and chest pieces carry their place
 * on the figure in their own coordinates. Within a method the order of calls is the layering: a
 * part painted later hides the ends of parts painted before it.
 */
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Weapons, drawn around the hand that grips them; shields; and what is worn on the chest.</summary>
public static class Arms
{
    // The slope from the near hand to the far one when a gun is held level.
    const double Aim = -14;

    /// <summary>
    /// A negative angle turns anticlockwise in SVG, so the point leans left. The guard and pommel
    /// come after the grip and cover its ends.
    /// </summary>
    public static void Sword(Picture p) =>
        p.Turned(
            0,
            0,
            -14,
            () =>
            {
                p.Solid("M-7-14V-84L0-102L7-84V-14z", "#e6eef8", 5);
                p.Limb("M0-12V14", Leather, 5);
                p.Limb("M-16-14H16", Dye.Gold, 5);
                p.Solid(Disc(0, 16, 5), Dye.Gold, 1);
            }
        );

    public static void Spear(Picture p)
    {
        p.Limb("M4 112L-3-88", Dye.Wood, 4.5);
        // Painted after the shaft, so the head hides the shaft's upper end.
        p.Solid("M-3-82Q-17-96-4-124Q10-96-3-82z", "#e6eef8");
    }

    public static void Pike(Picture p) =>
        p.Turned(
            0,
            0,
            -2,
            () =>
            {
                p.Limb("M0 112V-96", Dye.Wood, 4.5);
                // Blade, point and hook are one path, so a single outline runs round them with no
                // seams between.
                p.Solid("M-4-92L0-125L4-92L20-96L4-82V-76H-4V-80L-18-70Q-30-86-18-104z", "#e6eef8", 2);
                p.Solid("M0-72l8 18h-16z", Dye.Red, 1);
            }
        );

    public static void Sceptre(Picture p)
    {
        p.Limb("M3 110L-2-62", Dye.Gold, 4.5);
        p.Solid("M-2-52l-13-18 8 3h10l8-3z", Dye.Gold, 1);
        // The glow comes before the crystal, which therefore keeps a sharp edge on top of it.
        p.Glow(-2, -76, 24, 24, "#9fe8ff", .7);
        p.Solid("M-2-92l10 15-10 14-10-14z", "#58c4f4", 3);
    }

    public static void Standard(Picture p, Hue cloth)
    {
        p.Solid("M-2-106Q-22-116-36-106T-64-104L-52-84L-62-62Q-48-56-34-64T-2-62z", cloth);
        p.Place(-27, -86, 1.2, () => Emblems.Draw(p, Emblem.Crown));
        // The pole follows the cloth and the emblem because the cloth's right edge, at x = -2, has
        // to disappear under it.
        p.Limb("M3 110L-2-112", Dye.Wood, 4);
        p.Solid(Disc(-2, -116, 5), Dye.Gold, 1);
    }

    /// <summary>
    /// Reuses the sword at .55 of its size. The angles add up to -26 degrees, and outlines shrink
    /// with the shape.
    /// </summary>
    public static void Dagger(Picture p) => p.Group("rotate(-12) scale(.55)", () => Sword(p));

    public static void Bow(Picture p, double reach)
    {
        // The string is bent back to the hand at the origin, and reach is half the distance
        // between its ends. With reach 60 the ends lie at y -60 and 60, and the tips of the bow go
        // 5 further. The grip curve bulges to x = 84.5, halfway between its ends at 72 and its
        // control point at 97.
        p.Line($"M58 {-reach}L0 0L58 {reach}", "#8a7c68", 1.5);
        p.Limb(
            $"M56 {-reach - 5}Q58 {8 - reach} 72 {-reach * .62}Q97 0 72 {reach * .62}Q58 {reach - 8} 56 {reach + 5}",
            "#b8783a",
            5.5
        );
        // The arrow follows string and bow so that it lies across both.
        p.Limb("M-2-3H112", "#ecd4a0", 2);
        p.Solid("M110-9l17 6-17 6z", Dye.Steel, 1);
        p.Solid("M6-10h12l6 7-6 7H6l5-7z", Dye.Red, 1);
    }

    public static void Quiver(Picture p) =>
        p.Turned(
            -30,
            -130,
            -24,
            () =>
            {
                // Arrow shafts reach down to y = -16 and the case starts at -20, so painting the
                // case last hides their lower ends.
                foreach (var x in new[] { -7, 0, 7 })
                    p.Solid($"M{x} -16l-4-14v-14l4 4 4-4v14z", x == 0 ? Dye.Linen : Dye.Red, 1);
                p.Solid("M-11-20H11L8 50H-8z", Leather);
            }
        );

    public static void Crossbow(Picture p) =>
        p.Turned(
            0,
            0,
            Aim,
            () =>
            {
                // The string goes first, so the stock covers the point where it is drawn back.
                p.Line("M76-44L24-8L76 32", "#8a7c68", 1.6);
                p.Solid("M-32-8L102-10v10L6 4L-30 12z", "#a86a34");
                p.Limb("M76-44Q112-6 76 32", Dye.Steel, 5.5);
                p.Limb("M26-12H108", "#ecd4a0", 2);
                p.Solid("M106-17l14 5-14 5z", Dye.Steel, 1);
            }
        );

    public static void Firelock(Picture p, double length, bool flared = false, bool bayonet = false) =>
        p.Turned(
            0,
            0,
            Aim,
            () =>
            {
                // Length is where the barrel ends, measured along the tilted gun, and the other
                // parts hang on it. For length 110 the wood stops at 92 and the bayonet's point is
                // at 138. The bayonet is painted first, so the barrel covers its root.
                if (bayonet)
                    p.Solid($"M{length - 8} -8l6 2 30-2-30 8z", "#eef4fa", 1);
                p.Limb($"M6-11H{length}", flared ? Bronze : "#8793a6", 5);
                p.Solid($"M-42-6L0-10H{length - 18}v7L8 2L-10 3L-40 14z", "#96562a", 3);
                p.Line($"M36-14v13M{length - 26} -14v11M8-13l-4-8", Dye.Gold, 3);
                // The bell goes over the finished barrel and extends 8 beyond its length.
                if (flared)
                    p.Solid($"M{length - 8} -14q10 0 16-7v20q-6-7-16-7z", Bronze, 2);
            }
        );

    public static void Carbine(Picture p) =>
        p.Turned(
            0,
            0,
            Aim,
            () =>
            {
                p.Limb("M70-10H112", Gunmetal, 4);
                p.Solid("M24-2h14q0 14 8 24l-13 5q-9-14-9-29z", Gunmetal, 2);
                p.Solid("M-38-15H84v13H8L2 12H-7L-4-4H-16L-38 6z", Gunmetal, 3);
                p.Limb("M14-22H38", "#30343e", 7);
                p.Line("M52-9h26", "#c0a870", 6);
            }
        );

    public static void MachineGun(Picture p) =>
        p.Turned(
            0,
            0,
            Aim,
            () =>
            {
                // Draws nine cartridges 6 apart downwards. The square of n bends the belt back
                // ever faster: x goes from 22 for the first to 6 for the last.
                for (var n = 0; n < 9; n++)
                    p.Limb($"M{22 - n * n * .25} {4 + n * 6}h12", Dye.Gold, 3.4);
                p.Limb("M100-9h16M92 0l8 34M92 0l-6 36", Gunmetal, 4);
                p.Solid("M-36-14H-8V0L-34 8z", "#96562a", 2);
                p.Solid("M-10-20H44V2H-10z", Gunmetal);
                p.Solid("M44-18H102V0H44z", "#7c8898");
                // Six holes from x = 51 to 96, which stay within the casing that runs from 44 to
                // 102.
                p.Studs(6, 51, -11, 9, 0, Dye.Ink, 2.4);
            }
        );

    public static void Launcher(Picture p) =>
        p.Turned(
            0,
            0,
            Aim,
            () =>
            {
                // The warhead starts at x = 92 and the tube ends at 94, so the tube must come
                // second to cover the joint.
                p.Solid("M92-24l10-5q16 3 28 13q-12 10-28 13l-10-5z", "#d85038");
                p.Solid("M-62-33l16 6H94v22H-46l-16 6z", Olive, 5);
                p.Line("M-30-26v20M80-26v20", Dye.Gold, 4);
                p.Solid("M40-40h22v13H40z", Gunmetal, 2);
                p.Fill(Rect(58, -38, 4, 9), Dye.Magic);
            }
        );

    public static void Pistol(Picture p) =>
        p.Turned(0, 0, -100, () => p.Solid("M-6-14H24v2H46v7H24v1H8L6 10H-6z", Gunmetal, 2));

    public static void Grenade(Picture p)
    {
        p.Line("M-3-30q0-10-10-12", "#c0a070", 2.4);
        p.Glow(-14, -43, 16, 16, "#ffb030", .9);
        p.Star(-14, -43, 9, "#fff2a0");
        p.Solid(Rect(-7, -35, 9, 8), Bronze, 1);
        // Painted last, so the round body overlaps the lower part of the cap.
        p.Solid(Disc(-1, -15, 15), Gunmetal);
    }

    /// <summary>
    /// Place moves the origin to the middle of the shield, so the paths inside are centred on 0, 0.
    /// The steel shape is 6 wider than the blue one on each side and shows as a rim.
    /// </summary>
    public static void KiteShield(Picture p) =>
        p.Place(
            44,
            -94,
            1,
            () =>
            {
                p.Solid("M-28-34Q0-44 28-34Q32 20 0 48Q-32 20-28-34z", Dye.Steel);
                p.Solid("M-22-29Q0-37 22-29Q25 16 0 40Q-25 16-22-29z", Dye.Blue, 6);
                p.Place(0, -4, 1.5, () => Emblems.Draw(p, Emblem.Crown));
            }
        );

    public static void RoundShield(Picture p)
    {
        p.Solid(Oval(40, -92, 36, 40), Bronze);
        // The face sits 1 to the right of the back plate, leaving a rim of 9 on the left and 7 on
        // the right.
        p.Solid(Oval(41, -92, 28, 32), Dye.Red, 6);
        p.Star(42, -92, 23, Dye.Linen);
        p.Solid(Disc(42, -92, 7), Bronze, 2);
    }

    public static void Cuirass(Picture p, Hue metal)
    {
        p.Solid("M-22-132Q0-126 23-132Q30-108 21-90H-20Q-27-108-22-132z", metal, 7);
        p.Line("M5-127Q9-108 5-92", metal.Lit(.55), 1.4);
        p.Glow(-9, -116, 8, 12, "#ffffff", .7);
    }

    public static void Baldric(Picture p, Hue strap) => p.Limb("M19-132L-18-94", strap, 6);

    public static void CrossBelts(Picture p)
    {
        // Both belts are parts of one path. Two separate calls would draw the dark outline of the
        // second across the first where they meet.
        p.Limb("M19-132L-18-94M-19-132L19-94", Dye.Linen, 5.5);
        p.Solid(Disc(0, -113, 4.5), Dye.Gold, 1);
    }

    public static void Vest(Picture p, Hue cloth)
    {
        Cuirass(p, cloth);
        // Pouches are 11 wide and 13 apart, which leaves gaps of 2. They come after the cuirass
        // shape that forms the vest.
        foreach (var x in new[] { -17, -4, 9 })
            p.Solid(Rect(x, -112, 11, 16), cloth.Lit(1.15), 2);
    }

    public static void Pack(Picture p, Hue cloth)
    {
        p.Solid("M-50-136q0-6 8-6h24v56h-26q-6 0-6-8z", cloth);
        // The roll is one stroke 13 wide; its round ends come from the line cap that Document sets
        // for the whole picture.
        p.Limb("M-46-146h22", cloth.Lit(1.2), 13);
    }

    public static void Ermine(Picture p)
    {
        p.Limb("M3-126V-22", Dye.Gold, 6);
        // The collar covers the upper end of the gold trim, so it must be painted after it.
        p.Solid("M-34-130Q0-150 33-130Q30-112 4-114Q-28-110-34-130z", "#fffaf0", 3);
        p.Line("M-14-122v3M0-121v3M14-123v3M24-128v3", Dye.Ink, 2.4);
    }

    public static void Lapels(Picture p, Hue facing) => p.Limb("M-13-134L10-98M17-134L4-110M8-84L12-20", facing, 6);
}
