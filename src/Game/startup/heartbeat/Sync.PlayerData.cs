namespace Halvereth.Game;

// The player's half of a heartbeat: one flat object copied from the database at sending time.
public sealed partial class Sync
{
    /// <summary>What a refresh key stands for: the flag that announces it, and the subtrees that it copies.</summary>
    sealed record Refresh(string? flag, params (string key, string path)[] copies);

    static readonly string[] SectionFlags =
    [
        "withBuilding",
        "withInteract",
        "withScroll",
        "withCompoundScroll",
        "withItem",
        "withUnits",
        "withIntel",
        "withStrategy",
        "withBuff",
        "withCivilizations",
        "withTasks",
        "withMission",
        "withBet",
    ];

    static readonly Dictionary<string, Refresh> RefreshTable = new()
    {
        ["Buildings"] = new("withBuilding", ("buildings", "buildings")),
        ["DailyRewards"] = new(null, ("dailyRewards", "playerInfo.dailyRewards")),
        ["PVPData"] = new(null, ("pvpData", "playerInfo.pvpData")),
        ["Expedition"] = new(null, ("expedition", "playerInfo.expedition")),
        ["KingData"] = new(null, ("king", "playerInfo.king"), ("reviewRewarded", "playerInfo.reviewRewarded")),
        ["ArenaData"] = new(null, ("arena", "playerInfo.arena")),
        ["DailyTaskData"] = new(null, ("dailyTask", "playerInfo.dailyTask")),
        ["Units"] = new("withUnits", ("units", "units")),
        ["Intel"] = new("withIntel", ("intel", "intel")),
        ["Strategy"] = new("withStrategy", ("strategies", "strategies")),
        ["Buff"] = new("withBuff", ("buff", "buff")),
        ["PlayerItems"] = new("withPlayerItems", ("playerItems", "playerInfo.items")),
        ["Mission"] = new("withMission", ("missions", "missions")),
        ["Bet"] = new("withBet", ("bet", "bet")),
        ["KingshipBuff"] = new(
            null,
            ("policyBuff", "playerInfo.policyBuff"),
            ("equipmentBuff", "playerInfo.equipmentBuff")
        ),
        ["Civilizations"] = new("withCivilizations", ("civilizations", "civilizations")),
        ["Interact"] = new("withInteract"),
    };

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

    XSONObject buildPlayerData(ChangeSet changes)
    {
        var playerData = XSONObject.obj;
        foreach (var flag in SectionFlags)
            playerData.SetField(flag, false);
        setPlayerInfo(playerData);
        foreach (var key in changes.refreshKeys)
            syncRefreshKey(playerData, key);
        foreach (var (section, flag) in EntrySections)
            copyMarkedEntries(playerData, changes, section, flag);
        return playerData;
    }

    void setPlayerInfo(XSONObject playerData)
    {
        var pi = d.playerInfo;
        copyMembers(pi, playerData, RequiredPlayerInfo);
        playerData.SetField("clientVersion", i.config.clientVersion);
        copyPresentMembers(pi, playerData, ["preferLng"]);
        if (pi.GetField("lngVersions") is { } versions)
            copyPresentMembers(versions, playerData, languagesInUse().Select(code => code + "Version"));
        copyPresentMembers(pi, playerData, OptionalPlayerInfo);
        playerData.SetField(
            "worldWarVersion",
            d.gameSettings.GetField("worldWarSettings")?.Num("worldWarVersion") ?? 0
        );
        copyPresentMembers(pi, playerData, ["broCoin"]);
        playerData.SetField("militaryPower", i.calcMilitaryPower());
        playerData.SetField("clientMilitaryPower", true);
        copyBattleState(playerData);
        foreach (var (key, member) in ScrollUpgradeKeys)
            playerData.SetField(key, d.scrolls.At(member).Copy());
    }

    /// <summary>The languages whose texts the server should keep fresh; English is the translators' reference.</summary>
    IEnumerable<string> languagesInUse()
    {
        yield return i.clientLng;
        yield return i.preferLng;
        if (i.preferLng is not ("EN" or "CN" or "TW"))
            yield return "EN";
    }

    void copyBattleState(XSONObject playerData)
    {
        copyMembers(d.battles, playerData, ["matchBattling", "matchBattlingTime", "matchBattlingUntil", "battleCount"]);
        playerData.SetField("localUBID", d.interact.Text("ubid"));
        if (!d.battles.HasField("aiNextAvaiable"))
        {
            d.battles.SetField("aiNextAvaiable", 0);
            d.battles.SetField("aiBattleCount", 0);
        }
        copyMembers(d.battles, playerData, ["aiNextAvaiable", "aiBattleCount"]);
    }

    void syncRefreshKey(XSONObject playerData, string refreshKey)
    {
        if (!RefreshTable.TryGetValue(refreshKey, out var refresh))
        {
            xDebug.LogError("未知 sync key  " + refreshKey);
            return;
        }
        if (refresh.flag is { } flag)
            playerData.SetField(flag, true);
        foreach (var (key, path) in refresh.copies)
        {
            if (d.db.Find(path) is { } source)
                playerData.SetField(key, source.Copy());
        }
        if (refreshKey == "Units")
            playerData.SetField("resetMilitaryReduce", 0);
        if (refreshKey == "Interact")
        {
            var interact = XSONObject.obj;
            copyMembers(d.interact, interact, ["kingCoin", "sendTrops", "usedCoin"]);
            playerData.SetField("interact", interact);
        }
    }

    void copyMarkedEntries(XSONObject playerData, ChangeSet changes, string section, string flag)
    {
        var source = d.db.At(section);
        var copy = XSONObject.obj;
        if (changes.wholeSections.Contains(section))
            copy = source.Copy();
        else
            copyPresentMembers(source, copy, changes.entries.Where(e => e.section == section).Select(e => e.key));
        if (copy.Count == 0)
            return;
        playerData.SetField(flag, true);
        playerData.SetField(section, copy);
    }

    static void copyMembers(XSONObject from, XSONObject to, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            to.SetField(key, from.At(key).Copy());
    }

    static void copyPresentMembers(XSONObject from, XSONObject to, IEnumerable<string> keys) =>
        copyMembers(from, to, keys.Where(from.HasField));
}
