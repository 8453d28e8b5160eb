/*
 * Tests how resource counters change: material is clamped between zero and its cap, gems are
 * refused when short, and brotherhood coins feed a daily task.
 */
namespace Halvereth.Tests;

public sealed class CounterTests : RulesTest
{
    /// <summary>
    /// The queued event carries the change asked for, 250, although only 100 fitted under the cap.
    /// A change of 0 still pulls an excess of 7000 down to 1000, without an event.
    /// </summary>
    [Theory]
    [InlineData(900, 99, 999, null)]
    [InlineData(900, 250, 1000, "Plus")]
    [InlineData(7000, 0, 1000, null)]
    [InlineData(50, -100, 0, "Minus")]
    public void CappedResourcesStayBetweenZeroAndTheirCap(long held, long change, long expected, string? action)
    {
        Given("playerInfo.material", $"{{'curPoints':{held},'maxPoints':1000}}");
        i.incMaterial(change);
        Assert.Equal(1000 - expected, i.resourceVacancy("material"));
        Assert.Equal(
            action == null
                ? []
                :
                [
                    $"{{\"eventCategory\":\"incMaterial\",\"eventAction\":\"{action}\",\"eventLabel\":\"{action}\",\"value\":{change}}}",
                ],
            i.analysisQueue.Select(item => item.ToString())
        );
    }

    [Fact]
    public void AGuardedDecrementTakesAllOrNothing()
    {
        Given("playerInfo", "{'gem':30}");
        Assert.False(i.decGem(31));
        Assert.True(i.decGem(30));
        Assert.Equal(0, d.playerInfo.Num("gem"));
    }

    /// <summary>
    /// Unlike decGem, decBroCoin takes what there is and stops at 0. Spending leaves the task's 30
    /// untouched, and the task entry is created from an empty dailyTask.
    /// </summary>
    [Fact]
    public void BrotherhoodCoinsCountForTheirDailyTaskAndNeverGoNegative()
    {
        Given("playerInfo", "{'broCoin':0,'dailyTask':{}}");
        i.incBroCoin(30);
        i.decBroCoin(50);
        Assert.Equal((0, 30), (d.playerInfo.Int("broCoin"), d.playerInfo.Int("dailyTask.task9.current")));
    }
}
