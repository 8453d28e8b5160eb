/*
 * Tests the values the city screen shows: sprites, production, storage and upgrade figures, the
 * alchemy bar and the turn of footprints. Most of them come from i.u, which reads the building
 * named by activeBuildingID, so a test sets the record and that id before asking.
 */
namespace Halvereth.Tests;

public sealed class CityValueTests : RulesTest
{
    /// <summary>
    /// A sprite serves a band of levels: Bank changes between 11 and 12, and Palace at 40 stays on
    /// its last picture. A negative level or a type in the wrong case gives "none".
    /// </summary>
    [Theory]
    [InlineData("Palace", 0, "palace1")]
    [InlineData("Palace", 3, "palace2")]
    [InlineData("Palace", 40, "palace6")]
    [InlineData("Intelligence", 9, "intelligence5")]
    [InlineData("Bank", 11, "bank2")]
    [InlineData("Bank", 12, "bank3")]
    [InlineData("Camp", -1, "none")]
    [InlineData("bank", 1, "none")]
    public void ALevelPicksItsBand(string type, int level, string sprite) =>
        Assert.Equal(sprite, i.u.getBuildingSprite(type, level));

    [Fact]
    public void EveryTypeHasItsPicturesAndTexts()
    {
        ContentIndex.AssertSprites(Building.Types.SelectMany(_ => Enumerable.Range(0, 23), i.u.getBuildingSprite));
        ContentIndex.AssertSprites(LngManager.Languages.Select(language => "welcome" + language));
        ContentIndex.AssertTexts(Building.Types.SelectMany(type => new[] { type, type + "Desc", type + "Upgrade" }));
    }

    /// <summary>
    /// Without an active building production is 0. An auto of 50 times 60 shows as 3,000, and the
    /// boost still doubles it when doubleUntil equals the server time, but not one millisecond
    /// later. The time left is unpadded: 3,725,000 ms reads 1:2:5.
    /// </summary>
    [Fact]
    public void ProductionIsHourlyAndDoublesUpToTheLastMomentOfABoost()
    {
        Given("buildings", "{'1':{'type':'Factory','lv':1}}");
        Given("Buildings.Factory.lv1", "{'auto':50}");
        i.d.playerInfo.At("material").SetField("doubleUntil", i.d.serverTime - 1);
        Assert.StartsWith("+0/", i.u.getActiveBuildingProduction());

        i.u.activeBuildingID = "1";
        Assert.StartsWith("+3,000/", i.u.getActiveBuildingProduction());
        i.d.playerInfo.At("material").SetField("doubleUntil", i.d.serverTime + 3_725_000);
        Assert.EndsWith(" 1:2:5", i.u.getActiveBuildingBoostLeft());
        i.d.playerInfo.At("material").SetField("doubleUntil", i.d.serverTime);
        Assert.StartsWith("+6,000/", i.u.getActiveBuildingProduction());
    }

    [Theory]
    [InlineData("Palace", 10)]
    [InlineData("Treasury", 20)]
    public void TheHighestLevelFillsTheBarAndHasNoUpgrade(string type, int level)
    {
        // The spaces between the closing braces are needed, since a raw string with two dollar
        // signs rejects a run of four after a hole.
        Given("buildings", $$"""{'1':{'type':'{{type}}','lv':{{level}} } }""");
        i.u.activeBuildingID = "1";

        Assert.Equal(1, i.u.getActiveBuildingStorageProcess());
        Assert.True(i.u.isActiveBuildingMaxLv());
        Assert.Equal("-:-:-", i.u.getBuildingUpgradeTimeByBID("1"));
    }

    /// <summary>
    /// The building is at level 1, but the requirement is read from the row of level 2, the one it
    /// would rise to.
    /// </summary>
    [Fact]
    public void ALevelThatNeedsNoCivilizationSaysSoWithZero()
    {
        Given("buildings", "{'1':{'type':'Factory','lv':1}}");
        i.d.Buildings.At("Factory.lv2").RemoveField("unlockCiv");
        i.u.activeBuildingID = "1";

        Assert.Equal("0", i.u.getActiveBuildingUpgradeCiv());
    }

    /// <summary>
    /// The bar shows the time elapsed: 7,200,000 of 14,400,000 ms left is half, and a harvest time
    /// already past is full.
    /// </summary>
    [Theory]
    [InlineData(7_200_000, 0.5f)]
    [InlineData(-1, 1)]
    public void TheAlchemyBarSpansFourHours(long left, float fill)
    {
        Given("buildings", $$"""{'1':{'type':'Bank','printing':true,'harvestTime':{{i.d.serverTime + left}} } }""");

        Assert.Equal(fill, i.u.getBankPrintProcess("1"));
    }

    /// <summary>
    /// Angles grow anticlockwise from straight up, two equal points give 0, and straight down is
    /// -180 rather than 180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, -1, -180)]
    [InlineData(-1, 0, 90)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, -1, 135)]
    public void AFootprintTurnsFromStraightUpToItsHeading(float x, float y, float degrees) =>
        Assert.Equal(degrees, AnimFootprints.calcRotationAngle(default, new(x, y)), 0.01f);
}
