using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Halvereth.Server;

/// <summary>One run of one client. <paramref name="PlayerId"/> is empty until it has shown a password.</summary>
sealed record Session(string Id, byte[] Key, string PlayerId)
{
    /// <summary>Where the request at hand came from.</summary>
    public string Address { get; init; } = "";
}

/// <summary>The sessions. They are stored, since a client never repeats its handshake, even if the server restarts.</summary>
sealed class Sessions(World world)
{
    const int IdLength = 32;
    const int MaxWithoutPlayer = 10_000;

    /// <summary>
    /// How many sessions are started between two trims. A trim walks the newest sessions without a player, which under a
    /// flood of handshakes cost more than all the rest of a session's start, inside the world's lock.
    /// </summary>
    const int TrimInterval = 256;
    const long KeptMilliseconds = 90 * DayMs;
    const long LiveMilliseconds = 5 * MinuteMs;

    /// <summary>
    /// How long a session counts as just made, before a trim takes it for one that will make no request: a client
    /// sends its first command as soon as its handshake is done, but under a flood it may wait its turn for a while.
    /// </summary>
    const long FirstCommandMilliseconds = 30 * SecondMs;

    /// <summary>How a trim marks the sessions that it is about to remove.</summary>
    const int Trimmed = -1;

    int startedSinceTrim;

    public static string AddressOf(Socket socket) =>
        (socket.RemoteEndPoint as IPEndPoint)?.Address.MapToIPv6().ToString() ?? "";

    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    /// <summary>Null when the id is not one of ours or belongs to another key. The same key may come again.</summary>
    /// <param name="address">Where the handshake came from: the trim shares the sessions without a player by it.</param>
    public Session? Start(string id, byte[] key, string address)
    {
        if (id.Length != IdLength || !id.All(char.IsAsciiHexDigitLower))
            return null;

        var started = world.Sql.Execute(
            $"INSERT OR IGNORE INTO sessions VALUES ({id}, {world.Keys.Protect(key)}, '', {world.Now})"
        );
        if (started > 0)
            world.Sql.Execute($"INSERT INTO playerless_sessions VALUES ({id}, {Origin.Of(address)}, 0)");
        // So at most the interval's sessions more than the most are kept, and only until the next trim.
        if ((startedSinceTrim += started) >= TrimInterval)
        {
            startedSinceTrim = 0;
            Trim(id);
        }
        return Find(id) is { } session && CryptographicOperations.FixedTimeEquals(session.Key, key) ? session : null;
    }

    /// <summary>
    /// Keeps at most the most sessions without a player, shared out by address: those of the addresses that hold the
    /// most go first, each address's that have made no request since their handshake before its others, and the
    /// oldest of them first. A flood of handshakes from a few hundred addresses so trims its own sessions, and never
    /// that of a client waiting on its start screen. Each address keeps one at least; should there be more
    /// addresses than the most, the oldest sessions that have done nothing since their handshake go first. The
    /// session just made is kept, so that the handshake that brought on the trim is answered; and one made a moment
    /// ago counts as one that has made a request, so that its client's first command finds it, however many sessions
    /// its address had made requests in before.
    /// </summary>
    void Trim(string newest)
    {
        var held = world.Sql.Rows(
            $"SELECT COUNT(*) FROM playerless_sessions GROUP BY origin ORDER BY 1",
            row => row.GetInt32(0)
        );
        if (held.Sum() <= MaxWithoutPlayer)
            return;

        // The largest share that each address may keep for all of them to fit.
        var (left, share) = (MaxWithoutPlayer, 0);
        for (var index = 0; index < held.Count; index++)
        {
            share = left / (held.Count - index);
            if (held[index] > share)
                break;
            left -= held[index];
        }

        // Idle: it has made no request, and has had the time to. A session whose record is missing has had it.
        var madeBefore = world.Now - FirstCommandMilliseconds;
        world.Sql.Execute(
            $"""
            UPDATE playerless_sessions SET used = {Trimmed} WHERE id IN
                (SELECT id FROM (SELECT id, ROW_NUMBER() OVER (PARTITION BY origin
                                                               ORDER BY id = {newest} DESC, idle, made DESC) AS place
                                 FROM (SELECT p.rowid AS made, id, origin,
                                              used = 0 AND COALESCE(last_used, 0) < {madeBefore} AS idle
                                       FROM playerless_sessions p LEFT JOIN sessions USING (id)))
                 WHERE place > {Math.Max(share, 1)})
            """
        );
        var over =
            world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions WHERE used <> {Trimmed}") - MaxWithoutPlayer;
        if (over > 0)
            world.Sql.Execute(
                $"""
                UPDATE playerless_sessions SET used = {Trimmed} WHERE id IN
                    (SELECT id FROM playerless_sessions p LEFT JOIN sessions USING (id)
                     WHERE used <> {Trimmed} AND id <> {newest}
                     ORDER BY used = 0 AND COALESCE(last_used, 0) < {madeBefore} DESC, p.rowid LIMIT {over})
                """
            );
        // The addresses of the sessions trimmed go with them; kept until the next start, a flood of sessions that
        // each made one request would grow the table by a row a request.
        world.Sql.Execute(
            $"DELETE FROM session_addresses WHERE id IN (SELECT id FROM playerless_sessions WHERE used = {Trimmed})"
        );
        world.Sql.Execute(
            $"DELETE FROM sessions WHERE id IN (SELECT id FROM playerless_sessions WHERE used = {Trimmed})"
        );
        world.Sql.Execute($"DELETE FROM playerless_sessions WHERE used = {Trimmed}");
    }

