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

    CtlMissionBoard[] boards => [players, brotherhoods, nations];

    Tab[] tabs => field ??= [.. boards.Select(board => Tab(new Label(name: board.Mission.Name), board.Mission.Key))];

    /// <summary>The sections' titles, which are their tabs' captions.</summary>
    public Label playerMissionTitle => tabs[0].Label;
    public Label broMissionTitle => tabs[1].Label;
    public Label nationMissionTitle => tabs[2].Label;

    /// <summary>Each section's column headings, not-started hint and countdown heading.</summary>
    public Label playerRankTitle => players.rankTitle;
    public Label playerNameTitle => players.nameTitle;
    public Label playerPointsTitle => players.pointsTitle;
    public Label playerRewardsTitle => players.rewardsTitle;
    public Label playerNotStartedHint => players.notStartedHint;
    public Label playerCountdownTitle => players.countdownTitle;
    public Label broRankTitle => brotherhoods.rankTitle;
    public Label broNameTitle => brotherhoods.nameTitle;
    public Label broPointsTitle => brotherhoods.pointsTitle;
    public Label broRewardsTitle => brotherhoods.rewardsTitle;
    public Label broNotStartedHint => brotherhoods.notStartedHint;
    public Label broCountdownTitle => brotherhoods.countdownTitle;
    public Label nationRankTitle => nations.rankTitle;
    public Label nationNameTitle => nations.nameTitle;
    public Label nationPointsTitle => nations.pointsTitle;
    public Label nationRewardsTitle => nations.rewardsTitle;
    public Label nationNotStartedHint => nations.notStartedHint;
    public Label nationCountdownTitle => nations.countdownTitle;

    public void updateCountdowns() => Array.ForEach(boards, board => board.updateCountdown());

    protected override void OnShown()
    {
        writeTexts(
            (playerMissionTitle, "SoloMission"),
            (broMissionTitle, "BroMission"),
            (nationMissionTitle, "NationMission")
        );
        Array.ForEach(boards, board => board.writeHeadings());
    }

    protected override Node View() => Tabs([.. boards.Select((board, index) => (tabs[index], board.Build()))]);
}

/// <summary>One mission's ranking with the time that is left, or the hint that it is not running.</summary>
public sealed class CtlMissionBoard(MissionKind mission, string nameKey, Func<CtlMissionRankItem> makeRow) : Controller
{
    public readonly Label rankTitle = ((Caption)"Rank").Label;
    public readonly Label nameTitle = ((Caption)nameKey).Label;
    public readonly Label pointsTitle = ((Caption)"Points").Label;
    public readonly Label rewardsTitle = ((Caption)"Rewards").Label;
    public readonly Label notStartedHint = Paragraph(mission.Name + "NotStarted");
    public readonly Label countdownTitle = Note(mission.Name + "Countdown");

    public readonly ScrollList<CtlMissionRankItem> list = ScrollList("MissionNoPoints", 1, makeRow);
    public readonly Label countdown = Figure();
    public readonly Node started = Column().Gap(8).Hidden();
    public Node notStarted => field ??= Well(Middle(Icon(mission.Key, 120)), notStartedHint).Justify(Justify.Center);

    public MissionKind Mission => mission;

    public void fill(bool isActive, BSONObject ranking)
    {
        (started.Shown, notStarted.Shown) = (isActive, !isActive);
        if (isActive)
            list.Show(Enumerable.Range(0, ranking.Count), (row, index) => (row.index, row.allowUpdate) = (index, true));
    }

    public void updateCountdown() => countdown.Text = u.getMissionCountdown(mission.Policy);

    public void writeHeadings() =>
        writeTexts(
            (rankTitle, "Rank"),
            (nameTitle, nameKey),
            (pointsTitle, "Points"),
            (rewardsTitle, "Rewards"),
            (notStartedHint, mission.Name + "NotStarted"),
            (countdownTitle, mission.Name + "Countdown")
        );

    protected override Node View() =>
        Column(
            started
                .Holding(
                    CtlMissionRankItem.Columns.Header(rankTitle, nameTitle, pointsTitle, rewardsTitle),
                    list,
                    Middle(countdownTitle, Amount("iconClock", countdown, Theme.SmallIcon))
                )
                .Growing(),
            notStarted.Growing()
        );
}
