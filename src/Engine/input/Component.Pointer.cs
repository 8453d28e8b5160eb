using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Halvereth.Engine;

// A node takes the pointer as soon as one of its components overrides one of these hooks.
public abstract partial class Component
{
    static readonly ConcurrentDictionary<(Type, string), bool> Overridden = new();

    /// <summary>
    /// Whether a drag that begins here belongs to this component and not to the list or camera around it.
    /// By default, whenever it overrides <see cref="OnDrag"/>.
    /// </summary>
    protected virtual bool TakesDrag => Overrides(nameof(OnDrag));

    internal bool WantsDrag => IsActive && TakesDrag;

    internal bool WantsPointer =>
        IsActive
        && (
            Overrides(nameof(OnClick))
            || Overrides(nameof(OnPress))
            || Overrides(nameof(OnRelease))
            || Overrides(nameof(OnDrag))
            || Overrides(nameof(OnWheel))
        );

    /// <summary>The raw press. It comes even when the node is a button that is not interactable.</summary>
    protected virtual void OnPress(PointerEvent e) { }

    /// <summary>The end of a press that was not cancelled, wherever the pointer is by then.</summary>
    protected virtual void OnRelease(PointerEvent e) { }

    /// <summary>Comes in place of the release when the press turned into scrolling or panning.</summary>
    protected virtual void OnPressCancelled() { }

    protected virtual void OnDrag(PointerEvent e) { }

    /// <summary>A press and a release on the node, with no drag between them.</summary>
    protected virtual void OnClick() { }

    /// <summary>The wheel turned over the node. Positive is away from the user.</summary>
    protected virtual void OnWheel(float notches, Vector2 position) { }

    internal bool WantsWheel => IsActive && Overrides(nameof(OnWheel));

    internal void RunWheel(float notches, Vector2 position) => RunIfActive(c => c.OnWheel(notches, position));

    internal void RunPress(PointerEvent e) => RunIfEnabled(c => c.OnPress(e));

    internal void RunRelease(PointerEvent e) => RunIfEnabled(c => c.OnRelease(e));

    internal void RunPressCancelled() => RunIfEnabled(static c => c.OnPressCancelled());

    internal void RunDrag(PointerEvent e) => RunIfActive(c => c.OnDrag(e));

    internal void RunClick() => RunIfEnabled(static c => c.OnClick());

    // Code may press a hidden button, and a press may hide its own node before the release.
    void RunIfEnabled(Action<Component> hook)
    {
        EnsureStarted();
        if (Enabled)
            Run(hook);
    }

    bool Overrides(string hook) => Overridden.GetOrAdd((GetType(), hook), static key => Declares(key.Item1, key.Item2));

    static bool Declares(Type type, string hook) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.Name == hook && method.GetBaseDefinition().DeclaringType != method.DeclaringType);
}
