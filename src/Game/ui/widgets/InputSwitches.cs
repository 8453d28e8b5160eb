namespace Halvereth.Game;

/// <summary>Switches whether a click anywhere closes the open guide overlays.</summary>
public sealed class CtlSwitchInputHook : GameComponent
{
    public bool blockOnEnable;

    public void allowInputHook() => u.allowInputHook = true;

    public void disableInputHook() => u.allowInputHook = false;

    protected override void OnShown()
    {
        if (blockOnEnable)
            disableInputHook();
    }
}

/// <summary>Holds <see cref="UIEngine.uiEventLock"/> for as long as its node is pressed.</summary>
public sealed class EventBlock : GameComponent
{
    public bool uiEventLock;
    bool wasHovered;

    protected override void OnPress(PointerEvent e) => u.uiEventLock = true;

    protected override void OnRelease(PointerEvent e) => u.uiEventLock = false;

    // A drag cancels the press, and no release follows it in our engine.
    protected override void OnPressCancelled() => u.uiEventLock = false;

    protected override void OnFrame(float dt)
    {
        uiEventLock = u.uiEventLock;
        var isHovered = Scene.Input.Hovered == Node;
        if (isHovered && !wasHovered)
            xDebug.Log("EventBlock pointer entered " + Node.Path);
        wasHovered = isHovered;
    }
}
