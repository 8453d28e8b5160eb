/*
 * Builds the army icons as a dictionary from a name to an action that paints on an Icon.
 * Strategies sets its emblems on a square ground through Plaque, and SpySkills on a round one
 * through Seal; both wrap the emblem's action in another that paints the ground first. Waves,
 * Gusts and Mask paint on the icon they are given and return it, so that a chain of calls can go
 * on. Later calls paint over earlier ones.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The strategies, each on a plaque in the colour of its element, and the skills of the spies.</summary>
public sealed class ArmyIcons() : IconFamily("army")
{
    static readonly Material Water = Sapphire;
    static readonly Material Fire = Ruby;
    static readonly Material Wind = Teal;
    static readonly Material Air = Amethyst;
    static readonly Material Earth = Of("#7f8f3a");

    /// <summary>
    /// The two tables are joined anew at each read. A name present in both would throw an
    /// ArgumentException here.
    /// </summary>
    protected override Dictionary<string, Action<Icon>> Icons => new([.. Strategies, .. SpySkills]);

    /// <summary>
    /// The order in a chain is depth. In EarthAmbush the swords come first, the green balls go over
    /// them, and the eyes come last because they lie on the middle ball.
    /// </summary>
    static Dictionary<string, Action<Icon>> Strategies =>
        new()
        {
            ["WaterBait"] = Plaque(
                Water,
                i =>
                    Waves(i)
                        .Line("M12-58V-40", Ivory.Base, 3)
                        .Rod("M12-36V8a19 19 0 0 1-38 0v-12l9 9", Steel, 9)
                        .Ball(12, -38, 10, Gold)
            ),
            ["WaterFlank"] = Plaque(
                Water,
                i =>
                    Waves(i)
                        .Mirrored(m =>
                            m.Rod("M-30 26C-56 0-52-28-30-36", Gold, 11).Solid("M-38-54L-6-40L-28-14z", Gold)
                        )
                        .At(0, 4, .42, s => s.Shield(Ruby, Steel))
            ),
            ["FireHumanwave"] = Plaque(
                Fire,
                i =>
                    i.At(0, -14, .78, f => f.Flame())
                        .Mirrored(m => m.At(-32, 22, .48, p => p.Person(Iron)))
                        .At(0, 26, .58, p => p.Person(Steel))
            ),
            ["FireStorm"] = Plaque(
                Fire,
                i => i.Mirrored(m => m.At(-32, 18, .55, -18, f => f.Flame())).At(0, 0, .98, f => f.Flame())
            ),
            ["WindBlitz"] = Plaque(Wind, i => Gusts(i).At(14, 0, .92, 8, b => b.Bolt(Gold))),
            ["WindMiss"] = Plaque(
                Wind,
                i =>
                    Gusts(i)
                        .Solid("M-20 36C-18-14 14-46 54-52C50-28 42-10 28-2L14 0L22 8C8 24-4 32-20 36z", Ivory)
                        .Rod("M-30 52Q-4 2 32-30", Gold, 5)
            ),
            ["AirDeception"] = Plaque(Air, i => Mask(i.At(0, 0, .9, 40, s => s.Sword(Steel, Gold)), Gold)),
            ["AirDistraction"] = Plaque(
                Air,
                i =>
                    i.Rod("M2 2a7 7 0 0 1-14 0a16 16 0 0 1 32 0a26 26 0 0 1-52 0a37 37 0 0 1 74 0", Ivory, 9)
                        .At(-40, -38, .26, s => s.Star(Gold))
                        .At(38, 36, .32, s => s.Star(Gold))
            ),
            ["EarthAmbush"] = Plaque(
                Earth,
                i =>
                    i.Mirrored(m => m.At(-20, -8, .68, -22, s => s.Sword(Steel, Gold)))
                        .Mirrored(m => m.Ball(-32, 32, 22, Emerald))
                        .Ball(0, 26, 29, Emerald)
                        .Mirrored(m => m.Flat("M-19 20L-4 27Q-16 34-19 20z", Gold.Light))
            ),
            ["EarthCover"] = Plaque(
                Earth,
                i => i.At(-14, -4, .86, t => t.Tower(Stone)).At(24, 20, .6, s => s.Shield(Bronze, Steel))
            ),
        };

    /// <summary>
    /// The last entry passes 28 to Mask in place of the usual 4, which lowers the mask by 24 and
    /// leaves room for the crown at -28.
    /// </summary>
    static Dictionary<string, Action<Icon>> SpySkills =>
        new()
        {
            ["spySkill1"] = Seal(i => i.Pouch(Leather)),
            ["spySkill2"] = Seal(i => i.Bubble(Parchment).Line("M-26-16H26M-26 2H10", Leather.Base, 7)),
            ["spySkill3"] = Seal(i => i.Key(Gold)),
            ["spySkill4"] = Seal(i => Mask(i, Ruby)),
            ["spySkill5"] = Seal(i => i.Envelope()),
            ["spySkill6"] = Seal(i => i.Flask(Emerald)),
            ["spySkill7"] = Seal(i => i.At(-14, -4, .9, s => s.CoinStack(5)).At(26, 24, .58, c => c.CrownCoin())),
            ["spySkill8"] = Seal(i => i.At(-14, -12, .74, c => c.Cog(Steel)).At(28, 28, .48, c => c.Cog(Gold))),
            ["spySkill9"] = Seal(i => i.Globe()),
            ["spySkill10"] = Seal(i => Mask(i.At(0, -28, .66, c => c.Crown(Gold, Ruby)), Steel, y: 28)),
        };

    /// <summary>
    /// The gold square reaches 56 from the centre and the well 50, which leaves a rim of 6. An
    /// emblem drawn out to 56 ends at 44.8 after the scale of .8, inside the well.
    /// </summary>
    static Action<Icon> Plaque(Material element, Action<Icon> emblem) =>
        i =>
            i.Solid(Rect(-56, -56, 112, 112, 20), Gold)
                .Well(Rect(-50, -50, 100, 100, 15), element)
                .At(0, 0, .8, emblem);

    /// <summary>
    /// A circle has less room at the corners than a plaque, hence the smaller scale: a point at
    /// (50, 50) lands at (33, 33), about 47 from the centre and still within the well's 50.
    /// </summary>
    static Action<Icon> Seal(Action<Icon> emblem) =>
        i => i.Solid(Circle(0, 0, 56), Steel).Well(Circle(0, 0, 50), Obsidian).At(0, 0, .66, emblem);

    /// <summary>
    /// Each wave starts at -52 and takes four steps of 26, so it ends at 52. The t commands reflect
    /// the previous control point, which makes crests and troughs alternate.
    /// </summary>
    static Icon Waves(Icon icon) =>
        icon.Line("M-52 36q13-12 26 0t26 0t26 0t26 0M-52 50q13-12 26 0t26 0t26 0t26 0", Glass.Base, 5);

    static Icon Gusts(Icon icon) =>
        icon.Line("M-54-22H-22a11 11 0 1 0-11-11M-54 0H-20M-54 22H-34a9 9 0 1 1-9 9", Ivory.Base, 5);

    /// <summary>
    /// Only the left eye is written out, and Mirrored supplies the right one. A caller's icon
    /// argument is evaluated first, so a sword or crown painted in it lies behind the mask.
    /// </summary>
    static Icon Mask(Icon icon, Material stuff, double y = 4) =>
        icon.At(
            0,
            y,
            1,
            mask =>
                mask.Solid(
                        "M0-14C-16-28-40-16-56-28C-56 14-36 28-16 22L0 10L16 22C36 28 56 14 56-28C40-16 16-28 0-14z",
                        stuff
                    )
                    .Mirrored(eye => eye.Flat("M-42-6Q-24-12-12 5Q-34 16-42-6z", Obsidian.Dark))
        );
}
