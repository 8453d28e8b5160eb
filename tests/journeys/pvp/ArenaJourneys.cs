/*
 * Covers the arena's ladder, its attacks and searches with their prices and refunds, and the
 * rankings with the honour chest. OpenArena waits until the opponents have been pulled, because
 * the tests read targetItemList and arenaMatchData straight afterwards. InArena does this in a new
 * city of palace level 3, and UseUpTimeSandAttacks moves the price on to gems for the tests about
 * paying. Changes to the server's world are made with Server.Edit before the step that depends on
 * them.
 */
namespace Halvereth.Journeys;

public sealed class ArenaJourneys
{
    [Fact]
    public void AWinClimbsTheLadderAndTheChestPaysByRank()
    {
        using var game = InArena();
        var (i, row) = (game.i, game.u.ctlArenaMatchUI.targetItemList[0]);
        // Kept from before the attack, because a win changes both the list of opponents and the
        // price.
        var (beaten, price) = (row.targetUUID, i.getArenaAttackCost().Num("cost"));
        var rank = i.arenaMatchData!.At("matchData").At(beaten).Int("arenaRank");
        // A smaller number is a better rank, so the opponent stands above the player, who takes
        // over that rank by winning.
        Assert.True(rank < i.arenaMatchData.Int("arenaRank"));

        game.Click("BtnAttack", row.Node);
        Assert.True(game.AttackAndAwaitReport().Int("stars") > 0);
        OpenArena(game);
        Assert.Equal(rank, i.arenaMatchData.Int("arenaRank"));
        Assert.DoesNotContain(game.u.ctlArenaMatchUI.targetItemList, target => target.targetUUID == beaten);
        // The second attack costs twice the first, so an attack price of 10 would now show as 20.
        Assert.True(game.Sees(game.u.getNumberText(2 * price)));

        game.Click("ArenaChest");
        Assert.True(game.u.rewardUI.Visible);
        // The click on the chest has already paid. This second claim must add nothing, so the
        // stored coins equal a single payment for the rank.
        i.getArenaRewards();
        game.Heartbeat();
        Assert.Equal(i.getArenaRankCoinNumber(rank), game.Stored.Num("playerInfo.arena.arenaCoin"));
    }

    [Fact]
    public void ASearchIsPaidOnceAndAFailureEndsTheWait()
    {
        using var game = InArena();
        var (screen, sand) = (game.u.ctlArenaMatchUI, game.Held("timeSand"));
        screen.reMatch();
        // Comes while the first search is still waiting for its answer, so it must not be charged.
        screen.reMatch();
        Assert.Equal(sand - game.i.getArenaSearchCost(), game.Held("timeSand"));

        // Hands the client a failed answer directly, after which it must stop waiting for
        // opponents.
        game.i.getArenaMatchCallback(new() { { "request", "failed" } });
        Assert.False(screen.pullingData);
        game.Settle();

        // After three hours the offered opponents are out of date: the attack is met with a
        // request to search again, and works once that is done.
        game.Skip(TimeSpan.FromHours(3));
        game.Click("BtnAttack", screen.targetItemList[0].Node);
        Assert.True(game.SeesText("TimeoutRematch"));
        game.Click("BtnReMatch");
        game.Click("BtnAttack", screen.targetItemList[0].Node);
        Assert.True(game.u.isShowing<CtlBattleUI>());
    }

    [Fact]
    public void ALostAttackKeepsTheOpponentsAndCostsGemsUntilThePeriodEnds()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        // Moves the player to the place of the second in the standings, as ElementAt counts from
        // 0. This has to happen before the arena is opened, so that the opponents offered suit the
        // new rank and the attack ends with no stars.
        game.Server.Edit(world =>
            new Arena(world).Promote(world.Players.Get(game.d.uuid), new Arena(world).Standings.ElementAt(1))
        );
        OpenArena(game);
        UseUpTimeSandAttacks(game);
        var (offer, gems) = (game.i.arenaMatchData, game.Gems);
        var price = game.i.getArenaAttackCost().Num("cost");

        game.Click("BtnAttack", game.u.ctlArenaMatchUI.targetItemList[0].Node);
        Assert.Equal(0, game.AttackAndAwaitReport().Int("stars"));
        // The very same object must still be there, which shows that a loss did not bring a new
        // offer.
        Assert.Same(offer, game.i.arenaMatchData);
        Assert.Equal(gems - price, game.Gems);

