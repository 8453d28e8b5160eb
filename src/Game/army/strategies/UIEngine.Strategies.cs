/*
 * Formats the strategies' figures for the screens, mostly by wrapping a data engine method of the
 * same name that returns the bare number. Strategies holds the definitions and strategies the
 * player's progress, so the guards differ by which of them a method reads. The strength shown is
 * the raw one plus the brotherhood's bonus, not the stored "strength" field.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The texts and pictures of the strategies.
public sealed partial class UIEngine
{
    /// <summary>The strength that has half the effect of an endless one.</summary>
    const float HalfEffectStrength = 500;

    /// <summary>The shown effect nears this figure: five times the percentage that battles apply.</summary>
    const float ShownEffectLimit = 500;

    public string getStrategyIcon(string strategyIndex) => getSprite(strategyIndex);

    public string getStrategyShowName(string strategyIndex) =>
        i.d.Strategies.HasField(strategyIndex) ? getText(strategyIndex + "Name") : "";

    public string getStrategyDesc(string strategyIndex) =>
        i.d.Strategies.HasField(strategyIndex)
            ? $"{getText(strategyIndex + "Desc")} ({getStrategyStrengthEffect(strategyIndex)})"
            : "";

    public string getStrategyStrength(string strategyIndex)
    {
        if (!i.d.strategies.HasField(strategyIndex))
            return "";
        // A raw strength of 100 with a buff of 0.25 reads "100+25"; without a bonus the plus sign
        // is left out.
        int bonus = strategyBonus(strategyIndex);
        return getNumberText(i.getStrategyRawStrength(strategyIndex)) + (bonus > 0 ? "+" + getNumberText(bonus) : "");
    }

    public string getStrategyStrengthEffect(string strategyIndex)
    {
        // Held as a float so that the division below keeps its fraction. A strength of 500 gives
        // 500 / 1000 * 500 = 250.0%, and 1500 gives 375.0%, so each further point adds less.
        float strength = i.getStrategyRawStrength(strategyIndex) + strategyBonus(strategyIndex);
        float effect = strength / (strength + HalfEffectStrength) * ShownEffectLimit;
        return effect.ToString("F1", LngManager.numbers) + "%";
    }

    /// <summary>
    /// The bonus is left out, so the bar fills exactly when the researched strength reaches its
    /// maximum: 300 of 1000 gives 0.3.
    /// </summary>
    public float getStrategyStrengthProcess(string strategyIndex) =>
        i.d.strategies.HasField(strategyIndex)
            ? (float)i.getStrategyRawStrength(strategyIndex) / i.getStrategyMaxStrength(strategyIndex)
            : 0;

    /// <summary>
    /// The cost is 0 when the next step would pass the maximum or the player has no entry for the
    /// strategy.
    /// </summary>
    public string getStrategyUpgradeMaterial(string strategyIndex) =>
        getNumberText(i.getStrategyUpgradeMaterial(strategyIndex));

    public string getStrategyUpgradeMaterialCheckSign(string strategyIndex) =>
        i.checkStrategyUpgradeMaterial(strategyIndex) ? "button-ok" : "button-no";

    public string getStrategyUpgradeCivRes(string strategyIndex) =>
        getNumberText(i.getStrategyUpgradeCivRes(strategyIndex));

    public string getStrategyUpgradeCivResCheckSign(string strategyIndex) =>
        i.checkStrategyUpgradeCivRes(strategyIndex) ? "button-ok" : "button-no";

    public string getStrategyUpgradeCountdown(string strategyIndex) =>
        getCountdownText(i.getStrategyUpgradeCountdown(strategyIndex));

    /// <summary>
    /// Takes the result of getStrategyUpgradingIndex as it is, including the empty key that stands
    /// for no running upgrade.
    /// </summary>
    public string getStrategyUpgradeCountdownWithName(string? strategyIndex) =>
        string.IsNullOrEmpty(strategyIndex)
            ? getText("NoStrategyUpgrade")
            : $"{getStrategyShowName(strategyIndex)} {getCountdownDenseText(i.getStrategyUpgradeCountdown(strategyIndex))}";

    /// <summary>
    /// Priced from the time still left, not from the whole length of the upgrade.
    /// </summary>
    public string getStrategyUpgradePrice(string strategyIndex) =>
        getNumberText(i.calcTimeToGem(i.getStrategyUpgradeCountdown(strategyIndex)));

    /// <summary>What the brotherhood adds to the researched strength.</summary>
    int strategyBonus(string strategyIndex) =>
        Math.Max(0, nearest(i.getStrategyRawStrength(strategyIndex) * i.bm.getStrategyBroBuff(strategyIndex)));
}
