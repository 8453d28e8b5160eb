using System.Globalization;
using Halvereth.Desktop;

namespace Halvereth.Harness;

/// <summary>How a journey's client is started.</summary>
public sealed record JourneyOptions
{
    /// <summary>The language of the system, as one of the game's codes.</summary>
    public string Language { get; init; } = "EN";

    public (int Width, int Height) Window { get; init; } = (1280, 720);

    /// <summary>A server to share with an earlier journey. Whoever made it disposes it.</summary>
    public ServerFixture? Server { get; init; }

    /// <summary>Gives the seed of the client's dice at each start.</summary>
    public Func<int> NextSeed { get; init; } = () => 1;

    /// <summary>Problems that do not fail the journey.</summary>
    public Predicate<Problem> Tolerates { get; init; } = _ => false;

    /// <summary>Runs before each start of the client.</summary>
    public Action<GameConfig, HeadlessPlatform>? Configure { get; init; }
}

/// <summary>
/// The real client, headless, against the real server in a temporary folder, on one clock that moves only when told.
/// It throws as soon as either has caught an exception, a heartbeat is refused, or a text, sprite or sound is missing.
/// </summary>
public sealed partial class Journey : IDisposable
{
    public const string PlayerName = "Aldric";

    readonly JourneyOptions options;
    readonly string folder = Directory.CreateTempSubdirectory("halvereth-client-").FullName;
    Client? client;

    Journey(JourneyOptions? options)
    {
        this.options = options ?? new();
        Server = this.options.Server ?? new ServerFixture();
        Tolerates = this.options.Tolerates;
    }

    public ServerFixture Server { get; }
    public HeadlessHost Host => Running.Host;
    public HeadlessPlatform Platform => Running.Platform;
    public PointerDriver Pointer => Running.Pointer;
    public Scene Scene => Host.Scene;
    public DataEngine i => Running.Rules;
    public UIEngine u => i.u;
    public Database d => i.d;

    /// <summary>A copy of what the server holds about the player; see <see cref="Heartbeat"/>.</summary>
    public BSONObject Stored => Server.Record(d.uuid);

    Client Running => client ?? throw new InvalidOperationException("The client is not running.");

    /// <summary>A first run in an empty folder, up to the start screen.</summary>
    public static Journey AtStartScreen(JourneyOptions? options = null) => Begin(options, journey => journey.Start());

    /// <summary>A registered player in the city, past the tutorial.</summary>
    /// <param name="palaceLevel">The city is furnished to suit it, by every <see cref="IFurnisher"/>. At 0 the account is left new.</param>
    /// <param name="edit">Changes the stored player before the client first sees it.</param>
    public static Journey InCity(int palaceLevel = 1, Action<Player>? edit = null, JourneyOptions? options = null) =>
        Begin(
            options,
            journey =>
            {
                journey.Register(palaceLevel, edit);
                journey.Start();
                journey.LogIn(PlayerName);
            }
        );

    /// <summary>Logs in from the start screen without going through its form.</summary>
    public void LogIn(string name, string password = WirePeer.DefaultPassword)
    {
        i.login(name, password);
        AwaitCity();
    }

    public void AwaitCity()
    {
        Until(() => u.initFinished && u.sceneLoaded && i.fileLoaded);
        Settle();
    }

    /// <summary>Starts the client on its folder, and runs until it shows the city, the start screen or why it cannot.</summary>
    public void Start()
    {
        Launch();
        Until(() => (i.initAsyncFinished && i.fileLoaded) || !i.r.globalStatus);
        Settle();
    }

    /// <summary>Starts the client on its folder without running a frame.</summary>
    public void Launch()
    {
        if (client != null)
            throw new InvalidOperationException("The client is running already.");
        xDebug.Reset();
        XSONObject.initWriteSignals();
        var platform = new HeadlessPlatform(folder) { SystemLanguage = CultureOf(options.Language) };
        var config = new GameConfig();
        options.Configure?.Invoke(config, platform);

        var host = new HeadlessHost(platform, Server.Clock, options.NextSeed());
        host.Resize(options.Window.Width, options.Window.Height);
        client = new(
            host,
            platform,
            new PointerDriver(host, Settle),
            Wiring.StartClient(host.Scene, config, Server.Server)
        );
    }

    /// <summary>Quits as a player does, with a last heartbeat and a save.</summary>
    public void Quit()
    {
        i.quit();
        Until(() => Host.HasQuit);
        Kill();
    }

    /// <summary>Ends the client as a crash would: nothing more is sent or saved.</summary>
    public void Kill()
    {
        if (client == null)
            return;
        i.r.close();
        i.enableAUpdate = false;
        i.a.closeConnection();
        AwaitWorkers();
        // Components release their sockets and listeners when they are destroyed.
        Scene.Top.DestroyChildren();
        foreach (var node in Scene.Top.Children.ToArray())
            node.Hide();
        Host.Step();
        Host.Dispose();
        client = null;
    }

    /// <summary>Quits, lets time pass with only the server running, and starts again into the city.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Server.Clock.Advance(away);
        Start();
        AwaitCity();
    }

    public void Dispose()
    {
        try
        {
            if (client != null)
                FailOnProblems();
        }
        finally
        {
            Kill();
            Directory.Delete(folder, recursive: true);
            if (options.Server == null)
                Server.Dispose();
        }
    }

    static Journey Begin(JourneyOptions? options, Action<Journey> begin)
    {
        var journey = new Journey(options);
        try
        {
            begin(journey);
            return journey;
        }
        catch
        {
            journey.Dispose();
            throw;
        }
    }

    void Register(int palaceLevel, Action<Player>? edit)
    {
        var uuid = Server.NewPlayer(PlayerName).Uuid;
        Server.Edit(world =>
        {
            var player = world.Players.Get(uuid);
            if (palaceLevel > 0)
                Furnishers.Furnish(world, player, palaceLevel);
            edit?.Invoke(player);
        });
    }

    static CultureInfo CultureOf(string language) =>
        CultureInfo.GetCultureInfo(
            language switch
            {
                "CN" => "zh-CN",
                "TW" => "zh-TW",
                "JP" => "ja",
                _ => language.ToLowerInvariant(),
            }
        );

    sealed record Client(HeadlessHost Host, HeadlessPlatform Platform, PointerDriver Pointer, DataEngine Rules);
}
