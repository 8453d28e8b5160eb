namespace Halvereth.Game;

/// <summary>The help ticker: hints that scroll across a bar one after another, until the player switches them off.</summary>
public sealed class HelpManager(DataEngine i)
{
    /// <param name="label">The hint's identity, a text key.</param>
    public sealed record Hint(string msg, string label, int repeatTimes);

    // While the bar is shown, the head is on it.
    readonly Queue<Hint> toastQueue = [];

    public bool isToasting { get; private set; }

    CtlTicker toaster => i.u.helpToaster;

    public void toast(string msg, string label, int repeatTimes)
    {
        if (!i.d.playerInfo.At("helpDisable").HasField(label))
            pushToast(new(msg, label, repeatTimes));
    }

    public void pushToast(Hint request) => toastQueue.Enqueue(request);

    public void update()
    {
        if (isToasting)
        {
            if (!toaster.scroller.scrollFinished)
                return;
            toastQueue.Dequeue();
        }
        if (toastQueue.TryPeek(out var hint))
            startToast(hint);
        else
            endToast();
    }

    public void emptyToast()
    {
        toastQueue.Clear();
        endToast();
    }

    /// <summary>Stops the hint on the bar, and keeps it from ever being queued again.</summary>
    public void disableHelp()
    {
        if (!isToasting)
            return;
        i.d.playerInfo.At("helpDisable").SetField(toastQueue.Peek().label, true);
        toaster.scroller.scrollTimeLeft = 0;
    }

    void startToast(Hint hint)
    {
        isToasting = true;
        toaster.play(hint.msg, hint.repeatTimes);
    }

    void endToast()
    {
        if (isToasting)
            toaster.Node.Hide();
        isToasting = false;
    }
}

public sealed class BtnDisableHelp : GameComponent
{
    protected override void OnClick() => i.hpm.disableHelp();
}
