namespace Halvereth.Game;

public sealed partial class CtlConfirmQuitGame
{
    readonly Node anim = Spinner(Theme.Icon).Hidden();
    readonly Button okButton = Danger("Sure");
    readonly Button noButton = Secondary("No");

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "QuitGame",
            Paragraph("QuitGamePromo"),
            anim,
            ButtonRow(noButton.OnClick(close), okButton.OnClick(confirm))
        );
}
