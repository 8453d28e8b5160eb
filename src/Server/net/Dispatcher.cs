namespace Halvereth.Server;

/// <summary>Runs a request's handler in one transaction and gives the text of its reply, whatever happens.</summary>
static class Dispatcher
{
    const int MaxDepth = 64;

    public static byte[] Answer(World world, Session session, BSONObject body)
    {
        try
        {
            // The reply is printed inside the transaction, since it may share nodes with records and tables.
            return world.Transact(_ => FrameCodec.WireText(Handle(new Request(world, session, body))));
        }
        catch (Refusal refusal)
        {
            return FrameCodec.WireText(Reply.Failed(refusal.Reason));
        }
        catch (Exception error)
        {
            world.Options.OnError(error);
            return FrameCodec.WireText(Reply.Failed(Refusal.ServiceUnavailable));
        }
    }

    static BSONObject Handle(Request request)
    {
        Refusal.Unless(IsStorable(request.Body, depth: 0));
        var (serviceClass, mode) = (request.Body.TextOr("serviceClass"), request.Body.TextOr("mode"));
        var command =
            request.World.Hooks.FindCommand(serviceClass, mode)
            ?? throw new NotSupportedException(
                $"No handler for the service class \"{serviceClass}\", mode \"{mode}\"."
            );

        request.Authenticate(command.Access);
        request.World.Sessions.Touch(request.Session);
        return command.Handle(request);
    }

    /// <summary>The text form escapes nothing, so a stray quote would reshape whichever stored tree it was put in.</summary>
    static bool IsStorable(BSONObject node, int depth) =>
        depth <= MaxDepth
        && IsSelfContained(node.str)
        && node.keys.All(IsSelfContained)
        && node.Items.All(child => IsStorable(child, depth + 1));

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
