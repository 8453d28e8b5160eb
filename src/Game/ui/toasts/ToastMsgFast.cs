namespace Halvereth.Game;

/// <summary>
/// Short messages that stack in a column instead of queueing, so that several rewards show together. A caller binds
/// the column with <see cref="initVars"/>, adds its messages, and shows the screen.
/// </summary>
public sealed partial class ToastMsgFast : ScreenController
{
    const float IdleSeconds = 0.7f;

    Node? obj;
    Layout? layout;

    /// <summary>The column, whose children are counted.</summary>
    Node? rectTransform;

    float idleTime;

    /// <summary>Binds the column, once.</summary>
    public void initVars()
    {
        if (rectTransform != null)
            return;
        obj = column;
        (layout, rectTransform) = (obj.Layout, obj);
    }

    /// <summary>Adds a message to the column.</summary>
    public void toast(string msg)
    {
        var panel = new ToastMsgFastElement { content = msg }.Build();
        panel.Rotation = 0;
        column.Add(panel);
        panel.Show();
    }

    protected override void OnShown()
    {
        initVars();
        idleTime = 0;
        initVars();
    }

    protected override void OnFrame(float dt)
    {
        initVars();
        if (rectTransform!.Children.Count > 0)
            return;
        idleTime += dt;
        if (idleTime >= IdleSeconds)
            Node.Hide();
    }
}

/// <summary>One message of the column. It fades for a moment and removes itself.</summary>
public sealed partial class ToastMsgFastElement : Controller
{
    const float DisplaySeconds = 1.5f;
    const float FadeSeconds = 0.5f;

    public string content = "";
    public float currentFPS;
    public float transitionStep;
    public float initBGAlpha = 1;
    public float initTextAlpha = 1;

    // In frames.
    float toastCountdown;
    float transitionCountdown;

    public void endToast() => Node.Destroy();

    protected override void OnShown()
    {
        takeFrameRate();
        (initBGAlpha, initTextAlpha) = (toasterImageComponent.Opacity, toasterTextComponent.Color.A);
        toastCountdown = currentFPS * DisplaySeconds;
        transitionCountdown = currentFPS * FadeSeconds;
        toasterTextComponent.Text = content;
    }

    protected override void OnFrame(float dt)
    {
        takeFrameRate();
        if (--toastCountdown > 1)
            return;
        // The panel fades as one node: its background and its text lose the same share of their designed alpha.
        toaster.Opacity -= transitionStep * initBGAlpha;
        if (--transitionCountdown <= 1)
            endToast();
    }

    void takeFrameRate()
    {
        currentFPS = u.fps;
        transitionStep = 1 / currentFPS;
    }
}
