using System.Net.Sockets;
using System.Threading.Channels;

namespace Halvereth.Server;

/// <summary>One client of the message server. Sending to it never waits: a reader that falls too far behind is dropped.</summary>
sealed class ChatConnection(NetworkStream stream)
{
    const int MaxRequestLength = 8 << 10;
    const int MaxUnsentFrames = 256;

    /// <summary>Real time, and several of a client's heartbeats.</summary>
    static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(3);

    readonly Channel<byte[]> unsent = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    readonly TaskCompletionSource overflowed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Address { get; } = Sessions.AddressOf(stream.Socket);

    /// <summary>The player of the first command. Like <see cref="Channels"/>, it is used inside transactions only.</summary>
    public string? PlayerId { get; set; }

    public HashSet<string> Channels { get; } = [];

    public void Send(byte[] frame)
    {
        if (!unsent.Writer.TryWrite(frame))
            overflowed.TrySetResult();
    }

    /// <summary>Hands over each message in turn, until either direction fails.</summary>
    public async Task Run(Action<BSONObject> handle, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        Task[] directions = [ReadAll(handle, ending), WriteAll(ending.Token)];
        await Task.WhenAny([.. directions, overflowed.Task]);
        await ending.CancelAsync();
        await Task.WhenAll(directions);
    }

    async Task ReadAll(Action<BSONObject> handle, CancellationTokenSource ending)
    {
        // So that a client that never pauses does not keep the writing from starting.
        await Task.Yield();
        while (true)
        {
            ending.CancelAfter(LongestSilence);
            var body = await Exchange.ReadFrame(stream, MaxRequestLength, ending.Token);
            handle(Exchange.Decoded(() => ChatProtocol.decode(body, MaxRequestLength)));
        }
    }

    async Task WriteAll(CancellationToken ending)
    {
        await foreach (var frame in unsent.Reader.ReadAllAsync(ending))
            await stream.WriteAsync(frame, ending);
    }
}
