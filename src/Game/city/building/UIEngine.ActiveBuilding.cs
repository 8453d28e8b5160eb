/*
 * Turns the record of the building with the open popup into texts, bar shares and flags. The
 * getters look the record up anew on each call, pick a column name by the building's type, and
 * read that column from the row of its level. A null column, a missing record or level 0 gives 0,
 * so the getters need no checks of their own. The bars compare the value with that of the top
 * level.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the building whose popup is open produces and holds. Without such a building each gives a neutral value.
public sealed partial class UIEngine
{
    /// <summary>
    /// The level row's "auto" is an amount per minute, or per second for the palace, and the factor
    /// makes it hourly. Resource names the player's record that holds "doubleUntil".
    /// </summary>
    static readonly Dictionary<string, (string Resource, int YieldsPerHour)> BuildingYields = new()
    {
        ["Factory"] = ("material", MinutesPerHour),
        ["Bank"] = ("money", MinutesPerHour),
        ["Palace"] = ("timeSand", SecondsPerHour),
        ["EvolutionLab"] = ("civilizationRes", MinutesPerHour),
    };

    static readonly Dictionary<string, string> BuildingCapacityKeys = new()
    {
        ["Palace"] = "maxTimeSand",
        ["EvolutionLab"] = "maxCivRes",
        ["Treasury"] = "maxMoney",
        ["Warehouse"] = "maxMaterial",
        ["Camp"] = "maxPopulation",
        ["BlackSuite"] = "maxSpies",
    };

    XSONObject? activeBuildingRecord => activeBuildingID == "" ? null : i.d.buildings.Find(activeBuildingID);

    string? activeYieldKey => BuildingYields.ContainsKey(getActiveBuildingType()) ? "auto" : null;
    string? activeCapacityKey => BuildingCapacityKeys.GetValueOrDefault(getActiveBuildingType());

    /// <summary>Negative unless the resource of the building is doubled.</summary>
    long activeBoostLeft =>
        BuildingYields.TryGetValue(getActiveBuildingType(), out var yield)
            ? i.d.playerInfo.At(yield.Resource).Num("doubleUntil") - i.d.serverTime
            : -1;

    public string getActiveBuildingType() => activeBuildingRecord?.Text("type") ?? "";

    /// <summary>
    /// The top level is known by the missing row for the next one; with no building open the answer
    /// is false.
    /// </summary>
    public bool isActiveBuildingMaxLv() => activeBuildingRecord is { } building && levelRowOf(building, 1) == null;

    public bool isActiveBuildingUpgrading() => activeBuildingRecord?.Flag("upgrading") ?? false;

    public string getActiveBuildingProduction()
    {
        // A type without a yield gets the default factor 0. A factory with "auto" at 5 gives 5 ×
        // 60 = 300, or 600 while boosted.
        var yieldsPerHour = BuildingYields.GetValueOrDefault(getActiveBuildingType()).YieldsPerHour;
        var hourly = activeLevelValue(activeYieldKey) * yieldsPerHour * (getActiveBuildingBoostStatus() ? 2 : 1);
        return $"+{getNumberText(hourly)}/{getText("Hour")}";
    }

    public float getActiveBuildingProductionProcess() => activeLevelShare(activeYieldKey);

    public string getActiveBuildingStorage() => getNumberText(activeLevelValue(activeCapacityKey));

    public float getActiveBuildingStorageProcess() => activeLevelShare(activeCapacityKey);

    public bool getActiveBuildingBoostStatus() => activeBoostLeft >= 0;

    public string getActiveBuildingBoostLeft() =>
        activeBoostLeft is > 0 and var left
            ? $"{getText("Boost100")} {left / HourMs}:{left / MinuteMs % 60}:{left / SecondMs % 60}"
            : getText("NotBoosting");

    long activeLevelValue(string? key) =>
        key != null && activeBuildingRecord is { } building && building.Int("lv") > 0
            ? levelRowOf(building)?.Num(key) ?? 0
            : 0;

    float activeLevelShare(string? key) =>
        key == null ? 0 : shareOfTopLevel(getActiveBuildingType(), key, activeLevelValue(key));

    float shareOfTopLevel(string type, string key, long value)
    {
        // The table's count names its top row, so it must hold level rows alone, without gaps: 10
        // rows lead to lv10, and so do a palace's 11, which start at lv0.
        var table = i.d.Buildings.At(type);
        // Only the palace has a row for level 0.
        var top = table.Num($"lv{table.Count - (type == "Palace" ? 1 : 0)}.{key}");
        return top == 0 ? 0 : (float)value / top;
    }
}
