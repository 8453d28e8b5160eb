/*
 * Finds the format and sample chunks of a WAV file in memory and turns samples into floats only as
 * they are asked for. The clip keeps a slice of the file's array, not a copy, so the array must
 * not change afterwards. Each reader holds its own place in that slice, so playings do not disturb
 * each other.
 */
using System.Buffers.Binary;

namespace Halvereth.Engine;

/// <summary>A WAV file of 16-bit samples.</summary>
sealed class WavClip(string name, int sampleRate, int channels, ReadOnlyMemory<byte> data) : AudioClip(name)
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const int IntegerPcm = 1;

    public override int SampleRate => sampleRate;
    public override int Channels => channels;

    public static WavClip? Read(string name, byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        if (format.Length < FormatSize)
            return null;
        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        var playable = encoding == IntegerPcm && bits == 16 && channels is 1 or 2 && sampleRate is > 0 and <= 192_000;
        return playable ? new WavClip(name, sampleRate, channels, Chunk(file, "data"u8)) : null;
    }

    internal override SampleReader Open()
    {
        var rest = data;
        return buffer =>
        {
            // Counts whole samples only, so an odd last byte is left out and the count reaches 0
            // at the end.
            var count = Math.Min(buffer.Length, rest.Length / sizeof(short));
            var bytes = rest.Span;
            // Scales -32768 to -1 and 32767 to just under 1.
            for (var i = 0; i < count; i++)
                buffer[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * sizeof(short))..]) / 32768f;
            rest = rest[(count * sizeof(short))..];
            return count;
        };
    }

    /// <summary>
    /// Empty when the chunk is absent: without a format Read gives null, without data a clip that
    /// ends at once.
    /// </summary>
    static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length; )
        {
            var body = at + ChunkHeaderSize;
            // Cut to what the file holds, so a truncated file still plays and the cast cannot
            // overflow.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - body);
            if (file.AsSpan(at).StartsWith(id))
                return file.AsMemory(body, size);
            // Odd chunks are padded by a byte: from 12 with size 5, the next starts at 26.
            at = body + size + size % 2;
        }
        return default;
    }
}
