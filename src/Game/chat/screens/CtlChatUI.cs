/*
 * Runs the chat screen around activeChannel, which decides the list, the price and the buttons. A
 * tab or a due refill goes through showChannel, which redraws everything for that channel. New
 * lines only set a mark from whatever thread reports them, and OnFrame turns the marks into
 * refills. Sending queues the line through the shared input, then counts it and, for a paid one,
 * takes the gems.
 */
namespace Halvereth.Game;

/// <summary>The chat: one of the three channels, newest line first. Beyond the free lines, World and Nation cost gems.</summary>
public sealed partial class CtlChatUI : ScreenController
{
    public const string BrotherhoodChatTask = "task11";
    const string WorldChatTask = "task12";

    bool showTranslated = true;

    // A refill of each channel is due.
    volatile bool needUpdateBroList;
    volatile bool needUpdateNationList;
    volatile bool needUpdateWorldList;

    public string activeChannel { get; private set; } = "";

    /// <summary>The free lines left, as the screen shows them.</summary>
    public string freeCount => sendCountdown.Text;

    bool inBrotherhoodChannel => activeChannel == ChatChannel.Brotherhood;
    bool inNationChannel => activeChannel == ChatChannel.Nation;
    /// <summary>
    /// Zero in the Brotherhood channel, so canPay does not hinge on a price there.
    /// </summary>
    int price =>
        inBrotherhoodChannel ? 0 : i.d.gameSettings.Int(inNationChannel ? "nationChatPrice" : "worldChatPrice");
    bool canPay => i.d.playerInfo.Num("gem") >= price;

    protected override void OnCreated() => i.a.channelChanged += newMsgReceieved;

    protected override void OnShown() => fillWorldMessageList();

    protected override void OnFrame(float dt)
    {
        refillDueChannels();
        // Checked each frame, as the gems can change while the screen is open.
        gemSendBtn.Interactable = canPay;
        input.rateLimit.advance(dt, i.d.serverTime);
    }

    public void fillWorldMessageList() => showChannel(ChatChannel.World);

    public void fillNationMessageList() => showChannel(ChatChannel.Nation);

    public void fillBroMessageList() => showChannel(ChatChannel.Brotherhood);

    /// <summary>Called on any thread.</summary>
    public void newMsgReceieved(string msgType)
    {
        // Other channels need no mark, since switching to one fills its list anyway.
        if (msgType != activeChannel)
            return;
        if (msgType == ChatChannel.Brotherhood)
            needUpdateBroList = true;
        else if (msgType == ChatChannel.Nation)
            needUpdateNationList = true;
        else if (msgType == ChatChannel.World)
            needUpdateWorldList = true;
    }

    // A mark left by the channel that the player has just left only clears, where filling it would
    // switch the screen back to that channel.
    void refillDueChannels()
    {
        if (needUpdateBroList)
        {
            // Cleared before the refill, so that a line arriving during it sets the mark again and
            // is not missed.
            needUpdateBroList = false;
            refillIfShown(ChatChannel.Brotherhood, fillBroMessageList);
        }
        if (needUpdateNationList)
        {
            needUpdateNationList = false;
            refillIfShown(ChatChannel.Nation, fillNationMessageList);
        }
        if (needUpdateWorldList)
        {
            needUpdateWorldList = false;
            refillIfShown(ChatChannel.World, fillWorldMessageList);
        }
    }

    void refillIfShown(string channel, Action fill)
    {
        if (channel == activeChannel)
            fill();
    }

    public void switchTranslationStatus()
    {
        // The rows are drawn again at once, because each takes showTranslated only when it is
        // filled.
        tranSwitchButton.On = showTranslated = !showTranslated;
        fillMessageList();
    }

    public void sendMessage()
    {
        // A free line waits in the queue while the link is down.
        input.beginSend();
        // Brotherhood lines are held back by the rate limit and leave the free-line counters
        // alone.
        if (inBrotherhoodChannel)
        {
            if (input.publishToBrotherhood())
                i.setDailyTaskNumber(BrotherhoodChatTask, 1);
        }
        else if (input.publish(activeChannel))
        {
            // Only World is left to count for this task here: Brotherhood was handled above, and
            // Nation has no task.
            if (!inNationChannel)
                i.setDailyTaskNumber(WorldChatTask, 1);
            incSend();
        }
    }

    public void gemSend()
    {
        // The order matters: publish comes last because it queues the line, so a refusal by any
        // earlier check leaves the text in the field and costs nothing. Unlike a free line, a paid
        // one is refused while the link is down.
        if (!canPay || !input.beginSend() || inBrotherhoodChannel || !input.publish(activeChannel))
            return;
        incSend();
        i.incGem(-price);
        i.analysisEvent(inNationChannel ? "gemNationChat" : "gemWorldChat", "", "", -price);
    }

    void incSend()
    {
        // Paid lines raise the same counter as free ones.
        i.d.playerInfo.Inc(inNationChannel ? "chatNationSend" : "chatWorldSend", 1);
        updateBtn();
    }

    void showChannel(string channel)
    {
        // Set first, since the price, the buttons and the list below are all worked out from it.
        activeChannel = channel;
        input.focus();
        foreach (var (name, tab) in tabs)
            tab.Selected = name == channel;
        tranSwitchButton.Shown = channel == ChatChannel.World;
        fillMessageList();
        // Back to the start, where the newest line stands; a refill for a new line does this too.
        messageList.View.Progress = 0;
    }

    void updateBtn()
    {
        // Runs before the free counts are read, so that they reflect any reset it makes.
        i.checkChatReset();
        int free = inNationChannel ? i.getFreeNationChatCount() : i.getFreeWorldChatCount();
        bool isOutsider = inBrotherhoodChannel && i.getUBID() == "";
        // Exactly one send button is shown: World with 0 free lines hides this one and offers the
        // gem button, while Brotherhood keeps this one whatever the count.
        freeSendBtn.Shown = inBrotherhoodChannel || free >= 1;
        // Without a brotherhood the button stays visible but dead, which also stops Enter from
        // sending.
        freeSendBtn.Interactable = !isOutsider;
        gemSendBtn.Shown = !freeSendBtn.Shown;
        gemPrice.Text = u.getNumberText(price);
        freeTitle.Shown = sendCountdown.Shown = !inBrotherhoodChannel && free >= 1;
        sendCountdown.Text = $"{free}";
        channelHint.Text =
            inBrotherhoodChannel ? LngManager.getText("ChatMembersOnly")
            : free >= 1 ? ""
            : LngManager.getText("ChatFreeUsed");
        messageList.EmptyText.Text = LngManager.getText(isOutsider ? "ChatNoBrotherhood" : "ChatEmpty");
    }

    void fillMessageList()
    {
        updateBtn();
        // The channel's list holds its newest line last, hence the reversal.
        messageList.Show(
            i.a.listOf(activeChannel).Items.Reverse(),
            (row, line) => row.manualUpdate(activeChannel, line, showTranslated)
        );
    }
}
