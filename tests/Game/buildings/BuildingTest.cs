namespace Halvereth.Tests;

/// <summary>The base of tests that put buildings into a new player's city, without a scene.</summary>
public abstract class BuildingTest : RulesTest
{
    protected BuildingTest()
    {
        i.allowLocalSync = false;
        i.random = new Random(1);
        i.dbVersionCheck();
        Given("buildings", "{'palaceLv':10}");
        Given("playerInfo", "{'tutorialFinished':false,'prestigeLv':999}");
        Given("playerInfo.material", "{'curPoints':900000000}");
        foreach (var state in d.civilizations.Items)
            state.SetField("curStat", 1);
    }

    protected static T Unplaced<T>(float x = 0, float y = 0)
        where T : Building, new() => new Node { Position = new(x, y) }.Attach(new T());

    /// <summary>Places a building and completes its levels, free of charge.</summary>
    protected static T Built<T>(int level = 1)
        where T : Building, new()
    {
        var building = Unplaced<T>();
        Assert.NotEqual("", building.initSetting());
        while (building.level < level)
            building.doUpgrade();
        return building;
    }

    protected long Held(string resource) => d.playerInfo.Num($"{resource}.curPoints");
}
