using System.Numerics;

namespace Halvereth.Engine;

/// <summary>Routes the host's events to nodes, and tells the pointer's state to whoever asks.</summary>
public sealed partial class Input
{
    readonly Scene scene;
    Vector2 pressStart;
    Node? dragged;
    bool pointerInWindow;

    /// <summary>What the click that began the current run of quick clicks pressed, and where.</summary>
    Node? runTarget;

    Vector2 runPoint;

    /// <summary>Whether the current press is a later click of a run of quick clicks.</summary>
    bool pressRepeats;

    /// <summary>Whether the current press is a later click of a run of quick clicks, which belongs to what the first pressed.</summary>
    public bool PressRepeats => pressRepeats;

    internal Input(Scene scene) => this.scene = scene;

    /// <summary>Raised for every press, wherever it lands, before the node under it hears of it.</summary>
    public event Action? PointerPressed;

    /// <summary>Raised before the user's click on an interactable button is handled: for a click sound.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>In scene units from the window's top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Whether a press has begun since the frame before, even if it is already over.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>The node that a press would go to.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The node that holds the current press.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>The topmost node that takes or blocks the pointer at a point of the scene.</summary>
    public Node? NodeAt(Vector2 point)
    {
        scene.LayOut();
        return scene.Top.HitTest(point);
    }

    /// <summary>The node that gets a press at a point of the scene.</summary>
    public Node? TargetAt(Vector2 point)
    {
        var node = NodeAt(point);
        while (node is { TakesPointer: false })
            node = node.Parent;
        return node;
    }

    internal void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved moved:
                MoveTo(moved.At);
                break;
            case InputEvent.PointerDown down:
                MoveTo(down.At);
                BeginPress(down);
                break;
            case InputEvent.PointerUp up:
                MoveTo(up.At);
                EndPress();
                break;
            case InputEvent.PointerLeft:
                (pointerInWindow, Hovered) = (false, null);
                break;
            case InputEvent.Wheel wheel:
                MoveTo(wheel.At);
                TurnWheel(wheel.Notches);
                break;
            case InputEvent.FocusChanged { Focused: false }:
                AbandonPress();
                held.Clear();
                break;
            default:
                HandleKeyboard(input);
                break;
        }
    }

    internal void EndFrame() => PointerWentDown = false;

    /// <summary>Only a drawn frame shows hover, so only a drawn frame looks for it.</summary>
    internal void RefreshHover() => Hovered = pointerInWindow && !IsPointerDown ? TargetAt(PointerPosition) : null;

    PointerEvent Current(Vector2 delta = default) => new(PointerPosition, delta, pressStart);

    void MoveTo(Vector2 windowPoint)
    {
        var position = scene.FromWindow(windowPoint);
        var delta = position - PointerPosition;
        (PointerPosition, pointerInWindow) = (position, true);
        if (delta == default)
            return;
        if (dragged != null)
            dragged.SendDrag(Current(delta));
        else if (Pressed != null && Vector2.Distance(position, pressStart) > Pressed.DragThreshold)
            BeginDrag(Pressed);
    }

    void BeginPress(InputEvent.PointerDown down)
    {
        AbandonPress();
        (IsPointerDown, PointerWentDown, pressStart) = (true, true, PointerPosition);
        var target = TargetAt(PointerPosition);
        // The later clicks of a run of quick clicks belong to what the first one pressed. When the first closed a
        // popup, turned a page or opened a screen, they would otherwise land on whatever has come under the pointer,
        // and act there. Where the first one's point still shows what it pressed, a click beside it is one of its own,
        // as a corrective click after a miss, or the slider beside a stepper.
        pressRepeats = down.Clicks >= 2;
        if (pressRepeats && target != runTarget)
        {
            if (TargetAt(runPoint) != runTarget)
                target = null;
            else
                pressRepeats = false;
        }
        if (!pressRepeats)
            (runTarget, runPoint) = (target, PointerPosition);
        if (target != Focused)
            Focus(null);
        if (PointerPressed != null)
            scene.Guard(PointerPressed);
        Pressed = target;
        for (var node = target; node != null; node = node.Parent)
            node.OnPressWithin();
        target?.SendPress(Current() with { Clicks = pressRepeats ? down.Clicks : 1, Modifiers = down.Modifiers });
    }

    void BeginDrag(Node pressed)
    {
        var e = Current(PointerPosition - pressStart);
        dragged = pressed.AncestorsAndSelf().FirstOrDefault(node => node.Visible && node.TakesDrag(e));
        if (dragged != null && dragged != pressed)
            CancelPress();
        dragged?.SendDrag(e);
    }

    void EndPress()
    {
        var (pressed, wasDragged) = (Pressed, dragged);
        (Pressed, dragged, IsPointerDown) = (null, null, false);
        wasDragged?.OnDragEnded();
        if (pressed == null)
            return;
        // A later click of a quick run clicks only what means repeats. What the first click did may have changed what
        // the node stands for (a list's row now holds the next entry), so a plain button takes the first alone.
        var isClick =
            wasDragged == null
            && TargetAt(PointerPosition) == pressed
            && (!pressRepeats || pressed.TakesRepeatedClicks);
        pressed.SendRelease(Current());
        if (!isClick)
            return;
        if (pressed is Button { Interactable: true } button && ButtonClicked is { } listeners)
            scene.Guard(() => listeners(button));
        pressed.Click();
    }

    void CancelPress()
    {
        var pressed = Pressed;
        Pressed = null;
        pressed?.SendPressCancelled();
    }

    void AbandonPress()
    {
        (dragged, IsPointerDown) = (null, false);
        CancelPress();
    }

    // Something that is being moved by hand keeps the wheel from the camera, as it keeps the drag.
    void TurnWheel(Vector2 notches)
    {
        var node = NodeAt(PointerPosition)
            ?.AncestorsAndSelf()
            .FirstOrDefault(n => n.TakesWheel || n.HasDraggingComponent);
        node?.SendWheel(notches, PointerPosition);
    }
}
