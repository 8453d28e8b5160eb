/*
 * Checks how the sync gathers changes and turns them into the body of a heartbeat. The set methods
 * mark sections or add values to the current change set; Sent builds and queues the heartbeat,
 * after which a new set begins. Because initSync starts a set from the data of that moment, tests
 * that change such data first call it again. The tests cover key order, when a value is read, and
 * what happens to marks after success and failure.
 */
namespace Halvereth.Tests;

public sealed class ChangeSetTests : RulesTest
{
    public ChangeSetTests() => i.sync.initSync(i);

    /// <summary>Builds and queues a heartbeat as its job does, and gives the body that the link was handed.</summary>
    BSONObject Sent()
    {
        i.sync.heartbeatThread();
        // Commands and their bodies lie in two lists at matching indexes, so the last "heartbeat"
        // gives the place of its body. If none was queued, the index is -1 and the test fails
        // here.
        var sent = i.r.@params[i.r.cmds.ToArray().ToList().LastIndexOf("heartbeat")];
        // Both lists are emptied together, which keeps them aligned and leaves the next call its
        // own heartbeat only.
        while (i.r.cmds.Count > 0)
        {
            i.r.cmds.RemoveAt(0);
            i.r.@params.RemoveAt(0);
        }
        return sent;
    }

    /// <summary>
    /// Without a ubid the form stays empty, a plain member asks with mode "get", and the president
    /// uploads. The order of the keys counts, as they are compared as one string.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("b1", 0, "serviceClass username password ubid mode")]
    [InlineData(
        "b1",
        1,
        "serviceClass username password mode ubid material money timeSand barrackUpgrading barrackUpgradeUntil "
            + "barrackTraining barrackTrainType barrackTrainAmount barrackTrainFinish withUnits withScroll "
            + "withCompoundScroll withItem withStrategy withBuff"
    )]
    public void The_brotherhood_half_asks_or_uploads_by_role(string ubid, int president, string keys)
    {
        Given("interact", $"{{'ubid':'{ubid}'}}");
        Given("brotherhood", $"{{'members':{{'me':{{'president':{president}}}}}}}");
        // The constructor's change set began before the role was given, so it has to be started
        // again.
        i.sync.initSync(i);

        var form = Sent().At("brotherhoodData");

        Assert.Equal(keys, string.Join(" ", form.keys));
        if (president == 1)
        {
            // Nothing was marked, so the upload carries zero amounts and a false flag instead of
            // leaving them out.
            Assert.Equal("upload", form.Text("mode"));
            Assert.All(
                new[] { "material", "money", "timeSand", "barrackTrainAmount" },
                key => Assert.Equal(0, form.Num(key))
            );
            Assert.False(form.Flag("withUnits"));
        }
        else if (ubid != "")
            Assert.Equal("get", form.Text("mode"));
    }

    [Fact]
    public void The_keys_follow_the_order_of_their_first_setting()
    {
        // These members are optional; they are given here so that their keys appear in the body.
        Given("playerInfo", "{'preferLng':'DE','vip':{'lv':1},'broCoin':3,'items':{}}");
        i.sync.initSync(i);
        i.sync.setBet();
        i.sync.setPlayerItems();
        i.sync.setBuilding();
        i.sync.setItem("none");

        var keys = Sent().At("playerData").keys.ToList();

        string[] flags =
        [
            "withBuilding",
            "withInteract",
            "withScroll",
            "withCompoundScroll",
            "withItem",
            "withUnits",
            "withIntel",
            "withStrategy",
            "withBuff",
            "withCivilizations",
            "withTasks",
            "withMission",
            "withBet",
        ];
        // The 13 flags come first, withBet among them although setBet ran later: they are entered
        // when the set starts, and marking one changes its value but not its place.
        // withPlayerItems is not among them and so comes near the end.
        Assert.Equal(flags, keys.Take(flags.Length));
        // Skips the 13 flags; the next 21 keys are the required ones followed by clientVersion and
        // preferLng.
        Assert.Equal([.. Sync.RequiredPlayerInfo, "clientVersion", "preferLng"], keys.Skip(13).Take(21));
        string[] snapshotEnd =
        [
            "vip",
            "worldWarVersion",
            "broCoin",
            "militaryPower",
            "clientMilitaryPower",
            "matchBattling",
            "matchBattlingTime",
            "matchBattlingUntil",
            "battleCount",
            "localUBID",
            "aiNextAvaiable",
            "aiBattleCount",
            .. Sync.ScrollUpgradeKeys.Select(entry => entry.key),
        ];
        var afterSnapshot = keys.Skip(keys.IndexOf("vip")).ToList();
        Assert.Equal([.. snapshotEnd, "withPlayerItems", "items", "bet", "playerItems", "buildings"], afterSnapshot);
    }

