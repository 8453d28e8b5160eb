/*
 * Draws badges from a table of designs, repeating each design with one, two and three stars, and
 * adds a separate arrow. Icons turns a running stage number into a name and a closure from Badge,
 * which picks the design and then sets the stars over it. The designs are nested calls of Rays,
 * Wings, Disc and Shield; the innermost runs first and so lies furthest back.
 */
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The thirty honour badges: ten ever grander designs, each with one to three stars. Also the expedition's arrow.</summary>
public sealed class HonourIcons() : IconFamily("honour")
{
    const int StagesPerGroup = 3;
    const string Wing = "M20-20Q42-24 60-50Q64-28 52-16L62-14Q58 2 46 6L54 12Q40 28 18 22z";

    /// <summary>
    /// Order is rank: a design's position times StagesPerGroup gives its first stage, so moving a
    /// row changes which names show it.
    /// </summary>
    static readonly Action<Icon>[] Groups =
    [
        icon => Disc(icon, Wood, Leather, charge => charge.Sword(Steel, Bronze)),
        icon => Disc(icon, Bronze, Emerald, charge => charge.CrossedSwords()),
        icon => Shield(icon, Bronze, Ruby, charge => charge.Helmet(Bronze, Ivory)),
        icon => Shield(icon, Steel, Sapphire, charge => charge.Tower(Stone)),
        icon =>
            Shield(
                icon.At(0, 0, 1.1, wreath => wreath.Laurel(Emerald)),
                Steel,
                Teal,
                charge => charge.Helmet(Steel, Ruby)
            ),
        icon => Disc(Rays(icon, Steel, 8), Gold, Sapphire, charge => charge.CrossedSwords()),
        icon => Disc(Rays(icon, Gold, 12), Gold, Ruby, charge => charge.Helmet(Gold, Ivory)),
        icon => Shield(Wings(icon, Steel), Gold, Amethyst, charge => charge.Bolt(Gold)),
        icon => Shield(Wings(icon, Gold), Gold, Obsidian, charge => charge.Flame()),
        icon =>
            Disc(
                Wings(Rays(icon.Glow(0, 0, 64, Gold.Light), Amber, 16), Ivory),
                Gold,
                Ruby,
                charge => charge.Crown(Gold, Sapphire)
            ),
    ];

    protected override Dictionary<string, Action<Icon>> Icons =>
        new(Enumerable.Range(0, Groups.Length * StagesPerGroup).ToDictionary(stage => $"Honor{stage + 1}", Badge))
        {
            ["iconExpeditionArrow"] = icon => icon.Solid("M-52-20H0V-50L56 0L0 50V20H-52z", Emerald),
        };

    static Action<Icon> Badge(int stage) =>
        icon =>
        {
            // Stage 16, named Honor17, takes group 16 / 3 = 5 and 16 % 3 + 1 = 2 stars.
            Groups[stage / StagesPerGroup](icon);
            var stars = stage % StagesPerGroup + 1;
            for (var star = 0; star < stars; star++)
                icon.At((star - (stars - 1) / 2.0) * 29, 44, .3, mark => mark.Star(Gold));
        };

    /// <summary>
    /// Shares the disc's centre at y -3. The notches at radius 38 fall under the disc's rim of 42,
    /// so only the points show.
    /// </summary>
    static Icon Rays(Icon icon, Material metal, int count) =>
        icon.At(0, -3, 1, rays => rays.Solid(Figures.Radial(count, 58, 38), metal));

    static Icon Wings(Icon icon, Material feathers) => icon.Mirrored(side => side.Solid(Wing, feathers));

    /// <summary>
    /// Radii 42 and 33 leave a rim 9 wide around the hollow in which the charge stands.
    /// </summary>
    static void Disc(Icon icon, Material rim, Material field, Action<Icon> charge) =>
        icon.Solid(Figures.Circle(0, -3, 42), rim).Well(Figures.Circle(0, -3, 33), field).At(0, -4, .5, charge);

    static void Shield(Icon icon, Material rim, Material field, Action<Icon> charge) =>
        icon.At(0, -4, .85, shield => shield.Shield(field, rim)).At(0, -8, .46, charge);
}
