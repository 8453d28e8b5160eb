using System.Numerics;

namespace Halvereth.Engine;

/// <summary>A change spread over time. When its node is hidden it jumps to its end, so nothing is left half way.</summary>
public sealed class Tween
{
    readonly float seconds;
    readonly Func<float, float> ease;
    readonly Action<float> apply;
    Action? then;
    float elapsed;

    internal Tween(float seconds, Func<float, float> ease, Action<float> apply) =>
        (this.seconds, this.ease, this.apply) = (seconds, ease, apply);

    public bool IsRunning { get; private set; } = true;

    /// <summary>For a routine to yield.</summary>
    public Wait End => Wait.Until(() => !IsRunning);

    /// <summary>A new tween of the same property takes over from this one.</summary>
    internal string? Property { get; init; }

    /// <summary>Runs an action at the end, unless the tween is stopped or taken over first.</summary>
    public Tween Then(Action action)
    {
        if (IsRunning)
            then += action;
        else
            action();
        return this;
    }

    /// <summary>Leaves the change where it is.</summary>
    public void Stop() => IsRunning = false;

    public void Finish() => Advance(seconds);

    internal void Advance(float dt)
    {
        if (!IsRunning)
            return;
        elapsed += dt;
        var ends = elapsed >= seconds;
        IsRunning = !ends;
        apply(ease(ends ? 1 : elapsed / seconds));
        if (ends)
            then?.Invoke();
    }
}

/// <summary>Starts tweens on a node. They ease out unless given another curve of <see cref="Ease"/>.</summary>
public static class Tweens
{
    /// <summary>Calls a function each frame with a progress from 0 to 1.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        Start(node, null, seconds, ease, apply);

    public static Tween FadeTo(this Node node, float opacity, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Opacity;
        return Start(node, nameof(node.Opacity), seconds, ease, t => node.Opacity = float.Lerp(from, opacity, t));
    }

    public static Tween MoveTo(this Node node, Vector2 position, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Position;
        return Start(node, nameof(node.Position), seconds, ease, t => node.Position = Vector2.Lerp(from, position, t));
    }

    static Tween Start(Node node, string? property, float seconds, Func<float, float>? ease, Action<float> apply)
    {
        var tween = new Tween(seconds, ease ?? Ease.Out, apply) { Property = property };
        var runner = node.TryGet<Runner>() ?? node.Attach(new Runner());
        runner.Running.Find(other => other.IsRunning && property != null && other.Property == property)?.Stop();
        tween.Advance(node.Visible ? 0 : seconds);
        if (tween.IsRunning)
            runner.Running.Add(tween);
        return tween;
    }

    sealed class Runner : Component
    {
        public List<Tween> Running { get; } = [];

        protected override void OnFrame(float dt) => Advance(dt);

        protected override void OnHidden() => Advance(float.PositiveInfinity);

        // Over a copy, because the end of one tween may start another or hide the node.
        void Advance(float dt)
        {
            if (Running.Count == 0)
                return;
            foreach (var tween in Running.ToArray())
                tween.Advance(dt);
            Running.RemoveAll(tween => !tween.IsRunning);
        }
    }
}
