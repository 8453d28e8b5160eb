namespace Halvereth.Game;

// Queries of the player's six unit records and of the unit table.
public sealed partial class DataEngine
{
    public int getCurrentUnitPhaseByType(string unitType) =>
        unitNumber(unitType, "unitPhase", "unknown unitType  getCurrentUnitPopulation");

    /// <summary>The population that one unit of the type takes at its current phase.</summary>
    public int getCurrentUnitPopulationByType(string unitType) =>
        getUnitPopulationByTypePhase(unitType, getCurrentUnitPhaseByType(unitType));

    public int getUnitPopulationByTypePhase(string unitType, int unitPhase)
    {
        if (UnitTypes.NameOf(unitType, unitPhase) is { } name)
            return d.Units.At(name).Int("population");
        if (!UnitTypes.All.Contains(unitType))
            xDebug.LogError("unknown unitType getUnitPopulationByTypePhase");
        else if (unitPhase != 0)
            xDebug.LogError("unknown unitPhase");
        return 0;
    }

    public int getUnitOwnedByType(string unitType) =>
        unitNumber(unitType, "own", "unknown unitType getUnitNumberByType");

    public int getCurrentUnitPriceByType(string unitType) => d.units.Find(unitType)?.Int("price") ?? 0;

    public int getCurrentUnitTimeSandByType(string unitType) => d.units.Find(unitType)?.Int("trainTime") ?? 0;

    /// <summary>Whether the named unit is the current one of its type.</summary>
    public bool isUnitActive(string testType) => phasesPast(testType) == 0;

    /// <summary>Whether the named unit's type has reached its phase.</summary>
    public bool isUnitUnlocked(string testType) => phasesPast(testType) >= 0;

    public bool isUnitTypeUnlocked(string unitType) => d.units.At(unitType).Num("unitPhase") > 0;

    public int getUnitAttribute(string unitType, string attrName) =>
        unitNumber(unitType, attrName, "unknown unitType getUnitAttribute");

    /// <summary>The palace level that the barrack's level is worth, by which bets and items are priced.</summary>
    public int barrackLvToPalaceLv() => Math.Clamp(d.buildings.Int("barrackLv") / 2, 1, 10);

    /// <summary>The player's record of the type that a unit of the table belongs to.</summary>
    XSONObject typeRecordOfUnit(string unitName) => d.units.At(d.Units.At(unitName).Text("unitType"));

    long phasesPast(string unitName) =>
        typeRecordOfUnit(unitName).Num("unitPhase") - d.Units.At(unitName).Num("unitPhase");

    int unitNumber(string unitType, string field, string complaint)
    {
        if (d.units.Find(unitType) is { } record)
            return record.Int(field);
        xDebug.LogError(complaint);
        return 0;
    }
}
