/*
 * Tests how long messages and battle reports are kept, what a broken report pays, and whether each
 * kind of mail has its texts. Entries go in through the addNew methods, and the trim and check
 * methods then decide what stays. Ages are measured against d.serverTime, which the tests set
 * relative to Now.
 */
namespace Halvereth.Tests;

public sealed class InboxTests : RulesTest
{
    /// <summary>
    /// A message of exactly its permitted age is kept, and one millisecond more removes it. For
    /// BroCityRewards an absent rewardClaimed is not the same as false: absent gives 48 hours,
    /// false only 12.
    /// </summary>
    [Theory]
    [InlineData("SoloMission", false, 48 * HourMs)]
    [InlineData("SoloMission", true, HourMs)]
    [InlineData("BroCityRewards", false, 12 * HourMs)]
    [InlineData("BroCityRewards", null, 48 * HourMs)]
    public void AMessageLivesToTheMillisecond(string type, bool? isClaimed, long life)
    {
        var message = Json($"{{'umid':'m','msgType':'{type}','timeStamp':{Now - life}}}");
        if (isClaimed is { } claimed)
            message.SetField("rewardClaimed", claimed);

        i.addNewMessages(new() { message });
        Assert.NotNull(i.getMessageByUMID("m"));
        d.serverTime++;
        i.trimMessages();
        Assert.Null(i.getMessageByUMID("m"));
    }

    /// <summary>
    /// Lists run from oldest to newest, so 12 messages cut to 10 begin at "2", as do 22 defense
    /// reports cut to 20. Among the attack reports 0 and 2 are dropped, but 1 stays although it is
    /// older than 2, because it is not handled yet.
    /// </summary>
    [Fact]
    public void EachListKeepsItsNewestEntriesAndEveryReportNotYetApplied()
    {
        Given("gameSettings", "{'messageTrim':10}");
        i.addNewMessages(Entries(12, n => $"{{'umid':'{n}','timeStamp':{Now}}}"));
        i.addNewDefenseReport(Entries(22, n => $"{{'urid':'{n}'}}"));
        i.addNewAttackReport(Entries(8, n => $"{{'urid':'{n}','handled':{(n == 1 ? "false" : "true")}}}"));
        i.trimAttackReports();

        Assert.Equal((10, "2"), (i.getAllMessages().Count, i.getMessageByIndex(0)?.Text("umid")));
        Assert.Equal((20, "2"), (i.getAllDefenseReports().Count, i.getDefenseReportByIndex(0)?.Text("urid")));
        Assert.Equal(
            ["1", "3", "4", "5", "6", "7"],
            i.getAllAttackReports().Items.Select(report => report.Text("urid"))
        );
    }

    /// <summary>
    /// The incomplete report is removed without any part of its reward reaching playerInfo, so it
    /// cannot be tried again at the next check.
    /// </summary>
    [Fact]
    public void AReportThatLacksAKeyPaysNothing()
    {
        var before = d.playerInfo.ToString();
        i.addNewAttackReport(
            Json(
                "[{'handled':false,'validTimestamp':1,'mode':'normal','stars':3,'unitsLost':{},'oppLootMoneyWithReward':50}]"
            )
        );

        i.checkAttackReports();

        Assert.Equal(before, d.playerInfo.ToString());
        Assert.Empty(i.getAllAttackReports().Items);
    }

    /// <summary>
    /// Text keys are joined from a stem and a suffix. These lists are written by hand, so a new
    /// kind is covered only once its stem is added here.
    /// </summary>
    [Fact]
    public void EveryOutcomeAndKindOfMailHasItsTexts()
    {
        string[] battles =
        [
            "NormalAtk",
            "CampaignAtk",
            "BroWarAtk",
            "ArenaAtk",
            "NormalDefense",
            "BroWarDefense",
            "ArenaDefense",
        ];
        string[] mail =
        [
            "MsgAcceptInvitation",
            "MsgInvitePlayer",
            "MsgPromoteToOfficer",
            "MsgPromoteToLeader",
            "MsgBroJoined",
            "MsgSoloMission",
            "MsgBroMission",
            "MsgCityOccupied",
            "CityRankRewards",
            "BroCityRewards",
        ];
        ContentIndex.AssertTexts(battles.SelectMany(stem => new[] { stem + "Won", stem + "Defeated" }));
        ContentIndex.AssertTexts(mail.SelectMany(stem => new[] { stem + "Title", stem + "Content" }));
    }

    static XSONObject Entries(int count, Func<int, string> text) =>
        XSONObject.ArrayOf(Enumerable.Range(0, count).Select(n => Json(text(n))));
}
