namespace Halvereth.Game;

/// <summary>The items in the player's stock. It is filled when shown, so that a used-up item stays until the next visit.</summary>
public sealed class CtlPlayerItemUI : Controller
{
    public readonly ScrollList<CtlPlayerItem> playerItemList = ScrollList<CtlPlayerItem>(null, 2);

    public IReadOnlyList<CtlPlayerItem> playerItemItemList => playerItemList.Rows;

    public readonly Label shopCoverHint = Paragraph("ShopItemHint");
    public readonly Label toShopTitle = new(name: "BtnShop");

    public readonly Node shopCover;

    public CtlPlayerItemUI() =>
        shopCover = Well(Icon("iconGift", 128), shopCoverHint).Justify(Justify.Center).Gap(Theme.WideGap).Growing();

    public void fillItemList()
    {
        var held = i.d.playerInfo.At("items").keys.Where(itemID => i.getPlayerItemCount(itemID) >= 1).ToList();
        playerItemList.Show(held, (row, itemID) => row.Node.Name = row.itemID = itemID);
        (playerItemList.Shown, shopCover.Shown) = (held.Count > 0, held.Count == 0);
    }

    protected override void OnShown() => fillItemList();

    protected override Node View()
    {
        var toShop = new BtnJumpInventoryShopItem(() => u.shopEntranceUI, () => u.ctlShopEntranceUI.item);
        return Column(playerItemList, shopCover, ButtonRow(Secondary(toShopTitle, toShop).WithIcon("iconShop")));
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
        (itemName.Text, itemDesc.Text) = u.getPlayerItemWords(itemID);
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

    protected override void OnShown() => updateUI();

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
