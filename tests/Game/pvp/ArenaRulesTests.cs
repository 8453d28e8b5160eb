/*
 * Checks the arena's prices, periods and rank bands and the expedition's cooldown price, with
 * settings and player data that each test puts in place. Time moves only when a test changes
 * d.serverTime, so limits can be tested to the millisecond.
 */
namespace Halvereth.Tests;

public sealed class ArenaRulesTests : RulesTest
{
    public ArenaRulesTests() => i.dbVersionCheck();

    /// <summary>
    /// Up to maxTSTimes attacks cost time sand, and palace level 0 counts as 1: 3 × 20 × 3 × 2 =
    /// 360. The fourth costs 10 × 2^4 = 160 gems; the sixth would cost 640 and is held at gemMax.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "timeSand", 3 * 20 * 3 * 2)]
    [InlineData(2, 5, "timeSand", 2 * 20 * 3 * 5 * 2)]
    [InlineData(4, 5, "gem", 160)]
    [InlineData(6, 5, "gem", 500)]
    [InlineData(200, 5, "gem", 500)]
    public void AttacksCostTimeSandAndThenGems(int attack, int palace, string type, int cost)
    {
        Given(
            "gameSettings.arenaControl",
            "{'attackControl':{'maxTSTimes':3,'baseTS':20,'palaceRatio':3,'timeRatio':2,'gemRatio':10,'gemBase':2,'gemMax':500}}"
        );
        d.playerInfo.At("arena").SetField("attackTimes", attack);
        d.buildings.SetField("palaceLv", palace);
        var price = i.getArenaAttackCost();
        Assert.Equal((type, cost), (price.Text("type"), price.Int("cost")));

        var balance = d.playerInfo.At(type == "gem" ? "gem" : "timeSand.curPoints");
        balance.SetNumber(cost);
        // A balance equal to the price is not enough; one more is needed.
        Assert.False(i.isArenaAttackResEnough(price));
        balance.SetNumber(cost + 1);
        Assert.True(i.isArenaAttackResEnough(price));
    }

    [Fact]
    public void ThePeriodStartsOverTwentyHoursAfterItsEndIsSeen()
    {
        var arena = d.playerInfo.At("arena");
        arena.SetField("attackTimes", 4);
        arena.SetField("nextReset", Now);
        i.checkArenaReset();
        // Reaching the end exactly is not yet past it.
        Assert.Equal(4, arena.Int("attackTimes"));

        d.serverTime += 5;
        i.checkArenaReset();
        // The 72,000,000 ms run from the moment of the check, not from the old end.
        Assert.Equal((1, Now + 5 + 72_000_000), (arena.Int("attackTimes"), arena.Num("nextReset")));
    }

    [Fact]
    public void EveryRankHasABandAndTheUpperHalfTheBetterChest()
    {
        i.arenaMatchData = XSONObject.obj;
        Assert.True(i.getArenaStarLv(0) > i.getArenaStarLv(1));
        foreach (var band in (Func<int, int>[])[i.getArenaRankLv, i.getHonorRankLv])
        {
            var bands = Enumerable.Range(1, 300).Select(band).ToList();
            // Band numbers never fall as the rank number grows, and rank 0 shares band 16.
            Assert.Equal(bands.Order(), bands);
            Assert.Equal(16, bands.Distinct().Count());
            Assert.Equal(16, band(0));
        }
    }

    [Fact]
    public void SixPaidEndsGrowDearerUntilThePeriodEnds()
    {
        Given(
            "playerInfo.expedition",
            $"{{'gemResetTimes':5,'nextAvailable':{Now + 3_600_000},'nextReset':{Now + 1}}}"
        );
        // The remaining hour is priced at three plus the paid resets, so five make it eight.
        Assert.Equal(i.calcTimeToGem(8 * 3_600_000), i.getClearExpeditionCDPrice());
        i.expeditionRecord.Inc("gemResetTimes", 1);
        Assert.False(i.isExpeditionAvailable() || i.isExpeditionResetAvailable());
        // Reaches nextReset, which brings the factor back to three; the cooldown itself goes on,
        // one millisecond shorter.
        d.serverTime++;
        Assert.False(i.isExpeditionAvailable());
        Assert.Equal(i.calcTimeToGem(3 * 3_599_999), i.getClearExpeditionCDPrice());
    }

    [Fact]
    public void EveryHonourStageHasItsBadgeAndEveryGroupItsTitle()
    {
        ContentIndex.AssertSprites(Enumerable.Range(1, 30).Select(stage => $"Honor{stage}"));
        ContentIndex.AssertTexts(Enumerable.Range(1, 10).Select(group => $"HonorGroup{group}"));
    }
}
