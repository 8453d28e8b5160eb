using System.Collections.Concurrent;

namespace Halvereth.Tests;

/// <summary>A client whose start-up is switched off, so that a test can pump its link by hand.</summary>
sealed class LinkRig : IDisposable
{
    readonly HeadlessHost host;

    public LinkRig(GameConfig config, string? dataFolder = null)
    {
        xDebug.Reset();
        xDebug.sink = (_, line) => Log.Enqueue(line);
        xDebug.caught += Caught.Enqueue;
        config.allowInit = config.allowAutoLng = false;
        host = new HeadlessHost(dataFolder is null ? null : new HeadlessPlatform(dataFolder));
        Game = GameScene.Build(host.Scene, config);
    }

    public DataEngine Game { get; }
    public RemoteDatabaseX Link => Game.r;
    public ConcurrentQueue<string> Log { get; } = new();
    public ConcurrentQueue<Exception> Caught { get; } = new();

    /// <summary>Fixed steps, in each of which the attempt that it starts runs to its end.</summary>
    public void Step(int count = 1)
    {
        for (var step = 0; step < count; step++)
        {
            Link.update();
            Assert.True(Link.waitForAttempt(Patience.Limit));
            Game.checkNonblockingResults();
            Game.checkNonblockingBinaryResult();
        }
    }

    /// <summary>Frames until the condition holds, the work of other threads given its time.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < Patience.Limit, "The condition did not come about.");
            host.Step();
            Thread.Sleep(1);
        }
    }

    public void Settle()
    {
        for (var step = 0; step < 200 && Link.globalStatus && !Link.isIdle; step++)
            Step();
    }

    public LinkRig Connected()
    {
        Link.init();
        Settle();
        Assert.True(Link.sessionStarted);
        return this;
    }

    /// <summary>The toasts that show within a few seconds, as "colour: text".</summary>
    public List<string> Toasts()
    {
        var shown = new List<string>();
        Game.u.toastMsg.toasted += toast => shown.Add($"{toast.Text("color")}: {toast.Text("msg")}");
        host.Run(5);
        return shown;
    }

    public void Dispose()
    {
        Link.close();
        host.Dispose();
        xDebug.Reset();
    }
}
