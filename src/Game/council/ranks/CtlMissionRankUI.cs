/*
 * Builds the ranking tab from three boards, each of which swaps between a running view with list
 * and countdown and a hint that its mission has not started. Tabs, titles and pages are matched by
 * position in the boards array. Data enters through a board's fill, which only binds rows to
 * indexes; the rows then fetch their records from the missions screen themselves. The countdowns
 * move only when updateCountdowns is called, as no timer runs here.
 */
namespace Halvereth.Game;

/// <summary>The missions screen's ranking tab: one board for each mission.</summary>
public sealed class CtlMissionRankUI : Controller
{
    public readonly CtlMissionBoard players = new(
        MissionKind.Player,
        "PlayerName",
        () => new CtlMissionRankPlayerItem()
    );
    public readonly CtlMissionBoard brotherhoods = new(
        MissionKind.Brotherhood,
        "Brotherhood",
        () => new CtlMissionRankBrotherhoodItem()
    );
    public readonly CtlMissionBoard nations = new(MissionKind.Nation, "Nation", () => new CtlMissionRankNationItem());

    /// <summary>
    /// The order is a contract: the title properties pick tabs 0, 1 and 2 by number, so a board
    /// moved here would get another's caption.
    /// </summary>
    CtlMissionBoard[] boards => [players, brotherhoods, nations];

    /// <summary>
    /// Kept after the first use, because OnShown writes its texts into these labels and View shows
    /// them. Tabs made anew at each access would leave the written captions off the screen.
    /// </summary>
    Tab[] tabs => field ??= [.. boards.Select(board => Tab(new Label(name: board.Mission.Name), board.Mission.Key))];

    /// <summary>The sections' titles, which are their tabs' captions.</summary>
    public Label playerMissionTitle => tabs[0].Label;
    public Label broMissionTitle => tabs[1].Label;
    public Label nationMissionTitle => tabs[2].Label;

    public void updateCountdowns() => Array.ForEach(boards, board => board.updateCountdown());

    protected override void OnShown()
    {
        writeTexts(
            (playerMissionTitle, "SoloMission"),
            (broMissionTitle, "BroMission"),
            (nationMissionTitle, "NationMission")
        );
    }

    protected override Node View() => Tabs([.. boards.Select((board, index) => (tabs[index], board.Build()))]);
}

/// <summary>One mission's ranking with the time that is left, or the hint that it is not running.</summary>
public sealed class CtlMissionBoard(MissionKind mission, string nameTitle, Func<CtlMissionRankItem> makeRow)
    : Controller
{
    public readonly ScrollList<CtlMissionRankItem> list = ScrollList("MissionNoPoints", 1, makeRow);
    public readonly Label countdown = Figure();
    public readonly Node started = Column().Gap(8).Hidden();
    public readonly Node notStarted = Well(Middle(Icon(mission.Key, 120)), Paragraph(mission.Name + "NotStarted"))
        .Justify(Justify.Center);

    public MissionKind Mission => mission;

    public void fill(bool isActive, BSONObject ranking)
    {
        (started.Shown, notStarted.Shown) = (isActive, !isActive);
        // An inactive mission leaves the list as it was. Otherwise the items are bare positions,
        // 0, 1 and 2 for three records, and a row looks its record up in the screen's array, so
        // ranking must be that same array.
        if (isActive)
            list.Show(Enumerable.Range(0, ranking.Count), (row, index) => (row.index, row.allowUpdate) = (index, true));
    }

    public void updateCountdown() => countdown.Text = u.getMissionCountdown(mission.Policy);

    protected override Node View() =>
        Column(
            started
                .Holding(
                    CtlMissionRankItem.Columns.Header("Rank", nameTitle, "Points", "Rewards"),
                    list,
                    Middle(Note(mission.Name + "Countdown"), Amount("iconClock", countdown, Theme.SmallIcon))
                )
                .Growing(),
            notStarted.Growing()
        );
}
