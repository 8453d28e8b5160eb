/*
 * Drives the inventory through its screens: activating, upgrading, crafting and selling scrolls,
 * selling items, using magic and opening the brotherhood's stock. Each test starts its own game,
 * clicks nodes by name and then checks the screen, the client's data in game.d or the server's
 * copy in game.Stored, which is read after a Heartbeat. OpenScroll leads to a scroll's page,
 * BuyAndActivate starts an activation there, and PayToFinish ends a running job with gems, so they
 * are called in that order.
 */
namespace Halvereth.Journeys;

public sealed class InventoryJourneys
{
    /// <summary>
    /// Listed under the cavalry tab, so OpenScroll needs "cavalry" along with it.
    /// </summary>
    const string ChariotScroll = "scroll22";

    [Fact]
    public void ALootedScrollIsActivatedUntilTheBarrackCanGrow()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        var barrack = game.u.buildingUI.FindAll<Barrack>().Single();
        barrack.upgrade();
        // The first upgrade must leave the barrack at level 3 and not upgrading. The same building
        // accepts the upgrade at the end, once the activations are done.
        Assert.Equal((3, false), (barrack.level, barrack.record.Flag("upgrading")));
        var rageBefore = game.d.units.Num("cavalry.rage");

        game.FindRival();
        var loot = game.AttackAndAwaitReport().At("lootScrolls");
        Assert.NotEmpty(loot.Items);
        // A loot entry's text is a scroll id, and the scroll must already be counted in the
        // player's own stock under that id.
        Assert.All(loot.Items, id => Assert.True(game.d.scrolls.Num(id.str + ".lv1Count") > 0));
        game.Escape();
        game.Escape();
        Assert.True(game.u.ctlNoticeSystem.inventoryNoticeObj?.Visible);
        OpenScroll(game, "cavalry", ChariotScroll);
        // The inventory has been opened by now, so the notice that the loot lit must have gone
        // out.
        Assert.False(game.u.ctlNoticeSystem.inventoryNoticeObj?.Shown);

        // Each activation adds 2 to the power, so the page reads 2/100 after the first and 10/100
        // after the fifth. The first is ended with gems and the others by waiting a minute, which
        // covers both ways of finishing.
        for (var activation = 1; activation <= 5; activation++)
        {
            BuyAndActivate(game);
            if (activation == 1)
                PayToFinish(game);
            else
                game.Skip(TimeSpan.FromMinutes(1));
            game.Step(2);
            Assert.True(game.Sees($"{2 * activation}/100"));
        }

