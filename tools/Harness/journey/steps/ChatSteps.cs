namespace Halvereth.Harness;

public static class ChatSteps
{
    /// <summary>Runs until the client's lines have been passed on, and all that the message server had for it is shown.</summary>
    public static void SettleChat(this Journey game)
    {
        // The server answers in order, so a heartbeat's answer comes after everything else.
        var link = game.i.a;
        game.Until(() => link.isConnected && !link.heartbeatWaiting, seconds: 60);
        link.sendHeartbeat();
        game.Until(() => !link.heartbeatWaiting);
        game.Step();
    }

    /// <summary>Writes a line into the open chat and sends it.</summary>
    public static void Say(this Journey game, string text, string button = "BtnSend")
    {
        game.Type("SendMsgHint", text);
        game.Click(button);
        game.SettleChat();
    }
}
