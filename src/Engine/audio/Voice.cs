using System.Numerics;

namespace Halvereth.Engine;

/// <summary>One playing of a clip, brought to the mixer's rate and to stereo.</summary>
sealed class Voice(AudioClip clip)
{
    readonly SampleReader read = clip.Open();
    readonly double step = (double)clip.SampleRate / AudioMixer.SampleRate;
    readonly int channels = clip.Channels;
    readonly float[] block = new float[2048];
    int blockLength;
    int blockPosition;
    Vector2 previous;
    Vector2 next;

    // How far the output is from `previous` towards `next`; the first output reads the first frame.
    double phase = 1;

    /// <summary>Adds to the output; false once the clip has ended.</summary>
    public bool MixInto(Span<float> stereo, float gain)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2, phase += step)
        {
            for (; phase >= 1; phase--)
            {
                if (!ReadFrame())
                    return false;
            }
            var frame = Vector2.Lerp(previous, next, (float)phase) * gain;
            stereo[i] += frame.X;
            stereo[i + 1] += frame.Y;
        }
        return true;
    }

    bool ReadFrame()
    {
        if (blockPosition + channels > blockLength)
        {
            (blockLength, blockPosition) = (read(block), 0);
            if (blockLength < channels)
                return false;
        }
        previous = next;
        next = new(block[blockPosition], block[blockPosition + channels - 1]);
        blockPosition += channels;
        return true;
    }
}
