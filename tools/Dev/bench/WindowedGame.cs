using System.Diagnostics;
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>The game as the launcher starts it, on a clock that can be put forward. Any problem fails the trial.</summary>
sealed class WindowedGame : IDisposable
{
    readonly ForwardClock clock = new();
    FramePace? pace;

    public WindowedGame(Trial trial)
    {
        StartUpCollections.HoldWhileOpening();
        var starting = Wiring.StartLocalServer(Wiring.LocalServer(trial.DataFolder) with { Clock = clock });
        GameScene.ReadAhead();
        Host = Wiring.OpenBeside(
            starting,
            () => new WindowHost(new DesktopPlatform(trial.DataFolder), trial.Window with { Time = clock })
        );
        Host.Scene.Problems.Reported += Console.Error.WriteLine;
        (i, Server) = Wiring.StartClient(Host.Scene, new GameConfig(), starting);
    }

    public WindowHost Host { get; }
    public GameServer Server { get; }
    public DataEngine i { get; }
    public UIEngine u => i.u;

    public string Description =>
        $"{Host.Window.PixelSize.Width}x{Host.Window.PixelSize.Height}, drawn {(Host.Window.UsesOpenGl ? "with OpenGL" : "on the processor")}";

    /// <summary>Runs one frame at the game's own pace, kept as its window's loop keeps it, and gives the milliseconds that it took.</summary>
    public double Frame()
    {
        // The schedule starts with the first frame, as the window's loop starts it.
        pace ??= new FramePace();
        var taken = FrameTimes.Milliseconds(Host.RunFrame);
        pace.Wait(Scene.FixedStepSpan);
        return taken;
    }

    /// <summary>Runs a frame that holds one step of the game, without waiting for the time to pass.</summary>
    public void HurriedFrame()
    {
        clock.Skip(Scene.FixedStepSpan);
        Host.RunFrame();
    }

    public void Until(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Frame())
        {
            if (waited.Elapsed > Patience.Limit)
                throw new TimeoutException("The game does not get on.");
        }
    }

    public void AwaitCity() => Until(CityShown);

    /// <summary>
    /// Runs frames at the game's pace until the city is shown, and returns as soon as the frame that shows it has been
    /// drawn, without the rest of that frame's time: the time that start-up took, as the bare program's first frame
    /// is timed when it has been drawn. The game is left owing that rest, so only a trial that ends here calls it.
    /// </summary>
    public void AwaitCityDrawn()
    {
        pace ??= new FramePace();
        for (var waited = Stopwatch.StartNew(); ; pace.Wait(Scene.FixedStepSpan))
        {
            Host.RunFrame();
            if (CityShown())
                return;
            if (waited.Elapsed > Patience.Limit)
                throw new TimeoutException("The game does not get on.");
        }
    }

    bool CityShown() => u.sceneLoaded && i.fileLoaded && !u.waiting && Host.Scene.IsFullyDrawn;

    public void Skip(TimeSpan time) => clock.Skip(time);

    public void Dispose()
    {
        i.quit();
        Host.Run();
        Server.Dispose();
        Host.Dispose();
        if (Host.Scene.Problems.All.Count > 0)
            throw new InvalidOperationException("The game reported problems.");
    }

    sealed class ForwardClock : TimeProvider
    {
        long aheadTicks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public void Skip(TimeSpan time) => Interlocked.Add(ref aheadTicks, time.Ticks);

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddTicks(aheadTicks);

        public override long GetTimestamp() => Stopwatch.GetElapsedTime(0).Ticks + aheadTicks;
    }
}
