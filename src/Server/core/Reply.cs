namespace Halvereth.Server;

/// <summary>The two forms of a reply's body.</summary>
public static class Reply
{
    /// <summary>"success", followed by the members of <paramref name="fields"/>.</summary>
    public static BSONObject Success(BSONObject? fields = null)
    {
        var reply = new BSONObject { { "request", "success" } };
        foreach (var (key, value) in fields?.Members ?? [])
            reply.SetField(key, value);
        return reply;
    }

    /// <summary>Returning this keeps the request's changes; throwing a <see cref="Refusal"/> undoes them.</summary>
    public static BSONObject Failed(string reason) => new() { { "request", "failed" }, { "failReason", reason } };
}

/// <summary>Ends a request: its changes are undone and the client is told the reason.</summary>
/// <param name="detail">What was wrong, for whoever hears of the refusal on the server. It is not sent.</param>
public sealed class Refusal(string reason, string? detail = null) : Exception(detail ?? reason)
{
    // The reasons for which the client has a text of its own.
    public const string AuthenticationFailed = "authenticationFailed";
    public const string VerificationFailed = "verificationFailed";
    public const string ServiceUnavailable = "serviceUnavailable";
    public const string UsernameTaken = "usernameTaken";
    public const string AlreadyBind = "alreadyBind";
    public const string MultiLogin = "multiLogin";

    public string Reason { get; } = reason;

    public static void Unless(
        [System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool allowed,
        string reason = VerificationFailed
    )
    {
        if (!allowed)
            throw new Refusal(reason);
    }
}
