/*
 * Builds the exchange popup and the cards of the qualities in it. The slider and the number field
 * are wired to their handlers in the other half of the class, and each quality gets a target that
 * points back to this panel. The stack's own quality gets a card too, which its target hides on
 * each update.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingItemExchangeUI
{
    readonly ItemCell cell = ItemCell(size: 104);
    readonly Label itemName = Heading();
    readonly Slider sliderItem = Slider();
    readonly TextField exchangeCount = NumberField().Named("ExchangeCount");
    readonly List<CtlKingItemExchangeTarget> itemTransList = [];

    protected override Node View()
    {
        sliderItem.Changed += _ => OnSliderChange();
        exchangeCount.EditEnded += _ => OnSetExchangeValue();
        // The targets need this panel, which a field's initializer cannot pass. Until View has run
        // the list is empty, and a second run would double the cards.
        itemTransList.AddRange(Qualities.All.Select(quality => new CtlKingItemExchangeTarget(this, quality)));
        return Popup(
            Size.Medium,
            "BtnExchange",
            Row(
                cell,
                Column(itemName, Note("ExchangeHint"), Row(sliderItem.Growing(), exchangeCount))
                    .Gap(Theme.TightGap)
                    .Growing()
            ),
            Well(Row(itemTransList.Select(target => target.Build().Growing())))
        );
    }
}

public sealed partial class CtlKingItemExchangeTarget
{
    readonly ItemCell cell = ItemCell();
    readonly Label itemCount = Figure().Centered();
    readonly Button exchangeButton = Primary("BtnExchange").Small();
    Label exchangeButtonTitle => exchangeButton.Find<Label>()!;

    protected override Node View() =>
        Card(Strong("Quality" + itemQuality).Centered().OneLine(), cell, itemCount, exchangeButton.OnClick(exchange))
            .Named(itemQuality);
}
