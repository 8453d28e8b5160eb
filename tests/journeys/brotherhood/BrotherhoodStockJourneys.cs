/*
 * Exercises the brotherhood's stores and its barrack: gifts, training, loans and upgrades. Some
 * tests work through the screens, while others call the game's methods or a row's handler directly
 * to bring in repeated, faulty or negative orders. The client books an order in its own copy of
 * the brotherhood, and AssertInStep holds that copy against the server's. EmptyTheBarrack runs as
 * an edit before play, so that unit counts and the room left start from a known state.
 */
namespace Halvereth.Journeys;

public sealed class BrotherhoodStockJourneys
{
    [Fact]
    public void DonationsEarnCoinsAndPayForTheBarrackAndItsUnits()
    {
        using var game = Journey.InCity(palaceLevel: 5, player => player.Record.At("items.item1").SetField("count", 4));
        game.i.createBrotherhood("Oakhearts", "bro1", "FR", "");
        game.Until(game.i.isPresident);

        game.Click("BtnBrotherhood");
        game.Click("BtnDonate");
        foreach (var gift in (string[])["money", "material", "timeSand", "item1"])
            game.Pointer.Slide((Slider)game.Pointer.Find(gift), 0.5f);
        game.Click("BtnDonate");
        game.Heartbeat();
        var points = game.StoredBrotherhood.Num("totalContribution");
        Assert.Equal(points, game.d.playerInfo.Num("broDonation"));
        // A coin stands for 1,000 points, rounded: 12,600 points give 13. Math.Round takes an
        // exact half to the even number, so 2,500 points give 2.
        Assert.Equal(Math.Round(points / 1000.0), game.d.playerInfo.Num("broCoin"));
        // Half of the four pieces: two stay with the player and two reach the brotherhood.
        Assert.Equal((2, 2), (game.Stored.Num("items.item1.count"), game.d.brotherhood.Num("items.item1.count")));

        game.Click("BtnBroBarrack");
        game.Click("BtnUpgrade");
        // More than one button is called BtnUpgrade, so the click is confined to the panel three
        // levels above the list of needs.
        game.Click("BtnUpgrade", game.Pointer.Find("BroBarrackNeeds").Parent?.Parent?.Parent);
        game.Until(() => game.SeesText("BroBarrackUpgraded"));
        AssertInStep(game);

        game.Click("BtnTrain");
        game.Type("lightInfantryCount", "9999");
        game.Click("BtnTrain", game.u.broTrainUI);
        // The typed 9999 is cut to the room in the barrack. One light infantry takes one place, so
        // the count equals the population limit.
        Assert.Equal(game.i.getBroMaxPopulation(), game.StoredBrotherhood.Num("units.lightInfantry.own"));
        AssertInStep(game);
    }

    [Fact]
    public void AllOfAHugeStockIsGivenAndOnlyTheEntryAboveItsStockIsRefused()
    {
        // More than a 32-bit integer can hold, so a count or sum squeezed into one would show up
        // in the checks.
        const long Huge = 5_000_000_001;
        using var game = Journey.InBrotherhood(Role.Member);
        var before = game.StoredBrotherhood;
        game.d.items.At("item1").SetField("count", 3);
        game.d.items.At("item2").SetField("count", Huge);

        game.Click("BtnBrotherhood");
        game.Click("BtnDonate");
        foreach (var gift in (string[])["item1", "item2"])
            game.Pointer.Slide((Slider)game.Pointer.Find(gift), 1);
        // The stock drops to 2 after the slider has asked for 3. That entry must be refused while
        // the other one still goes through.
        game.d.items.At("item1").SetField("count", 2);
        game.Click("BtnDonate");

        Assert.Equal((2, 0), (game.d.items.Num("item1.count"), game.d.items.Num("item2.count")));
        // A piece of item2 is worth 400 points, so the gift brings 2,000,000,000,400. Divided by
        // 1,000 as whole numbers, that makes 2,000,000,000 coins, the figure in the notice.
        Assert.Equal(Huge * 400, game.StoredBrotherhood.Num("totalContribution") - before.Num("totalContribution"));
        Assert.Equal(Huge * 400 / 1000, game.d.playerInfo.Num("broCoin"));
        game.Until(() => game.Sees(LngManager.getText("BroDonationNotice", "2,000,000,000")));
    }

