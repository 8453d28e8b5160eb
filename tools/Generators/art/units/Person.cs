/*
 * Describes a person as colours, a pose and optional gear callbacks, and paints him from back to
 * front. Draw sets the order and passes the pose's joints to Arm, while Body and Head run the
 * Chest and Hat callbacks at their own place in that order. Heights are negative because the y
 * axis points down. Drawing changes only the picture, so one instance can be drawn repeatedly, and
 * a with expression makes variants of it.
 */
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Where the elbows and hands are. "Near" is the arm on the picture's left.</summary>
public sealed record Pose(
    (int X, int Y) NearElbow,
    (int X, int Y) NearHand,
    (int X, int Y) FarElbow,
    (int X, int Y) FarHand
)
{
    /// <summary>
    /// Positions are in the figure's own units, so a hand at y -114 is 114 above the ground.
    /// NearHand is also the origin for what is held, so moving it moves the weapon too.
    /// </summary>
    public static readonly Pose Guard = new((-42, -102), (-60, -114), (40, -104), (46, -96)),
        Level = new((-38, -98), (-8, -98), (36, -102), (54, -113)),
        Draw = new((-52, -122), (-10, -126), (48, -126), (74, -127)),
        Throw = new((-52, -134), (-62, -164), (42, -108), (62, -114)),
        Proud = new((-42, -102), (-60, -114), (48, -106), (29, -88));
}

/// <summary>
/// A standing figure, some 200 units tall with its feet at the origin, facing right. Its gear is drawn in layers;
/// a hat is drawn around the middle of the head and what is held around the near hand.
/// </summary>
public sealed record Person(Hue Coat, Hue Trousers, Pose Pose)
{
    public Hue Skin { get; init; } = "#f4c098";
    public Hue Hair { get; init; } = "#6a4026";
    public Hue Boots { get; init; } = Leather;
    public Hue Trim { get; init; } = Dye.Gold;
    /// <summary>
    /// When null, Arm falls back to the coat's colour; a null Cape or Pauldrons leaves the piece
    /// out altogether.
    /// </summary>
    public Hue? Sleeves { get; init; }
    public Hue? Cape { get; init; }
    public Hue? Pauldrons { get; init; }
    public Whiskers Whiskers { get; init; }

    /// <summary>How far above the ground the coat ends.</summary>
    public double Hem { get; init; } = 58;

    /// <summary>A rider has no legs or shadow of his own: his mount draws them.</summary>
    public bool Mounted { get; init; }

    /// <summary>
    /// Back, Chest and Front draw in the figure's coordinates, but Hat has its origin at (2, -163)
    /// and Held at the near hand. A drawing made for one kind of slot will be misplaced in the
    /// other.
    /// </summary>
    public Action<Picture>? Back { get; init; }
    public Action<Picture>? Chest { get; init; }
    public Action<Picture>? Hat { get; init; }
    public Action<Picture>? Held { get; init; }
    public Action<Picture>? Front { get; init; }

    public void Draw(Picture p)
    {
        if (!Mounted)
            p.GroundShadow(72);
        if (Cape is { } cape)
        {
            p.Solid("M-24-138Q-52-96-78-22Q-56-8-34-16Q8-4 50-20Q40-90 24-138z", cape.Lit(.85), 8);
            p.Line("M-40-92Q-50-56-58-20M-75-26Q-56-13-34-21Q8-9 48-25", cape.Lit(.5), 2, .7);
        }
        Back?.Invoke(p);
        if (!Mounted)
        {
            Leg(p, 11, 21, 22);
            Leg(p, -12, -19, -26);
        }
        Arm(p, 22, Pose.FarElbow, Pose.FarHand);
        Body(p);
        p.Place(2, -163, 1, () => Head(p));
        Arm(p, -24, Pose.NearElbow, Pose.NearHand);
        p.Place(Pose.NearHand.X, Pose.NearHand.Y, 1, () => Held?.Invoke(p));
        // Both hands wait until the held item is painted, so that they close over its grip. Front
        // comes later still and may cover them.
        foreach (var (x, y) in new[] { Pose.FarHand, Pose.NearHand })
        {
            p.Solid(Oval(x, y, 8.5, 8), Skin, 2);
            p.Line($"M{x + 1} {y - 3}h6M{x + 1} {y + 2}h6", Skin.Lit(.5), 1);
        }
        Front?.Invoke(p);
    }

    void Leg(Picture p, int hip, int knee, int ankle)
    {
        p.Limb($"M{hip} -76L{knee} -46L{ankle} -22", Trousers, 19);
        p.Solid($"M{ankle - 10} -33h21l-2 17q14 3 15 12v4h-33z", Boots);
        p.Solid($"M{ankle - 12} -39h25l-1 10h-23z", Boots.Lit(1.15), 2);
        p.Line($"M{ankle - 8} -1h31", Dye.Ink, 3);
    }

