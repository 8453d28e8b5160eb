using static Halvereth.Generators.Synth;

namespace Halvereth.Generators;

/// <summary>Plays one note. Struck and plucked instruments ring for as long as they will.</summary>
delegate float[] Instrument(double hertz, double seconds);

static class Instruments
{
    public static float[] Harp(double hertz, double seconds) => Plucked(hertz, place: 0.31, ring: 0.75, dullness: 1.7);

    public static float[] Lute(double hertz, double seconds) => Plucked(hertz, place: 0.17, ring: 0.45, dullness: 1.3);

    public static float[] Bell(double hertz, double seconds) =>
        Struck(hertz, (1, 0.7, 0.6), (2, 0.2, 0.3), (3.01, 0.1, 0.18), (4.17, 0.07, 0.1), (5.43, 0.04, 0.06));

    public static float[] Flute(double hertz, double seconds)
    {
        const double Release = 0.12;
        var breath = Noise(_ => hertz * 2, focus: 3, seed: (int)hertz);
        return Render(
            seconds + Release,
            t =>
            {
                var tone = Harmonics(Vibrato(t, hertz, 0.005), 0.27);
                var air = breath(t) * (0.012 + 0.05 * Math.Exp(-t / 0.05));
                return (tone + air) * Swell(t, 0.06, seconds - 0.04, Release) * (1 - 0.25 * t / seconds);
            }
        );
    }

    public static float[] Horn(double hertz, double seconds)
    {
        const double Release = 0.14;
        return Render(
            seconds + Release,
            t =>
            {
                // Brass grows brighter as it grows louder.
                var loudness = Swell(t, 0.06, seconds - 0.04, Release) * (0.8 + 0.2 * Math.Exp(-t / 0.25));
                var cycles = Vibrato(t, hertz, 0.003);
                var brightness = 0.2 + 0.4 * loudness;
                return loudness * (Harmonics(cycles, brightness) + 0.3 * Harmonics(cycles * 1.003, brightness));
            }
        );
    }

    /// <summary>A soft section of strings: three players, each a little out of tune with the others.</summary>
    public static float[] Strings(double hertz, double seconds)
    {
        const double Release = 0.7;
        return Render(
            seconds + Release,
            t =>
                Swell(t, 0.6, seconds, Release)
                * (
                    Harmonics(Vibrato(t, hertz * 0.9972, 0.003, 4.6), 0.6) * 0.35
                    + Harmonics(Vibrato(t, hertz, 0.002, 5.3) + 0.3, 0.55) * 0.7
                    + Harmonics(Vibrato(t, hertz * 1.0034, 0.003, 5.9) + 0.7, 0.6) * 0.35
                )
        );
    }

    /// <summary>A skin drum, whose pitch sags after the blow.</summary>
    public static float[] Drum(double hertz, double decay)
    {
        var slap = Noise(_ => hertz * 9, focus: 0.8);
        return Render(
            decay * 6,
            t =>
            {
                var cycles = hertz * (t + 0.02 * (1 - Math.Exp(-t / 0.03)));
                var skin =
                    Sine(cycles)
                    + 0.45 * Sine(cycles * 1.59) * Math.Exp(-t / decay)
                    + 0.3 * Sine(cycles * 2.14) * Math.Exp(-2 * t / decay);
                return 0.6 * skin * Math.Exp(-t / decay) + 0.25 * slap(t) * Math.Exp(-t / 0.015);
            }
        );
    }

    public static float[] Wood(double hertz) => Struck(hertz, (1, 0.7, 0.018), (2.4, 0.35, 0.009), (4.1, 0.15, 0.004));

    public static float[] Metal(double hertz, double decay) =>
        Struck(
            hertz,
            (1, 0.4, decay),
            (1.47, 0.3, decay * 0.8),
            (2.09, 0.25, decay * 0.6),
            (2.76, 0.2, decay * 0.4),
            (3.93, 0.12, decay * 0.25)
        );

    /// <summary>A burst of noise that dies away: a snare, a shaker, the scrape of a blow.</summary>
    public static float[] Hiss(double hertz, double decay)
    {
        var noise = Noise(_ => hertz, focus: 1.5);
        return Render(decay * 6 + 0.03, t => 0.5 * noise(t) * Math.Exp(-t / decay));
    }

    /// <summary>Air rushing past, gliding from one pitch to another.</summary>
    public static float[] Whoosh(double fromHertz, double toHertz, double seconds)
    {
        var noise = Noise(t => fromHertz * Math.Pow(toHertz / fromHertz, t / seconds), focus: 4);
        return Render(seconds, t => 0.5 * noise(t) * Math.Pow(Sine(t / seconds / 2), 2));
    }

    // A string plucked at a fraction of its length lacks the harmonics that have a node there; high ones fade first.
    static float[] Plucked(double hertz, double place, double ring, double dullness)
    {
        var decay = ring * Math.Pow(220 / hertz, 0.35);
        var harmonics = Enumerable
            .Range(1, 14)
            .Select(n => ((double)n, Sine(n * place / 2) / Math.Pow(n, dullness), decay / (1 + 0.35 * (n - 1))));
        return Struck(hertz, [.. harmonics]);
    }
}
