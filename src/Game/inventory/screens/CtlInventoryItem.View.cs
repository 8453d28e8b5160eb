/*
 * Builds the cell in one of three forms, fixed at construction. The controls exist in each form,
 * but only some are placed in the tree, so the updating code can write to them without asking for
 * the form.
 */
namespace Halvereth.Game;

public sealed partial class CtlInventoryItem
{
    public enum Form
    {
        /// <summary>A scroll in the list, with its activation.</summary>
        Card,

        /// <summary>An item in the list.</summary>
        Tile,

        /// <summary>The entry that the detail panel is about.</summary>
        Head,
    }

    const float ActionWidth = 132;

    readonly Button card = CardButton();
    readonly ItemCell itemIcon = ItemCell(size: form == Form.Head ? 132 : 104);
    readonly Label itemName = form == Form.Head ? Heading() : Strong();
    readonly Image unitIcon = Icon(size: 28);
    readonly Label unitName = Note();
    readonly Node starUI = Column().Gap(4);
    readonly Stars stars = Stars();
    readonly Bar proProcess = Bar(Theme.Amber, 20);
    readonly Button activateButton = Primary("BtnActivate").Small();
    Label activateButtonTitle => activateButton.Find<Label>()!;
    readonly Node finishNowButton = Column().Hidden();
    readonly Label countdownTitle = Figure().Hidden();
    readonly Label finishPrice = Text();

    protected override Node View()
    {
        unitIcon.Fit = ImageFit.Subject;
        // A tile ends here, without unit, stars or buttons; a press selects it.
        if (form == Form.Tile)
            return card.Holding(itemIcon, itemName.Centered()).OnClick(select);

        var unit = Row(unitIcon, unitName.Growing()).Gap(Theme.TightGap);
        var progress = Column(stars, proProcess).Gap(4);
        // The head leaves out the countdown and the action buttons and has no press handler, since
        // it already shows the selected entry.
        if (form == Form.Head)
            return Row(itemIcon, Column(itemName, starUI.Holding(unit, progress)).Gap(4).Growing());

        starUI.Holding(unit.Holding(countdownTitle), Row(progress.Growing(), actions()));
        return card.Holding(Row(itemIcon, Column(itemName.OneLine(), starUI).Gap(2).Growing())).OnClick(select);
    }

    /// <summary>
    /// updateUI shows at most one of the two. The activate button only selects, just as the card
    /// does, while finishing sends its request directly.
    /// </summary>
    Node actions() =>
        Column(
                activateButton.OnClick(select),
                finishNowButton.Holding(GemButton(null, finishPrice, finishActivate).Small().Named("FinishNow"))
            )
            .Width(ActionWidth);
}
