using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Halvereth.Server;

/// <summary>The server's side of the link: one request frame in, one reply frame out, by the header's stage.</summary>
sealed class Protocol(GameServer server, JobScheduler jobs)
{
    const int MaxInflatedLength = 8 << 20;

    readonly World world = server.World;
    readonly Downloads downloads = new(server.World);
    readonly DeliveryOrder order = new();
    readonly FrameBudget frames = new(server.Options.Connections.BufferedRequestBytes);

    public async Task Serve(NetworkStream stream, CancellationToken stopping)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        deadline.CancelAfter(world.Options.ExchangeTimeout);

        using var held = frames.Hold();
        var exchange = await Exchange.Read(stream, world.Options.Connections, held, deadline.Token, stopping);
        Listener.Settle(stream);
        FillReplyHeader(exchange, stream.Socket);
        await (
            exchange.Stage switch
            {
                LinkStage.Gateway => exchange.Send([]),
                LinkStage.Handshake => Greet(exchange),
                LinkStage.Trust => StartSession(exchange),
                LinkStage.Command => ServeCommand(exchange),
                _ => throw new InvalidDataException("The request names no stage."),
            }
        );
    }

    void FillReplyHeader(Exchange exchange, Socket socket)
    {
        // The address by which the client came is the one known to work for it.
        var host = (socket.LocalEndPoint as IPEndPoint)?.Address ?? IPAddress.Loopback;
        if (host.IsIPv4MappedToIPv6)
            host = host.MapToIPv4();

        var header = exchange.ReplyHeader;
        header.SetField("c", exchange.Stage);
        header.SetField("xioServerURI", $"{host}@{server.Port}");
        header.SetField("msgServerURI", server.MessagePort == 0 ? "" : $"{host}@{server.MessagePort}");
        header.SetField("allowIPV6", host.AddressFamily == AddressFamily.InterNetworkV6);
        world.Transact(_ => world.Hooks.ReplyHeader(world, header));
    }

    Task Greet(Exchange exchange)
    {
        var recent =
            int.TryParse(exchange.Header.TextOr("v"), out var version) && version >= world.Options.MinimumClientVersion;
        exchange.ReplyHeader.SetField("sessionID", Sessions.NewId());
        exchange.ReplyHeader.SetField("xmlPubicKey", server.PublicKey);
        exchange.ReplyHeader.SetField("versionAllow", recent);
        return exchange.Send([]);
    }

    Task StartSession(Exchange exchange)
    {
        var key = Exchange.Decoded(() => world.Keys.Unwrap(exchange.Header.Text("r")));
        return world.Transact(_ => world.Sessions.Start(exchange.SessionId, key)) is null
            ? exchange.SendError("invalidSession")
            : exchange.Send(FrameCodec.Seal(downloads.Manifest(), key));
    }

    Task ServeCommand(Exchange exchange)
    {
        if (FindSession(exchange) is not { } session)
            return exchange.SendError("invalidSession");

        // Mend: a body is counted before it is read, as a few kilobytes that inflate to millions of members would take
        // gigabytes; it is bounded as a reply is.
        var body = Exchange.Decoded(() =>
            FrameCodec.Open(exchange.Body, session.Key, MaxInflatedLength, FrameCodec.MaxReplyNodes)
        );
        if (body.TextOr("serviceClass") == "ServiceGetFile")
            return Download(exchange, body.TextOr("fileName"));

        return order.Run(session.Id, () => RunAndDeliver(exchange, session, body));
    }

    async Task RunAndDeliver(Exchange exchange, Session session, BSONObject body)
    {
        jobs.RunDue();

        // The session is read again because the request before this one may have signed it in.
        session = FindSession(exchange) ?? session;

        // Its client has given up, and the request that it sent instead may have been answered already.
        exchange.ThrowIfAbandoned();

        var digest = Convert.ToHexString(SHA256.HashData(exchange.Body));
        await exchange.Send(await Dispatcher.Answer(world, session, digest, body));
        world.Transact(_ => world.UndeliveredReplies.Forget(session));
    }

    Session? FindSession(Exchange exchange) =>
        world.Transact(_ => world.Sessions.Find(exchange.SessionId)) is { } session
            ? session with
            {
                Address = exchange.Address,
            }
            : null;

    Task Download(Exchange exchange, string name)
    {
        if (downloads.Find(name) is not { } file)
            return exchange.SendError("noSuchFile");
        exchange.ReplyHeader.SetField("b", true);
        exchange.ReplyHeader.SetField("fileName", name);
        return exchange.Send(file);
    }
}
