/*
 * Four tabs list players, brotherhoods, the arena and the world war, each from the last successful
 * ranking reply. The base class calls fillLists when the screen is shown and again once needUpdate
 * is raised, and asks for new rankings while frames run. Three lists are filled by their key in
 * rankData, while the world war's takes its rows from wwBrotherhoodRankArray. The side column does
 * not wait for a refill: its rank, honour and chest countdown are written again in each frame.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>The four rankings, beside the player's honour rank and the chest that it earns.</summary>
public sealed class CtlRankUI : RankingScreen
{
    const float SideWidth = 230;
    const float PictureSize = 130;

    readonly ScrollList<CtlRankPlayerItem> playerList = ScrollList<CtlRankPlayerItem>("RankEmpty");
    readonly ScrollList<CtlRankBrotherhoodItem> brotherhoodList = ScrollList<CtlRankBrotherhoodItem>("RankEmpty");
    readonly ScrollList<CtlRankArenaItem> arenaList = ScrollList<CtlRankArenaItem>("RankEmpty");
    readonly ScrollList<CtlWWRankBrotherhoodItem> wwRankList = ScrollList<CtlWWRankBrotherhoodItem>("RankEmpty");
    readonly RewardChest honorChest = new("HonorChest", PictureSize, icon => new BtnHonorChest(icon));
    Label honorChestCountdown => honorChest.countdown;
    readonly Image stageIcon = Icon(null, PictureSize);
    readonly Label honorRankTitle = Heading().Centered();
    readonly Label honor = Figure();

    // The titles of the four lists and of their columns, written by their keys each time the screen is shown.
    readonly (Label Label, string Key)[] titles =
    [
        .. new[]
        {
            "Player",
            "Brotherhood",
            "Arena",
            "WorldWar",
            "Rank",
            "PlayerName",
            "Brotherhood",
            "Honor",
            "Rank",
            "Brotherhood",
            "Honor",
            "Rank",
            "PlayerName",
            "Nation",
            "Brotherhood",
            "Rank",
            "Brotherhood",
            "Points",
        }.Select(key => (new Label(name: key), key)),
    ];

    /// <summary>
    /// These names stand for positions in titles, so a key inserted or moved there shifts the
    /// indexes behind it. A key cannot identify a label by itself: "Brotherhood" occurs at 1, 6, 9,
    /// 14 and 16.
    /// </summary>
    Label playerTitle => titles[0].Label;
    Label broTitle => titles[1].Label;
    Label arenaTitle => titles[2].Label;
    Label wwTitle => titles[3].Label;
    Label rankTitle => titles[4].Label;
    Label playerNameTitle => titles[5].Label;
    Label playerBroTitle => titles[6].Label;
    Label playerHonorTitle => titles[7].Label;
    Label broRankTitle => titles[8].Label;
    Label broNameTitle => titles[9].Label;
    Label broHonorTitle => titles[10].Label;
    Label arenaRankTitle => titles[11].Label;
    Label arenaNameTitle => titles[12].Label;
    Label arenaNationTitle => titles[13].Label;
    Label arenaBroTitle => titles[14].Label;
    Label wwRankTitle => titles[15].Label;
    Label wwNameTitle => titles[16].Label;
    Label wwPointsTitle => titles[17].Label;

    // Whether each list has had its first fill.
    public bool playerInitUpdate;
    public bool brotherhoodInitUpdate;
    public bool arenaInitUpdate;
    public bool wwInitUpdate;

    /// <summary>
    /// The flag goes by reference because firstFill sets it once the list has been scrolled to its
    /// top. A reply without the key leaves both the rows and the flag as they were.
    /// </summary>
    public void fillPlayerRank() => fill(playerList, "playerRank", "player", ref playerInitUpdate);

    public void fillBrotherhoodRank() => fill(brotherhoodList, "brotherhoodRank", "bro", ref brotherhoodInitUpdate);

    public void fillArenaRank() => fill(arenaList, "arenaRank", "arena", ref arenaInitUpdate);

    public void fillWWRankContainer()
    {
        // The list of a brotherhood's cities leads onto the world map, which is not open here.
        CtlWWRankItem.fill(wwRankList, i.wwBrotherhoodRankArray, row => row.allowShow = false);
        // These rows do not pass through the base's fill, so the scroll to the top on the first
        // fill needs its own call.
        firstFill(wwRankList, ref wwInitUpdate);
    }

    /// <summary>
    /// The base reaches this only when rankData is present, so a screen shown before the first
    /// reply stays unfilled until needUpdate is raised.
    /// </summary>
    protected override void fillLists()
    {
        fillPlayerRank();
        fillBrotherhoodRank();
        fillArenaRank();
        fillWWRankContainer();
    }

    protected override void OnShown()
    {
        foreach (var (label, key) in titles)
            label.Text = getText(key);
        // The base fills the lists from the reply already at hand, so old rankings can be read
        // while new ones are awaited.
        base.OnShown();
    }

    protected override void OnFrame(float dt)
    {
        // Without this call the lists would neither refill after a reply nor ask for new rankings.
        base.OnFrame(dt);
        bool isReady = i.isHonorRewardsReady();
        // The chest is ready once the countdown is zero or less, and then shows no text. With
        // honorNextReward at 90,000 and a server time of 60,000, 30,000 is still to go.
        honorChest.show(isReady, isReady ? "" : u.getCountdownText(i.getHonorRewardsCountdown()));
        honorRankTitle.Text = getText("Honor") + " " + getText("Rank") + " " + i.playerHonorRank;
        (stageIcon.Sprite, honor.Text) = (u.getCurrentHonorStageIcon(), u.getGloryMedals());
    }

    protected override Node View() =>
        Popup(
                Size.Full,
                "BtnRank",
                Panes(
                    Tabs(
                        list(Tab(playerTitle, "Honor"), playerHeader(), playerList),
                        list(Tab(broTitle, "iconBrotherhood"), brotherhoodHeader(), brotherhoodList),
                        list(Tab(arenaTitle, "iconArena"), arenaHeader(), arenaList),
                        list(Tab(wwTitle, "iconGlobe"), wwHeader(), wwRankList)
                    ),
                    Column(
                            Card(stageIcon, honorRankTitle, Middle(Amount("Honor", honor))),
                            Card(Heading("HonorChest").Centered(), honorChest, Note("HonorChestHint").Centered())
                                .Justify(Justify.Center)
                                .Growing()
                        )
                        .Width(SideWidth)
                )
            )
            .WithHelp(GuideSection.Honor);

    Node playerHeader() => CtlRankPlayerItem.Header(rankTitle, playerNameTitle, playerBroTitle, playerHonorTitle);

    Node brotherhoodHeader() => CtlRankBrotherhoodItem.Header(broRankTitle, broNameTitle, broHonorTitle);

    /// <summary>
    /// The arena's header takes the nation before the name, while titles holds the name at 12 and
    /// the nation at 13. Both are labels, so swapping them would compile and put the captions over
    /// the wrong columns.
    /// </summary>
    Node arenaHeader() => CtlRankArenaItem.Header(arenaRankTitle, arenaNationTitle, arenaNameTitle, arenaBroTitle);

    Node wwHeader() => CtlWWRankBrotherhoodItem.Header(wwRankTitle, wwNameTitle, wwPointsTitle);

    /// <summary>A tab that shows a ranking under its column titles.</summary>
    static (Tab, Node) list(Tab tab, Node header, Node rows) => (tab, Column(header, rows));
}
