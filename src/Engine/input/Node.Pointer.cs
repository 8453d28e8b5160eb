using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

// The pointer hits the topmost node that takes or blocks it; the events go to the nearest taker from there upwards.
public partial class Node
{
    /// <summary>The raw press, which comes even on a button that is not interactable.</summary>
    public event Action? Pressed;

    public event Action? Released;
    public event Action? Clicked;

    /// <summary>Keeps the pointer from what lies behind the node.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through the node and everything below it: for toasts and effects.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// Whether each click of a run of quick clicks clicks the node: for a stepper or a pager's arrow. Any other node
    /// is clicked by the first of the run alone; the later ones still press it, for what a press does by itself.
    /// </summary>
    public bool TakesRepeatedClicks { get; set; }

    /// <summary>Narrows the area that the pointer hits. It is given a point of the box in fractions, y down.</summary>
    public Func<Vector2, bool>? HitShape { get; set; }

    /// <summary>What Esc does while this is the topmost visible node that has an answer to it.</summary>
    public Action? OnEscape { get; set; }

    public bool ListensForPointer => TakesPointer;
    public bool IsHovered => Scene?.Input.Hovered == this;
    public bool IsPressed => Scene?.Input.Pressed == this;

    /// <summary>Whether the pointer could get at the node's middle, if need be after scrolling to it.</summary>
    public bool IsReachable
    {
        get
        {
            var outermost = AncestorsAndSelf().OfType<ScrollView>().LastOrDefault() ?? this;
            return Visible && Scene?.Input.NodeAt(outermost.Bounds.Middle())?.IsWithin(outermost) == true;
        }
    }

    /// <summary>Whether something listens for the pointer on this node.</summary>
    protected internal virtual bool TakesPointer =>
        Clicked != null || Pressed != null || Released != null || components.Exists(static c => c.WantsPointer);

    protected internal virtual bool TakesWheel => components.Exists(static c => c.WantsWheel);

    /// <summary>How far a press on this node may stray before it is a drag.</summary>
    protected internal virtual float DragThreshold => 8;

    protected virtual bool TakesClick => true;

    internal bool HasDraggingComponent => components.Exists(static c => c.WantsDrag);

    internal virtual Action? EscapeAction => OnEscape;

    /// <summary>Does what a press and release of the pointer would, wherever the node is and even if it is hidden.</summary>
    public void Press()
    {
        var middle = Bounds.Middle();
        var e = new PointerEvent(middle, default, middle);
        SendPress(e);
        SendRelease(e);
        Click();
    }

    /// <summary>Runs the click handlers alone, unless the node is a control that is not interactable.</summary>
    public void Click()
    {
        if (!TakesClick)
            return;
        foreach (var component in components.ToArray())
            component.RunClick();
        Raise(Clicked);
    }

    protected internal virtual bool TakesDrag(PointerEvent e) => HasDraggingComponent;

    protected virtual void OnPress(PointerEvent e) { }

    /// <summary>A press has begun on this node or on one below it.</summary>
    protected internal virtual void OnPressWithin() { }

    protected virtual void OnRelease(PointerEvent e) { }

    protected virtual void OnPressCancelled() { }

    protected virtual void OnDrag(PointerEvent e) { }

    protected internal virtual void OnDragEnded() { }

    protected virtual void OnWheel(Vector2 notches) { }

    /// <summary>Runs each handler of an event, so that an exception in one is reported and stops no other.</summary>
    protected void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler);
    }

    protected void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(() => handler(argument));
    }

    internal void SendPress(PointerEvent e)
    {
        OnPress(e);
        foreach (var component in components.ToArray())
            component.RunPress(e);
        Raise(Pressed);
    }

    internal void SendRelease(PointerEvent e)
    {
        OnRelease(e);
        foreach (var component in components.ToArray())
            component.RunRelease(e);
        Raise(Released);
    }

    internal void SendPressCancelled()
    {
        OnPressCancelled();
        foreach (var component in components.ToArray())
            component.RunPressCancelled();
    }

    internal void SendDrag(PointerEvent e)
    {
        OnDrag(e);
        foreach (var component in components.ToArray())
            component.RunDrag(e);
    }

    internal void SendWheel(Vector2 notches, Vector2 position)
    {
        OnWheel(notches);
        foreach (var component in components.ToArray())
            component.RunWheel(notches.Y, position);
    }

    /// <summary>The topmost node, here or below, that takes or blocks the pointer at a point of the parent's content.</summary>
    internal Node? HitTest(Vector2 pointInParent)
    {
        if (!shown || IgnoresPointer || destroyed)
            return null;
        var point = ToParent.Unmap(pointInParent);
        var inside = SKRect.Create(size.X, size.Y).Contains(point.X, point.Y);
        if (children.Count > 0 && (inside || !Clips))
        {
            var pointInContent = ContentTransform.Unmap(point);
            var order = DrawOrder();
            for (var index = order.Count - 1; index >= 0; index--)
            {
                if (order[index].HitTest(pointInContent) is { } hit)
                    return hit;
            }
        }
        return inside && (BlocksPointer || TakesPointer) && HitShape?.Invoke(point / size) != false ? this : null;
    }

    internal Action? TopmostEscapeAction()
    {
        if (!shown || destroyed)
            return null;
        var below = Enumerable.Reverse(DrawOrder().ToArray()).Select(child => child.TopmostEscapeAction());
        return below.FirstOrDefault(action => action != null) ?? EscapeAction;
    }

    void Guard(Action handler)
    {
        var scene = Scene;
        try
        {
            handler();
        }
        catch (Exception error) when (scene != null)
        {
            scene.Problems.Report(error, $"A handler of {this}");
        }
    }
}
