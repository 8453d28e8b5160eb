namespace Halvereth.Game;

/// <summary>
/// The toast bar: it shows the queued messages one after another, and fades the last one out. Its times are frames at
/// the measured frame rate.
/// </summary>
public sealed partial class ToastMsg : GameComponent
{
    const float DisplaySeconds = 1.5f;
    const float TenthsPerSecond = 10;
    const float SecondsBetweenTests = 1;
    const float SecondsBeforeLastTest = 4;

    /// <summary>The head is the toast on screen, or about to be; the rest wait. Requests are {"msg","color"[,"delay"]}.</summary>
    readonly List<BSONObject> toastQueue = [];
    bool isToasting;

    /// <summary>The head has been taken up: its delay is counted or its display has begun.</summary>
    bool isDelaying;

    // In frames.
    float toastCountdown;
    float delayCountdown;
    float transitionCountdown;

    public Color currentColor = Color.White;
    public float currentFPS;
    public float transitionStep;
    public float initBGAlpha = 1;
    public float initTextAlpha = 1;

    /// <summary>The text that has been taken up; "" when the bar is idle.</summary>
    public string currentToast { get; private set; } = "";

    /// <summary>Raised as each toast comes onto the bar.</summary>
    public event Action<BSONObject>? toasted;

    /// <summary>The bar's background.</summary>
    public Panel toasterImageComponent => toaster;

    public Label toasterTextComponent => toasterText;

    protected override void OnStarted()
    {
        // The queue is made empty with the bar, so that a toast pushed before the first frame is kept.
        takeFrameRate();
        initBGAlpha = toasterImageComponent.Opacity;
        initTextAlpha = toasterTextComponent.Color.A;
    }

    public IEnumerable<Wait> test()
    {
        var request = toRequest("test toast", "normal");
        pushToast(request);
        yield return Wait.Seconds(SecondsBetweenTests);
        pushToast(request);
        pushToast(toRequest($"test toast {Environment.TickCount64}", "red"));
        yield return Wait.Seconds(SecondsBetweenTests);
        pushToast(toRequest($"test toast {Environment.TickCount64}", "green"));
        yield return Wait.Seconds(SecondsBeforeLastTest);
        pushToast(request);
    }

    public void toast(string msg, string color) => pushToast(toRequest(msg, color));

    public void toast(string msg, string color, int delay) => pushToast(toRequest(msg, color, delay));

    /// <summary>The request that <see cref="UIEngine.toast(string, string)"/> hands over.</summary>
    public static BSONObject toRequest(string msg, string color, int? delay = null)
    {
        var request = new BSONObject { { "msg", msg }, { "color", color } };
        if (delay is { } tenths)
            request.AddField("delay", tenths);
        return request;
    }

    public Color getColor(string color)
    {
        var (r, g, b) = color switch
        {
            "red" => (0.87f, 0.1f, 0.1f),
            "green" => (0.55f, 1f, 0.23f),
            _ => (1f, 1f, 1f),
        };
        return new(r, g, b, initTextAlpha);
    }

    /// <summary>Any thread may call it: the bar is the main thread's, so a push from elsewhere is handed there.</summary>
    public void pushToast(BSONObject request) => u.onMainThread(() => push(request));

    void push(BSONObject request)
    {
        var msg = request.Text("msg");
        if (msg == "")
            return;
        if (msg == currentToast)
        {
            renewToast();
            return;
        }
        if (toastQueue.Skip(1).Any(waiting => waiting.Text("msg") == msg))
            return;
        toastQueue.Add(request);
        xDebug.Log("++++++ toastQueue added msg: " + request);
    }

    protected override void OnFrame(float dt)
    {
        takeFrameRate();
        if (toastQueue.Count > 0 || isDelaying)
        {
            if (!isDelaying)
            {
                takeUpHead();
                var head = toastQueue[0];
                delayCountdown = head.HasField("delay") ? currentFPS * head.Int("delay") / TenthsPerSecond : 0;
                isDelaying = true;
            }
            if (!isToasting && --delayCountdown < 0)
                startToast();
        }
        if (isToasting)
            countDown();
    }

    void takeFrameRate()
    {
        currentFPS = u.fps;
        transitionStep = 1 / currentFPS;
    }

    void takeUpHead()
    {
        currentToast = toastQueue[0].Text("msg");
        currentColor = getColor(toastQueue[0].Text("color"));
    }

    void countDown()
    {
        toastCountdown--;
        var alone = toastQueue.Count == 1;
        if (transitionCountdown <= 1 && alone)
            endToast();
        else if (toastCountdown <= 1 && alone)
        {
            // Our bar fades as one node: its background and its text lose the same share of their designed alpha.
            toaster.Opacity -= transitionStep * initBGAlpha;
            transitionCountdown--;
        }
        else if (toastCountdown <= 1 && toastQueue.Count >= 2)
            nextToast();
    }

    void startToast()
    {
        xDebug.Log("++++++ going to toast!");
        toaster.Show();
        xDebug.Log("++++++  toaster active!");
        display();
    }

    void nextToast()
    {
        toastQueue.RemoveAt(0);
        takeUpHead();
        toaster.Show();
        display();
    }

    void renewToast()
    {
        takeUpHead();
        xDebug.Log("renew toast +1");
        toaster.Show();
        xDebug.Log("renew toast +2");
        display();
    }

    /// <summary>The steps that every way onto the bar shares, from setting <see cref="isToasting"/> on.</summary>
    void display()
    {
        isToasting = true;
        toastCountdown = currentFPS * DisplaySeconds;
        transitionCountdown = currentFPS;
        present(currentToast, currentColor, toastQueue[0].Text("color"));
        toasted?.Invoke(toastQueue[0]);
    }

    void endToast()
    {
        isToasting = isDelaying = false;
        toastCountdown = 0;
        toastQueue.RemoveAt(0);
        currentToast = "";
        toaster.Hide();
        toasterText.Text = "";
    }
}
