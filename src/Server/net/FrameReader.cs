namespace Halvereth.Server;

/// <summary>
/// Reads one frame after its length prefix. Its buffer grows as the bytes arrive, so that a length claimed costs
/// nothing until it is sent.
/// </summary>
public static class FrameReader
{
    /// <summary>Most requests fit, and so need nothing of the budget.</summary>
    public const int FirstStep = 16 << 10;

    /// <param name="deadline">Ends the whole frame.</param>
    /// <param name="readTimeout">How long each read may wait for a byte.</param>
    /// <param name="timeFirstByte">Whether the first byte, too, must come within <paramref name="readTimeout"/>.</param>
    /// <param name="held">Pays for the growth beyond the first step; none where the limit is small.</param>
    public static async Task<byte[]> Read(
        Stream stream,
        int limit,
        TimeSpan readTimeout,
        bool timeFirstByte,
        FrameBudget.Holding? held,
        CancellationToken deadline
    )
    {
        using var read = CancellationTokenSource.CreateLinkedTokenSource(deadline);
        var prefix = new byte[FrameCodec.PrefixLength];
        if (await stream.ReadAsync(prefix, Timed(read, readTimeout, timeFirstByte)) is var first and > 0)
            await Fill(stream, prefix.AsMemory(first), read, readTimeout);
        else
            throw new EndOfStreamException("The peer closed the connection between frames.");

        var length = FrameCodec.ReadLength(prefix, limit);
        var frame = new byte[Math.Min(length, FirstStep)];
        for (var filled = 0; filled < length; )
        {
            if (filled == frame.Length)
            {
                var grown = (int)Math.Min(length, frame.Length * 2L);
                if (held is not null)
                    await held.Grow(grown - frame.Length, Timed(read, readTimeout));
                Array.Resize(ref frame, grown);
            }
            var end = Math.Min(frame.Length, length);
            filled += await Fill(stream, frame.AsMemory(filled, end - filled), read, readTimeout, atLeast: 1);
        }
        return frame;
    }

    /// <summary>Reads until the bytes are full, or at least so many have come.</summary>
    static async Task<int> Fill(
        Stream stream,
        Memory<byte> bytes,
        CancellationTokenSource read,
        TimeSpan readTimeout,
        int? atLeast = null
    )
    {
        var filled = 0;
        while (filled < (atLeast ?? bytes.Length))
        {
            var count = await stream.ReadAsync(bytes[filled..], Timed(read, readTimeout));
            if (count == 0)
                throw new EndOfStreamException("The peer closed the connection within a frame.");
            filled += count;
        }
        return filled;
    }

    static CancellationToken Timed(CancellationTokenSource read, TimeSpan readTimeout, bool timed = true)
    {
        if (timed)
            read.CancelAfter(readTimeout);
        else
            read.CancelAfter(Timeout.InfiniteTimeSpan);
        return read.Token;
    }
}
