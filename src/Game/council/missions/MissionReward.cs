/*
 * Maps a reward type number to its resource, analytics category and payment, so that the reward
 * icon and the payout draw on one table.
 */
namespace Halvereth.Game;

/// <summary>What a stage's <c>rewardType</c> pays, and under which category analytics hear of it.</summary>
public sealed record MissionReward(string Resource, string Category, Action<DataEngine, long> Pay)
{
    /// <summary>
    /// `Pay` receives the engine as an argument, which lets one static table serve any engine.
    /// </summary>
    static readonly Dictionary<int, MissionReward> ByType = new()
    {
        [1] = new("gem", "GemFromMission", (i, count) => i.incGem(count)),
        [2] = new("material", "MissionRewardMaterial", (i, count) => i.incMaterial(count)),
        [3] = new("money", "MissionRewardMoney", (i, count) => i.incMoney(count)),
        [5] = new("civilizationRes", "MissionRewardCivRes", (i, count) => i.incCivilizationRes(count)),
        [6] = new("timeSand", "MissionRewardTimeSand", (i, count) => i.incTimeSand(count)),
    };

    /// <summary>
    /// Null for a number without an entry, such as 4; callers must handle that.
    /// </summary>
    public static MissionReward? Of(int rewardType) => ByType.GetValueOrDefault(rewardType);
}
