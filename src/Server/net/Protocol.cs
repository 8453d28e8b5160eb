using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Halvereth.Server;

/// <summary>The server's side of an exchange: one request frame in, one reply frame out, by the header's stage.</summary>
sealed class Protocol(GameServer server, JobScheduler jobs)
{
    const int MaxRequestLength = 4 << 20;
    const int MaxInflatedLength = 8 << 20;

    /// <summary>Real time, whatever the game's clock: how long a peer may take over its whole exchange.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly World world = server.World;
    readonly Downloads downloads = new(server.World);

    /// <summary>By session, a reply that was seen not to arrive. Its request, sent again, must not run twice.</summary>
    readonly ConcurrentDictionary<string, Answered> undelivered = new();

    public async Task Serve(NetworkStream stream, CancellationToken stopping)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        deadline.CancelAfter(Patience);

        var frame = await ReadFrame(stream, deadline.Token);
        var (header, body) = Decoded(() => FrameCodec.Split(frame));
        var exchange = new Exchange(header, body, ReplyHeader(header.TextOr("c"), stream.Socket));
        var reply = FrameCodec.Frame(exchange.ReplyHeader, Answer(exchange));
        try
        {
            await stream.WriteAsync(reply, deadline.Token);

            // A client that has read the reply closes; one that had given up resets the connection.
            await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, deadline.Token);
        }
        catch (IOException) when (exchange.Answered is { } answered)
        {
            undelivered[header.Text("i")] = answered;
        }
    }

    static async Task<byte[]> ReadFrame(NetworkStream stream, CancellationToken cancel)
    {
        var prefix = new byte[FrameCodec.PrefixLength];
        await stream.ReadExactlyAsync(prefix, cancel);
        var frame = new byte[FrameCodec.ReadLength(prefix, MaxRequestLength)];
        await stream.ReadExactlyAsync(frame, cancel);
        return frame;
    }

    /// <summary>Whatever goes wrong in decoding is the sender's fault, and ends its connection.</summary>
    static T Decoded<T>(Func<T> decode)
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

    BSONObject ReplyHeader(string stage, Socket socket)
    {
        // The address by which the client came is the one known to work for it.
        var host = (socket.LocalEndPoint as IPEndPoint)?.Address ?? IPAddress.Loopback;
        if (host.IsIPv4MappedToIPv6)
            host = host.MapToIPv4();

        var header = new BSONObject
        {
            { "c", stage },
            { "xioServerURI", $"{host}@{server.Port}" },
            { "msgServerURI", server.MessagePort == 0 ? "" : $"{host}@{server.MessagePort}" },
            { "allowIPV6", host.AddressFamily == AddressFamily.InterNetworkV6 },
        };
        world.Transact(_ => world.Hooks.ReplyHeader(world, header));
        return header;
    }

    byte[] Answer(Exchange exchange) =>
        exchange.Header.TextOr("c") switch
        {
            LinkStage.Gateway => [],
            LinkStage.Handshake => Greet(exchange),
            LinkStage.Trust => StartSession(exchange),
            LinkStage.Command => RunCommand(exchange),
            _ => throw new InvalidDataException("The request names no stage."),
        };

    byte[] Greet(Exchange exchange)
    {
        var recent =
            Version.TryParse(exchange.Header.TextOr("v"), out var version)
            && version >= world.Options.MinimumClientVersion;
        exchange.ReplyHeader.SetField("sessionID", Sessions.NewId());
        exchange.ReplyHeader.SetField("xmlPubicKey", server.PublicKey);
        exchange.ReplyHeader.SetField("versionAllow", recent);
        return [];
    }

    byte[] StartSession(Exchange exchange)
    {
        var key = Decoded(() => world.Keys.Unwrap(exchange.Header.Text("r")));
        return world.Transact(_ => world.Sessions.Start(exchange.Header.TextOr("i"), key)) is null
            ? Error(exchange, "invalidSession")
            : FrameCodec.Seal(downloads.Manifest(), key);
    }

    byte[] RunCommand(Exchange exchange)
    {
        if (world.Transact(_ => world.Sessions.Find(exchange.Header.TextOr("i"))) is not { } session)
            return Error(exchange, "invalidSession");

        var body = Decoded(() => FrameCodec.Open(exchange.Body, session.Key, MaxInflatedLength));
        if (body.TextOr("serviceClass") == "ServiceGetFile")
            return Download(exchange, body.TextOr("fileName"));

        var digest = Convert.ToHexString(SHA256.HashData(exchange.Body));
        if (!undelivered.TryRemove(session.Id, out var answered) || answered.RequestDigest != digest)
        {
            jobs.RunDue();
            var text = Dispatcher.Answer(world, session, body);
            answered = new Answered(digest, FrameCodec.Encrypt(FrameCodec.Gzip(text), session.Key));
        }
        exchange.Answered = answered;
        return answered.Body;
    }

    byte[] Download(Exchange exchange, string name)
    {
        if (downloads.Find(name) is not { } file)
            return Error(exchange, "noSuchFile");
        exchange.ReplyHeader.SetField("b", true);
        exchange.ReplyHeader.SetField("fileName", name);
        return file;
    }

    static byte[] Error(Exchange exchange, string reason)
    {
        exchange.ReplyHeader.SetField("c", LinkStage.Error);
        exchange.ReplyHeader.SetField("failReason", reason);
        return [];
    }

    sealed record Answered(string RequestDigest, byte[] Body);

    sealed record Exchange(BSONObject Header, byte[] Body, BSONObject ReplyHeader)
    {
        public Answered? Answered { get; set; }
    }
}
