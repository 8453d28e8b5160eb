namespace Halvereth.Server;

/// <summary>One request, inside its transaction: what was asked, by whom, and the world to answer it from.</summary>
public sealed class Request
{
    Player? player;

    internal Request(World world, Session session, BSONObject body) => (World, Session, Body) = (world, session, body);

    public World World { get; }

    public BSONObject Body { get; }

    /// <summary>The sender, whose password has been checked.</summary>
    public Player Player => player ?? throw new InvalidOperationException("This request has no player.");

    /// <inheritdoc cref="World.Now"/>
    public long Now => World.Now;

    public Random Random => World.Random;

    public Tables Tables => World.Tables;

    public Players Players => World.Players;

    /// <summary>False once the account has been taken over by a client elsewhere.</summary>
    public bool IsActiveSession => World.Credentials.ActiveSession(Player) == Session.Id;

    internal Session Session { get; }

    /// <summary>
    /// A whole number that the command takes. A fraction, or one of the words that stand for no number, is read as
    /// a number that it is not, so the request is refused as malformed.
    /// </summary>
    public long Whole(string key) =>
        Body.GetField(key) is { IsNumber: true, useInt: true } number
            ? number.n
            : throw new Refusal(Refusal.VerificationFailed);

    /// <summary>Makes the sender's client the one that plays this account.</summary>
    public void TakeOverAccount() => World.Credentials.SetActiveSession(Player, Session);

    internal void Authenticate(Access access)
    {
        if (access == Access.Anyone)
            return;

        var named = Players.Find(Body.TextOr("uuid")) ?? throw new Refusal(Refusal.AuthenticationFailed);
        var proven =
            access == Access.Session
                ? Session.PlayerId == named.Uuid
                : World.Credentials.Verify(named, Body.TextOr("password"), Session);
        Refusal.Unless(proven, Refusal.AuthenticationFailed);
        SignIn(named);
    }

    internal void SignIn(Player proven)
    {
        player = proven;
        if (Session.PlayerId != proven.Uuid)
            World.Sessions.Bind(Session, proven);
    }
}
