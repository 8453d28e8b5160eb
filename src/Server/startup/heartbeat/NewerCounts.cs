namespace Halvereth.Server;

/// <summary>
/// The counts of a player's <c>playerInfo</c> that a request has set since the player's last heartbeat. A heartbeat
/// carries the values of the moment at which the heartbeat before it was sent, so the next one is older than such a
/// request: it leaves these counts as the request set them, and the one after it, which is newer, stores them again.
/// </summary>
public static class NewerCounts
{
    const string Key = "setSinceHeartbeat";

    /// <summary>Marks a path below <c>playerInfo</c>, such as <c>timeSand.curPoints</c>, as set by this request.</summary>
    public static void SetByRequest(this Player player, string path)
    {
        if (player.ServerData.GetField(Key) is not { } marked)
            player.ServerData.SetField(Key, marked = BSONObject.obj);
        marked.SetField(path, true);
    }

    /// <summary>The marked paths from the record's root, with copies of their values as they stand; the marks go.</summary>
    internal static List<(string Path, BSONObject? Value)> Take(Player player)
    {
        if (player.ServerData.GetField(Key) is not { } marked)
            return [];
        player.ServerData.RemoveField(Key);
        return [.. marked.keys.Select(path => ("playerInfo." + path, player.Info.Find(path)?.Copy()))];
    }
}
