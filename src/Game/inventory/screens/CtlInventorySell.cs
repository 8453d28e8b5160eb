namespace Halvereth.Game;

/// <summary>The sell page: a slider chooses the share of the selected stack to sell.</summary>
public sealed class CtlInventorySell(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public float cursor;
    public int totalAmount;
    public int chosenAmount;

    // 64 bits: as the product of two 32-bit numbers, a large stack's price would overflow and read negative.
    public long sellMoney;

    readonly Slider sliderItem = Slider();
    readonly Label sellAmount = BigFigure();
    readonly Label sellPrice = Figure();
    readonly Label overflowWarning = Note("InventorySellOverflow").Color(Theme.Bad).Centered();
    readonly Button sellButton = Primary("BtnSell").Named("DoSell");
    CtlInventoryItem mainInventoryItem => ctlInventoryItem;
    readonly Image sellResIcon = new("icon_money");
    Label sellButtonTitle => sellButton.Find<Label>()!;

    /// <summary>A page reaches the rules and the inventory from its construction, and its button's caption follows the language.</summary>
    public void initVars() { }

    public void updateUI()
    {
        initVars();
        copySelection();
        if (itemType is "scroll" or "compoundScroll" or "item")
        {
            totalAmount = isOwnStock
                ? u.getInventoryItemCountNr(itemType, itemIndex, itemLv)
                : int.CreateSaturating(u.getBroInventoryItemCountNr(itemType, itemIndex, itemLv));
            cursor = (float)sliderItem.Fraction;
            chosenAmount = (int)(totalAmount * cursor);
            sellMoney = u.getInventoryItemSellPriceNr(itemType, itemIndex, itemLv) * chosenAmount;
            sellAmount.Text = chosenAmount.ToString();
            sellPrice.Text = sellMoney.ToString();
        }
        sliderItem.Interactable = totalAmount != 0;
        sellButton.Interactable = isOwnStock ? sellMoney > 0 : chosenAmount > 0 && i.isPresident();
        overflowWarning.Shown = isOwnStock && sellMoney > 0 && sellMoney > i.resourceVacancy("money");
    }

    public void sell()
    {
        if (chosenAmount <= 0)
            return;
        bool sold = isOwnStock
            ? i.sellInventoryItem(itemType, itemIndex, itemLv, chosenAmount)
            : i.isPresident() && i.sellBroInventoryItem(itemType, itemIndex, itemLv, chosenAmount);
        if (sold)
            u.ctlAudio.playEffect("coins");
    }

    protected override Node View() =>
        Column(
            Well(
                    Strong("InventorySellAmount").Centered(),
                    sellAmount,
                    Row(
                        StepButton("iconMinus", () => step(-1)),
                        sliderItem.Growing(),
                        StepButton("iconPlus", () => step(1))
                    )
                )
                .Padding(Theme.WideGap),
            StatRow(sellResIcon, "InventorySellProceeds", sellPrice),
            overflowWarning,
            Spacer(),
            ButtonRow(sellButton.OnClick(sell))
        );

    protected override void OnShown()
    {
        sliderItem.Value = 0;
        updateUI();
        mainInventoryItem.itemLv = ctlInventoryUI.activeItemLv;
    }

    protected override void OnFrame(float dt) => updateUI();

    /// <summary>Aims a little past the wanted amount, so that rounding down cannot lose a piece.</summary>
    void step(int pieces)
    {
        if (totalAmount > 0)
            sliderItem.Value = Math.Clamp((chosenAmount + pieces + 0.01) / totalAmount, 0, 1);
    }
}
