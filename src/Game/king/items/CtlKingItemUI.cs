namespace Halvereth.Game;

/// <summary>The king's bag: every stack that is not empty, of sceptres, then policy items, then equipment items.</summary>
public sealed class CtlKingItemUI : Controller
{
    public bool needUpdate;

    readonly ScrollList<CtlKingItem> itemList = ScrollList<CtlKingItem>("KingItemsEmpty", columns: 9);

    public void updateUI()
    {
        needUpdate = false;
        var sceptres = Qualities.All.Select(quality => new KingStack(DataEngine.Sceptre, DataEngine.Sceptre, quality));
        var items =
            from side in KingSide.Both
            from key in i.getKingStacks(side.Name).keys
            select KingStack.extractKeys(side.Name, key);
        // Our list makes a cell for every stack, where the bag's cells are counted in its layout.
        itemList.Show(sceptres.Concat(items), (cell, stack) => cell.updateUI(stack));
        // A stack with no pieces keeps its place in the order, and its cell hides itself.
        foreach (var cell in itemList.Rows)
            cell.hideIfEmpty();
    }

    protected override Node View() => Column(Note("KingItemHint").Centered(), itemList).Gap(Theme.TightGap);

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            updateUI();
    }
}

/// <summary>One cell of the bag, which opens the exchange for its stack.</summary>
public sealed class CtlKingItem : Controller
{
    readonly ItemCell cell = ItemCell();
    readonly Label itemName = Note().Bold().Centered().OneLine();

    KingStack? stack;

    /// <summary>"sceptre", "policyItem" or "equipmentItem".</summary>
    public string type = "";
    public string itemFullKey = "";
    public string itemPrefix = "";

    /// <summary>A pearl's or obsidian's key names none, and the cell keeps the one it had.</summary>
    public string itemQuality = "";
    public int count;

    public CtlKingItemExchangeUI ctlKingItemExchangeUI => u.ctlKingItemExchangeUI;

    public void updateUI(KingStack shown)
    {
        stack = shown;
        type = shown.dbType == DataEngine.Sceptre ? DataEngine.Sceptre : shown.dbType + "Item";
        itemFullKey = shown.itemFullKey;
        if (type == DataEngine.Sceptre)
            (itemPrefix, itemQuality) = (shown.itemPrefix, shown.itemQuality);
        else
            extractKeys();
        count = shown.count(i);
        (Node.Name, itemName.Text) = (itemFullKey, shown.name);
        cell.Show(shown.sprite, u.getNumberText(count), shown.frameQuality);
    }

    public void hideIfEmpty()
    {
        if (count < 1)
            Node.Hide();
    }

    public void extractKeys()
    {
        var parts = KingStack.extractKeys(stack?.dbType ?? "", itemFullKey);
        itemPrefix = parts.itemPrefix;
        if (parts.itemQuality != "")
            itemQuality = parts.itemQuality;
    }

    public void openExchangeUI()
    {
        if (stack == null || KingSide.IsRareItem(itemPrefix))
            u.toastFailure("CantExchangeItem");
        else
            ctlKingItemExchangeUI.open(stack);
    }

    protected override Node View() => CardButton(cell, itemName).Gap(2).Padding(Theme.TightGap).OnClick(openExchangeUI);
}
