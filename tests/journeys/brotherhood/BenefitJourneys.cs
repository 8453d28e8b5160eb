/*
 * Tests what members get out of their brotherhood: buffs, scrolls, borrowed units and coins for
 * revenge. Each test enters through Journey.InBrotherhood, where a role can be given and an edit
 * can change the brotherhood before play. The actions go mostly through the screens. The results
 * are read from the client's copy in game.d.brotherhood and, in some tests, from
 * StoredBrotherhood, the server's side; a run, a heartbeat or a wait for the queue lets the two
 * meet before they are compared.
 */
namespace Halvereth.Journeys;

public sealed class BrotherhoodBenefitJourneys
{
    [Fact]
    public void ARaisedBuffReachesProductionAndTheServer()
    {
        // The buff starts from level 0, so the single upgrade below must end at level 1 and add
        // exactly 0.03 to production.
        using var game = Journey.InBrotherhood(edit: brotherhood =>
            brotherhood.Record.At("memberBuff").At("3").SetField("curLv", 0)
        );
        var (before, gold) = (game.i.bm.getMaterialProductBuff(), game.i.getBrotherhoodMoney());
        game.Select("ForeignMinistry");
        game.Click("BtnBroBuff");
        game.Click("BtnUpgrade", game.Pointer.Find("BroBuff3"));
        game.Run(6);
        Assert.Equal(before + 0.03, game.i.bm.getMaterialProductBuff(), precision: 4);
        Assert.Equal(1, game.StoredBrotherhood.At("memberBuff").At("3").Num("curLv"));
        Assert.Equal(
            (gold - 12_500, gold - 12_500),
            (game.i.getBrotherhoodMoney(), game.StoredBrotherhood.Num("money"))
        );
    }

    [Fact]
    public void ClientAndServerAgreeOnActivationsAndSales()
    {
        using var game = Journey.InBrotherhood(edit: brotherhood => brotherhood.FillStores(12));
        var (health, gold) = (game.d.brotherhood.Num("units.heavyInfantry.health"), game.i.getBrotherhoodMoney());
        game.Select("ForeignMinistry");
        game.Click("BtnBroInventory");
        game.Click("heavyInfantry");
        game.Click("scroll18");
        game.Click("DoActivate");
        Assert.Equal(
            (health + 1, gold - 500),
            (game.d.brotherhood.Num("units.heavyInfantry.health"), game.i.getBrotherhoodMoney())
        );
        Assert.Equal(
            (7, 2),
            (game.d.brotherhood.Int("scrolls.scroll18.lv1Count"), game.i.getBroScrollPower("scroll", "scroll18"))
        );

        Assert.Equal(1, game.i.useBroCompoundScroll("compoundScroll1").Num("res"));
        // The whole brotherhood is kept as text, so the comparison after the refused second use
        // would show a change anywhere in it.
        var untouched = game.d.brotherhood.ToString();
        Assert.Equal(
            LngManager.getText("ScrollFailedDemand"),
            game.i.useBroCompoundScroll("compoundScroll1").Text("des")
        );
        Assert.Equal(untouched, game.d.brotherhood.ToString());

        game.Click("BtnSell");
        game.Pointer.Slide(game.u.ctlInventoryOperate.Node.FindAll<Slider>().Single(slider => slider.Visible), 1);
        game.Click("DoSell");
        Assert.Equal(0, game.d.brotherhood.Num("scrolls.scroll18.lv1Count"));

        // The client's own sums are copied before the queue runs empty, so that no answer from the
        // server can replace them first. The store is read only after that, when the orders have
        // gone out. Any path that differs means that the two sides reckon differently.
        var local = game.d.brotherhood.Copy();
        game.Until(() => game.i.r.isIdle);
        string[] paths =
        [
            "money",
            "timeSand",
            "scrolls",
            "compoundScrolls",
            "items",
            "units.heavyInfantry.health",
            "units.heavyInfantry.star",
        ];
        Assert.All(paths, path => Assert.Equal(local.At(path).ToString(), game.StoredBrotherhood.At(path).ToString()));
    }

    [Fact]
    public void BorrowedUnitsAreLimitedAndOutlastARestart()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        var stock = game.i.getBroUnitOwnedByType("heavyInfantry");
        // The limit is the smaller of the stock and what the budget has room for. With 40 in
        // stock, a budget of 100 and 4 places for each unit, 100 / 4 = 25 can be borrowed.
        var most = Math.Min(
            stock,
            game.i.getBorrowBudget() / game.i.getBroCurrentUnitPopulationByType("heavyInfantry")
        );
        game.Select("ForeignMinistry");
        game.Click("BtnBroBarrack");
        game.Click("BtnBorrow");
        // Another type is chosen first. A loan holds one type, so the count typed for the heavy
        // infantry must replace this choice and not join it.
        game.Pointer.Slide((Slider)game.Pointer.Find("lightInfantryBorrowSlider"), 0.5f);
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        (xDebug.allowLog, xDebug.sink) = (true, (_, text) => log.Enqueue(text));
        game.Type("heavyInfantryBorrowCount", "99999");
        game.Click("BtnBorrow", game.u.broBorrowUI);
        // The log tells the figure as it was typed, before the limit cuts it.
        Assert.Contains("输入借兵数量 99999", log);
        game.Heartbeat();

