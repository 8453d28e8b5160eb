/*
 * Lays out the quit dialog. The sure button runs confirm, which reveals the hidden spinner; close
 * does nothing once the game is quitting.
 */
namespace Halvereth.Game;

public sealed partial class CtlConfirmQuitGame
{
    readonly Node anim = Spinner(Theme.Icon).Hidden();
    readonly Button okButton = Danger("Sure");
    readonly Button noButton = Secondary("No");
    readonly Label infomation = Paragraph();

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "QuitGame",
            infomation,
            anim,
            ButtonRow(noButton.OnClick(cancel).OnClick(close), okButton.OnClick(confirm))
        );
}
