/*
 * Paints ships and an aircraft, each in its own method as a stack of layers from back to front,
 * with the bow or nose towards positive x and negative y upwards. Ships put rigging, sails or
 * superstructure down first, then the hull, then Waves, which covers the waterline. The aircraft
 * is drawn level around its own centre and tilted as a whole. Many details depend on matching
 * coordinates in neighbouring paths, so a hull or sail cannot be moved alone.
 */
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Ships and aircraft, heading right.</summary>
public static class Fleets
{
    public static void Galley(Picture p)
    {
        // Used both as the sail and as the clip for its stripes, so the stripes end exactly at its
        // edge.
        const string Sail = "M-54-184Q4-174 60-190Q84-136 60-88Q4-100-50-84Q-32-134-54-184z";
        p.Line("M2-204L-96-76M2-204L100-74", "#8a7450", 1.4);
        p.Limb("M2-50V-210", Dye.Wood, 6);
        p.Solid("M2-224l-34 7 34 8z", Dye.Red, 1);
        p.Solid(Sail, Dye.Linen, 8);
        // Three curved strokes 19 wide, starting at x = -39, 3 and 45.
        p.Clipped(Sail, () => p.Line(Repeat(3, n => $"M{n * 42 - 39} -196q26 56 0 116"), Dye.Red, 19, .92));
        p.Limb("M-60-184Q4-176 66-191", Dye.Wood, 4.5);
        p.Solid(
            "M-92-122Q-122-112-112-70Q-102-16-60-12H120L100-30Q114-60 108-98Q96-100 96-88Q94-62 70-58H-66Q-100-64-100-96Q-98-108-86-108z",
            "#a8642e",
            6
        );
        p.Line("M-96-48Q0-34 98-48M-84-32Q0-22 94-32", "#5c341a", 1.4);
        // Seven shields 20 apart, from x = -60 to 60, gold for even n and blue for odd. The single
        // stud is the boss in the middle of each.
        for (var n = 0; n < 7; n++)
        {
            p.Solid(Disc(n * 20 - 60, -58, 9), n % 2 == 0 ? Dye.Gold : Dye.Blue, 2);
            p.Studs(1, n * 20 - 60, -58, 0, 0, Dye.Steel, 2.4);
        }
        p.Edged("M80-46q8-9 17-2q-8 8-17 2z", "#ffffff", Dye.Ink, 1.2);
        p.Fill(Disc(89, -47, 2.6), Dye.Ink);
        Waves(p);
        // The oars follow the waves because their blades must lie over the water.
        p.Limb(Repeat(7, n => $"M{n * 20 - 50} -40l-20 36"), "#ecc888", 3);
    }

    public static void Warship(Picture p)
    {
        p.Line("M-108-100L-58-190L2-226L58-196L124-92", "#8a7450", 1.2);
        p.Solid("M62-180Q104-140 120-94L78-92z", Dye.Linen);
        // The middle mast comes last, so its larger sails overlap those on either side.
        foreach (var (x, top, w) in new[] { (-58, -186, 22), (56, -194, 24), (0, -222, 32) })
        {
            p.Limb($"M{x} -60V{top}", Dye.Wood, 4.5);
            p.Solid($"M{x} {top - 12}l-24 5 24 7z", Dye.Blue, 1);
            // Height allotted to each of the two sails on a mast. For top -222 it is 63, which
            // puts the upper yard at -212 and the lower one at -147; the upper sail has .78 of the
            // lower one's half width.
            var h = (-top - 96) / 2.0;
            foreach (var (y, half) in new[] { (top + 10.0, w * .78), (top + 12 + h, w) })
            {
                p.Solid(
                    $"M{x - half} {y}h{2 * half}q16 {h / 2} 4 {h - 4}q{-half} -9 {-2 * half - 4} 0q10 {-h / 2} 0 {4 - h}z",
                    "#fff8e8",
                    5
                );
                p.Limb($"M{x - half - 3} {y}h{2 * half + 6}", Dye.Wood, 2.4);
            }
        }
        p.Place(5, -122, 1.5, () => Emblems.Draw(p, Emblem.Crown));
        p.Limb("M88-70L124-92", Dye.Wood, 4);
        p.Solid("M-114-102H-72V-84H-46V-68H58V-78H102Q98-30 70-10H-84Q-106-44-114-102z", "#7c4628", 6);
        p.Line("M-101-53Q0-42 94-54", "#e8b040", 13);
        p.Line("M-112-98H-74M-108-78H-48M60-74H99", Dye.Gold, 2.4);
        p.Fill(
            Repeat(
                8,
                n => Rect(n * 22 - 84, -53 + Math.Sin(n * Math.PI / 7) * 2.5, 9, 8) + Rect(n * 20 - 72, -34, 8, 7)
            ),
            Dye.Ink
        );
        p.Fill(Repeat(3, n => Rect(n * 11 - 105, -93, 7, 10)), Dye.Lamp);
        Waves(p);
    }

