/*
 * Follows scrolls through their whole life: activation, selling, upgrading and use as magic. The
 * constructor gives the player exactly one activation's cost, so a test can spend it, remove one
 * unit of it or flood it. Timed rules run in two steps: a call starts the work, then the test
 * moves serverTime on and calls the matching check method to settle it. Refusals are judged by a
 * false result and, where it matters, by data that has not changed.
 */
namespace Halvereth.Tests;

public sealed class ScrollRuleTests : RulesTest
{
    // A scroll of the second quality, with exactly what its next activation needs.
    public ScrollRuleTests()
    {
        i.dbVersionCheck();
        i.random = new Random(1);
        Given("units.heavyInfantry", "{'unitPhase':1}");
        Given("Scrolls.scroll18", "{'money':100,'timeSand':600,'health':7}");
        // Power 13 is quality 2, which needs 3 copies, 3 of each part and a factor of 4; hence 4 ×
        // 100 money and 4 × 600 time sand below.
        Given("scrolls.scroll18", "{'power':13,'lv1Count':3}");
        Given("items.item1", "{'count':3}");
        Given("items.item2", "{'count':3}");
        Given("playerInfo.money", "{'curPoints':400}");
        Given("playerInfo.timeSand", "{'curPoints':2400}");
    }

    [Fact]
    public void AnActivationTakesItsCostAndRaisesTheUnitWhenDue()
    {
        Given("gameSettings", "{'itemControlV2':{'ReduceScrollTime':{'effect':20},'ReduceScrollTime2':{'effect':50}}}");
        Given("playerInfo.advancedBuff", $"{{'ReduceScrollTime':{Now},'ReduceScrollTime2':{Now}}}");
        Given("scrolls.scroll19", "{'power':14}");

        Assert.True(i.useScroll("scroll18")?.Flag("res"));
        Assert.All(costs, path => Assert.Equal(0, d.db.Num(path)));
        // The wait is 2,400 seconds. With cuts of 20 and 50 percent both running, only the larger
        // applies, leaving 1,200,000 ms; adding them would leave 720,000.
        Assert.Equal(1_200_000, i.getScrollActivateCountdown("scroll", "scroll18"));

        // The steps land one millisecond before the end, on it and one after. The last check must
        // not raise the unit a second time.
        foreach (var elapsed in (int[])[1_199_999, 1, 1])
        {
            Assert.Equal(d.serverTime < Now + 1_200_000, i.isScrollActivating("scroll", "scroll18"));
            d.serverTime += elapsed;
            i.checkScrollActivate("scroll", "scroll18");
        }
        var unit = d.units.At("heavyInfantry");
        // Power 13 rises by 3 to 16. The percentage fits an average over three scrolls, (16 + 14 +
        // 0) / 3 = 10, up from 9, and the star rises with it.
        Assert.Equal(
            (14, 3, 10, 2),
            (unit.Int("health"), unit.Int("power"), unit.Int("currentPowerPercent"), unit.Int("star"))
        );
    }

    /// <summary>
    /// Wraps each path in the one-element argument array that xUnit expects from member data.
    /// </summary>
    public static IEnumerable<object[]> CostPaths => costs.Select(path => new object[] { path });

    static readonly string[] costs =
    [
        "scrolls.scroll18.lv1Count",
        "items.item1.count",
        "items.item2.count",
        "playerInfo.money.curPoints",
        "playerInfo.timeSand.curPoints",
    ];

    [Theory]
    [MemberData(nameof(CostPaths))]
    public void OneTooFewOfAnythingRefusesAndChangesNothing(string path)
    {
        d.db.Inc(path, -1);
        // The snapshot is taken after the shortage is made and spans the whole database, so a cost
        // taken before the refusal would show.
        var before = d.db.ToString();

        Assert.False(i.useScroll("scroll18")?.Flag("res"));
        Assert.Equal(before, d.db.ToString());
    }

    [Fact]
    public void ALockedUnitOrFullPowerRefusesAndAPastUnitEarnsNoStar()
    {
        Given("units.heavyInfantry", "{'unitPhase':0}");
        Assert.False(i.useScroll("scroll18")?.Flag("res"));

        Given("units.heavyInfantry", "{'unitPhase':2}");
        Given("scrolls.scroll18", "{'power':94}");
        // Finishing directly skips the cost and the wait. Power goes from 94 to 100, the
        // percentage becomes 100 / 3 = 33, and the star stays at 1.
        i.finishScrollActivate("scroll", "scroll18");
        Assert.Equal((33, 1), (d.units.Int("heavyInfantry.currentPowerPercent"), d.units.Int("heavyInfantry.star")));

        // Plentiful stock rules out a shortage, leaving full power as the reason for the refusal.
        Array.ForEach(costs, path => d.db.Inc(path, 1_000_000));
        Assert.False(i.useScroll("scroll18")?.Flag("res"));
    }

