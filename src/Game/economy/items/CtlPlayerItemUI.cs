namespace Halvereth.Game;

/// <summary>The items in the player's stock. It is filled when shown, so that a used-up item stays until the next visit.</summary>
public sealed class CtlPlayerItemUI : Controller
{
    /// <summary>The rows are its children.</summary>
    public readonly ScrollList playerItemList = ScrollList(null, 2);

    /// <summary>The screen's rows in their order, made when it is first shown.</summary>
    public IReadOnlyList<CtlPlayerItem> playerItemItemList = [];

    public readonly Label shopCoverHint = Paragraph("ShopItemHint");
    public readonly Label toShopTitle = new(name: "BtnShop");

    public readonly Node shopCover;

    public CtlPlayerItemUI() =>
        shopCover = Well(Icon("iconGift", 128), shopCoverHint).Justify(Justify.Center).Gap(Theme.WideGap).Growing();

    /// <summary>The item at each key's place goes to the row of that place; a row whose item is not held stays hidden.</summary>
    public void fillItemList()
    {
        var keys = i.d.playerInfo.At("items").keys;
        var anyShown = false;
        for (var r = 0; r < playerItemItemList.Count; r++)
        {
            var row = playerItemItemList[r];
            if (r < keys.Count && i.getPlayerItemCount(keys[r]) >= 1)
            {
                row.Node.Name = row.itemID = keys[r];
                row.updateUI();
                row.Node.Show();
                anyShown = true;
            }
            else
                row.Node.Hide();
        }
        (playerItemList.Shown, shopCover.Shown) = (anyShown, !anyShown);
    }

    protected override void OnShown()
    {
        if (playerItemItemList.Count == 0)
            collectRows();
        fillItemList();
    }

    protected override Node View()
    {
        var toShop = new BtnJumpInventoryShopItem(() => u.shopEntranceUI, () => u.ctlShopEntranceUI.item);
        return Column(playerItemList, shopCover, ButtonRow(Secondary(toShopTitle, toShop).WithIcon("iconShop")));
    }

    // One row for each package that can be held, so that every item has the row of its place. A row starts with the
    // name of the item of its place, which is all that the shadow card's row ever shows of it.
    void collectRows()
    {
        var catalogue = i.d.gameSettings.At("itemControl");
        var places = i.d.playerInfo.At("items").keys;
        for (var r = 0; r < catalogue.keys.Count; r++)
        {
            var row = new CtlPlayerItem();
            if (r < places.Count && catalogue.HasField(places[r]))
                row.itemName.Text = u.getPlayerItemWords(places[r]).Name;
            playerItemList.Content.Add(row.Build().Hidden());
        }
        playerItemItemList = [.. playerItemList.Content.Children.Select(row => row.Get<CtlPlayerItem>())];
    }
}

/// <summary>One kind of item, with how many are held and the button that uses one.</summary>
public sealed class CtlPlayerItem : Controller
{
    readonly CtlGoodPicture picture = new();
    public readonly Label itemName = Strong();
    public readonly Label itemDesc = Note();
    public readonly Label countdown = Figure().Color(Theme.Good);
    public readonly Label itemCountNr = Figure();
    public readonly Label itemActivateTitle = ((Caption)"BtnActivate").Label;
    public readonly Button itemActivateButton;
    public readonly Node itemCountPanel;
    public readonly Node itemActivatePanel;

    public string itemID = "";
    public string itemType = "";
    public int itemCount;
    public string subType = "";
    public string scope = "";
    public int buffEffect;

    public CtlPlayerItem()
    {
        itemActivateButton = Primary(itemActivateTitle).Small().OnClick(activate);
        itemCountPanel = Middle(Amount("iconInventory", itemCountNr));
        itemActivatePanel = Column(itemActivateButton);
    }

    public Image bg => picture.bg;
    public Image itemIcon => picture.itemIcon;
    public Node unitInfo => picture.unitInfo;
    public Image unitIcon => picture.unitIcon;
    public Image buffIcon => picture.buffIcon;
    public Label buffNr => picture.buffNr;

    public void updateUI()
    {
        readType();
        itemCount = i.getPlayerItemCount(itemID);
        var record = i.playerItemRecord(itemID);
        if (itemType is PlayerItemType.TreasureBox or PlayerItemType.UnitBuff)
            subType = record.Text("subType");
        if (itemType == PlayerItemType.UnitBuff)
            (scope, buffEffect) = (record.Text("scope"), record.Int("buffEffect"));
        picture.showPlayerItem(itemID);
        var (name, description) = u.getPlayerItemWords(itemID);
        // The shadow card, a box of a kind that has no name of its own and an item of an unknown kind keep the
        // words that the row had.
        if (itemType == PlayerItemType.UnitBuff)
            (itemName.Text, itemDesc.Text) = (name, description);
        else if (itemType == PlayerItemType.TreasureBox)
        {
            if (subType is "kingship" or "scrollItem")
                itemName.Text = name;
            itemDesc.Text = "";
        }
        itemCountNr.Text = itemCount.ToString();
        if (itemType == PlayerItemType.ShadowCard)
            itemActivatePanel.Hide();
        else if (itemType is PlayerItemType.UnitBuff or PlayerItemType.TreasureBox)
        {
            itemActivatePanel.Show();
            itemActivateButton.Interactable = itemCount >= 1;
        }
        showCountdown();
    }

    public void activate()
    {
        if (i.getPlayerItemCount(itemID) <= 0)
            return;
        if (itemType == PlayerItemType.UnitBuff)
            i.activateUnitBuff(itemID);
        else if (itemType == PlayerItemType.TreasureBox)
            i.openTreasureBox(itemID);
        updateUI();
    }

    // Showing a row only reads its kind again; the list refreshes it before it shows it.
    protected override void OnShown() => readType();

    protected override void OnFrame(float dt) => showCountdown();

    protected override Node View() =>
        CardRow(
            picture.Build(),
            Column(itemName, itemDesc, countdown).Gap(2).Growing(),
            Column(itemCountPanel, itemActivatePanel).Gap(Theme.TightGap)
        );

    void readType() => itemType = i.playerItemRecord(itemID).Text("type");

    void showCountdown()
    {
        if (itemType == PlayerItemType.UnitBuff)
            countdown.Text = u.getCountdownText(i.d.buff.NumOr(itemID) - i.d.serverTime);
        else if (itemType is PlayerItemType.ShadowCard or PlayerItemType.TreasureBox)
            countdown.Text = "";
        (itemDesc.Shown, countdown.Shown) = (itemDesc.Text != "", countdown.Text != "");
    }
}
