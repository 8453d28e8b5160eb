namespace Halvereth.Tests;

public sealed class ScrollPowerTests : RulesTest
{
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

    [Fact]
    public void NamesResolveToTheLowestNumberAndBadReferencesAreLogged()
    {
        d.replaceSection("items", Json("{'item7':{'itemName':'none'},'item3':{'itemName':'none'}}"));
        d.replaceSection("Scrolls", Json("{'scroll19':{'scrollName':'none','part1':'none','part2':'Lost'}}"));
        d.replaceSection(
            "CompoundScrolls",
            Json("{'compoundScroll4':{'scrollName':'none','part1':'none','part2':'none','com1':'none','com2':'none'}}")
        );
        i.updateDBID();
        Assert.Equal((3, 4), (d.Scrolls.Int("scroll19.part1ID"), d.CompoundScrolls.Int("compoundScroll4.com2ID")));
        Assert.Contains("Scrolls index 19 part2 Lost 数据错误", log.Texts);
        Assert.Equal(0, i.getScrollPower("compoundScroll", "compoundScroll999"));
    }
}
