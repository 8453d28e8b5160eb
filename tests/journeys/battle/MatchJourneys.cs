/*
 * Follows matches from the search through the attack to the report, and checks the honour,
 * stamina, sand and units on the way. FindRival brings up an opponent, AttackAndAwaitReport fights
 * it and hands back the report that the sums are taken from. The tests set up special cases by
 * writing to the client's data, or to the server's record where it is the server that must refuse.
 */
namespace Halvereth.Journeys;

public sealed class MatchJourneys
{
    [Fact]
    public void TheFirstBattleIsFoughtAtHomeAndTheNextByTheServer()
    {
        // The money starts at zero, so that money already held cannot satisfy the later check on
        // the loot.
        using var game = Journey.InCity(palaceLevel: 3, player => player.Info.At("money").SetField("curPoints", 0));
        var honour = game.i.getPlayerHonor();

        game.FindRival();
        var skipped = game.u.ctlBattleUI.oppID;
        Assert.True(game.Sees(game.u.getOppHonorEstimateText("normal", skipped)));
        var sand = game.Held("timeSand");
        game.Click("BtnMatch");
        Assert.NotEqual(skipped, game.u.ctlBattleUI.oppID);
        // Spending anything from half the price to the whole of it passes: at a price of 100, that
        // is 50 to 100. A search that was free or charged twice would fall outside.
        Assert.InRange(sand - game.Held("timeSand"), game.i.getMatchTS() / 2, game.i.getMatchTS());

        var first = game.AttackAndAwaitReport();
        Assert.Equal(3, first.Int("stars"));
        Assert.DoesNotContain("password", first.ToString());
        Assert.DoesNotContain("permKey", first.ToString());
        Assert.True(game.Held("money") >= first.Num("oppLootMoneyWithReward"));
        game.Heartbeat();
        Assert.True(first.Int("attackerHonorInc") > 0);
        Assert.Equal(honour + first.Int("attackerHonorInc"), game.i.getPlayerHonor());

        game.FindRival();
        // A copy, because the battle takes its losses from the live units and the check below
        // needs the numbers from before it.
        var army = game.d.units.Copy();
        var second = game.AttackAndAwaitReport();
        game.Heartbeat();
        game.Run(1);

        Assert.Equal(honour + first.Int("attackerHonorInc") + second.Int("attackerHonorInc"), game.i.getPlayerHonor());
        Assert.All(
            UnitTypes.All,
            type =>
                Assert.Equal(
                    army.Num($"{type}.own") - second.NumOr($"unitsLost.{type}"),
                    game.i.getUnitOwnedByType(type)
                )
        );
        Assert.Equal(2 * game.i.getPvPStaminaCost(), game.d.playerInfo.Num("pvpData.usedStamina"));
        // Both battles used stamina, but just one of them is counted as won or lost.
        Assert.Equal(1, game.d.playerInfo.Num("matchBattleWon") + game.d.playerInfo.Num("matchBattleLost"));
    }

    [Fact]
    public void SpentStaminaEarnsAChestAndGemsRefillIt()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var cost = game.i.getPvPStaminaCost();
        // Enough for exactly one battle, so the attack further down depends on the refill.
        game.d.playerInfo.At("pvpData").SetField("currentStamina", cost);
        // One battle short of the reward: at a cost of 5 and a reward from 50, the used stamina
        // starts at 45 and the next attack brings it to 50.
        game.d.playerInfo.At("pvpData")
            .SetField("usedStamina", game.d.gameSettings.Num("pvpControl.s1RewardMin") - cost);
        game.FindRival();
        Assert.False(game.i.isPvPRewardReady());
        game.AttackAndAwaitReport();

        game.FindRival();
        var rival = game.u.ctlBattleUI.oppID;
        game.Click("staminaReward");
        Assert.True(game.u.isShowing<CtlRewardUI>());
        Assert.False(game.i.isPvPRewardReady());
        // The claim closes the battle screen and keeps its opponent; only the screen's own close gives it up.
        Assert.Equal((false, rival), (game.u.isShowing<CtlBattleUI>(), game.u.ctlBattleUI.oppID));
        game.Escape();

        game.FindRival();
        game.Click("BtnRefill");
        game.Click("BtnUseGems");
        Assert.True(game.Sees(game.u.getStaminaInfo()), "The refill redraws the stamina at once.");
        Assert.False(game.AttackAndAwaitReport().IsNull);
        // The refill goes up to the maximum before the attack, which leaves it one cost below.
        Assert.Equal(game.i.getStaminaMax() - cost, game.d.playerInfo.Num("pvpData.currentStamina"));
    }

    [Fact]
    public void FailedSearchesAndShieldsArePaidBackAndOldOffersCostNothing()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var sand = game.Held("timeSand");
        game.u.ctlBattleUI.emptyTest = true;
        game.Click("BtnBattle");
        game.Click("MatchBattle");
        game.Until(() => game.SeesText("matchNotFound"));
        Assert.True(game.Held("timeSand") >= sand);

        // The server's record puts the next shield out of reach, so the server turns down what the
        // client has already charged for.
        game.Server.Edit(
            game.d.uuid,
            player => player.Record.At("battles").SetField("shieldNextAvaiable", long.MaxValue)
        );
        sand = game.Held("timeSand");
        game.i.addShieldTime(1);
        // The second call must not charge again: 3600 sand is gone, not 7200.
        game.i.addShieldTime(1);
        Assert.Equal(sand - 3600, game.Held("timeSand"));
        game.Until(() => game.Held("timeSand") >= sand);
        Assert.Equal(0, game.i.getShieldCountdown());

        game.u.ctlBattleUI.emptyTest = false;
        game.Click("MatchBattle");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        // By now the offer is too old. The attack must end in a call for a new match and use no
        // stamina.
        game.Skip(TimeSpan.FromMinutes(11));
        game.Click("BtnAttack");
        game.Until(() => game.SeesText("TimeoutRematch"));
        Assert.Equal(0, game.d.playerInfo.Num("pvpData.usedStamina"));
    }
}
