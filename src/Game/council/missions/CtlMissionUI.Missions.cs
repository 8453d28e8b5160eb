namespace Halvereth.Game;

// The screen's two tabs of the council's missions: the player's progress, and the rankings.
public sealed partial class CtlMissionUI
{
    public readonly Tab missionTab = Tab("Mission", "iconMission");
    public readonly Tab missionRankTab = Tab("MissionRank", "iconRanking");

    readonly ScrollView missionStarted = Scroll();
    readonly Node missionNotStarted = Well(Middle(Icon("councilHall", 150)), Paragraph("MissionNotStarted"))
        .Justify(Justify.Center);
    readonly Dictionary<int, Node> missionRows = Policies.Missions.ToDictionary(
        index => index,
        index => new CtlMissionItem(index).Build().Hidden()
    );
    readonly CtlMissionRankUI ranks = new();

    public BSONObject rankPlayerArray = BSONObject.arr;
    public BSONObject rankBrotherhoodArray = BSONObject.arr;
    public BSONObject rankNationArray = BSONObject.arr;

    public void updateMissionUI()
    {
        missionStarted.Shown = Policies.Missions.Any(i.getCouncilMissionStatus);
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
        missionStarted.Content.Holding(missionRows.Values);
        return Column(missionStarted.Growing(), missionNotStarted.Growing());
    }
}
