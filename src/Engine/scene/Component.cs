namespace Halvereth.Engine;

/// <summary>Behaviour attached to a node. An exception in a hook is reported to the scene and stops nothing else.</summary>
public abstract partial class Component
{
    Node? node;
    List<Routine>? routines;
    bool created;
    bool started;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is attached to no node.");
    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{Node} is in no scene.");

    /// <summary>A component that is switched off behaves as if its node were hidden.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronise();
        }
    } = true;

    /// <summary>True between the shown and the hidden hook.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the scene's list of components that get frames holds this one.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Runs the steps at once up to their first wait. They end early when the node is hidden.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(Scene, steps, this);
        routines ??= [];
        routines.RemoveAll(other => !other.IsRunning);
        routines.Add(routine);
        Scene.Start(routine);
        return routine;
    }

    /// <summary>Runs an action later, unless the node is hidden first.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(seconds, action));

    public void StopRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(routine => routine.Stop());
    }

    /// <summary>Once, when the node first becomes visible.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the node becomes visible, inside the call that made it so.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, before the first step or frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedStep(float dt) { }

    protected virtual void OnFrame(float dt) { }

    /// <summary>After every component's frame hook and the routines.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnHidden() { }

    /// <summary>At the end of the frame in which the node was destroyed, if it was ever visible.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The trigger box of this node has begun to overlap that of the other.</summary>
    protected virtual void OnTriggerEnter(Node other) { }

    /// <summary>Each fixed step after the first for which the two boxes overlap.</summary>
    protected virtual void OnTriggerStay(Node other) { }

    /// <summary>The boxes have parted, or the other node was hidden or destroyed.</summary>
    protected virtual void OnTriggerExit(Node other) { }

    /// <summary>The window has gained or lost the keyboard focus.</summary>
    protected virtual void OnWindowFocus(bool focused) { }

    /// <summary>The game has been put away (its window minimised), or taken up again.</summary>
    protected virtual void OnPause(bool paused) { }

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to {node}.");
        node = owner;
    }

    /// <summary>Runs whichever hooks are needed to match the node's visibility.</summary>
    internal void Synchronise()
    {
        if (ShouldBeActive && !created)
        {
            created = true;
            Run(static c => c.OnCreated());
        }
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        if (IsActive)
        {
            Scene.List(this);
            Run(static c => c.OnShown());
        }
        else
        {
            StopRoutines();
            Run(static c => c.OnHidden());
        }
    }

    internal void EnsureStarted()
    {
        if (started || !IsActive)
            return;
        started = true;
        Run(static c => c.OnStarted());
    }

    internal void RunFixedStep() => RunIfActive(static c => c.OnFixedStep(Scene.FixedStep));

    internal void RunFrame() => RunIfActive(static c => c.OnFrame(c.Scene.FrameTime));

    internal void RunLateFrame() => RunIfActive(static c => c.OnLateFrame());

    internal void RunTriggerEnter(Node other) => RunIfActive(c => c.OnTriggerEnter(other));

    internal void RunTriggerStay(Node other) => RunIfActive(c => c.OnTriggerStay(other));

    internal void RunTriggerExit(Node other) => RunIfActive(c => c.OnTriggerExit(other));

    internal void RunWindowFocus(bool focused) => RunIfActive(c => c.OnWindowFocus(focused));

    internal void RunPause(bool paused) => RunIfActive(c => c.OnPause(paused));

    internal void FinishDestroying()
    {
        StopRoutines();
        if (created)
            Run(static c => c.OnDestroyed());
        created = false;
    }

    bool ShouldBeActive => Enabled && node is { Visible: true };

    void RunIfActive(Action<Component> hook)
    {
        EnsureStarted();
        if (IsActive)
            Run(hook);
    }

    void Run(Action<Component> hook)
    {
        var scene = Node.Scene;
        try
        {
            hook(this);
        }
        catch (Exception error) when (scene != null)
        {
            scene.Problems.Report(error, $"{GetType().Name} on {Node}");
        }
    }
}
