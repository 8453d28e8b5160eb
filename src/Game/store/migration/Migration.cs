/*
 * Walks the player's data once at each start, called by DataEngine.dbVersionCheck, which catches
 * whatever a step throws. Most whole records go through addIfAbsent, which also tells the sync
 * object about a new one where needed; steps that touch several keys have their own method and
 * marker. Later steps may rely on earlier ones, as the bought slots do on the king record, so new
 * steps belong at the end.
 */
namespace Halvereth.Game;

/// <summary>
/// Adds the keys that later versions brought, in the order in which they came. A step runs only when its marker key
/// is absent, so the data itself is the only memory of what has been done.
/// </summary>
sealed class Migration(DataEngine i)
{
    const int DailyTasks = 19;
    const int FirstAddedNotice = 25;
    const int LastAddedNotice = 34;
    const int BarrackLevels = 22;
    const int StartingWinRate = 65;
    const long FirstReviewDelay = 2 * MinuteMs;
    /// <summary>
    /// The upper end of the ids tried; ids without a catalogue entry are skipped, so gaps do no
    /// harm.
    /// </summary>
    const int LastScrollOfPowerSums = 100;

    Database d => i.d;
    XSONObject info => d.playerInfo;
    long now => d.serverTime;

    public void run()
    {
        addIfAbsent("dailyTask", dailyTasks);
        addNotices();
        addSharingAndReview();
        addBarrackStars();
        addIfAbsent("vip", DefaultRecords.Vip);
        // The key begins with the client version, so each version has its own flag.
        if (i.preferLng == "CN")
            info.AddField(i.clientVersion + "UpgradeNoticed", false);
        info.AddField("winRate", StartingWinRate);
        info.AddField("rateBattles", XSONObject.arr);
        addIfAbsent("dailyResourceControl", dailyResourceControl);
        addIfAbsent("king", DefaultKingRecord.Create, i.sync.setKingData);
        addIfAbsent("arena", () => DefaultRecords.Arena(now), i.sync.setArenaData);
        info.AddField("helpDisable", XSONObject.obj);
        addIfAbsent("dailyRewards", () => DefaultRecords.DailyRewards(now), i.sync.setDailyRewards);
        upgradeInventories();
        addIfAbsent("pvpData", () => DefaultRecords.PvpData(now));
        // Runs on every start, whether or not pvpData was just created, unlike the actions handed
        // to addIfAbsent.
        i.sync.setPVPData();
        info.AddField("broCoin", 0);
        addUnitPower();
        addIfAbsent("expedition", () => DefaultRecords.Expedition(now), i.sync.setExpedition);
        addIfAbsent("lngVersions", DefaultRecords.LngVersions);
        info.AddField("translationHelped", false);
        addIfAbsent("items", DefaultRecords.PlayerItems, i.sync.setPlayerItems);
        addTimedBoosts();
        d.units.AddField("broArmy", XSONObject.obj);
        addChatQuota();
        info.AddField("honorNextReward", now);
        // Needs the king record from above, which is created without gemBoughtSlot.
        addBoughtKingSlots();
        addIfAbsent("advancedBuff", DefaultRecords.AdvancedBuff);
    }

    static XSONObject dailyTasks() =>
        XSONObject.ObjectOf(Enumerable.Range(1, DailyTasks).Select(n => ($"task{n}", DataEngine.newDailyTaskRecord())));

    /// <summary>
    /// The record is built before the key is set, so a failure in create leaves the marker absent
    /// and the step is tried again. The key is set before mark runs, so mark finds the record in
    /// place.
    /// </summary>
    void addIfAbsent(string key, Func<XSONObject> create, Action? mark = null)
    {
        if (info.HasField(key))
            return;
        info.SetField(key, create());
        mark?.Invoke();
    }

    /// <summary>
    /// The marker is the last key written, so a run that broke off halfway is repeated. Raising
    /// only LastAddedNotice to 35 would set 25 to 34 back to false for players who already have
    /// them; FirstAddedNotice must move too.
    /// </summary>
    void addNotices()
    {
        XSONObject notice = info.At("notice");
        if (notice.HasField($"n{LastAddedNotice}Finished"))
            return;
        for (int n = FirstAddedNotice; n <= LastAddedNotice; n++)
            notice.SetField($"n{n}Finished", false);
        xDebug.LogError("增加 25-34 notice key");
    }

