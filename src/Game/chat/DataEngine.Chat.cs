namespace Halvereth.Game;

// The free lines of the World and Nation channels.
public sealed partial class DataEngine
{
    const long FreeChatPeriod = 23 * HourMs;

    /// <summary>Seconds between the message server's keep-alive frames, as the installation's settings give them.</summary>
    public float activeXHeartbeatInterval => config.activeXHeartbeatInterval;

    /// <summary>Negative once lines have been paid for.</summary>
    public int getFreeWorldChatCount() => d.gameSettings.Int("maxFreeWorldChat") - d.playerInfo.IntOr("chatWorldSend");

    public int getFreeNationChatCount() =>
        d.gameSettings.Int("maxFreeNationChat") - d.playerInfo.IntOr("chatNationSend");

    public void checkChatReset()
    {
        if (d.serverTime < d.playerInfo.NumOr("nextFreeChatReset"))
            return;
        d.playerInfo.SetField("nextFreeChatReset", d.serverTime + FreeChatPeriod);
        d.playerInfo.SetField("chatWorldSend", 0);
        d.playerInfo.SetField("chatNationSend", 0);
    }
}
