/*
 * Tests how BuffManager combines policies, king buffs, brotherhood, cities and timed items into
 * final numbers. Policy, member and council buffs are gathered by update and city buffs by
 * updateCityBuff, so a test sets its state first and then calls the matching method. A
 * kingPolicyBuff assigned after update takes effect without another one.
 */
namespace Halvereth.Tests;

public sealed class BuffTests : RulesTest
{
    const string Policies = "councils.current.policies";

    BuffManager bm => i.bm;

    /// <summary>
    /// Policy16 takes 30 percent off 1000, and policy2's 50 is not added on top. Policy10 has
    /// status 2 and does not count.
    /// </summary>
    [Fact]
    public void OnlyActivePoliciesCountAndTheGreaterTrainingPolicyWins()
    {
        Given(Policies + ".policy2", "{'status':1,'funcNum':50}");
        Given(Policies + ".policy16", "{'status':1,'funcNum':30}");
        Given(Policies + ".policy6", "{'status':1,'funcNum':15}");
        Given(Policies + ".policy10", "{'status':2,'funcNum':15}");
        bm.update();
        Assert.Equal((700, 1150), (bm.getTSTrainFinal(1000), bm.getCasinoResourceFinal(1000)));
        Assert.False(bm.isMaterialPolicyBuffValid());

        bm.kingPolicyBuff = Json("{'trainTSBuff':60}");
        // The king's 60 percent replaces the 30 instead of adding to it. A cost of 1 stays 1
        // rather than vanishing, while 0 stays 0.
        Assert.Equal([400, 1, 0], new[] { 1000, 1, 0 }.Select(bm.getTSTrainFinal));
    }

    /// <summary>
    /// The raw 25 becomes 30 only for a member whose ministry has reached level 3. Otherwise the
    /// raw value is written, so strength does not stay at 0.
    /// </summary>
    [Theory]
    [InlineData("b1", 3, 30)]
    [InlineData("b1", 2, 25)]
    [InlineData("", 3, 25)]
    public void MemberBuffsNeedMembershipAndTheMinistry(string ubid, int ministryLv, int strength)
    {
        Given("interact", $"{{'ubid':'{ubid}'}}");
        Given("brotherhood", "{'memberBuff':{'4':{'factor':500,'curLv':4,'unlockForeignMinistryLv':3}}}");
        Given("buildings", $"{{'foreignMinistryLv':{ministryLv}}}");
        Given("strategies", "{'WaterFlank':{'raw':25,'strength':0}}");
        bm.update();
        Assert.Equal(strength, d.strategies.Int("WaterFlank.strength"));

        // Each refresh writes the strengths again, even when they have not changed.
        XSONObject.resetWritable("strategies");
        bm.update();
        Assert.True(XSONObject.isWritable("strategies" + XSONObject.FileSignal));
    }

    /// <summary>
    /// A boost that ended 999 ms ago still counts, one that ended 1000 ms ago does not. The parts
    /// are added: 1 + 0.2 + 0.05 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(-999, 1.25f)]
    [InlineData(-1000, 0.25f)]
    public void ProductionAddsPolicyBoostAndKing(long boostEnd, float sum)
    {
        Given(Policies + ".policy12", "{'status':1,'funcNum':20}");
        Given("playerInfo.money", $"{{'doubleUntil':{Now + boostEnd}}}");
        bm.update();
        bm.kingPolicyBuff = Json("{'moneyBuff':5}");
        Assert.Equal(sum, bm.getMoneyProductBuff(), 1e-6);
        Assert.EndsWith($" {sum * 100:0}%", bm.getMoneyProductBuffInfo());
    }

