namespace Halvereth.Game;

/// <summary>The items in the player's stock. It is filled when shown, so that a used-up item stays until the next visit.</summary>
public sealed class CtlPlayerItemUI : Controller
{
    readonly ScrollList<CtlPlayerItem> playerItemList = ScrollList<CtlPlayerItem>(null, 2);

    readonly Node shopCover = Well(Icon("iconGift", 128), Paragraph("ShopItemHint"))
        .Justify(Justify.Center)
        .Gap(Theme.WideGap)
        .Growing();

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
        return Column(playerItemList, shopCover, ButtonRow(Secondary("BtnShop", toShop).WithIcon("iconShop")));
    }
}

/// <summary>One kind of item, with how many are held and the button that uses one.</summary>
public sealed class CtlPlayerItem : Controller
{
    readonly CtlGoodPicture picture = new();
    readonly Label itemName = Strong();
    readonly Label itemDesc = Note();
    readonly Label countdown = Figure().Color(Theme.Good);
    readonly Label itemCountNr = Figure();
    readonly Button itemActivateButton = Primary("BtnActivate").Small();

    public string itemID = "";

    string itemType => i.playerItemRecord(itemID).Text("type");
    int itemCount => i.getPlayerItemCount(itemID);

    public void updateUI()
    {
        picture.showPlayerItem(itemID);
        (itemName.Text, itemDesc.Text) = u.getPlayerItemWords(itemID);
        itemCountNr.Text = itemCount.ToString();
        itemActivateButton.Shown = itemType is PlayerItemType.UnitBuff or PlayerItemType.TreasureBox;
        itemActivateButton.Interactable = itemCount >= 1;
        showCountdown();
    }

    public void activate()
    {
        if (itemCount <= 0)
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
            Column(Middle(Amount("iconInventory", itemCountNr)), itemActivateButton.OnClick(activate))
                .Gap(Theme.TightGap)
        );

    void showCountdown()
    {
        countdown.Text =
            itemType == PlayerItemType.UnitBuff ? u.getCountdownText(i.d.buff.NumOr(itemID) - i.d.serverTime) : "";
        (itemDesc.Shown, countdown.Shown) = (itemDesc.Text != "", countdown.Text != "");
    }
}
