namespace Halvereth.Game;

public sealed partial class CtlInventoryActivate
{
    readonly Node activateUI = Column().Growing();
    readonly RequirementList requirements = new();
    readonly Label countdownTitle = BigFigure();
    readonly Label finishPrice = Text();
    readonly Node runningUI = Column().Growing();
    readonly Node maxNotice = Proclamation("iconCrown", Heading("MaxedLv"));
    readonly Button activateButton = Primary("BtnActivate").Named("DoActivate");
    readonly Button buyButton = Secondary("BtnBuy").WithIcon("iconGem").Colored(Theme.Violet);
    readonly Node finishNowButton = Stack();

    protected override Node View() =>
        Column(
            maxNotice,
            activateUI.Holding(
                requirements.Growing(),
                runningUI.Holding(Proclamation("Hourglass", Heading("InventoryActivating"), countdownTitle)),
                ButtonRow(
                    buyButton.OnClick(buyItem),
                    activateButton.With(new BtnInventoryDoActivate()),
                    finishNowButton.Holding(GemButton("BtnEvolveFinish", finishPrice, finishActivate))
                )
            )
        );
}
