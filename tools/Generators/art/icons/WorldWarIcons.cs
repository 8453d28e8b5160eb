/*
 * Maps the names of the world war icons to delegates that paint them. The city badges are composed
 * back to front from shared pieces, Keep and Walled, and then handed to Starred, which lays the
 * row of stars over the finished picture.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>A badge for each city star, from a village to a crowned citadel, and the world war's few other signs.</summary>
public sealed class WorldWarIcons() : IconFamily("worldwar")
{
    /// <summary>
    /// Painting order decides depth here: cityStar4 puts its flag up before Walled runs, so the
    /// wall hides the pole where they overlap, while the temple comes later and stands in front.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons =>
        new()
        {
            ["cityStar1"] = i => Starred(1, i.At(-20, -4, .55, h => h.House(Wood)).At(18, 2, .62, h => h.House(Ruby))),
            ["cityStar2"] = i =>
                Starred(
                    2,
                    i.At(0, -12, .8, Keep).At(-32, 12, .46, h => h.House(Ruby)).At(32, 12, .46, h => h.House(Ruby))
                ),
            ["cityStar3"] = i => Starred(3, Walled(i).At(0, -6, .8, Keep)),
            ["cityStar4"] = i =>
                Starred(4, Walled(i.At(0, -32, .5, f => f.Flag(Ruby))).At(0, 2, .76, t => t.Temple(Ivory))),
            ["cityStar5"] = i =>
                Starred(
                    5,
                    Walled(i.Glow(0, -4, 60, Gold.Light))
                        .At(0, 4, .74, t => t.Tower(Gold))
                        .At(0, -40, .42, c => c.Crown(Gold, Ruby))
                ),
            ["iconIllusion"] = i =>
                i.Glow(0, 0, 60, Amethyst.Light)
                    .At(-26, -8, .66, h => h.Helmet(Amethyst, Glass))
                    .At(26, -8, .66, h => h.Helmet(Amethyst, Glass))
                    .At(0, 10, .8, h => h.Helmet(Steel, Ruby)),
            ["TreasureChest"] = i => i.Chest(Ruby, Gold),
            ["mapRing"] = i => i.Rod(Circle(0, 0, 48), Gold, 7),
        };

    /// <summary>
    /// Returns nothing, so its bare name can be passed wherever an Action of Icon is wanted.
    /// </summary>
    static void Keep(Icon icon) => icon.Tower(Stone);

    /// <summary>
    /// Gives the icon back so that the caller can go on to paint what stands before the wall.
    /// </summary>
    static Icon Walled(Icon icon) =>
        icon.Solid("M-40 2H40V34H-40z", Stone).Mirrored(side => side.At(-36, 4, .56, Keep));

    static void Starred(int stars, Icon icon)
    {
        const double Step = 22;
        // Centres the row on x 0: two stars fall at -11 and 11, five at -44, -22, 0, 22 and 44.
        // Dividing by 2.0 keeps the half step that integer division would drop for an even count.
        for (var star = 0; star < stars; star++)
            icon.At((star - (stars - 1) / 2.0) * Step, 43, .25, s => s.Star(Gold));
    }
}
