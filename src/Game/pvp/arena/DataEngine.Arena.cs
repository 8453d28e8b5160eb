namespace Halvereth.Game;

// The arena's prices, its chest and its opponents. The ladder itself is the server's.
public sealed partial class DataEngine
{
    const int ArenaStarBands = 5;
    const long ArenaChestPeriod = 8 * HourMs;

    /// <summary>What was paid for an attack that the server has not fought yet.</summary>
    XSONObject? pendingArenaPrice;

    /// <summary>A search or an attack may still bring new opponents.</summary>
    public bool isArenaReplyAwaited => isAttackAwaited || isAwaited(nameof(r.getArenaMatch));

    XSONObject arenaRecord => d.playerInfo.At("arena");
    XSONObject arenaAttackControl => d.gameSettings.At("arenaControl.attackControl");
    XSONObject arenaRewardControl => d.gameSettings.At("arenaControl.rewardControl");

    /// <summary>Starts the count of attacks over, 20 hours after it last did.</summary>
    public void checkArenaReset()
    {
        if (!d.playerInfo.HasField("arena"))
        {
            d.playerInfo.SetField("arena", DefaultRecords.Arena(d.serverTime));
            arenaRecord.SetField("arenaNextReward", d.serverTime);
        }
        else if (d.serverTime > arenaRecord.Num("nextReset"))
        {
            arenaRecord.SetField("searchTimes", 1);
            arenaRecord.SetField("attackTimes", 1);
            arenaRecord.SetField("nextReset", d.serverTime + DefaultRecords.ShortDay);
        }
        else
            return;
        saveArena();
    }

    public bool isArenaRewardsReady() => getArenaRewardsCountdown() <= 0;

    public long getArenaRewardsCountdown() => arenaRecord.Num("arenaNextReward") - d.serverTime;

    public int getArenaStarLv(int percent) =>
        arenaMatchData == null
            ? 1
            : findBand(arenaRewardControl, "star", ArenaStarBands, percent, "玩家竞技场排名 star出错 ") ?? 1;

    public int getArenaRankLv(int rank) =>
        findBand(arenaRewardControl, "rank", RankBands, rank, "玩家竞技场排名 rank出错 ") ?? RankBands;

    public int getArenaRankCoinNumber(int rank) => arenaRewardControl.Int($"rank{getArenaRankLv(rank)}Coin");

    public int getArenaRankGemNumber(int rank) => arenaRewardControl.Int($"rank{getArenaRankLv(rank)}Gem");

    /// <summary>Opens the chest, if it is ready and the player's rank is known.</summary>
    public void getArenaRewards()
    {
        if (!isArenaRewardsReady() || arenaMatchData == null || arenaMatchData.IntOr("arenaSize") < 1)
            return;
        int rank = arenaMatchData.Int("arenaRank");

        // 0 for the upper half of the ladder, 1 for the lower.
        int half = nearest((float)rank / arenaMatchData.Int("arenaSize"));
        arenaRewards = leadRewards(
            getKingAdvantageItem("star" + getArenaStarLv(half), false, false),
            new XSONObject { { "amount", getArenaRankCoinNumber(rank) }, { "type", "arenaCoin" } },
            new XSONObject { { "amount", getArenaRankGemNumber(rank) }, { "type", "gem" } }
        );
        claimRewardInXSONArray(arenaRewards, false);
        arenaRecord.SetField("arenaNextReward", d.serverTime + ArenaChestPeriod);
        u.ctlAudio.chestOpen();
        u.showRewards("Arena");
        saveArena();
    }

    /// <summary>The attacks of this period that are still paid in time sand; below 1 once they cost gems.</summary>
    public int getArenaChancesLeft() => arenaAttackControl.Int("maxTSTimes") - arenaRecord.Int("attackTimes") + 1;

    /// <summary>The price of the next attack, as {type, cost}.</summary>
    public XSONObject getArenaAttackCost()
    {
        XSONObject control = arenaAttackControl;
        int attack = arenaRecord.Int("attackTimes");
        if (getArenaChancesLeft() > 0)
            return new()
            {
                { "type", "timeSand" },
                { "cost", attack * getArenaSearchCost() * control.Int("timeRatio") },
            };
        float gems = MathF.Round(control.Int("gemRatio") * MathF.Pow(control.Int("gemBase"), attack));
        return new() { { "type", "gem" }, { "cost", Math.Min(control.Int("gemMax"), int.CreateSaturating(gems)) } };
    }

    /// <summary>The balance must exceed the price.</summary>
    public bool isArenaAttackResEnough(XSONObject costObj) =>
        costObj.Text("type") switch
        {
            "timeSand" => d.playerInfo.Num("timeSand.curPoints") > costObj.Num("cost"),
            "gem" => d.playerInfo.Num("gem") > costObj.Num("cost"),
            _ => false,
        };

    /// <summary>Pays for an attack and counts it. The screens have checked the balance.</summary>
    /// <returns>Always null.</returns>
    public XSONObject? decArenaAttackCost()
    {
        XSONObject price = pendingArenaPrice = getArenaAttackCost();
        long cost = price.Num("cost");
        if (price.Text("type") == "timeSand")
            d.playerInfo.Inc("timeSand.curPoints", -cost);
        else
        {
            incGem(-cost);
            analysisEvent("GemCostArenaAttack", "", "", -cost);
        }
        arenaRecord.Inc("attackTimes", 1);
        saveArena();
        return null;
    }

    public int getArenaSearchCost() =>
        arenaAttackControl.Int("baseTS")
        * arenaAttackControl.Int("palaceRatio")
        * Math.Max(1, d.buildings.Int("palaceLv"));

    public bool isArenaSearchTSEnough() => d.playerInfo.Num("timeSand.curPoints") >= getArenaSearchCost();

    public void getArenaMatchCallback(BSONObject reply) => takeArenaReply(reply, nameof(getArenaMatchCallback));

    public void updateArenaBattleResultCallback(BSONObject reply) =>
        takeArenaReply(reply, nameof(updateArenaBattleResultCallback));

    /// <summary>Tells the arena that no new opponents are coming.</summary>
    internal void endArenaPull() => u.ctlArenaMatchUI.pullingData = false;

    /// <summary>An attack that was never fought costs nothing and does not count.</summary>
    void refundArenaAttack()
    {
        if (pendingArenaPrice is not { } price)
            return;
        pendingArenaPrice = null;
        if (price.Text("type") == "timeSand")
            incTimeSand(price.Num("cost"));
        else
            incGem(price.Num("cost"));

        // The period may have ended meanwhile.
        arenaRecord.SetField("attackTimes", Math.Max(1, arenaRecord.Int("attackTimes") - 1));
        saveArena();
    }

    void takeArenaReply(BSONObject reply, string callback)
    {
        nonBlockingFinished = true;
        bool succeeded = reply.TextOr("request") == "success";
        if (succeeded)
            takeArenaOpponents(reply);
        else
            // A failed search ends the wait too, as it brings no other reply to end it.
            endArenaPull();
        if (allowDebug)
            xDebug.Log(callback + (succeeded ? " 收到数据" : " 失败"));
    }

    void takeArenaOpponents(BSONObject reply)
    {
        arenaMatchData = reply.At("oppPlayers").ToXSONObject();
        u.ctlArenaMatchUI.dataReceieved = true;
    }

    void saveArena()
    {
        syncLocalDB();
        sync.setArenaData();
    }
}