        // The price returns to time sand once the period is over and the attacks are counted
        // afresh.
        game.Skip(TimeSpan.FromHours(21));
        game.Until(() => game.i.getArenaAttackCost().Text("type") == "timeSand");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackThatIsNeverFoughtIsPaidBack(bool isRefused)
    {
        using var game = InArena();
        UseUpTimeSandAttacks(game);
        var (gems, price) = (game.Gems, game.i.getArenaAttackCost());
        if (isRefused)
        {
            // Without its record of the offered opponents, the server refuses the attack.
            game.Server.Edit(game.d.uuid, player => player.ServerData.RemoveField("arenaOpponents"));
            game.Click("BtnAttack", game.u.ctlArenaMatchUI.targetItemList[0].Node);
            game.Click("BtnAttack");
            game.Until(() => game.SeesText("AttackFailed"));
        }
        else
        {
            // As if the link had dropped the request.
            game.i.decArenaAttackCost();
            // The price has been taken but no attack was sent, so going back to waiting for
            // opponents has to return it.
            game.u.ctlArenaMatchUI.awaitOpponents();
            game.Run(2);
        }

        // The price must be back along with the gems, so the failed attempt does not make the next
        // attack dearer.
        Assert.Equal((gems, price), (game.Gems, game.i.getArenaAttackCost()));
        Assert.False(game.u.ctlArenaMatchUI.pullingData);
    }

    [Fact]
    public void BelowTheirPalaceLevelsTheTilesOpenNothing()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        game.Click("BtnBattle");
        Assert.True(game.Sees("Palace Lv. 3") && game.Sees("Palace Lv. 4"));
        // Level 2 is below both levels shown, so clicking where the tiles stand must leave the
        // entrance screen open.
        foreach (var tile in (string[])["Arena", "Expedition"])
            game.Pointer.ClickAt(game.Pointer.Reach(game.Pointer.Find(tile)));
        Assert.True(game.u.isShowing<CtlBattleEntranceUI>());
    }

    [Fact]
    public void TheRankingsAndStagesCanBeReadAndTheHonourChestPaysOnce()
    {
        using var game = Journey.InCity(
            palaceLevel: 3,
            player => player.Record.At("battles").SetField("gloryMedals", 9000)
        );
        game.Click("Honor");
        Assert.True(game.SeesText("HonorGroup10") && game.Sees("3480+") && game.Sees("120 - 239"));
        game.Escape();

        game.Click("BtnRank");
        var ranks = game.i.rankData!;
        // The 9000 medals given at the start put the player first, which also decides the chest's
        // payment below.
        Assert.Equal(1, game.i.playerHonorRank);
        // The names are read from the data by a path whose index counts from 0, so 99 is the
        // hundredth entry. The tab is passed to the assertion so that a failure names it.
        foreach (
            var (tab, name) in (ValueTuple<string, string>[])
                [
                    ("Brotherhood", "brotherhoodRank.3.brotherhoodName"),
                    ("Arena", "arenaRank.99.username"),
                    ("WorldWar", "worldDominationRank.0.brotherhoodName"),
                    ("Player", "playerRank.99.username"),
                ]
        )
        {
            game.Click(tab);
            Assert.True(game.Sees(ranks.Text(name)), tab);
        }
        game.Click("Brotherhood");
        var honour = ranks.Num("brotherhoodRank.0.gloryMedals");
        // The honour has to be at least 1000, since below that plain and grouped digits look the
        // same.
        Assert.True(honour >= 1_000 && game.Sees($"{honour}"), "A brotherhood's honour stands in plain digits.");
        game.Click("Player");
        // After 31 seconds the rankings must have been fetched again, giving a new object.
        game.Skip(TimeSpan.FromSeconds(31));
        Assert.NotSame(ranks, game.i.rankData);

        var gems = game.Gems;
        game.Click("HonorChest");
        // A second claim after the click must pay nothing, so the gems rise by one payment only.
        game.i.getHonorRewards();
        Assert.Equal(10, game.i.honorRewards?.Count);
        Assert.Equal(gems + game.i.getHonorRankGemNumber(1), game.Gems);
    }

    /// <summary>
    /// The caller owns the returned journey and has to dispose it.
    /// </summary>
    static Journey InArena()
    {
        var game = Journey.InCity(palaceLevel: 3);
        OpenArena(game);
        return game;
    }

    /// <summary>
    /// Raises the count of attacks by as many chances as are left, so that none remain and the next
    /// attack costs gems.
    /// </summary>
    static void UseUpTimeSandAttacks(Journey game) =>
        game.d.playerInfo.Inc("arena.attackTimes", game.i.getArenaChancesLeft());

    static void OpenArena(Journey game)
    {
        game.Click("BtnBattle");
        game.Click("Arena");
        game.Until(() => !game.u.ctlArenaMatchUI.pullingData);
    }
}
