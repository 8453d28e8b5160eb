/*
 * Checks the texts that the UI engine derives from the player's data: level and progress, unit
 * names and images, and strategy figures. Each test sets the data through Given and then asks the
 * engine.
 */
namespace Halvereth.Tests;

public sealed class ArmyTextTests : RulesTest
{
    UIEngine u => i.u;

    [Theory]
    [InlineData(0, "0", 0)]
    [InlineData(199, "0", 0.99749)]
    [InlineData(200, "1", 0)]
    [InlineData(400, "1", 0.4142)]
    [InlineData(799, "1", 0.9987)]
    [InlineData(800, "2", 0)]
    [InlineData(20_000, "10", 0)]
    public void TheLevelGrowsWithTheRootOfPrestige(long prestige, string level, double progress)
    {
        // The rows follow the square root of prestige / 200: the whole part is the level and the
        // rest the progress. For 400 the root is 1.4142, so level 1 and 0.4142.
        Given("playerInfo", $"{{'prestige':{prestige}}}");
        Assert.Equal(level, u.getCurrentLv());
        Assert.Equal(progress, u.getCurrentLvPercent(), 0.0001);
    }

    [Fact]
    public void PhasesWithoutAUnitFallBackByType()
    {
        // For phase 0 or one past the last, the image falls back to the type's first unit, while a
        // name may be empty. An unknown type gives null.
        Assert.Equal<IEnumerable<string?>>(
            ["Swordsman", "", "", null, "Galley", "Archer"],
            [
                u.getUnitNameByTypePhase("heavyInfantry", 0),
                u.getUnitNameByTypePhase("cavalry", 0),
                u.getUnitNameByTypePhase("navy", 4),
                u.getUnitNameByTypePhase("wizard", 1),
                u.getUnitImageByTypePhase("navy", 0),
                u.getUnitImageByTypePhase("lightInfantry", 8),
            ]
        );
        Assert.Equal(LngManager.getText("heavyInfantry1"), u.getUnitShowNameByTypePhase("heavyInfantry", 0));
    }

    [Theory]
    [InlineData("Machine Gunner", "heavyInfantry")]
    [InlineData(" Battle ship ", "navy")]
    [InlineData("AirForce", "airForce")]
    [InlineData("archer", "")]
    [InlineData("null", "")]
    public void AUnitNameIsFoundWithoutItsBlanksButInItsOwnCase(string name, string type)
    {
        // Blanks go wherever they stand, so " Battle ship " matches Battleship, but "archer" does
        // not match Archer.
        Assert.Equal(type, u.getUnitTypeByUnitName(name));
        // The failed lookup of "archer" must be named in the log.
        Assert.Equal(name == "archer", log.Texts.Any(text => text.Contains("archer", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, "0.0%")]
    [InlineData(500, "250.0%")]
    [InlineData(30, "28.3%")]
    public void AStrategyShowsFiveTimesTheShareThatBattlesApply(int raw, string effect)
    {
        // The rows fit 5 * raw / (raw + 500): 30 / 530 is 0.0566, and five times that is 28.3%.
        Given("strategies.WaterBait", $"{{'raw':{raw}}}");
        Assert.Equal(effect, u.getStrategyStrengthEffect("WaterBait"));
        Assert.Equal(u.getNumberText(raw), u.getStrategyStrength("WaterBait"));
    }
}
