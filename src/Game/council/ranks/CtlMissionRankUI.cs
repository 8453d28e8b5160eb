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

    // Each section's title and headings, by the section's prefix.
    Label playerMissionTitle => players.missionTitle;
    Label playerRankTitle => players.rankTitle;
    Label playerNameTitle => players.nameTitle;
    Label playerPointsTitle => players.pointsTitle;
    Label playerRewardsTitle => players.rewardsTitle;
    Label playerNotStartedHint => players.notStartedHint;
    Label playerCountdownTitle => players.countdownTitle;
    Label broMissionTitle => brotherhoods.missionTitle;
    Label broRankTitle => brotherhoods.rankTitle;
    Label broNameTitle => brotherhoods.nameTitle;
    Label broPointsTitle => brotherhoods.pointsTitle;
    Label broRewardsTitle => brotherhoods.rewardsTitle;
    Label broNotStartedHint => brotherhoods.notStartedHint;
    Label broCountdownTitle => brotherhoods.countdownTitle;
    Label nationMissionTitle => nations.missionTitle;
    Label nationRankTitle => nations.rankTitle;
    Label nationNameTitle => nations.nameTitle;
    Label nationPointsTitle => nations.pointsTitle;
    Label nationRewardsTitle => nations.rewardsTitle;
    Label nationNotStartedHint => nations.notStartedHint;
    Label nationCountdownTitle => nations.countdownTitle;

    public void updateCountdowns() => Array.ForEach(boards, board => board.updateCountdown());

    protected override void OnShown() => Array.ForEach(boards, board => board.writeTitles());

    protected override Node View() =>
        Tabs([.. boards.Select(board => (Tab(board.missionTitle, board.Mission.Key), board.Build()))]);
}

/// <summary>One mission's ranking with the time that is left, or the hint that it is not running.</summary>
public sealed class CtlMissionBoard(MissionKind mission, string nameTitle, Func<CtlMissionRankItem> makeRow)
    : Controller
{
    // The section's title and headings, each written by the key it is named after.
    public readonly Label missionTitle = new(name: mission.Name);
    public readonly Label rankTitle = new(name: "Rank");
    public readonly Label nameTitle = new(name: nameTitle);
    public readonly Label pointsTitle = new(name: "Points");
    public readonly Label rewardsTitle = new(name: "Rewards");
    public readonly Label notStartedHint = Paragraph(new Label(name: mission.Name + "NotStarted"));
    public readonly Label countdownTitle = Note(new Label(name: mission.Name + "Countdown"));

    readonly ScrollList<CtlMissionRankItem> list = ScrollList("MissionNoPoints", 1, makeRow);
    readonly Label countdown = Figure();
    readonly Node started = Column().Gap(8).Hidden();
    Node notStarted => field ??= Well(Middle(Icon(mission.Key, 120)), notStartedHint).Justify(Justify.Center);

    public MissionKind Mission => mission;

    public void fill(bool isActive, BSONObject ranking)
    {
        (started.Shown, notStarted.Shown) = (isActive, !isActive);
        if (isActive)
            list.Show(Enumerable.Range(0, ranking.Count), (row, index) => (row.index, row.allowUpdate) = (index, true));
    }

    public void updateCountdown() => countdown.Text = u.getMissionCountdown(mission.Policy);

    public void writeTitles()
    {
        foreach (var title in (Label[])[missionTitle, rankTitle, nameTitle, pointsTitle, rewardsTitle])
            title.Text = LngManager.getText(title.Name);
        (notStartedHint.Text, countdownTitle.Text) = (
            LngManager.getText(notStartedHint.Name),
            LngManager.getText(countdownTitle.Name)
        );
    }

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
