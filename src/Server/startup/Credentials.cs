using System.Text;

namespace Halvereth.Server;

/// <summary>The secrets of real players, kept apart from their records: password hash, permanent key, active session.</summary>
sealed class Credentials(World world)
{
    const int MaxRemembered = 10_000;

    /// <summary>The addresses at which each account last logged in that are kept, for <see cref="Verify"/>.</summary>
    const int KnownAddresses = 8;

    /// <summary>Spares a session the slow hash once it has shown a password: see <see cref="Proof"/>.</summary>
    readonly HashSet<string> proven = [];

    /// <summary>What an unknown name is checked against, so that it takes as long as a known one.</summary>
    readonly string decoy = PasswordHash.Decoy(world.Options.PasswordIterations);

    /// <summary>The hashes worked out for the request in hand. Nothing is hashed inside a transaction.</summary>
    RequestHashes? hashed;

    /// <summary>Runs a request's work with what has been hashed for it so far.</summary>
    /// <exception cref="HashNeeded">Another hash is needed first.</exception>
    public T Using<T>(RequestHashes hashes, Func<T> work)
    {
        (hashed = hashes).Rewind();
        try
        {
            return work();
        }
        finally
        {
            hashed = null;
        }
    }

    /// <summary>The same ids each time that a request runs again.</summary>
    public Guid NewId(Func<Guid> fresh) => hashed is { } hashes ? hashes.NewId(fresh) : fresh();

    public void Create(Player player, string password, string permKey, Session session)
    {
        var hash = Hash(player, password, session, returning: false);
        world.Sql.Execute($"INSERT INTO accounts VALUES ({player.Uuid}, {hash}, {Protect(permKey)}, {session.Id})");
        RememberAddress(player, session);
    }

    public bool Verify(Player player, string password, Session session)
    {
        if (world.Sql.Text($"SELECT password_hash FROM accounts WHERE uuid = {player.Uuid}") is not { } hash)
            return false;

        var proof = Proof(player, password, hash, session);
        if (proven.Contains(proof))
            return true;

        // Strangers guessing at an account, or at its address, do not hold up a client that has shown its password.
        // Nor do they hold up its owner at home: a login from an address at which the account has logged in before
        // is spaced out with that address's own failures rather than with the whole account's.
        var origin = Origin.Of(session);
        var returning = session.PlayerId == player.Uuid || IsKnownAt(player, origin);
        IReadOnlyList<string> guards =
            session.PlayerId == player.Uuid ? ["session " + session.Id]
            : returning ? [AddressGuard(session), $"{AccountGuard(player.Name)} at {origin}"]
            : [AddressGuard(session), AccountGuard(player.Name)];
        if (!Checked(password, hash, guards, returning, ofAccount: true))
            return false;
        Remember(proof);
        RememberAddress(player, session);
        return true;
    }

    /// <summary>Takes as long as <see cref="Verify"/>, so that a stranger cannot tell which names are taken.</summary>
    public void VerifyUnknown(string name, string password, Session session) =>
        Checked(password, decoy, [AddressGuard(session), AccountGuard(name)], returning: false);

    /// <summary>
    /// The session that changes it may go on using <paramref name="former"/>, since its client sends what it has
    /// queued before it takes in the reply.
    /// </summary>
    public void ChangePassword(Player player, string former, string password, Session session)
    {
        var formerWasRight = Verify(player, former, session);
        var hash = Hash(player, password, session, returning: session.PlayerId == player.Uuid);
        if (formerWasRight)
            Remember(Proof(player, former, hash, session));
        world.Sql.Execute($"UPDATE accounts SET password_hash = {hash} WHERE uuid = {player.Uuid}");
    }

    /// <summary>Null when it was stored under a key pair that the server no longer has.</summary>
    public string? PermKey(Player player) =>
        world.Sql.Text($"SELECT perm_key FROM accounts WHERE uuid = {player.Uuid}") is { } stored
        && world.Keys.Unprotect(stored) is { } key
            ? Encoding.Latin1.GetString(key)
            : null;

    /// <summary>Section files written under the former key no longer load, which makes their client log in.</summary>
    public string RenewPermKey(Player player)
    {
        var key = WireKeys.randomKey();
        world.Sql.Execute($"UPDATE accounts SET perm_key = {Protect(key)} WHERE uuid = {player.Uuid}");
        return key;
    }

    public string? ActiveSession(Player player) =>
        world.Sql.Text($"SELECT active_session FROM accounts WHERE uuid = {player.Uuid}");

    public void SetActiveSession(Player player, Session session) =>
        world.Sql.Execute($"UPDATE accounts SET active_session = {session.Id} WHERE uuid = {player.Uuid}");

    /// <summary>A guest's password can be worked out again, so that a repeated request gets the same reply.</summary>
    public string GuestPassword(Player guest) =>
        Convert.ToHexStringLower(world.Keys.Derive("guest " + guest.Uuid)[..16]);

    /// <summary>Whether anybody has an account in the world, read before the world is made.</summary>
    internal static bool HoldsAccounts(Sql sql) => sql.HoldsRows("accounts");

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world) =>
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS accounts (
                uuid TEXT PRIMARY KEY, password_hash TEXT NOT NULL, perm_key TEXT NOT NULL, active_session TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS account_addresses (
                uuid TEXT NOT NULL, address TEXT NOT NULL, last_login INTEGER NOT NULL, PRIMARY KEY (uuid, address))
            """
        );

    bool IsKnownAt(Player player, string origin) =>
        world.Sql.Number($"SELECT COUNT(*) FROM account_addresses WHERE uuid = {player.Uuid} AND address = {origin}")
        > 0;

    /// <summary>Keeps the address among the account's newest few.</summary>
    void RememberAddress(Player player, Session session)
    {
        world.Sql.Execute(
            $"INSERT OR REPLACE INTO account_addresses VALUES ({player.Uuid}, {Origin.Of(session)}, {world.Now})"
        );
        world.Sql.Execute(
            $"""
            DELETE FROM account_addresses WHERE uuid = {player.Uuid} AND address NOT IN
                (SELECT address FROM account_addresses WHERE uuid = {player.Uuid}
                 ORDER BY last_login DESC, rowid DESC LIMIT {KnownAddresses})
            """
        );
    }

    string Hash(Player player, string password, Session session, bool returning)
    {
        var hash =
            Hashes().Made(password)
            ?? throw new HashNeeded(new MakeJob(password, world.Options.PasswordIterations, returning));
        Remember(Proof(player, password, hash, session));
        return hash;
    }

    bool Checked(
        string password,
        string stored,
        IReadOnlyList<string> guards,
        bool returning,
        bool ofAccount = false
    ) =>
        Hashes().Check(password, stored)
        ?? throw new HashNeeded(new CheckJob(password, stored, guards, returning, ofAccount));

    RequestHashes Hashes() =>
        hashed
        ?? throw new InvalidOperationException("Passwords are hashed only for a request, outside its transaction.");

    static string AddressGuard(Session session) => "address " + Origin.Of(session);

    static string AccountGuard(string name) => "account " + Players.NameKey(name);

    /// <summary>A keyed digest that holds only for one session, and only until the stored hash changes.</summary>
    string Proof(Player player, string password, string hash, Session session) =>
        Convert.ToHexString(world.Keys.Derive($"proof {session.Id} {player.Uuid} {hash} {password}"));

    void Remember(string proof)
    {
        if (proven.Count >= MaxRemembered)
            proven.Clear();
        proven.Add(proof);
    }

    string Protect(string permKey) => world.Keys.Protect(Encoding.Latin1.GetBytes(permKey));
}
