/*
 * Draws plants and rocks as extension methods on Picture, with height running towards negative y.
 * Each one lays a soft shadow to the right first and then paints its body over it, darker layers
 * before paler ones. Picture.Between varies the outlines, so values that several shapes must agree
 * on are taken once and reused. Oak and Bush share Foliage for their leaves, and Iso's props place
 * and scale the plants in a model.
 */
using static Halvereth.Generators.Picture;

namespace Halvereth.Generators;

/// <summary>Trees, bushes and rocks with their foot at the origin. A tree is some 90 units tall.</summary>
public static class Flora
{
    public static readonly Hue Leaf = "#5aa53a",
        Needle = "#2f8552",
        Blossom = "#f4a9c0",
        Autumn = "#e8a030";

    public static void Oak(this Picture p, Hue leaf)
    {
        p.Glow(16, 1, 44, 16, Dye.Shadow, .5);
        p.Fill("M-8 2Q-3-6-4-32H5Q3-6 9 2Q0 5-8 2z", p.Linear(1, 0, "#9a6a3c", "#45291c"));
        p.Foliage(0, -54, 31, 27, leaf);
    }

    public static void Bush(this Picture p, Hue leaf, Hue? flowers = null)
    {
        p.Glow(6, 0, 24, 9, Dye.Shadow, .45);
        p.Foliage(0, -11, 15, 10, leaf);
        // The petals go on after the leaves, which would otherwise hide them; null leaves the bush
        // plain.
        if (flowers is { } petals)
            p.Fill(Repeat(9, _ => Disc(p.Between(-13, 12), p.Between(-21, -5), 1.9)), petals);
    }

    public static void Pine(this Picture p, Hue needle)
    {
        p.Glow(14, 1, 36, 13, Dye.Shadow, .5);
        p.Fill("M-3.5 2V-16h7V2z", "#5a3a24");
        var paint = p.Linear(1, .55, needle.Mix("#d8ea70", .55), needle.Lit(1.04), needle.Lit(.42));
        // Tiers run from the ground up, so each overlaps the one below: radius 28 at y -13 shrinks
        // to 11.5 at y -67.
        for (var tier = 0; tier < 4; tier++)
        {
            var (r, y) = (28 - tier * 5.5, -13 - tier * 18);
            // The hem runs from x = r to -r and sags by .34 r in the middle; odd points are lifted
            // 3 to 6 to make it ragged.
            var hem = Enumerable
                .Range(0, 11)
                .Select(n => (r * (1 - n / 5.0), y + Math.Sin(n * Math.PI / 10) * r * .34 - n % 2 * p.Between(3, 6)));
            // Dropping the leading M lets the first hem point serve as the end point of the curve
            // from the tip.
            p.Fill($"M0 {y - 36}Q{r * .35} {y - 13} {Through(hem)[1..]}Q{-r * .35} {y - 13} 0 {y - 36}z", paint);
        }
    }

    public static void Cypress(this Picture p, Hue needle)
    {
        p.Glow(10, 0, 24, 8, Dye.Shadow, .45);
        p.Form("M0 1C-18-2-13-40 0-84C13-40 18-2 0 1z", needle, 1);
        // The spread shrinks with height to a third at n = 6, which keeps the strokes inside the
        // narrowing tree.
        p.Line(Repeat(7, n => $"M{p.Between(-7, 1) * (1 - n / 9.0)} {-10 - n * 8}l-1-5"), needle.Lit(1.4), 1.6, .6);
    }

    public static void Rock(this Picture p, Hue stone)
    {
        // The ranges do not overlap, so the peak stays above the shoulder. The three faces share
        // both values and therefore meet without gaps.
        var (peak, shoulder) = (p.Between(-22, -15), p.Between(-14, -8));
        p.Glow(7, 1, 28, 10, Dye.Shadow, .45);
        // The whole outline is filled dark; the next two fills leave only the shaded right side of
        // it showing.
        p.Fill($"M-17 0L-13 {shoulder}L-2 {peak}L11 {peak + 4}L19-1L4 6z", stone.Lit(.62));
        p.Fill($"M-17 0L-13 {shoulder}L3 {shoulder + 2}L4 6z", stone);
        p.Fill($"M-13 {shoulder}L-2 {peak}L11 {peak + 4}L3 {shoulder + 2}z", stone.Lit(1.35));
    }

    /// <summary>Layers of leafy clumps, each smaller, paler and nearer the sun than the last.</summary>
    static void Foliage(this Picture p, double x, double y, double rx, double ry, Hue leaf)
    {
        Hue[] tones = [leaf.Mix("#123c40", .62), leaf.Mix("#1c5a40", .28), leaf.Lit(1.03), leaf.Mix("#f4f79a", .42)];
        for (var layer = 0; layer < tones.Length; layer++)
        {
            // Sizes run 1, .81, .62, .43. For the oak, the last layer's centre moves about 8 left
            // and 11 up.
            var (size, lean) = (1 - layer * .19, layer * .11);
            var (cx, cy) = (x - rx * lean * .8, y - ry * lean * 1.2);
            var clumps = Repeat(
                10,
                n =>
                {
                    var (sin, cos) = Math.SinCos(n * Math.Tau / 10 + p.Between(-.2, .2));
                    // Lower layers form a ring whose hollow the oval below fills. The last one
                    // scatters without an oval, so darker tones show through; its index 3 is tied
                    // to the four tones.
                    var reach = size * p.Between(layer == 3 ? .3 : .68, layer == 3 ? 1.1 : .86);
                    return Disc(
                        Math.Round(cx + cos * rx * reach),
                        Math.Round(cy + sin * ry * reach),
                        Math.Round(rx * size * p.Between(.28, .4), 1)
                    );
                }
            );
            p.Fill(clumps + (layer == 3 ? "" : Oval(cx, cy, rx * size * .75, ry * size * .75)), tones[layer]);
        }
    }
}
