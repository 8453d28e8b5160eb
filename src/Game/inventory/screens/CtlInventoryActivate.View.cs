/*
 * Lays out the activation page as two alternatives, the notice of maximum power and activateUI, of
 * which updateUI shows one. Inside activateUI the button row holds both the controls for starting
 * and those for waiting, and showWait swaps them.
 */
namespace Halvereth.Game;

public sealed partial class CtlInventoryActivate
{
    readonly Node activateUI = Column().Growing();
    readonly RequirementList requirements = new();
    readonly Label countdownTitle = Figure();
    readonly Label finishPrice = Text();
    readonly Node runningUI = Row();
    readonly Node maxNotice = Proclamation("iconCrown", Heading("MaxedLv"));
    /// <summary>
    /// Its press is left to the attached BtnInventoryDoActivate, so activateScroll must not be
    /// hooked to it as well.
    /// </summary>
    readonly Button activateButton = Primary("BtnActivate").Named("DoActivate");
    readonly Button buyButton = Secondary("BtnBuy").WithIcon("iconGem").Colored(Theme.Violet);
    readonly Node finishNowButton = Stack();

    protected override Node View() =>
        Column(
            maxNotice,
            activateUI.Holding(
                requirements.Growing(),
                ButtonRow(
                    buyButton.OnClick(buyItem),
                    activateButton.With(new BtnInventoryDoActivate()),
                    runningUI.Holding(Icon("Hourglass"), Column(Note("InventoryActivating"), countdownTitle).Gap(0)),
                    finishNowButton.Holding(GemButton("BtnEvolveFinish", finishPrice, finishActivate))
                )
            )
        );
}
