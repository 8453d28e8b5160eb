/*
 * Checks the shop from two sides: that the shipped settings are complete and consistent, and that
 * prices, refills, buffs and packages follow their rules. The content tests walk the settings and
 * look for missing pictures, texts or limits. The rule tests overwrite a few settings or player
 * fields with Given, call the engine and read the records back. The constructor runs
 * dbVersionCheck first, so the cases start from a record with its defaults filled in.
 */
namespace Halvereth.Tests;

public class ShopTests : RulesTest
{
    public ShopTests() => i.dbVersionCheck();

    [Fact]
    public void EveryGoodHasItsPictureAndTextsAndEveryHeldItemARecord()
    {
        var shop = d.gameSettings.At("shopControl");
        var packages = d.gameSettings.At("itemControlV2").keys;
        var goods = ((string[])["resource", "arena", "brotherhood", "item"]).SelectMany(name => shop.At(name).Members);

        // A package's own name serves as its sprite name, while the other goods name theirs in the
        // icon field.
        ContentIndex.AssertSprites([.. packages, .. goods.Select(good => good.Value.Text("icon"))]);
        ContentIndex.AssertTexts([
            .. packages.Concat(shop.At("item").keys).Select(name => name + "Title"),
            .. packages.Concat(shop.At("resource").keys).Select(name => name + "Desc"),
        ]);
        Assert.Equal(
            DefaultRecords.TimedPackages.Order(),
            packages.Where(name => !DataEngine.isPalacePackage(name)).Order()
        );
        // An item held by the player must be marked inShop exactly when it has a price, in both
        // directions.
        Assert.All(
            d.playerInfo.At("items").keys,
            name => Assert.Equal(i.getPlayerItemPrice(name) > 0, i.playerItemRecord(name).Flag("inShop"))
        );
    }

    [Fact]
    public void TheVipLevelsRiseAndThePackagesAreTheKnownOnesWithinTheirLimits()
    {
        var vip = d.gameSettings.At("vip");
        var levels = Enumerable.Range(1, DataEngine.TopVIPLevel).ToList();
        var thresholds = levels.Select(lv => vip.Num($"v{lv}.points")).ToList();
        // Removing duplicates before sorting makes this demand strictly rising thresholds; two
        // levels with equal points would fail.
        Assert.Equal(thresholds.Distinct().Order(), thresholds);
        var longestStreak = levels.Max(lv => vip.Int($"v{lv}.streakMax"));
        // The streak length itself is a key, so the entries must run without a gap from streak0 up
        // to and including the longest cap.
        Assert.All(Enumerable.Range(0, longestStreak + 1), streak => Assert.True(vip.HasField($"streak{streak}")));

        var packages = d.gameSettings.At("itemControlV2");
        string[] known = [.. DefaultRecords.TimedPackages, "PalacePkgLv5", "PalacePkgLv7", "PalacePkgLv9"];
        Assert.Equal(known.Order(), packages.keys.Order());
        Assert.Equal(
            [100, 100],
            ((string[])["DoubleGold", "DoubleMaterial"]).Select(name => packages.At(name).Num("effect"))
        );
        Assert.All(packages.Items, package => Assert.InRange(package.Num("minVersion"), 0, int.Parse(i.clientVersion)));
        // An effect's seconds become milliseconds in 32 bits.
        Assert.All(
            packages.Items.Concat(d.gameSettings.At("itemControl").Items),
            record => Assert.InRange(record.NumOr("time"), 0, int.MaxValue / 1000)
        );
    }

    /// <summary>
    /// The share is one half: a room of 1001 gives 500.5 and so 500, a room of 1003 gives 501.5 and
    /// so 502. The 100 points already held make sure that the room is measured from curPoints.
    /// </summary>
    [Theory]
    [InlineData(1001, 500)]
    [InlineData(1003, 502)]
    [InlineData(0, 0)]
    public void ARefillIsItsShareOfTheFreeRoomWithHalvesToEven(int room, int amount)
    {
        Given("playerInfo.money", $"{{'curPoints':100,'maxPoints':{100 + room}}}");

        Assert.Equal(amount, i.getShopItemGoodNr("resource", "money2"));
        Assert.Equal(i.calcResourceToGem(amount, "money"), i.getShopItemGemPriceNr("resource", "money2"));
    }

    [Fact]
    public void AnotherCategoryIsSilentlyFreeAndAMissingGoodIsLogged()
    {
        // Earlier log lines are dropped so that Assert.Single can prove that the first price call
        // wrote nothing and the second wrote one line.
        log.Lines.Clear();
        Assert.Equal(0, i.getShopItemArenaPriceNr("brotherhood", "money1"));
        Assert.Equal(0, i.getShopItemBroPriceNr("brotherhood", "moon"));
        Assert.Contains("moon unknown pkgName @getShopItemBroPriceNr", Assert.Single(log.Texts));
    }

