namespace Halvereth.Game;

// The stamina that attacks on players cost, and the chests that spending it earns.
public sealed partial class DataEngine
{
    const int StaminaRewardStages = 9;

    /// <summary>Of a hundred chests, this many hold king loot; the others hold scrolls and items.</summary>
    const int KingLootOdds = 51;

    XSONObject pvpData => d.playerInfo.At("pvpData");

    IEnumerable<int> staminaStages => Enumerable.Range(1, StaminaRewardStages);

    public int getStaminaMax() =>
        d.gameSettings.Int("pvpControl.maxStamina")
        + (isPackageRunning("StaminaLimit") ? d.gameSettings.Int("itemControlV2.StaminaLimit.effect") : 0);

    /// <summary>Also brings a pool that stands above the ceiling down to it.</summary>
    public void incStamina(int add) =>
        pvpData.SetField("currentStamina", Math.Min(pvpData.Num("currentStamina") + add, getStaminaMax()));

    public int getPvPStaminaCost() =>
        isPackageRunning("StaminaUnlimited") ? 0 : d.gameSettings.Int("pvpControl.battleCost");

    public bool isAttackStaminaEnough() => pvpData.Int("currentStamina") >= getPvPStaminaCost();

    public void decAttackStamina()
    {
        if (!isAttackStaminaEnough())
            return;
        pvpData.Inc("currentStamina", -getPvPStaminaCost());
        pvpData.Inc("usedStamina", getPvPStaminaCost());
    }

    public bool isPvPRewardReady() => staminaStages.TakeWhile(isStageReached).Any(isStageUnclaimed);

    /// <summary>Claims the first stage that is reached and unclaimed, and leaves the battle screen for the rewards.</summary>
    public void claimPvPRewards()
    {
        int stage = staminaStages.FirstOrDefault(stage => isStageReached(stage) && isStageUnclaimed(stage));
        if (stage == 0)
            return;
        pvpRewards = random.Next(100) < KingLootOdds ? getKingAdvantageItem("", false, false) : getScrollItems();
        claimRewardInXSONArray(pvpRewards, false);
        pvpData.SetField($"s{stage}Rewarded", true);
        u.ctlAudio.chestOpen();
        u.showRewards("PVP");
        sync.setPVPData();
        syncLocalDB();
        u.unsetPopupUI();
    }

    /// <summary>Starts the stages over, every 23 hours.</summary>
    // Checked every second: once their reset time is behind them, the stages open again.
    public void checkPVPData()
    {
        if (!d.playerInfo.HasField("pvpData") || pvpData.Num("nextReset") >= d.serverTime)
            return;
        pvpData.WithZeros("usedStamina").WithFalse(staminaStages.Select(stage => $"s{stage}Rewarded"));
        pvpData.SetField("nextReset", d.serverTime + DefaultRecords.LongDay);
        syncLocalDB();
        sync.setPVPData();
    }

    /// <summary>A hook after the player's deeds. None of them has a reward.</summary>
    public void getRandomRewards(string label) { }

    bool isStageReached(int stage) => pvpData.Int("usedStamina") >= d.gameSettings.Int($"pvpControl.s{stage}RewardMin");

    bool isStageUnclaimed(int stage) => !pvpData.Flag($"s{stage}Rewarded");
}