    /// <summary>
    /// These are the shares of time that remain. For Barrack 1 - 0.5 - 0.6 is held at 0, and
    /// Warehouse keeps 0.25; without king buffs an effect of 150 does go down to -0.5. An item that
    /// ends exactly at Now still works.
    /// </summary>
    [Theory]
    [InlineData(50, true, 0, 0.25f, 0.5f)]
    [InlineData(50, false, 0.5f, 0.5f, 0.5f)]
    [InlineData(150, false, -0.5f, -0.5f, -0.5f)]
    public void BuildingTimeIsBoundedAtZeroOnlyWithKingBuffs(
        int itemEffect,
        bool king,
        float barrack,
        float warehouse,
        float palace
    )
    {
        Given("playerInfo", $"{{'advancedBuff':{{'ReduceBuildingTime':{Now}}}}}");
        Given("gameSettings", $"{{'itemControlV2':{{'ReduceBuildingTime':{{'effect':{itemEffect}}}}}}}");
        bm.kingPolicyBuff = king
            ? Json("{'militaryBuildingTimeBuff':60,'resourceBuildingTimeBuff':25,'civBuildingTimeBuff':0}")
            : null;
        Assert.Equal(
            [barrack, warehouse, palace],
            new[] { "Barrack", "Warehouse", "Palace" }.Select(bm.getKingBuildingTimeBuff)
        );
    }

    [Fact]
    public void TheBestCityOfATypeCountsAndIsLostWithTheCity()
    {
        // Cities a and b share buff type 4, and only the better one may count. The city late is
        // occupied but has no entry in cityXSON, which must not stop the others from being
        // counted.
        Given("gameSettings", "{'worldDominationControl':{'lvFactor':100,'st1v2':5,'st2v2':29}}");
        i.cityData.Merge(
            Json("{'a':{'st':2,'buf':4},'b':{'st':1,'buf':4},'c':{'st':1,'buf':11},'late':{'st':2,'buf':1}}")
        );
        i.cityXSON.Merge(Json("{'a':{'lv':1},'b':{'lv':25},'c':{'lv':100}}"));
        Given("citiesCache", "{'occupied':['a','late','b','c']}");
        bm.updateCityBuff();
        Assert.Equal((30, 55, 0), (bm.heavyInfantry.Int("atk"), bm.navy.Int("health"), bm.lightInfantry.Int("health")));

        Given("citiesCache", "{'occupied':[]}");
        // City buffs are rebuilt on each call, so an empty list brings them back to 0.
        bm.updateCityBuff();
        Assert.Equal(0, bm.navy.Int("health"));
    }

    [Fact]
    public void ACouncilSeatRaisesAttack()
    {
        Given("interact", "{'ubid':'b2'}");
        Given("councils.current", "{'brotherhoods':[{'ubid':'b1','buff':900},{'ubid':'b2','buff':333}]}");
        Given("units.navy", "{'atk':1000}");
        bm.update();
        bm.updateUnitAttack(d.db);
        // The player's own entry, 333, is used and not the first in the list. It adds 3.33 percent
        // to the attack, 1000 to 1033, and half of it, cut to 166, goes to matchBuff.
        Assert.Equal((166, 1033), (bm.worldWar.Int("matchBuff"), d.units.Int("navy.atk")));
    }

    /// <summary>
    /// For money, boosted minutes count once more and policy minutes by half: 120 + 120 + 30 = 270
    /// in the third case, and 1.5 is cut to 1 in the fourth. For time sand, boosted time adds twice
    /// its length, so 30 minutes add 3600 seconds, and the policy adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 120, 7200)]
    [InlineData(30, 0, 0, 150, 10800)]
    [InlineData(999, 60, 180, 270, 21600)]
    [InlineData(-5, -50, 3, 121, 7200)]
    [InlineData(0, 130, 200, 120, 7200)]
    public void TwoHoursAwayAreWorthWhatBoostAndPolicyCovered(
        int boostEnd,
        int start,
        int end,
        int minutes,
        int seconds
    )
    {
        foreach (var resource in new[] { "money", "timeSand" })
            Given("playerInfo." + resource, $"{{'doubleUntil':{Now + boostEnd * MinuteMs}}}");
        Given(
            Policies + ".policy12",
            $"{{'funcStart':{Now + start * MinuteMs},'funcEnd':{Now + end * MinuteMs},'funcNum':50}}"
        );
        Assert.Equal(minutes, bm.getMoneyOfflineMinutes(Now, Now + 120 * MinuteMs));
        Assert.Equal(seconds, bm.getTimeSandOfflineSeconds(Now, Now + 120 * MinuteMs));
    }
}
