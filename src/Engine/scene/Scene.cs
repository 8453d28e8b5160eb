using System.Collections.Concurrent;

namespace Halvereth.Engine;

/// <summary>
/// The tree of nodes and the loop that drives it. It belongs to the main thread; other threads use <see cref="Post"/>.
/// </summary>
public sealed partial class Scene
{
    public const float FixedStep = 1f / 30;
    public static readonly TimeSpan FixedStepSpan = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 30);

    // After a stall or a jump of the clock the scene catches up by this much at most.
    static readonly TimeSpan LongestFrame = FixedStepSpan * 10;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<Component> active = [];
    readonly List<Routine> routines = [];
    readonly Queue<Node> doomed = new();
    long lastTimestamp;
    TimeSpan unstepped;

    public Scene(IHost host)
    {
        Host = host;
        Random = new LockedRandom(host.RandomSeed);
        Input = new Input(this);
        Top.BecomeTopOf(this);
    }

    public IHost Host { get; }

    /// <summary>The node that fills the window. Later children are drawn over earlier ones.</summary>
    public Node Top { get; } = new();

    public Problems Problems { get; } = new();
    public Input Input { get; }
    internal Triggers Triggers { get; } = new();

    /// <summary>Seeded by the host. For the main thread only.</summary>
    public Random Random { get; }

    /// <summary>How many times a second the host calls <see cref="Tick"/>.</summary>
    public int TargetFrameRate { get; set; } = 30;

    public GraphicsQuality Quality { get; set; } = GraphicsQuality.Smooth;

    public long FrameCount { get; private set; }

    /// <summary>Seconds of play: the sum of all frame times.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the frame before, a third of a second at most.</summary>
    public float FrameTime { get; private set; }

    public T Add<T>(T node)
        where T : Node => Top.Add(node);

    public Node? Find(string name) => Top.Find(name);

    public T? Find<T>()
        where T : class => Top.Find<T>();

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Starts a routine that belongs to no node, and so outlives any screen.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps, null);
        Start(routine);
        return routine;
    }

    /// <summary>Runs an action and reports its exception instead of throwing it.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Problems.Report(error);
        }
    }

    /// <summary>Runs one frame, for the time that has passed on the host's clock. It lays out and draws nothing.</summary>
    /// <param name="began">
    /// When the host began the frame, on its clock; now if not given. The steps are counted from the frames' beginnings,
    /// which the host keeps to its schedule, so that the time the host took for the input before this call does not
    /// leave a step to the frame after.
    /// </param>
    public void Tick(long? began = null)
    {
        AdvanceClock(began ?? Host.Time.GetTimestamp());
        RunPosted();
        ForEachActive(static component => component.EnsureStarted());
        for (; unstepped >= FixedStepSpan; unstepped -= FixedStepSpan)
        {
            ForEachActive(static component => component.RunFixedStep());
            Triggers.Step();
        }
        ForEachActive(static component => component.RunFrame());
        ResumeRoutines();
        ForEachActive(static component => component.RunLateFrame());
        EndFrame();
    }

    internal void List(Component component)
    {
        if (!component.IsListed)
            active.Add(component);
        component.IsListed = true;
    }

    internal void Start(Routine routine)
    {
        routine.Resume();
        if (routine.IsRunning)
            routines.Add(routine);
    }

    internal void DestroyAtFrameEnd(Node node) => doomed.Enqueue(node);

    void AdvanceClock(long now)
    {
        var elapsed = FrameCount == 0 ? FixedStepSpan : Host.Time.GetElapsedTime(lastTimestamp, now);
        elapsed = TimeSpan.FromTicks(Math.Clamp(elapsed.Ticks, 0, LongestFrame.Ticks));
        lastTimestamp = now;
        // The steps are counted half a step behind the frames' beginnings, so that a frame that the host wakes a
        // little early or late on its schedule still takes exactly one. Counted level with them, a second frame that
        // began a few microseconds short of a step after the first took none, and every step after it came a frame
        // late.
        if (FrameCount == 0)
            unstepped = FixedStepSpan / 2;
        unstepped += elapsed;
        FrameTime = (float)elapsed.TotalSeconds;
        Time += elapsed.TotalSeconds;
        FrameCount++;
    }

    void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    // By index, so that what a hook shows gets its own hook in the same frame and is never drawn unfilled.
    void ForEachActive(Action<Component> hook)
    {
        for (var index = 0; index < active.Count; index++)
            hook(active[index]);
    }

    void ResumeRoutines()
    {
        for (var index = 0; index < routines.Count; index++)
            routines[index].Resume();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void EndFrame()
    {
        Input.EndFrame();
        while (doomed.TryDequeue(out var node))
            node.FinishDestroying();
        foreach (var component in active)
            component.IsListed = component.IsActive;
        active.RemoveAll(static component => !component.IsListed);
    }
}
