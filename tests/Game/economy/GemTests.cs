/*
 * Pins how waits and resources are priced in gems and how a gem purchase goes from request to
 * payment. A request call stores the mode, the price and the fields of the deal, and doGemUsage
 * later tries to carry it out against the clock and the gems held at that moment. The tests
 * therefore move serverTime or the balance between the two calls and then read the records. The
 * constructor runs before each case and leaves 120 gems and a square-root price curve.
 */
namespace Halvereth.Tests;

public sealed class GemTests : RulesTest
{
    const long InAnHour = Now + 3_600_000;

    public GemTests()
    {
        i.allowLocalSync = false;
        i.dbVersionCheck();
        Given("playerInfo", "{'gem':120}");
        Given("gameSettings.constControl", "{'GEM_TIME_EXPONENT':50,'GEM_TIME__TIMES':200}");
    }

    /// <summary>
    /// Read afresh from the record on each use, so it shows the balance after the latest call.
    /// </summary>
    long Gems => d.playerInfo.Num("gem");

    /// <summary>
    /// The price is seconds^(exponent/100) * factor/100: 1800 seconds give 42.43 * 2 = 84.85, so
    /// 85. Halves go to the even number (2.5 to 2, 3.5 to 4), the result is at least 1 even for
    /// negative time, and a huge one stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 1_800_000, 85)]
    [InlineData(50, 200, 999, 1)]
    [InlineData(50, 200, -5000, 1)]
    [InlineData(100, 50, 5000, 2)]
    [InlineData(100, 50, 7000, 4)]
    [InlineData(300, 100, long.MaxValue, int.MaxValue)]
    public void Time_is_priced_by_a_power_law(int exponent, int factor, long milliseconds, int price)
    {
        Given("gameSettings.constControl", $"{{'GEM_TIME_EXPONENT':{exponent},'GEM_TIME__TIMES':{factor}}}");
        Assert.Equal(price, i.calcTimeToGem(milliseconds));
    }

    /// <summary>
    /// A type without constants costs 1 gem, so a price above 1 shows that its constants were
    /// found.
    /// </summary>
    [Fact]
    public void Every_resource_has_its_price_constants() =>
        Assert.All(
            ["money", "material", "timeSand", "civilizationRes"],
            type => Assert.True(i.calcResourceToGem(10_000, type) > 1)
        );

    [Fact]
    public void The_price_that_was_shown_is_charged_once_and_only_when_it_is_held()
    {
        Given("buildings", $"{{'1':{{'upgrading':true,'upgradeUntil':{InAnHour}}}}}");
        // With 3600 seconds left the price is 60 * 2 = 120, exactly the gems held. Half an hour
        // later the same wait would cost 85, yet 120 is still charged.
        i.gemRequestFinishBuilding("finishBuilding", "1", "");
        d.serverTime += 1_800_000;

        // At 119 gems the purchase is refused and the panel stays open with its request, so one
        // more gem lets the same request succeed.
        i.incGem(-1);
        Assert.False(i.doGemUsage());
        Assert.True(i.gemUsageUI.Shown);
        i.incGem(1);
        Assert.True(i.doGemUsage());
        Assert.Equal((0L, 100L, false), (Gems, d.buildings.Num("1.upgradeUntil"), i.gemUsageUI.Shown));
        Assert.True(i.r.isQueued("updateGem"));

        // The balance covers the price again, so this refusal shows that the request was used up
        // by the payment.
        i.incGem(120);
        Assert.False(i.doGemUsage());
    }

    [Theory]
    [InlineData("finishBuilding", "{'buildingID':'1'}", "buildings", "{'1':{'upgrading':true,'upgradeUntil':END}}")]
    [InlineData(
        "finishCivilizationUpgrading",
        "{'civilizationID':'1'}",
        "civilizations.civilization1",
        "{'upgrading':true,'upgradeUntil':END}"
    )]
    [InlineData(
        "finishStrategyUpgrading",
        "{'strategyID':'WindMiss'}",
        "strategies",
        "{'WindMiss':{'upgrading':true,'upgradeUntil':END}}"
    )]
    [InlineData("finishScrollUpgrading", "{}", "scrolls", "{'upgrading':true,'harvestTime':END}")]
    [InlineData(
        "finishScrollActivate",
        "{'scrollType':'scroll','scrollIndex':'scroll18'}",
        "scrolls",
        "{'scroll18':{'activating':true,'activatingUntil':END}}"
    )]
    [InlineData("clearCampaignCD", "{}", "battles", "{'aiNextAvaiable':END}")]
    [InlineData("clearExpeditionCD", "{}", "playerInfo.expedition", "{'nextAvailable':END}")]
    public void A_wait_that_ended_while_the_panel_was_open_costs_nothing(
        string mode,
        string fields,
        string path,
        string work
    )
    {
        // END stands in the rows because attribute arguments must be constants; here it becomes a
        // wait of one hour.
        Given(path, work.Replace("END", $"{InAnHour}"));
        i.requestGems(mode, "", 20, Json(fields));

        // A wait whose end equals the clock already counts as over. The refusal keeps the request,
        // so turning the clock back lets it be paid.
        d.serverTime = InAnHour;
        Assert.False(i.doGemUsage());
        Assert.Equal(120, Gems);

        d.serverTime = Now;
        Assert.True(i.doGemUsage());
        Assert.Equal(100, Gems);
        Assert.DoesNotContain($"{InAnHour}", d.db.At(path).ToString());
    }

    [Fact]
    public void A_chest_whose_opening_ended_is_not_confused_with_the_one_in_the_first_slot()
    {
        // No chest is being opened, but openingChestID is 0, which is also the index of the first
        // slot. The request names slot 1, so neither the gems nor slot 0 may change.
        Given("playerInfo.king.chest", "{'openingChest':false,'openingChestID':0,'slotData':[{'canActivate':false}]}");
        i.requestGems("openChest", "", 20, Json("{'slotIndex':1}"));

        Assert.False(i.doGemUsage());
        Assert.Equal((120L, false), (Gems, d.playerInfo.Flag("king.chest.slotData.0.canActivate")));
    }

    [Fact]
    public void A_refill_stops_at_the_cap_and_a_recipes_money_does_not()
    {
        // Of the 9000 bought only what fits under the cap of 5000 arrives, while the 70 from the
        // recipe below go on top and give 5070.
        i.gemRequestBuyResource("refillResource", "money", 9000, "");
        Assert.True(i.doGemUsage());
        Assert.Equal(5000, d.playerInfo.Num("money.curPoints"));

        Given("items", "{'item1':{'count':1}}");
        i.requestGems("buyScrollMaterial", "", 1, Json("{'item2ID':'item1','item2Number':2,'money':70}"));
        Assert.True(i.doGemUsage());
        Assert.Equal((5070L, 3L), (d.playerInfo.Num("money.curPoints"), d.items.Num("item1.count")));
    }
}
