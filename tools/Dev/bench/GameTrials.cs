/*
 * Runs the game in a window and sends what it measures as lines of output, which Figures.Collect
 * reads in the process that started the trial. FoundCity has to come first, because Start and Play
 * wait for a city without registering anyone. Each trial holds its game in a using, and disposing
 * of it throws if the game reported problems, so a trial can still fail after its last figure is
 * sent.
 */
namespace Halvereth.Dev;

/// <summary>The real client against the real server, in a city at the top palace level.</summary>
static class GameTrials
{
    const int MinutesPerVisit = 10;
    const int FramesPerVisit = 15;

    /// <summary>A first start, which leaves the city in the data folder for the other trials.</summary>
    public static void FoundCity(Trial trial)
    {
        using var game = new WindowedGame(trial);
        game.Until(() => game.u.isShowing<CtlStartUI>() && !game.u.waiting && game.Host.Scene.IsFullyDrawn);
        Figures.Send(Figure.FirstStart, Trial.Uptime);

        // The player is registered over a second connection and furnished on the server while the
        // client waits at its start screen. The login comes last, so the city that the client
        // loads is already full.
        var peer = new WirePeer(game.Server.Port, game.Server.PublicKey);
        WirePeer.Succeeded(peer.Register(Journey.PlayerName));
        game.Server.World.Transact(world =>
        {
            var player = world.Players.Get(peer.Uuid);
            Furnishers.Furnish(world, player, TopPalaceLevel(world));
            world.Enlist(player).FillStores(count: 5);
        });
        game.i.login(Journey.PlayerName, WirePeer.DefaultPassword);
        game.AwaitCity();
    }

    public static void Start(Trial trial)
    {
        using var game = new WindowedGame(trial);
        game.AwaitCityDrawn();
        // Uptime is sent before the password is timed, since that check would otherwise count as
        // part of the start.
        Figures.Send(Figure.Start, Trial.Uptime);
        Figures.Send(Figure.StartBuildings, game.i.d.buildings.Int("buildingCount"));
        Figures.Send(Figure.PasswordCheck, StartFloor.PasswordCheck(game.Server));
    }

    public static void Play(Trial trial)
    {
        using var game = new WindowedGame(trial);
        game.AwaitCity();
        // A countdown is reshaped in every frame, and a city is seldom without one.
        game.u.buildingUIRoot.Find<Camp>()?.upgrade();
        var pause = game.Host.Scene.Time + ScreenTour.SecondsBeforeFirstClick;
        game.Until(() => game.Host.Scene.Time > pause);
        Figures.Send(Figure.CityMemory, Trial.Memory);

        var tour = new ScreenTour(game);
        // The tour's list of stops is filled here. OpenHeaviest and Open pick from that list, so
        // both need this call before them.
        tour.OpenEachForTheFirstTime();
        MeasureFrames(game, tour);
        Figures.Send(Figure.TouredMemory, Trial.Memory);
        PlayADay(game, tour);
        Figures.Send(Figure.NextDayMemory, Trial.Memory);
    }

    /// <summary>
    /// Counts up from level 1 until the table has no such row: with lv1 to lv3 present and lv4
    /// missing, it gives 3. A gap would end the count early, and a table without lv1 makes Last
    /// throw.
    /// </summary>
    static int TopPalaceLevel(World world) =>
        Enumerable
            .Range(1, int.MaxValue)
            .TakeWhile(level => world.Tables["Buildings"].Find($"Palace.lv{level}") != null)
            .Last();

    static void MeasureFrames(WindowedGame game, ScreenTour tour)
    {
        var (city, cityWork, bare) = MeasureFrames(game);
        Figures.Send(Figure.CityFrame, city, game.Description);
        Figures.Send(Figure.CityWork, cityWork);
        Figures.Send(Figure.SameWindowBareFrame, bare);

        var heaviest = tour.OpenHeaviest();
        var (popup, popupWork, _) = MeasureFrames(game);
        Figures.Send(Figure.PopupFrame, popup, heaviest);
        Figures.Send(Figure.PopupWork, popupWork);
        tour.CloseAll();

        var camera = game.u.buildingCamera;
        var zoom = camera.Get<CtlRTSZoom>();
        // The swing runs from -1 to 1, so the camera's centre moves between -400 and 400, and the
        // zoom below between 400 and 900.
        Figures.Send(Figure.PanFrame, MeasureFrames(game, swing => camera.Center = new(400 * swing, 0)).Frame);
        Figures.Send(Figure.ZoomFrame, MeasureFrames(game, swing => zoom.targetSize = 650 + 250 * swing).Frame);
        zoom.targetSize = CityMap.OpeningSize;
    }

    static (double Frame, double AllButDrawing, double Bare) MeasureFrames(
        WindowedGame game,
        Action<float>? move = null
    )
    {
        var scene = game.Host.Scene;
        var bare = new FrameTimes(BareScene.FrameIn(game.Host.Window));
        var whole = new FrameTimes(() =>
        {
            // Dividing by 20 makes one full swing last about 126 counts (20 times 2π), so the view
            // moves a little in each frame.
            move?.Invoke(MathF.Sin(scene.FrameCount / 20f));
            game.HurriedFrame();
        });
        var work = new List<double>();
        // The handler is attached only while measuring, so each call gets a list of its own.
        // Unlike the times in FrameTimes, this list is not cleared after the warm-up, and its
        // median includes those updates.
        game.Host.Updated += Note;
        FrameTimes.Measure(bare, whole);
        game.Host.Updated -= Note;
        return (whole.Median, FrameTimes.MedianOf(work), bare.Median);

        void Note(TimeSpan taken) => work.Add(taken.TotalMilliseconds);
    }

    /// <summary>Every few minutes of 24 hours: a heartbeat, and half a second's look at the next screen.</summary>
    static void PlayADay(WindowedGame game, ScreenTour tour)
    {
        // 1440 minutes in steps of 10 make 144 visits; Open wraps the number round when there are
        // fewer stops.
        for (var visit = 0; visit < TimeSpan.MinutesPerDay / MinutesPerVisit; visit++)
        {
            game.Until(() => game.i.r.isIdle && game.i.sync.allowHeartbeat);
            game.Skip(TimeSpan.FromMinutes(MinutesPerVisit));
            game.i.sync.heartbeat();
            tour.Open(visit);
            for (var frame = 0; frame < FramesPerVisit; frame++)
            {
                game.HurriedFrame();
                // Hurried frames do not wait for real time to pass, so the loop pauses here for a
                // request under way, up to the limit.
                game.i.r.waitForAttempt(Patience.Limit);
            }
            tour.CloseAll();
        }
    }
}
