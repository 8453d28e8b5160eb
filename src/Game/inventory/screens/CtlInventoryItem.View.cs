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
    readonly Label unitName = Note().OneLine();
    readonly Node starUI = Column().Gap(4);
    readonly Stars stars = Stars();
    readonly Bar proProcess = Bar(Theme.Amber, 20);
    readonly Button activateButton = Primary("BtnActivate").Small();
    readonly Node runningGroup = Column().Gap(0).Hidden();
    readonly Label countdownTitle = Figure().Centered();
    readonly Label finishPrice = Text();

    protected override Node View()
    {
        unitIcon.Fit = ImageFit.Subject;
        starUI.Holding(Row(unitIcon, unitName.Growing()).Gap(Theme.TightGap), stars, proProcess);
        return form switch
        {
            Form.Card => card.Holding(
                    Row(itemIcon, Column(itemName.OneLine(), Row(starUI.Growing(), actions())).Gap(2).Growing())
                )
                .OnClick(select),
            Form.Tile => card.Holding(itemIcon, itemName.Centered()).OnClick(select),
            _ => Row(itemIcon, Column(itemName, starUI).Gap(4).Growing()),
        };
    }

    Node actions() =>
        Column(
                activateButton.OnClick(select),
                runningGroup.Holding(
                    countdownTitle,
                    GemButton(null, finishPrice, finishActivate).Small().Named("FinishNow")
                )
            )
            .Width(ActionWidth)
            .AlignSelf(Align.End);
}
