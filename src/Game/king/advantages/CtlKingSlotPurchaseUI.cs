namespace Halvereth.Game;

/// <summary>Asks whether to buy a king slot, and hands the answer to the page that it is for.</summary>
public sealed class CtlKingSlotPurchaseUI : ScreenController
{
    readonly Label price = Text();
    readonly CostLine balance = CostLine("iconGem", "Gem");

    CtlKingAdvantageUI? page;

    public void ask(CtlKingAdvantageUI asking)
    {
        page = asking;
        long cost = i.getKingSlotPrice(page.type);
        long gems = i.d.playerInfo.Num("gem");
        price.Text = u.getNumberText(cost);
        balance.Show(u.getNumberText(gems), gems >= cost);
        Node.Show();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "KingBuySlot",
            Row(ItemCell().Show("iconPlus", quality: Qualities.None), Paragraph("GemRequestGeneral").Growing()),
            balance,
            ButtonRow(Secondary("Cancel", () => page?.cancelBuy()), GemButton("Sure", price, () => page?.confirmBuy()))
        );
}
