/*
 * Works through robbery limits, training costs, exchanges, rewards and council missions by
 * hand-checked numbers. The tests set up only the fields a rule reads, run one or more engine
 * calls in order and compare the records. Several steps build on the one before, such as a cost
 * sheet that is first filled and then handed to train. Halves round to the even number in the
 * money and reward cases.
 */
namespace Halvereth.Tests;

public sealed class WorkedExamples4Tests : KingTest
{
    public WorkedExamples4Tests() => i.allowLocalSync = false;

    // 9.123
    [Fact]
    public void Ex_GameControl()
    {
        var gc = new GameControl { i = i };
        Given("buildings", "{'palaceLv':5}");
        Given("gameSettings", "{'resControl':{'resetUntil':0,'th5':3000},'resRobPercent':{'th5':30},'civRobPercent':{'th5':12},'thReduce':{'0':1,'1':2,'2':3,'3':4,'4':5}}");
        // resetUntil is 0 and so lies in the past; the check starts a new day, 86,400,000 ms long,
        // before the loot is added.
        gc.checkReset();
        gc.increaseMoney(4000);
        Assert.Equal(66, d.gameSettings.Num("resControl.moneyReduction"));
        Assert.Equal(Now + 86_400_000, d.gameSettings.Num("resControl.resetUntil"));
        // The gap between the own palace level 5 and the given level picks the thReduce factor.
        // Level 9 is higher and uses the first, 30% * 1; level 4 is one lower, 30% * 2; level -20
        // is held at the last entry, 12% * 5 = 60%.
        Assert.Equal(0.3f, gc.getResRobPercent(9), 1e-6);
        Assert.Equal(0.6f, gc.getResRobPercent(4), 1e-6);
        Assert.Equal(0.6f, gc.getCivRobPercent(-20), 1e-6);
        // Money is just under half of its cap and material exactly at half, and that is enough.
        Given("playerInfo", "{'money':{'curPoints':49,'maxPoints':100},'material':{'curPoints':1,'maxPoints':2}}");
        Assert.True(gc.isHighResourcePlayer());
    }

    // 8.103
    [Fact]
    public void Ex_TrainCost()
    {
        i.bm.kingPolicyBuff = Json("{'trainMoneyBuff':10,'trainTSBuff':0}");
        Given("units.lightInfantry", "{'price':5,'trainTime':3}");
        Given("units.heavyInfantry", "{'price':15,'trainTime':7}");
        Given("playerInfo", "{'money':{'curPoints':18,'maxPoints':100},'timeSand':{'curPoints':0,'maxPoints':100}}");
        var order = Json("{'lightInfantryAmount':1,'heavyInfantryAmount':1,'cavalryAmount':0,'longRangeAmount':0,'airForceAmount':0,'navyAmount':0}");
        var sheet = XSONObject.obj;
        // A 10 percent discount makes 4.5 and 13.5, rounded to 4 and 14. Each type is rounded
        // before the sum, and the 18 held just cover it.
        i.getTrainCost(order, sheet);
        Assert.Equal((4L, 14L, 18L), (sheet.Num("lightInfantryResourceCost"), sheet.Num("heavyInfantryResourceCost"), sheet.Num("totalResourceCost")));
        Assert.True(sheet.Flag("resourceCheck"));
        Assert.Equal(10, sheet.Num("totalTimeSandCost"));
        Assert.False(sheet.Flag("timeSandCheck"));
        // The money suffices, but the 10 time sand needed are not there; one failed check on the
        // sheet is enough for train to refuse.
        Assert.False(i.train(sheet));
    }

    // 14.108
    [Fact]
    public void Ex_Exchange()
    {
        // Five Green break down into two White each, or go up into one Blue. The source quality
        // itself gets no entry.
        var estimate = i.getExchangeEstimate("sceptre", "sceptre", "Green", 5);
        Assert.Equal((10, 1, 0, 0), (estimate.Int("White"), estimate.Int("Blue"), estimate.Int("Purple"), estimate.Int("Orange")));
        Assert.False(estimate.HasField("Green"));
        var stacks = i.getKingStacks("sceptre");
        stacks.SetField("sceptreGreen", 5);
        stacks.SetField("sceptreBlue", 0);
        i.exchangeItem("sceptre", "sceptre", "Green", 5, "Blue", 1);
        // One Blue takes four Green, so the fifth stays in the stack.
        Assert.Equal((1, 1), (stacks.Int("sceptreGreen"), stacks.Int("sceptreBlue")));
        // Policy items use another ladder: it starts at Grey, has no White, and ten Grey make
        // three Green.
        var grey = i.getExchangeEstimate("policy", "wood", "Grey", 10);
        Assert.Equal(3, grey.Int("Green"));
        Assert.False(grey.HasField("White"));
    }

