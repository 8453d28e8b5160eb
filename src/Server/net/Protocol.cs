using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>The server's side of the link: one request frame in, one reply frame out, by the header's stage.</summary>
sealed class Protocol(GameServer server, JobScheduler jobs)
{
    readonly World world = server.World;
    readonly WorldGate gate = server.Gate;
    readonly Downloads downloads = new(server.World);
    readonly DeliveryOrder order = new(server.Options.OnWaitingForTurn);
    readonly Repetitions repetitions = new();
    readonly FrameBudget frames = new(server.Options.Connections.BufferedRequestBytes);
    readonly FrameBudget trees = new(server.Options.Connections.BufferedRequestTreeBytes);

    public async Task Serve(NetworkStream stream, CancellationToken stopping)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        deadline.CancelAfter(world.Options.ExchangeTimeout);

        using var held = frames.Hold();
        var exchange = await Exchange.Read(stream, world.Options.Connections, held, deadline.Token, stopping);
        Listener.Settle(stream);
        FillReplyHeader(exchange, stream.Socket);
        try
        {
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
        catch (Exception error) when (FullDisk.Is(error) && !exchange.HasReplied)
        {
            // Its transaction is undone, and its client asks again: a refusal that it took for final could lose a
            // purchase that it has paid for already.
            world.FullDisk.Report(error);
            await exchange.SendError(FullDisk.Reason);
        }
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
        // The hooks read no store, so no stage waits for the world's lock for them: those that need no key take none.
        world.Hooks.ReplyHeader(world, header);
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

    async Task StartSession(Exchange exchange)
    {
        var key = await Exchange.Decoded(() =>
            world.Keys.Unwrap(exchange.Header.Text("r"), exchange.Owner, exchange.Deadline)
        );
        await (
            await gate.Transact(_ => world.Sessions.Start(exchange.SessionId, key, exchange.Address), exchange.Deadline)
                is null
                ? exchange.SendError("invalidSession")
                : exchange.Send(FrameCodec.Seal(downloads.Manifest(), key))
        );
    }

    async Task ServeCommand(Exchange exchange)
    {
        if (await FindSession(exchange) is not { } session)
        {
            await exchange.SendError("invalidSession");
            return;
        }

        // Holding no turn: a copy in doubt is waited for no longer than its reply's writing.
        await repetitions.Run(session.Id + exchange.Digest, exchange, () => ServeCommand(exchange, session));
    }

    async Task ServeCommand(Exchange exchange, Session session)
    {
        // A body is counted as it inflates, and its memory drawn on a budget of its own, as a few kilobytes that
        // inflate to millions of members would take gigabytes, and many bodies within the bounds would too.
        var body = RequestTree.Weigh(exchange.Body, session.Key);
        if (!body.NeedsBudget)
        {
            var request = await RequestTree.Open(body, trees, exchange.Deadline);
            if (IsDownload(request))
                await Download(exchange, request);
            else
                await Deliver(exchange, session, await order.Run(session.Id, () => Answer(exchange, session, request)));
            return;
        }

        // A body that draws on the budget takes it only in its session's turn: waiting with it for the requests before
        // it, a few bodies of one session could hold all of it while their first reply goes unread.
        byte[]? reply = null;
        await order.Run(
            session.Id,
            async () =>
            {
                var request = await RequestTree.Open(body, trees, exchange.Deadline);
                if (IsDownload(request))
                    await Download(exchange, request);
                else
                    reply = await Answer(exchange, session, request);
            }
        );
        if (reply is not null)
            await Deliver(exchange, session, reply);
    }

    static bool IsDownload(RequestTree request) => request.Tree.TextOr("serviceClass") == "ServiceGetFile";

    /// <summary>
    /// The reply, in the session's turn. Its writing waits for no turn: a peer that never reads it, or never closes,
    /// such as one that sends a captured frame again, holds up no request of the session after it.
    /// </summary>
    async Task<byte[]> Answer(Exchange exchange, Session session, RequestTree request)
    {
        // The body's memory is given back before the client takes its time to read the reply.
        using (request)
        {
            jobs.RunDue();

            // The session is read again because the request before this one may have signed it in.
            session = await FindSession(exchange) ?? session;

            // Its client has given up, and the request that it sent instead may have been answered already.
            exchange.ThrowIfAbandoned();

            return await Dispatcher.Answer(gate, world, session, exchange.Digest, request.Tree, exchange.Deadline);
        }
    }

    async Task Deliver(Exchange exchange, Session session, byte[] reply)
    {
        await exchange.Send(reply);
        try
        {
            // Even as the server stops: a reply delivered but still kept would answer the same request after the restart.
            await gate.Transact(_ => world.UndeliveredReplies.Forget(session, exchange.Digest));
        }
        catch (Exception error) when (FullDisk.Is(error))
        {
            // Kept, it gives way to the session's next reply.
            world.FullDisk.Report(error);
        }
    }

    async Task<Session?> FindSession(Exchange exchange) =>
        await gate.Transact(_ => world.Sessions.Find(exchange.SessionId), exchange.Deadline) is { } session
            ? session with
            {
                Address = exchange.Address,
            }
            : null;

    Task Download(Exchange exchange, RequestTree request)
    {
        var name = request.Tree.TextOr("fileName");
        request.Dispose();
        if (downloads.Find(name) is not { } file)
            return exchange.SendError("noSuchFile");
        exchange.ReplyHeader.SetField("b", true);
        exchange.ReplyHeader.SetField("fileName", name);
        return exchange.Send(file);
    }
}