    public Session? Find(string id) =>
        world
            .Sql.Rows(
                $"SELECT key, uuid FROM sessions WHERE id = {id}",
                row => world.Keys.Unprotect(row.GetString(0)) is { } key ? new Session(id, key, row.GetString(1)) : null
            )
            .FirstOrDefault();

    public void Touch(Session session)
    {
        world.Sql.Execute($"UPDATE sessions SET last_used = {world.Now} WHERE id = {session.Id}");
        if (session.PlayerId == "")
            world.Sql.Execute($"UPDATE playerless_sessions SET used = 1 WHERE id = {session.Id} AND used = 0");
        world.Sql.Execute($"INSERT OR REPLACE INTO session_addresses VALUES ({session.Id}, {session.Address})");
    }

    /// <summary>Whether a session of the player has made a request from this address in the last few minutes.</summary>
    public bool IsLive(string uuid, string address) =>
        world.Sql.Number(
            $"""
            SELECT COUNT(*) FROM sessions JOIN session_addresses USING (id)
            WHERE uuid = {uuid} AND address = {address} AND last_used >= {world.Now - LiveMilliseconds}
            """
        ) > 0;

    public void Bind(Session session, Player player)
    {
        world.Sql.Execute($"UPDATE sessions SET uuid = {player.Uuid} WHERE id = {session.Id}");
        world.Sql.Execute($"DELETE FROM playerless_sessions WHERE id = {session.Id}");
    }

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world)
    {
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS sessions (
                id TEXT PRIMARY KEY, key TEXT NOT NULL, uuid TEXT NOT NULL, last_used INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS sessions_by_player ON sessions (uuid);
            CREATE TABLE IF NOT EXISTS session_addresses (id TEXT PRIMARY KEY, address TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS playerless_sessions (
                id TEXT PRIMARY KEY, origin TEXT NOT NULL, used INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS playerless_sessions_by_origin ON playerless_sessions (origin)
            """
        );
        world.Sql.Execute($"DELETE FROM sessions WHERE last_used < {world.Now - KeptMilliseconds}");
        world.Sql.Execute($"DELETE FROM session_addresses WHERE id NOT IN (SELECT id FROM sessions)");
        world.Sql.Execute($"DELETE FROM playerless_sessions WHERE id NOT IN (SELECT id FROM sessions WHERE uuid = '')");
        // Sessions of a world of before, whose addresses were not kept, count as of one address that has made requests.
        world.Sql.Execute($"INSERT OR IGNORE INTO playerless_sessions SELECT id, '', 1 FROM sessions WHERE uuid = ''");
    }
}
