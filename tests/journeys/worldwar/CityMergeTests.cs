/*
 * Checks how the client takes in world war data: occupied cities merged into its cache, the notice
 * of a war for the own capital, and lists that follow their data. The tests write into the game's
 * fields in place of a server answer, then call the handler or step the game. The merge and
 * capital tests first wait for initDataReceieved, so that the initial data is in before they edit
 * it.
 */
namespace Halvereth.Tests;

public sealed class CityMergeTests
{
    [Fact]
    public void OnlyAnOccupiedPartChangesTheHeldCitiesAndOnlyANewOccupationRefillsLoot()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Until(() => game.u.worldWarNews.initDataReceieved);
        var (i, city) = (game.i, game.CityNamed("Dublin"));

        var full = LootAfterMerge(Held(since: 5));
        // Marks the loot as used up to 1, so that a merge that keeps it can be told from one that
        // refills it.
        game.d.playerInfo.At("king.occupiedCitiesData").At(city).SetField("lootLeft", 1);
        Assert.Equal(1, LootAfterMerge(null));
        Assert.Single(game.d.citiesCache.At("occupied").Items);
        Assert.Equal(1, LootAfterMerge(Held(since: 5)));
        Assert.Equal(full, LootAfterMerge(Held(since: 6)));
        // An empty object means that no city is held and clears the cache, whereas null above
        // means no news and leaves it alone.
        Assert.Equal(0, LootAfterMerge(XSONObject.obj));
        Assert.Empty(game.d.citiesCache.At("occupied").Items);

        XSONObject Held(long since) =>
            new()
            {
                {
                    city,
                    new XSONObject
                    {
                        { "pu2", 0 },
                        { "lv", 1 },
                        { "occupyTime3", since },
                    }
                },
            };

        int LootAfterMerge(XSONObject? part)
        {
            i.occupiedCitiesData = part;
            i.handleCitiesData();
            return i.getOccupiedCityLootLeft(city);
        }
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void TheWarForTheOwnCapitalIsAnnouncedWithinAMinuteOfItsStart(int seconds, bool isAnnounced)
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Until(() => game.u.worldWarNews.initDataReceieved);
        // Clears every city's time, so that only Paris can be about to start.
        foreach (var city in game.i.cityXSON.Items)
            city.SetField("pu2", 0);
        // The time is in milliseconds: 59 seconds gives 59,000, inside the minute, and 61 gives
        // 61,000, outside it.
        game.i.cityXSON.At(game.CityNamed("Paris")).SetField("pu2", game.d.serverTime + seconds * 1000);
        game.i.bcm.init();

        game.i.addCapitalNotification();
        game.Step(2);

        Assert.Equal(isAnnounced, game.i.bcm.currentToast.Contains("Paris"));
    }

    [Fact]
    public void RankRowsAndWarsLeaveTheScreenWithTheirData()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.OpenWorldWar();
        game.i.nationWarStatus = new() { { "BR", true } };
        game.Click("NationWarStatus");
        // The data is replaced while the panel is open, so the old row must go without reopening
        // it.
        game.i.nationWarStatus = new() { { "PE", true } };
        game.Step();
        Assert.True(game.SeesText("PE") && !game.SeesText("BR"));
        game.Escape();

        game.Click("PlayerRank");
        var leader = game.i.wwPlayerRankArray.Text("0.username");
        Assert.True(game.Sees(leader));
        game.i.wwPlayerRankArray = XSONObject.arr;
        game.Step();
        Assert.False(game.Sees(leader));
    }
}
