/*
 * Plays the chest rules on the new player that the base class builds. Tests add chests one after
 * another and compare the row of chests as one line of text. The daily flags last from one
 * addition to the next, so the order of the calls is what is tested.
 */
namespace Halvereth.Tests;

public class ChestTests : KingTest
{
    [Fact]
    public void EachKindComesOnceADayAndTheSpecialOneAfterTheOtherThree()
    {
        King.At("chest").SetField("unlockedSlot", 8);

        // Both specials are turned away here, the second one although campaign, share and match
        // are already held.
        Add("campaign", "special", "campaign", "share", "match", "special");
        Assert.Equal(
            ["worldWar", "special"],
            i.getChestAddConditions().Items.Select(entry => entry.Text("unlockType"))
        );
        Add("worldWar", "special", "special");

        Assert.Equal("campaign share match worldWar special", Held);
    }

    [Fact]
    public void AChestWithoutAFreeSlotCanStillBeEarnedLater()
    {
        // Vip chests are not bound to one a day: all three land.
        Add("vip", "vip", "vip", "campaign");
        King.At("chest.slotData").RemoveAt(0);
        Add("campaign");

        Assert.Equal("vip vip campaign", Held);
    }

    [Fact]
    public void ANewDayBringsTheVipChestsAndClearsTheFlags()
    {
        Add("match");
        i.incVIPPoints(i.getVIPPointsToLevel(2));
        Add("match");
        Assert.Equal("match", Held);

        d.serverTime += DefaultRecords.LongDay;
        i.checkChestSlotUnlock();
        Add("match");
        Assert.Equal("match vip match", Held);
    }

    /// <summary>
    /// Ten seconds at five clicks ask for 50 rewards. One round of each sort gives 20, so 30
    /// resources fill up; four and two rounds give 60, and all stay.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, 30)]
    [InlineData(4, 2, 60, 0)]
    public void TheSpecialChestIsPaddedWithResourcesAndNeverCut(
        int kingRounds,
        int itemRounds,
        int total,
        int resources
    )
    {
        Given(
            "gameSettings.dailyChestControl.specialChest",
            $"{{'lastSeconds':10,'maxClickPerSecond':5,'maxKingAdvantageRound':{kingRounds},'maxItemRound':{itemRounds}}}"
        );

        XSONObject rewards = i.generateSpecialChestRewards();

        Assert.Equal(total, rewards.Count);
        Assert.Equal(resources, rewards.Items.Count(reward => !reward.HasField("slotID") && !reward.HasField("index")));
    }

    string Held =>
        string.Join(' ', King.At("chest.slotData").Items.Select(chest => chest.Text("type").Replace("Chest", "")));

    void Add(params string[] kinds) => Array.ForEach(kinds, kind => i.addChest(kind + "Chest"));
}
