/*
 * Builds the brotherhood popup with its four tabs. View makes the chat screen and the notice
 * badges as it lays the tabs out, and stores them in the notice system by assignments inside the
 * tab expressions, so the notice system and the popup refer to the same nodes.
 */
namespace Halvereth.Game;

/// <summary>The player's brotherhood: its hall, chat, applicants and wanted list.</summary>
public sealed class CtlBroInfoUI : MemberScreen
{
    public readonly CtlBroHallUI hall = new();
    public readonly CtlBroApplicantsUI applicants = new();
    public readonly CtlBroWantedUI wanted = new();

    protected override Node View()
    {
        var notices = u.ctlNoticeSystem;
        return Popup(
            Size.Full,
            "Brotherhood",
            Tabs(
                (Tab("Hall", "iconCastle"), hall.Build()),
                (
                    Tab("Chat", "iconChat").Holding(notices.broChatNoticeObj = Badge()),
                    notices.broChatUI = new CtlBroChatUI().Build()
                ),
                (
                    Tab("Applicants", "iconMembers").Holding(notices.broApplicantNoticeObj = Badge()),
                    notices.broApplicantUI = applicants.Build()
                ),
                (Tab("Revenge", "iconSkull"), wanted.Build())
            )
        );
    }
}
