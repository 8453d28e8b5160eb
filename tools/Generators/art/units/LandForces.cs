/*
 * Paints the mounted, wheeled and tracked units, and a bare horse, onto a picture supplied by the
 * caller, keeping no state between calls. The y axis points down, so heights are negative, and
 * later calls cover earlier ones: the order of calls decides what stands in front. Horseman and
 * Chariot take a rider from People.ByName, strip the gear that does not suit him and draw him
 * after Horse. UnitArt also reuses Horse and Artillery, scaled, inside medals.
 */
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Horses, engines and guns, facing right with the ground at the origin.</summary>
public static class LandForces
{
    public static void Horseman(Picture p)
    {
        p.GroundShadow(110);
        // The with expression copies the record, so the foot soldier in ByName keeps his sword and
        // shield. Mounted drops his legs and shadow, and Front must be null or the kite shield
        // would be painted over him last.
        var knight = People.ByName["Swordsman"] with
        {
            Mounted = true,
            Pose = Pose.Level,
            Hem = 72,
            Front = null,
            Held = Lance,
        };
        Horse(p, "#f2ece4", "#8a8494");
        p.Solid("M-44-108Q-10-98 20-110L24-58Q-10-46-46-58z", Dye.Blue, 6);
        p.Line("M-43-63Q-10-52 21-63", Dye.Gold, 4);
        p.Solid("M-24-150Q-56-146-84-116Q-60-118-50-104L-20-108z", Dye.Red);
        // A mounted figure draws no legs, so his visible leg and boot are painted here, over the
        // saddle cloth. The rider follows, and his coat hides the top of the thigh.
        p.Limb("M-10-108L10-92L2-68", Dye.Steel, 13);
        p.Solid("M-5-74h14l10 12H-6z", Leather, 2);
        p.Place(-12, -50, .72, () => knight.Draw(p));
    }

    public static void Chariot(Picture p)
    {
        p.GroundShadow(122);
        p.Place(
            50,
            0,
            .76,
            () =>
            {
                Horse(p, "#b06a34", "#3c2820");
                p.Solid("M-16-107L16-110L20-72L-16-68z", Dye.Red);
            }
        );
        // The driver goes in before the side of the car. His hem ends near y -64 (22 plus .72 of
        // 58), and the car rises to about -92, so it hides the place where his legs are missing.
        p.Place(
            -76,
            -22,
            .72,
            () => (People.ByName["Spearman"] with { Mounted = true, Cape = null, Front = null }).Draw(p)
        );
        p.Line("M-42-92Q30-78 112-92", Leather, 2);
        p.Limb("M-50-40L52-66", Dye.Wood, 5);
        p.Solid("M-112-36V-62Q-84-64-70-86Q-46-98-32-86Q-24-56-38-36z", Dye.Red, 7);
        p.Limb("M-112-62Q-84-64-70-86Q-46-98-32-86", Dye.Gold, 4.5);
        p.Star(-46, -70, 9, Dye.Gold);
        p.Wheel(-78, -31, 29, Bronze);
    }

    public static void Tank(Picture p)
    {
        p.GroundShadow(126);
        p.Line("M-52-124l-8-62", Dye.Ink, 1.6);
        p.Solid("M-60-186l-26 7 28 8z", Dye.Red, 1);
        p.Limb("M36-112L112-130", Olive.Lit(.9), 11);
        // The angle follows the barrel drawn just before, which rises 18 over a run of 76, or
        // about 13 degrees. Moving the barrel's end means changing this pivot and angle too.
        p.Turned(112, -130, -13, () => p.Solid(Rect(-8, -9, 18, 18), Gunmetal, 2));
        p.Solid("M-34-132v-10q16-9 34 0v10z", Olive, 3);
        p.Solid("M-68-88L-60-126Q-20-140 22-130L46-116V-88z", Olive, 7);
        p.Solid("M30-126l20 2 3 22-21 5z", Olive.Lit(.85), 2);
        p.Solid("M-110-54L-100-88L-84-94H62L112-64V-52z", Olive, 6);
        p.Fill("M-58-124q20-8 24 6t-28 14zM-70-92h40q-4 20-24 14t-16-14zM20-92h34q10 16-12 18t-22-18z", "#3c5030", .55);
        p.Star(-6, -110, 13, Dye.Linen);
        p.Solid("M-92-58H94Q120-50 104-24L84-2H-82L-104-24Q-118-52-92-58z", "#3c3c48");
        p.Line(Repeat(16, n => $"M{-78 + n * 10.5} -6v4"), "#8890a0", 2.4);
        // The range gives road wheels at x -65, -32, 1, 34 and 67. The two smaller ones sit 15
        // higher, at the ends where the track turns upwards.
        foreach (
            var (x, y, r) in Enumerable
                .Range(0, 5)
                .Select(n => (n * 33 - 65, -24, 15))
                .Concat([(-93, -39, 11), (95, -39, 11)])
        )
        {
            p.Solid(Disc(x, y, r), Olive.Lit(.95), 3);
            p.Solid(Disc(x, y, r * .36), Gunmetal, 1);
        }
        p.Solid("M-114-50l8-16H102l14 16z", Olive.Lit(1.1), 3);
        p.Studs(10, -90, -58, 20, 0, Olive.Lit(1.4), 1.7);
        p.Solid(Disc(88, -80, 5), Dye.Lamp, 1);
    }