        // After the restart the loan can no longer come from the memory of the running client, so
        // the checks below read what was kept.
        game.Restart();
        // At least one unit must be within reach, or the checks that follow would compare nothing
        // with nothing.
        Assert.InRange(most, 1, stock);
        Assert.Equal(("heavyInfantry", most), (game.d.units.Text("broArmy.unitType"), game.d.units.Int("broArmy.own")));
        Assert.Equal(stock - most, game.i.getBroUnitOwnedByType("heavyInfantry"));
        Assert.Equal(most, Assert.Single(game.d.brotherhood.At("borrowHistory").Items).Int("amount"));
    }

    // Tab leaves the typed count for the next row's field, and the click on the button takes the focus from that one.
    [Fact]
    public void ACountTypedAndTabbedFromIsBorrowedThoughTheNextFieldLosesTheFocusToTheButton()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        game.Select("ForeignMinistry");
        game.Click("BtnBroBarrack");
        game.Click("BtnBorrow");
        game.Type("heavyInfantryBorrowCount", "3");
        game.Pointer.Press(Key.Tab);
        // Tab must have moved the focus to some other field. Otherwise the click on the button
        // would take it from the typed field itself, and the case would not be tested.
        Assert.NotEqual(game.Pointer.Find("heavyInfantryBorrowCount").Find<TextField>(), game.Scene.Input.Focused);
        Assert.NotNull(game.Scene.Input.Focused);
        game.Click("BtnBorrow", game.u.broBorrowUI);

        Assert.Equal(("heavyInfantry", 3), (game.d.units.Text("broArmy.unitType"), game.d.units.Int("broArmy.own")));
    }

    [Fact]
    public void NoUnitsAreNoBorrowAndATypedAmountMovesTheSliderAsItIsTyped()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        var stock = game.i.getBroUnitOwnedByType("heavyInfantry");
        game.Select("ForeignMinistry");
        game.Click("BtnBroBarrack");
        game.Click("BtnBorrow");
        var screen = game.u.ctlBroBorrowUI;
        var slider = (Slider)game.Pointer.Find("heavyInfantryBorrowSlider");
        game.Pointer.Slide(slider, 0.5f);
        // Up and back to zero leaves the type chosen with an amount of 0, which is not the same as
        // never having touched the row.
        game.Pointer.Slide(slider, 0);
        Assert.Equal(("heavyInfantry", 0), (screen.borrowData.unitType, screen.borrowData.borrowAmount));
        game.Click("BtnBorrow", game.u.broBorrowUI);
        // An empty order keeps the screen open and writes no loan, and the daily task checked next
        // must not advance either.
        Assert.True(game.u.broBorrowUI.Visible && !game.d.units.At("broArmy").HasField("own"));
        Assert.Equal(0, game.d.playerInfo.NumOr("dailyTask.task10.current"));

        game.Type("heavyInfantryBorrowCount", "4");
        // No button has been clicked since the typing, so the slider and the order must have
        // followed the field by themselves.
        Assert.True(slider.Value > 0);
        Assert.Equal(("heavyInfantry", 4), (screen.borrowData.unitType, screen.borrowData.borrowAmount));
        Assert.True(game.Sees($"4/{game.u.getNumberText(screen.maxPopulation)}"));

        game.Click("BtnBorrow", game.u.broBorrowUI);
        game.Heartbeat();

        Assert.Equal(("heavyInfantry", 4), (game.d.units.Text("broArmy.unitType"), game.d.units.Int("broArmy.own")));
        Assert.Equal(stock - 4, game.i.getBroUnitOwnedByType("heavyInfantry"));
        var loan = Assert.Single(game.d.brotherhood.At("borrowHistory").Items);
        Assert.Equal(("heavyInfantry", 4), (loan.Text("unitType"), loan.Int("amount")));
    }

    [Fact]
    public void ALargeBorrowedCountCanBeEditedAsItIsShown()
    {
        using var game = Journey.InBrotherhood(
            Role.Member,
            edit: brotherhood => brotherhood.Unit("lightInfantry").SetField("own", 50_000)
        );
        // With the large stock set above, the wider population lets the slider's end reach a count
        // of four digits or more.
        game.d.playerInfo.SetField("maxPopulation", 20_000);
        game.Select("ForeignMinistry");
        game.Click("BtnBroBarrack");
        game.Click("BtnBorrow");
        game.Pointer.Slide((Slider)game.Pointer.Find("lightInfantryBorrowSlider"), 1);
        var most = game.u.ctlBroBorrowUI.borrowData.borrowAmount;
        // From 1,000 up a number can be shown with a separator, which is the case that the edit
        // below has to cope with.
        Assert.True(most >= 1000);

        game.Click("lightInfantryBorrowCount");
        game.Pointer.Press(Key.End);
        game.Pointer.Press(Key.Backspace);
        game.Pointer.Press(Key.Enter);
        // Removing the last digit is a division by ten that drops the rest. From 2,345 it leaves
        // 234, whether or not a separator still stands in the text.
        Assert.Equal(most / 10, game.u.ctlBroBorrowUI.borrowData.borrowAmount);
    }

    [Fact]
    public void AMemberIsAvengedForCoinsAndTheOpenListShowsIt()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        game.Click("BtnBrotherhood");
        game.Click("Revenge");
        Assert.True(game.SeesText("BroWantedEmpty"));
        // The attack on the first member is put straight into the server's world, so the client
        // learns of it only with the heartbeat.
        game.Server.Edit(world => world.PostAnAttack(world.Players.Get(game.d.brotherhood.At("members").keys[0])));
        game.Heartbeat();

        var coins = game.d.playerInfo.NumOr("broCoin");
        game.Click("BtnRevenge");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        game.AttackAndAwaitReport();
        game.Heartbeat();
        Assert.Equal(coins + 5, game.d.playerInfo.Num("broCoin"));
        // The battle has taken the place of the list, so the screen is opened again. The entry
        // must still be there, marked as avenged and without its button.
        game.u.setPopupUI(game.u.broInfoUI);
        game.Click("Revenge");
        Assert.True(game.SeesText("RevengedTitle") && !game.Pointer.Has("BtnRevenge"));
    }
}
