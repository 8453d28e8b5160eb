/*
 * Turns each frame that the socket side has put together into a change of one channel's list. A
 * frame is decoded, sorted by its type and checked against the player's channels; then a history
 * replaces the list, while a live line is appended, trims it and raises that channel's notice
 * flag. Frames arrive from a read completion, which already holds the link's lock. channelChanged
 * is raised last, when the list is up to date.
 */
namespace Halvereth.Game;

// What the server sends, and the channels' lists of lines, oldest first.
public sealed partial class ActiveX
{
    /// <summary>A channel's list has changed. Raised on any thread, so a listener only takes note.</summary>
    public event Action<string>? channelChanged;

    public BSONObject broMsgReceived { get; private set; } = BSONObject.arr;
    public BSONObject nationMsgReceived { get; private set; } = BSONObject.arr;
    public BSONObject worldMsgReceived { get; private set; } = BSONObject.arr;

    /// <summary>
    /// Any name other than World or Nation gives the brotherhood's list, the same fallback as in
    /// replaceList.
    /// </summary>
    public BSONObject listOf(string channel) =>
        channel switch
        {
            ChatChannel.World => worldMsgReceived,
            ChatChannel.Nation => nationMsgReceived,
            _ => broMsgReceived,
        };

    void handleZipBytes(byte[] zipBytes)
    {
        xDebug.Log("handleZipBytes +++++");
        // Without this catch, an error in one message would reach the read callback and cost the
        // whole connection; caught here, the read cycle goes on with the next frame.
        try
        {
            var message = ChatProtocol.decode(zipBytes);
            xDebug.Log("~~~~~ ActiveX Response" + message);
            handleMessage(message);
        }
        catch (Exception error)
        {
            // Only this frame is lost.
            xDebug.LogCaught(error);
        }
    }

    void handleMessage(BSONObject message)
    {
        switch (message.Text("Type"))
        {
            // The reply stops the wait that checkTimeouts measures, which would otherwise drop the
            // connection.
            case "Heartbeat":
                (heartbeatWaiting, heartbeatWaitingTimer) = (false, 0);
                break;
            // A history is kept whole; the next live line trims it.
            case "MsgHistory" when isForPlayer(message) && message.Find("MsgHistory") is { IsArray: true } lines:
                replaceList(message.Text("Channel"), BSONObject.ArrayOf(lines.Items));
                break;
            case "Msg" when isForPlayer(message):
                appendLine(message.Text("Channel"), message);
                break;
        }
    }

    bool isForPlayer(BSONObject message)
    {
        var (gid, channel) = (message.Text("GID"), message.Text("Channel"));
        // Brotherhood lines must carry the player's present group id, so one still under way from
        // a brotherhood just left is dropped. The other channels are checked by name only.
        return channel == ChatChannel.Brotherhood ? gid == i.getUBID() : ChatChannel.All.Contains(channel);
    }

    void replaceList(string channel, BSONObject lines)
    {
        if (channel == ChatChannel.World)
            worldMsgReceived = lines;
        else if (channel == ChatChannel.Nation)
            nationMsgReceived = lines;
        else
            broMsgReceived = lines;
        channelChanged?.Invoke(channel);
    }

    void appendLine(string channel, BSONObject line)
    {
        var lines = listOf(channel);
        lines.Add(line);
        trimMsgList(lines);
        var notices = i.u.ctlNoticeSystem;
        switch (channel)
        {
            case ChatChannel.Brotherhood:
                xDebug.Log("~~~~~ ActiveX new bro msg received :" + line);
                notices.newBroChatReceived = true;
                break;
            case ChatChannel.Nation:
                xDebug.Log("~~~~~ ActiveX new nation msg received :" + line);
                notices.newNationChatReceived = true;
                break;
            default:
                xDebug.Log("~~~~~ ActiveX new world msg received :" + line);
                notices.newWorldChatReceived = true;
                // Only live World lines are previewed; a history goes through replaceList and
                // raises no notice.
                i.bcm.pushPreview(line);
                break;
        }
        channelChanged?.Invoke(channel);
    }

    static void trimMsgList(BSONObject lines)
    {
        // A loop, because a history may exceed the limit by several: five over plus one live line
        // means six removals, oldest first.
        while (lines.Count > ChatProtocol.KeptLines)
            lines.RemoveAt(0);
    }
}
