namespace Halvereth.Generators;

/// <summary>The building blocks of sounds: mono samples as a function of time in seconds.</summary>
static class Synth
{
    public const int Rate = 44100;

    /// <summary>Partials above this are left out: they would be shrill, or fold back as noise.</summary>
    public const double HighestPartial = 12000;

    const double EdgeSeconds = 0.002;
    const double TailSeconds = 0.03;

    /// <summary>Both ends are faded, so that no sound starts or stops with a click.</summary>
    public static float[] Render(double seconds, Func<double, double> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var n = 0; n < samples.Length; n++)
        {
            var t = (double)n / Rate;
            samples[n] = (float)(wave(t) * Rise(t, EdgeSeconds) * Rise(seconds - t, TailSeconds));
        }
        return samples;
    }

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Climbs smoothly from 0 to 1 over the given time.</summary>
    public static double Rise(double t, double seconds)
    {
        var x = Math.Clamp(t / seconds, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>The loudness of a held note: it swells, lasts, and dies away after its end.</summary>
    public static double Swell(double t, double attack, double held, double release) =>
        Rise(t, attack) * Rise(held + release - t, release);

    /// <summary>The cycles completed by a tone whose pitch wavers, more as the note goes on.</summary>
    public static double Vibrato(double t, double hertz, double depth, double rate = 5.1) =>
        hertz * (t + depth * Rise(t, 0.6) * Sine(rate * t) / (Math.Tau * rate));

    /// <summary>A struck body: partials, each a multiple of the pitch, that die away at their own pace.</summary>
    public static float[] Struck(double hertz, params (double Ratio, double Level, double Decay)[] partials)
    {
        var heard = partials.Where(p => p.Ratio * hertz < HighestPartial).ToArray();
        return Render(
            heard.Max(p => p.Decay) * 6,
            t =>
            {
                var sum = 0.0;
                foreach (var (ratio, level, decay) in heard)
                    sum += t < decay * 10 ? level * Math.Exp(-t / decay) * Sine(ratio * hertz * t) : 0;
                return sum;
            }
        );
    }

    /// <summary>Harmonics of a tone, each weaker than the last by the factor <paramref name="brightness"/>.</summary>
    public static double Harmonics(double cycles, double brightness)
    {
        var angle = Math.Tau * cycles;
        return (1 - brightness) * Math.Sin(angle) / (1 - 2 * brightness * Math.Cos(angle) + brightness * brightness);
    }

    /// <summary>Noise in a band around a pitch that may move; a higher <paramref name="focus"/> narrows the band.</summary>
    public static Func<double, double> Noise(Func<double, double> hertz, double focus, int seed = 1)
    {
        var random = new Random(seed);
        double low = 0,
            band = 0;
        return t =>
        {
            var g = Math.Tan(Math.PI * hertz(t) / Rate);
            var output = (band + g * (random.NextDouble() * 2 - 1 - low)) / (1 + g * (g + 1 / focus));
            band = 2 * output - band;
            low += 2 * g * output;
            return output / Math.Sqrt(g * focus);
        };
    }
}
