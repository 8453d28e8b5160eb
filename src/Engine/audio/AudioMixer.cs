namespace Halvereth.Engine;

/// <summary>The game's three sound channels. The game plays on the main thread; the sound device mixes on its own.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    public AudioChannel Music { get; } = new();
    public AudioChannel LongEffects { get; } = new();
    public AudioChannel ShortEffects { get; } = new();

    public float Volume { get; set; } = 1;

    /// <summary>Music waits out a pause. Effects run on unheard, so that a stale one does not sound at its end.</summary>
    public bool Paused { get; set; }

    /// <summary>Fills the buffer with the next interleaved left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (!Paused)
            Music.MixInto(stereo, Volume);
        var effectVolume = Paused ? 0 : Volume;
        LongEffects.MixInto(stereo, effectVolume);
        ShortEffects.MixInto(stereo, effectVolume);
        foreach (ref var sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }
}
