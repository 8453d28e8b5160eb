using System.Text.Json;

namespace Halvereth.Server;

/// <summary>
/// The game's fixed data, read from the content folder at start. The trees are shared: one may be put into a reply
/// as it is, but must be copied before it goes into a record or is changed.
/// </summary>
public sealed class Tables
{
    const string SettingsSection = "gameSettings";

    /// <summary>The sections that each player has a copy of.</summary>
    public static readonly IReadOnlyList<string> StoredSections = [.. Sections.PlayerData.Except([SettingsSection])];

    readonly Dictionary<string, BSONObject> shared;
    readonly BSONObject newPlayer = BSONObject.ObjectOf(StoredSections.Select(name => (name, BSONObject.obj)));

    public Tables(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "tables");
        shared = Sections.Tables.ToDictionary(name => name, name => Read(Path.Combine(folder, name + ".json")));
        Brotherhood = Read(Path.Combine(folder, "Brotherhood.json"));
        shared[SettingsSection] = MergeFolder(BSONObject.obj, Path.Combine(folder, "settings"));
        MergeFolder(newPlayer, Path.Combine(folder, "player"));
        if (newPlayer.keys.Except(StoredSections).FirstOrDefault() is { } stray)
            throw new InvalidDataException(
                $"The new player's record has \"{stray}\", which is not one of its sections."
            );
        Map = new WorldMap(Path.Combine(contentFolder, "map"));
    }

    /// <summary>The section <c>gameSettings</c>.</summary>
    public BSONObject Settings => shared[SettingsSection];

    public WorldMap Map { get; }

    /// <summary><c>BrotherhoodLv</c>, <c>Barrack</c> and <c>memberBuff</c>, which reach a client inside its brotherhood.</summary>
    public BSONObject Brotherhood { get; }

    /// <summary>A configuration table, such as "Units".</summary>
    public BSONObject this[string table] => shared[table];

    /// <summary>A fresh copy of the sections that a player starts with.</summary>
    public BSONObject NewPlayer() => newPlayer.Copy();

    public BSONObject NewSection(string name) => newPlayer.At(name).Copy();

    /// <summary>The same without the inventories and quests, which are most of a record and only a client uses.</summary>
    internal BSONObject NewComputer() =>
        BSONObject.ObjectOf(
            StoredSections.Select(name =>
                (name, HeartbeatKeys.EntrySections.ContainsKey(name) ? BSONObject.obj : NewSection(name))
            )
        );

    /// <summary>All 28 sections in their order: those of the record, not copied, with the settings and the tables.</summary>
    public BSONObject AllSections(BSONObject record) =>
        BSONObject.ObjectOf(Sections.All.Select(name => (name, shared.GetValueOrDefault(name) ?? record.At(name))));

    internal static BSONObject Read(string path)
    {
        // The tree parser forgives anything, so a typing error would silently lose data.
        var text = File.ReadAllText(path);
        try
        {
            JsonDocument.Parse(text).Dispose();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
        return new BSONObject(text);
    }

    static BSONObject MergeFolder(BSONObject target, string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            Merge(target, Read(file));
        return target;
    }

    /// <summary>Objects merge member by member; of any other value the later file's holds.</summary>
    static void Merge(BSONObject target, BSONObject addition)
    {
        foreach (var (key, value) in addition.Members)
        {
            if (value.IsObject && target.GetField(key) is { IsObject: true } present)
                Merge(present, value);
            else
                target.SetField(key, value);
        }
    }
}
