/*
 * Keeps the detail panel in step with the selection held by CtlInventoryUI. OnFrame compares its
 * own copy of type, index and level with that selection: a difference leads to followSelection,
 * which redraws the facts and picks the tabs and first page, while refresh only asks for a redraw
 * in the next frame. A change made from within the panel, by chooseLevel or
 * offerRecipeOnCraftPage, is written to both copies at once, so OnFrame sees no difference and the
 * page stays open.
 */
namespace Halvereth.Game;

/// <summary>The detail panel over the inventory: the selected entry, what it gives, and a page for each thing to do with it.</summary>
public sealed partial class CtlInventoryOperate : ScreenController
{
    /// <summary>
    /// Besides the types of the inventory this can be "recipe", while the craft page of a compound
    /// scroll is open.
    /// </summary>
    public string itemType = "";
    public string itemIndex = "";
    public int itemLv;
    /// <summary>
    /// While false, OnFrame does not follow a new selection; a redraw asked for through needUpdate
    /// still happens.
    /// </summary>
    public bool allowUpdate;
    public bool needUpdate;

    CtlInventoryUI ctlInventoryUI => u.ctlInventoryUI;

    bool isOwnStock => ctlInventoryUI.mode == InventoryMode.Player;

    /// <summary>The table of the entry shown; null for an item.</summary>
    ScrollKind? kind => itemType == "recipe" ? ScrollKind.Compound : ScrollKind.Find(itemType);

    public void refresh() => needUpdate = true;

    public void updateUI()
    {
        (itemType, itemIndex, itemLv) = ctlInventoryUI.selection;
        ctlInventoryItem.fill(ctlInventoryUI.mode, itemType, itemIndex);
        unitName.Text = kind == null ? "" : u.getUnitTypeShowName(servedUnitType(kind));
        title.Text = LngManager.getText(kind == null ? "Item" : "Scroll");
        showBonuses();
        itemDesc.Text = u.getInventoryItemDesc(itemType, itemIndex);
        (scrollFacts.Shown, itemFacts.Shown) = (kind != null, kind == null);
        // A scroll gets 640; an own item gets 440, and a brotherhood item 440 plus the height of a
        // button for its tab row.
        window?.Frame.Height = kind == null ? ItemHeight + (isOwnStock ? 0 : Theme.ButtonHeight) : ScrollHeight;
    }

    /// <summary>Takes up a selection that the upgrade page has made, and stays on that page.</summary>
    public void showUpgradePage()
    {
        followSelection();
        // Must come after followSelection, which selects the activation page for a scroll and
        // would undo this choice. Since followSelection has also copied the selection, the next
        // frame does not switch the page again.
        upgradeTab.Get<CtlMutexElement>().select();
    }

    protected override void OnShown()
    {
        foreach (var row in attributeRows)
            row.Title.Text = LngManager.getText(row.TitleKey);
        (activateTitle.Text, sellTitle.Text) = (LngManager.getText("BtnActivate"), LngManager.getText("BtnSell"));
        // Forces a redraw even when the selection is the same as at the last showing, and the call
        // of OnFrame fills the panel at once.
        allowUpdate = needUpdate = true;
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        if (allowUpdate && (itemType, itemIndex, itemLv) != ctlInventoryUI.selection)
            followSelection();
        if (needUpdate)
        {
            needUpdate = false;
            updateUI();
        }
        showLevels();
    }

    /// <summary>
    /// Offers the tabs that fit the entry: own scrolls get activation, upgrade and sale, compound
    /// ones crafting too; brotherhood scrolls get activation and sale. An own item has the sell
    /// page alone, so the whole tab row is hidden.
    /// </summary>
    void followSelection()
    {
        ctlInventoryActivate.refresh();
        updateUI();
        // A recipe belongs to the open craft page, so the tabs and the page are left as they are.
        if (itemType == "recipe")
            return;
        bool isScroll = kind != null;
        holdings.Shown = isOwnStock;
        activateTab.Shown = isScroll;
        upgradeTab.Shown = isScroll && isOwnStock;
        craftTab.Shown = kind == ScrollKind.Compound && isOwnStock;
        pages.tabRow.Shown = sellTab.Shown = isScroll || !isOwnStock;
        (isScroll ? activateTab : sellTab).Get<CtlMutexElement>().select();
    }

    /// <summary>
    /// Goes from the scroll's catalogue entry to the unit it unlocks, and from there to that unit's
    /// type.
    /// </summary>
    string servedUnitType(ScrollKind of) =>
        i.d.Units.At(i.d.db.At(of.Catalogue).At(itemIndex).Text("unlockUnit")).Text("unitType");

    void showBonuses()
    {
        int power = isOwnStock ? i.getScrollPower(itemType, itemIndex) : i.getBroScrollPower(itemType, itemIndex);
        int quality = DataEngine.scrollPowerToQuality(power);
        xDebug.Log($"{itemType} {itemIndex} power {power} quality {quality}");
        foreach (var (attribute, row, number, _, _) in attributeRows)
        {
            number.Text = isOwnStock
                ? u.getScrollAttrBonus(itemType, itemIndex, quality, attribute)
                : u.getBroScrollAttrBonus(itemType, itemIndex, quality, attribute);
            // An empty text means that the scroll gives nothing for this statistic, so its row is
            // hidden.
            row.Shown = number.Text != "";
        }
    }

    /// <summary>Activation and crafting know level 1 only; upgrades and sales work on the stack of the chosen level.</summary>
    void showLevels()
    {
        levelRow.Shown = kind != null && (upgradeTab.Selected || sellTab.Selected);
        if (!levelRow.Shown || kind is not { } shown)
            return;
        foreach (var (index, tab) in levelTabs.Index())
        {
            // Read through the pointer each frame, so the count in brackets follows the stock of
            // the player or brotherhood. Index 0 is level 1.
            long held = ctlInventoryUI.pointer.NumOr(DataEngine.stackPath(shown.Name, itemIndex, index + 1));
            tab.Label.Text = $"{LngManager.getText("InventoryLevel", index + 1)} ({held})";
            tab.Selected = itemLv == index + 1;
        }
    }

    // These two change the entry shown together with the selection, so that the panel stays on its page.

    void chooseLevel(int level) => itemLv = ctlInventoryUI.activeItemLv = level;

    void offerRecipeOnCraftPage(Node page)
    {
        // A recipe also counts as Compound, which lets this method run again on leaving the craft
        // page and restore the scroll's type.
        if (kind != ScrollKind.Compound)
            return;
        itemType = ctlInventoryUI.activeItemType = page == ctlInventoryCraft.Node ? "recipe" : ScrollKind.Compound.Name;
        ctlInventoryCraft.refresh();
        ctlInventoryActivate.refresh();
        if (itemType != "recipe")
            refresh();
    }
}
