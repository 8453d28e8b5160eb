/*
 * Holds the standing figures as data: for each key a Person with colours, a pose and callbacks
 * that paint the gear. Nothing is painted while the dictionary is built; Person.Draw runs the
 * callbacks later, layer by layer. UnitArt writes a picture for each entry and uses its key as the
 * file name, and both UnitArt and LandForces fetch single entries by key for pictures of their
 * own. Masked and Lamellar build a special piece of gear by adding shapes to a shared one.
 */
using static Halvereth.Generators.Arms;
using static Halvereth.Generators.Brush;
using static Halvereth.Generators.Headgear;

namespace Halvereth.Generators;

/// <summary>Everyone who is drawn standing: the infantry, the spies, and a ruler for each language.</summary>
public static class People
{
    /// <summary>
    /// A Hem this low takes the coat almost to the ground. The legs are still drawn, but the coat
    /// is painted over them and leaves only the bottom 12 units or so of the boots in sight.
    /// Person.Body also widens the skirt to about 43 on either side at this length.
    /// </summary>
    const double Robe = 12;

    /// <summary>
    /// These must stay above ByName. Static fields are initialised in the order in which they are
    /// written, and the entries read these hues while the dictionary is being built; placed below
    /// it, the hues would still hold their default values. Tan serves as cloth as well as skin: the
    /// Spearman has it for skin, sleeves and trousers, which makes his arms and legs look bare.
    /// </summary>
    static readonly Hue Night = "#363448",
        Tan = "#d9a070",
        Brown = "#a8704a",
        Black = "#2e2830",
        Mail = "#98a4b6",
        Khaki = "#b8a06a";

