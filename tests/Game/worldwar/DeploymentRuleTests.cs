/*
 * Tests the rules for sending troops to a city: what it costs and whether the player can pay, when
 * the attack window is open, and which place the player's score takes. Each test sets the settings
 * and city records it needs before asking, and the player appears in them as "me".
 */
namespace Halvereth.Tests;

public sealed class DeploymentRuleTests : RulesTest
{
    [Theory]
    [InlineData("far", 617, true)]
    [InlineData("next door", 0, true)]
    [InlineData("too far", 5000, false)]
    [InlineData("unknown but held", 0, true)]
    [InlineData("unknown", -1, false)]
    public void TheCostFollowsTheDistanceAndAnUnknownOneCannotBePaid(string city, int cost, bool affordable)
    {
        // The ratio is a percentage: 1234 at 50 costs 617, just what the player has, and that is
        // enough. A distance of 1 gives 0.5, which becomes 0. A city held by the player costs 0
        // without a known distance, while -1 marks one that cannot be paid, although it is below
        // 617.
        Given("gameSettings", "{'wwTSRatio':50}");
        Given("playerInfo.timeSand", "{'curPoints':617}");
        i.tsLocationPointer = Json("{'far':1234,'next door':1,'too far':10000}");
        i.cityXSON.SetField("unknown but held", Json("{'ownerList3':['me']}"));

        Assert.Equal((cost, affordable), (i.getCityDeployTS(city), i.checkCityDeployTS(city)));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(60_000, true)]
    [InlineData(60_001, false)]
    public void TheWindowIncludesBothEnds(long sinceOpening, bool open)
    {
        // A setting of 60 spans 60,000 on the clock, and at -1 the city opens one tick after Now.
        Given("gameSettings.worldWarSettings", "{'cityStar2AttackWindow':60}");
        i.cityXSON.SetField("city", new XSONObject { { "pu2", Now - sinceOpening } });

        Assert.Equal(open, i.checkCityDeployTime("city", 2));
    }

    [Theory]
    [InlineData("{'a':{'score':5},'me':{'score':7},'b':{'score':9}}", 2)]
    [InlineData("{'a':{'score':5},'b':{'score':9},'me':{'score':90}}", 1)]
    [InlineData("{'a':{'score':5},'me':{'score':-1}}", 2)]
    [InlineData("{'a':{'score':5}}", 0)]
    [InlineData(null, 0)]
    public void APlaceCountsFromTheHighestScore(string? scores, int rank)
    {
        // Doubled braces yield single ones in the JSON. Without scores the city has no battleScore
        // at all, and that gives 0, as does a list without "me"; a negative score still gets a
        // place.
        var city = Json(scores == null ? "{'pu2':0}" : $"{{'battleScore':{scores}}}");
        Assert.Equal(rank, i.getCityDeployRank(Json("{'na':'Ostrel'}"), city));
    }
}
