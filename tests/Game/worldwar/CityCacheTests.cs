/*
 * Tests the city lists kept for a player: the nearest cities, those with a deployment distance,
 * the major foreign ones and the favourites. The constructor lays out a line of cities whose
 * distances are easy to work out, and each test then calls the rules and reads the lists back
 * through Cache. Nearby and ts lists are kept under a key made from the player's location, such as
 * "0,0".
 */
namespace Halvereth.Tests;

public sealed class CityCacheTests : RulesTest
{
    /// <summary>150 cities of class 10 to the north, one step of 0.05 degrees apart, and three that stand out.</summary>
    public CityCacheTests()
    {
        Given("playerInfo", "{'nation':'FR','location':{'latitude':0,'longitude':0}}");
        for (var step = 1; step <= 150; step++)
            AddCity($"north{step}", latitude: 5 * step, longitude: 0, cityClass: 10, country: "DE");
        AddCity("home", latitude: 3, longitude: 0, cityClass: 10, country: "FR");
        AddCity("village", latitude: 1, longitude: 0, cityClass: 9, country: "DE");
        AddCity("beyond the box", latitude: 1501, longitude: 0, cityClass: 10, country: "DE");
        i.nearbyCacheVersion = i.tsCacheVersion = i.majorCacheVersion = 20170301;
    }

    /// <summary>
    /// Read anew at every use, so a test sees the cache as the last call left it.
    /// </summary>
    XSONObject Cache => d.citiesCache;

    [Fact]
    public void TheCacheHoldsTheNearestNinetyNineAndTheForeignMajorCities()
    {
        i.updateCityCache();

        var nearby = Ids(Cache.At("nearby.0,0"));
        // The village at 1 is nearest but of class 9, so it is left out. Home at 3 comes first,
        // then north1 at 5 up to north98 at 490: 99 in all.
        Assert.Equal(["home", .. Enumerable.Range(1, 98).Select(step => $"north{step}")], nearby);
        // All 153 cities but the village, so the one at 1501 counts here too.
        Assert.Equal(152, Cache.At("ts.0,0").Count);
        Assert.False(Cache.At("ts.0,0").HasField("village"));
        var major = Ids(Cache.At("major"));
        // One fewer than in ts: home shares the player's nation, FR, and must be missing.
        Assert.Equal(151, major.Count);
        Assert.DoesNotContain("home", major);
        Assert.Equal(["north1", "north2"], major.Take(2));
        // The pointer must be the very object in the cache, not an equal copy.
        Assert.Same(Cache.At("ts.0,0"), i.tsLocationPointer);

        Given("playerInfo", "{'location':{'latitude':100,'longitude':0}}");
        i.updateCityCacheOnLocationChange();
        // The lists for "0,0" must be gone after the move, not kept beside the new ones.
        Assert.Equal(["100,0"], Cache.At("ts").keys);
        Assert.Equal(["100,0"], Cache.At("nearby").keys);
        // north20 lies at 5 * 20 = 100, exactly where the player now stands.
        Assert.Equal("north20", Ids(Cache.At("nearby.100,0"))[0]);
    }

    [Fact]
    public void TheWorldListIsSortedByProtectionUpToTheFirstCityWithoutARecordAndAtMostEveryTwoMinutes()
    {
        // The values fall from 999 for north1 to 991 for north9, so ascending order reverses the
        // names. north10 has no record, which ends the list at nine.
        foreach (var step in Enumerable.Range(1, 9))
            i.cityXSON.SetField($"north{step}", new XSONObject { { "pu2", 1000 - step } });

        i.sortMajorCitiesByPU();
        Assert.Equal(Enumerable.Range(1, 9).Reverse().Select(step => $"north{step}"), Ids(Cache.At("major")));

        // A value of 0 would put north10 first in a new sort. With the timer at 119, just short of
        // two minutes, the list must stay at nine.
        i.cityXSON.SetField("north10", new XSONObject { { "pu2", 0 } });
        i.sortMajorTimer = 119;
        i.sortMajorCitiesByPU();
        Assert.Equal(9, Cache.At("major").Count);
    }

    [Fact]
    public void TenFavouritesAreTheMostAndOnlyAFavouriteCanBeDropped()
    {
        Assert.All(Enumerable.Range(1, 10), step => Assert.True(i.addCityToFavoriate($"north{step}")));
        Assert.False(i.addCityToFavoriate("north11"));
        Assert.Equal(10, Cache.At("favList").Count);
        Assert.False(i.isCityFavoriate("north11"));

        // A refused removal must not free a place; dropping north3 does, and north11 then fits.
        Assert.False(i.deleteCityFromFavoriate("north11"));
        Assert.True(i.deleteCityFromFavoriate("north3"));
        Assert.Equal(9, Cache.At("favList").Count);
        Assert.DoesNotContain("north3", Ids(Cache.At("favList")));
        Assert.True(i.addCityToFavoriate("north11"));
    }

    /// <summary>
    /// Positions are whole numbers, 100 to a degree, so 5 stands for 0.05.
    /// </summary>
    void AddCity(string ucid, int latitude, int longitude, int cityClass, string country) =>
        i.cityData.SetField(
            ucid,
            new XSONObject
            {
                { "la", latitude },
                { "lo", longitude },
                { "st", 1 },
                { "st2", cityClass },
                { "co", country },
            }
        );

    static List<string> Ids(XSONObject list) => [.. list.Items.Select(id => id.str)];
}
