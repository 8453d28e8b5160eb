using System.Text;
using Microsoft.Data.Sqlite;

namespace Halvereth.Server;

/// <summary>Finds and makes players. Within a transaction each player is one object, however it was found.</summary>
public sealed class Players
{
    const string SelectPlayers = "SELECT uuid, is_computer, name, nation, honour, palace_level, ubid FROM players ";

    readonly World world;
    readonly Dictionary<string, Player> open = [];

    internal Players(World world) => this.world = world;

    /// <summary>Raised with the player's id as a transaction writes the record, whether or not it is kept.</summary>
    internal event Action<string>? RecordWritten;

    internal void Written(Player player) => RecordWritten?.Invoke(player.Uuid);

    public Player? Find(string uuid) => open.GetValueOrDefault(uuid) ?? Select($"WHERE uuid = {uuid}").FirstOrDefault();

    /// <summary>The players of those ids that exist, as <see cref="Find"/> finds each, in one look-up.</summary>
    public IEnumerable<Player> FindAll(IEnumerable<string> uuids)
    {
        var (known, unknown) = (new List<Player>(), new List<string>());
        foreach (var uuid in uuids.Distinct())
            if (open.TryGetValue(uuid, out var player))
                known.Add(player);
            else
                unknown.Add(uuid);
        var wanted = System.Text.Json.JsonSerializer.Serialize(unknown);
        return unknown.Count == 0
            ? known
            : known.Concat(Select($"WHERE uuid IN (SELECT value FROM json_each({wanted}))"));
    }

    /// <summary>Refuses the request when there is no such player.</summary>
    public Player Get(string uuid) => Find(uuid) ?? throw new Refusal("playerNotFound");

    /// <summary>Names are told apart regardless of case.</summary>
    public Player? FindByName(string name) => Query($"WHERE name_key = {NameKey(name)}").FirstOrDefault();

    public IReadOnlyList<Player> InBrotherhood(string ubid) =>
        Query($"WHERE ubid = {ubid} AND ubid != '' ORDER BY honour DESC, uuid");

    /// <summary>The most honoured players of the world, or of one nation.</summary>
    public IReadOnlyList<Player> TopByHonour(int count, string? nation = null) =>
        Query($"WHERE {nation} IS NULL OR nation = {nation} ORDER BY honour DESC, uuid LIMIT {count}");

    /// <summary>The player's place, from 1, in the order of <see cref="TopByHonour"/>.</summary>
    public int HonourRank(Player player) =>
        1 + Count($"WHERE honour > {player.Honour} OR (honour = {player.Honour} AND uuid < {player.Uuid})");

    /// <summary>
    /// Players by the columns uuid, name, nation, honour, palace_level, ubid and is_computer:
    /// <c>Query($"WHERE palace_level >= {level} ORDER BY honour LIMIT 10")</c>. The holes become parameters.
    /// </summary>
    public IReadOnlyList<Player> Query(FormattableString clauses)
    {
        Save();
        return Select(clauses);
    }

    /// <summary>How many players a <see cref="Query"/> would give.</summary>
    public int Count(FormattableString clauses)
    {
        Save();
        return world.Sql.Rows("SELECT COUNT(*) FROM players ", clauses, row => row.GetInt32(0))[0];
    }

    /// <summary>A player with the starting record, living at the nation's capital. Refuses a name that is taken.</summary>
    public Player Create(string name, string nation, bool isComputer = false, string? uuid = null)
    {
        uuid ??= world.NewId();
        if (Find(uuid) is not null)
            throw new InvalidOperationException($"There is a player {uuid} already.");
        Refusal.Unless(!IsNameTaken(name), Refusal.UsernameTaken);

        var record = isComputer ? world.Tables.NewComputer() : world.Tables.NewPlayer();
        var info = record.At("playerInfo");
        info.SetField("uuid", uuid);
        info.SetField("username", name);
        info.SetField("nation", nation);
        info.SetField("isAuto", false);
        foreach (var time in (string[])["createTime", "serverTime", "lastServerTime"])
            info.SetField(time, world.Now);
        if (world.Tables.Map.Capital(nation) is { } capital)
        {
            info.At("location").SetField("longitude", capital.Num("lo"));
            info.At("location").SetField("latitude", capital.Num("la"));
        }

        var player = open[uuid] = new Player(world, uuid, isComputer, listed: null, StoredTree.New(record));
        player.Save();
        world.Hooks.PlayerCreated(world, player);
        return player;
    }

