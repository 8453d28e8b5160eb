/*
 * Covers the king's advantages: placing them in slots, describing them, pricing and running their
 * upgrades, and exchanging the stacks they consume. Tests write levels and stock below
 * playerInfo.king, call the rule and read back either that record or the buffs derived from it.
 * Main upgrades are tested for refusal, attached ones through their countdown, which a check
 * method settles once serverTime has moved on.
 */
namespace Halvereth.Tests;

public class AdvantageTests : KingTest
{
    [Fact]
    public void AnAdvantageStandsInOneSlotAndCountsOnlyThere()
    {
        Given("playerInfo.king.policy.cnCiv", "{'mainLv':10}");
        Given("playerInfo.king.policy.egyptCiv", "{'mainLv':25,'attachLv':5,'attachBuffType':'moneyBuff'}");
        i.changeSlotData("policy", 0, "cnCiv");
        i.changeSlotData("policy", 2, "cnCiv");
        i.changeSlotData("policy", 3, "egyptCiv");
        // Placing cnCiv again moves it and empties slot 0. Slot 3 lies past the three slots, so
        // that call leaves nothing behind.
        Assert.Equal(["", "", "cnCiv"], King.At("policy.slotData").Items.Select(slot => slot.str));
        Assert.Equal(10, d.playerInfo.Num("policyBuff.moneyBuff"));

        i.changeSlotData("policy", 0, "egyptCiv");
        // cnCiv still counts its 10 from slot 2, and egyptCiv adds 6 once it stands in a valid
        // slot.
        Assert.Equal(16, d.playerInfo.Num("policyBuff.moneyBuff"));
    }

    [Theory]
    [InlineData("moneyBuff", "{0} : 8% {1} {2}<color=#005C00> + 1%</color>")]
    [InlineData("", "{0} : <color=#A12727>{3}</color>")]
    public void TheAttachedLineNamesItsShareOfTheMainAttributeOrThatItIsLocked(string buffType, string line)
    {
        Given("playerInfo.king.policy.cnCiv", $"{{'mainLv':10,'attachLv':1,'attachBuffType':'{buffType}'}}");
        string[] texts = ["AttachAttr", "MainAttr", "moneyBuffName", "AttrLocked"];
        // Both templates receive all four texts; string.Format ignores those a template does not
        // mention, so the locked line uses only the first and last.
        Assert.Equal(
            string.Format(line, texts.Select(LngManager.getText).ToArray<object>()),
            i.u.getKingAdvantageAttachAttrDesc("policy", "cnCiv")
        );
    }

    [Theory]
    [InlineData("woodBlue", "wood", "Blue")]
    [InlineData("pearl", "pearl", "")]
    [InlineData("ironGoldGreen", "iron", "Green")]
    [InlineData("clothWhiteOrange", "cloth", "Orange")]
    public void AStackKeyLosesEveryQualityNameAndKeepsTheLastOfTheLadder(string key, string prefix, string quality)
    {
        // Quality names are stripped wherever they occur: ironGoldGreen loses Gold and Green to
        // leave iron, but reports Green. A key without any, such as pearl, gives an empty quality.
        var stack = KingStack.extractKeys("policy", key);
        Assert.Equal((prefix, quality, key), (stack.itemPrefix, stack.itemQuality, stack.itemFullKey));
    }

    [Fact]
    public void OnlyWhatIsMissingIsPricedAndEachPartCostsAGemAtLeast()
    {
        Given("gameSettings.policyConfig.mainAttrLv.lv2", "{'needSceptreNumber':73,'needItemNumber':5}");
        Given("gameSettings.shopControl.gemAddon", "{'sceptreWhite':20,'kingItemWhite':10}");
        Given("playerInfo.king.policyItems", "{'woodWhite':5,'cottonWhite':2,'stoneWhite':9}");
        King.SetField("sceptreWhite", 3);

        XSONObject purchase = i.getKingAdvantageMainAttrUpgradeGemInfo("policy", "cnCiv");

        // Wood and stone are covered by stock and get no entry; only the 73 - 3 sceptres and 5 - 2
        // cotton are listed.
        Assert.Equal(["sceptre", "sceptreWhite", "item2ID", "cottonWhite", "price"], purchase.keys.Skip(5));
        // The addons act per hundred: 70 × 20 / 100 = 14 gems for sceptres, while 3 × 10 / 100 is
        // below one and is raised to 1, giving 15.
        Assert.Equal((70, 3, 15), (purchase.Int("sceptreWhite"), purchase.Int("cottonWhite"), purchase.Int("price")));
    }

