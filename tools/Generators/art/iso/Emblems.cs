/*
 * Paints small trade signs around the origin as layers of paths. Draw picks a recipe by emblem and
 * hands its layers to the Picture in painting order, so a later layer covers an earlier one and
 * reordering the calls changes what shows. Path strings give the irregular shapes, while Spokes
 * and Polar compute the radial ones. Iso.Sign scales the result by r / 10, so the coordinates here
 * set the size that its r is measured against.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

public enum Emblem
{
    Crown,
    Coin,
    Vault,
    Gear,
    Swords,
    Mask,
    Eye,
    Globe,
    Rose,
    Target,
}

/// <summary>The signs by which buildings tell their trade, each ten units in radius.</summary>
public static class Emblems
{
    /// <summary>
    /// Spans x -10 to 10 and y -8 to 6, with negative y upward. Inside this class the bare name
    /// means this path, so the switch has to write Emblem.Crown.
    /// </summary>
    const string Crown = "M-8 6L-10-5L-4.5-1L0-8L4.5-1L10-5L8 6z";

    public static void Draw(Picture p, Emblem emblem)
    {
        // There is no default case: an emblem without a case of its own draws nothing and raises
        // no error.
        switch (emblem)
        {
            case Emblem.Crown:
                p.Form(Crown, Dye.Gold, 1);
                p.Fill(Disc(0, 2, 1.8), Dye.Red);
                break;
            case Emblem.Coin:
                // The darker disc lies 1.4 to the right and goes first, so only a sliver shows
                // past the face, as the coin's thickness.
                p.Edged(Disc(1.4, -.2, 10), Dye.Gold.Lit(.6), Dye.Gold.Lit(.35));
                p.Form(Disc(0, 0, 10), Dye.Gold);
                p.Line(Disc(0, 0, 7.6), "#b8760e", .8);
                p.Place(0, 0, .5, () => p.Fill(Crown, "#b8760e"));
                break;
            case Emblem.Vault:
                p.Form(Disc(0, 0, 10), Dye.Gold);
                p.Form(Disc(0, 0, 7.8), "#8e9bad");
                p.Rod(Spokes(6, 5.2) + Disc(0, 0, 3.4), Dye.Gold, .8);
                break;
            case Emblem.Gear:
                // Forty points stand 9 degrees apart, two at radius 10 and then two at 7.8, which
                // makes ten teeth.
                var teeth = Enumerable.Range(0, 40).Select(n => Polar(n / 40.0, n % 4 < 2 ? 10 : 7.8));
                p.Form(Through(teeth) + "z", "#e0a040", .5);
                p.Fill(Disc(0, 0, 5.4), "#4a3428");
                // The spokes reach 5.6, just past the hole's radius of 5.4, so they meet the rim
                // without a gap.
                p.Line(Spokes(5, 5.6), "#e0a040", 1.6);
                p.Form(Disc(0, 0, 2), Dye.Steel, .4);
                break;
            case Emblem.Swords:
                p.Rod("M-10-10L9 9M10-10L-9 9", "#f2f6fa", 1.8);
                p.Rod("M4.5 9L9 4.5M-4.5 9L-9 4.5", Dye.Gold, 1.3);
                p.Edged("M-5.5-6h11v6q0 5-5.5 7.5q-5.5-2.5-5.5-7.5z", Dye.Red, Dye.Gold, 1.2);
                break;
            case Emblem.Mask:
                p.Form("M-11-5Q-5-6 0-3Q5-6 11-5Q11 6 4 5L0 2L-4 5Q-11 6-11-5z", "#f4eeff");
                p.Fill("M-8-2q4-1 6 2q-4 2-6-2zM8-2q-4-1-6 2q4 2 6-2z", Dye.Ink);
                break;
            case Emblem.Eye:
                p.Edged("M-11 0Q0-12 11 0Q0 12-11 0z", "#ffffff", Dye.Gold.Lit(.85), 1.8);
                p.Form(Disc(0, 0, 4.4), "#2a9be0");
                p.Fill(Disc(0, 0, 2), Dye.Ink);
                break;
            case Emblem.Globe:
                p.Form(Disc(0, 0, 10), "#3d9be8", .4);
                p.Fill("M-7-6q4-3 6-1t-2 4t2 4t-2 7q-3-3-2-6t-2-8zM3-7q4 1 6 5q-3 0-2 4t-3 4q0-4-2-6t1-7z", "#8fd465");
                p.Line(Oval(0, 0, 4.5, 10) + Oval(0, 0, 10, 3) + Disc(0, 0, 10), Dye.Gold, .6);
                p.Glow(-4, -4, 5, 5, "#ffffff", .6);
                break;
            case Emblem.Rose:
                p.Edged(Disc(0, 0, 10), "#58c8d8", Dye.Linen, 2);
                p.Line(Spokes(8, 10) + Disc(0, 0, 4), "#37405a", 1.2);
                break;
            case Emblem.Target:
                p.Form(Disc(0, 0, 10), Dye.Linen, 1);
                // A stroke 2.6 wide on radius 6.5 covers 5.2 to 7.8, leaving a pale band on either
                // side.
                p.Line(Disc(0, 0, 6.5), Dye.Red, 2.6);
                p.Fill(Disc(0, 0, 2.5), Dye.Red);
                break;
        }
    }

    /// <summary>
    /// A turn is a share of the full circle: 0 points right and .25 gives (0, r), which is straight
    /// down on the screen.
    /// </summary>
    static (double X, double Y) Polar(double turn, double r) =>
        (r * Math.Cos(turn * Math.Tau), r * Math.Sin(turn * Math.Tau));

    /// <summary>
    /// The cast matters: integer division would make each turn 0 and lay the spokes on top of one
    /// another.
    /// </summary>
    static string Spokes(int count, double r) => Repeat(count, n => Through([(0, 0), Polar((double)n / count, r)]));
}
