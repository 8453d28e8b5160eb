namespace Halvereth.Tests;

public class KingSlotTests : KingTest
{
    [Theory]
    [InlineData("Blue", 3, "Blue")]
    [InlineData("Orange", 5, "Orange")]
    [InlineData("green", 1, "White")]
    [InlineData("", 1, "White")]
    [InlineData("Gold", 1, "White")]
    public void AQualityNameCountsOnlyWhenItIsExact(string name, int number, string named)
    {
        Assert.Equal(number, DataEngine.qualityStrToInt(name));
        Assert.Equal(named, DataEngine.qualityIntToStr(number));
    }

    [Fact]
    public void NumbersOffTheScaleAreWhiteAndUnknownNamesHaveNoLook()
    {
        Assert.All([0, 6, -1], number => Assert.Equal("White", DataEngine.qualityIntToStr(number)));
        Assert.Equal(new Color(0.61f, 0, 1, 1), i.u.getQualityColor("Purple"));
        Assert.Equal("<color=#9b00ffff>x</color>", i.u.getQualityText("Purple", "x"));
        Assert.Equal(new Color(0, 0, 0, 0), i.u.getQualityColor("Gold"));
        Assert.Equal("", i.u.getQualityText("Gold", "x"));
    }

    [Fact]
    public void TheSlotCountAddsBoughtPalaceAndVipSlotsAndNeverShortensTheRow()
    {
        Given("gameSettings.policyConfig.slotUnlockCondition", "{'th1':2,'v1':1}");
        Given("buildings", "{'palaceLv':0}");
        Given("playerInfo.king.policy", "{'gemBoughtSlot':1,'slotData':['cnCiv','','']}");

        i.checkKingSlotUnlock();
        Assert.Equal(4, i.getKingUnlockedSlotCount("policy"));
        Assert.Equal(["cnCiv", "", "", ""], Slots("policy"));

        Given("playerInfo.king.policy", "{'gemBoughtSlot':0,'slotData':['','','','','','usCiv']}");
        i.checkKingSlotUnlock();
        Assert.Equal(3, i.getKingUnlockedSlotCount("policy"));
        Assert.Equal(["", "", "", "", "", "usCiv"], Slots("policy"));
    }

    [Fact]
    public void EachLevelAheadWhereAGrantChangesIsOneConditionThenTenSlotsAreForSale()
    {
        string grants = string.Join(
            ",",
            Enumerable
                .Range(1, 10)
                .Select(lv => $"'th{lv}':{lv switch { < 5 => 1, < 10 => 3, _ => 2 }},'v{lv}':{(lv < 4 ? 1 : 2)}")
        );
        Given("gameSettings.policyConfig.slotUnlockCondition", "{" + grants + "}");
        Given("buildings", "{'palaceLv':3}");

        var conditions = i.getUnlockConditions("policy").Items.Select(condition => condition.ToString()).ToList();

        string gem = Json($"{{'unlockType':'gem','price':{d.gameSettings.Num("policySlotPrice")}}}").ToString();
        Assert.Equal(
            [
                Json("{'unlockType':'palaceLv','palaceLv':5}").ToString(),
                Json("{'unlockType':'palaceLv','palaceLv':10}").ToString(),
                Json("{'unlockType':'vipLv','vipLv':4}").ToString(),
                .. Enumerable.Repeat(gem, 10),
            ],
            conditions
        );
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ASlotOutsideTheRowIsLoggedAndLeftAlone(int slotIndex)
    {
        string before = King.ToString();

        i.changeSlotData("policy", slotIndex, "cnCiv");
        Assert.Equal("", i.getSlotID("policy", slotIndex));

        Assert.Equal(before, King.ToString());
        Assert.Contains($"changeSlotData slotIndex 越界 {slotIndex} slotType policy", log.Texts);
        Assert.Contains($"getSlotID slotIndex 越界 {slotIndex} slotType policy", log.Texts);
    }

    string[] Slots(string type) => [.. King.At(type + ".slotData").Items.Select(slot => slot.str)];
}
