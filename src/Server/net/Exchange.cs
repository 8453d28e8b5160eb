using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>One connection's request frame, and the means to answer it.</summary>
sealed class Exchange(NetworkStream stream, BSONObject header, byte[] body, CancellationToken deadline)
{
    const int MaxRequestLength = 4 << 20;
    static readonly TimeSpan ResetWindow = TimeSpan.FromSeconds(2);

    public BSONObject Header => header;

    public byte[] Body => body;

    public string Stage => header.TextOr("c");

    public string SessionId => header.TextOr("i");

    public BSONObject ReplyHeader { get; } = BSONObject.obj;

    public static async Task<Exchange> Read(NetworkStream stream, CancellationToken deadline)
    {
        var prefix = new byte[FrameCodec.PrefixLength];
        await stream.ReadExactlyAsync(prefix, deadline);
        var frame = new byte[FrameCodec.ReadLength(prefix, MaxRequestLength)];
        await stream.ReadExactlyAsync(frame, deadline);
        var (header, body) = Decoded(() => FrameCodec.Split(frame));
        return new Exchange(stream, header, body, deadline);
    }

    /// <summary>Whatever goes wrong in decoding is the sender's fault, and ends its connection.</summary>
    public static T Decoded<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception error)
        {
            throw new InvalidDataException("The request cannot be read.", error);
        }
    }

    /// <summary>False when the reply was seen not to arrive.</summary>
    public async Task<bool> Send(byte[] replyBody)
    {
        try
        {
            await stream.WriteAsync(FrameCodec.Frame(ReplyHeader, replyBody), deadline);
            await AwaitClose();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A reply without a body, which makes the client send the request again.</summary>
    public Task SendError(string reason)
    {
        ReplyHeader.SetField("c", LinkStage.Error);
        ReplyHeader.SetField("failReason", reason);
        return Send([]);
    }

    /// <summary>A client that has read the reply closes; one that had given up resets the connection, which throws.</summary>
    async Task AwaitClose()
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(deadline);
        wait.CancelAfter(ResetWindow);
        try
        {
            await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, wait.Token);
        }
        catch (OperationCanceledException)
        {
            // The client is merely slow to close.
        }
    }
}