    [Theory]
    [InlineData("gem", false)]
    [InlineData("money.curPoints", false)]
    [InlineData("currentPopulation", true)]
    [InlineData("maxPopulation", true)]
    public void The_snapshot_is_taken_when_the_set_starts_and_only_the_population_when_it_is_sent(
        string path,
        bool atSending
    )
    {
        var before = d.playerInfo.Num(path);
        // Changes the value after the set has started. The first heartbeat still carries the old
        // gem and money figures but the new populations, which are read at sending.
        d.playerInfo.Find(path)!.SetNumber(before + 7);

        var sent = Sent().At("playerData").Num(path);

        Assert.Equal(atSending ? before + 7 : before, sent);
        // The first heartbeat began a new set, which picked up the raised value.
        Assert.Equal(before + 7, Sent().At("playerData").Num(path));
    }

    [Fact]
    public void What_is_marked_goes_out_once_and_what_is_absent_or_unknown_is_passed_over()
    {
        // Absent data takes two ways: a missing worldWarVersion or aiNextAvaiable goes out as 0,
        // while a missing king leaves no key at all.
        d.gameSettings.RemoveField("worldWarSettings");
        d.battles.RemoveField("aiNextAvaiable");
        d.playerInfo.RemoveField("king");
        i.sync.initSync(i);
        i.sync.setKingData();
        i.sync.addRefreshKey("NoSuchSection");
        for (var mark = 0; mark < 3; mark++)
            i.sync.setUnits();
        i.sync.setBet();
        // Changed after the marks, and still sent: a marked section is read when the heartbeat is
        // built.
        d.units.At("cavalry").SetField("own", 40);

        var playerData = Sent().At("playerData");

        Assert.Equal(0, playerData.Num("worldWarVersion"));
        Assert.Equal((0L, 0L), (playerData.Num("aiNextAvaiable"), d.battles.Num("aiNextAvaiable")));
        Assert.False(playerData.HasField("king"));
        Assert.True(playerData.Flag("withUnits") && playerData.Flag("withBet"));
        Assert.Equal(d.units.ToString(), playerData.At("units").ToString());
        Assert.Contains("未知 sync key  NoSuchSection", log.Texts);
        // The mark went out with the first heartbeat and is not repeated.
        Assert.False(Sent().At("playerData").Flag("withUnits"));
    }

    [Fact]
    public void A_single_entry_marked_after_a_full_heartbeat_replaces_the_whole_section()
    {
        d.items.SetField("one", Json("{'count':1}"));
        d.items.SetField("two", Json("{'count':2}"));
        i.sync.fullHeartbeat();
        // Added after the full heartbeat was asked for, yet expected in the body, since whole
        // sections are read at sending.
        d.scrolls.SetField("late", Json("{'lv':1}"));
        // Narrows the items to this entry, so "two" is not sent. The entry is taken as it is now:
        // the count goes out as 1, although it becomes 5 on the next line.
        i.sync.setItem("one");
        d.items.At("one").SetField("count", 5);

        var playerData = Sent().At("playerData");

        Assert.Equal("{\"one\":{\"count\":1}}", playerData.At("items").ToString());
        Assert.Equal(d.scrolls.ToString(), playerData.At("scrolls").ToString());
        Assert.True(playerData.Flag("withTasks") && playerData.Flag("withBuilding"));
        Assert.False(playerData.HasField("playerItems"));
    }

    [Fact]
    public void The_brotherhood_counts_add_up_by_entry()
    {
        // The arguments are an id and a change, for scrolls with the level between them. Changes
        // to the same entry add up: 2 - 1 = 1 for item 7, and 5 + 3 = 8 for scroll 12 at level 3.
        i.sync.setBrotherhoodItem(7, 2);
        i.sync.setBrotherhoodItem(7, -1);
        i.sync.setBrotherhoodScroll(12, 3, 5);
        i.sync.setBrotherhoodScroll(12, 3, 3);

        var form = Sent().At("brotherhoodData");

        Assert.Equal(1, form.Num("items.item7.count"));
        Assert.Equal(8, form.Num("scrolls.scroll12.lv3Count"));
        Assert.True(form.Flag("withItem") && form.Flag("withScroll"));
    }

    [Fact]
    public void A_failed_answer_marks_again_what_its_heartbeat_carried()
    {
        d.items.SetField("one", Json("{'count':1}"));
        i.sync.setBuilding();
        i.sync.setItem("one");
        // Sending clears the marks, so what the second heartbeat carries can come only from the
        // failed answer.
        Sent();
        i.sync.heartbeatCallbackThread(new BSONObject("""{"request":"failed","failReason":"serviceUnavailable"}"""));

        var playerData = Sent().At("playerData");

        Assert.True(playerData.Flag("withBuilding") && playerData.HasField("buildings"));
        Assert.True(playerData.Flag("withItem"));
    }
}
