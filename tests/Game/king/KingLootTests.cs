/*
 * Follows loot from the draw to the player's stacks and counters: what a reward is worth, how a
 * value is split into stacks, and how the counters push later loot down. Tests start from a new
 * player with seeded random numbers, so exact amounts can be expected. Reading a ratio can itself
 * reset the day's counters, which makes the order of calls matter.
 */
namespace Halvereth.Tests;

public class KingLootTests : KingTest
{
    /// <summary>
    /// Item counters go by worth, five times more for each quality step: two Blue count 2 x 25, two
    /// Orange 2 x 625. Pearls, obsidian and sceptres count by the piece.
    /// </summary>
    [Theory]
    [InlineData("policyItem", "wood", "Blue", "policyItems.woodBlue", "policy.dailyLoot", 50)]
    [InlineData("equipmentItem", "iron", "Orange", "equipmentItems.ironOrange", "equipment.dailyLoot", 1250)]
    [InlineData("pearl", "pearl", "", "policyItems.pearl", "policy.dailyPearlLoot", 2)]
    [InlineData("obsidian", "obsidian", "", "equipmentItems.obsidian", "equipment.dailyObsidianLoot", 2)]
    [InlineData("sceptre", "sceptre", "Green", "sceptreGreen", "dailySceptreGreenLoot", 2)]
    [InlineData("sceptre", "sceptre", "Green", "sceptreGreen", "totalSceptreGreenLoot", 2)]
    public void ARewardFillsItsStackAndItsCounter(
        string type,
        string id,
        string quality,
        string stack,
        string counter,
        int counted
    )
    {
        i.claimRewardInXSON(DataEngine.stackReward(type, id, quality, 2), false);

        Assert.Equal((2, counted), (King.Int(stack), King.Int(counter)));
    }

    [Fact]
    public void APlayerWithoutABarrackGetsScrolls() =>
        Assert.All(i.getScrollItems().Items, reward => Assert.True(d.scrolls.HasField(reward.Text("index"))));

    [Fact]
    public void AResourceRewardIsWorthTheSameInEveryResource()
    {
        var drawn = Enumerable.Range(0, 60).Select(_ => i.getRewardResource(1000));

        Assert.Equal(
            ["civilizationRes 100", "material 1000", "money 1000", "timeSand 303"],
            drawn.Select(reward => $"{reward.Text("type")} {reward.Num("amount")}").Distinct().Order()
        );
        Assert.Equal(1, i.getRewardGem(0).Num("amount"));
        Assert.Equal(94, Enumerable.Range(0, 2000).Max(_ => i.getRewardGem(100_000).Num("amount")));
    }

    /// <summary>
    /// The weights 30, 15, 5 and 1 are worth 30 + 75 + 125 + 125 = 355, so a value of 400 scales
    /// them by about 1.13 to 34, 17, 6 and 1. With five slots the 34 White split into 17 and 17;
    /// with two slots only the best qualities stay.
    /// </summary>
    [Theory]
    [InlineData(400, new[] { 30, 15, 5, 1, 0 }, 5, "17 White, 17 White, 17 Green, 6 Blue, 1 Purple")]
    [InlineData(400, new[] { 30, 15, 5, 1, 0 }, 2, "1 Purple, 6 Blue")]
    [InlineData(0, new[] { 30, 15, 5, 1, 0 }, 5, "1 White, 1 White, 1 White, 1 White, 1 White")]
    public void AValueIsSpreadOverTheDrawnQualities(int value, int[] drawn, int slots, string expected)
    {
        var stacks = DataEngine.splitLootIntoStacks(DataEngine.spreadLootValue(value, drawn), slots);

        Assert.Equal(expected, string.Join(", ", stacks.Select(stack => $"{stack.Count} {stack.Quality}")));
    }

    /// <summary>
    /// All three limits add up to 100, and the ratio falls by 0.01 for each piece beyond. At 193 it
    /// is 0.07: items stop at 0.1, pearls still follow, sceptres are already at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 1, 1)]
    [InlineData(150, 0.5, 0.5, 0.5)]
    [InlineData(193, 0.1, 0.07, 0)]
    [InlineData(196, 0.1, 0, 0)]
    public void LootDwindlesPastTheDailyLimit(int looted, float items, float pearls, float sceptres)
    {
        Given(
            "gameSettings.policyConfig",
            "{'dailyLootControl':{'th1':100},'PearlDailyLootControl':{'th1':60,'v1':40}}"
        );
        Given("gameSettings.sceptreDailyControl", "{'th1':{'White':60},'v1':{'White':40}}");
        // The results are dropped. The day's reset has to be over before the counters are set
        // below, or it would wipe them.
        i.getKingAdvantageItem("star1", false, false);
        i.getKingAdvantageAttachItemReduceRatio("policy");
        Given("playerInfo.king.policy", $"{{'dailyLoot':{looted},'dailyPearlLoot':{looted}}}");
        King.SetField("dailySceptreWhiteLoot", looted);

        Assert.Equal(items, i.getKingAdvantageReduceRatio("policy"), 0.001);
        Assert.Equal(pearls, i.getKingAdvantageAttachItemReduceRatio("policy"), 0.001);
        Assert.Equal(sceptres, i.getKingAdvantageSceptreReduceRatio("White"), 0.001);
    }

    [Fact]
    public void ANewDayZeroesAllFiveSceptreCountersButNotTheLifetimeLimit()
    {
        foreach (string quality in Qualities.All)
            King.SetField($"dailySceptre{quality}Loot", 999);
        King.SetField("totalSceptreWhiteLoot", d.gameSettings.Num("sceptreTotalMax.White"));

        // The daily counters are zeroed by this very call, so the 0 comes from the lifetime limit.
        Assert.Equal(0, i.getKingAdvantageSceptreReduceRatio("White"));
        Assert.All(Qualities.All, quality => Assert.Equal(0, King.Num($"dailySceptre{quality}Loot")));
    }

    [Fact]
    public void EveryPalaceAndVipLevelDrawsTenRewardsThatCanBeApplied()
    {
        // One player climbs through the levels, and the loot claimed on the way stays with him.
        for (int level = 1; level <= DataEngine.TopVIPLevel; level++)
        {
            d.buildings.SetField("palaceLv", level);
            i.incVIPPoints(i.getVIPPointsToLevel(level));
            Assert.Equal(level, i.getVIPLevel());
            foreach (string star in (string[])["", "star2", "star3", "star4", "star5"])
            {
                XSONObject loot = i.getKingAdvantageItem(star, false, false);
                Assert.Equal(10, loot.Count);
                i.claimRewardInXSONArray(loot, false);
            }
        }
    }
}
