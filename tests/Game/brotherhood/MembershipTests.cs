/*
 * Checks the brotherhood queries: roles, member order, level progress and their answers once the
 * player has left. The constructor stores a brotherhood with three members but no ubid in
 * interact, so the player does not count as a member until a test sets one. Progress depends on
 * level tables inside the same record, which replaceBroData must preserve.
 */
namespace Halvereth.Tests;

public sealed class MembershipTests : RulesTest
{
    public MembershipTests()
    {
        Given("playerInfo", "{'dailyTask':{'task8':{'current':0}}}");
        Given(
            "brotherhood",
            """
            {'lv':1,'totalContribution':150,'BrotherhoodLv':{'lv1':{'totalContribution':100},'lv2':{'totalContribution':300}},
             'members':{'a':{'president':0,'officer':1,'contribution':5},'b':{'president':0,'officer':0,'contribution':9},
                        'me':{'president':1,'officer':0,'contribution':1}}}
            """
        );
    }

    [Fact]
    public void RolesNeedMembershipWhichAlsoFulfilsItsDailyTask()
    {
        Assert.False(i.isPresident());
        Assert.Equal(0, d.playerInfo.Num("dailyTask.task8.current"));
        Given("interact", "{'ubid':'b1'}");
        Assert.True(i.isPresident() && !i.isOfficer() && i.isOfficer("a") && !i.isPresident("stranger"));
        // The role queries have a side effect: the first one made as a member completes task8.
        Assert.Equal(1, d.playerInfo.Num("dailyTask.task8.current"));
        // The president comes first despite the lowest contribution; the others follow by
        // contribution, where being an officer gives no precedence.
        Assert.Equal([1, 9, 5], i.getBrotherhoodMemberList().Select(member => member.Int("contribution")));
    }

    [Fact]
    public void AReplacedRecordKeepsTheTablesAndIsSaved()
    {
        // The total of 150 lies a quarter of the way from level 1's 100 to level 2's 300.
        Assert.Equal(0.25f, i.getBrotherhoodLvProcess());
        // The signals are set up just before the replacement, so the one checked below can only
        // come from it.
        XSONObject.initWriteSignals();
        i.replaceBroData(Json("{'lv':1,'totalContribution':200,'BrotherhoodLv':{},'Barrack':{'new':1}}"));
        // The new record's BrotherhoodLv is empty, so 0.5 can only be reached with the old
        // thresholds of 100 and 300.
        Assert.Equal(0.5f, i.getBrotherhoodLvProcess());
        Assert.Equal(1, d.brotherhood.Num("Barrack.new"));
        Assert.True(XSONObject.writeSignals!["brotherhoodWritable"]);
    }

    [Fact]
    public void AfterLeavingTheQueriesGiveNeutralAnswers()
    {
        // The section turns into a plain text value without fields, which the queries have to bear
        // without throwing.
        d.replaceSection("brotherhood", XSONObject.CreateStringObject(""));
        Assert.Empty(i.getBrotherhoodMemberList());
        Assert.Equal((0, 0f, ""), (i.getBrotherhoodLv(), i.getOppBrotherhoodLvProcess(), i.getOppUBID()));
    }
}
