namespace Halvereth.Common;

/// <summary>The keys of a heartbeat that the client sends and the server reads.</summary>
public static class HeartbeatKeys
{
    /// <summary>The sections that travel entry by entry, each with the flag that announces it.</summary>
    public static readonly IReadOnlyDictionary<string, string> EntrySections = new Dictionary<string, string>
    {
        ["scrolls"] = "withScroll",
        ["compoundScrolls"] = "withCompoundScroll",
        ["items"] = "withItem",
        ["tasks"] = "withTasks",
    };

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
}
