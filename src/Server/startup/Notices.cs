namespace Halvereth.Server;

/// <summary>
/// What the server's operator has to say: maintenance, an announcement and corrected texts. They are read from an
/// optional file in the data folder, which may be edited while the server runs.
/// </summary>
public static class Notices
{
    public const string FileName = "notices.json";

    static readonly string[] AnnouncementFilters = ["clientLngs", "clientVersions", "system"];

    [ReplyHeader]
    static void AddGlobalSettings(World world, BSONObject header)
    {
        var notices = Read(world);
        var settings = new BSONObject { { "globalStatus", !notices.HasField("maintenanceHours") } };
        if (notices.GetField("maintenanceHours") is { } hours)
            settings.SetField("maintainHours", $"{hours.n}");
        if (notices.GetField("announcement") is { } announcement)
            settings.SetField("announcement", OnTheWire(announcement));
        header.SetField("globalSettings", settings);
    }

    [HeartbeatPart]
    static void SendStaleTexts(Request request, BSONObject answer)
    {
        var update = answer.At("playerUpdate");
        var corrections = Read(request.World).GetField("texts");
        foreach (var language in LanguageTable.Languages)
        {
            // Version 0 stands for no corrections, which takes earlier ones back.
            var texts = corrections?.GetField(language);
            var version = texts is null ? 0 : Heartbeat.VersionOf(texts);
            if (request.Body.NumOr($"playerData.{language}Version", version) == version)
                continue;
            update.SetField(language + "Version", version);
            update.SetField(language + "Data", texts ?? BSONObject.obj);
        }
    }

    static BSONObject OnTheWire(BSONObject announcement)
    {
        var wire = new BSONObject
        {
            { "announcementVersion", Heartbeat.VersionOf(announcement) },
            { "announcementValid", announcement.NumOr("validUntil", DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()) },
            { "announcementMsgEN", "" },
        };
        foreach (var (language, text) in announcement.GetField("text")?.Members ?? [])
            wire.SetField("announcementMsg" + language, text);
        foreach (var filter in AnnouncementFilters)
            wire.SetField(filter, announcement.GetField(filter));
        return wire;
    }

    static BSONObject Read(World world)
    {
        var path = Path.Combine(world.Options.DataFolder, FileName);
        try
        {
            return File.Exists(path) ? Tables.Read(path) : BSONObject.obj;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A slip of the operator's must not lock the players out.
            world.Options.OnError(error);
            return BSONObject.obj;
        }
    }
}