    [Fact]
    public void ARepeatedOrFaultyOrderCostsNothing()
    {
        using var game = Journey.InBrotherhood(
            edit: EmptyTheBarrack,
            options: new() { Tolerates = problem => problem.ToString().Contains("item999") }
        );
        var (i, money) = (game.i, game.Held("money"));

        // The unknown item spoils the whole gift, so the 2,500 money in the same order must not be
        // taken either.
        i.donateToBrotherhood(Gift("\"item999\":1"));
        Assert.Equal(money, game.Held("money"));
        // The same gift twice in a row is charged once: 2,500 money and 2 coins, not double.
        i.donateToBrotherhood(Gift());
        i.donateToBrotherhood(Gift());
        Assert.Equal((money - 2500, 2), (game.Held("money"), game.d.playerInfo.Num("broCoin")));

        var (order, sheet) = (XSONObject.obj, XSONObject.obj);
        foreach (var type in UnitTypes.All)
            order.SetField(type + "Amount", type == "cavalry" ? 5 : 0);
        // This call fills in the sheet that broTrain then uses. The first broTrain accepts it; the
        // second gets the same sheet, returns false and adds no units.
        i.getBroTrainCost(order, sheet);
        Assert.Equal((true, false), (i.broTrain(sheet), i.broTrain(sheet)));
        Assert.Equal(5, i.getBroUnitOwnedByType("cavalry"));

        static XSONObject Gift(string items = "") =>
            new("{\"resource\":{\"money\":2500},\"scroll\":{},\"compoundScroll\":{},\"item\":{" + items + "}}");
    }

    [Fact]
    public void TheBarrackRefusesANegativeCountASecondLoanAndAnUpgradeWithoutWaiting()
    {
        using var game = Journey.InBrotherhood(edit: EmptyTheBarrack);
        game.Click("BtnBrotherhood");
        game.Click("BtnBroBarrack");

        ((TextField)game.Pointer.Find("cavalryCount")).Text = "-50";
        // Setting the text does not end the typing, so the row's handler is called by hand. It
        // must turn the negative count into 0 in both the field and the order.
        game.Pointer.Find("cavalryCount").FindAbove<CtlBroTrainItem>()?.endInputTrainCount();
        Assert.Equal(
            ("0", 0),
            (
                ((TextField)game.Pointer.Find("cavalryCount")).Text,
                game.u.ctlBroBarrackUI.training.trainData.Num("cavalryAmount")
            )
        );

        game.d.units.SetField("broArmy", new XSONObject("{\"unitType\":\"airForce\",\"own\":3}"));
        game.Click("BtnBorrow");
        Assert.True(game.SeesText("BorrowNeedEmpty"));

        // With no material the upgrade cannot be paid for. It must stop before the client starts
        // waiting for an answer.
        game.d.brotherhood.SetField("material", 0);
        game.u.broBarrackUI.Find<CtlBroBarrackUpgrade>()!.doUpgrade();
        Assert.False(game.u.waiting);
    }

    [Fact]
    public void ARowThatCannotBeShownIsLoggedAndShownAgainOnceItCanBe()
    {
        using var game = Journey.InBrotherhood(edit: brotherhood =>
        {
            EmptyTheBarrack(brotherhood);
            brotherhood.Unit("cavalry").SetField("unitPhase", 1);
        });
        game.Click("BtnBrotherhood");
        game.Click("BtnBroBarrack");
        var log = game.CaptureLog();
        var cavalry = game.d.brotherhood.At("units.cavalry");
        game.Tolerates = problem => problem.Error is KeyNotFoundException;

        var owned = cavalry.At("own");
        cavalry.RemoveField("own");
        game.Step(2);
        cavalry.SetField("own", owned);
        // While the count was missing, a KeyNotFoundException was let through. From here on
        // nothing is, so the last steps pass only if the row can be shown again without an error.
        game.Tolerates = _ => false;
        game.Step(2);

        Assert.Contains(log, line => line.StartsWith("ExceptionHandler ") && line.Contains("cavalry.own"));
    }

