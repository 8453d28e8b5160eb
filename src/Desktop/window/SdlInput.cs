/*
 * Turns SDL's events into the engine's own input events, one for each call of Next. WindowHost
 * calls Next at the start of a frame until it gives null, and hands each result to the scene in
 * queue order. Translate picks the event's kind and drops what scenes have no use for, with KeyOf
 * and Modifiers reducing SDL's key codes and modifier bits to the engine's.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Reads the window's event queue. Nothing is polled for its state, so no click is too quick to be seen.</summary>
static unsafe class SdlInput
{
    /// <summary>The next event that means something to a scene; null once the queue is empty.</summary>
    public static InputEvent? Next()
    {
        SDL_Event next;
        // An event without a translation is skipped, not returned as null, since null would end
        // the host's loop and leave the rest of the queue for the next frame.
        while (SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input)
                return input;
        }
        return null;
    }

    /// <summary>
    /// A mouse button event carries no modifiers, so they are asked of SDL as the event is read; a
    /// key event brings its own. Buttons other than the left, and keys that KeyOf doesn't know,
    /// fail their guard and end as null.
    /// </summary>
    static InputEvent? Translate(SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(new(e.motion.x, e.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.PointerDown(
                new(e.button.x, e.button.y),
                e.button.clicks,
                Modifiers(SDL_GetModState())
            ),
            SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.PointerUp(
                new(e.button.x, e.button.y)
            ),
            SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(
                new(e.wheel.mouse_x, e.wheel.mouse_y),
                new(e.wheel.x, e.wheel.y)
            ),
            SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerLeft(),
            SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key => new InputEvent.KeyDown(
                key,
                Modifiers(e.key.mod),
                e.key.repeat
            ),
            SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key => new InputEvent.KeyUp(key),
            SDL_EVENT_TEXT_INPUT => new InputEvent.TextTyped(e.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new InputEvent.Composition(e.edit.GetText() ?? ""),
            SDL_EVENT_WINDOW_FOCUS_GAINED => new InputEvent.FocusChanged(true),
            SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusChanged(false),
            SDL_EVENT_WINDOW_MINIMIZED => new InputEvent.Minimized(true),
            SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new InputEvent.Minimized(false),
            SDL_EVENT_QUIT => new InputEvent.CloseRequested(),
            _ => null,
        };

    /// <summary>
    /// Null drops both the press and the release of a key. Typed characters don't depend on this
    /// list, as they arrive as text events.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => null,
        };

    /// <summary>
    /// SDL's masks cover the left and right key together, so any shared bit counts: left Shift
    /// alone is 1, the Shift mask is 3, and 1 &amp; 3 is not 0.
    /// </summary>
    static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // Command on a Mac is reported as Control, so scenes test one modifier for shortcuts
        // everywhere; the Mac's own Ctrl key is ignored.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & command) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }
}
