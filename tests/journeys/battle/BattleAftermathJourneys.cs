/*
 * Checks what happens around a battle rather than in it: the streak and the borrowed units after a
 * report, an attack refused because of a shield, a lost search that is paid back and a debug fight
 * that leaves the army whole. Where a state is hard to reach by play, a test writes it into the
 * game's data or the server's record and lets the game react to it.
 */
namespace Halvereth.Journeys;

public sealed class BattleAftermathJourneys
{
    [Fact]
    public void AWinExtendsTheStreakADefeatEndsItAndBorrowedUnitsFall()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var chests = game.i.getOccupiedChestCount();
        game.FindRival();
        var win = game.AttackAndAwaitReport();
        Assert.Equal(1, game.d.playerInfo.Num("vip.matchWinStreak"));
        Assert.True(game.i.getOccupiedChestCount() > chests);

        game.d.units.SetField("broArmy", new XSONObject { { "unitType", "cavalry" }, { "own", 5 } });
        // The defeat is the real report copied, with no stars and its handled mark taken back, so
        // that the next step takes it up as a new one.
        var defeat = win.Copy();
        defeat.SetField("stars", 0);
        defeat.SetField("handled", false);
        // Nine are lost though only five are on loan, so the loan must end up empty and not at
        // minus four.
        defeat.SetField("broUnitsLost", new XSONObject { { "cavalry", 9 } });
        game.i.getAllAttackReports().Add(defeat);
        game.Step();

        Assert.Equal(0, game.d.playerInfo.Num("vip.matchWinStreak"));
        Assert.Equal(["win", "lose"], game.d.playerInfo.At("rateBattles").Items.Select(result => result.str));
        Assert.Equal(0, game.d.units.At("broArmy").Count);
    }

    [Fact]
    public void AnAttackOnACityThatWasShieldedMeanwhileIsRefusedAndEndsTheWait()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        game.d.battles.SetField("battleCount", 1);
        game.FindRival();
        game.Server.Edit(
            game.u.ctlBattleUI.oppID,
            rival => rival.Record.At("battles").SetField("protectUntil", long.MaxValue)
        );
        // Set by hand, so that the last check shows the refusal itself ending the wait.
        game.u.ctlArenaMatchUI.pullingData = true;

        game.Click("BtnAttack");
        game.Until(() => game.SeesText("playerInShield"));

        Assert.Empty(game.i.getAllAttackReports().Items);
        Assert.False(game.u.ctlArenaMatchUI.pullingData);
    }

    [Fact]
    public void ASearchThatTheLinkHasDroppedIsPaidBack()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var sand = game.Held("timeSand");

        // A payment without a command in the queue is what a drop leaves behind.
        game.i.decMatchTS();
        Assert.Equal(sand - game.i.getMatchTS(), game.Held("timeSand"));
        game.Until(() => game.SeesText("matchNotFound"));

        // The sand must be back in full. A gain of a whole price or more would mean that the
        // search had been paid back twice.
        Assert.InRange(game.Held("timeSand") - sand, 0, game.i.getMatchTS() - 1);
    }

    [Fact]
    public void TheDebugButtonFightsTheOwnArmyAtNoCost()
    {
        using var game = Journey.InCity(3, options: new() { Configure = (config, _) => config.allowDebug = true });
        var army = game.i.getCurrentUnitTotalValue();
        game.Click("BtnBattle");
        game.Click("BtnTestSelf");
        game.Run(2);

        Assert.Equal((4, army), (game.d.battles.Int("battleCount"), game.i.getCurrentUnitTotalValue()));
        Assert.Empty(game.i.getAllAttackReports().Items);
    }
}