    public static void Battleship(Picture p)
    {
        Hue grey = "#96a4b8";
        // The smoke goes first, so funnel and masts stand in front of it.
        p.Cloud(-58, -158, 100, "#d8dce4", "#6c7488");
        p.Limb("M10-140V-200M-6-180H26M0-192H20", Gunmetal, 3);
        p.Solid("M10-212l-26 6 26 6z", Dye.Red, 1);
        p.Solid("M-42-90l-4-52h26l4 52z", grey);
        p.Line("M-44-132h24", Dye.Red, 7);
        p.Solid("M-8-90V-130H-2V-156H24V-136H36V-116H30V-90z", grey.Lit(1.15));
        p.Solid("M-54-60V-96H44V-60z", grey);
        p.Fill(
            Repeat(4, n => Rect(n * 9 - 2, -129, 6, 6))
                + Rect(3, -150, 17, 5)
                + Repeat(7, n => Disc(n * 13 - 44, -82, 2.6)),
            "#24405c"
        );
        // Side is the horizontal scale, and -1 mirrors the rear turret so that its barrels point
        // astern. The hull is painted after the turrets and covers their feet.
        foreach (var (x, y, side) in new[] { (48, -84, 1), (78, -66, 1), (-76, -60, -1) })
        {
            p.Group(
                $"translate({x} {y}) scale({side} 1)",
                () =>
                {
                    p.Limb("M8-12L42-28M8-6L44-20", Gunmetal, 3.6);
                    p.Solid("M-17 24V-14L-12-18H10L18-6V24z", grey.Lit(.92), 3);
                }
            );
        }
        p.Solid("M-120-56Q20-54 124-72L98-10H-106z", "#74849c", 6);
        p.Line("M-108-26H102", "#b83434", 8);
        // The row rises by .7 at each step, from -45 to -50.6, to follow the lift of the deck
        // towards the bow.
        p.Studs(9, -90, -45, 20, -.7, "#24344c", 2.2);
        Waves(p);
    }

    public static void AirForce(Picture p)
    {
        Hue hull = "#a8b8cc";
        p.Cloud(-40, -26, 170, "#ffffff", "#a8c0e0");
        // Moves the origin to the middle of the aircraft and lifts the nose by 18 degrees; the
        // coordinates below are for level flight.
        p.Turned(
            2,
            -124,
            -18,
            () =>
            {
                // The gradient runs from orange at the tip to white at the engine. The hull,
                // painted later, covers the blunt end.
                p.Fill("M-96-9L-132 0L-96 9z", p.Linear(1, 0, "#ff5a20", "#ffe070", "#ffffff"));
                p.Solid("M28-10L-34-66H-54L-38-10z", hull.Lit(.85));
                p.Solid("M-54-12L-88-58H-104L-92-8z", Dye.Blue);
                p.Solid("M-98-11Q-20-22 50-16Q96-10 122 3Q84 16 30 16L-98 11z", hull, 6);
                p.Solid("M94-7Q110-3 122 3Q108 8 94 10z", Gunmetal, 1);
                p.Solid("M24-16Q46-40 78-11Q50-7 24-16z", "#48b4ec", 3);
                p.Solid("M-66 6L-94 36H-110L-94 6z", hull, 2);
                // The missile precedes the near wing, which hides its rear part and makes it
                // appear to hang underneath.
                p.Limb("M-32 56H12", Dye.Linen, 6);
                p.Solid("M12 52l12 4-12 4z", Dye.Red, 1);
                p.Solid("M36 6L-40 84H-64L-46 6z", hull.Lit(1.12), 5);
                p.Line("M-33 72h-25", Dye.Blue, 6);
                p.Solid(Disc(-22, 32, 13), Dye.Blue, 1);
                p.Star(-22, 32, 11, "#ffffff");
            }
        );
    }

    static void Waves(Picture p)
    {
        // Each repeat moves 35 to the right and returns to the same height, so seven lead from x =
        // -122 to 123. Changing the count or the step also means changing the closing curve.
        var crest = "M-122-12" + Repeat(7, _ => "q20 6 28-10q2 9 7 10");
        p.Edged(crest + "Q110 10 0 10T-122-12z", p.Linear(0, 1, "#58c8ec", "#2474c0"), "#1c5490", 1.4);
        // The crest is drawn again in white, over the blue edge of the water.
        p.Line(crest, "#ffffff", 2.6);
    }
}
