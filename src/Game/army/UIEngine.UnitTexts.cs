using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The names, pictures and numbers of the player's units.
public sealed partial class UIEngine
{
    public int getUnitPhaseByType(string unitType) => i.d.units.Find(unitType)?.Int("unitPhase") ?? 0;

    public bool isUnitTypeUnlocked(string unitType) => getUnitPhaseByType(unitType) != 0;

    public int getUnitTypeStar(string unitType) => i.d.units.At(unitType).IntOr("star");

    public string getUnitTypeShowName(string unitType) => getText(unitType);

    /// <summary>A phase that has no unit shows the type's first.</summary>
    public string getUnitImageByTypePhase(string unitType, int phase) =>
        UnitTypes.NameOf(unitType, phase) ?? UnitTypes.NameOf(unitType, 1) ?? NoSprite;

    public string getCurrentUnitImageByType(string unitType) =>
        getUnitImageByTypePhase(unitType, getUnitPhaseByType(unitType));

    /// <summary>Empty for a phase that has no unit, except that heavy infantry then has its first; null for no type.</summary>
    public string? getUnitNameByTypePhase(string unitType, int phase) =>
        UnitTypes.All.Contains(unitType)
            ? UnitTypes.NameOf(unitType, phase) ?? (unitType == "heavyInfantry" ? "Swordsman" : "")
            : null;

    public string? getCurrentUnitNameByType(string unitType) =>
        getUnitNameByTypePhase(unitType, getUnitPhaseByType(unitType));

    public string getUnitTypeByUnitName(string unitName)
    {
        if (unitName == "null")
            return "";
        string name = unitName.Replace(" ", "");
        if (UnitTypes.All.FirstOrDefault(type => UnitTypes.UnitNames[type].Contains(name)) is { } unitType)
            return unitType;
        xDebug.LogError("Unknown unit name " + name);
        return "";
    }

    /// <summary>The type and its current unit, such as "Cavalry - Chariot".</summary>
    public string getCurrentUnitTitle(string unitType) =>
        $"{getUnitTypeShowName(unitType)} - {getCurrentUnitShowNameByType(unitType)}";

    /// <summary>Says which barrack level unlocks a type.</summary>
    public string getUnitUnlockNotice(string unitType) =>
        getText("UnlockBarrackNotice", UnitTypes.UnlockingBarrackLv[unitType]);

    public string getUnitShowNameByTypePhase(string unitType, int phase) =>
        getText(unitType + (phase == 0 ? 1 : phase));

    public string getCurrentUnitShowNameByType(string unitType) =>
        getUnitShowNameByTypePhase(unitType, getUnitPhaseByType(unitType));

    public string getUnitShowNameByName(string unitName) => getText(unitName);

    public string getUnitOwnedByType(string unitType) => getNumberText(i.getUnitOwnedByType(unitType));

    public string getCurrentUnitPopulationByType(string unitType) =>
        getNumberText(i.getCurrentUnitPopulationByType(unitType));

    public string getCurrentUnitPriceByType(string unitType) => getNumberText(i.getCurrentUnitPriceByType(unitType));

    public string getCurrentUnitTimeSandByType(string unitType) =>
        getNumberText(i.getCurrentUnitTimeSandByType(unitType));

    /// <summary>Always null: the upgrade popup works out each building's gains itself.</summary>
    public XSONObject? getUpgradeDetail(string buildingID)
    {
        if (i.d.buildings.At(buildingID).Text("type") != "Palace")
            xDebug.LogError("Unknown building type");
        return null;
    }

    public string getCurrentPopulationDesc() =>
        $"{getNumberText(i.getCurrentPopulation())}/{getNumberText(i.getMaxPopulation())}";

    public float getCurrentPopulationPercent() => i.getCurrentPopulationPercent();
}
