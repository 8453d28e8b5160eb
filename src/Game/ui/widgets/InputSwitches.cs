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
    protected override void OnPress(PointerEvent e) => u.uiEventLock = true;

    protected override void OnRelease(PointerEvent e) => u.uiEventLock = false;

    protected override void OnPressCancelled() => u.uiEventLock = false;
}