    [Fact]
    public void ScrollNinetyNeedsNoUnitAndHasAnAnswerToShow()
    {
        // Both the catalogue entry and the player's record are needed; they are copied from
        // scroll18, whose unit is then locked.
        d.Scrolls.SetField("scroll90", d.Scrolls.At("scroll18").Copy());
        d.scrolls.SetField("scroll90", d.scrolls.At("scroll18").Copy());
        Given("units.heavyInfantry", "{'unitPhase':0}");

        XSONObject? answer = i.useScroll("scroll90");
        Assert.True(answer?.Flag("res"));
        Assert.Equal(LngManager.getText("ScrollActivateSuccess2"), answer?.Text("des"));
    }

    [Fact]
    public void LongWaitsAndLargeSalesDoNotWrap()
    {
        Given("Scrolls.scroll18", "{'timeSand':3000000,'money':2000000000}");
        // 3,000,000 seconds make 3,000,000,000 ms, beyond the 2,147,483,647 a 32-bit integer can
        // hold.
        i.scrollAct(3_000_000, 1, 0, 1, 1, 2, 0, "scroll18", 0);
        Assert.Equal(3_000_000_000, i.getScrollActivateCountdown("scroll", "scroll18"));

        Given("playerInfo.money", "{'curPoints':0,'maxPoints':90000000000}");
        Given("scrolls.scroll18", "{'lv3Count':2}");
        Assert.False(i.sellInventoryItem("scroll", "scroll18", 3, 3));
        Assert.False(i.sellInventoryItem("scroll", "scroll18", 3, -1));
        Assert.True(i.sellInventoryItem("scroll", "scroll18", 3, 2));
        // Two copies at level 3 bring 2 × 4 × 2,000,000,000; the raised maxPoints leaves room for
        // that sum.
        Assert.Equal(16_000_000_000, d.playerInfo.Num("money.curPoints"));
    }

    [Fact]
    public void ASecondBrotherhoodSaleIsRefusedWhileTheFirstIsQueued()
    {
        Given("brotherhood", "{'money':0,'items':{'item1':{'count':5}}}");

        Assert.True(i.sellBroInventoryItem("item", "item1", 1, 2));
        // Three items remain, so it is the queued sale that refuses this one and not the stock.
        Assert.False(i.sellBroInventoryItem("item", "item1", 1, 2));
        Assert.Equal((3, 10_000), (d.brotherhood.Int("items.item1.count"), d.brotherhood.Int("money")));
    }

    [Fact]
    public void AFailedUpgradeGivesTheScrollsBackAndOnlyOneRunsAtATime()
    {
        const int attempts = 40;
        Given("scrolls.scroll18", $"{{'lv4Count':{3 * attempts}}}");
        Given("playerInfo.money", $"{{'curPoints':{1600 * attempts}}}");
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            Assert.True(i.scrollUpgrade("scroll", "scroll18", 4));
            // Three level 1 copies from the constructor are on hand, so a lack of scrolls cannot
            // explain this refusal.
            Assert.False(i.scrollUpgrade("scroll", "scroll18", 1));
            d.serverTime += 600 * 16 * 1000;
            i.checkScrollUpgrade();
        }

        var made = d.scrolls.Int("scroll18.lv5Count");
        // The seeded draws decide each attempt, so the range is wide; it rules out upgrades that
        // nearly all succeed or nearly all fail.
        Assert.InRange(made, 10, 30);
        // Each failure returns its 3 copies, but the 1,600 money is gone either way, as the next
        // assertion shows.
        Assert.Equal(3 * (attempts - made), d.scrolls.Int("scroll18.lv4Count"));
        Assert.Equal(0, d.playerInfo.Num("money.curPoints"));
        Assert.False(i.scrollUpgrade("scroll", "scroll18", 5));
    }

    [Fact]
    public void MagicCountsFromNowOnceItsOldEndHasPassed()
    {
        Given("playerInfo", "{'gem':200}");
        Given("buff.EarthShake", $"{{'valid':1,'until':{Now - 100 * HourMs}}}");

        Assert.Contains("activated", i.useScroll("scroll4")?.Text("des"));
        // Counted from the old end, 4 more hours would still lie 96 hours in the past. Only a
        // running effect is extended, as the second use shows.
        Assert.Equal(4 * HourMs, i.getMagicCountdown("scroll4"));
        Assert.Contains("4 more hours", i.useScroll("scroll4")?.Text("des"));
        Assert.Equal((8 * HourMs, 0), (i.getMagicCountdown("scroll4"), d.playerInfo.Num("gem")));
    }
}
