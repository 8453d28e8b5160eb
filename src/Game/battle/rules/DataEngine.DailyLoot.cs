namespace Halvereth.Game;

// The loot day, in which loot dwindles the more has been taken, and the win rate that the search goes by.
public sealed partial class DataEngine
{
    const int UsualWinRate = 65;
    const int RatedBattlesKept = 15;
    const int RatedBattlesNeeded = 10;
    const int NotableLootPercent = 90;

    XSONObject lootDay => d.playerInfo.At("dailyResourceControl");

    /// <summary>Starts a new day when the last has run out, so it is asked before the material's factor.</summary>
    public float getMoneyReduce()
    {
        if (d.serverTime < lootDay.Num("nextRefresh"))
            return lootFactor("money", " 当前掠夺金币总量 ");
        startLootDay();
        return 1;
    }

    public float getMaterialReduce() => lootFactor("material", " 当前掠夺材料总量 ");

    public void addLootMoneyStat(long inc) => lootDay.Inc("moneyLoot", inc);

    public void addLootMaterialStat(long inc) => lootDay.Inc("materialLoot", inc);

    public void addRateBattleResult(int star)
    {
        XSONObject results = d.playerInfo.At("rateBattles");
        results.Add(star >= 1 ? "win" : "lose");
        while (results.Count > RatedBattlesKept)
            results.RemoveAt(0);
    }

    public int getWinRate()
    {
        if (!d.playerInfo.HasField("winRate"))
        {
            d.playerInfo.SetField("winRate", UsualWinRate);
            d.playerInfo.SetField("rateBattles", XSONObject.arr);
            return UsualWinRate;
        }
        XSONObject results = d.playerInfo.At("rateBattles");
        int won = results.Items.Count(result => result.str == "win");
        int lost = results.Items.Count(result => result.str == "lose");
        // With no win or loss among the entries the rate would divide by zero.
        if (results.Count < RatedBattlesNeeded || won + lost == 0)
        {
            xDebug.LogError("玩家目前的胜率统计不足，返回65");
            return UsualWinRate;
        }
        int rate = percentOf((float)won / (won + lost));
        d.playerInfo.SetField("winRate", rate);
        xDebug.LogError($"玩家的胜率为 {rate} 胜利总数 {won} 失败总数 {lost}");
        return rate;
    }

    static int percentOf(float fraction) => nearest(fraction * 100);

    /// <summary>1 up to the first threshold, then falling along two straight stretches to a floor.</summary>
    float lootFactor(string resource, string logHeading)
    {
        long taken = figure("Loot");
        var (limit, supress, max) = (figure("Limit"), figure("Supress"), figure("Max"));
        var (reduced, least) = (figure("SupressRatio") / 100f, figure("MaxRatio") / 100f);
        var (factor, band) =
            taken < limit ? (1, $" 少于最低限制阀值 {limit}")
            : taken < supress ? (1 - (1 - reduced) * (taken - limit) / (supress - limit), $" 少于supress阀值 {supress}")
            : taken < max ? (reduced - (reduced - least) * (taken - supress) / (max - supress), $" 少于max阀值 {max}")
            : (least, $" 大于max阀值 {max}");

        if (allowDebug)
            xDebug.Log(logHeading + taken + band + (taken < limit ? "" : " reduce 值 " + factor));
        if (percentOf(factor) <= NotableLootPercent)
            analysisEvent(resource + "Reduce", "", "", percentOf(factor));
        return factor;

        long figure(string name) => lootDay.Num(resource + name);
    }

    void startLootDay()
    {
        if (allowDebug)
            xDebug.Log("到达资源掠夺重置时间");
        foreach (string label in (string[])["Loot", "Max"])
        {
            analysisEvent("dailyResourceControlMoney", "", label, lootDay.Num("money" + label));
            analysisEvent("dailyResourceControlMaterial", "", label, lootDay.Num("material" + label));
        }
        // Without a row for the palace level, yesterday's thresholds serve.
        XSONObject thresholds = d.gameSettings.Find("resControlv2." + palaceKey) ?? lootDay;
        d.playerInfo.SetField("dailyResourceControl", DefaultRecords.DailyResourceControl(d.serverTime, thresholds));
        syncLocalDB();
    }
}
