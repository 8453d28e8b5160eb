namespace Halvereth.Engine;

/// <summary>One named animation. Its pose function is given the node and a time from 0 to 1.</summary>
public sealed record AnimationState(string Name, float Seconds, Action<Node, float> Pose, bool Loops = false)
{
    /// <summary>A state that does nothing.</summary>
    public static AnimationState Still(string name) => new(name, 0, (_, _) => { });
}

/// <summary>
/// Plays one of its states at a time. A state that is left is put in its last pose first, so a state that ends as it
/// began leaves no trace.
/// </summary>
public sealed class Animator(params AnimationState[] states) : Component
{
    AnimationState? current;
    float elapsed;

    /// <summary>The state that plays each time the node is shown.</summary>
    public string? Initial { get; init; }

    /// <summary>The state last played, which stays current after its end.</summary>
    public string? State => current?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Goes to a state unless it is the current one, so it can be called every frame.</summary>
    public void Play(string state)
    {
        if (state != State)
            Restart(state);
    }

    /// <summary>Plays a state from its start.</summary>
    public void Restart(string state)
    {
        var next = Array.Find(states, candidate => candidate.Name == state);
        Stop();
        current = next ?? throw new ArgumentException($"{Node} has no animation \"{state}\".");
        (elapsed, IsPlaying) = (0, true);
        OnFrame(0);
    }

    public void Stop()
    {
        if (IsPlaying)
            current?.Pose(Node, 1);
        (current, IsPlaying) = (null, false);
    }

    protected override void OnShown()
    {
        if (Initial != null && current == null)
            Restart(Initial);
    }

    protected override void OnFrame(float dt)
    {
        if (!IsPlaying || current == null)
            return;
        elapsed += dt;
        if (current.Loops)
            elapsed %= current.Seconds;
        IsPlaying = elapsed < current.Seconds;
        current.Pose(Node, IsPlaying ? elapsed / current.Seconds : 1);
    }

    protected override void OnHidden() => Stop();
}
