/*
 * Draws a numbered series of shields, pairing a cycle of outlines and rims with a table of fields
 * and charges. Icons makes one entry for each row of Crests, and Crest returns the closure that
 * draws it when IconFamily.Generate runs. Charges are either ready motifs of Icon or the drawing
 * methods at the end of the class, which work at full icon size and are scaled down by Crest.
 */
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The brotherhoods' crests: each a different charge on a shield.</summary>
public sealed class CrestIcons() : IconFamily("crests")
{
    /// <summary>
    /// Outlines are centred near the origin, so that Crest can shrink the same path to make the
    /// field. Adding one shifts the outline of later crests, since the choice is index modulo
    /// length.
    /// </summary>
    static readonly string[] Shapes =
    [
        "M-50-54H50V2C50 30 26 48 0 60C-26 48-50 30-50 2z",
        "M0-60Q24-46 52-50C56 4 40 42 0 61C-40 42-56 4-52-50Q-24-46 0-60z",
        "M-36-56H36L53-38V22L0 61L-53 22V-38z",
        "M-54-44L-38-58Q0-44 38-58L54-44Q42-20 52 10Q56 44 0 61Q-56 44-52 10Q-42-20-54-44z",
    ];

    /// <summary>
    /// Row order fixes the output names: the first row is bro1, and a row inserted in the middle
    /// renames those after it.
    /// </summary>
    static readonly (Material Field, Action<Icon> Charge)[] Crests =
    [
        (Ruby, icon => icon.CrossedSwords()),
        (Sapphire, icon => icon.Crown(Gold, Ruby)),
        (Emerald, icon => icon.Tower(Stone)),
        (Obsidian, icon => icon.Skull()),
        (Amethyst, icon => icon.Star(Gold)),
        (Obsidian, icon => icon.Flame()),
        (Sapphire, icon => icon.Bolt(Gold)),
        (Ruby, icon => icon.Helmet(Steel, Gold)),
        (Teal, icon => icon.Key(Gold)),
        (Ivory, icon => icon.Heart(Ruby)),
        (Amber, icon => icon.Hammer()),
        (Emerald, icon => icon.Laurel(Gold)),
        (Ivory, icon => icon.Gem(Sapphire)),
        (Ruby, icon => icon.Trophy(Gold)),
        (Amethyst, icon => icon.Hourglass(Amber, Gold)),
        (Sapphire, Anchor),
        (Obsidian, Moon),
        (Teal, icon => icon.Temple(Ivory)),
        (Ruby, Sun),
        (Ivory, Oak),
        (Sapphire, Lily),
        (Amber, Eagle),
    ];

    protected override Dictionary<string, Action<Icon>> Icons =>
        Enumerable.Range(0, Crests.Length).ToDictionary(index => $"bro{index + 1}", Crest);

    static Action<Icon> Crest(int index) =>
        icon =>
        {
            // Index 5, for example, takes outline 5 % 4 = 1, a steel rim as 5 % 3 = 2, and the
            // sixth row, and is named bro6. Outline and rim together repeat after 12 crests.
            var (shape, (field, charge)) = (Shapes[index % Shapes.Length], Crests[index]);
            icon.Solid(shape, index % 3 == 2 ? Steel : Gold)
                .At(0, 0, .85, inner => inner.Round(shape, field))
                .At(0, -3, .58, charge);
        };

    static void Anchor(Icon icon) =>
        icon.Rod("M0-34V50M-24-18H24M-42 18Q-34 50 0 50T42 18", Steel, 11)
            .Rod(Figures.Circle(0, -45, 11), Steel, 7)
            .Mirrored(side => side.Solid("M46 0L56 28L28 22z", Steel));

    /// <summary>
    /// The crescent lies between a wide arc of radius 53 and a return arc of radius 42.
    /// </summary>
    static void Moon(Icon icon) =>
        icon.Solid("M14-52A53 53 0 1 0 50 22A42 42 0 0 1 14-52z", Steel).At(28, -14, .36, star => star.Star(Gold));

    static void Sun(Icon icon) => icon.Solid(Figures.Radial(12, 60, 36), Gold).Ball(0, 0, 28, Amber);

    /// <summary>
    /// The middle ball comes last, to cover the inner edges of the side balls and the top of the
    /// trunk.
    /// </summary>
    static void Oak(Icon icon) =>
        icon.Solid("M-8 4H8Q8 44 24 56H-24Q-8 44-8 4z", Wood)
            .Mirrored(side => side.Ball(28, -4, 25, Emerald))
            .Ball(0, -26, 31, Emerald);

    static void Lily(Icon icon) =>
        icon.Mirrored(side =>
                side.Solid("M8 18C10-26 54-30 54 2Q52 20 34 20Q42 0 28 2Q20 6 20 18L26 46Q10 44 8 18z", Gold)
            )
            .Solid("M0-60C28-32 14-6 7 18Q14 44 0 62Q-14 44-7 18C-14-6-28-32 0-60z", Gold)
            .Rod("M-22 21H22", Ruby, 9);

    static void Eagle(Icon icon) =>
        icon.Mirrored(side =>
                side.Solid("M6-16Q30-18 56-50Q62-30 50-20L60-18Q56-2 42 2L50 8Q34 22 8 14z", Obsidian)
                    .Rod("M8 24L26 40", Gold, 6)
            )
            .Solid("M-10-20C-16-56 14-58 16-44L28-38L12-32Q20 6 8 28L18 56L0 48L-18 56L-8 28Q-18 4-10-20z", Obsidian)
            .Flat(Figures.Circle(5, -42, 3), Gold.Light);
}
