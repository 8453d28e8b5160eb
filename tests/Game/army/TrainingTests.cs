namespace Halvereth.Tests;

public sealed class TrainingTests : RulesTest
{
    public TrainingTests()
    {
        i.dbVersionCheck();
        i.bm.init(i);
        Given("playerInfo", "{'maxPopulation':500,'currentPopulation':0}");
        Given("units.lightInfantry", "{'unitPhase':1,'price':25,'trainTime':1}");
        Given("units.heavyInfantry", "{'unitPhase':1,'price':15,'trainTime':10}");
        Given("playerInfo.money", "{'curPoints':100000}");
    }

    [Fact]
    public void MoneyIsRoundedByTypeAndTimeSandIsDiscountedInTotal()
    {
        i.bm.kingPolicyBuff = Json("{'trainMoneyBuff':50,'trainTSBuff':0}");
        i.bm.resources.SetField("trainTimesandPolicyReduce", 70);

        var sheet = SheetFor(light: 1, heavy: 1);

        Assert.Equal((12, 8), (sheet.Int("lightInfantryResourceCost"), sheet.Int("heavyInfantryResourceCost")));
        Assert.Equal(20, sheet.Int("totalResourceCost"));
        Assert.Equal((11, 3), (sheet.Int("totalTimeSandCostOriginal"), sheet.Int("totalTimeSandCost")));
    }

    [Theory]
    [InlineData(0, 500, "500/500", true)]
    [InlineData(0, 501, "501/500", false)]
    [InlineData(600, 0, "0/0", false)]
    public void AnOrderIsTrainedOnlyIfTheCampsHoldIt(int inUse, int amount, string text, bool fits)
    {
        d.playerInfo.SetField("currentPopulation", inUse);
        var sheet = SheetFor(light: amount);

        Assert.Equal(text, sheet.Text("totalPopulationCostStr"));
        Assert.Equal(fits, i.train(sheet));
        var trained = fits ? amount : 0;
        Assert.Equal(trained, i.getUnitOwnedByType("lightInfantry"));
        Assert.Equal(inUse + trained, i.getCurrentPopulation());
        Assert.Equal(100_000 - 25 * trained, d.playerInfo.Int("money.curPoints"));
    }

    [Fact]
    public void AStrategyIsPaidOnceRisesWhenDueAndStopsAtItsMaximum()
    {
        var most = i.getStrategyMaxStrength("FireStorm");
        var before = most - d.Strategies.Int("FireStorm.upgradeStep");
        Given("strategies.FireStorm", $"{{'raw':{before}}}");
        Assert.False(i.upgradeStrategy("FireStorm"));

        Given("playerInfo.material", $"{{'curPoints':{2 * i.getStrategyUpgradeMaterial("FireStorm")}}}");
        Given("playerInfo.civilizationRes", $"{{'curPoints':{2 * i.getStrategyUpgradeCivRes("FireStorm")}}}");
        Assert.True(i.upgradeStrategy("FireStorm"));
        Assert.False(i.upgradeStrategy("FireStorm"));
        Assert.Equal(d.Strategies.Num($"{most}.upgradeMaterial"), d.playerInfo.Num("material.curPoints"));

        d.serverTime += i.getStrategyUpgradeCountdown("FireStorm") - 1;
        i.checkStrategyUpgrade();
        Assert.Equal(("FireStorm", before), (i.getStrategyUpgradingIndex(), i.getStrategyRawStrength("FireStorm")));
        d.serverTime++;
        i.checkStrategyUpgrade();
        Assert.True(i.isStrategyMaxStrength("FireStorm") && i.checkStrategyUpgradeVacancy());
        Assert.Equal(0, i.getStrategyUpgradeMaterial("FireStorm"));
    }

    [Fact]
    public void EveryStrategyAndSpyLevelHasItsContent()
    {
        foreach (var key in Army.StrategyNames)
        {
            ContentIndex.AssertTexts([key + "Name", key + "Desc"]);
            ContentIndex.AssertSprites([key]);
            Assert.True(d.Buildings.At("Intelligence").HasField("lv" + d.gameSettings.Num("strategyControl." + key)));
            var (step, most) = (d.Strategies.At(key).Int("upgradeStep"), i.getStrategyMaxStrength(key));
            Assert.Equal(0, most % step);
            Assert.All(
                Enumerable.Range(1, most / step),
                count => Assert.True(d.Strategies.HasField($"{count * step}"))
            );
        }
        foreach (var (lv, row) in d.Buildings.At("BlackSuite").Members)
        {
            ContentIndex.AssertTexts(["BlackSuiteName" + lv[2..], "BlackSuiteDesc" + lv[2..]]);
            ContentIndex.AssertSprites([row.Text("name")]);
        }
    }

    [Fact]
    public void TheUnlockNoticesAgreeWithTheBarrack() =>
        Assert.All(
            UnitTypes.UnlockingBarrackLv,
            entry =>
                Assert.Equal(UnitTypes.NameOf(entry.Key, 1), d.Buildings.Text($"Barrack.lv{entry.Value}.unlockUnit"))
        );

    XSONObject SheetFor(int light, int heavy = 0)
    {
        var order = new XSONObject { { "lightInfantryAmount", light }, { "heavyInfantryAmount", heavy } };
        foreach (var type in UnitTypes.All)
            order.AddField(type + "Amount", 0);
        var sheet = XSONObject.obj;
        i.getTrainCost(order, sheet);
        return sheet;
    }
}
