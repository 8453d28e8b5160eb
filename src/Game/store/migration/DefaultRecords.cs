/*
 * Makes fresh starting records for Migration, one factory for each key it may find absent.
 * Factories that need a first reset take the current server time and add a short or a long day to
 * it; the others are fixed. The lists of boosts and packages are public because Migration and the
 * factories build keys from the same names. Nothing here writes to the player's data: the caller
 * stores what is returned.
 */
namespace Halvereth.Game;

/// <summary>The starting values of the records that later versions added to the player's data.</summary>
public static class DefaultRecords
{
    /// <summary>
    /// Twenty hours, used for the arena and the daily rewards.
    /// </summary>
    public const long ShortDay = 20 * HourMs;
    /// <summary>
    /// Twenty-three hours, used for resource control, PvP, the expedition and Migration's chat
    /// quota.
    /// </summary>
    public const long LongDay = 23 * HourMs;

    const int PvpStages = 9;
    const int FullStamina = 100;

    /// <summary>The 28 timed boosts, each both an item and the end time of its effect.</summary>
    public static readonly IReadOnlyList<string> TimedBoosts =
    [
        .. boostsOf(UnitTypes.All, "Atk"),
        .. boostsOf(UnitTypes.All, "Health"),
        .. boostsOf(["all"], "Atk"),
        .. boostsOf(["all"], "Health"),
    ];

    /// <summary>
    /// Each name is stored with "Rewarded" after it, as in donateRewarded.
    /// </summary>
    static readonly string[] dailyRewardActions =
    [
        "donate",
        "campaign",
        "match",
        "arena",
        "worldWar",
        "broWar",
        "train",
        "trainSpy",
        "upgradeBuilding",
        "checkMission",
        "checkCouncil",
        "checkShop",
        "checkShield",
        "checkBuilding",
        "checkInventory",
        "checkBroUI",
    ];

    /// <summary>The shop's packages that run until an end time.</summary>
    public static readonly IReadOnlyList<string> TimedPackages =
    [
        "StaminaLimit",
        "StaminaUnlimited",
        "DoubleLoot",
        "DoubleGold",
        "DoubleMaterial",
        "ReduceBuildingTime",
        "ReduceScrollTime",
        "ReduceScrollTime2",
        "ReduceWWTS",
        "ReduceWWTS2",
    ];

    // The order of the stored keys, which is not that of the language menu.
    static readonly string[] languages = ["EN", "CN", "TW", "JP", "DE", "FR", "ES", "RU", "AR"];

    public static XSONObject Vip() =>
        new()
        {
            { "currentPoints", 1 },
            { "matchWinStreak", 0 },
            { "winNations", XSONObject.arr },
            { "vipBetLeft", 0 },
            { "vipNextRefresh", 0 },
        };

    /// <param name="limits">The server's limits for the player's palace level.</param>
    public static XSONObject DailyResourceControl(long now, XSONObject limits)
    {
        // The eight counters that follow pair four resources with two sources, from
        // moneyProduction to timeSandLoot.
        var record = new XSONObject { { "nextRefresh", now + LongDay } };
        foreach (string source in new[] { "Production", "Loot" })
            record.WithZeros(new[] { "money", "material", "civRes", "timeSand" }.Select(resource => resource + source));
        // Ten limits are taken over under the same key they have in the settings, such as
        // moneyLimit or materialSupressRatio, so the spelling must match the settings. Each is
        // copied so that the player's record does not share a node with them.
        foreach (string limit in new[] { "Limit", "Supress", "SupressRatio", "Max", "MaxRatio" })
        foreach (string resource in new[] { "money", "material" })
            record.SetField(resource + limit, limits.GetField(resource + limit)?.Copy());
        return record;
    }

    public static XSONObject Arena(long now) =>
        new()
        {
            { "searchTimes", 1 },
            { "attackTimes", 1 },
            { "arenaCoin", 0 },
            { "arenaNextReward", 0 },
            { "nextReset", now + ShortDay },
        };

    /// <summary>
    /// Every flag starts false, and one nextReset serves them all.
    /// </summary>
    public static XSONObject DailyRewards(long now) =>
        new XSONObject { { "nextReset", now + ShortDay } }.WithFalse(
            dailyRewardActions.Select(action => action + "Rewarded")
        );

    public static XSONObject PvpData(long now)
    {
        var record = new XSONObject { { "nextReset", now + LongDay } };
        // Gives s1Rewarded to s9Rewarded. WithFalse changes the record itself, so its result is
        // not needed.
        record.WithFalse(Enumerable.Range(1, PvpStages).Select(stage => $"s{stage}Rewarded"));
        record.WithZeros("maxAddon", "usedStamina").SetField("currentStamina", FullStamina);
        return record;
    }

    /// <summary>
    /// The expedition is open at once, since nextAvailable is the present time, while its reset
    /// lies a long day ahead.
    /// </summary>
    public static XSONObject Expedition(long now) =>
        new()
        {
            { "units", XSONObject.ObjectOf(UnitTypes.All.Select(type => (type, XSONObject.obj.WithZeros("own")))) },
            { "nextAvailable", now },
            { "nextReset", now + LongDay },
            { "gemResetTimes", 0 },
        };

    public static XSONObject LngVersions() => XSONObject.obj.WithZeros(languages.Select(code => code + "Version"));

    public static XSONObject PlayerItems() =>
        XSONObject.obj.WithZeros("ShadowCard", "box1", "box2", "box3").WithZeros(TimedBoosts);

    /// <summary>
    /// An end time of 0 lies in the past, so no package is running.
    /// </summary>
    public static XSONObject AdvancedBuff() => XSONObject.obj.WithZeros(TimedPackages);

    /// <summary>
    /// Yields two names for each subject: "all" with "Atk" gives allAtk1Day and allAtk7Day. The
    /// first name of the whole list is the marker in Migration.addTimedBoosts, so the order
    /// matters.
    /// </summary>
    static IEnumerable<string> boostsOf(IEnumerable<string> subjects, string stat) =>
        subjects.SelectMany(subject => new[] { $"{subject}{stat}1Day", $"{subject}{stat}7Day" });
}
