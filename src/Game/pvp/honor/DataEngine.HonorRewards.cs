/*
 * Opening the honour chest turns the player's last received rank into a reward band, pays that
 * band's gems along with scroll items, and moves honorNextReward one period ahead of the server
 * time. Until that time is reached the countdown stays positive and getHonorRewards returns
 * without paying. The stage numbers are direct look-ups under honorControl in the game settings.
 */
namespace Halvereth.Game;

// The chest that the honour rank earns, and the numbers of the honour stages.
public sealed partial class DataEngine
{
    XSONObject honorRewardControl => d.gameSettings.At("honorRewardControl");

    public bool isHonorRewardsReady() => getHonorRewardsCountdown() <= 0;

    public long getHonorRewardsCountdown() => d.playerInfo.Num("honorNextReward") - d.serverTime;

    /// <summary>
    /// A rank that no band holds is logged and counts as the last band, 16. A rank in band 3 takes
    /// its gems from "rank3Gem".
    /// </summary>
    public int getHonorRankLv(int rank) =>
        findBand(honorRewardControl, "rank", RankBands, rank, "玩家荣誉排名 rank出错 ") ?? RankBands;

    public int getHonorRankGemNumber(int rank) => honorRewardControl.Int($"rank{getHonorRankLv(rank)}Gem");

    /// <summary>Opens the chest, if it is ready and the ranking has arrived.</summary>
    public void getHonorRewards()
    {
        if (!isHonorRewardsReady() || !playerHonorRankReceived)
            return;
        honorRewards = leadRewards(
            getScrollItems(),
            new XSONObject { { "amount", getHonorRankGemNumber(playerHonorRank) }, { "type", "gem" } }
        );
        claimRewardInXSONArray(honorRewards, false);
        d.playerInfo.SetField("honorNextReward", d.serverTime + honorRewardControl.Num("rewardPeriod") * HourMs);
        u.ctlAudio.chestOpen();
        u.showRewards("Honor");
    }

    public int getHonorStageRewardNr(int index) => d.gameSettings.Int($"honorControl.{index}.reward");

    public int getHonorStageLimitNr(int index) => d.gameSettings.Int($"honorControl.{index}.limit");
}
