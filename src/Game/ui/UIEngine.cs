namespace Halvereth.Game;

/// <summary>
/// The UI manager: the screens, the popup slots, the overlays and the texts that views show. It sits on "Root" beside
/// the rules. Each area adds its screens and its texts in a file of its own.
/// </summary>
public sealed partial class UIEngine : Component
{
    static UIEngine? latest;

    /// <summary>A server request or a long job is outstanding, and the wait screen shows. Any thread may write it.</summary>
    public volatile bool waiting;
    public float waitTimer;
    public float maxWaitTime = 50;

    public bool initFinished;

    /// <summary>Every building of the city has its object.</summary>
    public bool sceneLoaded;

    /// <summary>A building is being placed or moved.</summary>
    public bool moveLock;
    public bool uiEventLock;
    public bool canBattle = true;

    /// <summary>A click anywhere closes the open guide overlays.</summary>
    public bool allowInputHook = true;

    public XSONObject countryData = XSONObject.obj;
    public XSONObject countryArray = XSONObject.arr;

    public UIEngine(DataEngine rules)
    {
        i = rules;
        latest = this;
        ctlNoticeSystem = new();
        ctlAudio = new();
        ctlFPS = new();
        toastMsg = new();
    }

    /// <summary>The manager of the one client that a process runs at a time.</summary>
    public static UIEngine current => latest ?? throw new InvalidOperationException("No game scene has been built.");

    public DataEngine i { get; }
    public Node root => Node;
    public CtlNoticeSystem ctlNoticeSystem { get; }
    public CtlAudio ctlAudio { get; }
    public CtlFPS ctlFPS { get; }
    public ToastMsg toastMsg { get; }
    public float fps => ctlFPS.fps;

    /// <summary>Queues a message for the toast bar. Any thread may call it.</summary>
    /// <param name="color">"red" for a failure, "green" for a success, or "normal".</param>
    public void toast(string msg, string color) => toastMsg.pushToast(ToastMsg.toRequest(msg, color));

    /// <param name="delay">Tenths of a second to wait first.</param>
    public void toast(string msg, string color, int delay) => toastMsg.pushToast(ToastMsg.toRequest(msg, color, delay));

    /// <summary>Toasts the text of a key in red.</summary>
    public void toastFailure(string key, params object[] values) => toast(LngManager.getText(key, values), "red");

    /// <summary>Toasts the text of a key in green.</summary>
    public void toastSuccess(string key, params object[] values) => toast(LngManager.getText(key, values), "green");
}
