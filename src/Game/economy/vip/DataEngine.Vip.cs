/*
 * Keeps the player's VIP points and derives the level, the progress and the perks from them.
 * Points lie in d.playerInfo, while thresholds and perks come from d.gameSettings, one record per
 * level. Level and progress are computed on first read and then cached, and incVIPPoints raises
 * the points and renews both caches. The VIP bets are a stock of uses that refreshVIPBet refills
 * when due and useVIPBet spends.
 */
namespace Halvereth.Game;

// VIP points, the level that they reach, and its perks.
public sealed partial class DataEngine
{
    public const int TopVIPLevel = Formulas.TopVIPLevel;

    // An award of this many points also refills the free casino draws.
    const int VIPPointsForRefill = 4;

    /// <summary>
    /// Null until first read. The getters do not look at the points again, so code that changes the
    /// points must also renew both fields.
    /// </summary>
    int? cacheVIPLv;
    float? cacheVIPProcess;

    public int getVIPPoints() => d.playerInfo.Int("vip.currentPoints");

    public int getVIPLevel() => cacheVIPLv ??= updateVIPLevel();

    public float getVIPProcess() => cacheVIPProcess ??= updateVIPProcess();

    /// <summary>
    /// Takes the highest level whose threshold is reached, or 1 if none is. With thresholds 0, 100
    /// and 300, 150 points give level 2.
    /// </summary>
    public int updateVIPLevel() =>
        Enumerable.Range(1, TopVIPLevel).LastOrDefault(lv => vipThreshold(lv) <= getVIPPoints(), 1);

    /// <summary>How far the points have come through the current level, from 0 to 1.</summary>
    public float updateVIPProcess()
    {
        int lv = getVIPLevel();
        // The top level has no next threshold to measure against, so it counts as complete.
        if (lv >= TopVIPLevel)
            return 1;
        // With thresholds 100 and 300, 150 points give 50 / 200 = 0.25. Without the cast the
        // integer division would drop the fraction.
        return (float)(getVIPPoints() - vipThreshold(lv)) / (vipThreshold(lv + 1) - vipThreshold(lv));
    }

    /// <summary>
    /// Gives 0 for a level already reached as well as for one above the top.
    /// </summary>
    public int getVIPPointsToLevel(int targetLv) =>
        targetLv > TopVIPLevel ? 0 : Math.Max(0, vipThreshold(targetLv) - getVIPPoints());

    public void incVIPPoints(int incPoints)
    {
        // Read before the points rise: with an empty cache, a later read would already give the
        // new level and the rise would go unnoticed.
        int before = getVIPLevel();
        d.playerInfo.Inc("vip.currentPoints", incPoints);
        cacheVIPLv = updateVIPLevel();
        // Must follow the level, because the progress is measured from the cached level's
        // threshold.
        cacheVIPProcess = updateVIPProcess();
        u.toastSuccess("VIPPointsNotice", u.getNumberText(incPoints));
        // An award that passes several levels at once is announced once, with the final level.
        if (getVIPLevel() > before)
        {
            u.toast(LngManager.getText("VIPLvUpNotice", getVIPLevel()), "green", delay: 5);
            checkKingSlotUnlock();
            checkChestSlotUnlock();
            // Points that a heartbeat brings are credited on its worker.
            u.onMainThread(() => u.vipLvUpUI.Show());
        }
        // A refresh time of 0 makes the next refreshVIPBet due at once; 3 points leave the time
        // alone, 4 reset it.
        if (incPoints >= VIPPointsForRefill)
            d.playerInfo.At("vip").SetField("vipNextRefresh", 0);
        syncLocalDB();
        r.updateVIPPoints();
        analysisEvent("VIPPointsInc", "Inc", "", incPoints);
    }

    public int getVIPExtraCampaign() => getVIPExtraCampaignByLv(getVIPLevel());

    public int getVIPBet() => getVIPBetByLv(getVIPLevel());

    public int getVIPShieldHour() => getVIPShieldHourByLv(getVIPLevel());

    public int getVIPStreakMax() => getVIPStreakMaxByLv(getVIPLevel());

    public bool isVIPChatSpecial() => isVIPChatSpecialByLv(getVIPLevel());

    public int getVIPExtraCampaignByLv(int targetLv) => vipPerks(targetLv).Int("extraCampaign");

    public int getVIPBetByLv(int targetLv) => vipPerks(targetLv).Int("vipBet");

    public int getVIPShieldHourByLv(int targetLv) => vipPerks(targetLv).Int("vipShield");

    public int getVIPStreakMaxByLv(int targetLv) => vipPerks(targetLv).Int("streakMax");

    public bool isVIPChatSpecialByLv(int targetLv) => vipPerks(targetLv).Flag("chatColor");

    /// <summary>Pays the bonus for a run of won match battles: so many minutes of the banks' production.</summary>
    public int getVIPSteakBonus()
    {
        int streak = d.playerInfo.Int("vip.matchWinStreak");
        // The level caps the run that is paid: 7 wins with a maximum of 5 pay the minutes of
        // streak5, while the notice still shows 7.
        int paidStreak = Math.Min(streak, getVIPStreakMax());
        int minutes = d.gameSettings.Int($"vip.streak{paidStreak}");
        int production = getCurrentMoneyProduction();
        // 64 bits: a 32-bit product would wrap below zero, and a win would cost money.
        long bonus = (long)minutes * production;
        xDebug.LogError(
            $"获得连胜奖励 本地连胜 {paidStreak} 奖励分钟 {minutes} 每分钟产量 {production} 奖励数值 {bonus}"
        );
        incMoney(bonus);
        u.toastSuccess("WinStreakBonus", streak, u.getNumberText(bonus));
        syncLocalDB();
        // The bonus has already been credited above; the result does not carry its amount.
        return 0;
    }

    /// <summary>What all banks yield in a minute, without buffs.</summary>
    public int getCurrentMoneyProduction() =>
        Enumerable
            .Range(1, d.buildings.Int("buildingCount"))
            .Select(id => d.buildings.GetField(id.ToString()))
            .OfType<XSONObject>()
            .Where(building => building.Text("type") == "Bank" && building.Num("lv") >= 1)
            .Sum(bank => d.Buildings.Int($"Bank.lv{bank.Num("lv")}.auto"));

    public void refreshVIPBet()
    {
        XSONObject vip = d.playerInfo.At("vip");
        bool due = d.serverTime >= vip.Num("vipNextRefresh");
        if (allowDebug)
            xDebug.Log(due ? "到达 vip bet 刷新时间，重置" : " 未到达vip bet 刷新时间");
        if (!due)
            return;
        // Sets the stock instead of adding to it, so unused bets do not carry over.
        vip.SetField("vipBetLeft", getVIPBet());
        // The next refill is counted from now, not from the time at which this one fell due.
        vip.SetField("vipNextRefresh", d.serverTime + DefaultRecords.LongDay);
        syncLocalDB();
    }

    public int getVIPBetLeft() => d.playerInfo.Int("vip.vipBetLeft");

    public void useVIPBet()
    {
        // With nothing left, the stock stays as it is and no use is reported.
        if (getVIPBetLeft() <= 0)
            return;
        d.playerInfo.Inc("vip.vipBetLeft", -1);
        analysisEvent("VIPBet", "Use", "", 1);
        syncLocalDB();
    }

    XSONObject vipPerks(int lv) => d.gameSettings.At($"vip.v{lv}");

    int vipThreshold(int lv) => vipPerks(lv).Int("points");
}
