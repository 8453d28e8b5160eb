namespace Halvereth.Game;

/// <summary>The upgrade page: three scrolls of the chosen level for one of the next, or the one upgrade that runs.</summary>
public sealed partial class CtlInventoryUpgrade(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public bool isUpgrading;
    public bool isMaximum;
    public bool allowUpdate;

    // The running upgrade: its scroll, and the level it started from.
    public string upgradingItemType = "";
    public string upgradingItemIndex = "";
    public int upgradingItemLv;
    public string upgradingScrollName = "";
    public string occupiedNoticeStr = "";

    /// <summary>The general notice, read again each time the page is shown.</summary>
    public string ScrollUpgradeHint = "";

    Stars[] requireItemStarArray => [levelBefore, levelAfter];

    /// <summary>A page reaches the rules and the inventory from its construction, so it has nothing to find.</summary>
    public void initVars() { }

    /// <summary>The page refreshes each frame while it is shown, so there is nothing more to ask.</summary>
    public void refresh() => allowUpdate = true;

    public void updateUI()
    {
        initVars();
        if (isOwnStock)
            updateInfo();
        ctlInventoryItem.itemLv = ctlInventoryUI.activeItemLv + 1;
    }

    public void updateInfo()
    {
        isUpgrading = i.d.scrolls.Flag("upgrading");
        copySelection();
        if (ScrollKind.Find(itemType) != null)
        {
            if (isUpgrading)
                showRunningUpgrade();
            else
                showUpgrade();
        }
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

    /// <summary>The stars of the level given, and beside them those of the level that the upgrade makes.</summary>
    public void activeStarIndex(int index) =>
        (requireItemStarArray[0].Count, requireItemStarArray[1].Count) = (index, index + 1);

    /// <summary>Selects the scroll that is being upgraded.</summary>
    public void checkUpgrading() =>
        ctlInventoryUI.selection = (
            i.d.scrolls.Text("harvestScrollType"),
            i.d.scrolls.Text("harvestScrollID"),
            i.d.scrolls.Int("harvestScrollLv") - 1
        );

    protected override void OnShown()
    {
        ScrollUpgradeHint = LngManager.getText("ScrollUpgradeHint");
        allowUpdate = true;
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        if (allowUpdate)
            updateUI();
    }

    void showRunningUpgrade()
    {
        (upgradingItemType, upgradingItemIndex, upgradingItemLv) = (
            i.d.scrolls.Text("harvestScrollType"),
            i.d.scrolls.Text("harvestScrollID"),
            i.d.scrolls.Int("harvestScrollLv") - 1
        );
        upgradingScrollName = u.getInventoryItemName(upgradingItemType, upgradingItemIndex);
        occupiedNoticeStr = LngManager.getText(
            "UpgradeOccupiedHint",
            u.getGreenText(upgradingScrollName),
            upgradingItemLv
        );
        if ((upgradingItemType, upgradingItemIndex, upgradingItemLv) == (itemType, itemIndex, itemLv))
        {
            (maxUI.Shown, upgradeUI.Shown, occupiedUI.Shown) = (false, true, false);
            (upgradeButton.Shown, upgradingUI.Shown) = (false, true);
            countdown.Text = u.getScrollUpgradeCountdown();
            finishPrice.Text = u.getNumberText(i.calcTimeToGem(i.d.scrolls.Num("harvestTime") - i.d.serverTime));
            return;
        }
        // The upgrade button and the running view keep their state: they lie in the upgrade view, which is hidden.
        (maxUI.Shown, upgradeUI.Shown, occupiedUI.Shown) = (false, false, true);
        occupiedNotice.Text = occupiedNoticeStr;
        notice.Text = "";
    }

    void showUpgrade()
    {
        isMaximum = u.isScrollMaximum(itemType, itemIndex, itemLv);
        if (isMaximum)
        {
            maxUI.Show();
            occupiedUI.Shown = upgradeUI.Shown = upgradeButton.Shown = upgradingUI.Shown = false;
            notice.Text = "";
            return;
        }
        (maxUI.Shown, occupiedUI.Shown, upgradeUI.Shown) = (false, false, true);
        (upgradeButton.Shown, upgradingUI.Shown) = (true, false);
        notice.Text = ScrollUpgradeHint;
        upgradeButton.Interactable =
            u.getScrollUpgradeCheck(itemType, itemIndex, itemLv)
            && u.getScrollUpgradeResCheck(itemType, itemIndex, itemLv);
    }

    void goToRunningUpgrade()
    {
        checkUpgrading();
        u.ctlInventoryOperate.showUpgradePage();
    }
}
