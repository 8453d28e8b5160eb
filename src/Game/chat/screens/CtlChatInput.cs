namespace Halvereth.Game;

/// <summary>The field in which a chat line is written, and the steps of sending that both chat screens share.</summary>
/// <param name="sendButton">Enter presses it, if it is on offer.</param>
public sealed class CtlChatInput(Button sendButton) : Controller
{
    public readonly ChatRateLimit rateLimit = new();

    readonly TextField msgInput = Field("SendMsgHint");
    string msg = "";

    protected override Node View()
    {
        msgInput.EditEnded += _ => OnEndEdit();
        msgInput.Submitted += _ => submit();
        return msgInput.Growing();
    }

    public void focus() => msgInput.Focus();

    public void OnEndEdit()
    {
        msg = u.censorInput(msgInput.Text);
        if (msg.Length <= ChatProtocol.MaxLineLength)
            return;
        msgInput.Text = msg = TextCut.Cut(msg, ChatProtocol.MaxLineLength);
        u.toastFailure("MsgMax100");
    }

    /// <summary>Reports the press of a send button. False, with a warning, while the link is down.</summary>
    public bool beginSend()
    {
        i.analysisEvent("ChatSendMsg", "", "", 1);
        if (i.a.isConnected)
            return true;
        u.toastFailure("MsgServerNotAvailable");
        return false;
    }

    /// <summary>Queues the line and empties the field. False when cleaning leaves nothing of it.</summary>
    public bool publish(string channel)
    {
        msg = u.censorInput(msg);
        if (msg == "")
            return false;
        i.a.addMsg(ChatProtocol.command("Pub", i.a.groupOf(channel), channel, msg));
        msgInput.Text = msg = "";
        return true;
    }

    public bool publishToBrotherhood()
    {
        if (rateLimit.blocks(i.d.serverTime) || msg == "")
        {
            u.toastFailure("MsgTooFast");
            return false;
        }
        if (!publish(ChatChannel.Brotherhood))
            return false;
        rateLimit.countLine();
        return true;
    }

    void submit()
    {
        if (sendButton is { Visible: true, Interactable: true })
            sendButton.Press();
        msgInput.Focus();
    }
}
