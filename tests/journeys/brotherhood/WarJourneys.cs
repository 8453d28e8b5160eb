/*
 * Plays brotherhood wars through the client, from opening the war screen to the report, the
 * closing of the war and the next one. A test calls OpenWar first, gets into the war with GoToWar
 * or AwaitWar, and only then lets FindEnemy look for an opponent. Skip and Restart move time on,
 * which is what closes a war or lets a computer president begin one. The remaining tests set the
 * client's data by hand to check the choice of opponent and the rows of both sides.
 */
namespace Halvereth.Journeys;

public sealed class BrotherhoodWarJourneys
{
    [Fact]
    public void AWarIsFoughtToItsReportAndTheNextHasNewEnemies()
    {
        using var game = Journey.InBrotherhood();
        OpenWar(game);
        game.GoToWar();
        game.Step(2);
        var rosters = game.i.getProBrotherhoodMemberList().Concat(game.i.getOppBrotherhoodMemberList());
        Assert.All(rosters, member => Assert.True(game.Sees(member.Text("memberName"))));

        var chances = game.i.getBroWarChanceLeft();
        FindEnemy(game);
        game.Click("BtnMatch");
        var report = game.AttackAndAwaitReport();
        game.Heartbeat();
        var own = game.d.brotherhood.At("members").At(game.d.uuid);
        // One attack uses up one chance and earns the report's honour, but at least 12 points:
        // honour of 5 gives 12, honour of 30 gives 30.
        Assert.Equal(
            (chances - 1, Math.Max(12, report.Num("attackerHonorInc"))),
            (own.Int("chanceLeft"), own.Num("warPoints"))
        );
        // The fight may go either way, so the sum is checked: exactly one battle won or lost.
        Assert.Equal(1, game.d.playerInfo.Num("broBattleWon") + game.d.playerInfo.Num("broBattleLost"));

        game.Restart(away: TimeSpan.FromMinutes(51));
        game.Select("ForeignMinistry");
        game.Click("BtnBroWar");
        Assert.False(((Button)game.Pointer.Find("BroBattleStart")).Interactable);
        // The button is disabled, so the click is aimed at its place on the screen. It must
        // explain that the war is closed and leave no request waiting.
        game.Pointer.ClickAt(game.Pointer.Reach(game.Pointer.Find("BroBattleStart")));
        Assert.True(game.SeesText("BroWarClosed"));
        Assert.False(game.u.waiting);

        game.Skip(TimeSpan.FromMinutes(10));
        game.Heartbeat();
        game.Click("History");
        Assert.True(game.Sees(Assert.Single(game.i.getAllBroWarReports().Items).Text("oppBro.brotherhoodName")));

        game.Click("BroWar");
        // Marks the list of opponents as belonging to the last war. If the mark is gone once an
        // enemy is found, the old list was not used again as it stood.
        game.i.broMatchList.SetField("lastWarsEnemy", XSONObject.obj);
        game.GoToWar();
        FindEnemy(game);
        Assert.False(game.i.broMatchList.HasField("lastWarsEnemy"));
    }

    [Fact]
    public void AComputerPresidentGoesToWarAndARefusedRematchEndsTheWait()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        OpenWar(game);
        // A plain member cannot start the search; time is skipped instead, until the computer
        // president has gone to war.
        Assert.False(((Button)game.Pointer.Find("BroWarSearch")).Interactable);
        game.Skip(TimeSpan.FromMinutes(21));
        game.Heartbeat();
        game.AwaitWar();
        FindEnemy(game);

        // The enemy was found while the war ran, but the attack is sent after it has closed. The
        // refusal must end the wait and clear the opponent, with the battle screen still open.
        game.Skip(TimeSpan.FromMinutes(51));
        game.Click("BtnMatch");
        game.Until(() => !game.u.waiting);
        Assert.True(game.u.isShowing<CtlBattleUI>() && game.u.ctlBattleUI.oppID == "");
    }

    [Fact]
    public void ThePickTakesOnlyAPlayerOfAListThatHoldsOneAndIsStillValid()
    {
        using var game = Journey.InBrotherhood();
        // One limit lies a minute ahead and one just behind the server's time. Only the first case
        // yields a pick: the others hold computer ids alone, have run out, or carry no limit.
        long later = game.d.serverTime + 60_000,
            earlier = game.d.serverTime - 1;
        (string List, string Picked)[] cases =
        [
            ($"{{\"p1\":{{}},\"validUntil\":{later}}}", "p1"),
            ($"{{\"bazinga1\":{{}},\"bazinga2\":{{}},\"validUntil\":{later}}}", ""),
            ($"{{\"p1\":{{}},\"validUntil\":{earlier}}}", ""),
            ("{\"p1\":{}}", ""),
        ];
        // The opponent is emptied for each case, so a pick from the case before cannot pass for a
        // new one.
        foreach (var (list, picked) in cases)
        {
            (game.i.broMatchList, game.u.ctlBattleUI.oppID) = (new XSONObject(list), "");
            game.i.setBroMemberMatchOppID(0);
            Assert.Equal(picked, game.u.ctlBattleUI.oppID);
        }
    }

    [Fact]
    public void TheWarTileIsShutWithoutABrotherhood()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("BtnBattle");
        game.Pointer.ClickAt(game.Pointer.Reach(game.Pointer.Find("BroWar")));
        Assert.False(game.u.isShowing<CtlBroWarUI>());
    }

    [Fact]
    public void A_member_out_of_the_war_keeps_a_hidden_row_at_its_place_and_the_enemy_shows_every_member()
    {
        using var game = Journey.InBrotherhood();
        OpenWar(game);
        game.GoToWar();
        var (own, enemies) = (game.i.getProBrotherhoodMemberList(), game.i.getOppBrotherhoodMemberList());
        // Index 1 must exist on both sides, and on the player's own side have a neighbour after
        // it, to show that later rows keep their places.
        Assert.True(own.Count >= 3 && enemies.Count >= 2);
        own[1].SetField("warBlock", true);
        enemies[1].SetField("warBlock", true);
        game.Run(1.1);

        var screen = game.u.broWarUI.Get<CtlBroWarUI>();
        Assert.Equal(Expected(own, blocks: true), Listed(screen.proMemberItemList));
        Assert.Equal(Expected(enemies, blocks: false), Listed(screen.oppMemberItemList));

        // With a, b and c on the own side and b blocked, this gives a, a hidden row, c. For the
        // enemy the block is ignored and each member is expected in sight.
        static IEnumerable<(bool, string)> Expected(List<XSONObject> members, bool blocks) =>
            members.Select(member =>
                blocks && member.FlagOr("warBlock") ? (false, "") : (true, member.Text("memberID"))
            );
        // A hidden row counts as empty whatever id it still carries.
        static IEnumerable<(bool, string)> Listed(ScrollList<CtlBroWarMemberItem> list) =>
            list.Rows.Select(row => row.Node.Shown ? (true, row.memberID) : (false, ""));
    }

    static void OpenWar(Journey game)
    {
        game.Click("BtnBattle");
        game.Click("BroWar");
    }

    /// <summary>
    /// Needs the war screen open and the war running. The opponent must come from the enemy's
    /// member list.
    /// </summary>
    static void FindEnemy(Journey game)
    {
        game.Click("BroBattleStart");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        Assert.True(game.d.brotherhood.At("oppBro.members").HasField(game.u.ctlBattleUI.oppID));
    }
}
