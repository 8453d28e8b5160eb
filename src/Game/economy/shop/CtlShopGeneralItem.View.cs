namespace Halvereth.Game;

public sealed partial class CtlShopGeneralItem
{
    readonly Button buttonCtl = CardButton();
    readonly CtlGoodPicture picture = new();
    readonly Label goodName = Strong();
    readonly Label goodDesc = Note();
    readonly Image goodIcon = new();
    readonly Label goodNr = Figure();
    readonly Label itemCountdown = Figure().Color(Theme.Good).Centered();
    readonly Label origionalGemPrice = Figure().Color(Theme.InkSoft).Holding(StrikeLine());
    readonly Image priceIcon = new();
    readonly Label priceNr = new();
    readonly Button price;
    readonly Label vipCoverHint = new();
    readonly Node vipCoverUI;
    readonly Node coverUI = cover("iconAlert", "ResouceFull")
        .Floated(new(Align.Stretch, Align.End))
        .Margin(Theme.TightGap);

    public CtlShopGeneralItem()
    {
        // The whole card is the button; the price only looks like one.
        price = PriceButton(null, priceIcon, priceNr).Small().Set(key => key.IgnoresPointer = true);
        vipCoverUI = cover("iconLock", vipCoverHint).Floated(Anchor.BottomLeft, Theme.Gap, -Theme.TightGap);
    }

    protected override Node View() =>
        buttonCtl
            .Padding(new(Theme.Gap, Theme.TightGap))
            .Holding(
                Row(picture.Build(), Column(goodName, goodDesc).Gap(2).Growing()).Growing(),
                Row(Amount(goodIcon, goodNr, Theme.SmallIcon), itemCountdown.Growing(), origionalGemPrice, price)
                    .Gap(Theme.TightGap),
                coverUI,
                vipCoverUI
            );

    /// <summary>Says why the good cannot be bought. It lies over the bottom line, so that the good stays readable.</summary>
    static Node cover(string icon, Caption reason) =>
        Plate(Icon(icon, Theme.SmallIcon), ChipText(reason))
            .Justify(Justify.Center)
            .Height(Theme.SmallButtonHeight)
            .Set(plate => plate.IgnoresPointer = true);
}
