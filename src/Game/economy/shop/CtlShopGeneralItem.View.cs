namespace Halvereth.Game;

public sealed partial class CtlShopGeneralItem
{
    /// <summary>
    /// The resources fill three lines of cards, which their pictures make tall: smaller, they leave the page a free end,
    /// where the messages of a purchase can lie without hiding a card.
    /// </summary>
    const float ResourcePicture = 60;

    public readonly Button buttonCtl = CardButton();
    readonly CtlGoodPicture picture = new();

    // The name over the description is a part of our layout; what the row gives, costs and says is as specified.
    readonly Label goodName = Strong();
    public readonly Label goodDesc = Note();
    public readonly Image goodIcon = new();
    public readonly Label goodNr = Figure();
    public readonly Label itemCountdown = Figure().Color(Theme.Good).Centered();
    public readonly Label origionalGemPrice = Figure().Color(Theme.InkSoft).Holding(StrikeLine());
    public readonly Image gemPriceIcon = new();
    public readonly Label gemPriceNr = new();
    public readonly Label arenaPriceNr = new();
    public readonly Label broPriceNr = new();
    public readonly Label saleGemPrice = new();
    public readonly Button gemPrice;
    public readonly Button arenaPrice;
    public readonly Button broPrice;
    public readonly Node gemDiscountPanel;
    public readonly Label coverNotice = ChipText("ResouceFull");
    public readonly Label vipCoverHint = ChipText();
    public readonly Node vipCoverUI;
    public readonly Node coverUI;

    public CtlShopGeneralItem()
    {
        // The whole card is the button; the prices only look like one.
        gemPrice = priceKey(gemPriceIcon, gemPriceNr, Theme.Violet);
        arenaPrice = priceKey("arenaCoin", arenaPriceNr, Theme.Green);
        broPrice = priceKey("broCoin", broPriceNr, Theme.Green);
        gemDiscountPanel = Row(origionalGemPrice, priceKey("iconGem", saleGemPrice, Theme.Violet)).Gap(Theme.TightGap);
        coverUI = cover("iconAlert", coverNotice).Floated(new(Align.Stretch, Align.End)).Margin(Theme.TightGap);
        vipCoverUI = cover("iconLock", vipCoverHint).Floated(Anchor.BottomLeft, Theme.Gap, -Theme.TightGap);
        offerLine = Row(
                Amount(goodIcon, goodNr, Theme.SmallIcon),
                itemCountdown.Growing(),
                gemDiscountPanel,
                gemPrice,
                arenaPrice,
                broPrice
            )
            .Gap(Theme.TightGap);
    }

    /// <summary>What the good gives and costs, which the storage cover lies over.</summary>
    readonly Node offerLine;

    protected override Node View() =>
        buttonCtl
            .Padding(new(Theme.Gap, Theme.TightGap))
            .Holding(
                Row(picture.Build(), Column(goodName, goodDesc).Gap(2).Growing()).Growing(),
                offerLine,
                coverUI,
                vipCoverUI
            );

    /// <summary>Says why the good cannot be bought. It lies over the bottom line, so that the good stays readable.</summary>
    static Node cover(string icon, Label reason) =>
        Plate(Icon(icon, Theme.SmallIcon), reason)
            .Justify(Justify.Center)
            .Height(Theme.SmallButtonHeight)
            .Set(plate => plate.IgnoresPointer = true);

    static Button priceKey(Art icon, Label price, Color colour) =>
        PriceButton(null, icon, price).Small().Colored(colour).Set(key => key.IgnoresPointer = true);
}
