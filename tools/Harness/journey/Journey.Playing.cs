using System.Runtime.CompilerServices;

namespace Halvereth.Harness;

/// <summary>A journey met a caught exception or missing content, or waited in vain.</summary>
public sealed class JourneyException(string message) : Exception(message);

// Playing and waiting. Sockets and workers finish between frames, so the game's time-outs never depend on the machine.
public sealed partial class Journey
{
    const int MostSettlingFrames = 120;
    const double AnimationSeconds = 0.5;
    const double QuickClickSeconds = 0.06;

    /// <summary>Problems that the journey expects from now on.</summary>
    public Predicate<Problem> Tolerates { get; set; }

    public long Gems => d.playerInfo.Num("gem");

    /// <summary>Turns logging on and collects the lines from now on, until the client's next start.</summary>
    public IReadOnlyCollection<string> CaptureLog()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        xDebug.allowLog = true;
        xDebug.sink = (_, text) => lines.Enqueue(text);
        return lines;
    }

    /// <summary>What the client holds of "money", "material" or "timeSand".</summary>
    public long Held(string resource) => d.playerInfo.Num($"{resource}.curPoints");

    /// <summary>Clicks the control of this name or caption; a kit button is named by its text key or icon.</summary>
    public void Click(string control, Node? within = null) => Pointer.Click(control, within);

    public void Click(Node node) => Pointer.Click(node);

    public void Type(string field, string text) => Pointer.Type(field, text);

    public void Escape() => Pointer.Press(Key.Escape);

    /// <summary>Clicks a control as fast hands do, in the run of quick clicks that the window reports.</summary>
    /// <param name="apart">Seconds between the clicks: by default, two frames.</param>
    public void QuickClicks(string control, int count, Node? within = null, double apart = QuickClickSeconds) =>
        Pointer.QuickClicks(Pointer.Find(control, within), count, () => Run(apart));

    /// <summary>Whether a visible label contains the text.</summary>
    public bool Sees(string text) => Pointer.Sees(text);

    /// <summary>Whether a visible label contains the text of a key.</summary>
    public bool SeesText(string key, params object[] values) => Sees(LngManager.getText(key, values));

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            AwaitWorkers();
            FailOnProblems();
        }
    }

    /// <summary>Runs every frame of a stretch of time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Scene.FixedStep));

    /// <summary>Runs frames until the requests and jobs under way have been answered and their results are shown.</summary>
    public void Settle()
    {
        const int quietFramesWanted = 3;
        for (int frame = 0, quiet = 0; frame < MostSettlingFrames && quiet < quietFramesWanted; frame++)
        {
            Step();
            var linkRests = i.r.isIdle || !i.r.globalStatus || !i.enableRUpdate;
            quiet = linkRests && Nucleus.isIdle() ? quiet + 1 : 0;
        }
    }

    /// <summary>Runs frames until the condition holds, and fails after so many seconds of the game's time.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var deadline = Scene.Time + seconds; !condition(); Step())
        {
            if (Scene.Time > deadline)
                throw new JourneyException(
                    $"Waited {seconds} s for {what}. On screen: {string.Join(" | ", Pointer.Texts())}"
                );
        }
    }

    /// <summary>
    /// Sends the client's changes and merges the server's answers. A heartbeat carries the player's values as they
    /// were when its change set started, after the one before it, so the values of now go with a second.
    /// </summary>
    public void Heartbeat()
    {
        for (var round = 0; round < 2; round++)
        {
            Until(() => i.sync.allowHeartbeat);
            i.sync.heartbeat();
            Until(() => i.sync.allowHeartbeat);
        }
        Settle();
    }

    /// <summary>
    /// Moves the clock without running the frames in between: whatever has an end time falls due, but nothing is
    /// produced. For income use <see cref="Run"/> or <see cref="Restart"/>.
    /// </summary>
    public void Skip(TimeSpan time)
    {
        // Long enough for the checks that run once a second.
        const double noticeSeconds = 1.2;
        Server.Clock.Advance(time);
        Heartbeat();
        Run(noticeSeconds);
        Settle();
    }

    /// <summary>Writes a picture of the window, once what is opening has come to rest.</summary>
    public void Snapshot(string file)
    {
        Run(AnimationSeconds);
        Host.SavePng(file);
        FailOnProblems();
    }

    void AwaitWorkers()
    {
        if (
            !i.r.waitForAttempt(Patience.Limit)
            || !SpinWait.SpinUntil(() => Gear.Working == 0 && !i.a.isBusy, Patience.Limit)
        )
            throw new JourneyException("A request or a worker does not end.");
    }

    void FailOnProblems()
    {
        List<Problem> problems =
        [
            .. Scene.Problems.All,
            .. Server.TakeErrors().Select(error => new Problem(ProblemKind.Exception, "The server", error)),
            .. Server
                .TakeRefusedHeartbeats()
                .Select(why => new Problem(ProblemKind.Exception, "A refused heartbeat", why)),
        ];
        if (problems.Count == 0)
            return;
        Scene.Problems.Clear();
        problems.RemoveAll(Tolerates);
        if (problems.Count > 0)
            throw new JourneyException(string.Join("\n", problems));
    }
}
