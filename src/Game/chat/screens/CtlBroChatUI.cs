namespace Halvereth.Game;

/// <summary>The Brotherhood channel alone, as a page of the brotherhood's screen.</summary>
public sealed class CtlBroChatUI : Controller
{
    readonly ScrollList<CtlBroChatItem> messageList = ScrollList<CtlBroChatItem>("ChatEmpty");
    readonly Button sendButton = Primary("BtnSend");

    // The length of the Brotherhood list at the last refill. A full list keeps its length, so the link's word that
    // the list changed counts too.
    int currentMessageCount;
    volatile bool listChanged;

    CtlChatInput input => field ??= new(sendButton);

    protected override Node View() => Column(Row(input.Build(), sendButton.OnClick(sendMessage)), messageList);

    protected override void OnCreated() =>
        i.a.channelChanged += channel =>
        {
            if (channel == ChatChannel.Brotherhood)
                listChanged = true;
        };

    IReadOnlyList<CtlBroChatItem> messageItemList => messageList.Rows;

    // As on the chat screen, what the player types on opening the page goes into the line.
    protected override void OnShown() => input.focus();

    protected override void OnFrame(float dt)
    {
        var messages = i.getBroChatMessages();
        if (!listChanged && messages.Count == currentMessageCount)
            return;
        (listChanged, currentMessageCount) = (false, messages.Count);
        fillMessageList(messages);
    }

    protected override void OnFixedStep(float dt) => input.rateLimit.advance(dt, i.d.serverTime);

    public void sendMessage()
    {
        input.beginSend();
        // A line written here is a brotherhood chat line, and counts for that daily task as on the chat screen.
        if (input.publishToBrotherhood())
            i.setDailyTaskNumber(CtlChatUI.BrotherhoodChatTask, 1);
    }

    /// <summary>The newest line first: row k shows the entry k places from the end.</summary>
    public void fillMessageList(BSONObject messageArray) =>
        messageList.Show(
            Enumerable.Range(0, messageArray.Count).Reverse(),
            (row, c) =>
            {
                row.init();
                row.index = c;
                row.manualUpdate();
            }
        );
}

/// <summary>A line of the brotherhood's chat page; red when its sender's VIP level has that perk.</summary>
public sealed class CtlBroChatItem : CtlChatLine
{
    protected override Node View() => lineView(emblem: null, badge: null);

    /// <summary>The line's place in the Brotherhood list.</summary>
    public int index;

    /// <summary>A row reaches the rules and the UI manager from its construction, so it has nothing to find.</summary>
    public void init() { }

    public void manualUpdate()
    {
        var lines = i.getBroChatMessages();
        Node.Shown = index < lines.Count;
        if (!Node.Shown)
            return;
        var line = lines.At(index);
        showSender(line, withTitle: true);
        var content = Markup.Literal(line.TextOr("Content"));
        msgContent.Text = line.FlagOr("VIP") ? u.getRedText(content) : content;
    }
}
