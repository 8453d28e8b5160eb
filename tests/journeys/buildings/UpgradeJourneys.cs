/*
 * Upgrades buildings through the client and checks the limits on the way: stores, builders, gems
 * and evolved civilizations. Most tests adjust the player's data first, so that only the limit
 * under test can stand in the way, then go through Upgrade or the same buttons by hand. Results
 * are read from the building's record, and where the server matters from the stored state after a
 * heartbeat or a restart.
 */
namespace Halvereth.Journeys;

public sealed class UpgradeJourneys
{
    [Fact]
    public void Every_kind_is_upgraded_and_finished_with_gems_and_the_server_learns_of_it()
    {
        using var game = Journey.InCity(palaceLevel: 5, player => player.Info.SetField("prestige", 5_000_000));
        // With room for any amount, no price can lie above the stores, and the material is filled
        // up again before each building.
        game.d.playerInfo.At("material").SetField("maxPoints", int.MaxValue);
        foreach (var type in Building.Types)
        {
            game.i.incMaterial(int.MaxValue);
            var building = game.Select(type).Get<Building>();
            var (level, gems) = (building.level, game.Gems);
            foreach (var unitType in UnitTypes.All)
                game.d.units.At(unitType).SetField("star", 5);
            Upgrade(game);

            game.Select(type);
            game.Click("BtnFinishNow");
            // The price is read while the gem window is open, before the gems are spent. It must
            // be at least 1 and within what the player holds, and exactly that much must be gone
            // afterwards.
            var price = game.i.gemUsageInfo.Num("price");
            game.Click("BtnUseGems");
            game.Until(() => building.level == level + 1);
            Assert.InRange(price, 1, gems);
            Assert.Equal(gems - price, game.Gems);
        }

        game.Heartbeat();
        // Both sides are compared as text, so every building's fields must agree, not just the
        // levels.
        Assert.Equal(game.d.buildings.ToString(), game.Stored.At("buildings").ToString());
        Assert.Equal(game.Gems, game.Stored.Num("playerInfo.gem"));
    }

    [Fact]
    public void A_quota_that_cannot_be_worked_out_is_logged_and_the_button_goes_on_tinting()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        game.Select("Bank");
        var log = game.CaptureLog();
        var builders = game.d.buildings.At("maxUpgrade");
        game.Tolerates = problem => problem.Error is KeyNotFoundException;

        // Without this record the quota cannot be read, which raises the tolerated error. The
        // record is then put back, and the button must return to white, which shows that its
        // updates outlived the error.
        game.d.buildings.RemoveField("maxUpgrade");
        game.Run(.1);
        game.d.buildings.SetField("maxUpgrade", builders);
        game.Run(.1);

