namespace Halvereth.Game;

// Chests: their slots, earning them, the wait, and what they pay. A chest's id is its position among those held.
public sealed partial class DataEngine
{
    public const string SpecialChest = "specialChest";
    public const string VIPChest = "vipChest";

    // Of the draws from 0 to 99, those up to this one pay king loot.
    const int LastKingLootDraw = 50;

    /// <summary>The chests that come once a day, each named by this word and "Chest".</summary>
    static readonly string[] DailyChests = ["campaign", "match", "worldWar", "share", "special"];

    /// <summary>A day that has brought these three also brings the special chest.</summary>
    static readonly string[] ChestsBeforeSpecial = ["campaign", "match", "worldWar"];

    static readonly string[] SpecialChestCopies =
    [
        "lastSeconds",
        "maxClickPerSecond",
        "maxItemRound",
        "maxKingAdvantageRound",
        "vipPrice",
        "vipOperations",
    ];

    XSONObject chestRecord => kingRecord.At("chest");
    XSONObject heldChests => chestRecord.At("slotData");
    XSONObject chestConfig => d.gameSettings.At("dailyChestControl");
    XSONObject chestSlotGrants => chestConfig.At("slotUnlockCondition");

    public int getChestUnlockCount() => chestRecord.Int("unlockedSlot");

    public int getOccupiedChestCount() => heldChests.Count;

    public string getChestType(int chestID) => heldChests.At(chestID).Text("type");

    /// <summary>The chest whose wait is running, if any.</summary>
    public int? getOpeningChestID() => chestRecord.Flag("openingChest") ? chestRecord.Int("openingChestID") : null;

    /// <summary>Counts the slots anew, and begins a new day of chests when the last one is over.</summary>
    public void checkChestSlotUnlock()
    {
        chestRecord.SetField("unlockedSlot", palaceAndVIPGrant(chestSlotGrants));
        if (allowDebug)
            xDebug.Log($"{getChestUnlockCount()} chest slots at palace {kingPalaceLv} and VIP {getVIPLevel()}");
        if (d.serverTime >= chestRecord.Num("nextChestReset"))
            beginChestDay();
        sync.setKingData();
    }

    public XSONObject getChestSlotUnlockConditions() => comingSlotUnlocks(chestSlotGrants);

    /// <summary>The chests that can still be earned today.</summary>
    public XSONObject getChestAddConditions()
    {
        if (config.disableShare)
            xDebug.LogError("Sharing is off, so no share chest is offered");
        return XSONObject.ArrayOf(
            from kind in DailyChests
            where !gotChestToday(kind) && !(kind == "share" && config.disableShare)
            select new XSONObject { { "unlockType", kind } }
        );
    }

    /// <summary>Those that find no free slot are lost.</summary>
    public void addLoginVIPChest()
    {
        int count = chestSlotGrants.Int($"v{getVIPLevel()}");
        xDebug.LogError($"{count} VIP chests today");
        for (int added = 0; added < count; added++)
            addChest(VIPChest);
        if (count > 0)
            sync.setKingData();
    }

    /// <summary>Adds a chest if a slot is free and that kind is still due today.</summary>
    public void addChest(string chestType)
    {
        if (getOccupiedChestCount() >= getChestUnlockCount())
            return;
        if (chestType == VIPChest || isDailyChestDue(chestType))
        {
            heldChests.Add(makeChest(chestType));
            if (chestType != VIPChest)
                chestRecord.SetField(chestType + "Got", true);
            u.ctlNoticeSystem.newChestAdded = true;
        }
        sync.setKingData();
    }

    /// <summary>In seconds.</summary>
    public int getChestPrepareTime(int chestID) => heldChests.At(chestID).Int("openTime");

    /// <summary>Starts a chest's wait, unless another's is running.</summary>
    public void prepareChest(int chestID)
    {
        if (getOpeningChestID() == null)
            setOpeningChest(true, chestID, d.serverTime + getChestPrepareTime(chestID) * SecondMs);
    }

    public long getChestOpenCountdown() => Math.Max(0, chestRecord.Num("openingChestUntil") - d.serverTime);

    public string getChestOpenCountdownStr() => u.getCountdownText(getChestOpenCountdown());

    public int getChestOpenPrice() => calcTimeToGem(chestRecord.Num("openingChestUntil") - d.serverTime);

    public void checkChestOpenProcess()
    {
        if (getOpeningChestID() is not { } chestID || getChestOpenCountdown() > 0)
            return;
        heldChests.At(chestID).SetField("canActivate", true);
        u.ctlNoticeSystem.isChestReadyToOpen = true;
        setOpeningChest(false, 0, 0);
    }

    public bool isChestReadyToActivate(int chestID) => isReady(heldChests.At(chestID));

    /// <summary>Also lights the badge, which a restart has put out.</summary>
    public bool anyChestReadyToActivate()
    {
        bool any = heldChests.Items.Any(isReady);
        u.ctlNoticeSystem.isChestReadyToOpen |= any;
        return any;
    }

    /// <summary>Opens a ready chest of any kind but the special one, and shows what it held.</summary>
    public void activateChest(int chestID)
    {
        if (!isChestReadyToActivate(chestID) || getChestType(chestID) == SpecialChest)
            return;
        chestRewards = drawChestRewards(getChestType(chestID));
        claimRewardInXSONArray(chestRewards, false);
        u.ctlAudio.chestOpen();
        u.showRewards("Chest");
        removeOpenedChest(chestID);
    }

    XSONObject drawChestRewards(string chestType)
    {
        if (chestType == VIPChest)
            return getKingAdvantageItem("", true, true);
        return random.Next(100) <= LastKingLootDraw ? getKingAdvantageItem("", true, false) : getScrollItems();
    }

    void removeOpenedChest(int chestID)
    {
        heldChests.RemoveAt(chestID);
        // A wait that ended while the chest screen was open has lit the badge again.
        if (!heldChests.Items.Any(isReady))
            u.ctlNoticeSystem.isChestReadyToOpen = false;
        saveKingData();
        u.unsetPopupUI();
    }

    void beginChestDay()
    {
        chestRecord.SetField("nextChestReset", d.serverTime + DefaultRecords.LongDay);
        foreach (string kind in DailyChests.Except(["share"]))
            chestRecord.SetField(kind + "ChestOpened", false);
        foreach (string kind in DailyChests)
            chestRecord.SetField(kind + "ChestGot", false);
        addLoginVIPChest();
    }

    static bool isReady(XSONObject chest) => chest.Flag("canActivate");

    bool gotChestToday(string kind) => chestRecord.Flag(kind + "ChestGot");

    bool isDailyChestDue(string chestType) =>
        DailyChests.Any(kind => kind + "Chest" == chestType && !gotChestToday(kind))
        && (chestType != SpecialChest || ChestsBeforeSpecial.All(gotChestToday));

    XSONObject makeChest(string chestType)
    {
        XSONObject settings = chestConfig.At(chestType);
        var chest = new XSONObject
        {
            { "openTime", settings.Num("openTime") },
            { "type", chestType },
            { "canActivate", false },
        };
        foreach (string key in chestType == SpecialChest ? SpecialChestCopies : [])
            chest.SetField(key, settings.Num(key));
        return chest;
    }

    void setOpeningChest(bool opening, int chestID, long until)
    {
        chestRecord.SetField("openingChest", opening);
        chestRecord.SetField("openingChestID", chestID);
        chestRecord.SetField("openingChestUntil", until);
        sync.setKingData();
    }
}
