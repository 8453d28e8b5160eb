using System.Net.Sockets;
using System.Threading.Channels;

namespace Halvereth.Server;

/// <summary>One client of the message server. Sending to it never waits: a reader that falls too far behind is dropped.</summary>
sealed class ChatConnection(NetworkStream stream, ConnectionLimits limits)
{
    /// <summary>A connection's commands, which beyond this allowance close it.</summary>
    public Allowance Commands { get; } = new(limits.ChatCommandsAtOnce, limits.ChatCommandInterval);

    const int MaxRequestLength = 8 << 10;
    const int MaxUnsentFrames = 256;
    const int MostBytesAtOnce = 64 << 10;

    /// <summary>Real time, and several of a client's heartbeats.</summary>
    static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(3);

    readonly Channel<Lazy<byte[]>> unsent = Channel.CreateBounded<Lazy<byte[]>>(MaxUnsentFrames);
    readonly TaskCompletionSource overflowed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource joined = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Address { get; } = Sessions.AddressOf(stream.Socket);

    /// <summary>The player of the first command. Like <see cref="Groups"/>, it is set inside transactions only.</summary>
    public string? PlayerId
    {
        get;
        set
        {
            field = value;
            Listener.Settle(stream);
            joined.TrySetResult();
        }
    }

    /// <summary>
    /// The keys of the groups subscribed to, each a channel and its group id, with the number of the group's lines that
    /// the history sent to it held.
    /// </summary>
    public Dictionary<string, long> Groups { get; } = [];

    /// <summary>Queues a frame, which may be encoded only when it is written, and may be shared by many connections.</summary>
    public void Send(Lazy<byte[]> frame)
    {
        if (!unsent.Writer.TryWrite(frame))
            overflowed.TrySetResult();
    }

    /// <summary>
    /// Hands over each message in turn, until either direction fails, or the connection has not shown whose it is in
    /// time: until then its heartbeats keep nothing alive.
    /// </summary>
    public async Task Run(Func<BSONObject, CancellationToken, Task> handle, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        Task[] directions = [ReadAll(handle, ending), WriteAll(ending.Token)];
        await Task.WhenAny([.. directions, overflowed.Task, StrangerTimedOut(ending.Token)]);
        await ending.CancelAsync();
        await Task.WhenAll(directions);
    }

    /// <summary>Ends when the connection has not joined in time; cancelled when it has.</summary>
    async Task StrangerTimedOut(CancellationToken ending)
    {
        var waited = Task.Delay(limits.JoinTimeout, ending);
        if (await Task.WhenAny(joined.Task, waited) == joined.Task)
            await Task.Delay(Timeout.Infinite, ending);
    }

    async Task ReadAll(Func<BSONObject, CancellationToken, Task> handle, CancellationTokenSource ending)
    {
        // So that a client that never pauses does not keep the writing from starting.
        await Task.Yield();
        while (true)
        {
            ending.CancelAfter(LongestSilence);
            var body = await FrameReader.Read(
                stream,
                MaxRequestLength,
                limits.ReadTimeout,
                timeFirstByte: false,
                held: null,
                ending.Token
            );
            await handle(Exchange.Decoded(() => ChatProtocol.decode(body, MaxRequestLength)), ending.Token);
        }
    }

    /// <summary>The frames that wait go out in one write, as a busy channel's lines are passed on by the dozen.</summary>
    async Task WriteAll(CancellationToken ending)
    {
        var waiting = new List<byte[]>();
        while (await unsent.Reader.WaitToReadAsync(ending))
        {
            waiting.Clear();
            var length = 0;
            while (length < MostBytesAtOnce && unsent.Reader.TryRead(out var frame))
            {
                waiting.Add(frame.Value);
                length += frame.Value.Length;
            }
            await stream.WriteAsync(waiting.Count == 1 ? waiting[0] : Joined(waiting, length), ending);
        }
    }

    static byte[] Joined(List<byte[]> frames, int length)
    {
        var joined = new byte[length];
        var at = 0;
        foreach (var frame in frames)
        {
            frame.CopyTo(joined, at);
            at += frame.Length;
        }
        return joined;
    }
}
