/*
 * Decides whether the announcement popup opens, by comparing the server's version with the one
 * kept in the player's info and by matching the client against three audience lists.
 */
namespace Halvereth.Game;

// The server's announcement, shown once for each of its versions.
public sealed partial class UIEngine
{
    /// <summary>What the server calls the platform of this client.</summary>
    const string AnnouncementPlatform = "Android";

    void checkAnnouncement()
    {
        var info = i.d.playerInfo;
        if (!info.FlagOr("tutorialFinished") || !info.FlagOr("notice.n24Finished"))
            return;
        // A player with no stored version gets 0 and sees nothing on this call; a later call
        // compares against that 0.
        if (!info.HasField("announcementVersion"))
        {
            info.SetField("announcementVersion", 0);
            return;
        }
        // Any difference counts as new, even a lower number. An expired announcement returns
        // before its version is stored.
        var version = i.r.announcementVersion;
        if (info.Num("announcementVersion") == version || i.r.announcementValid < i.d.serverTime)
            return;
        xDebug.Log("发现新公告版本" + version);
        var forLanguage = lists("clientLngs", i.preferLng, " 公告 语言支持 ");
        var forVersion = lists("clientVersions", i.clientVersion, " 公告 版本 ");
        var forPlatform = lists("system", AnnouncementPlatform, " 公告 平台 ");
        xDebug.Log($"版本检查情况 客户端版本 {forVersion} lng {forLanguage} system {forPlatform}");
        if (forLanguage && forVersion && forPlatform)
        {
            xDebug.Log("i.r.announcementMsg " + i.r.announcementMsg);
            if (!string.IsNullOrEmpty(i.r.announcementMsg))
                announcementUI.Show();
        }
        // Stored even if the audience did not match or the message was empty, so this version is
        // not examined again.
        info.SetField("announcementVersion", version);
    }

    /// <summary>Whether the announcement's list of an audience names this client; without the list it does.</summary>
    bool lists(string audience, string own, string logLabel)
    {
        if (i.r.globalSettings?.Find("announcement." + audience) is not { } entries)
            return true;
        // A list that is present but empty matches nobody.
        var found = false;
        foreach (var entry in entries.Items)
        {
            xDebug.Log(logLabel + entry.str);
            found |= entry.str == own;
        }
        return found;
    }
}
