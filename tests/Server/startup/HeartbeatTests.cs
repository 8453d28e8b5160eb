/*
 * Tests what a heartbeat writes to a stored player record and what it brings back. The constructor
 * creates the player Ada, and Beat sends an upload in her name, insists that it succeeds and
 * returns the playerUpdate section of the answer. The tests then compare that answer, or the
 * record that server.Record reads from the server, with what was sent. Where a refusal is
 * expected, the test calls Heartbeat or Send on the peer itself, because Beat accepts success
 * alone.
 */
namespace Halvereth.Tests;

public sealed class HeartbeatTests : IDisposable
{
    readonly ServerFixture server = new();
    readonly WirePeer ada;

    public HeartbeatTests()
    {
        ada = server.NewPlayer("Ada");
        // An upload's values are dated by the heartbeat before it, so this one gives the first
        // upload of a test something to be dated by.
        ada.Heartbeat();
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_upload_goes_back_into_its_sections()
    {
        // Stores two items, so that the second upload, which names only item1, shows a merge:
        // item1 goes from 1 to 5, item2 stays at 2, and the order of the keys is kept.
        Beat("""{"withItem":true,"items":{"item1":{"count":1},"item2":{"count":2}}}""");
        var order = server.Record(ada.Uuid).At("items").keys;

        var update = Beat(
            """
            {"gem":7,"money":{"curPoints":9},"battleCount":3,"scrollHarvestScrollID":"scroll20",
             "withPlayerItems":true,"playerItems":{"box1":4},"withItem":true,"items":{"item1":{"count":5}},
             "withBuilding":true,"buildings":{"palaceLv":3}}
            """
        );

        // The upload is flat, but the record is not: gem and money belong under playerInfo,
        // playerItems becomes playerInfo.items, battleCount goes to battles, scrollHarvestScrollID
        // loses its prefix under scrolls, and palaceLv moves out of buildings into playerInfo.
        var record = server.Record(ada.Uuid);
        Assert.Equal(
            (7, 9, 4),
            (
                record.Num("playerInfo.gem"),
                record.Num("playerInfo.money.curPoints"),
                record.Num("playerInfo.items.box1")
            )
        );
        Assert.Equal((3, "scroll20"), (record.Num("battles.battleCount"), record.Text("scrolls.harvestScrollID")));
        Assert.Equal((5, 2), (record.Num("items.item1.count"), record.Num("items.item2.count")));
        Assert.Equal(order, record.At("items").keys);
        Assert.Equal(3, record.Num("playerInfo.palaceLv"));
        // The answer already reflects the palace level in the same upload: level 3 selects the lv3
        // entry. The expected number is read from Ada's data, so a change in the tables does not
        // break the test.
        Assert.Equal(ada.Record.Num("Buildings.Palace.lv3.maxAtkTimes"), update.Num("battles.maxAtkTimes"));
    }

    [Fact]
    public void A_building_that_an_upload_lacks_is_gone()
    {
        Beat("""{"withBuilding":true,"buildings":{"1":{"lv":1},"2":{"lv":1}}}""");
        Beat("""{"withBuilding":true,"buildings":{"2":{"lv":1}}}""");
        // Buildings are replaced where items are merged, so building 1 must be gone. Keys that do
        // not begin with a digit are left out of the comparison.
        Assert.Equal(["2"], server.Record(ada.Uuid).At("buildings").keys.Where(key => char.IsDigit(key[0])));
    }

    [Fact]
    public void An_upload_cannot_write_what_the_server_owns()
    {
        // The whole record is compared as text, so a change in any field fails the test. Beat also
        // requires success, which means that such fields are ignored and the upload is not
        // refused.
        var before = server.Record(ada.Uuid).ToString();
        Beat(
            """
            {"username":"Eve","gloryMedals":900,"localUBID":"b1","withBuilding":true,"buildings":{"maxUpgrade":99},
             "withInteract":true,"interact":{"ubid":"b1"},"withBet":false,"bet":{"goldBet":{}}}
            """
        );
        Assert.Equal(before, server.Record(ada.Uuid).ToString());
    }

    [Fact]
    public void A_value_of_the_wrong_kind_refuses_the_whole_upload()
    {
        // The valid prestige comes before the bad gem, so a server that wrote field by field would
        // have stored 50 by the time it failed.
        var answer = ada.Heartbeat(new("""{"prestige":50,"gem":{"many":1}}"""));
        Assert.Equal("failed", answer.Text("request"));
        Assert.Equal(0, server.Record(ada.Uuid).Num("playerInfo.prestige"));
    }

    [Fact]
    public void A_login_elsewhere_stops_the_first_client_from_writing()
    {
        // A second connection logs in to the same account. The old one must then be turned away
        // from both the heartbeat and a single request.
        server.Connect().Login("Ada");
        Assert.Equal("multiLogin", ada.Heartbeat(new("""{"gem":1}""")).Text("failReason"));
        Assert.Equal("multiLogin", ada.Send("ServiceUpdateGem", new("""{"gem":1}""")).Text("failReason"));
        Assert.NotEqual(1, server.Record(ada.Uuid).Num("playerInfo.gem"));
    }

    [Fact]
    public void A_message_is_sent_until_it_is_confirmed()
    {
        server.Edit(world => world.SendMail(world.Players.Get(ada.Uuid), "System", rewards: new() { { "gem", 5 } }));
        // The same umid in two answers shows that sending a message does not use it up; only the
        // confirmation below does.
        var umid = Beat().Text("messages.0.umid");
        Assert.Equal(umid, Beat().Text("messages.0.umid"));

        ada.Send(
            "ServiceConfirmMessage",
            new()
            {
                {
                    "confirmedMessages",
                    new BSONObject { umid }
                },
            }
        );
        Assert.False(Beat().Flag("newMsg"));
    }

    [Fact]
    public void A_defense_report_outlives_a_resent_heartbeat_and_a_restart_but_not_the_next_heartbeat()
    {
        server.Edit(world => world.SendDefenseReport(world.Players.Get(ada.Uuid), new() { { "urid", "r1" } }));
        // The repeated time of 100 stands for a heartbeat sent again because its answer was lost,
        // so the report must come back a second time.
        Assert.Equal(1, ReportsAt(ada, 100));
        Assert.Equal(1, ReportsAt(ada, 100));

        // Stands for a restarted client: a new connection that carries on with Ada's uuid and
        // password and does not log in again. Its first heartbeat still brings the report, and its
        // second, at 300, does not.
        var restarted = server.Connect();
        (restarted.Uuid, restarted.Password) = (ada.Uuid, ada.Password);
        Assert.Equal(1, ReportsAt(restarted, 200));
        Assert.Equal(0, ReportsAt(restarted, 300));

        static int ReportsAt(WirePeer peer, long time) =>
            peer.Heartbeat(new() { { "lastServerTime", time } }).At("playerUpdate.newBattles").Count;
    }

    [Fact]
    public void An_invitation_pays_both_sides_once()
    {
        var bob = server.NewPlayer("Bob");
        server.NewPlayer("Cid");
        // In order: an unknown name, Bob's own name, Ada in lower case, Ada again, and another
        // player. Case does not matter, repeating the accepted code succeeds without a second
        // payment, and a different code is refused once one has been accepted.
        string[] codes = ["nobody", "Bob", "ada", "Ada", "Cid"];
        Assert.Equal(
            ["failed", "failed", "success", "success", "failed"],
            codes.Select(code => bob.Send("ServiceSetInvitation", new() { { "invitationCode", code } }).Text("request"))
        );

        Assert.Equal(
            "initInvitation",
            Assert.Single(bob.Heartbeat().At("playerUpdate.newTransactions").Items).Text("store")
        );
        var update = Beat();
        Assert.Equal(1, update.Num("invited"));
        // A transaction is sent until its orderId is reported back, after which the field is
        // missing from the answer altogether.
        ada.Send(
            "ServiceUpdatePurchase",
            new() { { "orderId", Assert.Single(update.At("newTransactions").Items).Text("orderId") } }
        );
        Assert.False(Beat().HasField("newTransactions"));
    }

    // A heartbeat's values date from the sending of the one before it, so they are older than a request between the two.
    [Theory]
    [InlineData("ServiceUpdateGem", """{"gem":180}""", "gem", 180)]
    [InlineData("ServiceUpdateTimesand", """{"newTime":900}""", "timeSand.curPoints", 900)]
    [InlineData("ServiceProtect", """{"mode":"start","addHours":2}""", "timeSand.curPoints", 10_000 - 7_200)]
    [InlineData("ServiceUpdateVIPPoints", """{"currentPoints":40}""", "vip.currentPoints", 40)]
    public void A_heartbeat_leaves_a_count_that_a_later_request_set(string service, string body, string path, long set)
    {
        // Sent once to store these values and again after the request. For example, gem is stored
        // as 188, the request sets 180, and the repeated 188 must not undo it. For ServiceProtect,
        // two hours cost 7,200 of the 10,000 timesand, which leaves 2,800.
        const string before = """{"gem":188,"timeSand":{"curPoints":10000},"vip":{"currentPoints":30}}""";
        Beat(before);
        WirePeer.Succeeded(ada.Send(service, new(body)));

        Beat(before);
        Assert.Equal(set, Stored(path));
        // The heartbeat before this one was sent after the request, so these values are newer than
        // the request and all three are stored.
        Beat("""{"gem":170,"timeSand":{"curPoints":2500},"vip":{"currentPoints":45}}""");
        Assert.Equal((170, 2500, 45), (Stored("gem"), Stored("timeSand.curPoints"), Stored("vip.currentPoints")));

        long Stored(string key) => server.Record(ada.Uuid).Num("playerInfo." + key);
    }

    [Fact]
    public void Only_a_newcomer_is_paid_for_an_invitation()
    {
        var (bob, eve) = (server.NewPlayer("Bob"), server.NewPlayer("Eve"));
        // Read from the settings, so that the dates below follow a changed limit.
        var newcomerDays = server.Read(world => world.Tables.Settings.Num("invitationControl.newcomerDays"));
        Assert.Equal("success", Enter(bob, "Ada"));
        // Ada in her first days, but her own inviter's invitee.
        Assert.Equal("failed", Enter(ada, "Bob"));

        // Stops one minute short of the limit, counted from the creation of Bob and Eve. Cid is
        // created only now, so he is a newcomer when he enters Eve's code.
        server.Clock.Advance(TimeSpan.FromDays(newcomerDays) - TimeSpan.FromMinutes(1));
        var cid = server.NewPlayer("Cid");
        Assert.Equal("success", Enter(cid, "Eve"));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("failed", Enter(eve, "Cid"));

        // The one who enters a code gets initInvitation and the one who is named gets
        // invitationReward. Ada and Eve hold only the reward, so their refused entries paid
        // nothing.
        Assert.Equal(
            [
                ["initInvitation"],
                ["invitationReward"],
                ["initInvitation"],
                ["invitationReward"],
            ],
            new[] { bob, ada, cid, eve }.Select(player =>
                player.Heartbeat().At("playerUpdate.newTransactions").Items.Select(grant => grant.Text("store"))
            )
        );

        static string Enter(WirePeer peer, string code) =>
            peer.Send("ServiceSetInvitation", new() { { "invitationCode", code } }).Text("request");
    }

    [Fact]
    public void Settings_and_texts_go_out_only_when_stale()
    {
        // Written while the server is running, so the text must be picked up without a restart.
        File.WriteAllText(
            Path.Combine(server.Server.Options.DataFolder, Notices.FileName),
            """{"texts":{"EN":{"Exit":"Leave"}}}"""
        );
        var stale = Answer(settings: 0, texts: 0);
        Assert.Equal("Leave", stale.Text("playerUpdate.ENData.Exit"));

        // Sending back the two versions just received marks the client as up to date, and both
        // sections must then be left out.
        var fresh = Answer(stale.Num("newGameSettings.version"), stale.Num("playerUpdate.ENVersion"));
        Assert.False(fresh.HasField("newGameSettings"));
        Assert.False(fresh.At("playerUpdate").HasField("ENData"));

        // Uses Send because gameSettingsVersion stands beside playerData, while ENVersion stands
        // inside it.
        BSONObject Answer(long settings, long texts) =>
            ada.Send(
                "ServiceHeartbeat",
                new()
                {
                    { "gameSettingsVersion", settings },
                    {
                        "playerData",
                        new BSONObject { { "ENVersion", texts } }
                    },
                }
            );
    }

    BSONObject Beat(string playerData = "{}") => WirePeer.Succeeded(ada.Heartbeat(new(playerData))).At("playerUpdate");
}
