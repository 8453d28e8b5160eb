using SkiaSharp;

namespace Halvereth.Engine;

public sealed partial class Input
{
    readonly HashSet<Key> held = [];

    /// <summary>The text field that gets what is typed.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>Whether a key is down and not going to a text field.</summary>
    public bool IsHeld(Key key) => Focused == null && held.Contains(key);

    /// <summary>-1, 0 or 1, by which of two opposite keys is held.</summary>
    public int Axis(Key less, Key more) => (IsHeld(more) ? 1 : 0) - (IsHeld(less) ? 1 : 0);

    /// <summary>Moves the keyboard focus. The field that loses it ends its edit.</summary>
    public void Focus(TextField? field)
    {
        var former = Focused;
        if (former == field)
            return;
        Focused = field;
        if (field == null)
            scene.Host.StopTextInput();
        else
        {
            var box = field.Bounds;
            var (from, to) = (scene.ToWindow(new(box.Left, box.Top)), scene.ToWindow(new(box.Right, box.Bottom)));
            scene.Host.StartTextInput(new SKRect(from.X, from.Y, to.X, to.Y));
        }
        former?.EndEdit();
    }

    void HandleKeyboard(InputEvent input)
    {
        if (Focused is { Interactable: false })
            Focus(null);
        switch (input)
        {
            case InputEvent.KeyDown down:
                held.Add(down.Key);
                // Esc closes one thing for each press: held down, it would close the popup under the one that it
                // closed, and the one under that.
                if (down is { Key: Key.Escape, Repeat: true })
                    break;
                PressKey(down.Key, down.Modifiers);
                break;
            case InputEvent.KeyUp up:
                held.Remove(up.Key);
                break;
            case InputEvent.TextTyped typed:
                Focused?.Type(typed.Text);
                break;
            case InputEvent.Composition composition:
                Focused?.Compose(composition.Text);
                break;
        }
    }

    void PressKey(Key key, KeyModifiers modifiers)
    {
        // While a word is being composed, the keys belong to the input method.
        if (Focused is { IsComposing: true })
            return;
        if (key == Key.Escape)
        {
            Focus(null);
            scene.Top.TopmostEscapeAction()?.Invoke();
        }
        else if (key == Key.Tab)
            FocusNext(backwards: modifiers.HasFlag(KeyModifiers.Shift));
        else
            Focused?.PressKey(key, modifiers);
    }

    void FocusNext(bool backwards)
    {
        var fields = scene
            .Top.VisibleDescendants()
            .OfType<TextField>()
            .Where(f => f.Interactable && f.IsReachable)
            .ToList();
        if (fields.Count == 0)
            return;
        if (backwards)
            fields.Reverse();
        var next = fields[(fields.FindIndex(field => field == Focused) + 1) % fields.Count];
        next.FindAbove<ScrollView>()?.Reveal(next);
        next.Focus();
        next.SelectAll();
    }
}
