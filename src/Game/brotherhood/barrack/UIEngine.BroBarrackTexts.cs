/*
 * Turns the figures that DataEngine holds on the barrack and its units into texts, sprites, bar
 * fills and yes-or-no checks. Lookups of a current unit first ask for the type's phase, which then
 * picks the picture or name. The three upgrade checks serve two sides: the signs beside the
 * requirements, and DataEngine's decision whether an upgrade may go ahead. No result is kept, so a
 * screen has to ask again after a change.
 */
namespace Halvereth.Game;

// What the screens show of the brotherhood's barrack and its units.
public sealed partial class UIEngine
{
    /// <summary>
    /// Phase 0 means locked. DataEngine.unlockBroUnit writes the phase when a barrack level brings
    /// a unit of the type.
    /// </summary>
    public bool isBroUnitTypeUnlocked(string unitType) => i.getBroCurrentUnitPhaseByType(unitType) != 0;

    public string getBroCurrentUnitImageByType(string unitType) =>
        getUnitImageByTypePhase(unitType, i.getBroCurrentUnitPhaseByType(unitType));

    public string? getBroCurrentUnitNameByType(string unitType) =>
        getUnitNameByTypePhase(unitType, i.getBroCurrentUnitPhaseByType(unitType));

    public string getBroCurrentUnitShowNameByType(string unitType) =>
        getUnitShowNameByTypePhase(unitType, i.getBroCurrentUnitPhaseByType(unitType));

    /// <summary>The type's name and that of its current unit.</summary>
    public string getBroCurrentUnitTitle(string unitType) =>
        $"{getUnitTypeShowName(unitType)} - {getBroCurrentUnitShowNameByType(unitType)}";

    /// <summary>Shows a type's current unit, or its first one greyed while the type is locked.</summary>
    public void showBroUnit(Image picture, string unitType) =>
        (picture.Sprite, picture.Tint) = isBroUnitTypeUnlocked(unitType)
            ? (getBroCurrentUnitImageByType(unitType), Color.White)
            : (getUnitImageByTypePhase(unitType, 1), Color.Unavailable);

    public string getBroUnitOwnedByType(string unitType) => getNumberText(i.getBroUnitOwnedByType(unitType));

    public string getBroCurrentUnitPopulationByType(string unitType) =>
        getNumberText(i.getBroCurrentUnitPopulationByType(unitType));

    public string getBroCurrentUnitPriceByType(string unitType) =>
        getNumberText(i.getBroCurrentUnitPriceByType(unitType));

    public string getBroCurrentUnitTimeSandByType(string unitType) =>
        getNumberText(i.getBroCurrentUnitTimeSandByType(unitType));

    /// <summary>Empty for 0, which the screens leave out.</summary>
    public string getBroUnitAttribute(string unitType, string attrName) =>
        i.getBroUnitAttribute(unitType, attrName) is var value and not 0 ? getNumberText(value) : "";

    public string getBroBarrackLv() => $"Lv. {i.getBroBarrackLv()}";

    public string getBroBarrackNextLv() => $"Lv. {i.getBroBarrackLv() + 1}";

    public string getBroBarrackUpgradeNotice() => LngManager.getText("BroBarrackUpgradeHint");

    /// <summary>
    /// The top is reached when the next level has no record: at level 5 without a Barrack.lv6 this
    /// is true. DataEngine asks this before it reads any figure of the next level.
    /// </summary>
    public bool isBroBarrackMaxLv() => broRecord.Find($"Barrack.lv{i.getBroBarrackLv() + 1}") == null;

    public string getBroMaxLvPopulationDesc() =>
        $"{getNumberText(i.getBroMaxPopulation())}/{getNumberText(i.getBroMaxLvPopulation())}";

    /// <summary>
    /// Measures the present cap against the top level's, while getBroCurretnLvPopulationProcess
    /// measures the army against the present cap.
    /// </summary>
    public float getBroMaxLvPopulationProcess() => shareOfCap(i.getBroMaxPopulation(), i.getBroMaxLvPopulation());

    public string getBroCurretnLvPopulationDesc() =>
        $"{getNumberText(i.getBroCurrentPopulation())}/{getNumberText(i.getBroMaxPopulation())}";

    public float getBroCurretnLvPopulationProcess() => shareOfCap(i.getBroCurrentPopulation(), i.getBroMaxPopulation());

    public string getBroBarrackUpgradeMaterial() => getNumberText(i.getBroBarrackUpgradeMaterial());

    /// <summary>
    /// The exact amount is enough. DataEngine refuses an upgrade by this same check, so a change
    /// here alters the rule and not just the sign.
    /// </summary>
    public bool getBroBarrackUpgradeMaterialCheck() => i.getBrotherhoodMaterial() >= i.getBroBarrackUpgradeMaterial();

    public string getBroBarrackUpgradeMaterialCheckSign() => requirementSign(getBroBarrackUpgradeMaterialCheck());

    public string getBroBarrackUpgradeTimeSand() => getNumberText(i.getBroBarrackUpgradeTimeSand());

    public bool getBroBarrackUpgradeTimeSandCheck() => i.getBrotherhoodTimeSand() >= i.getBroBarrackUpgradeTimeSand();

    public string getBroBarrackUpgradeTimeSandCheckSign() => requirementSign(getBroBarrackUpgradeTimeSandCheck());

    public string getBroBarrackUpgradeBrotherhoodLv() =>
        $"{LngManager.getText("Brotherhood")} Lv. {i.getBroBarrackUpgradeBrotherhoodLv()}";

    /// <summary>
    /// Compares the level of the brotherhood, not of the barrack, with what the next barrack level
    /// asks for. It is a condition of the upgrade as well.
    /// </summary>
    public bool getBroBarrackUpgradeBrotherhoodLvCheck() =>
        i.getBrotherhoodLv() >= i.getBroBarrackUpgradeBrotherhoodLv();

    public string getBroBarrackUpgradeBrotherhoodLvCheckSign() =>
        requirementSign(getBroBarrackUpgradeBrotherhoodLvCheck());

    /// <summary>
    /// The cast comes before the division, since whole numbers would give 0 for 30 of 120 instead
    /// of 0.25. A cap of 0 gives 0 rather than a division by zero. The result is not held to 1: 150
    /// of 120 gives 1.25. The buffs' level bars use this too.
    /// </summary>
    static float shareOfCap(int population, int cap) => cap > 0 ? (float)population / cap : 0;
}
