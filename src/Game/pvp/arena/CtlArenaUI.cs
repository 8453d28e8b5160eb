namespace Halvereth.Game;

/// <summary>The top of the arena's ladder, with what each rank's chest pays.</summary>
public sealed class CtlArenaUI : RankingScreen
{
    readonly ScrollList<CtlRankArenaItem> playerList = ScrollList<CtlRankArenaItem>("RankEmpty");
    readonly Label arenaCoinCount = Figure().OnDark();

    // The screen's, the battle button's and the columns' titles, written by their keys each time it is shown.
    readonly (Label Label, string Key)[] titles =
    [
        .. new[] { "Rank", "BtnBattle!", "Rank", "PlayerName", "Nation", "Brotherhood", "Rewards" }.Select(key =>
            (new Label(name: key), key)
        ),
    ];

    Label rankTitle => titles[0].Label;
    Label battleTitle => titles[1].Label;
    Label playerRankTitle => titles[2].Label;
    Label playerNameTitle => titles[3].Label;
    Label playerNationTitle => titles[4].Label;
    Label playerBroTitle => titles[5].Label;
    Label rewardTitle => titles[6].Label;

    /// <summary>Whether the list has had its first fill.</summary>
    public bool playerInitUpdate;

    public IReadOnlyList<CtlRankArenaItem> playerItemList => playerList.Rows;

    public void fillArenaRank() => fill(playerList, "arenaRank", "arena", ref playerInitUpdate);

    protected override void fillLists() => fillArenaRank();

    protected override void OnShown()
    {
        foreach (var (label, key) in titles)
            label.Text = LngManager.getText(key);
        base.OnShown();
    }

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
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
