namespace Halvereth.Game;

/// <summary>The help ticker: hints that scroll across a bar one after another, until the player switches them off.</summary>
public sealed class HelpManager(DataEngine i)
{
    /// <param name="label">The hint's identity, a text key.</param>
    public sealed record Hint(string msg, string label, int repeatTimes);

    // While the bar is shown, the head is on it.
    readonly Queue<Hint> toastQueue = [];

    public bool isToasting { get; private set; }

    public void toast(string msg, string label, int repeatTimes)
    {
        if (!i.d.playerInfo.At("helpDisable").HasField(label))
            pushToast(new(msg, label, repeatTimes));
    }

    public void pushToast(Hint request) => toastQueue.Enqueue(request);

    public void update()
    {
        // PENDING: CtlTicker: the bar
    }

    public void emptyToast()
    {
        toastQueue.Clear();
        isToasting = false;
    }
}
