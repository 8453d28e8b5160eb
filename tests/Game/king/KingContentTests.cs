/*
 * Holds the game settings, texts and pictures to what the king rules and screens ask of them. Ids
 * are collected from the rules and settings at run time, so a new advantage, chest or item is
 * checked without a change here. The player from the base class supplies the stacks and records.
 */
namespace Halvereth.Tests;

public class KingContentTests : KingTest
{
    [Fact]
    public void EverythingHasItsNameAndPicture()
    {
        string[] advantages = [.. KingSide.Both.SelectMany(side => i.getKingAdvantageIDs(side.Name))];
        string[] chests = [.. d.gameSettings.At("dailyChestControl").keys.Where(key => key.EndsWith("Chest"))];
        // Names and pictures go by the item prefix, not by the whole stack key. Sceptre stacks lie
        // outside both sides, so their id is added here.
        string[] items =
        [
            DataEngine.Sceptre,
            .. from side in KingSide.Both
            from key in i.getKingStacks(side.Name).keys
            select KingStack.extractKeys(side.Name, key).itemPrefix,
        ];
        string[] named = [.. advantages, .. chests, .. items, .. KingSide.Both.SelectMany(side => side.BuffTypes)];

        ContentIndex.AssertTexts([
            .. named.Select(id => id + "Name"),
            .. Qualities.All.Select(quality => "Quality" + quality),
        ]);
        ContentIndex.AssertSprites([.. advantages, .. chests, .. items.Select(id => id + "K"), "arenaCoin"]);
    }

    [Theory]
    [InlineData("policy")]
    [InlineData("equipment")]
    public void AdvantagesNameRecordsBuffsAndThreeDifferentMaterials(string type)
    {
        Assert.Equal(
            KingSide.Of(type).BuffTypes.Order(),
            d.gameSettings.At(type + "Config.buffTypes").Items.Select(buff => buff.str).Order()
        );
        foreach (string id in i.getKingAdvantageIDs(type))
        {
            Assert.True(King.At(type).HasField(id));
            Assert.Contains(i.getKingAdvantageMainBuffTypeByID(type, id), KingSide.Of(type).BuffTypes);
            var materials = DataEngine.MainAttrMaterials.Select(n => i.getKingAdvantageMainAttrNeedItemID(type, id, n));
            // Distinct comes first, so a material used for two attributes counts once and the test
            // fails.
            Assert.Equal(3, materials.Distinct().Count(item => i.getKingStacks(type).HasField(item + "White")));
        }
    }

    [Theory]
    [InlineData("policyConfig", CtlKingAdvantageUI.SlotPositions - 2)]
    [InlineData("equipmentConfig", CtlKingAdvantageUI.SlotPositions - 2)]
    [InlineData("dailyChestControl", CtlKingChestUI.SlotPositions)]
    public void SlotGrantsRiseOneAtATimeAndFitTheScreen(string table, int positions)
    {
        XSONObject grants = d.gameSettings.At(table + ".slotUnlockCondition");
        // Levels 2 to 10 are each set against the level below: a grant may stay or rise by one,
        // but not fall or jump.
        foreach (string prefix in (string[])["th", "v"])
            Assert.All(
                Enumerable.Range(2, 9),
                lv => Assert.InRange(grants.Num(prefix + lv) - grants.Num(prefix + (lv - 1)), 0, 1)
            );
        Assert.Equal(positions, grants.Num("th10") + grants.Num("v10"));
    }

    [Fact]
    public void ExchangeMintsNoSceptresAndPoliciesMakeNothingFree()
    {
        Assert.True(d.gameSettings.Num("sceptreUpRatio") >= d.gameSettings.Num("sceptreDownRatio"));

        Given("playerInfo.king.policy.cnCiv", "{'mainLv':25,'attachLv':5}");
        // The attached effect is counted once for every position on the screen, and even then the
        // sum may not pass 99.
        int attached = CtlKingAdvantageUI.SlotPositions * i.getKingAdvantageAttachAttrEffectByID("policy", "cnCiv");
        Assert.InRange(i.getKingAdvantageMainBuffNumberByID("policy", "cnCiv") + attached, 1, 99);
    }
}
