using static Halvereth.Generators.Synth;

namespace Halvereth.Generators;

/// <summary>A stereo recording that sounds are laid onto.</summary>
sealed class Mixdown(double seconds)
{
    // Lengths in samples with no common factor, so that the echoes never line up into a pitch.
    static readonly int[] EchoLengths = [1109, 1283, 1451, 1619, 1801, 1987, 2161, 2377];
    static readonly int[] DiffuserLengths = [223, 347, 443, 557];
    const int StereoSpread = 29;
    const float EchoDamping = 0.35f;

    public float[] Left { get; } = new float[(int)(seconds * Rate)];
    public float[] Right { get; } = new float[(int)(seconds * Rate)];

    float[][] Sides => [Left, Right];

    /// <param name="pan">From -1 at the left to 1 at the right.</param>
    public Mixdown Add(double at, float[] sound, double gain = 1, double pan = 0)
    {
        var start = (int)(Math.Max(at, 0) * Rate);
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var n = 0; n < sound.Length && start + n < Left.Length; n++)
        {
            Left[start + n] += (float)(sound[n] * gain * toLeft);
            Right[start + n] += (float)(sound[n] * gain * toRight);
        }
        return this;
    }

    /// <summary>Adds the echoes of a hall, which fall by 60 dB in <paramref name="decaySeconds"/>.</summary>
    public Mixdown Reverb(double decaySeconds, double amount)
    {
        foreach (var (index, side) in Sides.Index())
        {
            var echoes = new float[side.Length];
            foreach (var length in EchoLengths)
                AddEchoes(side, echoes, length + index * StereoSpread, decaySeconds);
            foreach (var length in DiffuserLengths)
                Diffuse(echoes, length + index * StereoSpread);
            for (var n = 0; n < side.Length; n++)
                side[n] += (float)(echoes[n] * amount / EchoLengths.Length);
        }
        return this;
    }

    /// <summary>Fades the end to silence and brings the loudest sample to the given level.</summary>
    public Mixdown Master(double peakDecibels)
    {
        var fade = Math.Min(seconds / 4, 2);
        var gain = Math.Pow(10, peakDecibels / 20) / Sides.Max(side => side.Max(MathF.Abs));
        foreach (var side in Sides)
        {
            for (var n = 0; n < side.Length; n++)
                side[n] *= (float)(gain * Rise((double)(side.Length - n) / Rate, fade));
        }
        return this;
    }

    static void AddEchoes(float[] dry, float[] echoes, int length, double decaySeconds)
    {
        var feedback = (float)Math.Pow(0.001, length / (decaySeconds * Rate));
        var line = new float[length];
        var dulled = 0f;
        for (var n = 0; n < dry.Length; n++)
        {
            var echo = line[n % length];
            dulled = float.Lerp(echo, dulled, EchoDamping);
            line[n % length] = dry[n] + dulled * feedback;
            echoes[n] += echo;
        }
    }

    static void Diffuse(float[] sound, int length)
    {
        var line = new float[length];
        for (var n = 0; n < sound.Length; n++)
        {
            var delayed = line[n % length];
            line[n % length] = sound[n] + delayed / 2;
            sound[n] = delayed - line[n % length] / 2;
        }
    }
}