    /// <summary>Whether a player has the name, or one that looks like it.</summary>
    // Unlike a query this prints no open record, which matters when players are made by the hundred.
    public bool IsNameTaken(string name)
    {
        var folded = FoldedName.Of(name);
        bool Holds(Player player) => FoldedName.Of(player.Name).IsLike(folded);
        return open.Values.Any(Holds)
            || Select($"WHERE name_key = {folded.Key} OR look_key = {folded.Look}").Any(Holds);
    }

    /// <summary>For computer players that are no longer needed.</summary>
    public void Remove(Player player)
    {
        open.Remove(player.Uuid);
        world.Documents(Player.ServerDataKind).Remove(player.Uuid);
        world.Sql.Execute($"DELETE FROM players WHERE uuid = {player.Uuid}");
    }

    internal static string NameKey(string name) =>
        Tree.Normalized(name, NormalizationForm.FormKC).Trim().ToUpperInvariant();

    internal void Save()
    {
        foreach (var player in open.Values)
            player.Save();
    }

    internal void Forget() => open.Clear();

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world)
    {
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS players (
                uuid TEXT PRIMARY KEY, is_computer INTEGER NOT NULL, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE,
                look_key TEXT NOT NULL, nation TEXT NOT NULL, honour INTEGER NOT NULL, palace_level INTEGER NOT NULL,
                ubid TEXT NOT NULL, record TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS players_by_honour ON players (honour);
            CREATE INDEX IF NOT EXISTS players_by_nation ON players (nation, honour);
            CREATE INDEX IF NOT EXISTS players_by_palace ON players (is_computer, palace_level);
            CREATE INDEX IF NOT EXISTS players_by_brotherhood ON players (ubid);
            """
        );
        // A world of before did not keep how its names look, or kept it as an older server saw it. Names that look
        // alike may be among them: each keeps its own, and only new names are measured against the look of all.
        if (world.Sql.Number($"SELECT COUNT(*) FROM pragma_table_info('players') WHERE name = 'look_key'") == 0)
            world.Sql.Define("ALTER TABLE players ADD COLUMN look_key TEXT NOT NULL DEFAULT ''");
        var names = world.Sql.Rows(
            $"SELECT uuid, name, look_key FROM players",
            row => (row.GetString(0), row.GetString(1), row.GetString(2))
        );
        foreach (var (uuid, name, stored) in names)
            if (NameLooks.Key(name) is var look && look != stored)
                world.Sql.Execute($"UPDATE players SET look_key = {look} WHERE uuid = {uuid}");
        world.Sql.Define("CREATE INDEX IF NOT EXISTS players_by_look ON players (look_key)");
        // The table of looks is read as the server starts, rather than inside the first request that saves a player.
        NameLooks.Key("");
    }

    List<Player> Select(FormattableString clauses) => world.Sql.Rows(SelectPlayers, clauses, Open);

    Player Open(SqliteDataReader row)
    {
        var uuid = row.GetString(0);
        if (open.TryGetValue(uuid, out var known))
            return known;

        var listed = new Player.Summary(
            row.GetString(2),
            row.GetString(3),
            row.GetInt64(4),
            row.GetInt32(5),
            row.GetString(6)
        );
        return open[uuid] = new Player(world, uuid, row.GetBoolean(1), listed);
    }
}
