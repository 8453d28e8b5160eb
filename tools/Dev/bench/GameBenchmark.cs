/*
 * Starts a local server and a client in the host's scene, has the client register a player, and
 * times the frames of the city that follows. Run sets the order, and Play runs frames until each
 * goal is met and prints when that was.
 */
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>The real client against the real server: how soon a first start can be played, and a new city's frames.</summary>
sealed class GameBenchmark : IBenchmark
{
    const int PatienceSeconds = 120;

    public string Name => "game";

    public void Run(WindowHost host)
    {
        using var server = GameServer.Start(Wiring.LocalServer(host.Platform.DataFolder));
        var game = Wiring.StartClient(host.Scene, new GameConfig(), server);
        Play(host, "start screen", until: () => game.u.ctlStartUI.Node.Visible && !game.u.waiting);
        game.autoRegister();
        Play(host, "city", until: () => game.u.initFinished);

        // Read before the warm-up, so the printed difference covers all 400 frames: 100 to warm
        // up, then 30 rounds of 10.
        var layouts = host.Scene.LayoutCount;
        var city = new FrameTimes("a new city", host.RunFrame);
        FrameTimes.Measure(city);
        Console.WriteLine($"{city}\nit was laid out {host.Scene.LayoutCount - layouts} times");

        game.quit();
        host.Run();
    }

    public static void Play(WindowHost host, string goal, Func<bool> until)
    {
        while (!until())
        {
            // Uptime is not counted from this call, so the city gets only what the start screen
            // has left of the 120 seconds.
            if (Bench.Uptime > PatienceSeconds)
                throw new TimeoutException($"The {goal} did not appear.");
            host.RunFrame();
            Thread.Sleep(Scene.FixedStepSpan);
        }
        Console.WriteLine($"{goal} {Bench.Uptime:F2} s after the start");
    }
}
