namespace Halvereth.Game;

/// <summary>Short messages that stack in a column instead of queueing, so that several rewards show together.</summary>
public sealed partial class ToastMsgFast : ScreenController
{
    const float IdleSeconds = 0.7f;

    float idleTime;

    /// <summary>Adds a message and shows the column.</summary>
    public void toast(string msg)
    {
        column.Add(new ToastMsgFastElement(msg).Build());
        Node.Show();
    }

    protected override void OnShown() => idleTime = 0;

    protected override void OnFrame(float dt)
    {
        if (column.Children.Count > 0)
            return;
        idleTime += dt;
        if (idleTime >= IdleSeconds)
            Node.Hide();
    }
}

/// <summary>One message of the column. It fades for a moment and removes itself.</summary>
public sealed partial class ToastMsgFastElement(string content) : Controller
{
    const float DisplaySeconds = 1.5f;
    const float FadeSeconds = 0.5f;

    // In frames.
    float toastCountdown;
    float transitionCountdown;

    public void endToast() => Node.Destroy();

    protected override void OnShown()
    {
        toastCountdown = u.fps * DisplaySeconds;
        transitionCountdown = u.fps * FadeSeconds;
    }

    protected override void OnFrame(float dt)
    {
        if (--toastCountdown > 1)
            return;
        Node.Opacity -= 1 / u.fps;
        if (--transitionCountdown <= 1)
            endToast();
    }
}
