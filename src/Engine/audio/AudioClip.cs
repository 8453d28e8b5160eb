namespace Halvereth.Engine;

/// <summary>A sound that can be played any number of times.</summary>
public abstract class AudioClip(string name)
{
    public string Name => name;
    public abstract int SampleRate { get; }
    public abstract int Channels { get; }

    /// <summary>The clip in a WAV or MP3 file, told apart by content; null when it is missing or is neither.</summary>
    public static AudioClip? FromFile(string path) =>
        File.Exists(path) ? Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)) : null;

    /// <summary>The clip in the bytes of a WAV or MP3 file; null when they are neither.</summary>
    public static AudioClip? Decode(string name, byte[] bytes) =>
        bytes.AsSpan().StartsWith("RIFF"u8) ? WavClip.Read(name, bytes) : Mp3Clip.Read(name, bytes);

    /// <summary>Starts a reading of the clip from its beginning.</summary>
    internal abstract SampleReader Open();
}

/// <summary>Puts the next interleaved samples into the buffer and gives their number: 0 at the end.</summary>
internal delegate int SampleReader(float[] buffer);
