namespace Halvereth.Game;

public sealed partial class CtlGemUsageUI
{
    readonly Label infoText = Paragraph();
    readonly CostLine balance = CostLine("iconGem", "Gem");
    readonly Node gemSources = Well(Note("GemSources"));
    readonly Button buttonBuyMore = Claim("BtnBuyMore");
    readonly Node buttonUseGem = Stack();

    protected override Node View()
    {
        var price = Text();
        buttonUseGem.Add(GemButton("BtnUseGems", price).With(new BtnDoUseGem(this, price)));
        return Popup(
            Size.Dialog,
            "GemPayment",
            Row(Icon("ChestGem", 128), infoText.Growing()),
            balance,
            gemSources,
            ButtonRow(Secondary("No", close), buttonUseGem, buttonBuyMore.OnClick(showGemSources))
        );
    }
}
