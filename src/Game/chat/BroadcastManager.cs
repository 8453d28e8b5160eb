/*
 * Takes broadcasts and World chat lines into two queues and shows them on the HUD one at a time.
 * Callers only append, under the lock; update moves both displays on. It shows the head of a queue
 * by peeking and removes it when its showing ends, so a count above one means that another entry
 * waits. Broadcasts come first: while one scrolls, the preview popup is hidden and its queue
 * stands still. init empties the queues and forgets the labels already broadcast.
 */
namespace Halvereth.Game;

/// <summary>The HUD's broadcast ticker, and its previews of World chat lines, which wait while a broadcast scrolls.</summary>
public sealed class BroadcastManager(DataEngine i)
{
    const int DefaultPasses = 2;
    const float chatTimerMax = 2.5f;

    // Workers and the chat connection append to these; the head of each queue is the one on screen.
    readonly Lock gate = new();
    readonly Queue<BSONObject> toastQueue = [];
    /// <summary>
    /// Labels stay here after their request has left the queue, so a repeat is refused even when
    /// the first broadcast has long scrolled off; init clears them.
    /// </summary>
    readonly HashSet<string> toastRecord = [];
    readonly Queue<BSONObject> chatPreviewQueue = [];

    float chatTimer;
    int testIndex;

    /// <summary>The capital-war reminders of this run are done.</summary>
    public volatile bool capitalAdded;

    public bool isToasting { get; private set; }
    public bool isPreviewing { get; private set; }
    public string currentToast { get; private set; } = "";
    public int repeatTimes { get; private set; } = DefaultPasses;

    // The ticker bar, its scrolling track and its text, and the preview popup with its flag, name and words.
    CtlTicker toaster => i.u.bcToaster;
    Node toasterContainer => textAutoPlay2.Node;
    Label toasterText => toaster.text;
    Label toasterTextComponent => toasterText;
    TextAutoPlay2 textAutoPlay2 => toaster.scroller;
    Node chatToaster => i.u.ctlNormal.chatToaster;
    Image chatToasterNation => i.u.ctlNormal.chatToasterNation;
    Label chatToasterPlayer => i.u.ctlNormal.chatToasterPlayer;
    Label chatToasterContent => i.u.ctlNormal.chatToasterContent;

    public void init()
    {
        (capitalAdded, isToasting) = (false, false);
        CleanNotification();
        lock (gate)
        {
            toastQueue.Clear();
            toastRecord.Clear();
            chatPreviewQueue.Clear();
        }
    }

    /// <param name="label">A label is broadcast once in a run.</param>
    public void toast(string msg, string label, int repeatTimes) =>
        pushToast(
            new()
            {
                { "msg", msg },
                { "label", label },
                { "repeatTimes", repeatTimes },
            }
        );

    public void pushToast(BSONObject request)
    {
        lock (gate)
        {
            // Add returns false for a label already recorded. Testing and recording in one call,
            // under the same lock as the enqueue, keeps two threads with the same label from both
            // getting through.
            if (!toastRecord.Add(request.Text("label")))
            {
                xDebug.LogError("同一个label已经广播过了，跳过");
                return;
            }
            toastQueue.Enqueue(request);
        }
        xDebug.Log($"++++++ 广播 toastQueue added msg: {request}");
    }

    public void pushPreview(BSONObject msg)
    {
        lock (gate)
            chatPreviewQueue.Enqueue(msg);
        xDebug.Log($"++++++ 世界聊天 chatPreviewQueue added msg: {msg}");
    }

    public void update()
    {
        // The lock spans the whole step because the counts tested below must still hold when the
        // head is peeked at or dequeued. The ticker goes first, since the isToasting it leaves
        // behind decides whether the preview moves in this same call.
        lock (gate)
        {
            updateTicker();
            if (!isToasting)
                updatePreview();
        }
    }

    public void addCapitalWarNotice(string msg, long milli)
    {
        if (!capitalAdded)
            NotificationMessage(msg, milli, false);
    }

    /// <summary>
    /// From here until the next init, addCapitalWarNotice passes nothing on.
    /// </summary>
    public void endCapticalWarNotice() => capitalAdded = true;

    // The hook for reminders outside the game, of which a desktop gets none.
    public static void NotificationMessage(string message, long milli, bool isRepeatDay) { }

    public static void NotificationMessage(string message, DateTime newDate, bool isRepeatDay) { }

    public static void CleanNotification() { }

    /// <summary>
    /// The rising index makes a new label each time, test1 and then test2; a fixed one would be
    /// refused as a duplicate from the second call on.
    /// </summary>
    public void testToast() => toast("测试测试测试测试测试测试测试测试测试测试", $"test{++testIndex}", DefaultPasses);

    void updateTicker()
    {
        if (!isToasting && toastQueue.Count > 0)
            startToast();
        if (!isToasting)
            return;
        chatToaster.Hide();
        if (!textAutoPlay2.scrollFinished)
            return;
        // The finished broadcast is still the head. With two queued, the second starts at once and
        // isToasting stays true, so no preview slips in between; with one, the bar closes.
        if (toastQueue.Count > 1)
            nextToast();
        else
            endToast();
    }

    void startToast()
    {
        var request = toastQueue.Peek();
        (currentToast, repeatTimes, isToasting) = (request.Text("msg"), request.Int("repeatTimes"), true);
        toaster.play(currentToast, repeatTimes);
    }

    void nextToast()
    {
        toastQueue.Dequeue();
        startToast();
    }

    void endToast()
    {
        toastQueue.Dequeue();
        (currentToast, repeatTimes, isToasting) = ("", DefaultPasses, false);
        toasterTextComponent.Text = "";
        toaster.Node.Hide();
    }

    void updatePreview()
    {
        if (!isPreviewing && chatPreviewQueue.Count > 0)
            startPreview();
        if (!isPreviewing)
            return;
        // Counts only while no broadcast scrolls. With frames of 0.5 s, a line starts and reaches
        // 0.5 in its first frame, and gives way in its fifth, at 2.5.
        chatTimer += i.Scene.FrameTime;
        if (chatTimer < chatTimerMax)
            return;
        if (chatPreviewQueue.Count > 1)
            nextPreview();
        else
            endPreview();
    }

    void startPreview() => showPreview(chatPreviewQueue.Peek());

    void nextPreview()
    {
        chatPreviewQueue.Dequeue();
        startPreview();
    }

    void endPreview()
    {
        chatPreviewQueue.Dequeue();
        showPreview(null);
    }

    /// <summary>
    /// Null empties the popup and hides it. Each call sets chatTimer back to zero, so a following
    /// line gets its full time.
    /// </summary>
    void showPreview(BSONObject? line)
    {
        (isPreviewing, chatTimer) = (line is not null, 0);
        chatToasterNation.Sprite = i.u.getSprite(line?.TextOr("SenderNation") ?? "none");
        chatToasterPlayer.Text = line?.TextOr("SenderName") ?? "";
        chatToasterContent.Text = line?.TextOr("Content") ?? "";
        chatToaster.Shown = isPreviewing;
    }
}
