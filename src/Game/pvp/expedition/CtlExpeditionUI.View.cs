namespace Halvereth.Game;

public sealed partial class CtlExpeditionUI
{
    const float ActionsWidth = 380;

    public readonly CtlExpeditionEnemyList enemyList = new();

    readonly CtlExpeditionUnitLeftUI unitLeftUI = new();
    readonly Node phase1UI = Grid(2).Width(ActionsWidth);
    readonly Node phase2UI = Grid(2).Width(ActionsWidth);
    readonly Button attackBtn = Danger("BtnAttack");
    readonly Label progress = Figure();
    readonly Label resurrectPrice = new();

    Popup confirmUI => field ??= confirmation("Expedition", "QuitExpeditionHint", Danger("Sure", confirmQuit));
    Popup resurrectUI =>
        field ??= confirmation("Resurrect", "ResurrectHint", GemButton("Sure", resurrectPrice, confirmResurrect));

    protected override Node View() =>
        Stack(
            Popup(
                    Size.Full,
                    "Expedition",
                    enemyList.Build().Growing(),
                    Row(
                        unitLeftUI.Build().Growing(),
                        phase1UI.Holding(
                            Primary("BtnTrain", new BtnOpenTarget(() => u.expeditionTrainUI)),
                            attackBtn.OnClick(startBattle)
                        ),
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

    static Popup confirmation(string title, string question, Button yes)
    {
        Button no = Secondary("Cancel");
        Popup dialog = Popup(Size.Dialog, title, Paragraph(question), ButtonRow(no, yes)).Hidden();
        no.OnClick(() => dialog.Hide());
        return dialog.OnClose(() => dialog.Hide());
    }
}
