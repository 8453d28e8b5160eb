namespace Halvereth.Game;

/// <summary>The toast bar: it shows the queued messages one after another, and fades the last one out.</summary>
public sealed partial class ToastMsg : GameComponent
{
    const float DisplaySeconds = 1.5f;
    const float TenthsPerSecond = 10;

    /// <param name="delay">Tenths of a second to wait when the bar is idle.</param>
    public sealed record Request(string msg, string color, int delay = 0);

    // Its head is the toast on screen, or about to be. It is locked, because socket threads push too.
    readonly List<Request> toastQueue = [];
    bool isToasting;
    bool needsRenewal;

    // In frames.
    float delayCountdown;
    float toastCountdown;
    float transitionCountdown;

    /// <summary>The text that has been taken up; "" when the bar is idle.</summary>
    public string currentToast { get; private set; } = "";

    /// <summary>Raised on the main thread as each toast comes onto the bar.</summary>
    public event Action<Request>? toasted;

    public static Color getColor(string color) =>
        color switch
        {
            "red" => new(0.87f, 0.1f, 0.1f),
            "green" => new(0.55f, 1, 0.23f),
            _ => Color.White,
        };

    /// <summary>Any thread may call it.</summary>
    public void pushToast(Request request)
    {
        if (request.msg == "")
            return;
        lock (toastQueue)
        {
            if (request.msg == currentToast)
                needsRenewal = true;
            else if (!toastQueue.Skip(1).Any(waiting => waiting.msg == request.msg))
                toastQueue.Add(request);
        }
    }

    protected override void OnFrame(float dt)
    {
        lock (toastQueue)
        {
            if (toastQueue.Count == 0)
                return;
            if (currentToast == "")
            {
                currentToast = toastQueue[0].msg;
                delayCountdown = u.fps * toastQueue[0].delay / TenthsPerSecond;
            }
            if (needsRenewal || (!isToasting && --delayCountdown < 0))
                startToast();
            if (isToasting)
                countDown();
        }
    }

    void countDown()
    {
        if (--toastCountdown > 1)
            return;
        if (toastQueue.Count > 1)
            nextToast();
        else if (transitionCountdown <= 1)
            endToast();
        else
        {
            toaster.Opacity -= 1 / u.fps;
            transitionCountdown--;
        }
    }

    void startToast()
    {
        var head = toastQueue[0];
        currentToast = head.msg;
        (isToasting, needsRenewal) = (true, false);
        toastCountdown = u.fps * DisplaySeconds;
        transitionCountdown = u.fps;
        present(head);
        toasted?.Invoke(head);
    }

    void nextToast()
    {
        toastQueue.RemoveAt(0);
        startToast();
    }

    void endToast()
    {
        toastQueue.RemoveAt(0);
        isToasting = false;
        currentToast = "";
        toaster.Hide();
    }
}
