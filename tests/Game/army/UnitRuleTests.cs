/*
 * Checks the unit rules on prepared data: price and training time from a unit's strength, the unit
 * table against the list of names, and population, borrowing and military power.
 */
namespace Halvereth.Tests;

public sealed class UnitRuleTests : RulesTest
{
    [Theory]
    [InlineData(50, 138, 100, 30)]
    [InlineData(100, 4, 100, 30)]
    [InlineData(123, 400, 260, 51)]
    [InlineData(300, 1932, 1000, 107)]
    [InlineData(1234, 0, 1200, 119)]
    [InlineData(0, 0, 0, 0)]
    public void PriceAndTrainingTimeFollowFromAttackAndHealth(int atk, int health, int price, int time)
    {
        // The prices fit attack plus health / 2.76, cut down to two leading digits: 123 + 400 /
        // 2.76 is 267.9 and gives 260, and 1234 gives 1200.
        Given("units.navy", $"{{'atk':{atk},'health':{health}}}");
        i.updateUnitPrice();
        i.updateUnitTrainTime();
        Assert.Equal((price, time), (i.getCurrentUnitPriceByType("navy"), i.getCurrentUnitTimeSandByType("navy")));
    }

    [Fact]
    public void TheUnitTableAgreesWithTheNames()
    {
        foreach (var (type, names) in UnitTypes.UnitNames)
            Assert.All(
                names,
                (name, index) =>
                    Assert.Equal(
                        (type, index + 1),
                        (d.Units.At(name).Text("unitType"), d.Units.At(name).Int("unitPhase"))
                    )
            );
    }

    [Fact]
    public void PopulationBorrowingAndPowerUseTheCurrentPhases()
    {
        Assert.Equal(0, i.calcMilitaryPower());
        // "Units" is the table by unit name, while "units" is the player's state by type; the case
        // tells them apart.
        Given("Units.Crossbowman", "{'population':1}");
        Given("Units.Galley", "{'population':3}");
        Given("units.lightInfantry", "{'unitPhase':2,'own':5,'price':10}");
        Given("units.navy", "{'unitPhase':1,'own':2,'price':90}");
        Given("units", "{'broArmy':{'unitType':'navy','unitPhase':3,'own':2}}");
        Given("playerInfo", "{'maxPopulation':10}");
        Given("gameSettings", "{'broControl':{'borrowRatio':50}}");

        // Five Crossbowmen at 1 and two Galleys at 3 make 11; the borrowed army is not counted.
        Assert.Equal(11, i.updateCurrentPopulation());
        // 11 already exceeds the maximum of 10, so even an order of zero does not fit.
        Assert.False(i.isPopulationEnough(0));
        Assert.Equal(-1, i.getMaxBorrowPopulation());
        Assert.Equal(200, i.calcMilitaryPower());
        // Phase 2 is current: the Archer of phase 1 stays unlocked but is no longer active.
        Assert.True(i.isUnitUnlocked("Archer") && !i.isUnitActive("Archer") && !i.isUnitUnlocked("Longbowman"));
        Assert.Equal(0, i.getUnitPopulationByTypePhase("airForce", 2));
        Assert.Contains("unknown unitPhase", log.Texts);
    }
}
