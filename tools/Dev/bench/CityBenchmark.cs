using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>A full city with a countdown running: at rest, in a pan and in a zoom.</summary>
sealed class CityBenchmark : IBenchmark
{
    const int PalaceLevel = 9;

    public string Name => "city";

    public void Run(WindowHost host)
    {
        using var server = new ServerFixture();
        var uuid = server.NewPlayer(Journey.PlayerName).Uuid;
        server.Edit(world => Furnishers.Furnish(world, world.Players.Get(uuid), PalaceLevel));
        var game = Wiring.StartClient(host.Scene, new GameConfig(), server.Server);
        GameBenchmark.Play(host, "start screen", until: () => game.u.startUI.Visible && !game.u.waiting);
        game.login(Journey.PlayerName, WirePeer.DefaultPassword);
        GameBenchmark.Play(host, "city", until: () => game.u.sceneLoaded);
        game.u.buildingUIRoot.Find<Camp>()?.upgrade();

        var camera = game.u.buildingCamera;
        var zoom = camera.Get<CtlRTSZoom>();
        Measure(host, "at rest", _ => { });
        Measure(host, "panning", swing => camera.Center = new(400 * swing, 0));
        Measure(host, "zooming", swing => zoom.targetSize = 650 + 250 * swing);

        game.quit();
        host.Run();
    }

    // One kind at a time, since a zoom leaves the pictures stretched for the frames after it.
    static void Measure(WindowHost host, string kind, Action<float> move)
    {
        var frames = new FrameTimes(
            kind,
            () =>
            {
                move(MathF.Sin(host.Scene.FrameCount / 20f));
                host.RunFrame();
            }
        );
        FrameTimes.Measure(frames);
        Console.WriteLine(frames);
    }
}
