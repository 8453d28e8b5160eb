/*
 * Fills a strategy's card from the engines' figures. OnShown sets what stays fixed while the card
 * is open, and refresh, run there and in each frame, updates the rest and picks the panel. Presses
 * go straight to the data engine, and the next refresh shows their effect.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One strategy: its strength, and either the price of the next step or the countdown of the running one.</summary>
public sealed partial class CtlStrategyItem(string strategyIndex) : Controller
{
    protected override void OnShown()
    {
        strategyPowerTitle.Text = getText("StrategyPower") + " : ";
        strategyIcon.Sprite = u.getStrategyIcon(strategyIndex);
        strategyName.Text = u.getStrategyShowName(strategyIndex);
        int required = i.d.gameSettings.At("strategyControl").Int(strategyIndex);
        coverHint.Text = "Lv. " + required;
        // With a required level of 3, level 2 is covered and level 3 is open. This is tested only
        // on showing, so a level gained meanwhile uncovers the card at the next OnShown.
        coverUI.Shown = i.d.buildings.Int("intelligenceLv") < required;
        refresh();
    }

    protected override void OnFrame(float dt) => refresh();

    public void upgrade()
    {
        // The call tests the stocks again and pays by itself; false means that nothing was spent.
        if (i.upgradeStrategy(strategyIndex))
            u.toastSuccess("StrategyUpgrading");
        else
            u.toastFailure("StrategyCantUpgrade!");
    }

    public void finishNow() => i.gemRequestFinishStrategyUpgrading(strategyIndex, getText("GemRequestStrategy"));

    void refresh()
    {
        strategyDesc.Text = u.getStrategyDesc(strategyIndex);
        strategyPower.Text = u.getStrategyStrength(strategyIndex);
        strategyPowerProcess.Fill = u.getStrategyStrengthProcess(strategyIndex);

        // The order matters, as each line reads the Shown flags set before it: a running upgrade
        // comes before mastery, and the price is what remains.
        upgradingPanel.Shown = i.isStrategyUpgrading(strategyIndex);
        masteredPanel.Shown = !upgradingPanel.Shown && i.isStrategyMaxStrength(strategyIndex);
        upgradePanel.Shown = !upgradingPanel.Shown && !masteredPanel.Shown;
        if (upgradingPanel.Shown)
            showCountdown();
        else if (upgradePanel.Shown)
            showPrice();
    }

    void showCountdown()
    {
        upgardeCountdown.Label.Text = u.getStrategyUpgradeCountdown(strategyIndex);
        // A 600-second upgrade with 150,000 ms left gives 1 - 150,000 / 600,000 = 0.75.
        upgardeCountdown.Fill = i.getStrategyUpgradeProcess(strategyIndex);
        finishPrice.Text = u.getStrategyUpgradePrice(strategyIndex);
    }

    void showPrice()
    {
        bool hasMaterial = i.checkStrategyUpgradeMaterial(strategyIndex);
        bool hasCivRes = i.checkStrategyUpgradeCivRes(strategyIndex);
        material.Show(u.getStrategyUpgradeMaterial(strategyIndex), hasMaterial);
        civRes.Show(u.getStrategyUpgradeCivRes(strategyIndex), hasCivRes);
        // The vacancy test disables this button while another strategy is being upgraded;
        // upgradeStrategy looks only at its own strategy.
        bool canUpgrade = hasMaterial && hasCivRes && i.checkStrategyUpgradeVacancy();
        (ctlUpgradeButton.Interactable, upgradeButtonImage.Tint) = (
            canUpgrade,
            canUpgrade ? Color.White : Color.Unavailable
        );
    }
}
