namespace Halvereth.Game;

public sealed partial class CtlReviewUI
{
    readonly Label infomation = Paragraph().Centered();

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "ReviewTitle",
            Middle(Radiant(Icon("ChestGem", 2 * Theme.LargeIcon))),
            infomation,
            ButtonRow(Secondary("ReviewLater", cancel), Primary("ReviewNow", confirm))
        );
}
