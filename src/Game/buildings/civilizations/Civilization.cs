namespace Halvereth.Game;

/// <summary>What the rules themselves know of the civilizations: how many there are, and which strengthen the army.</summary>
public static class Civilization
{
    public const int Count = 37;

    static readonly string[] LandForces = ["lightInfantry", "heavyInfantry", "cavalry", "longRange"];
    static readonly string[] LandAndSeaForces = [.. LandForces, "navy"];

    /// <summary>"1" to "37".</summary>
    public static readonly IReadOnlyList<string> Ids = [.. Enumerable.Range(1, Count).Select(id => $"{id}")];

    public static readonly IReadOnlyDictionary<int, Bonus> Bonuses = new Dictionary<int, Bonus>
    {
        [2] = new("atk", 5, ["heavyInfantry"]),
        [6] = new("atk", 10, LandForces),
        [9] = new("morale", 10, LandAndSeaForces),
        [12] = new("armor", 5, LandAndSeaForces),
        [13] = new("united", 10, LandAndSeaForces),
        [31] = new("atk", 100, UnitTypes.All),
        [36] = new("miss", 20, UnitTypes.All),
        [37] = new("atk", 300, UnitTypes.All),
    };

    /// <summary>The key of a civilization's record, in the player's section and in the table alike.</summary>
    public static string keyOf(string id) => "civilization" + id;

    public static Stage stageOf(XSONObject state) =>
        state.Num("unlocked") != 1 ? Stage.Locked
        : state.Num("curStat") == 1 ? Stage.Evolved
        : state.Flag("upgrading") ? Stage.Evolving
        : Stage.Unlocked;

    public enum Stage
    {
        Locked,
        Unlocked,
        Evolving,
        Evolved,
    }

    public sealed record Bonus(string Attribute, int Amount, IReadOnlyList<string> UnitTypes);
}
