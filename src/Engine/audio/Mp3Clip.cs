using NLayer;

namespace Halvereth.Engine;

/// <summary>An MP3 file, decoded as it plays: decoded whole, a piece of music would take tens of megabytes.</summary>
sealed class Mp3Clip(string name, int sampleRate, int channels, byte[] file) : AudioClip(name)
{
    public override int SampleRate => sampleRate;
    public override int Channels => channels;

    // The decoder has no exception of its own for damaged input, and a file may come from a server: so any
    // exception means "not MP3" here, and "the end" while playing.
    public static Mp3Clip? Read(string name, byte[] file)
    {
        try
        {
            using var decoder = new MpegFile(new MemoryStream(file));
            return decoder.SampleRate > 0 ? new Mp3Clip(name, decoder.SampleRate, decoder.Channels, file) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    internal override SampleReader Open()
    {
        var decoder = new MpegFile(new MemoryStream(file));
        return buffer =>
        {
            try
            {
                return decoder.ReadSamples(buffer, 0, buffer.Length);
            }
            catch (Exception)
            {
                return 0;
            }
        };
    }
}
