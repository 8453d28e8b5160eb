/*
 * Draws the finished wars as rows of result, rewards and age. The list passes each row only an
 * index, and the row looks up its report by it through getBroWarReportByIndex, so both read the
 * same warReports record. A redraw follows each showing and each change in the number of reports,
 * which currentReportCount remembers. In a row, manualUpdate copies the outcome into fields, from
 * which showResult sets the stars, the word and the points.
 */
namespace Halvereth.Game;

/// <summary>The finished wars, the latest first.</summary>
public sealed class CtlBroWarHistoryUI : Controller
{
    readonly ScrollList<CtlBroWarReportItem> warReportItemList = ScrollList<CtlBroWarReportItem>("BroWarNoHistory");

    /// <summary>The reports last shown.</summary>
    XSONObject warReportArray = XSONObject.arr;

    int currentReportCount;

    // Drawn at each showing: the server keeps only the last reports, so a full list changes without growing.
    protected override void OnShown() => showReports();

    protected override void OnFrame(float dt)
    {
        // Catches a report that arrives while the page is open, by count alone. With no reports
        // the call yields an empty array, so the count is 0 and needs no null test.
        if (i.getAllBroWarReports().Count != currentReportCount)
            showReports();
    }

    protected override Node View() =>
        Column(CtlBroWarReportItem.Columns.Header("Result", "Details", "Time"), warReportItemList)
            .Gap(Theme.TightGap)
            .Growing();

    void showReports()
    {
        warReportArray = i.getAllBroWarReports();
        // Kept for OnFrame to compare with; left stale, it would make every frame rebuild the
        // list.
        currentReportCount = warReportArray.Count;
        // Five reports give the indices 4, 3, 2, 1, 0, so the last one stored heads the list.
        warReportItemList.Show(
            Enumerable.Range(0, currentReportCount).Reverse(),
            (row, index) =>
            {
                row.index = index;
                row.manualUpdate();
            }
        );
    }
}

public sealed class CtlBroWarReportItem : Controller
{
    internal static readonly Table Columns = new(240, Table.Rest, 170);

    public int index;
    public int warResult;
    public long proPoints;

    readonly Stars battleStarArray = Stars(most: 3, size: Theme.Icon);
    readonly Label result = Heading().Centered().OneLine();
    readonly Label points = Figure().Centered();
    readonly Image flag = new Image().Sized(36, 24);
    readonly Image icon = Icon(null, Theme.LargeIcon);
    readonly Label broName = Strong().Literal().OneLine();
    readonly Label money = Figure();
    readonly Label material = Figure();
    readonly Label civRes = Figure();
    readonly Node civResUI = Row();
    readonly Label time = Note().OneLine();

    public void manualUpdate()
    {
        if (i.getBroWarReportByIndex(index) is not { } report)
        {
            Node.Hide();
            return;
        }
        (warResult, proPoints) = (report.Int("warResult"), report.Num("proBro.proPoints"));
        // Needs warResult and proPoints to be set first, as it reads the fields and not the
        // report.
        showResult();
        flag.Sprite = u.getCountryIcon(report.Text("oppBro.brotherhoodNation"));
        icon.Sprite = u.getSprite(report.Text("oppBro.brotherhoodIcon"));
        broName.Text = report.Text("oppBro.brotherhoodName");
        money.Text = u.getNumberText(report.Num("rewards.moneyRewards"));
        material.Text = u.getNumberText(report.Num("rewards.materialRewards"));
        civRes.Text = u.getNumberText(report.Num("rewards.civResRewards"));
        // Hides icon and figure together when nothing was gained; money and material stay visible
        // even at 0.
        civResUI.Shown = report.Num("rewards.civResRewards") > 0;
        time.Text = u.getTimeStampText(i.d.serverTime - report.Num("timeStamp"));
    }

    protected override Node View() =>
        Columns.Row(
            Row(battleStarArray, Column(result, points).Gap(0).Width(110)),
            Row(
                icon,
                Column(
                        Row(flag, broName).Gap(Theme.TightGap),
                        Row(
                                Amount(u.getResourceIcon("money"), money),
                                Amount(u.getResourceIcon("material"), material),
                                civResUI.Holding(Amount(u.getResourceIcon("civilizationRes"), civRes))
                            )
                            .Gap(Theme.WideGap)
                    )
                    .Gap(Theme.TightGap)
            ),
            time
        );

    void showResult()
    {
        // An unknown result leaves the stars, the word and the points as they were.
        if (warResult is not (BroWarResult.Won or BroWarResult.Lost or BroWarResult.Tie))
            return;
        (battleStarArray.Count, result.Text) = warResult switch
        {
            BroWarResult.Won => (3, u.getGreenText(LngManager.getText("WIN"))),
            BroWarResult.Lost => (0, u.getRedText(LngManager.getText("LOST"))),
            _ => (1, u.getGreenText(LngManager.getText("TIE"))),
        };
        // Zero takes the plus sign as well; a negative number gets no prefix here.
        points.Text = (proPoints >= 0 ? "+" : "") + u.getNumberText(proPoints);
    }
}
