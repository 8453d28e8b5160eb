using System.Globalization;

namespace Halvereth.Game;

/// <summary>
/// The game's rules. It sits on the node "Root", owns the services of the run and drives the loops. Each topic has
/// a file of its own in its area's folder; this one holds the set-up.
/// </summary>
public sealed partial class DataEngine : Component
{
    const int FrameRate = 30;

    // The engine takes a rate, so one that no frame reaches stands for no cap.
    const int UncappedFrameRate = 1000;

    public DataEngine(GameConfig config)
    {
        this.config = config;
        gatewayAddr = config.gatewayAddr;
        clientLng = config.clientLng;
        allowLog = config.allowLog;
        allowDebug = config.allowDebug;
        r = new RemoteDatabaseX { i = this };
        sync = new Sync(this);
        u = new UIEngine(this);
        hpm = new HelpManager(this);
        hpm.init();
        a = new ActiveX(this);
        bcm = new BroadcastManager(this);
        bm = new BuffManager(this);
        t = new TimeService(this);
        miss = new Mission();
        miss.init(this);
        tk = new Task(this);
    }

    public GameConfig config { get; }

    // Settings that the run itself may change.
    public string gatewayAddr;
    public bool ipv6Force;
    public bool allowLog;
    public bool allowDebug;
    public string clientLng;

    public int gatewayPort => config.gatewayPort;
    public string fallbackGatewayAddr => config.fallbackGatewayAddr;
    public string trustedServerKey => config.trustedServerKey;
    public string clientVersion => config.clientVersion;
    public bool ignoreMaintain => config.ignoreMaintain;
    public bool showResponse => config.showResponse;
    public bool allowDebugDB => config.allowDebugDB;

    // The services. Start-up sets each one up when its turn comes.
    public Database d { get; } = new();
    public FileIO fio { get; } = new();
    public RemoteDatabaseX r { get; }
    public TimeService t { get; }
    public Sync sync { get; private set; }
    public UIEngine u { get; }
    public LngManager lng { get; } = new();
    public HelpManager hpm { get; }
    public ActiveX a { get; }
    public BroadcastManager bcm { get; }
    public BuffManager bm { get; }
    public SDKManager sdkm { get; } = new();

    // The four switches of the loops: start-up turns them on, the tutorial and quitting turn them off.
    public bool enableRUpdate;
    public bool enableAUpdate;
    public bool enableFrameUpdate;
    public bool enableHeartbeat;

    // What the store and the map files report to the start-up sequence.
    public bool fileMD5Checked;

    /// <summary>Unread: the world war's city data reports its progress by its own routines.</summary>
    public bool citiesTSUpdated;
    public bool citiesNearbyUpdated;
    public bool citiesMajorUpdated;

    /// <summary>Unread: saving is guarded by the store's own write flags.</summary>
    public bool dbSyncLock;
    public volatile bool initAsyncFinished;
    public volatile bool needReLogin;
    public volatile bool localDBBroken;

    /// <summary>The language that the player chose; empty until the player's data has arrived.</summary>
    public string preferLng = "";

    /// <summary>The folder of every file of the run.</summary>
    public string persistentPath { get; private set; } = "";

    /// <summary>The rules' dice, from the host rather than seeded from the clock, so that a test can set them. Any thread.</summary>
    public Random random
    {
        get => field ?? Scene.Random;
        set;
    }

    public IPlatform platform => Scene.Host.Platform;

    /// <summary>The frame-rate label, which the frame-rate widget shows or hides by <c>showFPS</c> when it is shown.</summary>
    public Label FPSLabel => u.ctlFPS.fpsLabel;

    /// <summary>The thread that made this component: the main thread, which owns the scene.</summary>
    public Thread mainThread { get; private set; } = Thread.CurrentThread;

    /// <summary>The device's own clock; the game's is <c>d.serverTime</c>.</summary>
    public DateTime localNow => Scene.Host.Time.GetLocalNow().DateTime;

    /// <summary>The end of every failure path: the operation is abandoned and the game goes on. Any thread.</summary>
    public void ExceptionHandler(Exception ex) => xDebug.LogCaught(ex);

    /// <summary>Runs a step whose failure must not stop its caller.</summary>
    public void guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }

    /// <summary>The client's language code for a system language.</summary>
    public static string languageOf(CultureInfo system) =>
        system.TwoLetterISOLanguageName switch
        {
            "zh" => system.Name.Split('-').Intersect(["Hant", "TW", "HK", "MO"]).Any() ? "TW" : "CN",
            "ja" => "JP",
            "ar" => "AR",
            "de" => "DE",
            "es" => "ES",
            "fr" => "FR",
            "ru" => "RU",
            _ => "EN",
        };

    protected override void OnCreated()
    {
        xDebug.caught += reportProblem;
        Scene.Closing = quit;
        applyMutePreference();
        loadCityCacheVersions();
        Scene.TargetFrameRate = config.allowMaxFPS ? UncappedFrameRate : FrameRate;
        mainThread = Thread.CurrentThread;
        xDebug.allowLog = allowLog;
        xDebug.allowRLog = config.allowRLog;
        if (platform.Preferences.GetInt(BtnSetQuality.FastPreference) == 1)
            Scene.Quality = GraphicsQuality.Fast;
        xDebug.Log("当前质量设置 " + Scene.Quality);
        bcm.init();

        xDebug.Log("system language " + platform.SystemLanguage.Name);
        if (config.allowAutoLng)
            clientLng = languageOf(platform.SystemLanguage);

        startTimeTrace();
        Nucleus.init();
        // The data folder and the prefix joined by the system's separator: the folder that "//" names.
        persistentPath = Directory.CreateDirectory(Path.Combine(platform.DataFolder, config.prefix)).FullName;
        initOwnedServices();
        timeTrace("Start函数，完成变量初始化");
    }

    protected override void OnDestroyed() => xDebug.caught -= reportProblem;

    void reportProblem(Exception ex) => Node.Scene?.Problems.Report(ex);

    void applyMutePreference()
    {
        var muted = platform.Preferences.GetInt("Mute") == 1;
        Scene.Host.Audio.Volume = muted ? 0 : 1;
        Scene.Host.Audio.Paused = muted;
        if (muted)
            xDebug.LogError("关闭音量 设置为0");
        else
            xDebug.Log("打开音量 设置为1");
    }

    void initOwnedServices()
    {
        FileIO.persistentPath = persistentPath;
        guarded(() => AtomicFile.DeleteDrafts(persistentPath, "*.bytes"));
        fio.init(this);
        lng.init(clientLng, this);
        d.init(this);
    }
}
