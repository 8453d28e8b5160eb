/*
 * Draws openings and hangings for walls as stacked paths, from the backing to the finest line,
 * with negative y upward. Arch supplies the outlines of windows and doors, used once enlarged for
 * the surround and once for the opening. Colours are mostly fixed here, but Window takes the light
 * of its wall to shade its frame.
 */
namespace Halvereth.Generators;

// What is set into or hung on a wall. Each is drawn flat with its foot at the origin; the wall supplies the slant.
public sealed partial class Iso
{
    /// <summary>
    /// The half circle of radius w / 2 is part of h: for w 6 and h 13 the sides stop at -10 and the
    /// top is at -13. Below h = w / 2 the sides would run down past the foot.
    /// </summary>
    public static string Arch(double w, double h) => $"M{-w / 2} 0V{w / 2 - h}a{w / 2} {w / 2} 0 0 1 {w} 0V0z";

    public void Window(Hue glass, double h, double light)
    {
        var (w, frame) = (Math.Min(h * .48, 6.5), Dye.Linen.Lit(light * .95));
        Edged(Arch(w + 2.2, h + 1.1), frame, frame.Lit(.55), .4);
        Edged(Arch(w, h), Linear(0, 1, glass.Lit(.55), glass.Lit(1.3)), Dye.Ink, .5);
        Line($"M0 0V{-h}M{-w / 2} {-h * .55}h{w}", Dye.Ink, .5, .6);
        Line($"M{-w / 2 - 1.4} .5h{w + 2.8}", frame.Lit(1.1), 1.3);
    }

    public void Door(double h)
    {
        var w = h * .66;
        Edged(Arch(w + 4, h + 2), "#ddd0b4", "#7d6e5c", .5);
        Edged(Arch(w, h), Linear(0, 1, "#3d2214", "#8d5428", "#9d6230"), Dye.Ink, .6);
        Line($"M0 0V{-h}M{-w / 2} {-h * .22}h{w}M{-w / 2} {-h * .62}h{w}", Dye.Ink, .8, .7);
        Fill(Disc(-1.5, -h * .42, .8) + Disc(1.5, -h * .42, .8), Dye.Gold);
    }

    public void Banner(Hue cloth, double h)
    {
        Fill($"M-2 0h7v{h + 1}l-3.5-3-3.5 3z", Dye.Shadow, .25);
        Edged($"M-3.5 0h7v{h}l-3.5-3-3.5 3z", Linear(0, 1, cloth.Lit(.8), cloth.Lit(1.1)), Dye.Gold.Lit(.9), .6);
        Fill($"M0 {h * .25}l2 2.8-2 2.8-2-2.8z", Dye.Gold);
        Line("M-4.8 0h9.6", Dye.Gold, 1.2);
    }

    public void Awning(Hue cloth, double w)
    {
        // Stripes are 4 wide and a remainder is dropped: 24 gives six, 26 also six with 2 left
        // bare at the right. Each slants 7 to the left as it falls.
        var stripes = (int)(w / 4);
        Fill(Rect(-w / 2, 0, w, 12), Dye.Shadow, .3);
        for (var n = 0; n < stripes; n++)
            Edged($"M{n * 4 - w / 2} 0h4l-7 11v2q-2 2.5-4 0v-2z", n % 2 == 0 ? cloth : Dye.Linen, cloth.Lit(.6), .3);
    }

    /// <summary>A sign of a building's trade, centred on the origin.</summary>
    public void Sign(Emblem emblem, double r) => Place(0, 0, r / 10, () => Emblems.Draw(this, emblem));
}