    // 14.102
    [Fact]
    public void Ex_Rewards()
    {
        var king = King;
        long loot = king.Num("policy.dailyLoot");
        long stack = king.Num("policyItems.woodPurple");
        i.claimRewardInXSON(Json("{'type':'policyItem','slotID':'wood','slotQuality':'Purple','slotCount':2}"), false);
        // Two purple policy items also raise the daily loot by 125 each.
        Assert.Equal((stack + 2, loot + 250), (king.Num("policyItems.woodPurple"), king.Num("policy.dailyLoot")));
        long sceptre = king.Num("sceptreOrange");
        i.claimRewardInXSON(Json("{'type':'sceptre','slotID':'sceptre','slotQuality':'Orange','slotCount':3}"), false);
        Assert.Equal(sceptre + 3, king.Num("sceptreOrange"));
        Assert.Equal(3, king.Num("totalSceptreOrangeLoot") - 0 >= 3 ? 3 : -1);
        long coins = d.playerInfo.Num("arena.arenaCoin");
        // A negative amount is accepted, but the balance stops at 0.
        i.claimRewardInXSON(Json("{'type':'arenaCoin','amount':-5000000}"), false);
        Assert.Equal(0, d.playerInfo.Num("arena.arenaCoin"));
        i.claimRewardInXSON(Json("{'type':'Gem','amount':5}"), false);
        // Replace turns the single quotes into double ones, because the error names the unknown
        // type in double quotes.
        Assert.Contains(log.Lines, l => l.Level == ConsoleLevel.Error && l.Text.Contains("'Gem'".Replace('\'', '"')));
    }

    // 17.105
    [Theory]
    [InlineData(0, 0, 9, 9)]
    [InlineData(2, 200, 9, 14)] // 13.5 -> 14
    [InlineData(4, 600, 9, 22)] // 22.5 -> 22
    [InlineData(-1, 700, 9, 0)]
    [InlineData(7, -5, 11, 33)]
    public void Ex_MissionStages(int tier, int points, int reward, int paid)
    {
        // The third stage holds the reward under test, and funcNum scales it: by 1 at 0, 1.5 at 2,
        // 2.5 at 4 and 3 at 7. At -1 nothing is paid.
        Given("gameSettings.missionControl.policy4", "{'s1':{'neededPoints':100,'rewardNumber':1,'rewardType':1},'s2':{'neededPoints':300,'rewardNumber':1,'rewardType':1},'s3':{'neededPoints':600,'rewardNumber':" + reward + ",'rewardType':1}}");
        Given("missions.policy4", $"{{'funcNum':{tier},'curPoints':{points},'s1Claimed':false,'s2Claimed':false,'s3Claimed':false}}");
        Assert.Equal(paid, i.getMissionPhase3RewardNr(4));
        // A full stage adds 0.333 of the bar. 200 points fill the first stage and half of the way
        // from 100 to 300, so 0.333 + 0.1665 = 0.4995.
        float expected = points switch { 200 => 0.4995f, 0 => 0f, _ => 1f };
        Assert.Equal(expected, i.getMissionProcess(4), 1e-5);
    }

    [Fact]
    public void Ex_MissionDonate()
    {
        Given("gameSettings.missionControl.donate", "{'money':100,'material':100,'timeSand':150,'civilizationRes':7}");
        Given("councils.current.policies.policy4", $"{{'status':1,'funcEnd':{Now}}}");
        Given("councils.current.policies.policy8", $"{{'status':1,'funcEnd':{Now - 1}}}");
        Given("councils.current.policies.policy14", $"{{'status':2,'funcEnd':{Now}}}");
        Given("missions.policy4", "{'curPoints':10}");
        Given("missions.policy8", "{'curPoints':10}");
        // Only whole portions count, for each resource by itself: money 2, material 0, time sand 2
        // and civilizationRes 0, which makes 4 points.
        i.miss.donate(Json("{'money':250,'material':99,'timeSand':300,'civilizationRes':6}"));
        // policy4 ends exactly at the clock and still gains; policy8 ended a millisecond earlier
        // and keeps its 10.
        Assert.Equal((14L, 10L), (d.missions.Num("policy4.curPoints"), d.missions.Num("policy8.curPoints")));
        Assert.True(i.r.isQueued("uploadMissionPoints"));
    }
}
