namespace Halvereth.Game;

// The player's half of a heartbeat: the snapshot taken when a change set starts, and the sections that are copied
// when it is sent.
public sealed partial class Sync
{
    /// <summary>What a refresh key copies when the heartbeat is sent: its keys in the change set and their sources.</summary>
    sealed record Refresh(params (string key, string path, bool optional)[] copies);

    static readonly string[] SectionFlags = [.. HeartbeatKeys.FlaggedSections.Select(entry => entry.flag)];

    static readonly Dictionary<string, Refresh> RefreshTable = new()
    {
        ["Buildings"] = new(("buildings", "buildings", false)),
        ["DailyRewards"] = new(("dailyRewards", "playerInfo.dailyRewards", false)),
        ["PVPData"] = new(("pvpData", "playerInfo.pvpData", false)),
        ["Expedition"] = new(("expedition", "playerInfo.expedition", false)),
        ["KingData"] = new(("king", "playerInfo.king", false), ("reviewRewarded", "playerInfo.reviewRewarded", true)),
        ["ArenaData"] = new(("arena", "playerInfo.arena", false)),
        ["DailyTaskData"] = new(("dailyTask", "playerInfo.dailyTask", false)),
        ["Units"] = new(("units", "units", false)),
        ["Intel"] = new(("intel", "intel", false)),
        ["Strategy"] = new(("strategies", "strategies", false)),
        ["Buff"] = new(("buff", "buff", false)),
        ["PlayerItems"] = new(("playerItems", "playerInfo.items", false)),
        ["Mission"] = new(("missions", "missions", false)),
        ["Bet"] = new(("bet", "bet", false)),
        ["KingshipBuff"] = new(
            ("policyBuff", "playerInfo.policyBuff", true),
            ("equipmentBuff", "playerInfo.equipmentBuff", true)
        ),
        ["Civilizations"] = new(("civilizations", "civilizations", false)),
    };

    public static readonly IReadOnlyDictionary<string, string> EntrySections = HeartbeatKeys.EntrySections;

    public static readonly IReadOnlyList<string> RequiredPlayerInfo = HeartbeatKeys.RequiredPlayerInfo;

    public static readonly IReadOnlyList<string> OptionalPlayerInfo = HeartbeatKeys.OptionalPlayerInfo;

    public static readonly IReadOnlyList<(string key, string member)> ScrollUpgradeKeys =
        HeartbeatKeys.ScrollUpgradeKeys;

    /// <summary>The sections of <see cref="EntrySections"/> that a full heartbeat sends whole, copied when it is sent.</summary>
    readonly HashSet<string> wholeSections = [];

    /// <summary>Starts a fresh player change set: thirteen false flags, then the snapshot.</summary>
    public void initPlayerData()
    {
        lock (marking)
        {
            playerData = XSONObject.obj;
            interact = XSONObject.obj;
            scrolls = XSONObject.obj;
            compoundScrolls = XSONObject.obj;
            items = XSONObject.obj;
            tasks = XSONObject.obj;
            civilizations = XSONObject.obj;
            wholeSections.Clear();
            foreach (var flag in SectionFlags)
                playerData.SetField(flag, false);
            setPlayerInfo();
        }
    }

    /// <summary>The player's values as they are now; the heartbeat carries them as they were when its set started.</summary>
    public void setPlayerInfo()
    {
        lock (marking)
            copyPlayerInfo();
    }

    void copyPlayerInfo()
    {
        var pi = d.playerInfo;
        copyMembers(pi, RequiredPlayerInfo);
        playerData.SetField("clientVersion", i.clientVersion);
        copyPresentMembers(pi, ["preferLng"]);
        copyLanguageVersions(pi);
        copyPresentMembers(pi, ["translationHelped", "nextShareNotice", "honorNextReward"]);
        if (pi.HasField("nextFreeChatReset"))
            copyMembers(pi, ["nextFreeChatReset", "chatWorldSend", "chatNationSend"]);
        if (pi.HasField("storeReviewed"))
            copyMembers(pi, ["storeReviewed", "storeReviewDeclined", "storeReviewNextNotice"]);
        copyPresentMembers(
            pi,
            ["announcementVersion", "vip", "advancedBuff", "pvpData", "dailyResourceControl", "winRate", "rateBattles"]
        );
        playerData.SetField(
            "worldWarVersion",
            d.gameSettings.GetField("worldWarSettings")?.Num("worldWarVersion") ?? 0
        );
        copyPresentMembers(pi, ["broCoin"]);
        playerData.SetField("militaryPower", i.calcMilitaryPower());
        playerData.SetField("clientMilitaryPower", true);
        copyBattleState();
        foreach (var (key, member) in ScrollUpgradeKeys)
            playerData.SetField(key, d.scrolls.At(member).Copy());
    }

    /// <summary>The versions of the texts in use, so that the server sends newer ones; English is the translators' reference.</summary>
    void copyLanguageVersions(XSONObject pi)
    {
        if (pi.GetField("lngVersions") is not { } versions)
            return;
        foreach (var code in new[] { i.clientLng, i.preferLng })
        {
            if (!string.IsNullOrEmpty(code) && versions.GetField(code + "Version") is { } version)
                playerData.SetField(code + "Version", version.n);
        }
        if (i.preferLng is not ("EN" or "CN" or "TW") && versions.GetField("ENVersion") is { } english)
            playerData.SetField("ENVersion", english.n);
    }

    void copyBattleState()
    {
        var battles = d.battles;
        foreach (var key in HeartbeatKeys.BattleKeys)
            playerData.SetField(key, battles.At(key).Copy());
        playerData.SetField("localUBID", d.interact.Text("ubid"));
        if (!battles.HasField("aiNextAvaiable"))
        {
            foreach (var key in HeartbeatKeys.AiBattleKeys)
                battles.SetField(key, 0);
        }
        foreach (var key in HeartbeatKeys.AiBattleKeys)
            playerData.SetField(key, battles.Num(key));
    }

    /// <summary>Completes the change set before sending: the marked sections as they are now.</summary>
    public void syncRefreshKey()
    {
        lock (marking)
        {
            var marked = refreshKeys;
            refreshKeys = [];
            foreach (var key in marked)
            {
                if (RefreshTable.TryGetValue(key, out var refresh))
                    copyRefreshed(refresh);
                else
                    xDebug.LogError("未知 sync key  " + key);
            }
            // A section sent whole is the section as it is now, like a refresh key's.
            foreach (var section in wholeSections)
                playerData.SetField(section, d.db.At(section).Copy());
            copyPopulation();
        }
    }

    void copyRefreshed(Refresh refresh)
    {
        foreach (var (key, path, optional) in refresh.copies)
        {
            if (!optional || d.db.Find(path) is not null)
                playerData.SetField(key, d.db.At(path).Copy());
        }
    }

    void markWholeSection(string section)
    {
        playerData.SetField(EntrySections[section], true);
        // The request carries the section as it is when the body is built; until then the place keeps its order.
        playerData.SetField(section, XSONObject.obj);
        wholeSections.Add(section);
    }

    void copyMembers(XSONObject from, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            playerData.SetField(key, from.At(key).Copy());
    }

    void copyPresentMembers(XSONObject from, IEnumerable<string> keys) => copyMembers(from, keys.Where(from.HasField));
}
