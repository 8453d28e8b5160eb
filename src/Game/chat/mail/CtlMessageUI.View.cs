namespace Halvereth.Game;

public sealed partial class CtlMessageUI
{
    readonly ScrollList<CtlMessageItem> messageList = ScrollList<CtlMessageItem>("NoMessages");
    readonly ScrollList<CtlAttackReportItem> attackReportList = ScrollList<CtlAttackReportItem>("NoAttackReports");
    readonly ScrollList<CtlDefenseReportItem> defenseReportList = ScrollList<CtlDefenseReportItem>("NoDefenseReports");

    protected override Node View()
    {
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
                (Tab("Message", "iconMail").Holding(notices.msgNoticeObj = Badge()), messageList),
                (Tab("AttackReport", "iconBattle").Holding(notices.atkNoticeObj = Badge()), attackReportList),
                (Tab("DefenseReport", "iconShield").Holding(notices.defNoticeObj = Badge()), defenseReportList)
            )
        );
    }
}
