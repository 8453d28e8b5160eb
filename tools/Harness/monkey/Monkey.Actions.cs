/*
 * Picks one random action at a time and plays it through the pointer, the keyboard, the window or
 * the clock. Act draws from Habits by weight, and the chosen method draws its target, text or
 * duration from the shared dice. Actions on a control get it from Aim and do nothing when there is
 * none. Since the draws share one sequence, adding or removing one shifts those that follow.
 */
namespace Halvereth.Harness;

// What the monkey does. Each action is written into the trail before it is done, so that a fault names its cause.
public sealed partial class Monkey
{
    /// <summary>
    /// The repeated first size comes up twice as often as each other one; the last has no area at
    /// all.
    /// </summary>
    static readonly (int Width, int Height, float Density)[] Windows =
    [
        (1280, 720, 1),
        (1280, 720, 1),
        (640, 360, 1),
        (1920, 1080, 2),
        (1600, 500, 1),
        (600, 900, 1),
        (0, 0, 1),
    ];

    /// <summary>
    /// Repeats weight the draw towards 5 and 30 minutes; 1500 is 25 hours, so it always passes into
    /// another day.
    /// </summary>
    static readonly int[] JumpMinutes = [1, 5, 5, 30, 30, 120, 480, 1500];

    /// <summary>
    /// Mixes plausible input with numbers beyond int and long, foreign digits, quotes, markup,
    /// control characters, combining marks and very long text.
    /// </summary>
    static readonly string[] Texts =
    [
        "0",
        "1",
        "3",
        "25",
        "400",
        "-7",
        "2147483648",
        "99999999999999999999",
        "1e9",
        "1.5",
        "٣",
        " ",
        "Isolde",
        "Iron Rose",
        "secret123",
        Journey.PlayerName,
        "\"",
        "\\",
        "a\",\"b\":{[",
        "'; DROP TABLE players; --",
        "%_",
        "../../auth.db",
        "<color=#ff0000>red",
        "</color><small>",
        "[1][2]{0}",
        "null",
        "tab\tand\r\nline\0",
        "\u202eمرحبا abc",
        "王国の歴史",
        "e\u0301\u0301\u200d\ufeff",
        "x" + string.Concat(Enumerable.Repeat("😀", 120)),
        new('W', 3000),
    ];

    (double Weight, Action Do)[] Habits =>
        [
            (600, UseControl),
            (40, ClickTwiceAtOnce),
            (40, ClickAnywhere),
            (25, DragAnywhere),
            (20, DragControl),
            (15, HoldControl),
            (30, TurnWheel),
            (20, () => Press(Key.Escape)),
            (30, () => Press(OneOf(Enum.GetValues<Key>()), (KeyModifiers)dice.Next(4))),
            (game.Scene.Input.Focused == null ? 3 : 200, Type),
            (10, Paste),
            (15, Wait),
            (4, Resize),
            (4, LoseFocusWhilePressing),
            (IsPlaying ? 8 : 0, JumpClock),
            (IsPlaying ? 0.5 : 0, Restart),
        ];

    /// <summary>
    /// While this is false, JumpClock and Restart have weight 0.
    /// </summary>
    bool IsPlaying => game.u.initFinished && game.i.enableHeartbeat;

    PointerDriver Pointer => game.Pointer;

    /// <summary>
    /// Habits is built anew on each call, so weights follow the present state: typing weighs 3
    /// without a focused control and 200 with one, against 600 for UseControl.
    /// </summary>
    void Act() => OneOf(Habits, habit => habit.Weight).Do();

    void UseControl()
    {
        if (Aim("click") is not var (control, point))
            return;
        // The drag ends between 20% of the width before the slider and 20% beyond it: at left 100
        // and width 200, from 60 to 340. This reaches both end stops.
        if (control is Slider slider)
            Pointer.Drag(
                point,
                new(slider.Bounds.Left + slider.Bounds.Width * (dice.NextSingle() * 1.4f - 0.2f), point.Y)
            );
        else
            Pointer.ClickAt(point);
    }

