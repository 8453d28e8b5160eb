/*
 * Writes the SVG pictures under art/city: two ground maps that differ in grass and accent leaf,
 * the title scene, a welcome banner for each greeting, and the small sprites. Generate does this
 * in one pass. The large pictures arrive as finished SVG text and go straight to Write, while
 * Sprite takes an empty Iso frame, runs a drawing callback on it and writes the result.
 */
namespace Halvereth.Generators;

/// <summary>The city's ground, what moves over it, and the title picture.</summary>
public sealed class CityArt : IGenerator
{
    public string Name => "art/city";

    public void Generate(ContentFolder content)
    {
        void Write(string name, string svg) => content.WriteText($"art/city/{name}.svg", svg);
        void Sprite(string name, Iso picture, Action<Iso> draw)
        {
            draw(picture);
            Write(name, picture.ToSvg());
        }

        Write("bgCity", new CityGround("#8cbe4a", Flora.Autumn).Paint());
        Write("bgGreen", new CityGround("#68b850", Flora.Blossom).Paint());
        Write("titleScene", new TitleScene().Paint());
        foreach (var (language, words, font) in WelcomeBanner.Greetings)
            Write("welcome" + language, WelcomeBanner.Paint(words, font));

        Sprite("leftFootPrint", new(-8, -12, 16, 24), p => FootPrint(p, -1));
        Sprite("rightFootPrint", new(-8, -12, 16, 24), p => FootPrint(p, 1));
        Sprite("xmasTree", new(-56, -120, 112, 140), FestiveTree);
        Sprite("cloud", new(-256, -110, 512, 180), p => p.Cloud(0, 0, 440, "#ffffff", "#d4e0f0"));
        Sprite("boat", new(-60, -80, 120, 100), p => p.Boat());
        Sprite("birdUp", new(-20, -16, 40, 32), p => Bird(p, -12));
        Sprite("birdDown", new(-20, -16, 40, 32), p => Bird(p, 7));
        Sprite("dustPuff", new(-32, -32, 64, 64), p => p.Glow(0, 0, 32, 32, "#f0e0bc", 1));
    }

    /// <summary>
    /// Both feet share one outline. A side of -1 mirrors it about x = 0, and the frame from -8 to 8
    /// fits either foot.
    /// </summary>
    static void FootPrint(Picture p, int side) =>
        p.Group(
            $"scale({side} 1)",
            () => p.Fill("M-3 2Q-5-10 0-10Q6-8 3 2z" + Picture.Oval(0, 7, 3, 3.2), "#4a4020", .55)
        );

    static void FestiveTree(Picture p)
    {
        p.Pine(Flora.Needle);
        p.Line("M-11-72q10 9 21-1M-17-52q16 12 33-2M-23-31q22 15 45-3", Dye.Gold, 1.6);
        Hue[] baubles = [Dye.Red, Dye.Linen, Dye.Blue];
        // Turning 2.4 radians a step while the reach grows from 5 to 22 spreads the baubles over a
        // cone, from y = -78 down to -14.
        for (var n = 0; n < 11; n++)
            p.Form(Picture.Disc(Math.Sin(n * 2.4) * (5 + n * 1.7), n * 6.4 - 78, 2.8), baubles[n % 3], .4);
        p.Glow(0, -104, 15, 15, Dye.Lamp, .9);
        p.Form("M0-113l2.5 6 6.5.5-5 4 2 6.5-6-3.5-6 3.5 2-6.5-5-4 6.5-.5z", Dye.Gold, .5);
    }

    /// <summary>
    /// With y pointing down, a tip of -12 lifts the wings and 7 lowers them.
    /// </summary>
    static void Bird(Picture p, double tip) =>
        p.Edged(
            $"M0 0Q-7 {tip / 2 - 6}-18 {tip}Q-8 {tip / 2} -2 4L0 8L2 4Q8 {tip / 2} 18 {tip}Q7 {tip / 2 - 6} 0 0z",
            "#ffffff",
            "#8494ac"
        );
}
