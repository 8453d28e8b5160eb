namespace Halvereth.Engine;

/// <summary>Plays one clip at a time: a new one cuts off the one playing.</summary>
public sealed class AudioChannel
{
    readonly Lock gate = new();
    volatile Voice? voice;

    /// <summary>The clip last played, whether or not it has ended.</summary>
    public AudioClip? Clip { get; private set; }

    public float Volume { get; set; } = 1;

    /// <summary>A muted channel plays on unheard.</summary>
    public bool Muted { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip's end, also while the mixer is paused.</summary>
    public bool IsPlaying => voice != null;

    /// <summary>Plays the clip from its start; null only stops the channel.</summary>
    public void Play(AudioClip? clip)
    {
        var started = clip == null ? null : new Voice(clip);
        lock (gate)
            (Clip, voice) = (clip, started);
    }

    public void Stop()
    {
        lock (gate)
            voice = null;
    }

    internal void MixInto(Span<float> stereo, float masterVolume)
    {
        lock (gate)
        {
            if (voice?.MixInto(stereo, Muted ? 0 : Volume * masterVolume) == false)
                voice = null;
        }
    }
}
