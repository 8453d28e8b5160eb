namespace Halvereth.Game;

/// <summary>
/// Holds each command's encoder (its name and "EncodeRequest") and reply handler (its name and "Succeeded"), which
/// <see cref="CommandTable"/> joins to the command; a reply without a handler is dropped. Both run on an I/O thread, the
/// encoder anew at every attempt.
/// </summary>
public sealed partial class SocketCallbackHandler(DataEngine i, RemoteDatabaseX r)
{
    const string ServerName = "HalverethGeneric";

    /// <summary>The game-rules component, whose data the encoders read.</summary>
    public readonly DataEngine i = i;

    /// <summary>A reply that lacks the body its handler reads fails the attempt, and the command is sent again.</summary>
    internal static BSONObject required(BSONObject? reply) =>
        reply is { IsObject: true } ? reply : throw new InvalidDataException("The server's reply has no body.");

    /// <summary>Begins a body that names its service, after the fields of <paramref name="first"/>.</summary>
    RequestBody service(string serviceClass, BSONObject? first = null) =>
        bareService(serviceClass, first).with("serverName", ServerName);

    RequestBody bareService(string serviceClass, BSONObject? first = null) =>
        new RequestBody(i, first ?? BSONObject.obj).with("serviceClass", serviceClass);

    /// <summary>Leaves the reply for the command's callback, under the callback's name.</summary>
    void handTo(LinkCommand command, BSONObject? reply)
    {
        var callback =
            command.callback ?? throw new InvalidOperationException($"The reply to '{command.name}' has no callback.");
        var result = required(reply);
        result.SetField("cmd", callback.name);
        r.nonBlockingResults.Add(result);
    }
}