    /// <summary>
    /// At barrack 9 the buff costs a quarter, 37.5 and so 38, and at 30 a tenth. The package gains
    /// two steps of 20 percent at palace 7, while palace 0 and 3 leave it at its base price and
    /// never below.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 150, 100)]
    [InlineData(9, 7, 38, 140)]
    [InlineData(30, 0, 15, 100)]
    public void BuffsGetCheaperWithTheBarrackAndPackagesDearerWithThePalace(
        int barrack,
        int palace,
        int buff,
        int package
    )
    {
        Given("buildings", $"{{'barrackLv':{barrack},'palaceLv':{palace}}}");
        Given("gameSettings.itemControl.allAtk1Day", "{'gemPrice':150}");
        Given("gameSettings.itemControlV2.DoubleGold", "{'gemPrice':100,'palaceRatio':20}");

        Assert.Equal(buff, i.getPlayerItemPrice("allAtk1Day"));
        Assert.Equal(package, i.getPlayerItemV2SalePrice("DoubleGold"));
    }

    [Theory]
    [InlineData(5000, 5000 + DayMs)]
    [InlineData(-5000, DayMs)]
    public void ARunningEffectIsExtendedAndAnEndedOneStartsNow(long left, long expected)
    {
        Given("playerInfo.advancedBuff", $"{{'DoubleMaterial':{Now + left}}}");
        Given("buff", $"{{'navyAtk1Day':{Now + left}}}");
        // activateUnitBuff uses up one held item, so one is added first; the count is back at 0 at
        // the end.
        i.addPlayerItem("navyAtk1Day");

        // With 5 seconds left the new day is added to them. An effect that ended 5 seconds ago
        // gives a full day from now, without subtracting the gap.
        i.applyPackage("DoubleMaterial");
        i.activateUnitBuff("navyAtk1Day");

        Assert.Equal(expected, i.getPlayerItemV2Countdown("DoubleMaterial"));
        Assert.Equal(Now + expected, d.playerInfo.Num("material.doubleUntil"));
        Assert.Equal(expected, i.getUnitItemAtkBuffCountdown("navy"));
        Assert.Equal(0, i.getPlayerItemCount("navyAtk1Day"));
    }

    [Fact]
    public void APalacePackageDropsTheRunningUpgradeAndPaysOneLevelsExperienceOnce()
    {
        // The palace sits in slot 3 while slots 1 and 2 are not given, so it has to be found by
        // its type.
        Given("buildings", "{'buildingCount':3,'3':{'type':'Palace','lv':3,'upgrading':true,'upgradeUntil':9}}");

        i.directUpgardePalaceToLv(5);
        // The repeat must change nothing. Prestige then equals the gain of level 5 alone: level 4,
        // which was skipped, pays nothing, and level 5 pays only once.
        i.directUpgardePalaceToLv(5);

        Assert.Equal(Json("{'type':'Palace','lv':5,'upgrading':false,'upgradeUntil':0}"), d.buildings.At("3"));
        Assert.Equal(d.Buildings.Num("Palace.lv5.expGained"), d.playerInfo.Num("prestige"));
        Assert.Equal(d.Buildings.Num("Palace.lv5.maxTimeSand"), d.playerInfo.Num("timeSand.maxPoints"));
    }

    [Fact]
    public void UnitBuffsAddUpForTheirTypeAndAnotherRecordIsReadByTheOwnClock()
    {
        Given("gameSettings.itemControl.allAtk1Day", "{'buffEffect':5}");
        Given("gameSettings.itemControl.cavalryAtk1Day", "{'buffEffect':10}");
        // The all-units buff ends exactly at the clock and still counts, while the one that ended
        // a millisecond earlier does not. Cavalry gets 5 + 10 and navy only the 5.
        Given("buff", $"{{'allAtk1Day':{Now},'cavalryAtk1Day':{Now + DayMs},'allAtk7Day':{Now - 1}}}");
        var other = Json($"{{'buff':{{'allAtk1Day':{Now},'cavalryAtk1Day':{Now + DayMs}}}}}");

        Assert.Equal((15, 5), (i.getUnitItemAtkBuff("cavalry"), i.getUnitItemAtkBuff("navy")));
        // For a record passed in, the result is a fraction, 0.15 instead of 15.
        Assert.Equal(0.15f, i.getUnitItemAtkBuff(other, "cavalry"), 1e-6);
        Assert.Equal(0.05f, i.getUnitItemAtkBuff(other, "navy"), 1e-6);
        // Here a buff for one unit type that ends exactly at the clock no longer counts, unlike
        // the all-units buff above.
        Assert.Equal(0, i.getUnitItemAtkBuff(Json($"{{'buff':{{'cavalryAtk1Day':{Now}}}}}"), "cavalry"));
        Assert.Equal(0, i.getUnitItemHealthBuff(other, "cavalry"));
    }
}
