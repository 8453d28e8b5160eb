/*
 * Checks how a length-prefixed frame is read from a slow stream and how its memory is counted
 * against a shared budget. Trickle plays the peer: it hands out small pieces, signals Exhausted
 * once all are taken, and then stalls until the read is cancelled. The first two tests go through
 * Read, with Claimed as the length limit, and the last one drives the budget's holdings directly.
 */
namespace Halvereth.Tests;

public sealed class FrameReaderTests
{
    const int Claimed = 4 << 20;

    /// <summary>Gives its bytes a piece at a time, and then nothing, as a peer that has stopped sending does.</summary>
    sealed class Trickle(byte[] bytes) : Stream
    {
        const int Piece = 1000;
        int position;

        public TaskCompletionSource Exhausted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            // Returning 0 would mean the end of the stream, so a silent peer is played by a wait
            // that only the token ends.
            if (position == bytes.Length)
            {
                Exhausted.TrySetResult();
                await Task.Delay(Timeout.Infinite, cancel);
            }
            var count = Math.Min(Math.Min(buffer.Length, Piece), bytes.Length - position);
            bytes.AsMemory(position, count).CopyTo(buffer);
            position += count;
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => bytes.Length;
        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    static Task<byte[]> Read(
        Stream stream,
        FrameBudget.Holding? held,
        CancellationToken cancel,
        TimeSpan? readTimeout = null
    ) => FrameReader.Read(stream, Claimed, readTimeout ?? Patience.Limit, timeFirstByte: true, held, cancel);

    [Theory]
    [InlineData(100)]
    [InlineData(FrameReader.FirstStep + 1)]
    [InlineData(300_000)]
    public async Task A_claimed_length_costs_no_more_than_twice_what_has_come(int sent)
    {
        // The prefix promises 4 MiB while only the sent bytes follow, so memory taken on the
        // promise alone would show in the budget.
        var stream = new Trickle([.. FrameCodec.Prefix(Claimed), .. new byte[sent]]);
        var budget = new FrameBudget(64 << 20);
        using var cancel = new CancellationTokenSource();
        Task<byte[]> reading;
        using (var held = budget.Hold())
        {
            reading = Read(stream, held, cancel.Token);
            await stream.Exhausted.Task.WaitAsync(Patience.Limit);

            // The first step is not charged to the budget, so it is added here. With 300,000 bytes
            // sent, the total must lie between 300,000 and 600,000.
            Assert.InRange(budget.Used + FrameReader.FirstStep, sent, Math.Max(2L * sent, FrameReader.FirstStep));
            // The read has to end before the holding is disposed, since it still grows that
            // holding.
            cancel.Cancel();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => reading);
        }
        Assert.Equal(0, budget.Used);
    }

    [Fact]
    public async Task A_whole_frame_is_read_across_pieces_and_a_stalled_one_times_out()
    {
        // The values repeat every 256 bytes and the pieces hold up to 1000, so a lost or swapped
        // piece would shift the pattern and fail the comparison.
        var body = Enumerable.Range(0, 70_000).Select(index => (byte)index).ToArray();
        var whole = await Read(new Trickle([.. FrameCodec.Prefix(body.Length), .. body]), null, default);
        Assert.Equal(body, whole);

        var stalled = new Trickle([.. FrameCodec.Prefix(body.Length), .. body[..500]]);
        // No token is passed that could be cancelled, so only the 50 ms read timeout can end this.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            Read(stalled, null, default, TimeSpan.FromMilliseconds(50))
        );
        // One byte over the limit is refused from the prefix alone, as no body follows.
        await Assert.ThrowsAsync<InvalidDataException>(() =>
            Read(new Trickle([.. FrameCodec.Prefix(Claimed + 1)]), null, default)
        );
    }

    [Fact]
    public async Task A_frame_beyond_the_budget_waits_for_another_to_end()
    {
        var budget = new FrameBudget(64 << 10);
        var first = budget.Hold();
        await first.Grow(48 << 10, default);
        using var second = budget.Hold();

        // 48 KiB are held and 32 more would make 80 of 64, so this waits until the first holding
        // is given back.
        var waiting = second.Grow(32 << 10, default);
        Assert.False(waiting.IsCompleted);
        first.Dispose();
        await waiting.WaitAsync(Patience.Limit);
        Assert.Equal(32 << 10, budget.Used);

        // Alone, a frame may take more than the whole budget, also step by step, or no request that the frame limit
        // allows could come.
        using var third = budget.Hold();
        // This leaves the third holding alone. The using disposes the second again at the end, so
        // a holding must bear being disposed twice.
        second.Dispose();
        await third.Grow(128 << 10, default).WaitAsync(Patience.Limit);
        await third.Grow(64 << 10, default).WaitAsync(Patience.Limit);

        using var cancel = new CancellationTokenSource();
        using var fourth = budget.Hold();
        // The third now holds 192 KiB of 64, so even one byte has to wait, and a cancelled wait
        // must end with an exception.
        var cancelled = fourth.Grow(1, cancel.Token);
        cancel.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
    }
}
