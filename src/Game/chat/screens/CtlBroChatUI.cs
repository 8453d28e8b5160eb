namespace Halvereth.Game;

/// <summary>The Brotherhood channel alone, as a page of the brotherhood's screen.</summary>
public sealed class CtlBroChatUI : Controller
{
    readonly ScrollList<CtlBroChatItem> messageList = ScrollList<CtlBroChatItem>("ChatEmpty");
    readonly Button sendButton = Primary("BtnSend");

    // The list's length would not tell: a full list keeps it.
    volatile bool listChanged;

    CtlChatInput input => field ??= new(sendButton);

    protected override Node View() => Column(Row(input.Build(), sendButton.OnClick(sendMessage)), messageList);

    protected override void OnCreated() =>
        i.a.channelChanged += channel =>
        {
            if (channel == ChatChannel.Brotherhood)
                listChanged = true;
        };

    protected override void OnShown() => listChanged = true;

    protected override void OnFrame(float dt)
    {
        if (!listChanged)
            return;
        listChanged = false;
        fillMessageList(i.getBroChatMessages());
    }

    protected override void OnFixedStep(float dt) => input.rateLimit.advance(dt, i.d.serverTime);

    public void sendMessage()
    {
        input.beginSend();
        input.publishToBrotherhood();
    }

    void fillMessageList(BSONObject messageArray) =>
        messageList.Show(messageArray.Items.Reverse(), (row, line) => row.manualUpdate(line));
}

/// <summary>A line of the brotherhood's chat page; red when its sender's VIP level has that perk.</summary>
public sealed class CtlBroChatItem : CtlChatLine
{
    protected override Node View() => lineView(emblem: null, badge: null);

    public void manualUpdate(BSONObject line)
    {
        showSender(line, withTitle: true);
        var content = Markup.Literal(line.TextOr("Content"));
        msgContent.Text = line.FlagOr("VIP") ? u.getRedText(content) : content;
    }
}
