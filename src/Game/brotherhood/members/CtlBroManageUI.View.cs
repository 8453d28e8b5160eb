/*
 * Lays out the member dialog and its confirmation popup, which starts hidden. The action buttons
 * only ask: the question goes into notice, and nothing is sent until Yes calls confirm. No and
 * closing the popup both call closePopupUI, so either one clears the waiting mode.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroManageUI
{
    readonly Label targetName = Heading().FontSize(Theme.TitleText).Literal().OneLine();
    readonly Label targetTitle = Text();
    readonly Button promoteButton = Primary("Promote");
    readonly Button demoteButton = Secondary("Demote");
    readonly Button kickButton = Danger("Kick");
    readonly Button quitButton = Danger("Quit");
    readonly Label notice = Paragraph();
    readonly Node confirmUI = Stack().Hidden();

    protected override Node View() => Stack(Actions(), confirmUI.Holding(Confirmation()));

    Node Actions() =>
        Popup(
            Size.Dialog,
            "MemberMgmt",
            Middle(Icon("iconPlayer", Theme.Cell), Column(targetName, targetTitle).Gap(0)),
            promoteButton.OnClick(openPromoteConfirm),
            demoteButton.OnClick(openDemoteConfirm),
            kickButton.OnClick(openKickConfirm),
            quitButton.OnClick(openQuitConfirm)
        );

    Node Confirmation() =>
        Popup(Size.Dialog, "MemberMgmt", notice, ButtonRow(Secondary("No", closePopupUI), Primary("Yes", confirm)))
            .OnClose(closePopupUI);
}
