/*
 * Builds the review popup; infoLable gets its text in OnShown, and the two buttons lead to cancel
 * and confirm.
 */
namespace Halvereth.Game;

public sealed partial class CtlReviewUI
{
    readonly Label infoLable = Paragraph().Centered();

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "ReviewTitle",
            Middle(Radiant(Icon("ChestGem", 2 * Theme.LargeIcon))),
            infoLable,
            ButtonRow(Secondary("ReviewLater", cancel), Primary("ReviewNow", confirm))
        );
}
