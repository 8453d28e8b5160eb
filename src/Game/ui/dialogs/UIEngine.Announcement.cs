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
        if (!info.HasField("announcementVersion"))
        {
            info.SetField("announcementVersion", 0);
            return;
        }
        var version = i.r.announcementVersion;
        if (info.Num("announcementVersion") == version || i.r.announcementValid < i.d.serverTime)
            return;
        xDebug.Log("发现新公告版本" + version);
        if (isAnnouncementForThisClient() && !string.IsNullOrEmpty(i.r.announcementMsg))
            announcementUI.Show();
        info.SetField("announcementVersion", version);
    }

    bool isAnnouncementForThisClient()
    {
        return lists("clientLngs", i.preferLng)
            && lists("clientVersions", i.clientVersion)
            && lists("system", AnnouncementPlatform);

        bool lists(string audience, string own) =>
            i.r.globalSettings?.Find("announcement." + audience)?.Items.Any(entry => entry.str == own) ?? true;
    }
}
