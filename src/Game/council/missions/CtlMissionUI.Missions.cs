/*
 * Holds the mission cards and the three rankings, and decides which of them are visible. All
 * mission rows are built once and then only shown or hidden, as `updateMissionUI` follows the
 * council's status on every frame. The rankings live in `ranks`; the many properties here are
 * short paths into its three lists. Ranking data takes two steps: a `rank…Array` field is set,
 * then the matching fill method passes it on with the mission's active flag.
 */
namespace Halvereth.Game;

// The screen's two tabs of the council's missions: the player's progress, and the rankings.
public sealed partial class CtlMissionUI
{
    public readonly Tab missionTab = Tab("Mission", "iconMission");
    public readonly Tab missionRankTab = Tab("MissionRank", "iconRanking");

    public readonly Label missionNotStartedHint = Paragraph();
    public readonly ScrollView missionStarted = Scroll();
    /// <summary>
    /// Created on first use and then kept, since a field initializer can't refer to the hint label.
    /// </summary>
    public Node missionNotStarted =>
        field ??= Well(Middle(Icon("councilHall", 150)), missionNotStartedHint).Justify(Justify.Center);
    /// <summary>
    /// Keyed by policy index and hidden from the start, so no row shows before its status has been
    /// checked.
    /// </summary>
    readonly Dictionary<int, Node> missionRows = Policies.Missions.ToDictionary(
        index => index,
        index => new CtlMissionItem(index).Build().Hidden()
    );
    readonly CtlMissionRankUI ranks = new();

    /// <summary>
    /// The indexer throws if the policy is missing from `Policies.Missions`, so that list must
    /// cover all three kinds.
    /// </summary>
    public Node playerMission => missionRows[MissionKind.Player.Policy];
    public Node brotherhoodMission => missionRows[MissionKind.Brotherhood.Policy];
    public Node nationMission => missionRows[MissionKind.Nation.Policy];

    public Node playerMissionStarted => ranks.players.started;
    public Node playerMissionNotStarted => ranks.players.notStarted;
    public Node brotherhoodMissionStarted => ranks.brotherhoods.started;
    public Node brotherhoodMissionNotStarted => ranks.brotherhoods.notStarted;
    public Node nationMissionStarted => ranks.nations.started;
    public Node nationMissionNotStarted => ranks.nations.notStarted;

    public ScrollList<CtlMissionRankItem> rankPlayerList => ranks.players.list;
    public ScrollList<CtlMissionRankItem> rankBrotherhoodList => ranks.brotherhoods.list;
    public ScrollList<CtlMissionRankItem> rankNationList => ranks.nations.list;
    public IReadOnlyList<CtlMissionRankItem> rankPlayerItemList => rankPlayerList.Rows;
    public IReadOnlyList<CtlMissionRankItem> rankBrotherhoodItemList => rankBrotherhoodList.Rows;
    public IReadOnlyList<CtlMissionRankItem> rankNationItemList => rankNationList.Rows;

    public Label playerMissionCountdown => ranks.players.countdown;
    public Label brotherhoodMissionCountdown => ranks.brotherhoods.countdown;
    public Label nationMissionCountdown => ranks.nations.countdown;

    /// <summary>
    /// Empty until assigned. Assigning alone changes nothing on screen; the matching fill method
    /// must run afterwards.
    /// </summary>
    public BSONObject rankPlayerArray = BSONObject.arr;
    public BSONObject rankBrotherhoodArray = BSONObject.arr;
    public BSONObject rankNationArray = BSONObject.arr;

    public void updateMissionUI()
    {
        missionStarted.Shown = Policies.Missions.Any(i.getCouncilMissionStatus);
        // Always the opposite of the list, so the page shows either running missions or the hint,
        // never both.
        missionNotStarted.Shown = !missionStarted.Shown;
        foreach (var (index, row) in missionRows)
            row.Shown = i.getCouncilMissionStatus(index);
        ranks.updateCountdowns();
    }

    public void fillRankPlayerList() => ranks.players.fill(i.isPlayerMissionActive(), rankPlayerArray);

    public void fillRankBrotherhoodList() =>
        ranks.brotherhoods.fill(i.isBrotherhoodMissionActive(), rankBrotherhoodArray);

    public void fillRankNationList() => ranks.nations.fill(i.isNationMissionActive(), rankNationArray);

    Node missionPage()
    {
        // The rows go into the scroll view here, so this should run once, when the view is built.
        missionStarted.Content.Holding(missionRows.Values);
        return Column(missionStarted.Growing(), missionNotStarted.Growing());
    }
}
