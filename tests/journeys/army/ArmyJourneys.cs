/*
 * Drives the army screens through the pointer, as a player would, and compares what they show with
 * the game's own state and the stored record. Each test starts its own city at palace level 4, so
 * nothing carries over from one to the next. They reach their screen through Open, which selects a
 * building and presses one of its buttons. From there they train units, research a strategy, send
 * spies or look at how the rows are drawn.
 */
namespace Halvereth.Journeys;

public sealed class ArmyJourneys
{
    [Fact]
    public void UnitsAreTrainedBySliderAndByTypingWithinThePopulation()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var free = game.i.getFreePopulation();
        var (archers, horses) = (Owned("lightInfantry"), Owned("cavalry"));
        Open(game, "Barrack", "BtnTrain");
        var page = game.u.ctlTrainUI;
        var (light, cavalry) = (page.rowOf("lightInfantry"), page.rowOf("cavalry"));
        Assert.Equal((false, Color.Unavailable), (page.btnTrain.Interactable, page.btnTrain.Tint));
        Assert.True(game.SeesText("UnlockBarrackNotice", 19));
        Assert.Equal(
            [(Color.White, RowGrounds.Text), (RowGrounds.Hidden, RowGrounds.LockedText)],
            new[] { light, page.rowOf("airForce") }.Select(row => (row.itemBGImage.Tint, row.textBGImage.Tint))
        );

        game.Pointer.Slide(light.slider, 1);
        game.Run(0.1);
        Assert.Equal((true, Color.White), (page.btnTrain.Interactable, page.btnTrain.Tint));
        game.Pointer.Type(cavalry.trainCount, "99999");
        // Still being typed, the field already shows what the order can hold.
        Assert.Equal((true, $"{free / 2}"), (cavalry.trainCount.IsFocused, cavalry.trainCount.Text));
        game.Click(page.btnTrain);
        // Each row is cut on its own to the whole free population, so together the two ask for
        // twice the room. With 100 places free the rows read 100 and 50, which is 200 places. The
        // click must then train no light infantry and leave the counts standing.
        Assert.Equal(($"{free}", $"{free / 2}"), (light.trainCount.Text, cavalry.trainCount.Text));
        Assert.Equal(archers, Owned("lightInfantry"));

        game.Escape();
        Open(game, "Barrack", "BtnTrain");
        // Reopening the page clears the refused order. The next order relies on that, since only
        // the seven horses may be in it.
        Assert.Equal((0, "0"), (light.slider.Value, cavalry.trainCount.Text));

        // The click on the button is what ends the typing.
        game.Pointer.Type(cavalry.trainCount, "7");
        game.Click(page.btnTrain);
        game.Until(() => game.Stored.Int("units.cavalry.own") == horses + 7, 5);
        // A horse takes 2 places, so 7 of them take 14 from the free population.
        Assert.Equal(free - 14, game.i.getFreePopulation());
        Assert.Null(game.u.activePopupUI);

        int Owned(string type) => game.i.getUnitOwnedByType(type);
    }

    [Fact]
    public void AStrategyIsResearchedAloneAndFinishedWithGems()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var gems = game.Gems;
        Open(game, "Intelligence", "BtnResearch");
        // The throw is the proof that this button cannot be clicked at this point.
        Assert.Throws<DriverException>(() => game.Click("EarthCover/BtnUpgrade"));

        game.Click("WaterBait/BtnUpgrade");
        // WaterBait is still being researched, so this second click must start nothing.
        game.Click("WaterFlank/BtnUpgrade");
        Assert.False(game.i.isStrategyUpgrading("WaterFlank"));

        game.Click("WaterBait/BtnFinishNow");
        game.Click("BtnUseGems");
        game.Until(() => game.i.getStrategyStrength("WaterBait") == 5);
        game.Heartbeat();
        Assert.Equal(5, game.Stored.Int("strategies.WaterBait.strength"));
        Assert.True(game.Gems < gems);
    }

    [Fact]
    public void SpiesAreTrainedSentAndReportTheirHaul()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var gems = game.Gems;
        Open(game, "BlackSuite", "BtnTrainSpy");
        game.Pointer.Slide(game.u.ctlTrainSpyUI.slider, 1);
        game.Click("BtnTrain");
        Assert.Equal(1, game.u.getCurrentSpyPopulationPercent());
        Assert.False(game.u.ctlTrainSpyUI.canTrain);
        // The refusal to train is already known to the page; the short run gives the button time
        // to be redrawn before its tint is read.
        game.Run(0.1);
        var trainSpies = game.u.ctlTrainSpyUI.Node.FindAll<BtnDoTrainSpy>().Single().Node;
        Assert.Equal((false, Color.Unavailable), (((Button)trainSpies).Interactable, trainSpies.Tint));

        game.Click("BtnMarchSpy");
        game.Click("BtnAttack");
        game.Skip(TimeSpan.FromHours(4));
        // The gems were noted before the training, so the wait ends only when the haul has lifted
        // them above that figure.
        game.Until(() => game.Gems > gems);

        game.Click("BtnMsg");
        game.Click("AttackReport");
        Assert.True(game.SeesText("SpyMarchFinished"));
        Assert.False(game.Pointer.Has("ReportDetails"));
    }

    [Fact]
    public void TheSpySkillsOfLevelsNotYetReachedAreSecrets()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        Open(game, "BlackSuite", "BtnInfo");
        int level = game.u.getBuildingLvNumberByBID(game.u.activeBuildingID);
        var rows = game.Scene.Top.FindAll<CtlSpyInfo>().ToArray();
        // Both kinds of row must be present, or the check of all rows below could pass with one of
        // its two branches untried.
        Assert.Contains(rows, row => row.lvIndex > level);
        Assert.Contains(rows, row => row.lvIndex <= level);
        Assert.All(
            rows,
            row =>
                Assert.Equal(
                    row.lvIndex <= level
                        ? (Color.White, RowGrounds.Text, Color.White, false)
                        : (RowGrounds.Hidden, RowGrounds.LockedText, Color.Unavailable, true),
                    (row.itemBGImage.Tint, row.textBGImage.Tint, row.iconImage.Tint, row.titleText.Text == "?")
                )
        );
    }

    [Fact]
    public void ACountThatCannotBeWorkedOutIsReportedAndLeavesTheRowAsItWas()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        Open(game, "Barrack", "BtnTrain");
        var row = game.u.ctlTrainUI.rowOf("lightInfantry");
        var room = game.d.playerInfo.At("maxPopulation");

        // Without this field the room for units cannot be worked out. Both handlers below are
        // called in that state, yet the test allows just one recorded problem, and neither the
        // text nor the slider may move.
        game.d.playerInfo.RemoveField("maxPopulation");
        (row.trainCount.Text, row.slider.Value) = ("5", 0.5f);
        row.endInputTrainCount();
        row.OnSliderChange();
        game.d.playerInfo.SetField("maxPopulation", room);

        Assert.Equal(("5", 0.5f), (row.trainCount.Text, row.slider.Value));
        Assert.NotNull(Assert.Single(game.Scene.Problems.All).Error);
        game.Scene.Problems.Clear();
    }

    /// <summary>
    /// Selects the building and then presses the button, with a short run after each step so that
    /// the menu, and then the page, can appear. The button is looked up by name, so the building
    /// has to be selected first.
    /// </summary>
    static void Open(Journey game, string building, string button)
    {
        game.Select(building);
        game.Run(.5);
        game.Click(button);
        game.Run(.5);
    }
}