    [Theory]
    [InlineData("buildings", "{'palaceLv':0}")]
    [InlineData("playerInfo.king", "{'sceptreWhite':0}")]
    [InlineData("playerInfo.king.policyItems", "{'stoneWhite':3}")]
    [InlineData("playerInfo.king.policy", "{'attachUpgrading':true}")]
    [InlineData("playerInfo.king.policy.cnCiv", "{'mainLv':25}")]
    public void OneUnmetRequirementRefusesAnUpgradeAndTakesNothing(string path, string members)
    {
        Given("buildings", "{'palaceLv':1}");
        Given("playerInfo.king", "{'sceptreWhite':1}");
        Given("playerInfo.king.policyItems", "{'woodWhite':4,'cottonWhite':4,'stoneWhite':4}");
        // Proves that the baseline qualifies, so the single change that follows must be what
        // causes the refusal.
        Assert.True(i.upgradeKingAdvantageMainAttrCheck("policy", "cnCiv"));
        Given(path, members);
        string before = King.ToString();

        // Called without asking the check first, so the upgrade itself has to enforce the
        // requirements.
        i.upgradeKingAdvantageMainAttr("policy", "cnCiv");

        Assert.Equal(before, King.ToString());
    }

    [Fact]
    public void AFinishedAttachedUpgradeActsAtOnce()
    {
        Given("playerInfo.king.equipment.holySword", "{'mainLv':25,'attachBuffType':'navyHP'}");
        Given("playerInfo.king.equipmentItems", "{'obsidian':100}");
        i.changeSlotData("equipment", 0, "holySword");
        i.upgradeKingAdvantageAttachAttr("equipment", "holySword");
        // A check before the countdown ends must leave the buff at 4.
        i.checkKingAdvantageAttachAttrUpgradeProcess("equipment");
        Assert.Equal(4, i.bm.kingEquipmentBuff?.Num("navyHP"));

        d.serverTime += i.getKingAdvantageItemAttachAttrUpgradeCountdown("equipment");
        i.checkKingAdvantageAttachAttrUpgradeProcess("equipment");
        // The sword is not placed again, so settling the upgrade must also refresh the buff of an
        // occupied slot.
        Assert.Equal(6, i.bm.kingEquipmentBuff?.Num("navyHP"));
    }

    [Theory]
    [InlineData("policy", "wood", 10, "Orange", 1, 1)]
    [InlineData("policy", "wood", 10, "White", 0, 90)]
    [InlineData("policy", "wood", 8, "Orange", 10, 0)]
    [InlineData("policy", "wood", -4, "White", 10, 0)]
    [InlineData("sceptre", "sceptre", 10, "Purple", 2, 2)]
    [InlineData("sceptre", "sceptre", 10, "Green", 0, 20)]
    public void TenBlueAreExchangedInWholePieces(
        string type,
        string id,
        int offered,
        string target,
        int left,
        int gained
    )
    {
        XSONObject stacks = i.getKingStacks(type);
        stacks.SetField(id + "Blue", 10);

        i.exchangeItem(type, id, "Blue", offered, target, 999);

        // Two quality steps of wood trade at 9 to 1: ten Blue give one Orange and leave 1, or all
        // become 90 White. Sceptres trade at 4 to 1 up to Purple and 1 to 2 down to Green. An
        // offer too small for one piece, or a negative one, takes nothing.
        Assert.Equal((left, gained), (stacks.Int(id + "Blue"), stacks.Int(id + target)));
    }
}
