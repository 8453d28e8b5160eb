/*
 * Exercises scrollAutoActivate, which turns held scroll copies of levels two to five into unit
 * statistics and activation counts. The theory sets a full record, overlays one case and compares
 * the unit and the record before and after. The second test breaks the catalogue entry to show
 * that the rule fails before it touches the counts.
 */
namespace Halvereth.Tests;

public sealed class LevelledScrollTests : RulesTest
{
    // Scroll 18 serves the Swordsman, a heavy infantry unit, with 1 health and 1 armor a copy and level.
    [Theory]
    [InlineData("{'lv3Count':2,'lv3Used':1}", 6, "0,3,0,0", "0,0,0,0")]
    [InlineData("{'lv2Count':7}", 14, "5,0,0,0", "0,0,0,0")]
    [InlineData("{'lv5Used':9,'lv4Count':1}", 4, "0,0,1,5", "0,0,0,0")]
    [InlineData("{}", 0, "0,0,0,0", "0,0,0,0")]
    public void HeldCopiesOfLevelsTwoToFiveAreActivatedAndCounted(
        string record,
        int added,
        string usedAfter,
        string heldAfter
    )
    {
        // Given merges members into the record, so these two calls form a zero baseline that the
        // case then overrides.
        Given("scrolls.scroll18", "{'lv1Count':4,'lv1Used':2,'lv2Count':0,'lv3Count':0,'lv4Count':0,'lv5Count':0}");
        Given("scrolls.scroll18", "{'lv2Used':0,'lv3Used':0,'lv4Used':0,'lv5Used':0}");
        Given("scrolls.scroll18", record);
        var unit = d.units.At("heavyInfantry");
        var (health, armor) = (unit.Num("health"), unit.Num("armor"));

        i.scrollAutoActivate("scroll", "scroll18");

        var scroll = d.scrolls.At("scroll18");
        // Each copy adds its level to both statistics: two copies of level 3 give 2 × 3 = 6, and
        // seven of level 2 give 14.
        Assert.Equal((health + added, armor + added), (unit.Num("health"), unit.Num("armor")));
        // Used counts stop at 5 although all copies are consumed and pay out: seven level 2 copies
        // leave 5. A stored 9 at level 5 also comes down to 5 without any copy being added.
        Assert.Equal(usedAfter, string.Join(",", Enumerable.Range(2, 4).Select(lv => scroll.Num($"lv{lv}Used"))));
        Assert.Equal(heldAfter, string.Join(",", Enumerable.Range(2, 4).Select(lv => scroll.Num($"lv{lv}Count"))));
        // Level 1 stays outside this rule, so its held and used counts must survive unchanged.
        Assert.Equal((4, 2), (scroll.Num("lv1Count"), scroll.Num("lv1Used")));
        Assert.Contains("卷轴 scroll index scroll18 数据转换完毕", log.Texts);
    }

    [Fact]
    public void AStatisticMissingFromTheCatalogueStopsTheRuleBeforeAnyCountChanges()
    {
        Given("scrolls.scroll18", "{'lv2Count':1,'lv3Count':1,'lv4Count':0,'lv5Count':0}");
        Given("scrolls.scroll18", "{'lv2Used':0,'lv3Used':0,'lv4Used':0,'lv5Used':0}");
        d.Scrolls.At("scroll18").RemoveField("united");

        Assert.ThrowsAny<Exception>(() => i.scrollAutoActivate("scroll", "scroll18"));
        // Level 2 had a copy ready, so an unchanged (1, 0) shows that the statistics are read
        // before that count is written.
        Assert.Equal((1, 0), (d.scrolls.Num("scroll18.lv2Count"), d.scrolls.Num("scroll18.lv2Used")));
    }
}
