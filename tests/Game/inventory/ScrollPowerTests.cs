/*
 * Pins the arithmetic behind scroll strength, activation costs, sell prices and the labels that
 * show them, along with the step that turns names into ids. Most cases sit on the edge of a band
 * or outside the valid range, because the results change there. Where a rule reads stored data,
 * the test first writes the record it needs and then asks for the figure.
 */
namespace Halvereth.Tests;

public sealed class ScrollPowerTests : RulesTest
{
    /// <summary>
    /// Bands end at 10, 25, 45, 70 and 100, with steps of 2, 3, 4, 5 and 6 power a star. Power 11
    /// lies 1 into the second band, and 1 / 3 gives star 0. The increment belongs to the next step,
    /// so 10 already returns 3, and 100 or more returns 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 2)]
    [InlineData(9, 1, 4, 2)]
    [InlineData(10, 1, 5, 3)]
    [InlineData(11, 2, 0, 3)]
    [InlineData(25, 2, 5, 4)]
    [InlineData(45, 3, 5, 5)]
    [InlineData(70, 4, 5, 6)]
    [InlineData(71, 5, 0, 6)]
    [InlineData(100, 5, 5, 0)]
    [InlineData(105, 5, 5, 0)]
    public void PowerBands(int power, int quality, int star, int increment) =>
        Assert.Equal(
            (quality, star, increment),
            (
                DataEngine.scrollPowerToQuality(power),
                DataEngine.scrollPowerToStar(power),
                DataEngine.getScrollPowerInc(power)
            )
        );

    /// <summary>
    /// Parts grow as 1, 3, 6, 10, 15 and the cost factor as the square of the quality. Outside 1 to
    /// 5 the two disagree with the copy counts: parts and factor drop to 0, while copies fall back
    /// to the top figures of 100 and 500.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, 1, 1)]
    [InlineData(2, 3, 15, 3, 4)]
    [InlineData(3, 10, 50, 6, 9)]
    [InlineData(4, 30, 150, 10, 16)]
    [InlineData(5, 100, 500, 15, 25)]
    [InlineData(0, 100, 500, 0, 0)]
    [InlineData(6, 100, 500, 0, 0)]
    public void ActivationCostsAndTheirTextsByQuality(int quality, int copies, int broCopies, int parts, int factor)
    {
        Assert.Equal(
            (copies, broCopies, parts, factor),
            (
                DataEngine.getScrollActivateComCount(quality),
                DataEngine.getBroScrollActivateComCount(quality),
                ActivationCost.Parts(quality),
                ActivationCost.Factor(quality)
            )
        );
        Assert.Equal($"{parts}", i.u.getScrollActiveItemCount("scroll", "scroll18", quality));
        // The log line must appear exactly when the quality is out of range, so the valid rows
        // also prove that nothing is logged.
        Assert.Equal(!ActivationCost.IsQuality(quality), log.Texts.Contains("itemQuality 超过限制 " + quality));
    }

    // A label's price is worked out in single precision, which a very dear scroll shows.
    [Theory]
    [InlineData("scroll", "scroll18", 3, 1_000, 4_000)]
    [InlineData("compoundScroll", "compoundScroll1", 1, 16_777_217, 16_777_216)]
    [InlineData("item", "item1", 4, 0, 5_000)]
    [InlineData("item", "item999", 1, 0, 0)]
    [InlineData("recipe", "compoundScroll1", 1, 1_000, 0)]
    public void SellPricesOnALabel(string itemType, string itemID, int itemLv, int money, int price)
    {
        Given("Scrolls.scroll18", $"{{'money':{money}}}");
        Given("CompoundScrolls.compoundScroll1", $"{{'money':{money}}}");
        // Level 3 quadruples a scroll's money, 1,000 to 4,000, while an item keeps its price at
        // level 4. Since 16,777,217 is 2^24 + 1, single precision rounds it to 16,777,216. Recipes
        // and unknown ids give 0.
        Assert.Equal(price, i.u.getInventoryItemSellPriceNr(itemType, itemID, itemLv));
    }

    // The table that holds the id chooses the record, whatever kind the caller names.
    [Theory]
    [InlineData("scroll", "scroll18", 4, 5, "5/5", false)]
    [InlineData("scroll", "scroll18", 5, 1, "1/2", true)]
    [InlineData("recipe", "compoundScroll1", 2, 3, "3/5", true)]
    [InlineData("scroll", "scroll999", 1, 0, "0/0", false)]
    public void ActivationsSpentAtALevel(string itemType, string itemID, int level, int used, string text, bool green)
    {
        Given("scrolls.scroll18", $"{{'lv{level}Used':{used}}}");
        Given("compoundScrolls.compoundScroll1", $"{{'lv{level}Used':{used}}}");
        var shown = i.u.getScrollActiveTimes(itemType, itemID, level);
        // Green means activations remain, as in 1/2 at level 5; a full 5/5 turns red, and so does
        // the 0/0 of an unknown id.
        Assert.Equal(green ? i.u.getGreenText(text) : i.u.getRedText(text), shown);
    }

    [Fact]
    public void NamesResolveToTheLowestNumberAndBadReferencesAreLogged()
    {
        // item7 is listed before item3 under the same name, so the expected 3 comes from the
        // lowest number and not from the order of the table.
        d.replaceSection("items", Json("{'item7':{'itemName':'none'},'item3':{'itemName':'none'}}"));
        d.replaceSection("Scrolls", Json("{'scroll19':{'scrollName':'none','part1':'none','part2':'Lost'}}"));
        d.replaceSection(
            "CompoundScrolls",
            Json("{'compoundScroll4':{'scrollName':'none','part1':'none','part2':'none','com1':'none','com2':'none'}}")
        );
        // Ids are resolved from the sections as they stand, so this must follow all three
        // replacements.
        i.updateDBID();
        Assert.Equal((3, 4), (d.Scrolls.Int("scroll19.part1ID"), d.CompoundScrolls.Int("compoundScroll4.com2ID")));
        // A part that matches no item is logged and the run goes on, which lets the other
        // references still resolve.
        Assert.Contains("Scrolls index 19 part2 Lost 数据错误", log.Texts);
        Assert.Equal(0, i.getScrollPower("compoundScroll", "compoundScroll999"));
    }
}
