/*
 * Applies the results of finished attacks to the player's units, resources and statistics.
 * checkAttackReports goes through the stored reports and passes each one that is due and not yet
 * handled to takeAttackResult, then trims the list. That method refuses incomplete reports, marks
 * the rest as handled, and applies losses, loot and bonuses in that order. Saving, the heartbeat
 * and the player's notices come last, when the city's state is complete.
 */
namespace Halvereth.Game;

// Where the result of every attack reaches the city: once, when the army's march is over.
public sealed partial class DataEngine
{
    /// <summary>
    /// What a report must have before any of it is applied, so that an incomplete one cannot take
    /// the losses and then fail at the loot. The key broUnitsLost is left out because
    /// loseBorrowedUnits accepts null.
    /// </summary>
    static readonly string[] AttackResultKeys =
    [
        "mode",
        "stars",
        "validTimestamp",
        "unitsLost",
        "oppLootMoneyWithReward",
        "oppLootMaterialWithReward",
        "oppLootCivRes",
        "oppLootTimeSand",
        "oppLootGem",
        "expGained",
        "lootScrolls",
        "lootItems",
    ];

    public void checkAttackReports()
    {
        foreach (XSONObject report in getAllAttackReports().Items)
        {
            // A battle whose army is still marching waits for a later call: a validTimestamp of
            // 5,000 is skipped at server time 4,999 and taken at 5,000.
            if (!report.FlagOr("handled") && report.NumOr("validTimestamp") <= d.serverTime)
                takeAttackResult(report);
            if (allowDebug)
                d.battles.SetField("aiNextAvaiable", 0);
        }
        trimAttackReports();
    }

    /// <summary>Takes a battle's losses off the units borrowed from the brotherhood.</summary>
    /// <param name="losses">One entry, under the borrowed units' type; null or empty when none fought.</param>
    public void loseBorrowedUnits(XSONObject? losses)
    {
        // With no lent army left there is nothing to lose, where the merge would stop part-way.
        if (losses is not { Count: > 0 } || d.units.Find("broArmy.own") is not { } own)
            return;
        // With 10 borrowed units, 4 lost leave 6. With 10 or more lost nothing remains, and the
        // whole entry is replaced by an empty object, so a later call finds no "own" and returns
        // early.
        long left = own.n - (int)losses.At(0).n;
        if (left > 0)
            own.SetNumber(left);
        else
            d.units.SetField("broArmy", XSONObject.obj);
    }

    void takeAttackResult(XSONObject report)
    {
        if (AttackResultKeys.FirstOrDefault(key => report.GetField(key) == null) is { } missing)
        {
            xDebug.LogError($"An attack report without {missing} is discarded: {report.TextOr("urid")}");
            getAllAttackReports().Remove(report);
            return;
        }

        // Marked first, so that a failure part-way cannot pay the loot again in the next frame.
        report.SetField("handled", true);
        takeAttackLosses(report);
        takeAttackLoot(report);
        if (allowDebug)
            xDebug.Log(" 战斗处理完毕 : " + report);
        grantBattleBonuses(report.Text("mode"), report.Int("stars"));

        syncLocalDB();
        sync.heartbeat();
        d.timer = 0;
        u.ctlNoticeSystem.newAttackReport = true;
        u.ctlNoticeUI.startNotice("n28");
        u.ctlAudio.playLongEffect(report.Int("stars") < 1 ? "defeat" : "victory");
    }

    void takeAttackLosses(XSONObject report)
    {
        foreach (string type in UnitTypes.All)
            d.units.At(type).Inc("own", -report.At("unitsLost").NumOr(type));
        updateCurrentPopulation();
        loseBorrowedUnits(report.Find("broUnitsLost"));
        // Sent only after both the city's own and the borrowed units have been reduced, so that
        // one update covers both.
        sync.setUnits();
    }

    void takeAttackLoot(XSONObject report)
    {
        // Kept in locals because the same amounts go to the player's stock and to the loot
        // statistics.
        long money = report.Num("oppLootMoneyWithReward");
        long material = report.Num("oppLootMaterialWithReward");
        incMoney(money);
        incMaterial(material);
        incCivilizationRes(report.Num("oppLootCivRes"));
        incTimeSand(report.Num("oppLootTimeSand"));
        incGem(report.Num("oppLootGem"));
        addLootMoneyStat(money);
        addLootMaterialStat(material);
        incExp(report.Num("expGained"));
        addScroll(report.At("lootScrolls"));
        addItem(report.At("lootItems"));
    }

    void grantBattleBonuses(string mode, int stars)
    {
        // The mode alone decides the chests, won or lost: "normal" asks for matchChest and
        // specialChest, "campaign" for campaignChest and specialChest, any other mode for none.
        // Only "normal" battles go on to the win streak and the rating.
        if (mode is not ("normal" or "campaign"))
            return;
        addChest(mode == "normal" ? "matchChest" : "campaignChest");
        addChest("specialChest");
        if (mode == "campaign")
            return;
        countWinStreak(isWon: stars >= 1);
        addRateBattleResult(stars);
    }

    void countWinStreak(bool isWon)
    {
        XSONObject vip = d.playerInfo.At("vip");
        if (!isWon)
        {
            vip.SetField("matchWinStreak", 0);
            xDebug.Log("战斗失败 连胜场次终结");
            return;
        }
        vip.Inc("matchWinStreak", 1);
        xDebug.Log("增加匹配连胜场次");
        // Comes after the increment, so the stored streak already includes this win: after a third
        // win in a row it stands at 3. A defeat has returned above and never gets here.
        getVIPSteakBonus();
    }
}
