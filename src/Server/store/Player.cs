namespace Halvereth.Server;

/// <summary>
/// A player, real or computer. Change <see cref="Record"/> in place: the transaction saves it. The other properties
/// follow the record, and cost nothing while it has not been read, so lists and rankings should stick to them.
/// </summary>
public sealed class Player
{
    internal const string ServerDataKind = "playerData";

    readonly World world;
    readonly Summary? listed;
    StoredTree? record;

    internal Player(World world, string uuid, bool isComputer, Summary? listed, StoredTree? record = null) =>
        (this.world, Uuid, IsComputer, this.listed, this.record) = (world, uuid, isComputer, listed, record);

    public string Uuid { get; }

    public bool IsComputer { get; }

    public string Name => Current.Name;

    public string Nation => Current.Nation;

    /// <summary><c>battles.gloryMedals</c>.</summary>
    public long Honour => Current.Honour;

    public int PalaceLevel => Current.PalaceLevel;

    /// <summary>The brotherhood's id; empty without one.</summary>
    public string Ubid => Current.Ubid;

    /// <summary>The player's own sections: all but <c>gameSettings</c> and the tables. It never holds a secret.</summary>
    public BSONObject Record => (record ??= Load()).Tree;

    /// <summary>The section <c>playerInfo</c>.</summary>
    public BSONObject Info => Record.At("playerInfo");

    /// <summary>What the server keeps about the player and no client is sent. Each area takes a key of its own.</summary>
    public BSONObject ServerData => world.Documents(ServerDataKind).GetOrAdd(Uuid);

    Summary Current => record is null && listed is not null ? listed : Summary.Of(Record);

    /// <summary>An object of copies of the named sections.</summary>
    public BSONObject CopyOf(params IEnumerable<string> sections) =>
        BSONObject.ObjectOf(sections.Select(name => (name, Record.At(name).Copy())));

    internal void Save()
    {
        if (record is null)
            return;

        // A client's copy of playerInfo has both.
        Info.RemoveField("password");
        Info.RemoveField("permKey");
        if (record.TakeChange() is not { } text)
            return;

        var (name, nation, honour, palaceLevel, ubid) = Current;
        world.Sql.Execute(
            $"""
            INSERT INTO players (uuid, is_computer, name, name_key, look_key, nation, honour, palace_level, ubid, record)
            VALUES ({Uuid}, {IsComputer}, {name}, {Players.NameKey(name)}, {NameLooks.Key(
                name
            )}, {nation}, {honour}, {palaceLevel}, {ubid}, {text})
            ON CONFLICT (uuid) DO UPDATE SET
                name = excluded.name, name_key = excluded.name_key, look_key = excluded.look_key,
                nation = excluded.nation, honour = excluded.honour, palace_level = excluded.palace_level,
                ubid = excluded.ubid, record = excluded.record
            """
        );
        world.Players.Written(this);
    }

    StoredTree Load() =>
        StoredTree.Loaded(
            world.Sql.Text($"SELECT record FROM players WHERE uuid = {Uuid}")
                ?? throw new InvalidOperationException($"The player {Uuid} has been removed.")
        );

    /// <summary>The parts of a record that have columns of their own.</summary>
    internal sealed record Summary(string Name, string Nation, long Honour, int PalaceLevel, string Ubid)
    {
        public static Summary Of(BSONObject record) =>
            new(
                record.Text("playerInfo.username"),
                record.Text("playerInfo.nation"),
                record.NumOr("battles.gloryMedals"),
                record.IntOr("buildings.palaceLv"),
                record.TextOr("interact.ubid")
            );
    }
}
