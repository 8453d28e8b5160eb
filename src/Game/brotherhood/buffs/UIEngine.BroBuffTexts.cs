/*
 * Supplies the buff screen with texts, icons and bar fills for the buff at a given index. Names
 * and descriptions come from language keys built from the index, while figures and checks are
 * asked of DataEngine, so the signs agree with the rule that guards the upgrade.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the buff screen shows of one member buff.
public sealed partial class UIEngine
{
    public string getBroBuffName(string index) => getText($"BroBuff{index}Name");

    public string getBroBuffDesc(string index) => getText($"BroBuff{index}Desc");

    /// <summary>In whole percent; the factor is in hundredths of one.</summary>
    public string getBroBuffBoost(string index) =>
        (int)MathF.Floor(broBuffNumber(index, "curLv") * (broBuffNumber(index, "factor") / 100f))
        + getText("BroBuffPercent");

    public string getBroBuffLv(string index) =>
        $"Lv. {broBuffNumber(index, "curLv")}/Lv. {broBuffNumber(index, "maxLv")}";

    /// <summary>
    /// Level 5 of 20 fills a quarter of the bar; a maxLv of 0 leaves it empty.
    /// </summary>
    public float getBroBuffLvProcess(string index) =>
        shareOfCap(broBuffNumber(index, "curLv"), broBuffNumber(index, "maxLv"));

    public bool isBroBuffMaxLv(string index) => i.isBroBuffMaxLv(index);

    public string getBroBuffUpgradeResIcon(string index) => getResourceIcon(i.getBroBuffResource(index));

    public string getBroBuffUpgradeResNr(string index) => getNumberText(i.getBroBuffUpgradeResNr(index));

    /// <summary>
    /// Turns the check into the name of a sign, which the row shows beside the price.
    /// </summary>
    public string getBroBuffUpgradeResCheckSign(string index) => requirementSign(i.getBroBuffUpgradeResCheck(index));

    public string getBroBuffUpgradeTimeSandNr(string index) => getNumberText(i.getBroBuffUpgradeTimeSandNr(index));

    public string getBroBuffUpgradeTimeSandCheckSign(string index) =>
        requirementSign(i.getBroBuffUpgradeTimeSandCheck(index));

    public string getBroBuffUpgradeBroLv(string index) => $"{getText("BroLv")} {i.getBroBuffUpgradeBroLv(index)}";

    public string getBroBuffUpgradeBroLvCheckSign(string index) =>
        requirementSign(i.getBroBuffUpgradeBroLvCheck(index));

    /// <summary>
    /// Gives whole numbers, which is why getBroBuffBoost divides by 100f: level 7 with a factor of
    /// 50 makes 3.5 and shows 3, where whole division would make the factor 0.
    /// </summary>
    int broBuffNumber(string index, string key) => i.getBroBuff(index).Int(key);
}
