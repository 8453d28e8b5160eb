/*
 * Lays out the expedition screen: the opponent list, the remaining army beside the action buttons,
 * and two dialogs stacked with them. phase1UI holds training and attack, phase2UI the progress and
 * the way out; startBattle swaps the first for the second, and OnShown swaps them back. The
 * handlers wired in here, such as startBattle, quit and confirmResurrect, live in the class's
 * other part, which also rewrites the titles at each show.
 */
namespace Halvereth.Game;

public sealed partial class CtlExpeditionUI
{
    const float ActionsWidth = 380;

    public readonly CtlExpeditionEnemyList enemyList = new();

    /// <summary>
    /// View puts this control's armyWorth label in the popup's corner, but the control itself keeps
    /// writing the text in its updateUI.
    /// </summary>
    readonly CtlExpeditionUnitLeftUI unitLeftUI = new();
    readonly Node phase1UI = Grid(2).Width(ActionsWidth);
    readonly Node phase2UI = Grid(2).Width(ActionsWidth);
    readonly Button attackBtn = Danger("BtnAttack");
    /// <summary>
    /// Written by fight with a position that counts from one: battleIndex 1 of 5 opponents reads "2
    /// / 5".
    /// </summary>
    readonly Label progress = Figure();
    readonly Label resurrectPrice = new();

    // The titles, written by their keys each time the screen is shown.
    readonly Label confirmTitle = Paragraph(new Label(name: "QuitExpeditionHint"));
    readonly Label confirmYesTitle = new(name: "Sure");
    readonly Label confirmNoTitle = new(name: "Cancel");
    readonly Label resurrectTitle = Paragraph(new Label(name: "ResurrectHint"));
    readonly Label resurrectYesTitle = new(name: "Sure");
    readonly Label resurrectNoTitle = new(name: "Cancel");

    Button trainButton => field ??= Primary("BtnTrain", new BtnOpenTarget(() => u.expeditionTrainUI));
    Label trainButtonTitle => trainButton.Find<Label>()!;
    Label attackBtnTitle => attackBtn.Find<Label>()!;

    // The attack button draws its own face: it is its control and its image.
    Button attackBtnCtl => attackBtn;
    Button attackBtnImage => attackBtn;
    CtlExpeditionUnitLeftUI ctlExpeditionUnitLeftUI => unitLeftUI;

    // The opponent list keeps its place through both phases.
    Node phase1List => enemyList.Node;
    Node phase2List => enemyList.Node;

    Popup confirmUI =>
        field ??= confirmation("Expedition", confirmTitle, Danger(confirmYesTitle, confirmQuit), confirmNoTitle);
    Popup resurrectUI =>
        field ??= confirmation(
            "Resurrect",
            resurrectTitle,
            GemButton(resurrectYesTitle, resurrectPrice, confirmResurrect),
            resurrectNoTitle
        );

    protected override Node View() =>
        Stack(
            Popup(
                    Size.Full,
                    "Expedition",
                    enemyList.Build().Growing(),
                    Row(
                        unitLeftUI.Build().Growing(),
                        phase1UI.Holding(trainButton, attackBtn.OnClick(startBattle)),
                        phase2UI.Holding(
                            Middle(Amount("iconBattle", progress, Theme.Icon)),
                            Secondary("ExpeditionLeave", quit)
                        )
                    )
                )
                .WithCorner(Row(new CtlHoldings("gem").Build(), RoundPlate(Amount("iconPower", unitLeftUI.armyWorth)))),
            confirmUI,
            resurrectUI
        );

    /// <summary>
    /// The no button and closing only hide the dialog. The yes button brings its own handler, which
    /// has to hide it too, as confirmQuit and confirmResurrect do.
    /// </summary>
    static Popup confirmation(string title, Label question, Button yes, Label noTitle)
    {
        Button no = Secondary(noTitle);
        Popup dialog = Popup(Size.Dialog, title, question, ButtonRow(no, yes)).Hidden();
        // Attached once the dialog exists, because the dialog takes the button and this handler
        // takes the dialog.
        no.OnClick(() => dialog.Hide());
        return dialog.OnClose(() => dialog.Hide());
    }
}
