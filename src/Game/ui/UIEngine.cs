namespace Halvereth.Game;

/// <summary>
/// The UI manager: the screens, the popup slots, the overlays and the texts that views show. It sits on "Root" beside
/// the rules. Each area adds its screens and its texts in a file of its own.
/// </summary>
public partial class UIEngine : Component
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
    }

    /// <summary>The manager of the one client that a process runs at a time.</summary>
    public static UIEngine current => latest ?? throw new InvalidOperationException("No game scene has been built.");

    public DataEngine i { get; }
    public Node root => Node;
}
