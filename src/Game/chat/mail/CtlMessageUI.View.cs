/*
 * Lays out the mail popup as three tabs, each pairing a scroll list with a header that carries a
 * badge. Building the view also hands the lists and the new badges to the notice system, so both
 * must be in place before news can be marked on them. The other half of the class fills these same
 * lists and selects a tab when the screen is shown.
 */
namespace Halvereth.Game;

public sealed partial class CtlMessageUI
{
    readonly ScrollList<CtlMessageItem> messageList = ScrollList<CtlMessageItem>("NoMessages");
    readonly ScrollList<CtlAttackReportItem> attackReportList = ScrollList<CtlAttackReportItem>("NoAttackReports");
    readonly ScrollList<CtlDefenseReportItem> defenseReportList = ScrollList<CtlDefenseReportItem>("NoDefenseReports");

    readonly Tab messageTab = Tab("Message", "iconMail");
    readonly Tab attackReportTab = Tab("AttackReport", "iconBattle");
    readonly Tab defenseReportTab = Tab("DefenseReport", "iconShield");

    public Label messageTitle => messageTab.Label;
    public Label attackReportTitle => attackReportTab.Label;
    public Label defenseReportTitle => defenseReportTab.Label;

    protected override Node View()
    {
        // The badge assignments inside the tabs below store each badge here and place it in its
        // header in one step.
        CtlNoticeSystem notices = u.ctlNoticeSystem;
        (notices.msgUI, notices.attackReportUI, notices.defReportUI) = (
            messageList,
            attackReportList,
            defenseReportList
        );
        return Popup(
            Size.Large,
            "BtnMsg",
            Tabs(
                (messageTab.Holding(notices.msgNoticeObj = Badge()), messageList),
                (attackReportTab.Holding(notices.atkNoticeObj = Badge()), attackReportList),
                (defenseReportTab.Holding(notices.defNoticeObj = Badge()), defenseReportList)
            )
        );
    }
}
