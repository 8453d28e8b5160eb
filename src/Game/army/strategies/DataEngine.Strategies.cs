namespace Halvereth.Game;

// The ten strategies. Each has a researched strength, `raw`, that grows in timed steps; the buff manager turns it
// into the `strength` that battles read.
public sealed partial class DataEngine
{
    public int getStrategyStrength(string strategyIndex) => d.strategies.Find(strategyIndex)?.Int("strength") ?? 0;

    public int getStrategyRawStrength(string strategyIndex) => d.strategies.Find(strategyIndex)?.Int("raw") ?? 0;

    public int getStrategyMaxStrength(string strategyIndex) =>
        d.Strategies.Find(strategyIndex)?.Int("maxStrength") ?? 0;

    public bool isStrategyMaxStrength(string strategyIndex) =>
        d.strategies.HasField(strategyIndex)
        && getStrategyRawStrength(strategyIndex) >= getStrategyMaxStrength(strategyIndex);

    public int getStrategyUpgradeMaterial(string strategyIndex) => nextStrategyStep(strategyIndex, "upgradeMaterial");

    public bool checkStrategyUpgradeMaterial(string strategyIndex) =>
        d.playerInfo.Num("material.curPoints") >= getStrategyUpgradeMaterial(strategyIndex);

    public int getStrategyUpgradeCivRes(string strategyIndex) => nextStrategyStep(strategyIndex, "upgradeCivRes");

    public bool checkStrategyUpgradeCivRes(string strategyIndex) =>
        d.playerInfo.Num("civilizationRes.curPoints") >= getStrategyUpgradeCivRes(strategyIndex);

    /// <summary>In seconds.</summary>
    public int getStrategyUpgradeTime(string strategyIndex) => nextStrategyStep(strategyIndex, "upgradeTime");

    public bool isStrategyUpgrading(string strategyIndex) =>
        d.strategies.Find(strategyIndex)?.Flag("upgrading") ?? false;

    public long getStrategyUpgradeCountdown(string strategyIndex) =>
        isStrategyUpgrading(strategyIndex)
            ? Math.Max(0, d.strategies.At(strategyIndex).Num("upgradeUntil") - d.serverTime)
            : 0;

    /// <summary>From 0 to 1; 1 when no upgrade runs.</summary>
    public float getStrategyUpgradeProcess(string strategyIndex) =>
        getStrategyUpgradeCountdown(strategyIndex) is > 0 and var countdown
            ? Math.Max(0, 1 - countdown / (getStrategyUpgradeTime(strategyIndex) * 1000f))
            : 1;

    /// <summary>The screen sees to the maximum, the Intelligence level and the rule of one upgrade at a time.</summary>
    public bool upgradeStrategy(string strategyIndex)
    {
        if (
            isStrategyUpgrading(strategyIndex)
            || !checkStrategyUpgradeMaterial(strategyIndex)
            || !checkStrategyUpgradeCivRes(strategyIndex)
        )
            return false;

        int material = getStrategyUpgradeMaterial(strategyIndex);
        int civRes = getStrategyUpgradeCivRes(strategyIndex);
        XSONObject strategy = d.strategies.At(strategyIndex);
        strategy.SetField("upgrading", true);
        strategy.SetField("upgradeUntil", d.serverTime + getStrategyUpgradeTime(strategyIndex) * SecondMs);
        decMaterial(material);
        decCivilizationRes(civRes);
        analysisEvent("UpgradeStrategy" + strategyIndex, "Upgrade", "Material", material);
        analysisEvent("UpgradeStrategy" + strategyIndex, "Upgrade", "CivRes", civRes);
        syncLocalDB();
        sync.setStrategy();
        return true;
    }

    public bool checkStrategyUpgradeVacancy() => getStrategyUpgradingIndex() == "";

    /// <summary>The key of the strategy that is being upgraded, or "".</summary>
    public string getStrategyUpgradingIndex() =>
        d.strategies.Members.LastOrDefault(entry => entry.Value.Flag("upgrading")).Key ?? "";

    /// <summary>Finishes each upgrade that has come due.</summary>
    public void checkStrategyUpgrade()
    {
        foreach (var (key, strategy) in d.strategies.Members)
        {
            if (!strategy.Flag("upgrading") || strategy.Num("upgradeUntil") > d.serverTime)
                continue;
            strategy.SetField("upgrading", false);
            strategy.SetField("upgradeUntil", 0);
            strategy.Inc("raw", d.Strategies.At(key).Num("upgradeStep"));
            syncLocalDB();
            sync.setStrategy();
        }
    }

    // The cost rows are keyed by the strength to be reached, and shared by all strategies.
    int nextStrategyStep(string strategyIndex, string figure)
    {
        if (!d.strategies.HasField(strategyIndex))
            return 0;
        int target = getStrategyRawStrength(strategyIndex) + d.Strategies.At(strategyIndex).Int("upgradeStep");
        return target > getStrategyMaxStrength(strategyIndex) ? 0 : d.Strategies.At($"{target}").Int(figure);
    }
}
