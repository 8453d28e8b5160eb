/*
 * Shows the past councils as a scrolling list and rebuilds it on showing and whenever the
 * server-time timer falls due. The screen chooses which councils appear and passes each row an
 * index; the row then reads its council from the rules itself and reuses the seat's drawing of a
 * brotherhood.
 */
namespace Halvereth.Game;

/// <summary>The leading brotherhoods of the past councils, the newest first.</summary>
public sealed class CtlCouncilHistoryUI : ScreenController
{
    const int Rows = 50;

    readonly ScrollList<CtlCouncilHistoryItem> councilHistoryList = ScrollList<CtlCouncilHistoryItem>(
        "NoCouncilHistory"
    );
    readonly ServerTimer nextUpdate = new(10_000);

    /// <summary>The history array of the last build.</summary>
    public XSONObject? councilHistoryArray;

    public IReadOnlyList<CtlCouncilHistoryItem> councilHistoryItemList => councilHistoryList.Rows;

    public void fillHistoryList()
    {
        councilHistoryArray = i.getCouncilHistory();
        // Reversing comes before the cut: with 60 councils the indexes run from 59 down to 10.
        // Cutting first would keep the oldest 50.
        councilHistoryList.Show(
            Enumerable.Range(0, councilHistoryArray.Count).Reverse().Take(Rows),
            (row, index) =>
            {
                // Must precede manualUpdate, which finds its council by this index.
                row.index = index;
                row.manualUpdate();
            }
        );
    }

    protected override void OnShown() => fillHistoryList();

    protected override void OnFrame(float dt)
    {
        if (nextUpdate.isDue(i.d.serverTime))
            fillHistoryList();
    }

    protected override Node View() => Popup(Size.Tall, "HallOfFame", councilHistoryList);
}

public sealed class CtlCouncilHistoryItem : CtlCouncilSeat
{
    readonly Label councilRound = Strong().Color(Theme.InkHeading).Right();

    public void manualUpdate()
    {
        // The path takes the first entry of the council at index: index 0 reads "0.0" and is
        // captioned #1.
        showBrotherhood(i.getCouncilHistory().At($"{index}.0"));
        councilRound.Text = $"#{index + 1} {LngManager.getText("SupremeCouncil")}";
    }

    protected override Node View() =>
        CardRow(
            rankIcon,
            broIcon,
            Column(Row(broNation, broName.Growing()).Gap(Theme.TightGap), presidentLine()).Gap(2).Growing(),
            councilRound
        );
}
