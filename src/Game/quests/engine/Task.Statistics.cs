using System.Collections.Concurrent;

namespace Halvereth.Game;

// The snapshot of named numbers about the player that quests are measured against.
public sealed partial class Task
{
    const int Civilizations = 37;

    static readonly string[] BuildingStems =
    [
        "palace",
        "barrack",
        "camp",
        "foreignMinistry",
        "bank",
        "treasury",
        "factory",
        "warehouse",
        "cemetery",
        "intelligence",
        "evolutionLab",
    ];

    static readonly (string Name, string Path)[] BuildingSources =
    [
        .. from figure in new[] { "Nr", "Lv" }
        from stem in BuildingStems
        select (stem + figure, $"buildings.{stem}{figure}"),
    ];

    static readonly (string Name, string Path)[] CivilizationSources =
    [
        .. from figure in new[] { (Name: "civUnlocked", Field: "unlocked"), (Name: "civStat", Field: "curStat") }
        from number in Enumerable.Range(1, Civilizations)
        select (figure.Name + number, $"civilizations.civilization{number}.{figure.Field}"),
    ];

    static readonly (string Name, string Path)[] BattleSources =
    [
        .. from kind in new[] { "match", "campaign", "bro", "ww" }
        from outcome in new[] { "Count", "Won", "Lost" }
        select ($"{kind}Battle{outcome}", $"playerInfo.{kind}Battle{outcome}"),
        ("broDonation", "playerInfo.broDonation"),
        .. new[] { "gloryMedals", "expeditionCount", "wonCount" }.Select(name => (name, "battles." + name)),
        .. Army.StrategyNames.Select(name => (name, $"strategies.{name}.strength")),
    ];

    // The order in which the keys are written, where it differs from the order in which they are read.
    static readonly string[] BuildingKeysWritten =
    [
        .. BuildingStems.Select(stem => stem + "Lv"),
        .. BuildingStems.Select(stem => stem + "Nr"),
    ];

    static readonly string[] BattleKeysWritten =
    [
        "expeditionCount",
        "wonCount",
        .. BattleSources.Take(12).Select(source => source.Name),
        "broDonation",
        "gloryMedals",
        .. Army.StrategyNames,
    ];

    public readonly ConcurrentDictionary<string, int> hashTable = new();

    public void refreshInfo() =>
        i.guarded(() =>
        {
            i.startTimeTrace();
            snapshot(BuildingSources, BuildingKeysWritten);
            snapshot(CivilizationSources);
            snapshot(BattleSources, BattleKeysWritten);
            hashTable["ubid"] = string.IsNullOrEmpty(i.getUBID()) ? 0 : 1;
            i.timeTrace("hashTable 数据更新完毕");
        });

    /// <summary>Lets the guide react to a change of the city at once, without a full pass.</summary>
    public void refreshGuideInfo() =>
        i.guarded(() =>
        {
            snapshot(BuildingSources, BuildingKeysWritten);
            guideTask();
        });

    // All are read before any is written, so that a failure leaves the group as it was.
    void snapshot((string Name, string Path)[] sources, string[]? written = null)
    {
        var values = sources.ToDictionary(source => source.Name, source => (int)i.d.db.Num(source.Path));
        foreach (var name in written ?? values.Keys.ToArray())
            hashTable[name] = values[name];
    }
}