        game.Escape();
        game.Escape();
        game.Select("Barrack");
        game.Click("BtnUpgrade");
        // More than one node answers to BtnUpgrade, so this click is limited to the upgrade window
        // that the first click opened.
        game.Click("BtnUpgrade", game.u.buildingUpgradeUI);
        Assert.True(barrack.record.Flag("upgrading"));
        Assert.True(game.d.units.Num("cavalry.rage") > rageBefore);
        // Stored is the server's copy, so the client's changes have to be sent before it is read.
        // Five activations of 2 make the power of 10 expected there.
        game.Heartbeat();
        Assert.Equal(2, game.Stored.Int("units.cavalry.star"));
        Assert.Equal(10, game.Stored.Int($"scrolls.{ChariotScroll}.power"));
    }

    [Fact]
    public void AnActivationThatEndsWhileTheGameIsClosedCompletesOnce()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        OpenScroll(game, "cavalry", ChariotScroll);
        BuyAndActivate(game);

        // The second pass reopens a game in which the activation has already ended. If completion
        // were applied again at a start, the power would read 4 instead of 2.
        for (var restart = 0; restart < 2; restart++)
        {
            game.Restart(away: TimeSpan.FromHours(1));
            OpenScroll(game, "cavalry", ChariotScroll);
            Assert.Equal(2, game.i.getScrollPower("scroll", ChariotScroll));
            Assert.Equal(2, game.d.units.Int("cavalry.power"));
        }
    }

    [Fact]
    public void TheRequirementsShowWhatIsLeftOnceAnActivationBegins()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        OpenScroll(game, "cavalry", ChariotScroll);
        BuyAndActivate(game);
        game.Step(2);

        Assert.True(game.i.isScrollActivating("scroll", ChariotScroll));
        // The expected text is built from the stock as it stands after the activation was paid
        // for, so a row that still shows the earlier holding fails.
        Assert.True(game.SeesText("InventoryHeld", game.u.getStock("money")));
    }

    // The corner's holdings follow the stores every frame; the rows' "You have" must not lag behind them.
    [Fact]
    public void A_requirements_holding_follows_the_store_as_the_corner_does()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        OpenScroll(game, "cavalry", ChariotScroll);
        // The store changes without any click that would rebuild the page, and a single step has
        // to bring the new figure to the screen.
        game.i.incTimeSand(-10);
        game.Step(1);

        var held = game.u.getStock("timeSand");
        Assert.True(game.SeesText("InventoryHeld", held));
        Assert.True(game.Sees(held));
    }

    // An activation asks for gold and time sand, and the gems of a purchase or a finish.
    [Fact]
    public void A_scrolls_page_shows_in_its_corner_each_holding_that_an_activation_asks_for()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        OpenScroll(game, "cavalry", ChariotScroll);
        var page = game.u.ctlInventoryOperate.Node;
        // Hidden labels are dropped, so a figure that stands on a page not in view cannot satisfy
        // the check.
        var shown = page.FindAll<Label>().Where(label => label.Visible).Select(label => label.PlainText).ToList();

        // The search is in a list of texts, so a label has to equal the formatted number as a
        // whole, not just contain it.
        Assert.All(
            (string[])["money.curPoints", "timeSand.curPoints", "gem"],
            holding => Assert.Contains(game.u.getNumberText(game.d.playerInfo.Num(holding)), shown)
        );
    }

    [Fact]
    public void TheListedUnitTypesTabIsTintedAndKeepsItsTintWhileNoTypeIsListed()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        game.Click("BtnInventory");
        game.Click("cavalry");
        var chosen = new Color(0.58f, 1, 0.58f);
        (string Tab, Color Tint)[] tints =
        [
            ("cavalry", chosen),
            ("lightInfantry", Color.White),
            ("airForce", Color.Unavailable),
        ];
        Assert.Equal(tints, tints.Select(tab => (tab.Tab, TintOf(tab.Tab))));

        // With no type listed, the tabs must keep the three tints compared above. The step gives
        // the screen a frame in which it could wrongly repaint them.
        game.u.ctlInventoryUI.unitType = "";
        game.Step(1);
        Assert.Equal(tints, tints.Select(tab => (tab.Tab, TintOf(tab.Tab))));

        // Reads the tint afresh at each call, so the second comparison sees the tabs as they are
        // after the step.
        Color TintOf(string tab) => game.u.inventoryUI.Find(tab)!.Tint;
    }

    [Fact]
    public void TheDetailPanelChoosesItsPageOnlyWhenTheSelectionChanges()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        OpenScroll(game, "cavalry", ChariotScroll);
        game.Click("SellTab");
        game.Escape();
        // Escape closes the detail panel only; the list stays open, so the next click can choose
        // the same scroll again.
        Assert.False(game.u.isShowing<CtlInventoryOperate>());

        game.Click(ChariotScroll);
        Assert.True(Selected("SellTab"));
        game.Escape();
        game.Click("lightInfantry");
        // Takes the first scroll in the data that has a node on screen under the new tab, so the
        // test is not tied to one id. First throws if none is listed.
        var other = game.d.scrolls.keys.First(game.Pointer.Has);
        game.Click(other);
        // The same scroll reopened on the sell page it was left on, while a different scroll has
        // to start on the activation page.
        Assert.True(Selected("ActivateTab"));

        bool Selected(string tab) => ((Tab)game.Pointer.Find(tab)).Selected;
    }

    [Fact]
    public void AUnitThatWasNeverActivatedShowsNoPower()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // With the field gone from the data, the card must show 0 instead of failing on the
        // missing value.
        game.d.units.At("heavyInfantry").RemoveField("power");
        game.Click("BtnInventory");
        game.Step(2);

        Assert.Contains("0", game.Pointer.Texts(game.Pointer.Find("UnitPowerCard")));
    }

    [Fact]
    public void WhatWasPaidForGoesOnAfterALoginElsewhere()
    {
        // Three lv1 scrolls are what one upgrade uses, so lv1Count falls from 3 to 0 and lv2Count
        // rises to 1.
        using var game = Journey.InCity(2, player => player.Record.At("scrolls.scroll18").SetField("lv1Count", 3));
        game.Heartbeat();
        OpenScroll(game, "heavyInfantry", "scroll18");
        game.Click("UpgradeTab");
        game.Click("DoUpgrade");
        game.Click("ActivateTab");
        BuyAndActivate(game);
        game.Escape();
        game.Click("Buff");
        // The scroll that can be used depends on dayOrNight, so its id is settled once here and
        // the same id is checked after the second login.
        string doubling = game.i.dayOrNight() ? "scroll2" : "scroll1";
        game.Click("UseMagic", game.Pointer.Find(doubling));
        // Comes before Kill so that the purchase and the running activation are on the server when
        // the second client reads them.
        game.Heartbeat();
        game.Kill();

        // The second client gets the first one's server, which is all that links the two games.
        using var elsewhere = Journey.AtStartScreen(new() { Server = game.Server });
        elsewhere.LogIn(Journey.PlayerName);
        Assert.True(elsewhere.i.getMagicCountdown(doubling) > 0);
        elsewhere.Skip(TimeSpan.FromHours(1));
        OpenScroll(elsewhere, "heavyInfantry", "scroll18");
        XSONObject scroll = elsewhere.d.scrolls.At("scroll18");
        // The activation that ran on through the hour must add its 2 power once, on top of the
        // upgrade's move from lv1 to lv2.
        Assert.Equal((0, 1, 2), (scroll.Int("lv1Count"), scroll.Int("lv2Count"), scroll.Int("power")));
    }

    [Fact]
    public void PartOfAStackIsSoldAndAnEmptyOneLeavesTheListWhenItIsLoadedAgain()
    {
        using var game = Journey.InCity(4, player => player.Record.At("items.item1").SetField("count", 4));
        // Emptying the store first lets the proceeds be read straight from what is held. One item
        // brings 5000, and the range up to 5999 leaves room for what the city earns meanwhile.
        game.d.playerInfo.At("money").SetField("curPoints", 0);
        game.Click("BtnInventory");
        game.Click("Item");
        game.Click("item1");

        game.Click("iconPlus");
        game.Click("DoSell");
        Assert.Equal(3, game.d.items.Int("item1.count"));
        Assert.InRange(game.Held("money"), 5000, 5999);

        // Sliding to the far end chooses the whole remaining stack of three, which leaves the
        // count at zero.
        game.Pointer.Slide(game.u.inventoryOperateUI.FindAll<Slider>().Single(), 1);
        game.Click("DoSell");
        game.Escape();
        game.Step(2);
        // The open list does not drop the emptied stack by itself. The second click on the Item
        // tab loads it again, and only then does the text for an empty list appear.
        Assert.False(game.SeesText("InventoryNoItems"));
        game.Click("Item");
        game.Step(2);
        Assert.True(game.SeesText("InventoryNoItems"));
    }

    [Fact]
    public void AMagicScrollRunsOutAfterFourHours()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        var gems = game.Gems;
        game.Click("BtnInventory");
        game.Click("Buff");
        game.Click("UseMagic", game.Pointer.Find("scroll8"));
        game.Heartbeat();
        Assert.Equal(gems - 100, game.Gems);
        Assert.Equal(1, game.Stored.Int("buff.WarofGod.valid"));
        Assert.True(game.SeesText("Activated"));

        game.Skip(TimeSpan.FromHours(4));
        // The skip moves the clock past the end of the magic, the run lets the client act on that,
        // and the heartbeat then carries valid = 0 to the server.
        game.Run(2);
        game.Heartbeat();
        Assert.Equal(0, game.Stored.Int("buff.WarofGod.valid"));
        Assert.DoesNotContain(game.Pointer.Texts(game.Pointer.Find("scroll8")), text => text.StartsWith("Active"));
    }

    [Fact]
    public void CompoundScrollsAreCraftedAndThreeOfThemUpgradedIntoOne()
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player =>
            {
                player.Record.At("scrolls.scroll18").SetField("lv1Count", 3);
                player.Record.At("scrolls.scroll19").SetField("lv1Count", 4);
            }
        );
        OpenScroll(game, "heavyInfantry", "compoundScroll1");
        game.Click("CraftTab");
        // The three crafted here are used up together by the upgrade below, which turns them into
        // a single lv2 scroll.
        for (var crafted = 0; crafted < 3; crafted++)
            game.Click("DoCraft");
        Assert.True(game.Sees("1/0"));

        game.Click("UpgradeTab");
        game.Click("DoUpgrade");
        game.Click("Level3");
        game.Click("Check");
        PayToFinish(game);
        // The new scroll is waited for, not read at once. By the time it is counted, the three lv1
        // ones must be gone.
        game.Until(() => game.d.compoundScrolls.Int("compoundScroll1.lv2Count") == 1);
        Assert.Equal(0, game.d.compoundScrolls.Int("compoundScroll1.lv1Count"));

        game.Click("SellTab");
        // The lv1 stack is empty by now, so the sell page must be switched to Level2 before the
        // one remaining scroll can be sold.
        game.Click("Level2");
        game.Click("iconPlus");
        game.Click("DoSell");
        Assert.Equal(0, game.d.compoundScrolls.Int("compoundScroll1.lv2Count"));
    }

    [Fact]
    public void TheJumpToTheShopItemsHoldsForOneOpening()
    {
        using var game = Journey.InCity();
        // The boxes are the player's own, even where the brotherhood's stock was looked at last.
        game.u.ctlInventoryUI.mode = InventoryMode.Brotherhood;
        game.u.jumpToShopInventory();
        game.Step(2);
        Assert.True(game.u.shopInventoryTab.Selected);
        Assert.Equal(InventoryMode.Player, game.u.ctlInventoryUI.mode);

        // The jump's choice of tab must not stick: an ordinary opening shows the scrolls again, of
        // which this city has none.
        game.Escape();
        game.Click("BtnInventory");
        game.Step(2);
        Assert.True(game.SeesText("InventoryNoScrolls"));
    }

    [Theory]
    [InlineData(Role.President, true)]
    [InlineData(Role.Member, false)]
    public void OnlyThePresidentOpensTheBrotherhoodsEntries(Role role, bool opens)
    {
        using var game = Journey.InBrotherhood(role);
        game.Select("ForeignMinistry");
        game.Click(game.u.ctlBuildingPopupButtons.buttonBroInventory);

        game.Click("scroll56");
        // A member's click on an entry leaves the page closed, while the president's opens it. In
        // neither case may the upgrade tab be offered.
        Assert.Equal(opens, game.u.isShowing<CtlInventoryOperate>());
        Assert.False(game.Pointer.Has("UpgradeTab"));
    }

    /// <summary>
    /// Needs a screen from which BtnInventory can be reached. The unit tab is clicked before the
    /// scroll because the scroll is looked up by its id in the list which that tab shows.
    /// </summary>
    static void OpenScroll(Journey game, string unitType, string id)
    {
        game.Click("BtnInventory");
        game.Click(unitType);
        game.Click(id);
    }

    /// <summary>
    /// Needs the activation page in front. If the page offers BtnBuy, what is missing is bought
    /// with gems first; otherwise the activation starts at once. It does not step the game
    /// afterwards, so callers do that before they check the screen.
    /// </summary>
    static void BuyAndActivate(Journey game)
    {
        if (game.Pointer.Has("BtnBuy"))
        {
            game.Click("BtnBuy");
            game.Click("BtnUseGems");
        }
        game.Click("DoActivate");
    }

    /// <summary>
    /// Needs a job that is still running. The finish button only leads to the gem prompt, so a
    /// second click has to confirm the payment.
    /// </summary>
    static void PayToFinish(Journey game)
    {
        game.Click("BtnEvolveFinish");
        game.Click("BtnUseGems");
    }
}
