namespace Halvereth.Game;

/// <summary>The mail screen: messages, attack reports and defense reports, each newest first.</summary>
public sealed partial class CtlMessageUI : ScreenController
{
    const long RefillMs = 3000;

    /// <summary>The report that the attack details show.</summary>
    public string activeAttackURID = "";

    /// <summary>The report that the defense details show.</summary>
    public string activeDefenseURID = "";

    long nextUpdate;

    public Node attackReportUI => u.ctlAttackReportUI.Node;
    public Node defenseReportUI => u.ctlDefenseReportUI.Node;

    protected override void OnShown()
    {
        xDebug.Log("messageTitleText " + LngManager.getText("Message"));
        fillLists();
    }

    protected override void OnFrame(float dt)
    {
        if (i.d.serverTime > nextUpdate)
            fillLists();
    }

    // The details lie over the popup, outside its slot, and so would outlast it.
    protected override void OnHidden()
    {
        if (u.isShowing<CtlAttackReportUI>())
            attackReportUI.Hide();
        if (u.isShowing<CtlDefenseReportUI>())
            defenseReportUI.Hide();
    }

    public void fillLists()
    {
        nextUpdate = i.d.serverTime + RefillMs;
        fillMessageList();
        fillAttackReportList();
        fillDefenseReportList();
    }

    public void fillMessageList() =>
        messageList.Show(
            i.getAllMessages().Items.Reverse(),
            (row, message) =>
            {
                row.umid = message.Text("umid");
                row.manualUpdate();
            }
        );

    /// <summary>A battle has no report to show while its army is still on the march.</summary>
    public void fillAttackReportList()
    {
        XSONObject reports = i.getAllAttackReports();
        attackReportList.Show(
            reports.newestFirst().Where(index => reports.At(index).NumOr("validTimestamp") <= i.d.serverTime),
            showReport
        );
    }

    public void fillDefenseReportList() => defenseReportList.Show(i.getAllDefenseReports().newestFirst(), showReport);

    public void openAttackReportUI() => attackReportUI.Show();

    public void openDefenseReportUI() => defenseReportUI.Show();

    static void showReport(CtlReportItem row, int index)
    {
        row.index = index;
        row.manualUpdate();
    }
}
