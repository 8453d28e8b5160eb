/*
 * Lays out the last screen as a popup without a close button, over the title backdrop. OnShown
 * fills in the message and the button's caption, and OnFrame keeps the countdown.
 */
namespace Halvereth.Game;

public sealed partial class CtlMaintenanceUI
{
    public readonly Label infoText = Paragraph();
    /// <summary>
    /// Hidden until onPointerDown fails to open the store page.
    /// </summary>
    readonly Label storeNote = Note("NoStorePage").Color(Theme.Bad).Centered().Hidden();
    readonly Label countdown = Note().Centered();
    public readonly Label exitTitle = new();

    public Label info => infoText;

    protected override Node View() =>
        Stack(
            Backdrop("titleScene"),
            Popup(
                    Size.Dialog,
                    "MaintenanceTitle",
                    Icon("iconCastle", Theme.Cell),
                    infoText,
                    storeNote,
                    ButtonRow(Primary(exitTitle, onPointerDown)),
                    countdown
                )
                .WithoutClose()
        );
}
