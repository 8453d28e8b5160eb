/*
 * Covers how many scrolls and items a battle yields, which scrolls can drop, and how drops are
 * credited. The constructor prepares the data and seeds the random source, so draws repeat from
 * run to run. Drawn rebuilds the drop cache after each change of units or powers and samples it,
 * while Max marks records as finished.
 */
namespace Halvereth.Tests;

public sealed class LootTests : RulesTest
{
    public LootTests()
    {
        i.dbVersionCheck();
        i.random = new Random(1);
    }

    [Theory]
    [InlineData("normal", 0, true, 0)]
    [InlineData("normal", 3, false, 3)]
    [InlineData("normal", 3, true, 6)]
    [InlineData("arena", 3, true, 3)]
    [InlineData("campaign", 1, false, 4)]
    [InlineData("", 1, true, 1)]
    public void StarsAndModeSetTheNumberOfDraws(string mode, int stars, bool doubleLoot, int draws)
    {
        Given("units.heavyInfantry", "{'unitPhase':1}");
        // An end time equal to Now still counts as running, and one unit earlier has expired. Of
        // the cases with the buff on, only "normal" doubles, from 3 to 6; "arena" and the empty
        // mode keep their number.
        d.playerInfo.At("advancedBuff").SetField("DoubleLoot", doubleLoot ? Now : Now - 1);

        Assert.Equal(draws, i.getScroll(mode, stars).Count);
        Assert.Equal(draws, i.getItem(mode, stars).Count);
    }

    [Fact]
    public void CurrentUnitsComeBeforePastOnesAndThoseBeforeAll()
    {
        Given("units.heavyInfantry", "{'unitPhase':2}");
        // With the heavy infantry in the past phase, its own scroll18 stays out of the draw
        // although its status is 1.
        Assert.Equal(["scroll25", "scroll26"], Drawn());
        Assert.Equal((1, 0), (d.scrolls.Int("scroll18.scrollStatus"), d.scrolls.Int("scroll31.scrollStatus")));

        // The unfinished compound scroll keeps both its components dropping.
        Max("scrolls.scroll25", "scrolls.scroll26", "scrolls.scroll18");
        Assert.Equal(["scroll18", "scroll19"], Drawn());

        Max("scrolls.scroll19", "compoundScrolls.compoundScroll1");
        // With the current and past scrolls finished, the draw widens to many others instead of
        // coming back empty.
        Assert.True(Drawn().Count > 10);
        // Items have no such fallback at the starting barrack level and give nothing; at level 22
        // the same call yields all three.
        Assert.Equal(0, i.getItem("", 3).Count);
        Given("buildings", "{'barrackLv':22}");
        Assert.Equal(3, i.getItem("", 3).Count);
    }

    [Fact]
    public void LootIsCreditedAndUnknownIdentifiersArePassedOver()
    {
        Given("items.item2", "{'count':0}");
        // The blank id stands before the second scroll18, so a count of 2 shows that an unusable
        // entry is skipped and does not end the loop.
        i.addScroll(Json("['scroll18','','compoundScroll1','scroll18']"));
        i.addItem(Json("['item2']"));

        Assert.Equal(2, d.scrolls.Int("scroll18.lv1Count"));
        Assert.Equal((1, 1), (d.items.Int("item2.count"), d.items.Int("item2.getCount")));
        Assert.True(i.u.ctlNoticeSystem.newInventoryAdded);
    }

    void Max(params string[] records) => Array.ForEach(records, record => Given(record, "{'power':100}"));

    List<string> Drawn()
    {
        i.buildScrollItemCacheThread();
        // Sixty single draws reduced to distinct ids reveal the pool; from a pool of two, missing
        // either one is extremely unlikely.
        return [.. Enumerable.Range(0, 60).Select(_ => i.getScroll("", 1).At(0).str).Distinct().Order()];
    }
}