    void Arm(Picture p, int shoulder, (int X, int Y) elbow, (int X, int Y) hand)
    {
        // Gives the point a share of the way from elbow to hand. For Guard's near arm, .6 gives
        // -52.8 -109.2: the sleeve ends there, the cuff runs from .62 to .8, and the hand closes
        // the rest.
        string Towards(double share) =>
            $"{elbow.X + (hand.X - elbow.X) * share} {elbow.Y + (hand.Y - elbow.Y) * share}";
        p.Limb($"M{shoulder} -126L{elbow.X} {elbow.Y}L{Towards(.6)}", Sleeves ?? Coat, 16);
        p.Limb($"M{Towards(.62)}L{Towards(.8)}", Trim, 15);
        if (Pauldrons is { } plate)
            p.Solid($"M{shoulder * 1.2 - 15} -120q-1-21 15-21t15 21q-15-5-30 0z", plate, 3);
    }

    void Body(Picture p)
    {
        // Half the width at the hem grows with the coat's length: a Hem of 58 gives 32.2 and one
        // of 12 gives 43.24. The skirt's top is fixed at 90, so Hem has to stay below that.
        var flare = 25 + (88 - Hem) * .24;
        p.Solid($"M-22-90H22L{flare} {-Hem}Q0 {10 - Hem} {-flare} {-Hem}z", Coat, 7);
        p.Line($"M{2 - flare} {-Hem - 3}Q0 {6 - Hem} {flare - 2} {-Hem - 3}", Trim, 3.4);
        p.Line($"M4-84L6 {3 - Hem}M-12-82L{-flare * .55} {-Hem - 4}", Coat.Lit(.45), 1.4, .7);
        p.Solid("M-28-132Q0-146 27-132Q30-108 22-86H-22Q-30-108-28-132z", Coat, 7);
        // The chest gear goes over the torso but under the belt, buckle and collar that follow.
        Chest?.Invoke(p);
        p.Solid("M-24-93Q0-88 24-93v10Q0-78-24-83z", Boots, 2);
        p.Edged(Rect(-1, -91.5, 11, 11), Dye.Gold, Dye.Ink, 1);
        p.Fill(Rect(2.5, -88, 4, 4), Boots);
        p.Solid("M-16-141Q2-134 19-141l2 6Q2-122-18-135z", Trim, 2);
    }

    void Head(Picture p)
    {
        p.Solid("M-22 14Q-32-22-2-27Q26-28 24-4L10 10z", Hair);
        p.Solid("M-16-6Q-8-10-6-16Q8-11 22-15Q26 4 21 15Q15 26 5 26Q-12 24-16 9z", Skin, 2.5);
        p.Solid(Oval(-17, 5, 4.5, 6), Skin, 1);
        p.Glow(-4, 11, 7, 5, "#e8685a", .4);
        foreach (var (x, w) in new[] { (0.0, 4.2), (16, 3.4) })
        {
            p.Fill(Oval(x, 1.5, w, 3.4), "#ffffff");
            p.Fill(Oval(x + 1.2, 1.5, 2.3, 3.2), "#33241f");
            p.Fill(Disc(x + .4, .3, .8), "#ffffff");
            p.Line($"M{x - w} 0q{w} -3.5 {2 * w} 0", Dye.Ink, 1.2);
        }
        p.Line("M-5-6.5l10 2M12-4.5l8-2", Hair.Lit(.6), 2.6);
        p.Line("M10 3l3 7-4 1", Skin.Lit(.55), 1.4);
        if (Whiskers == Whiskers.Beard)
            p.Solid("M-15 8Q-8 17 0 15Q9 10 17 15L23 9Q24 30 8 38Q-14 32-15 8z", Hair, 3);
        // The mouth is painted after the beard, which would otherwise bury it, and takes the
        // skin's colour there to show against the hair.
        p.Line("M3 18q6 3 11-.5", Whiskers == Whiskers.Beard ? Skin : "#8a3c30", 1.6);
        if (Whiskers == Whiskers.Moustache)
            p.Edged("M10 12Q2 11-5 14Q2 20 10 15Q18 19 23 12Q17 11 10 12z", Hair, Hair.Lit(.4), .8);
        Hat?.Invoke(p);
    }
}

public enum Whiskers
{
    /// <summary>
    /// This must stay first: as the zero value it is what a Person gets when Whiskers is not set.
    /// </summary>
    None,
    Moustache,
    Beard,
}
