using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Halvereth.Server;

/// <summary>One connection's request frame, and the means to answer it.</summary>
sealed class Exchange(
    NetworkStream stream,
    ConnectionLimits limits,
    BSONObject header,
    byte[] body,
    CancellationToken deadline,
    CancellationToken stopping
)
{
    const int MaxRequestLength = 4 << 20;

    /// <summary>A reply is written in pieces of this size, each within the send deadline.</summary>
    const int SendStep = 64 << 10;

    public BSONObject Header => header;

    public byte[] Body => body;

    public string Stage => header.TextOr("c");

    public string SessionId => header.TextOr("i");

    /// <summary>Ends the exchange.</summary>
    public CancellationToken Deadline => deadline;

    public string Address { get; } = Sessions.AddressOf(stream.Socket);

    /// <summary>Whom the connections' limits count the peer against.</summary>
    public IPAddress Owner { get; } =
        stream.Socket.RemoteEndPoint is IPEndPoint peer ? Addresses.Group(peer.Address) : IPAddress.None;

    public BSONObject ReplyHeader { get; } = BSONObject.obj;

    /// <summary>The same for a request and its repetitions.</summary>
    public string Digest => field ??= Convert.ToHexString(SHA256.HashData(body));

    /// <param name="held">Pays for the frame's memory until the exchange ends.</param>
    public static async Task<Exchange> Read(
        NetworkStream stream,
        ConnectionLimits limits,
        FrameBudget.Holding held,
        CancellationToken deadline,
        CancellationToken stopping
    )
    {
        using var firstFrame = CancellationTokenSource.CreateLinkedTokenSource(deadline);
        firstFrame.CancelAfter(limits.FirstFrameTimeout);
        var frame = await FrameReader.Read(
            stream,
            MaxRequestLength,
            limits.ReadTimeout,
            timeFirstByte: true,
            held,
            firstFrame.Token
        );
        // A header is counted before it is read, as a frame of nothing but members would cost a gigabyte.
        var (header, body) = Decoded(() => FrameCodec.Split(frame, FrameCodec.MaxRequestHeaderNodes));
        return new Exchange(stream, limits, header, body, deadline, stopping);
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

    /// <summary>A client resets the connection of a request that it no longer waits for.</summary>
    public void ThrowIfAbandoned()
    {
        if (stream.Socket.Poll(0, SelectMode.SelectRead))
            stream.Socket.Receive(new byte[1], SocketFlags.Peek);
    }

    readonly TaskCompletionSource written = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether a reply has begun to go out; no second may follow it.</summary>
    public bool HasReplied { get; private set; }

    /// <summary>Ends when the reply has gone out whole; never, if it fails.</summary>
    public Task Written => written.Task;

    /// <summary>Whether the peer has closed, reset or sent more, each of which ends the wait for its close at once.</summary>
    public bool PeerHasSpoken
    {
        get
        {
            try
            {
                return stream.Socket.Poll(0, SelectMode.SelectRead);
            }
            catch (ObjectDisposedException)
            {
                return true;
            }
        }
    }

    /// <summary>Ends when the client has the reply, which it shows by closing in good order, and throws otherwise.</summary>
    public async Task Send(byte[] replyBody)
    {
        HasReplied = true;
        await Write(replyBody);
        written.SetResult();
        // A newcomer may take the place of a reply left unread, which would otherwise hold its slot for the whole
        // exchange, so that sockets from many addresses that never close could hold every slot.
        Listener.Unsettle(stream);
        try
        {
            await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, deadline);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            // What has been written still goes out after the server has stopped.
            ThrowIfAbandoned();
        }
    }

    /// <summary>
    /// The frame, its body written as it is rather than copied after the header. Each piece must go out within the
    /// send deadline, so that a peer that stops reading holds neither the reply nor its connection for long.
    /// </summary>
    async Task Write(byte[] replyBody)
    {
        var text = FrameCodec.WireText(ReplyHeader);
        var length = text.Length + FrameCodec.Delimiter.Length + replyBody.Length;
        byte[] head = [.. FrameCodec.Prefix(length), .. text, .. FrameCodec.Delimiter];
        using var sending = CancellationTokenSource.CreateLinkedTokenSource(deadline);
        sending.CancelAfter(limits.SendTimeout);
        if (replyBody.Length <= SendStep)
        {
            await stream.WriteAsync((byte[])[.. head, .. replyBody], sending.Token);
            return;
        }
        await stream.WriteAsync(head, sending.Token);
        for (var sent = 0; sent < replyBody.Length; sent += SendStep)
        {
            sending.CancelAfter(limits.SendTimeout);
            await stream.WriteAsync(
                replyBody.AsMemory(sent, Math.Min(SendStep, replyBody.Length - sent)),
                sending.Token
            );
        }
    }

    /// <summary>A reply without a body, which makes the client send the request again.</summary>
    public Task SendError(string reason)
    {
        ReplyHeader.SetField("c", LinkStage.Error);
        ReplyHeader.SetField("failReason", reason);
        return Send([]);
    }
}
