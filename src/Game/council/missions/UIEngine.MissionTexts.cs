/*
 * Gives mission cards their title, description, reward figures, icons and countdown. Each method
 * takes a policy index, reads the engine and formats the result, changing nothing;
 * `CtlMissionItem` calls them on its timers.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// A mission in words and pictures, by the number of its policy.
public sealed partial class UIEngine
{
    public string getMissionPoints(int index) => getNumberText(i.getMissionPoints(index));

    public string? getMissionPhase1RewardIcon(int index) => getMissionRewardIcon(i.getMissionRewardType(index, 1));

    public string? getMissionPhase2RewardIcon(int index) => getMissionRewardIcon(i.getMissionRewardType(index, 2));

    public string? getMissionPhase3RewardIcon(int index) => getMissionRewardIcon(i.getMissionRewardType(index, 3));

    /// <summary>
    /// Goes through the same table that pays the reward, so the icon matches the payout; an unknown
    /// type has no icon.
    /// </summary>
    public string? getMissionRewardIcon(int rewardType) =>
        MissionReward.Of(rewardType) is { } reward ? getResourceIcon(reward.Resource) : null;

    public string getMissionPhase1RewardNr(int index) => getNumberText(i.getMissionPhase1RewardNr(index));

    public string getMissionPhase2RewardNr(int index) => getNumberText(i.getMissionPhase2RewardNr(index));

    public string getMissionPhase3RewardNr(int index) => getNumberText(i.getMissionPhase3RewardNr(index));

    public string getMissionTitle(int index)
    {
        // Tier 0 shows the bare name. Tiers 1 to 4 have their own word, and anything else, such as
        // 7, reads as legend.
        string? tier = i.getCouncilPolicyFuncNum(index) switch
        {
            0 => null,
            1 => "MissionBronze",
            2 => "MissionSilver",
            3 => "MissionGold",
            4 => "MissionDiamond",
            _ => "MissionLegend",
        };
        string name = MissionKind.Of(index) is { } mission ? getText(mission.Name) : "";
        return tier == null ? name : getRedText(getText(tier)) + name;
    }

    public string? getMissionDesc(int index) =>
        index switch
        {
            Policies.PlayerMission => getText("SoloMissionDesc"),
            Policies.BrotherhoodMission or Policies.NationMission => getText("BroMissionDesc"),
            _ => null,
        };

    /// <summary>
    /// End time minus server time, so it goes below zero after the mission ends.
    /// </summary>
    public string getMissionCountdown(int index) => getCountdownText(i.getCouncilPolicyEndTime(index) - i.d.serverTime);
}
