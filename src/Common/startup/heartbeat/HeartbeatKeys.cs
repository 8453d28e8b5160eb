namespace Halvereth.Common;

/// <summary>The keys of a heartbeat that the client sends and the server reads.</summary>
public static class HeartbeatKeys
{
    /// <summary>
    /// Every section that a heartbeat can carry, with the flag that announces it, in the order in which a change set
    /// starts with all its flags false.
    /// </summary>
    public static readonly IReadOnlyList<(string section, string flag)> FlaggedSections =
    [
        ("buildings", "withBuilding"),
        ("interact", "withInteract"),
        ("scrolls", "withScroll"),
        ("compoundScrolls", "withCompoundScroll"),
        ("items", "withItem"),
        ("units", "withUnits"),
        ("intel", "withIntel"),
        ("strategies", "withStrategy"),
        ("buff", "withBuff"),
        ("civilizations", "withCivilizations"),
        ("tasks", "withTasks"),
        ("missions", "withMission"),
        ("bet", "withBet"),
    ];

    /// <summary>The sections that travel entry by entry, each with the flag that announces it.</summary>
    public static readonly IReadOnlyDictionary<string, string> EntrySections = new Dictionary<string, string>
    {
        ["scrolls"] = FlagOf("scrolls"),
        ["compoundScrolls"] = FlagOf("compoundScrolls"),
        ["items"] = FlagOf("items"),
        ["tasks"] = FlagOf("tasks"),
    };

    /// <summary>The members of the interact section, the king's coins, which are all that a heartbeat carries of it.</summary>
    public static readonly IReadOnlyList<string> InteractKeys = ["kingCoin", "sendTrops", "usedCoin"];

    /// <summary>The other sections, which travel whole, each with the flag that announces it.</summary>
    public static readonly IReadOnlyList<(string section, string flag)> WholeSections =
    [
        .. FlaggedSections.Where(entry => entry.section != "interact" && !EntrySections.ContainsKey(entry.section)),
    ];

    /// <summary>Announces the player's items, which travel as playerItems.</summary>
    public const string PlayerItemsFlag = "withPlayerItems";

    /// <summary>The members of the battles section that every heartbeat carries as they stand.</summary>
    public static readonly IReadOnlyList<string> BattleKeys =
    [
        "matchBattling",
        "matchBattlingTime",
        "matchBattlingUntil",
        "battleCount",
    ];

    /// <summary>The campaign's members of the battles section, which every heartbeat carries as numbers, nought until set.</summary>
    public static readonly IReadOnlyList<string> AiBattleKeys = ["aiNextAvaiable", "aiBattleCount"];

    /// <summary>The members of playerInfo that every heartbeat carries.</summary>
    public static readonly IReadOnlyList<string> RequiredPlayerInfo =
    [
        "prestige",
        "support",
        "maxPopulation",
        "currentPopulation",
        "timeSand",
        "civilizationRes",
        "money",
        "material",
        "activeNationToken",
        "lastServerTime",
        "councilTributeUntil",
        "gem",
        "dailyNoticeUntil",
        "notice",
        "tutorialFinished",
        "matchBattleCount",
        "campaignBattleCount",
        "broBattleCount",
        "wwBattleCount",
    ];

    /// <summary>The members of playerInfo that every heartbeat carries once they exist.</summary>
    public static readonly IReadOnlyList<string> OptionalPlayerInfo =
    [
        "translationHelped",
        "nextShareNotice",
        "honorNextReward",
        "nextFreeChatReset",
        "chatWorldSend",
        "chatNationSend",
        "storeReviewed",
        "storeReviewDeclined",
        "storeReviewNextNotice",
        "announcementVersion",
        "vip",
        "advancedBuff",
        "pvpData",
        "dailyResourceControl",
        "winRate",
        "rateBattles",
    ];

    /// <summary>The members of the scrolls section that describe the running upgrade, with their names in a heartbeat.</summary>
    public static readonly IReadOnlyList<(string key, string member)> ScrollUpgradeKeys =
    [
        ("scrollUpgrading", "upgrading"),
        ("scrollHarvestTime", "harvestTime"),
        ("scrollHarvestScrollType", "harvestScrollType"),
        ("scrollHarvestScrollID", "harvestScrollID"),
        ("scrollHarvestScrollLv", "harvestScrollLv"),
        ("scrollFallbackScrollLv", "fallbackScrollLv"),
    ];

    public static string FlagOf(string section) => FlaggedSections.First(entry => entry.section == section).flag;
}
