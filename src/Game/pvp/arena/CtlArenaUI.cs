namespace Halvereth.Game;

/// <summary>The top of the arena's ladder, with what each rank's chest pays.</summary>
public sealed class CtlArenaUI : RankingScreen
{
    readonly ScrollList<CtlRankArenaItem> playerList = ScrollList<CtlRankArenaItem>("RankEmpty");
    readonly Label arenaCoinCount = Figure().OnDark();

    /// <summary>Whether the list has had its first fill.</summary>
    public bool playerInitUpdate;

    public IReadOnlyList<CtlRankArenaItem> playerItemList => playerList.Rows;

    public void fillArenaRank() => fill(playerList, "arenaRank", "arena", ref playerInitUpdate);

    protected override void fillLists() => fillArenaRank();

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        arenaCoinCount.Text = u.getNumberText(i.d.playerInfo.Num("arena.arenaCoin"));
    }

    protected override Node View() =>
        Popup(
                Size.Large,
                "Rank",
                Column(CtlRankArenaItem.Header(), playerList).Growing(),
                ButtonRow(Primary("BtnBattle!", new BtnSwitchPopupUI(() => u.arenaMatchUI)))
            )
            .WithCorner(RoundPlate(Amount("arenaCoin", arenaCoinCount)));
}
