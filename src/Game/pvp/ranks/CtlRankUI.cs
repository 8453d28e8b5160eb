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
    readonly Image stageIcon = Icon(null, PictureSize);
    readonly Label honorRankTitle = Heading().Centered();
    readonly Label honor = Figure();

    // Whether each list has had its first fill.
    public bool playerInitUpdate;
    public bool brotherhoodInitUpdate;
    public bool arenaInitUpdate;
    public bool wwInitUpdate;

    public void fillPlayerRank() => fill(playerList, "playerRank", "player", ref playerInitUpdate);

    public void fillBrotherhoodRank() => fill(brotherhoodList, "brotherhoodRank", "bro", ref brotherhoodInitUpdate);

    public void fillArenaRank() => fill(arenaList, "arenaRank", "arena", ref arenaInitUpdate);

    public void fillWWRankContainer()
    {
        CtlWWRankItem.fill(wwRankList, i.wwBrotherhoodRankArray);

        // The list of a brotherhood's cities leads onto the world map, which is not open here.
        foreach (CtlWWRankBrotherhoodItem row in wwRankList.Rows)
            row.allowShow = false;
        firstFill(wwRankList, ref wwInitUpdate);
    }

    protected override void fillLists()
    {
        fillPlayerRank();
        fillBrotherhoodRank();
        fillArenaRank();
        fillWWRankContainer();
    }

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        bool isReady = i.isHonorRewardsReady();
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
                        (Tab("Player", "Honor"), Column(CtlRankPlayerItem.Header(), playerList)),
                        (
                            Tab("Brotherhood", "iconBrotherhood"),
                            Column(CtlRankBrotherhoodItem.Header(), brotherhoodList)
                        ),
                        (Tab("Arena", "iconArena"), Column(CtlRankArenaItem.Header(), arenaList)),
                        (Tab("WorldWar", "iconGlobe"), Column(CtlWWRankBrotherhoodItem.Header(), wwRankList))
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
}
