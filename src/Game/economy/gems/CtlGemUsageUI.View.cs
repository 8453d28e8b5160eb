/*
 * Lays out the gem payment panel, whose texts and buttons updateUI sets from the pending payment.
 */
namespace Halvereth.Game;

public sealed partial class CtlGemUsageUI
{
    readonly Label infoText = Paragraph();
    readonly Label heldGems = Figure();
    readonly CostLine cost = CostLine("iconGem", "GemPrice");
    public readonly Label buyMoreTitle = new(name: "BtnBuyMore");
    Button buttonBuyMore => field ??= Claim(buyMoreTitle);
    readonly Node buttonUseGem = Stack();

    protected override Node View()
    {
        var price = Text();
        // The confirm button needs this panel and the price label, so it is added here to a stack
        // that updateUI can show or hide as a whole.
        buttonUseGem.Add(GemButton("BtnUseGems", price).With(new BtnDoUseGem(this, price)));
        return Popup(
            Size.Dialog,
            "GemPayment",
            Radiant(Icon("iconGem", 84), 130),
            infoText,
            Column(StatRow("ChestGem", "GemsHeld", heldGems), cost).Gap(Theme.TightGap),
            ButtonRow(Secondary("No", close), buttonUseGem, buttonBuyMore.OnClick(showGemSources))
        );
    }
}