    public static void Catapult(Picture p)
    {
        Hue oak = "#b87c40";
        p.GroundShadow(120);
        p.Wheel(-44, -36, 22, oak.Lit(.7));
        p.Wheel(80, -36, 22, oak.Lit(.7));
        p.Limb("M44-52V-134L96-54", oak.Lit(.75), 10);
        p.Line("M-52-122L-80-52", "#a89060", 2.6);
        // The throwing arm is painted after the far frame and before the near one, so that it
        // seems to swing between them.
        p.Limb("M14-48L-74-144", oak.Lit(1.1), 12);
        p.Place(-82, -166, 2.9, () => p.Glow(0, -4, 15, 17, "#ffb040", .8));
        p.Fill(
            "M-100-164Q-112-190-96-204l3 12Q-90-212-76-222Q-78-202-66-194Q-56-176-66-160z",
            p.Linear(0, 1, "#ff6a20", "#ffd850")
        );
        p.Solid(Disc(-82, -168, 18), "#7c7480");
        p.Turned(-84, -158, 14, () => p.Solid("M-26 0H26Q22 22 0 22T-26 0z", oak));
        p.Limb("M26-44V-126L82-46M26-100L-18-46", oak, 11);
        p.Limb("M22-126L48-136", "#d8c090", 17);
        p.Solid(Rect(-104, -54, 206, 20), oak);
        p.Line("M-96-46h60M0-42h70", oak.Lit(.55), 1.2);
        p.Solid(Disc(12, -46, 14), "#d8c090", 3);
        p.Line(Disc(12, -46, 8) + Disc(12, -46, 3), "#8a7040", 1.6);
        p.Wheel(-64, -27, 25, oak);
        p.Wheel(62, -27, 25, oak);
    }

    public static void Artillery(Picture p)
    {
        p.GroundShadow(118);
        p.Cloud(96, -168, 70, "#ffffff", "#a8b0c4");
        p.Wheel(30, -54, 42, Dye.Wood.Lit(.7));
        p.Solid("M30-98L-8-106L-96-18L-120-14V-2H-88L30-62z", "#4a74a8");
        // The barrel is drawn level, with its axis at y 0, and then turned to raise the muzzle.
        // Its mouth ends near (97, -151), against the smoke painted earlier, so another angle
        // would need the cloud moved as well.
        p.Turned(
            4,
            -104,
            -27,
            () =>
            {
                p.Solid(Disc(-60, 0, 8), Gunmetal, 2);
                p.Solid("M-38-22L100-13V13L-38 22Q-56 20-56 0T-38-22z", "#667084", 8);
                p.Line("M-34-13L94-7", "#ffffff", 3, .45);
                foreach (var (x, half) in new[] { (-30, 23), (30, 19), (96, 17) })
                    p.Solid(Rect(x, -half, 9, 2 * half), Bronze, 2);
            }
        );
        p.Wheel(4, -49, 45, "#c08444");
        foreach (var (x, y) in new[] { (78, -11), (100, -11), (89, -29) })
            p.Solid(Disc(x, y, 11), Gunmetal, 3);
    }

    public static void Horse(Picture p, Hue coat, Hue mane)
    {
        // The thin lower leg goes first so that the thicker upper one covers the joint. The hoof
        // is placed by x and y, not read from the path, so they must be kept near the end of
        // lower. A y of -32 instead of -6 gives the raised foreleg.
        void Leg(string upper, string lower, double x, double y, Hue hue)
        {
            p.Limb(lower, hue, 9);
            p.Limb(upper, hue, 16);
            p.Solid($"M{x - 6} {y - 5}h11l4 10h-16z", "#4a4048", 1);
        }
        p.Solid("M-58-100Q-92-112-94-76Q-94-56-104-44Q-74-46-72-78Q-70-88-60-88z", mane);
        Leg("M-36-72L-30-46", "M-30-46L-38-32L-28-8", -27, -6, coat.Lit(.78));
        Leg("M30-72L36-42", "M36-42L34-8", 34, -6, coat.Lit(.78));
        Leg("M-48-76L-52-50", "M-52-50L-66-34L-64-8", -64, -6, coat);
        Leg("M44-78L70-64", "M70-64L78-58L70-36", 69, -32, coat);
        p.Solid("M60-162Q20-166 6-108L30-108z", mane);
        p.Solid(
            "M-64-90Q-56-112-20-106Q5-102 20-112Q32-150 56-158L59-174L68-158Q82-150 98-124Q100-112 89-110Q78-112 68-122Q60-116 60-96Q60-66 34-60Q0-52-26-62Q-64-54-64-90z",
            coat,
            7
        );
        p.Line("M64-154L69-124M86-139l-7 25M82-120Q50-104 22-122", Dye.Red.Lit(.8), 2.6);
        p.Fill(Disc(75, -142, 2.8) + Disc(93, -121, 1.7), Dye.Ink);
    }

    /// <summary>
    /// Person.Draw runs this with the near hand as origin, so the shaft reaches 40 behind the grip
    /// and the tip 174 ahead. Turned by 52 degrees and scaled by .72 on the horse, the tip comes to
    /// about y -219, inside a frame whose top is -240.
    /// </summary>
    static void Lance(Picture p) =>
        p.Turned(
            0,
            0,
            -52,
            () =>
            {
                p.Solid("M112-2L96-40L88-22L72-36L78-2z", Dye.Red, 2);
                p.Limb("M-40 0H150", "#e8d0a0", 5.5);
                p.Solid("M146-7l28 7-28 7z", Dye.Steel, 2);
            }
        );
}