        Assert.Contains(log, line => line.StartsWith("ExceptionHandler ") && line.Contains("maxUpgrade"));
        Assert.Equal(Color.White, game.Pointer.Find("BtnUpgrade").Tint);
    }

    [Fact]
    public void Three_builders_are_the_limit_and_without_gems_the_player_waits()
    {
        using var game = Journey.InCity(palaceLevel: 4, player => player.Info.SetField("gem", 0));
        // Three upgrades take up all the builders, so the fourth, on the Treasury, is refused with
        // the limit of 3.
        foreach (var type in (string[])["Bank", "Camp", "Factory"])
        {
            game.Select(type);
            Upgrade(game);
        }
        game.Select("Treasury");
        game.Click("BtnUpgrade");
        game.Until(() => game.SeesText("UpgradeBuildingLimit", 3));
        game.Escape();

        var bank = game.Select("Bank").Get<Building>();
        game.Click("BtnFinishNow");
        // Without gems the window offers to buy more in place of using them. That leads to a text
        // on where gems come from, and the Bank's upgrade must go on untouched.
        Assert.False(game.Pointer.Has("BtnUseGems"));
        game.Click("BtnBuyMore");
        Assert.True(game.SeesText("GemSources"));
        Assert.False(game.i.gemUsageUI.Visible);
        game.Click("Sure");
        Assert.True(bank.record.Flag("upgrading"));

        game.Restart(away: TimeSpan.FromHours(1));
        // A quota of 3 means that all builders are free again, so the three upgrades ended while
        // the player was away.
        game.Until(() => game.i.getBuildingUpgradeQuota() == 3);
        Assert.Equal(8, game.d.buildings.Num("bankLv"));
    }

    [Fact]
    public void An_evolved_civilization_unlocks_its_successor_and_the_level_that_needs_it()
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player => player.Record.At("civilizations.civilization1").SetField("curStat", 0)
        );
        // The Bank is set to a level whose upgrade needs a civilization that is still locked, so
        // its window shows no upgrade button.
        var bank = game.ObjectOf("Bank").Get<Building>();
        bank.record.SetField("lv", 2);
        game.d.civilizations.At("civilization5").SetField("unlocked", 0);
        game.Select("Bank");
        game.Click("BtnUpgrade");
        Assert.False(game.Pointer.Has("BtnUpgrade"));
        game.Escape();

        game.Select("EvolutionLab");
        game.Click("BtnEvolve");
        game.Click("civilization5");
        // The successor cannot be evolved yet; its predecessor has to be finished first, here with
        // gems.
        Assert.False(((Button)game.Pointer.Find("BtnEvolve")).Interactable);
        game.Click("civilization1");
        game.Click("BtnEvolve");
        game.Click("BtnEvolveFinish");
        game.Click("BtnUseGems");
        game.Until(() => game.d.civilizations.Num("civilization5.unlocked") == 1);

        game.Click("civilization5");
        game.Click("BtnEvolve");
        // The second evolution is left to run out by time, so both ways of finishing are covered.
        game.Skip(TimeSpan.FromMinutes(1));
        Assert.True(game.i.hasCivilizationEvolved("5"));
        game.Escape();

        game.Select("Bank");
        Upgrade(game);
        Assert.True(bank.record.Flag("upgrading"));
    }

    [Fact]
    public void A_price_above_the_stores_sends_the_shop_button_to_the_smallest_warehouse()
    {
        using var game = Journey.InCity(palaceLevel: 3, player => player.Info.SetField("prestige", 5_000_000));
        var warehouses = game.u.buildingUIRoot.FindAll<Warehouse>().ToList();
        // The last warehouse gets level 1 and the others level 2, which makes it the single
        // smallest and the one the shop button must choose.
        foreach (var (warehouse, n) in warehouses.Select((warehouse, n) => (warehouse, n)))
            warehouse.record.SetField("lv", n == warehouses.Count - 1 ? 1 : 2);
        var price = game.UpgradeThePalaceAboveTheStores();
        Assert.Equal(warehouses[^1].buildingID, game.u.activeBuildingID);
        Assert.True(game.u.buildingUpgradeUI.Visible);
        // The button says "Shop": why it leads to a warehouse is told.
        game.Until(() =>
            game.SeesText("UpgradeAboveStores", game.u.getNumberText(price - 1), game.u.getNumberText(price))
        );
        // The warehouse's upgrade took the palace's place: Esc leads to the city.
        game.Escape();
        Assert.Null(game.u.activePopupUI);
        game.Select("Palace");
        game.Click("BtnUpgrade");
        game.Click("BtnShop", game.u.buildingUpgradeUI);
        game.Click("BtnUpgrade", game.u.buildingUpgradeUI);
        Assert.True(warehouses[^1].record.Flag("upgrading"));
        Assert.Null(game.u.activePopupUI);

        // Within the stores, what is short is bought.
        game.d.playerInfo.At("material").SetField("maxPoints", price * 2);
        game.Select("Palace");
        game.Click("BtnUpgrade");
        game.Click("BtnShop", game.u.buildingUpgradeUI);
        Assert.True(game.u.shopEntranceUI.Visible);
        Assert.True(game.u.ctlShopEntranceUI.resources.Get<CtlMutexElement>().relatedUI.Visible);
    }

    /// <summary>
    /// Two buttons share one name: the first click opens the upgrade window of the selected
    /// building, the second is confined to that window and starts the work. A building must be
    /// selected beforehand.
    /// </summary>
    static void Upgrade(Journey game)
    {
        game.Click("BtnUpgrade");
        game.Click("BtnUpgrade", game.u.buildingUpgradeUI);
    }
}
