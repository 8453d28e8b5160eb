namespace Halvereth.Game;

/// <summary>The base of the screens that show rankings, and ask for fresh ones while they are open.</summary>
public abstract class RankingScreen : ScreenController
{
    const long PollInterval = 30_000;

    /// <summary>Raised by each reply, also while the screen is hidden.</summary>
    public bool needUpdate;

    long nextUpdate;

    public void fillRankLists()
    {
        if (i.rankData is not { } ranks)
            return;
        if (xDebug.allowLog)
            xDebug.LogError("填充中rank data。" + ranks);
        fillLists();
    }

    protected abstract void fillLists();

    protected override void OnShown()
    {
        fillRankLists();
        i.analysisEvent("CheckRank", "", "", 1);
    }

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
        {
            fillRankLists();
            (needUpdate, nextUpdate) = (false, i.d.serverTime + PollInterval);
        }
        if (nextUpdate < i.d.serverTime)
        {
            i.r.getRank();
            nextUpdate = i.d.serverTime + PollInterval;
        }
    }

    /// <summary>A list that the reply lacks keeps its rows. A refill leaves it scrolled where it was.</summary>
    protected void fill<TRow>(ScrollList<TRow> list, string key, string logName, ref bool initUpdate)
        where TRow : CtlRankItem
    {
        if (i.rankData?.GetField(key) is not { } entries)
            return;
        xDebug.LogError($" {logName} rank 数量 {entries.Count}");
        list.Show(
            Enumerable.Range(0, entries.Count),
            (row, index) =>
            {
                row.rankIndex = index;
                row.updateUI();
            }
        );
        firstFill(list, ref initUpdate);
    }

    /// <summary>The first fill of a list scrolls it back to its top.</summary>
    protected static void firstFill(ScrollList list, ref bool initUpdate)
    {
        if (initUpdate)
            return;
        initUpdate = true;
        list.View.ScrollToStart();
    }
}
