namespace Halvereth.Game;

public sealed partial class CtlMaintenanceUI
{
    readonly Label infoText = Paragraph();
    readonly Label storeNote = Note("NoStorePage").Color(Theme.Bad).Centered().Hidden();
    readonly Label countdown = Note().Centered();
    readonly Label exitButton = new();

    protected override Node View() =>
        Stack(
            Backdrop("titleScene"),
            Popup(
                    Size.Dialog,
                    "MaintenanceTitle",
                    Icon("iconCastle", Theme.Cell),
                    infoText,
                    storeNote,
                    ButtonRow(Primary(exitButton, onPointerDown)),
                    countdown
                )
                .WithoutClose()
        );
}
