/*
 * Turns samples into the bytes of a sound file: Wav builds a 16-bit PCM file in memory, and Mp3
 * passes that through lame by way of a temporary folder.
 */
using System.Diagnostics;

namespace Halvereth.Generators;

static class SoundFiles
{
    const short IntegerPcm = 1;
    const int BytesPerSample = sizeof(short);

    public static byte[] Wav(params float[][] channels)
    {
        // The first channel sets the length, so the others must be at least as long.
        var dataSize = channels.Length * channels[0].Length * BytesPerSample;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 36 bytes of header and then the samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(IntegerPcm);
        writer.Write((short)channels.Length);
        writer.Write(Synth.Rate);
        writer.Write(Synth.Rate * channels.Length * BytesPerSample);
        writer.Write((short)(channels.Length * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var n = 0; n < channels[0].Length; n++)
        {
            // Samples are interleaved, left then right for stereo. Clamping keeps a loud sample
            // from overflowing the 16-bit range.
            foreach (var channel in channels)
                writer.Write((short)Math.Round(Math.Clamp(channel[n], -1, 1) * short.MaxValue));
        }
        return file.ToArray();
    }

    /// <summary>Encodes with the program <c>lame</c>, which must be on the path.</summary>
    public static byte[] Mp3(Mixdown music)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var (wav, mp3) = (Path.Combine(folder.FullName, "music.wav"), Path.Combine(folder.FullName, "music.mp3"));
            File.WriteAllBytes(wav, Wav(music.Left, music.Right));
            using var encoder = Process.Start("lame", ["--quiet", "-V", "5", wav, mp3]);
            encoder.WaitForExit();
            // The result is read into memory before finally deletes the folder.
            return encoder.ExitCode == 0 ? File.ReadAllBytes(mp3) : throw new IOException("The MP3 encoder failed.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
