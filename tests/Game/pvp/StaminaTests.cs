/*
 * Checks the stamina restored for the time since lastServerTime.
 */
namespace Halvereth.Tests;

public sealed class StaminaTests : RulesTest
{
    public StaminaTests() => i.dbVersionCheck();

    /// <summary>
    /// Parts of a period are lost: 119.9 minutes are 23.98 periods of five and restore 23. A period
    /// of 0 fills up to maxStamina, though not after only half a minute.
    /// </summary>
    [Theory]
    [InlineData(120, 5, 24)]
    [InlineData(119.9, 5, 23)]
    [InlineData(0.5, 5, 0)]
    // Beyond single precision's whole numbers the quotient rounds, as counted.
    [InlineData(16_777_217, 1, 16_777_216)]
    [InlineData(120, 0, 100_000_000)]
    [InlineData(0.5, 0, 0)]
    public void TimeAwayRestoresAPointForEachWholePeriod(double minutesAway, int period, int restored)
    {
        Given("gameSettings.pvpControl", $"{{'staminaRecMin':{period},'maxStamina':100000000}}");
        Given("playerInfo.pvpData", "{'currentStamina':0}");
        Given("playerInfo", $"{{'lastServerTime':{Now - (long)(minutesAway * 60_000)}}}");

        i.t.updateOfflineIncome();

        Assert.Equal(restored, d.playerInfo.Num("pvpData.currentStamina"));
    }
}
