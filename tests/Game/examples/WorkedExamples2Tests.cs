/*
 * Works through council, chest, deployment and offline-income rules with small numbers that can be
 * checked by hand. The tests place values in the player, council or settings records with Given,
 * which keeps the fields it does not name, and then ask the engine. Rounding and the exact end of
 * a time window are the main points, so several inputs sit right on such a limit.
 */
namespace Halvereth.Tests;

public sealed class WorkedExamples2Tests : KingTest
{
    public WorkedExamples2Tests() => i.allowLocalSync = false;

    // 17.101
    [Theory]
    [InlineData(0, 10)]
    [InlineData(49, 0)]
    [InlineData(1_050, 10)]
    [InlineData(1_150, 12)]
    [InlineData(2_000_049, 20_000)]
    public void Ex_RespectPrice(long max, int price)
    {
        Given("playerInfo.money", $"{{'maxPoints':{max}}}");
        Assert.Equal(price, i.getCouncilRespectPrice());
    }

    [Fact]
    public void Ex_CouncilBuffAndWindow()
    {
        Given("interact", "{'ubid':'b2'}");
        Given("councils.current", "{'brotherhoods':[{'ubid':'b1','buff':5000},{'ubid':'b2','buff':1999}]}");
        // The buff is taken from the entry with the player's own ubid. 1999 is cut to 19 whole
        // percent, not rounded to 20.
        Assert.Equal(0.19f, i.getCouncilWWBuff(), 1e-6);
        Assert.False(i.isCouncilPresident());
        // Start and end both equal the clock, and the policy still runs; one millisecond later it
        // is over.
        Given("councils.current.policies.policy3", $"{{'status':1,'funcNum':1,'funcStart':{Now},'funcEnd':{Now}}}");
        Assert.True(i.getCouncilMissionStatus(3));
        d.serverTime++;
        Assert.False(i.getCouncilMissionStatus(3));
        Given("councils.current.policies.policy2", "{'status':1,'requireType':2,'requireNum':40}");
        Given("councils.current.policies.policy3", "{'status':0,'requireType':2,'requireNum':40}");
        Given("councils.current", "{'civPoints':40,'respect':0}");
        // The required 40 is exactly reached, which is enough. The answer also depends on policy2,
        // the one before: moving its status from 1 to 2 below turns it to false.
        Assert.True(i.getCouncilPolicyRequireCheck(3));
        Given("councils.current.policies.policy2", "{'status':2}");
        Assert.False(i.getCouncilPolicyRequireCheck(3));
    }

    // 14.104
    [Fact]
    public void Ex_ChestConditions()
    {
        Given("buildings", "{'palaceLv':2}");
        Given("gameSettings.dailyChestControl.slotUnlockCondition", "{'th1':1,'th2':1,'th3':1,'th4':2,'th5':2,'th6':3,'th7':3,'th8':3,'th9':3,'th10':4}");
        var unlocks = i.getChestSlotUnlockConditions();
        var palace = unlocks.Items.Where(u => u.Text("unlockType") == "palaceLv").Select(u => u.Num("palaceLv"));
        // A level is listed where the slot count rises above that of the level before: to 2 at
        // th4, to 3 at th6 and to 4 at th10.
        Assert.Equal([4L, 6, 10], palace);
        var chest = King.At("chest");
        foreach (var flag in new[] { "campaignChestGot", "matchChestGot", "worldWarChestGot", "shareChestGot", "specialChestGot" })
            chest.SetField(flag, false);
        chest.SetField("matchChestGot", true);
        chest.SetField("specialChestGot", true);
        // A chest already received is left out. The share chest has not been received either, but
        // it gets no entry.
        Assert.Equal(["campaign", "worldWar"], i.getChestAddConditions().Items.Select(c => c.Text("unlockType")));
    }

    // 16.104
    [Fact]
    public void Ex_DeployCost()
    {
        Given("gameSettings", "{'wwTSRatio':30}");
        // Underscores are legal in C# numbers but not in JSON, so they are removed before parsing
        // and x becomes 25.
        i.tsLocationPointer = Json("{'x':2_5,'y':4_150,'z':1}".Replace("_", ""));
        // 0.3 * 25 = 7.5 -> 8 ; 0.3 * 4150 = 1245 ; 0.3 -> 0
        Assert.Equal(8, i.getCityDeployRawTS("x"));
        Assert.Equal(1245, i.getCityDeployRawTS("y"));
        Assert.Equal(0, i.getCityDeployRawTS("z"));
        Assert.Equal("1,245 -0%", i.u.getCityDeployTS("y"));
        // A key that the pointer lacks gives -1, which stays distinct from a real cost of 0.
        Assert.Equal(-1, i.getCityDeployRawTS("w"));
    }

    // 4.106
    [Fact]
    public void Ex_OfflineIncome()
    {
        Given("gameSettings.pvpControl", "{'staminaRecMin':40}");
        // The absence is 9030.5 seconds, or 150 minutes and a half. Money and stamina count whole
        // minutes, time sand whole seconds.
        Given("playerInfo", $"{{'lastServerTime':{Now - 9_030_500},'money':{{'curPoints':0,'maxPoints':10000000,'doubleUntil':0}},'timeSand':{{'curPoints':0,'maxPoints':10000000,'doubleUntil':0}}}}");
        Given("playerInfo.pvpData", "{'currentStamina':0}");
        // Slot 3 is missing although buildingCount is 4, so the walk has to step over it. The
        // second bank has a finished harvest of 77, which is paid on top and then cleared.
        Given(
            "buildings",
            "{'buildingCount':4,'1':{'type':'Bank','lv':3,'harvestTime':0},'2':{'type':'Bank','lv':1,'harvestTime':" + (Now - 1) + ",'harvestMoney':77,'printing':true},'4':{'type':'Palace','lv':2}}"
        );
        new TimeService(i).updateOfflineIncome();
        // 150 whole minutes: (260 + 200) * 150 + 77 ; palace 7 * 9030 s; stamina 150/40 = 3
        Assert.Equal(460 * 150 + 77, d.playerInfo.Num("money.curPoints"));
        Assert.Equal(7 * 9030, d.playerInfo.Num("timeSand.curPoints"));
        Assert.Equal(3, d.playerInfo.Num("pvpData.currentStamina"));
        Assert.Equal(0, d.buildings.Num("2.harvestTime"));
        // The stamp moves up to the clock, so the same absence is not paid for again.
        Assert.Equal(Now, d.playerInfo.Num("lastServerTime"));
    }
}