    // The second click comes before any frame or reply, on the same spot or on another control.
    void ClickTwiceAtOnce()
    {
        if (Aim("click twice") is not var (_, point))
            return;
        Pointer.Down(point);
        // Goes straight to the scene instead of through Pointer.Up, and so needs window
        // coordinates.
        game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(point)));
        // One time in three a second control is sought, after the first click has had its effect.
        if (dice.Next(3) == 0 && FindControl() is var (other, elsewhere))
        {
            trail[^1] += $", then {NameOf(other)}";
            point = elsewhere;
        }
        Pointer.ClickAt(point);
    }

    void ClickAnywhere()
    {
        var point = AnyPoint();
        trail.Add($"click at {point}");
        Pointer.ClickAt(point);
    }

    void DragAnywhere()
    {
        // Stretches the target to 10% outside each edge: across a width of 1280, from -128 to
        // 1408.
        var (from, to) = (AnyPoint(), AnyPoint() * 1.2f - game.Scene.Size * 0.1f);
        trail.Add($"drag from {from} to {to}");
        Drag(from, to);
    }

    void DragControl()
    {
        if (Aim("drag") is var (_, point))
            Drag(point, AnyPoint());
    }

    // Long enough to lift a building. Now and then Esc comes while the button is still down.
    void HoldControl()
    {
        const double holdSeconds = 1.2;
        if (Aim("hold") is not var (_, point))
            return;
        Pointer.Down(point);
        game.Run(holdSeconds);
        if (dice.Next(4) == 0)
            Pointer.Press(Key.Escape);
        Release(point, dice.Next(2) == 0 ? point : AnyPoint());
    }

    void LoseFocusWhilePressing()
    {
        if (Aim("lose the focus on") is not var (_, point))
            return;
        Pointer.Down(point);
        game.Scene.Handle(new InputEvent.FocusChanged(false));
        // A frame passes without focus while the button is still down; the release comes only
        // after focus returns.
        game.Step();
        game.Scene.Handle(new InputEvent.FocusChanged(true));
        Pointer.Up(point);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Down(from);
        Release(from, to);
    }

    /// <summary>
    /// Expects the button to be down already. The stop halfway with a frame of its own lets the
    /// scene see movement before the release.
    /// </summary>
    void Release(Vector2 from, Vector2 to)
    {
        Pointer.Move(Vector2.Lerp(from, to, 0.5f));
        game.Step();
        Pointer.Up(to);
    }

    void TurnWheel()
    {
        // The upper bound is exclusive, so notches run from -8 to 8, zero included.
        var (point, notches) = (AnyPoint(), dice.Next(-8, 9));
        trail.Add($"wheel {notches} at {point}");
        Pointer.Wheel(point, notches);
    }

    void Press(Key key, KeyModifiers modifiers = default)
    {
        trail.Add($"press {key} ({modifiers})");
        Pointer.Press(key, modifiers);
    }

    void Type()
    {
        var text = AnyText("type");
        // Two times in three Ctrl+A comes first, so that the text replaces what is there instead
        // of joining it.
        if (dice.Next(3) > 0)
            game.Scene.Handle(new InputEvent.KeyDown(Key.A, KeyModifiers.Control));
        // One time in twelve the text arrives as an unfinished composition rather than typed
        // input.
        game.Scene.Handle(dice.Next(12) == 0 ? new InputEvent.Composition(text) : new InputEvent.TextTyped(text));
        Pointer.Press(dice.Next(2) == 0 ? Key.Enter : Key.End);
    }

    void Paste()
    {
        game.Host.Clipboard = AnyText("paste");
        Pointer.Press(Key.V, KeyModifiers.Control);
    }

    void Wait()
    {
        var seconds = dice.Next(1, 6);
        trail.Add($"wait {seconds} s");
        game.Run(seconds);
    }

    void Resize()
    {
        var (width, height, density) = OneOf(Windows);
        trail.Add($"resize to {width}x{height}");
        game.Host.Resize(width, height, density);
        game.Step();
    }

    void JumpClock()
    {
        var minutes = OneOf(JumpMinutes);
        trail.Add($"jump {minutes} min");
        game.Server.Clock.Advance(TimeSpan.FromMinutes(minutes));
        // Half the time the client sends a heartbeat at once; otherwise it is left to meet the
        // changed clock in its own time.
        if (dice.Next(2) == 0)
            game.i.sync.heartbeat();
        game.Settle();
    }

    void Restart()
    {
        var minutes = OneOf(JumpMinutes);
        trail.Add($"close the window for {minutes} min");
        game.Restart(TimeSpan.FromMinutes(minutes));
    }

    Vector2 AnyPoint() => Vector2.Round(new Vector2(dice.NextSingle(), dice.NextSingle()) * game.Scene.Size);

    string AnyText(string verb)
    {
        const int longestQuoted = 24;
        var text = OneOf(Texts);
        // The trail quotes only the first 24 characters, escaped so that line breaks and control
        // characters stay readable; the caller gets the whole text.
        trail.Add($"{verb} {System.Text.Json.JsonSerializer.Serialize(new string([.. text.Take(longestQuoted)]))}");
        return text;
    }
}