    void addSharingAndReview()
    {
        if (!info.HasField("nextShareNotice"))
        {
            info.SetField("nextShareNotice", 0);
            xDebug.LogError("nextShareNotice 增加");
        }
        // The one marker stands for all three review fields.
        if (!info.HasField("storeReviewed"))
        {
            info.WithFalse("storeReviewed").WithZeros("storeReviewDeclined");
            info.SetField("storeReviewNextNotice", now + FirstReviewDelay);
            xDebug.LogError("storeReview 相关字段 增加");
        }
        info.AddField("fbImageCache", XSONObject.arr);
    }

    /// <summary>
    /// The first level alone tells whether all 22 have the field.
    /// </summary>
    void addBarrackStars()
    {
        XSONObject barrack = d.Buildings.At("Barrack");
        if (barrack.At("lv1").HasField("starNeed"))
            return;
        for (int lv = 1; lv <= BarrackLevels; lv++)
            barrack.At($"lv{lv}").SetField("starNeed", starsNeeded(lv));

        // Levels 1 and 2 need 2 stars, 3 to 5 need 3, 6 to 9 need 4, and 10 to 22 need 5.
        static int starsNeeded(int lv) =>
            lv switch
            {
                <= 2 => 2,
                <= 5 => 3,
                <= 9 => 4,
                _ => 5,
            };
    }

    XSONObject dailyResourceControl()
    {
        // A palace level of 0 is read as 1, so the path starts at th1. This is d.buildings, a
        // different member from the d.Buildings used for the barrack.
        long palaceLv = Math.Max(1, d.buildings.Num("palaceLv"));
        return DefaultRecords.DailyResourceControl(now, d.gameSettings.At($"resControlv2.th{palaceLv}"));
    }

    void upgradeInventories()
    {
        i.inventoryUpgrade();
        // The brotherhood's inventory is upgraded only by its president, and only while the marker
        // is absent.
        if (i.isPresident() && !d.brotherhood.HasField("inventoryV2"))
            i.r.brotherhoodUpgradeInventoryV2();
    }

    /// <summary>
    /// Sums, for each unit type, the power of the scrolls that unlock its current unit. The first
    /// type's currentPower is the marker for all types.
    /// </summary>
    void addUnitPower()
    {
        if (d.units.At(UnitTypes.All[0]).HasField("currentPower"))
            return;
        foreach (string type in UnitTypes.All)
        {
            string? current = i.u.getCurrentUnitNameByType(type);
            int sum = 0,
                max = 0;
            // The two kinds number their ids from different starts.
            foreach (
                var (kind, first) in new[]
                {
                    (ScrollKind.Scroll, ScrollKind.FirstRegularScroll),
                    (ScrollKind.Compound, 1),
                }
            )
            foreach (string id in kind.Ids(first, LastScrollOfPowerSums))
            {
                if (d.db.At(kind.Catalogue).Find(id) is not { } entry)
                    continue;
                // Read before the unit is compared: a configured scroll that the player has no record of ends the
                // migration here.
                string unlocks = entry.Text("unlockUnit");
                int power = d.db.At(kind.Section).At(id).Int("power");
                // The maximum grows by the same amount for each matching scroll, even one whose
                // power is 0.
                if (unlocks == current)
                    (sum, max) = (sum + power, max + DataEngine.MaxScrollPower);
            }
            XSONObject unit = d.units.At(type);
            unit.SetField("currentPowerMax", max);
            unit.SetField("currentPower", sum);
            // The cast comes before the division, which would otherwise drop the fraction: 30 of
            // 120 gives 25, not 0. A unit with no matching scroll has a maximum of 0 and gets 0
            // instead of a division by zero.
            unit.SetField("currentPowerPercent", max == 0 ? 0 : (float)sum / max * 100);
        }
    }

    /// <summary>
    /// The sync call is made only when the boosts were added.
    /// </summary>
    void addTimedBoosts()
    {
        if (d.buff.HasField(DefaultRecords.TimedBoosts[0]))
            return;
        d.buff.WithZeros(DefaultRecords.TimedBoosts);
        i.sync.setBuff();
    }

    void addChatQuota()
    {
        if (info.HasField("nextFreeChatReset"))
            return;
        info.SetField("nextFreeChatReset", now + DefaultRecords.LongDay);
        info.WithZeros("chatWorldSend", "chatNationSend");
    }

    /// <summary>
    /// The policy side's key answers for the equipment side too, so both must be added together.
    /// </summary>
    void addBoughtKingSlots()
    {
        if (info.At("king.policy").HasField("gemBoughtSlot"))
            return;
        info.At("king.policy").SetField("gemBoughtSlot", 0);
        info.At("king.equipment").SetField("gemBoughtSlot", 0);
    }
}
