/*
 * Pins the money paid for a win streak: the minutes listed for its length, capped by the VIP
 * level, times the banks' rate.
 */
namespace Halvereth.Tests;

public sealed class VipTests : RulesTest
{
    public VipTests() => i.dbVersionCheck();

    [Theory]
    [InlineData(12, 5, 10, 5_000)]
    [InlineData(3, 5, 10, 3_000)]
    [InlineData(3, 5, 0, 0)]
    // Past what 32 bits hold: credited whole, as the storage has room for it.
    [InlineData(5, 5, 10_000_000, 5_000_000_000)]
    public void AWinStreakPaysTheMinutesOfItsCappedLengthAtTheBanksRate(
        int streak,
        int streakMax,
        int bankRate,
        long paid
    )
    {
        Given("playerInfo.vip", $"{{'matchWinStreak':{streak}}}");
        Given("playerInfo.money", "{'curPoints':0,'maxPoints':1000000000000}");
        // Length n is worth n * 100 minutes, so a streak of 12 capped at 5 pays 500 * 10 = 5000;
        // without the cap it would be 12,000.
        foreach (int length in Enumerable.Range(1, 12))
            d.gameSettings.At("vip").SetField($"streak{length}", length * 100);
        Given($"gameSettings.vip.v{i.getVIPLevel()}", $"{{'streakMax':{streakMax}}}");
        Given("buildings", "{'buildingCount':2,'1':{'type':'Bank','lv':1},'2':{'type':'Factory','lv':1}}");
        Given("Buildings.Bank.lv1", $"{{'auto':{bankRate}}}");

        // The call returns 0 in these cases, so the payment is read from the money record and the
        // log.
        Assert.Equal(0, i.getVIPSteakBonus());
        Assert.Equal(paid, d.playerInfo.Num("money.curPoints"));
        Assert.Contains(log.Texts, line => line.EndsWith($" 奖励数值 {paid}"));
    }
}