    /// <summary>
    /// The three arguments are coat, trousers and pose; gear left out stays null and is not drawn.
    /// A held item must suit its pose, because it is drawn from the near hand and the far hand is
    /// painted wherever the pose puts it: 62 right and 15 up in Level, 84 right and 1 up in Draw.
    /// Entries are set by index, so a repeated key silently replaces the earlier one. LandForces
    /// and UnitArt look up Swordsman, Spearman, Longbowman and Pikeman by name; renaming one makes
    /// that lookup throw, and restyling one changes those pictures too.
    /// </summary>
    public static readonly Dictionary<string, Person> ByName = new()
    {
        ["Archer"] = new("#4fa048", "#a07a4c", Pose.Draw)
        {
            Trim = "#d8c080",
            Hair = "#c07830",
            Hat = FeatherCap,
            Back = Quiver,
            Chest = p => Baldric(p, Leather),
            Held = p => Bow(p, 58),
        },
        ["Crossbowman"] = new("#d89a38", "#7a3430", Pose.Level)
        {
            Trim = Leather,
            Sleeves = Mail,
            Whiskers = Whiskers.Moustache,
            Hat = p => Kettle(p, Dye.Steel),
            Chest = p => Baldric(p, Leather),
            Held = Crossbow,
        },
        ["Longbowman"] = new("#ece0c4", "#4c5a48", Pose.Draw)
        {
            Trim = "#a83038",
            Cape = "#a83038",
            Whiskers = Whiskers.Beard,
            Hat = p => Hood(p, "#a83038"),
            Back = Quiver,
            Chest = p => Cuirass(p, Leather),
            Held = p => Bow(p, 102),
        },
        ["Arquebusier"] = new("#8a48a8", "#e0b040", Pose.Level)
        {
            Trim = Dye.Linen,
            Whiskers = Whiskers.Beard,
            Hair = Black,
            Skin = Tan,
            Hat = p => Brimmed(p, "#6a4430", Dye.Gold, Dye.Linen),
            Chest = p => Baldric(p, Leather),
            Held = p => Firelock(p, 100, flared: true),
        },
        ["Musketman"] = new(Dye.Blue, Dye.Linen, Pose.Level)
        {
            Trim = Dye.Red,
            Boots = Night,
            Hair = "#e4e0dc",
            Hem = 48,
            Hat = Tricorn,
            Chest = CrossBelts,
            Held = p => Firelock(p, 124),
        },
        ["Rifleman"] = new("#2c7058", "#8890a0", Pose.Level)
        {
            Boots = Night,
            Hem = 66,
            Whiskers = Whiskers.Moustache,
            Pauldrons = Dye.Gold,
            Hat = Shako,
            Back = p => Pack(p, Leather),
            Chest = p => Baldric(p, Dye.Linen),
            Held = p => Firelock(p, 102, bayonet: true),
        },
        ["ModernLight"] = new(Khaki, Khaki, Pose.Level)
        {
            Trim = Olive,
            Skin = Brown,
            Hair = Black,
            Hem = 70,
            Hat = p => Combat(p, Khaki, "#f09a30", false),
            Back = p => Pack(p, Olive),
            Chest = p => Vest(p, Olive),
            Held = Carbine,
        },
        ["Swordsman"] = new(Dye.Blue, "#6a5a50", Pose.Guard)
        {
            Sleeves = Mail,
            Pauldrons = Dye.Steel,
            Whiskers = Whiskers.Beard,
            Hair = "#b8702c",
            Hat = Nasal,
            Chest = p => Baldric(p, Leather),
            Held = Sword,
            Front = KiteShield,
        },
        ["Spearman"] = new(Dye.Linen, Tan, Pose.Guard)
        {
            Skin = Tan,
            Sleeves = Tan,
            Trim = Bronze,
            Boots = Bronze,
            Cape = Dye.Red,
            Hat = Crested,
            Chest = p => Cuirass(p, Bronze),
            Held = Spear,
            Front = RoundShield,
        },
        ["Pikeman"] = new(Dye.Red, "#e8b838", Pose.Proud)
        {
            Sleeves = "#e8b838",
            Trim = Dye.Linen,
            Pauldrons = Dye.Steel,
            Whiskers = Whiskers.Moustache,
            Hair = Black,
            Hat = Morion,
            Chest = p => Cuirass(p, Dye.Steel),
            Held = Pike,
        },
        ["Grenadier"] = new(Dye.Red, Dye.Linen, Pose.Throw)
        {
            Boots = Night,
            Hem = 48,
            Pauldrons = Dye.Gold,
            Whiskers = Whiskers.Moustache,
            Hat = Bearskin,
            Chest = CrossBelts,
            Held = Grenade,
        },
        ["MachineGunner"] = new(Olive, "#6a6848", Pose.Level)
        {
            Trim = Khaki,
            Hem = 42,
            Hat = p => Kettle(p, Olive),
            Back = p => Pack(p, Khaki),
            Chest = p => Baldric(p, Dye.Gold),
            Held = MachineGun,
        },
        ["ModernHeavy"] = new("#56688a", "#46526a", Pose.Level)
        {
            Trim = Night,
            Boots = Night,
            Hem = 68,
            Pauldrons = "#8496b4",
            Hat = p => Combat(p, "#66789a", Dye.Magic, true),
            Back = p => Pack(p, Night),
            Chest = p => Vest(p, "#46526a"),
            Held = Launcher,
        },

        ["MedievalSpy"] = new(Night, Night, Pose.Proud)
        {
            Trim = "#6a48a0",
            Cape = "#54388a",
            Hair = Black,
            Hat = Masked,
            Chest = p => Baldric(p, Leather),
            Held = Dagger,
        },
        ["Spy"] = new("#c4a070", Night, Pose.Proud)
        {
            Trim = "#a07c50",
            Boots = Night,
            Hem = 36,
            Whiskers = Whiskers.Moustache,
            Hat = p => Brimmed(p, "#5a5460", Black),
            Chest = p => Lapels(p, "#a07c50"),
            Held = Pistol,
        },
        ["ModernSpy"] = new(Night, Night, Pose.Proud)
        {
            Trim = Gunmetal,
            Boots = Black,
            Hem = 72,
            Hat = p => Combat(p, Night, "#7dff6a", true),
            Chest = p => Vest(p, Gunmetal),
            Held = Pistol,
        },

        ["ENFigure"] = new("#c43038", Night, Pose.Proud)
        {
            Hem = Robe,
            Cape = "#28489c",
            Whiskers = Whiskers.Beard,
            Hair = "#b8702c",
            Hat = p => Crown(p, Dye.Red),
            Chest = Ermine,
            Held = Sceptre,
        },
        ["FRFigure"] = new("#2f5cc8", Dye.Linen, Pose.Proud)
        {
            Hem = 44,
            Cape = "#f0ecf4",
            Boots = Night,
            Whiskers = Whiskers.Moustache,
            Pauldrons = Dye.Gold,
            Hat = p => Brimmed(p, "#28408c", Dye.Gold, "#ffffff"),
            Chest = p => Baldric(p, Dye.Linen),
            Held = p => Standard(p, Dye.Blue),
        },
        ["DEFigure"] = new("#e8b830", Mail, Pose.Proud)
        {
            Sleeves = Mail,
            Boots = Mail,
            Trim = Night,
            Cape = Night,
            Pauldrons = Dye.Steel,
            Whiskers = Whiskers.Beard,
            Hair = "#d8b060",
            Hat = p => Crown(p, null),
            Chest = p => Cuirass(p, Dye.Steel),
            Held = Sword,
        },
        ["ESFigure"] = new("#b82c34", Night, Pose.Proud)
        {
            Cape = "#d8a028",
            Trim = Dye.Linen,
            Skin = Tan,
            Hair = Black,
            Whiskers = Whiskers.Beard,
            Pauldrons = Dye.Gold,
            Hat = Morion,
            Chest = p => Cuirass(p, Dye.Gold),
            Held = p => Standard(p, Dye.Red),
        },
        ["RUFigure"] = new("#2c8460", Night, Pose.Proud)
        {
            Hem = Robe,
            Cape = "#a02838",
            Boots = "#a02838",
            Whiskers = Whiskers.Beard,
            Hair = "#d8d4d0",
            Hat = FurCrown,
            Chest = Ermine,
            Held = Sceptre,
        },
        ["CNFigure"] = new("#f0b828", Night, Pose.Proud)
        {
            Hem = Robe,
            Cape = "#b82c2c",
            Trim = "#b82c2c",
            Boots = Black,
            Hair = Black,
            Whiskers = Whiskers.Moustache,
            Hat = BeadedCrown,
            Chest = p => Lapels(p, "#b82c2c"),
            Held = p => Standard(p, Dye.Red),
        },
        ["JPFigure"] = new("#b83030", Night, Pose.Proud)
        {
            Hem = 46,
            Sleeves = Night,
            Boots = Black,
            Pauldrons = "#b83030",
            Hair = Black,
            Whiskers = Whiskers.Moustache,
            Hat = Kabuto,
            Chest = Lamellar,
            Held = p => Standard(p, "#3c3470"),
        },
        ["ARFigure"] = new("#f6eedc", Night, Pose.Proud)
        {
            Hem = Robe,
            Cape = "#1f8c78",
            Sleeves = "#1f8c78",
            Skin = Tan,
            Hair = Black,
            Whiskers = Whiskers.Beard,
            Hat = Turban,
            Chest = p => Lapels(p, Dye.Gold),
            Held = Sceptre,
        },
    };

