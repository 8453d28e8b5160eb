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

    public string getUnitShowNameByTypePhase(string unitType, int phase) =>
        getText(unitType + (phase == 0 ? 1 : phase));

    public string getCurrentUnitShowNameByType(string unitType) =>
        getUnitShowNameByTypePhase(unitType, getUnitPhaseByType(unitType));

    public string getUnitShowNameByName(string unitName) => getText(unitName);

    public string getUnitOwnedByType(string unitType) => getNumberText(i.getUnitOwnedByType(unitType));

    public string getCurrentPopulationDesc() =>
        $"{getNumberText(i.getCurrentPopulation())}/{getNumberText(i.getMaxPopulation())}";

    public float getCurrentPopulationPercent() => i.getCurrentPopulationPercent();
}
