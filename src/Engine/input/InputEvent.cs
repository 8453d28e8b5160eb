using System.Numerics;

namespace Halvereth.Engine;

/// <summary>What a host tells its scene. Places are in window points from the top left; only the primary button counts.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 At) : InputEvent;

    public sealed record PointerDown(Vector2 At, int Clicks = 1, KeyModifiers Modifiers = default) : InputEvent;

    public sealed record PointerUp(Vector2 At) : InputEvent;

    public sealed record PointerLeft : InputEvent;

    /// <summary>In notches: y is positive away from the user, x to the right.</summary>
    public sealed record Wheel(Vector2 At, Vector2 Notches) : InputEvent;

    /// <summary>Sent again for each repeat of a held key, marked as a repeat.</summary>
    public sealed record KeyDown(Key Key, KeyModifiers Modifiers = default, bool Repeat = false) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The input method's unfinished text; empty when there is none any more.</summary>
    public sealed record Composition(string Text) : InputEvent;

    public sealed record FocusChanged(bool Focused) : InputEvent;

    /// <summary>The window has been minimised, or brought back from it; a host may send either more than once.</summary>
    public sealed record Minimized(bool IsMinimized) : InputEvent;

    /// <summary>The size of the drawing surface, and how many of its pixels make one window point.</summary>
    public sealed record Resized(int PixelWidth, int PixelHeight, float Density = 1) : InputEvent;

    public sealed record CloseRequested : InputEvent;
}

public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or Command on a Mac.</summary>
    Control = 2,
}
