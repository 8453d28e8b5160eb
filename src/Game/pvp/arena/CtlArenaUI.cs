/*
 * Lists the leading arena players in a table and shows the player's arena coins in the corner.
 * Filling is left to the inherited fill, which fillLists calls through fillArenaRank with this
 * screen's list and ranking keys. This class adds the columns, the titles and a button back to the
 * match screen.
 */
namespace Halvereth.Game;

/// <summary>The top of the arena's ladder, with what each rank's chest pays.</summary>
public sealed class CtlArenaUI : RankingScreen
{
    readonly ScrollList<CtlRankArenaItem> playerList = ScrollList<CtlRankArenaItem>("RankEmpty");
    readonly Label arenaCoinCount = Figure().OnDark();

    // The screen's, the battle button's and the columns' titles, each written by the key it is named after whenever the
    // screen is shown.
    readonly Label rankTitle = new(name: "Rank");
    /// <summary>
    /// The exclamation mark is part of the key.
    /// </summary>
    readonly Label battleTitle = new(name: "BtnBattle!");
    readonly Label playerRankTitle = new(name: "Rank");
    readonly Label playerNameTitle = new(name: "PlayerName");
    readonly Label playerNationTitle = new(name: "Nation");
    readonly Label playerBroTitle = new(name: "Brotherhood");
    readonly Label rewardTitle = new(name: "Rewards");

    /// <summary>Whether the list has had its first fill.</summary>
    public bool playerInitUpdate;

    public IReadOnlyList<CtlRankArenaItem> playerItemList => playerList.Rows;

    public void fillArenaRank() => fill(playerList, "arenaRank", "arena", ref playerInitUpdate);

    protected override void fillLists() => fillArenaRank();

    /// <summary>
    /// Each label's Name doubles as its text key, so renaming a label changes what it looks up. Two
    /// of them share the key Rank: the screen's title and the first column's. A new title must join
    /// this array to be written.
    /// </summary>
    protected override void OnShown()
    {
        Label[] titles =
        [
            rankTitle,
            battleTitle,
            playerRankTitle,
            playerNameTitle,
            playerNationTitle,
            playerBroTitle,
            rewardTitle,
        ];
        foreach (var title in titles)
            title.Text = LngManager.getText(title.Name);
        base.OnShown();
    }

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        // Read anew each frame, so coins from a chest appear without refilling the list.
        arenaCoinCount.Text = u.getNumberText(i.d.playerInfo.Num("arena.arenaCoin"));
    }

    protected override Node View() =>
        Popup(
                Size.Large,
                rankTitle,
                Column(
                        CtlRankArenaItem.Header(
                            playerRankTitle,
                            playerNationTitle,
                            playerNameTitle,
                            playerBroTitle,
                            rewardTitle
                        ),
                        playerList
                    )
                    .Growing(),
                ButtonRow(Primary(battleTitle, new BtnSwitchPopupUI(() => u.arenaMatchUI)))
            )
            .WithCorner(RoundPlate(Amount("arenaCoin", arenaCoinCount)));
}
