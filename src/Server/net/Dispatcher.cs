using System.Data.Common;

namespace Halvereth.Server;

/// <summary>Runs a request's handler in one transaction and gives its enciphered reply, unless the database fails.</summary>
static class Dispatcher
{
    const int MaxDepth = 64;

    /// <summary>A request hashes a password or two, and only a password changed meanwhile makes it hash again.</summary>
    const int MaxRuns = 5;

    /// <param name="digest">The same for a request and its repetitions.</param>
    /// <param name="gate">Through which the transaction waits for the world's lock.</param>
    public static async Task<byte[]> Answer(
        WorldGate gate,
        World world,
        Session session,
        string digest,
        BSONObject body,
        CancellationToken deadline
    )
    {
        var hashes = new RequestHashes();
        try
        {
            // Outside the world's lock, since a body of many members takes a while to walk.
            Refusal.Unless(IsStorable(body, depth: 0));
            for (var run = 1; ; run++)
            {
                try
                {
                    return await gate.Transact(
                        _ =>
                            world.Credentials.Using(
                                hashes,
                                () =>
                                    world.UndeliveredReplies.Find(session, digest)
                                    ?? Handle(new Request(world, session, body), digest)
                            ),
                        deadline
                    );
                }
                catch (HashNeeded needed) when (run < MaxRuns)
                {
                    // Outside the world's lock.
                    await world.HashPool.Work(needed.Job, hashes);
                }
            }
        }
        catch (Refusal refusal)
        {
            world.Options.OnRefusal?.Invoke(body.TextOr("serviceClass"), refusal);
            return FrameCodec.Seal(Reply.Failed(refusal.Reason), session.Key);
        }
        // A refusal would be final, and the client may have paid already. Left without a reply, it asks again.
        catch (Exception error) when (error is not DbException and not OperationCanceledException)
        {
            world.Options.OnError(error);
            return FrameCodec.Seal(Reply.Failed(Refusal.ServiceUnavailable), session.Key);
        }
    }

    static byte[] Handle(Request request, string digest)
    {
        var (serviceClass, mode) = (request.Body.TextOr("serviceClass"), request.Body.TextOr("mode"));
        var command =
            request.World.Hooks.FindCommand(serviceClass, mode)
            ?? throw new NotSupportedException(
                $"No handler for the service class \"{serviceClass}\", mode \"{mode}\"."
            );

        request.Authenticate(command.Access);
        request.World.Sessions.Touch(request.Session);

        // The reply is printed inside the transaction, since it may share nodes with records and tables.
        var reply = FrameCodec.Seal(command.Handle(request), request.Session.Key);

        // The account commands are safe to repeat, and their replies hold the password, which must not be stored.
        if (command.Access == Access.Password)
            request.World.UndeliveredReplies.Keep(request.Session, digest, reply);
        return reply;
    }

    /// <summary>The text form escapes nothing, so a stray quote would reshape whichever stored tree it was put in.</summary>
    // Over the snapshots themselves: a first heartbeat carries every section, and walked through the queries of
    // members and items its thousands of nodes took 3 to 4 ms of a reply that start-up waits for.
    static bool IsStorable(BSONObject node, int depth)
    {
        if (depth > MaxDepth || !IsSelfContained(node.str))
            return false;
        foreach (var key in node.keys)
            if (!IsSelfContained(key))
                return false;
        foreach (var child in node.list)
            if (child is not null && !IsStorable(child, depth + 1))
                return false;
        return true;
    }

    static bool IsSelfContained(string text)
    {
        var escaped = false;
        foreach (var letter in text)
        {
            // Tabs and line feeds are dropped on the wire, which would leave the backslash to the next letter.
            if (escaped ? letter is '\t' or '\n' : letter == '"')
                return false;
            escaped = !escaped && letter == '\\';
        }
        return !escaped;
    }

    [Command("ServiceTunnelTest", Access = Access.Anyone)]
    static BSONObject TunnelTest(Request request) => Reply.Success();
}
