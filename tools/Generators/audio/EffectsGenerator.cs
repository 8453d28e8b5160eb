/*
 * Builds short sounds by laying synthesised strikes, whooshes and notes into a Mixdown at given
 * seconds, and writes each as a WAV file. Generate walks the table from Effects, whose longer
 * entries have methods of their own. Series repeats one blow, Phrase plays a tune and Coins
 * scatters metallic strikes; they add to the mix they are given and return it, so calls can be
 * chained or their result ignored. Where Reverb is used, it comes after the sounds have been
 * added.
 */
using static Halvereth.Generators.Instruments;

namespace Halvereth.Generators;

/// <summary>The sound effects. The pitched ones keep to notes that the three pieces of music share.</summary>
public sealed class EffectsGenerator : IGenerator
{
    /// <summary>
    /// Peak levels handed to Master: the nearer to zero, the louder the finished effect.
    /// </summary>
    const double Quiet = -11;
    const double Normal = -9;
    const double Loud = -6;

    public string Name => "audio/effects";

    public void Generate(ContentFolder content)
    {
        // Only the left channel of the mastered mix goes into the file.
        foreach (var (name, sound, peak) in Effects())
            content.WriteBytes($"audio/effects/{name}.wav", SoundFiles.Wav(sound.Master(peak).Left));
    }

    static (string Name, Mixdown Sound, double Peak)[] Effects() =>
        [
            ("click", new Mixdown(0.1).Add(0, Wood(920)).Add(0, Wood(410), 0.5), Quiet),
            ("chestOpen", ChestOpen(), Loud),
            ("councilClip", Council(), Normal),
            ("battleOpen", BattleOpen(), Loud),
            ("sel_gate", Gate(), Normal),
            ("sel_fortress", Fortress(), Normal),
            ("sel_drum", Series(new(0.6), Drum(140, 0.07), 0, 0.14).Reverb(0.6, 0.4), Normal),
            ("sel_cheer", Cheer(), Normal),
            ("sel_barracks", Barracks(), Normal),
            ("build", Hammering(), Loud),
            ("complete", Phrase(new(1.3), Bell, 0.1, "G5:1 D6:1 G6:1").Reverb(1, 0.5), Normal),
            ("coins", Coins(new(0.55), 0), Normal),
            (
                "clash",
                new Mixdown(0.5).Add(0, Metal(1480, 0.09)).Add(0, Hiss(4200, 0.025), 0.5).Add(0, Drum(170, 0.03), 0.5),
                Normal
            ),
            (
                "arrow",
                new Mixdown(0.4)
                    .Add(0, Wood(260), 0.5)
                    .Add(0.01, Whoosh(3800, 1300, 0.24), 0.5)
                    .Add(0.25, Wood(520), 0.7),
                Quiet
            ),
            (
                "spell",
                Phrase(new Mixdown(1.1).Add(0, Whoosh(400, 4000, 0.5), 0.9), Bell, 0.06, "-:3 A5:1 D6:1 E6:1 A6:1", 0.4)
                    .Reverb(1, 0.7),
                Normal
            ),
            ("victory", Victory(), Loud),
            ("defeat", Defeat(), Normal),
        ];

    static Mixdown ChestOpen()
    {
        var mix = new Mixdown(1.7).Add(0, Metal(820, 0.03), 0.6).Add(0.04, Wood(190));
        // The opening rest of 3 beats lasts .21 seconds, so the bells start after the latch and
        // lid. The coins join at .35, together with the D6.
        Phrase(mix, Bell, 0.07, "-:3 G5:1 A5:1 D6:1 E6:1 G6:1", 0.45);
        return Coins(mix, 0.35, 0.3).Reverb(1.2, 0.6);
    }

    static Mixdown Council()
    {
        var mix = Series(new(1.8), Wood(240), 0, 0.2);
        return Phrase(mix, Bell, 0.2, "-:2 D4:1 A4:1", 0.6).Reverb(1.6, 0.8);
    }

    static Mixdown BattleOpen()
    {
        // The second drum stroke, at .2, falls on the second beat, where the horn reaches its long
        // A4 and the lower horn enters on D4.
        var mix = Series(new(1.5), Drum(82, 0.13), 0, 0.2);
        Phrase(mix, Horn, 0.2, "D4:1 A4:3.5", 0.7);
        return Phrase(mix, Horn, 0.2, "-:1 D4:3.5", 0.4).Reverb(1.2, 0.6);
    }