    /// <summary>A catapult takes 3 of the 1,000 left.</summary>
    [Theory]
    [InlineData("500", 333, 0.999)]
    [InlineData("10", 10, 0.03)]
    public void ATypedCountIsCutToTheRoomLeftAndTheRowKeepsItAfterReopening(string typed, int amount, double share)
    {
        using var game = Journey.InBrotherhood(edit: brotherhood =>
        {
            EmptyTheBarrack(brotherhood);
            brotherhood.Unit("longRange").SetField("unitPhase", 1);
            brotherhood.Record.At("barrack").SetField("maxPopulation", 1000);
        });
        OpenTraining(game);
        var (count, slider) = (
            (TextField)game.Pointer.Find("longRangeCount"),
            (Slider)game.Pointer.Find("longRangeSlider")
        );
        count.Text = typed;
        count.FindAbove<CtlBroTrainItem>()?.endInputTrainCount();
        // 1,000 / 3 leaves 333 whole catapults, so a typed 500 is cut to that, while 10 fits and
        // stays as it is.
        Assert.Equal(
            (amount.ToString(), amount),
            (count.Text, game.u.ctlBroBarrackUI.training.trainData.Int("longRangeAmount"))
        );
        // The slider shows the share of the room in places, not in units: 333 x 3 = 999 of 1,000
        // gives 0.999, and 10 x 3 = 30 gives 0.03.
        Assert.Equal(share, slider.Value, 3);

        // The barrack, and then the hall that it was opened from.
        game.Escape();
        game.Escape();
        OpenTraining(game);
        // The field keeps its text through the reopening, but the order behind it starts again
        // from 0.
        Assert.Equal(
            (amount.ToString(), 0),
            (count.Text, game.u.ctlBroBarrackUI.training.trainData.Int("longRangeAmount"))
        );

        static void OpenTraining(Journey game)
        {
            game.Click("BtnBrotherhood");
            game.Click("BtnBroBarrack");
        }
    }

    [Fact]
    public void TheTopBarrackSaysSoAndGoesNoFurther()
    {
        using var game = Journey.InBrotherhood();
        // The top level is taken from the number of entries in the Barrack table, so the test
        // follows the table if it grows.
        game.d.brotherhood.SetField("barrackLv", game.d.brotherhood.At("Barrack").Count);
        game.Click("BtnBrotherhood");
        game.Click("BtnBroBarrack");
        game.Click("BtnUpgrade");

        Assert.True(game.SeesText("BroBarrackMax"));
        var top = game.i.getBroBarrackLv();
        // Called past the screen, the method itself must refuse to go higher as well.
        game.i.upgradeBroBarrack();
        Assert.Equal(top, game.i.getBroBarrackLv());
    }

    static void EmptyTheBarrack(Brotherhood brotherhood)
    {
        foreach (var type in UnitTypes.All)
            brotherhood.Unit(type).SetField("own", 0);
        // The population is a total of its own beside the unit counts. Without the recount the
        // emptied barrack would still seem occupied, and the room left would be wrong.
        brotherhood.RecountPopulation();
    }

    /// <summary>The client's own sums must be the server's, or the numbers would jump at the next heartbeat.</summary>
    static void AssertInStep(Journey game)
    {
        // The values are compared as text, so a difference in any nested field fails the test.
        foreach (var key in (string[])["money", "material", "timeSand", "barrack", "units"])
            Assert.Equal(game.StoredBrotherhood.At(key).ToString(), game.d.brotherhood.At(key).ToString());
    }
}