    /// <summary>
    /// As a Hat this runs last in Person.Head, with its origin at the middle of the head. The upper
    /// edge of the mask curves between y 8 and 6, just clear of the eyes, which end near 4.9. It
    /// covers the mouth, so a moustache given to this figure would be hidden.
    /// </summary>
    static void Masked(Picture p)
    {
        p.Solid("M-15 8Q6 4 24 8Q22 26 6 30Q-12 26-15 8z", Night, 2);
        // The hood comes second so that it lies over the mask wherever they meet. Its colour
        // repeats the MedievalSpy's Cape, so change the two together.
        Hood(p, "#54388a");
    }

    /// <summary>
    /// As a Chest this runs after the coat is painted and before the belt, which therefore covers
    /// anything drawn between about y -93 and -81.
    /// </summary>
    static void Lamellar(Picture p)
    {
        Cuirass(p, Night);
        // With n counted from 0, the rows start at y -122, -114, -106 and -98, and each sags 2.5
        // in the middle. A fifth, at -90, would disappear under the belt. The two wider rows at
        // -72 and -61 lie on the skirt, so they need a coat that reaches below them, as the
        // JPFigure's Hem of 46 does.
        p.Line(
            Picture.Repeat(4, n => $"M-21 {-122 + n * 8}q22 5 44 0") + "M-24-72q24 6 48 0M-27-61q27 7 54 0",
            Dye.Gold,
            1.8
        );
    }
}