    // A chain runs, and a heavy door meets its frame.
    static Mixdown Gate()
    {
        var mix = new Mixdown(0.75);
        for (var link = 0; link < 6; link++)
            mix.Add(link * 0.04, Metal(950 + link * 137 % 400, 0.015), 0.35);
        return mix.Add(0.27, Wood(150)).Add(0.27, Drum(95, 0.06), 0.8).Reverb(0.6, 0.5);
    }

    static Mixdown Fortress() =>
        new Mixdown(1.2)
            .Add(0, Metal(220, 0.3))
            .Add(0, Drum(70, 0.14), 0.7)
            .Add(0, Whoosh(500, 220, 0.7), 0.2)
            .Reverb(1.2, 0.7);

    static Mixdown Cheer()
    {
        var mix = new Mixdown(1).Add(0.05, Whoosh(700, 1300, 0.8), 0.25);
        Phrase(mix, Horn, 0.09, "D5:1 D5:1 G5:3.5", 0.7);
        return Phrase(mix, Horn, 0.09, "A4:1 A4:1 D5:3.5", 0.45).Reverb(0.9, 0.6);
    }

    // A roll on the snare, and a sword leaves its sheath.
    static Mixdown Barracks() =>
        Series(new(0.85), Hiss(2200, 0.03), 0, 0.07, 0.14, 0.28)
            .Add(0.28, Drum(130, 0.05))
            .Add(0.2, Whoosh(2500, 6000, 0.2), 0.4)
            .Add(0.36, Metal(1760, 0.11), 0.5)
            .Reverb(0.6, 0.4);

    static Mixdown Hammering()
    {
        var mix = new Mixdown(0.8);
        for (var blow = 0; blow < 3; blow++)
            mix.Add(blow * 0.19, Wood(300 + blow * 25)).Add(blow * 0.19, Metal(1900 + blow * 110, 0.02), 0.35);
        return mix.Reverb(0.5, 0.4);
    }

    static Mixdown Victory()
    {
        // The drum is tied to the horn's beat of .13 seconds: .39 is beat 3, where the D5 starts,
        // and .78 is beat 6, where the final chord starts. The three voices add up to 13 beats
        // each, so a change of tempo or rhythm must be carried through them and the drum times.
        var mix = Series(new(2.3), Drum(98, 0.14), 0, 0.39, 0.78);
        Phrase(mix, Horn, 0.13, "D4:1 G4:1 B4:1 D5:2 B4:1 G5:7", 0.7);
        Phrase(mix, Horn, 0.13, "-:3 A4:2 G4:1 B4:7", 0.4);
        return Phrase(mix, Horn, 0.13, "-:3 D4:3 G3:7", 0.4).Reverb(1.4, 0.7);
    }

    static Mixdown Defeat()
    {
        // The second stroke, at .96, is beat 3 at .32 seconds a beat, where both horns arrive on
        // their last D.
        var mix = Series(new(2.4), Drum(66, 0.2), 0, 0.96);
        Phrase(mix, Horn, 0.32, "A4:1 F4:1 E4:1 D4:2.5", 0.6);
        return Phrase(mix, Horn, 0.32, "D3:2 A2:1 D3:2.5", 0.4).Reverb(1.6, 0.7);
    }

    static Mixdown Coins(Mixdown mix, double at, double gain = 1)
    {
        (double Delay, double Hertz)[] coins = [(0, 2640), (0.06, 3140), (0.1, 2350), (0.17, 3520), (0.22, 2960)];
        // Later coins are quieter: the last, .22 after the first, has .56 of the gain.
        foreach (var (delay, hertz) in coins)
            mix.Add(at + delay, Metal(hertz, 0.05), gain * (1 - 2 * delay));
        return mix;
    }

    static Mixdown Series(Mixdown mix, float[] blow, params double[] times) =>
        times.Aggregate(mix, (sum, at) => sum.Add(at, blow));

    /// <summary>
    /// Beats count from the start of the mix, so voices added by separate calls line up, and a
    /// later entry has to be written as a rest at the front of its tune.
    /// </summary>
    static Mixdown Phrase(Mixdown mix, Instrument instrument, double beatSeconds, string tune, double gain = 1)
    {
        foreach (var note in Notation.Melody(tune))
            mix.Add(note.Beat * beatSeconds, instrument(Notation.Hertz(note.Key), note.Beats * beatSeconds), gain);
        return mix;
    }
}
