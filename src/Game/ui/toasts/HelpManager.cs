namespace Halvereth.Game;

/// <summary>
/// The help ticker: hints that scroll across a bar one after another, until the player switches them off. A hint is
/// {"msg", "label", "repeatTimes"}: its text, its identity (a text key) and its number of passes.
/// </summary>
public sealed class HelpManager(DataEngine i)
{
    const int DefaultPasses = 2;

    // While the bar shows a hint, the head is on it.
    List<BSONObject> toastQueue = [];

    public bool isToasting { get; private set; }
    public string currentToast { get; private set; } = "";
    public string currentLabel { get; private set; } = "";
    public int repeatTimes { get; private set; } = DefaultPasses;

    public Node root => i.Node;
    public UIEngine u => i.u;

    // The bar is built when it is first needed, so these reach it through the manager each time.
    public Node toaster => u.helpToaster.Node;
    public Node toasterContainer => u.helpToasterContainer;
    public TextAutoPlay2 textAutoPlay2 => u.helpToaster.scroller;
    public Node toasterText => u.helpToasterText;
    public Label toasterTextComponent => u.helpToasterText;

    public void init()
    {
        isToasting = false;
        toastQueue = [];
    }

    public void testToast() => pushToast(request("help test", "test", DefaultPasses));

    public void toast(string msg, string label, int repeatTimes)
    {
        if (!i.d.playerInfo.At("helpDisable").HasField(label))
            pushToast(request(msg, label, repeatTimes));
    }

    public void pushToast(BSONObject request)
    {
        toastQueue.Add(request);
        xDebug.Log("++++++ hpm toastQueue added msg: " + request);
    }

    public void update()
    {
        if (!isToasting)
        {
            if (toastQueue.Count > 0)
                startToast();
            if (!isToasting)
                return;
        }
        if (!textAutoPlay2.scrollFinished)
            return;
        if (toastQueue.Count == 1)
            endToast();
        else
            nextToast();
    }

    public void startToast()
    {
        takeUpHead();
        isToasting = true;
        toasterTextComponent.Text = currentToast;
        textAutoPlay2.scrollTimeLeft = repeatTimes;
        toaster.Show();
        xDebug.LogError($"helpmanager startToast 调用 isToasting {isToasting} toastQueue 数量 {toastQueue.Count}");
    }

    public void nextToast()
    {
        toastQueue.RemoveAt(0);
        takeUpHead();
        toaster.Show();
        isToasting = true;
        toasterTextComponent.Text = currentToast;
        textAutoPlay2.scrollTimeLeft = repeatTimes;
        textAutoPlay2.resetTextPosition();
    }

    public void endToast()
    {
        isToasting = false;
        toastQueue.RemoveAt(0);
        clear();
    }

    public void emptyToast()
    {
        isToasting = false;
        toastQueue.Clear();
        clear();
        xDebug.LogError("---------------- hpm 清除 emptyToast toastQueue.Count " + toastQueue.Count);
    }

    /// <summary>Stops the hint on the bar, and keeps its label from ever being queued again.</summary>
    public void disableHelp()
    {
        if (currentLabel == "")
            return;
        i.d.playerInfo.At("helpDisable").SetField(currentLabel, true);
        xDebug.LogError("帮助label " + currentLabel + " 已经屏蔽不再显示");
        textAutoPlay2.scrollTimeLeft = 0;
    }

    static BSONObject request(string msg, string label, int repeatTimes) =>
        new()
        {
            { "msg", msg },
            { "label", label },
            { "repeatTimes", repeatTimes },
        };

    void takeUpHead()
    {
        var head = toastQueue[0];
        (currentToast, repeatTimes, currentLabel) = (head.Text("msg"), head.Int("repeatTimes"), head.Text("label"));
    }

    void clear()
    {
        (currentToast, currentLabel, repeatTimes) = ("", "", DefaultPasses);
        toasterTextComponent.Text = "";
        toaster.Hide();
    }
}

public sealed class BtnDisableHelp : GameComponent
{
    protected override void OnClick() => i.hpm.disableHelp();
}
