/*
 * Plays the expedition through the game's screens and checks the state behind them. Each test
 * builds its own game in the city and opens the expedition, since the opponents' list and the
 * training screen are read from there. Three of them train an army, press BtnAttack and move time
 * on with Run, Until or Skip before looking at the results; the other stops at the training form.
 * Live values are read from game.d, and game.Stored is read after a Heartbeat.
 */
namespace Halvereth.Journeys;

public sealed class ExpeditionJourneys
{
    /// <summary>
    /// Read from both the live data and the stored copy, so the same path has to exist in each.
    /// </summary>
    const string Army = "playerInfo.expedition.units.heavyInfantry.own";

    [Fact]
    public void ARunIsFoughtLostResurrectedAndLeftAndGemsEndTheWait()
    {
        // The gems pay twice in this run: for the resurrection and for the reset that ends the
        // wait.
        using var game = Journey.InCity(palaceLevel: 4, player => player.Info.SetField("gem", 5000));
        var (i, screen) = (game.i, game.u.ctlExpeditionUI);
        game.OpenExpedition();
        var trained = game.TrainForExpedition(opponent: 0, multiple: 3);
        game.Escape();
        game.Heartbeat();
        Assert.Equal(trained, game.Stored.Num(Army));

        game.Click("BtnAttack");
        // This has to land in mid-fight: exactly one opponent is battling, and the army has lost
        // at least one unit but not its last.
        game.Run(9);
        Assert.Single(i.expeditionOppList!.Items, opponent => opponent.FlagOr("battling"));
        Assert.InRange(game.d.db.Num(Army), 1, trained - 1);
        game.Until(() => game.SeesText("WIN"));
        var first = screen.enemyList.enemyItemList[0];
        game.Click("ExpeditionChest", first.Node);
        // Kept to compare by reference below: claiming the same chest a second time must not put a
        // new rewards object here.
        var loot = i.expeditionRewards;
        Assert.True(game.u.rewardUI.Visible);
        game.Escape();

        game.Until(() => game.SeesText("ExpeditionOver"), seconds: 60);
        game.Heartbeat();
        Assert.Equal(0, game.Stored.Num(Army));
        game.Click("ResurrectOffer");
        // Read before the press, because the check needs the balance from before the price is
        // taken off.
        var gems = game.Gems;
        game.Pointer.Find("Sure").Press();
        Assert.Equal(gems - i.getExpeditionResurrectPrice(screen.armyValue), game.Gems);
        Assert.Equal(trained, game.d.db.Num(Army));
        game.Run(1);
        first.claimRewards();
        Assert.Same(loot, i.expeditionRewards);

        game.Escape();
        game.Click("Sure");
        Assert.Null(i.expeditionOppList);
        // The resurrected army was back at its full count, so the zero after the restart shows
        // that leaving gave it up.
        game.Restart();
        Assert.Equal(0, game.d.db.Num(Army));
        game.Click("BtnBattle");
        Assert.False(game.i.isExpeditionAvailable());
        game.Click("BtnReset");
        game.Click("BtnUseGems");
        game.Run(1.2);
        game.Click("Expedition");
        Assert.True(game.u.isShowing<CtlExpeditionUI>());
    }

    [Fact]
    public void AStrongArmyBeatsAllFiveAndTheFightsLeaveTheSectionsInPlace()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.OpenExpedition();
        var strengths = game.i.expeditionOppList!.Items.Select(BattleRules.armyValue).ToList();
        // The opponents must come in ascending strength, which makes index 4, trained against
        // below, the strongest of the five.
        Assert.Equal(strengths.Order(), strengths);
        game.TrainForExpedition(opponent: 4, multiple: 4);

        var row = game.u.ctlExpeditionTrainUI.rowOf("heavyInfantry");
        // A negative count is typed straight into the field; ending the input must bring it up to
        // 0 in the training data.
        row.trainCountInputField.Text = "-50";
        row.endInputTrainCount();
        Assert.Equal(0, game.u.ctlExpeditionTrainUI.trainData.Num("heavyInfantryAmount"));
        game.Escape();

        game.Click("BtnAttack");
        game.Skip(TimeSpan.FromMinutes(1));
        Assert.All(game.i.expeditionOppList.Items, opponent => Assert.True(opponent.Int("battleResult") > 0));
        Assert.Equal(ExpeditionStatus.Ended, game.u.ctlExpeditionUI.battleStatus);
        Assert.False(game.SeesText("Resurrect"));
        // The rebuilt units must carry a playerInfo object of their own, not the player's live
        // one.
        Assert.NotSame(game.d.playerInfo, game.u.ctlExpeditionUI.rebuildUnits().At("playerInfo"));

        // A run a day is all that the wait allows without gems, and it earns the expedition's daily chest.
        game.Escape();
        game.Click("Sure");
        game.Escape();
        game.Click("BtnDailyTasks");
        game.Click("task7Daily/DailyChest");
        Assert.True(game.u.rewardUI.Visible);
    }

    [Fact]
    public void ATypedCountGoesBeyondTheSlidersEnd()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.OpenExpedition();
        game.Click("BtnTrain");
        // Lowered to 40 so that the typed 1000 lies far past the population limit. The count is
        // kept whole in both places, while the slider stops at its end, 1, and only the cursor
        // goes beyond it.
        game.d.playerInfo.SetField("maxPopulation", 40);
        var row = game.u.ctlExpeditionTrainUI.rowOf("lightInfantry");

        row.trainCountInputField.Text = "1000";
        row.endInputTrainCount();

        Assert.Equal(1000, game.u.ctlExpeditionTrainUI.trainData.Num("lightInfantryAmount"));
        Assert.Equal(1000, row.unitData.Num("unitAmount"));
        Assert.Equal(1, row.slider.Value);
        Assert.True(row.cursor > 1);
    }

    // The tables, the computer players and the simulator all bear on this.
    [Theory]
    [InlineData(4, 0.2f, 2, 3)]
    [InlineData(4, 0.5f, 4, 5)]
    [InlineData(10, 0.2f, 2, 3)]
    [InlineData(10, 0.5f, 4, 5)]
    public void OneCampfulGetsHalfwayAndAnAffordableArmyNearTheEnd(
        int palace,
        float sliders,
        int leastWins,
        int mostWins
    )
    {
        using var game = Journey.InCity(palace);
        game.OpenExpedition();
        game.Click("BtnTrain");
        var types = UnitTypes.All.Where(game.u.isUnitTypeUnlocked).ToList();
        // The share is split evenly among the unlocked types: with four of them, 0.2 would move
        // each slider to 0.05.
        foreach (var type in types)
            game.Pointer.Slide(game.u.ctlExpeditionTrainUI.rowOf(type).slider, sliders / types.Count);
        // Both stocks are filled to their maximum after the sliders are set and before the
        // training is ordered, so the order draws on full stores.
        foreach (var stock in (string[])["money", "timeSand"])
            game.d.playerInfo.At(stock).SetField("curPoints", game.d.playerInfo.Num(stock + ".maxPoints"));
        game.Step();
        game.Click("DoExpeditionTrain");
        game.Escape();

        game.Click("BtnAttack");
        game.Skip(TimeSpan.FromMinutes(1));
        // An opponent without a battleResult counts as not beaten, so a run that ends early still
        // gives a number to compare with the range.
        var wins = game.i.expeditionOppList!.Items.Count(opponent => opponent.IntOr("battleResult") > 0);
        Assert.InRange(wins, leastWins, mostWins);
    }
}
