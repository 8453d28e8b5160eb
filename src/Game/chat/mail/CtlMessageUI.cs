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
    bool bound;

    // The lists last shown, and their counts; only the messages' count decides a refill.
    XSONObject messageDS = XSONObject.arr;
    XSONObject attackReportDS = XSONObject.arr;
    XSONObject defenseReportDS = XSONObject.arr;
    int currentMessageCount = -1;
    string currentNewestUMID = "";
    int currentAttackReportCount;
    int currentDefenseReportCount;

    public IReadOnlyList<CtlMessageItem> messageItemList => messageList.Rows;
    public IReadOnlyList<CtlAttackReportItem> attackReportItemList => attackReportList.Rows;
    public IReadOnlyList<CtlDefenseReportItem> defenseReportItemList => defenseReportList.Rows;

    public Node attackReportUI => u.ctlAttackReportUI.Node;
    public Node defenseReportUI => u.ctlDefenseReportUI.Node;

    protected override void OnShown()
    {
        if (!bound)
            (bound, nextUpdate) = (true, i.d.serverTime);
        xDebug.Log("messageTitleText " + LngManager.getText("Message"));
        fillLists();
        openOnNews();
    }

    // The Mail button's badge says that a list has news: the screen opens on it, not on the tab last left open.
    void openOnNews()
    {
        var notices = u.ctlNoticeSystem;
        var news =
            notices.newMsgReceieved ? messageTab
            : notices.newAttackReport ? attackReportTab
            : notices.newDefenseReport ? defenseReportTab
            : null;
        news?.Get<CtlMutexElement>().select();
    }

    /// <summary>The reports are refilled every few seconds; the messages only when the screen is shown again.</summary>
    protected override void OnFrame(float dt)
    {
        if (i.d.serverTime <= nextUpdate)
            return;
        nextUpdate = i.d.serverTime + RefillMs;
        attackReportDS = i.getAllAttackReports();
        fillAttackReportList();
        defenseReportDS = i.getAllDefenseReports();
        fillDefenseReportList();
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
        XSONObject messages = i.getAllMessages();
        // By the count alone, messages that came after as many were deleted would never be shown,
        // since the rows past the end have hidden themselves; any change also changes the newest.
        string newest = messages.Count > 0 ? messages.At(messages.Count - 1).TextOr("umid") : "";
        if (currentMessageCount != messages.Count || currentNewestUMID != newest)
        {
            (currentMessageCount, currentNewestUMID, messageDS) = (messages.Count, newest, messages);
            fillMessageList();
        }
        attackReportDS = i.getAllAttackReports();
        currentAttackReportCount = attackReportDS.Count;
        fillAttackReportList();
        defenseReportDS = i.getAllDefenseReports();
        currentDefenseReportCount = defenseReportDS.Count;
        fillDefenseReportList();
    }

    public void fillMessageList() =>
        messageList.Show(
            messageDS.newestFirst(),
            (row, index) =>
            {
                row.index = index;
                row.manualUpdate();
            }
        );

    /// <summary>A battle has no report to show while its army is still on the march.</summary>
    public void fillAttackReportList()
    {
        attackReportList.Show(
            attackReportDS
                .newestFirst()
                .Where(index => attackReportDS.At(index).NumOr("validTimestamp") <= i.d.serverTime),
            showReport
        );
    }

    public void fillDefenseReportList() => defenseReportList.Show(defenseReportDS.newestFirst(), showReport);

    public void openAttackReportUI() => attackReportUI.Show();

    public void openDefenseReportUI() => defenseReportUI.Show();

    static void showReport(CtlReportItem row, int index)
    {
        row.index = index;
        row.manualUpdate();
    }
}
