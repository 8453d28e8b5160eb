namespace Halvereth.Game;

/// <summary>
/// The inventory of the player or of the brotherhood: the scrolls of one unit type at a time, and the items held.
/// It keeps the selection that the detail panel works on.
/// </summary>
public sealed partial class CtlInventoryUI : ScreenController
{
    const string FirstUnitType = "heavyInfantry";
    const int LastListedScroll = 99;
    const int LastListedItem = 199;

    public InventoryMode mode;

    /// <summary>The list last loaded: "scroll", "compoundScroll", "item", "craft" or empty.</summary>
    public string inventoryType = "";
    public string unitType = "";

    public string activeItemType = "";
    public string activeItemIndex = "";
    public int activeItemLv;

    public (string Type, string Index, int Lv) selection
    {
        get => (activeItemType, activeItemIndex, activeItemLv);
        set => (activeItemType, activeItemIndex, activeItemLv) = value;
    }

    public bool hasSelection => activeItemType != "" && activeItemIndex != "";

    /// <summary>
    /// Where counts and unit records are read. Taken once, it would keep a brotherhood section that a
    /// heartbeat has since replaced, so it is looked up each time.
    /// </summary>
    public XSONObject pointer => mode == InventoryMode.Brotherhood ? i.d.brotherhood : i.d.db;

    public IReadOnlyList<CtlInventoryItem> scrollElementList => scrollContainer.Rows;
    public IReadOnlyList<CtlInventoryItem> itemElementList => itemContainer.Rows;
    public CtlInventoryOperate ctlInventoryOperate => u.ctlInventoryOperate;

    bool listsScrolls => ScrollKind.Find(inventoryType) != null && unitType != "";

    public void initVars()
    {
        u.ctlNoticeSystem.inventoryUI = Node;
        shopItemTabTitle.Text = LngManager.getText("BtnShop") + " " + LngManager.getText("Item");
        buffTabTitle.Text = LngManager.getText("Buff");
        toShopTitle.Text = LngManager.getText("BtnShop");
        shopCoverHint.Text = LngManager.getText("ShopItemHint");
        bool own = mode == InventoryMode.Player;
        title.Text = LngManager.getText(own ? "BtnInventory" : "InventoryOfBrotherhood");
        shopItemTab.Shown = own || shopItemTab.Selected;
        buffTab.Shown = own;
    }

    public void updateUI() => activeScrollUI();

    public void activeScrollUI()
    {
        initVars();
        (scrollUI.Shown, itemUI.Shown) = (true, false);
        loadInventory("scroll", FirstUnitType);
    }

    public void activeItemUI()
    {
        initVars();
        (scrollUI.Shown, itemUI.Shown) = (false, true);
        loadInventory("item", "");
    }

    public void refreshInventory() => loadInventory(inventoryType, unitType);

    public void loadInventory(string type, string subType)
    {
        (inventoryType, unitType) = (type, subType);
        currentPowerPanel.Shown = mode == InventoryMode.Player;
        if (listsScrolls)
            showCurrentPower();
        if (type == "scroll" && subType != "")
            fillScrolls();
        else if (type == "item")
            fillItems();
    }

    /// <summary>Every scroll of the unit type, held or not; of the player's own, those whose unit has been reached.</summary>
    public void fillScrolls()
    {
        var listed = servingScrolls(ScrollKind.Scroll, ScrollKind.FirstRegularScroll)
            .Concat(servingScrolls(ScrollKind.Compound, 0));
        scrollContainer.Show(listed, (cell, scroll) => cell.fill(mode, scroll.Type, scroll.Id));
    }

    public void fillItems()
    {
        var held = Enumerable
            .Range(0, LastListedItem + 1)
            .Select(number => "item" + number)
            .Where(id => pointer.NumOr($"items.{id}.count") >= 1);
        itemContainer.Show(held, (cell, id) => cell.fill(mode, "item", id));
    }

    public void emptyContainer(Node container) => container.DestroyChildren();

    /// <summary>Opens the detail panel.</summary>
    public void startUpAnimation()
    {
        ctlInventoryOperate.allowUpdate = true;
        u.inventoryOperateUI.Show();
    }

    /// <summary>Closes the detail panel.</summary>
    public void startDownAnimation()
    {
        if (u.isShowing<CtlInventoryOperate>())
            u.inventoryOperateUI.Hide();
    }

    protected override void OnShown() => updateUI();

    protected override void OnHidden()
    {
        startDownAnimation();
        scrollTab.Get<CtlMutexElement>().select();
    }

    protected override void OnFrame(float dt)
    {
        if (listsScrolls)
            showUnitPower();
    }

    IEnumerable<(string Type, string Id)> servingScrolls(ScrollKind kind, int first) =>
        from id in kind.Ids(first, LastListedScroll)
        let unit = i.d.db.At(kind.Catalogue).TextOr(id + ".unlockUnit")
        where i.d.Units.TextOr(unit + ".unitType") == unitType
        where mode == InventoryMode.Brotherhood || i.isUnitUnlocked(unit)
        select (kind.Name, id);

    void showUnitPower() => unitPowerNumber.Text = u.getNumberText(pointer.NumOr($"units.{unitType}.power"));

    void showCurrentPower()
    {
        showUnitPower();
        if (mode != InventoryMode.Player)
            return;
        long percent = i.d.units.At(unitType).NumOr("currentPowerPercent");
        currentPowerUnit.Sprite = u.getCurrentUnitImageByType(unitType);
        currentPowerProcess.Show(percent, 100);
        currentPowerProcess.Label.Text = $"{percent}%";
    }
}
