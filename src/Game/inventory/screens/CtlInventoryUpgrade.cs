namespace Halvereth.Game;

/// <summary>The upgrade page: three scrolls of the chosen level for one of the next, or the one upgrade that runs.</summary>
public sealed partial class CtlInventoryUpgrade(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public bool isUpgrading;
    public bool isMaximum;

    (string Type, string Index, int Lv) runningUpgrade =>
        (
            i.d.scrolls.Text("harvestScrollType"),
            i.d.scrolls.Text("harvestScrollID"),
            i.d.scrolls.Int("harvestScrollLv") - 1
        );

    public void refresh() => updateUI();

    public void updateUI()
    {
        if (isOwnStock)
            updateInfo();
        ctlInventoryItem.itemLv = ctlInventoryUI.activeItemLv + 1;
    }

    public void updateInfo()
    {
        isUpgrading = i.d.scrolls.Flag("upgrading");
        copySelection();
        if (ScrollKind.Find(itemType) != null)
            chooseView();
        requirements.show(
            entryNeeded(
                itemType,
                itemIndex,
                u.getScrollUpgradeCount(itemType, itemIndex, itemLv),
                u.getScrollUpgradeCheckSign(itemType, itemIndex, itemLv)
            ),
            resourceNeeded(
                "money",
                u.getScrollUpgradeResCount(itemType, itemIndex, itemLv),
                u.getScrollUpgradeResCheckSign(itemType, itemIndex, itemLv)
            )
        );
        activeStarIndex(itemLv);
        successRate.Text = u.getScrollUpgradeSuccessRate(itemType, itemIndex, itemLv);
    }

    public void activeStarIndex(int index) => (levelBefore.Count, levelAfter.Count) = (index, index + 1);

    /// <summary>Selects the scroll that is being upgraded.</summary>
    public void checkUpgrading() => ctlInventoryUI.selection = runningUpgrade;

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    void chooseView()
    {
        isMaximum = u.isScrollMaximum(itemType, itemIndex, itemLv);
        maxUI.Shown = !isUpgrading && isMaximum;
        occupiedUI.Shown = isUpgrading && runningUpgrade != ctlInventoryUI.selection;
        upgradeUI.Shown = !maxUI.Shown && !occupiedUI.Shown;
        upgradingUI.Shown = isUpgrading;
        upgradeButton.Shown = !isUpgrading;
        upgradeButton.Interactable =
            u.getScrollUpgradeCheck(itemType, itemIndex, itemLv)
            && u.getScrollUpgradeResCheck(itemType, itemIndex, itemLv);
        if (!isUpgrading)
            return;
        var (type, index, level) = runningUpgrade;
        occupiedNotice.Text = LngManager.getText(
            "UpgradeOccupiedHint",
            u.getGreenText(u.getInventoryItemName(type, index)),
            level
        );
        countdown.Text = u.getScrollUpgradeCountdown();
        finishPrice.Text = u.getNumberText(i.calcTimeToGem(i.d.scrolls.Num("harvestTime") - i.d.serverTime));
    }

    void goToRunningUpgrade()
    {
        checkUpgrading();
        u.ctlInventoryOperate.showUpgradePage();
    }
}
