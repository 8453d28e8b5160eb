/*
 * Models the buildings, fields and animals of the open land as extension methods that CityGround
 * and TitleScene place and scale. Each one draws around the origin and leaves position and size to
 * the caller. Parts are stacked by matching heights, and later parts cover earlier ones, so both
 * the numbers and the order of calls hold a model together.
 */
using static Halvereth.Generators.Fabric;

namespace Halvereth.Generators;

/// <summary>The farms and works of the land around the city, each modelled at the origin.</summary>
public static class Countryside
{
    public static void Cottage(this Iso s, Fabric roof) =>
        s.Raise(() =>
        {
            s.Box(0, 0, 44, 28, 20, Plaster).Timbered().Windows(3, 1, 6, Dye.Lamp, 8).Door(14).GableSide(roof, 17);
            // The chimney starts at height 32, inside the roof that rises from 20 to 37, and ends
            // at 43. Its top is handed to Smoke, so the plume follows if the chimney moves.
            s.Smoke(-10, 2, s.Box(-10, 2, 6, 6, 11, Stone, 32).Top);
            s.Shrub(26, 20, Dye.Red);
        });

    public static void Windmill(this Iso s) =>
        s.Raise(() =>
        {
            s.Lathe(0, 0, 0, 62, t => 25 - 8 * t, Sandstone);
            new Round(s, 0, 0, 0, 25, 0, Sandstone).Door();
            s.Drum(0, 0, 18, 4, Beam, 62).Spire(RedTiles, 26);
            foreach (var turn in new[] { 25, 115, 205, 295 })
            {
                // The rotation applies first and the matrix then slants the turned sail, adding .3
                // to y for each unit of x. All four sails so lie in one leaning plane around the
                // hub at (-13, -56).
                s.Group(
                    $"matrix(.9 .3 0 1 -13 -56) rotate({turn})",
                    () =>
                    {
                        s.Edged(Picture.Rect(12, 0, 42, 13), Dye.Linen, Dye.Wood, 1);
                        s.Line(Picture.Repeat(5, n => $"M{19 + n * 7} 0v13"), Dye.Wood, .7);
                        s.Rod("M0 0h56", Dye.Wood, 1.8);
                    }
                );
            }
        });

    public static void Field(this Iso s, double w, double d, Hue crop)
    {
        s.Edged(Iso.Diamond(0, 0, w, d), "#96703f", "#b8a05a", 9);
        // A width of 180 gives 16 rows, each 11.25 apart. A width below 11 gives no rows and
        // leaves bare soil.
        var rows = (int)(w / 11);
        string Row(int n, double z) =>
            $"M{Iso.Point((n + .5) * w / rows - w / 2, 4 - d / 2, z)}L{Iso.Point((n + .5) * w / rows - w / 2, d / 2 - 4, z)}";
        s.Line(Picture.Repeat(rows, n => Row(n, 0)), crop.Lit(.7), 8);
        s.Line(Picture.Repeat(rows, n => Row(n, 3)), crop, 6);
        string Ears(int n) =>
            Picture.Repeat(
                (int)(d / 7),
                k =>
                {
                    // Ears sit 7 apart with a random shift of 3 to 7, at the height of the upper
                    // crop line.
                    var (x, y) = Iso.At((n + .5) * w / rows - w / 2, k * 7 + s.Between(3, 7) - d / 2, 3);
                    return $"M{x:0} {y:0}l1-5";
                }
            );
        s.Line(Picture.Repeat(rows, Ears), crop.Lit(1.35), 2);
        // The two near sides alone are fenced, and last, so the rails stand in front of the crop.
        s.Fence(w / 2 + 6, -d / 2, w / 2 + 6, d / 2 + 6, Dye.Wood.Lit(1.2), 16);
        s.Fence(-w / 2, d / 2 + 6, w / 2 + 6, d / 2 + 6, Dye.Wood.Lit(1.2), 16);
    }

    /// <summary>A stone bridge that runs to the lower right.</summary>
    public static void Bridge(this Iso s) =>
        s.Raise(() =>
        {
            s.Box(0, 0, 170, 36, 22, Stone, -20);
            // Repeats the measures of the box above so that the arches land on its face; change
            // both together. The top is at -20 + 22 = 2, where the roadway and parapets start.
            var span = new Block(s, 0, 0, -20, 170, 36, 22, Stone);
            foreach (var offset in new[] { -40, 0, 40 })
                span.OnLeft(offset, 0, m => m.Edged("M-15 0a15 17 0 0 1 30 0z", "#1f5878", Trim.Hue.Lit(.85), 2));
            s.Fill(Iso.Diamond(0, 0, 172, 28, 2), "#dcc088");
            s.Box(0, -17, 170, 4, 7, Stone, 2);
            s.Box(0, 17, 170, 4, 7, Stone, 2);
        });

    /// <summary>A landing stage that runs to the lower right.</summary>
    public static void Jetty(this Iso s)
    {
        s.Raise(() => s.Box(0, 0, 130, 24, 3, Boards, 8));
        // The seams lie at 11, the deck's base of 8 plus its thickness of 3. A step of -24 and 12
        // crosses its full depth of 24.
        s.Line(Picture.Repeat(16, n => $"M{Iso.Point(n * 8 - 60, -12, 11)}l-24 12"), Beam.Hue, .8, .6);
        s.Rod(Picture.Repeat(5, n => $"M{Iso.Point(n * 31 - 61, 13, -4)}v-21"), Dye.Wood, 3.4);
        s.Crate(40, -3, 10, 11);
    }

    public static void StandingStones(this Iso s) =>
        s.Raise(() =>
        {
            // Listed by rising x + y, from -60 to 60, so nearer stones are painted over farther
            // ones.
            foreach (var (x, y) in new[] { (-34, -26), (6, -42), (-44, 14), (38, -16), (-8, 40), (32, 28) })
                s.Box(x, y, 12, 8, s.Between(22, 40), new Fabric("#b4b2a8", 14, 30));
        });

    public static void Sheep(this Picture p)
    {
        p.Glow(3, 1, 15, 5, Dye.Shadow, .4);
        p.Line("M-4 0v-5M5 0v-5", Dye.Ink, 1.6);
        p.Form("M-8-6q-3-6 3-7q4-4 8-1q7-1 6 5q1 6-7 5q-7 2-10-2z", "#fffaf0", .4);
        p.Fill(Picture.Oval(-9, -9, 3.2, 2.5), "#4a3c3c");
    }
}
