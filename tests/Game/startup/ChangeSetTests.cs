namespace Halvereth.Tests;

public sealed class ChangeSetTests : RulesTest
{
    /// <summary>Sends a heartbeat and gives the body that the link was handed.</summary>
    BSONObject Sent()
    {
        i.sync.heartbeat();
        return i.r.@params[i.r.cmds.ToArray().ToList().LastIndexOf("heartbeat")];
    }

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

        var form = Sent().At("brotherhoodData");

        Assert.Equal(keys, string.Join(" ", form.keys));
        if (president == 1)
        {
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
    public void What_is_marked_goes_out_once_and_what_is_absent_or_unknown_is_passed_over()
    {
        d.gameSettings.RemoveField("worldWarSettings");
        d.battles.RemoveField("aiNextAvaiable");
        d.playerInfo.RemoveField("king");
        i.sync.setKingData();
        i.sync.addRefreshKey("NoSuchSection");
        for (var mark = 0; mark < 3; mark++)
            i.sync.setUnits();
        i.sync.setBet();

        var playerData = Sent().At("playerData");

        Assert.Equal(0, playerData.Num("worldWarVersion"));
        Assert.Equal((0L, 0L), (playerData.Num("aiNextAvaiable"), d.battles.Num("aiNextAvaiable")));
        Assert.False(playerData.HasField("king"));
        Assert.True(playerData.Flag("withUnits") && playerData.Flag("withBet"));
        Assert.Equal(d.units.ToString(), playerData.At("units").ToString());
        Assert.Contains("未知 sync key  NoSuchSection", log.Texts);
    }

    [Fact]
    public void A_single_entry_marked_after_a_full_heartbeat_leaves_the_section_whole()
    {
        d.items.SetField("one", Json("{'count':1}"));
        d.items.SetField("two", Json("{'count':2}"));
        i.sync.fullHeartbeat();
        i.sync.setItem("one");
        d.items.At("two").SetField("count", 5);

        var items = Sent().At("playerData.items");

        Assert.Equal((1L, 5L), (items.Num("one.count"), items.Num("two.count")));
    }
}
