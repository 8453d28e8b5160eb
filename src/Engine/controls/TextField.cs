/*
 * Turns keys, typed text, pointer presses and the clipboard into edits and caret moves on a
 * TextEditor. Edits by the user all end in Replace, which applies MaxLength and raises Changed,
 * while the Text setter resets the editor without an event. Unfinished input waits in composition,
 * outside Text, until Type or EndEdit clears it. Hit testing, line movement and the caret's blink
 * come from the drawing half of the class.
 */
using System.Diagnostics.CodeAnalysis;

namespace Halvereth.Engine;

/// <summary>A box to type in. Setting its text from code raises no event.</summary>
public partial class TextField(IPainter? painter = null, string name = "") : Control(painter, name)
{
    readonly TextEditor editor = new();
    string composition = "";

    /// <summary>Raised for each edit by the user.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter and on losing the focus, before the click that took it.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised on Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var text = WithoutControls(value ?? "");
            // Setting an equal text leaves the caret and selection alone. Accepts and MaxLength
            // are not consulted here, only for the user's input.
            if (text != editor.Text)
                editor.Reset(text);
        }
    }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool Masked { get; set; }

    /// <summary>Wraps, and takes Enter as a line break.</summary>
    public bool Multiline { get; set; }

    public int MaxLength { get; set; } = 4000;

    /// <summary>Which characters may be typed or pasted, such as <c>char.IsAsciiDigit</c>.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => Scene?.Input.Focused == this;
    public string SelectedText => editor.Selection;

    internal bool IsComposing => composition != "";

    public void Focus()
    {
        if (Visible && Interactable)
            Scene?.Input.Focus(this);
        RestartBlink();
    }

    public void Blur()
    {
        if (IsFocused)
            Scene?.Input.Focus(null);
    }

    public void SelectAll() => editor.Select(0, Text.Length);

    protected internal override float DragThreshold => 2;

    protected internal override bool TakesDrag(PointerEvent e) => IsFocused;

    protected override void OnVisibleChanged()
    {
        if (!Visible)
            Blur();
    }

    protected override void OnPress(PointerEvent e)
    {
        var index = IndexAt(e.Position);
        Focus();
        editor.MoveTo(index, e.Modifiers.HasFlag(KeyModifiers.Shift));
        // Two clicks select a word and more select everything. A masked field selects everything
        // on two, so its word boundaries do not show.
        if (e.Clicks == 2 && !Masked)
            editor.SelectWord();
        else if (e.Clicks >= 2)
            SelectAll();
    }

    protected override void OnDrag(PointerEvent e) => editor.MoveTo(IndexAt(e.Position), extend: true);

    internal void EndEdit()
    {
        composition = "";
        // Moving to where the caret already is, without extending, drops the selection.
        editor.MoveTo(editor.Caret, extend: false);
        Raise(EditEnded, Text);
    }

    internal void Compose(string unfinished) => composition = WithoutControls(unfinished);

    internal void Type(string typed)
    {
        composition = "";
        // Without a filter the call gives null, which passes as accepted. With char.IsAsciiDigit,
        // "12a-3" becomes "123". If nothing is left, the selection is not replaced.
        var accepted = string.Concat(WithoutControls(typed).Where(c => Accepts?.Invoke(c) != false));
        if (accepted != "")
            Replace(accepted);
    }

    internal void PressKey(Key key, KeyModifiers modifiers)
    {
        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        RestartBlink();
        switch (key)
        {
            // The line break goes straight to Replace, so Accepts is not asked about it.
            case Key.Enter when Multiline && !control:
                Replace("\n");
                break;
            // Reached in a single-line field, or with Control in a multiline one. Blur has to stay
            // ahead of the raise to keep the order of the events.
            case Key.Enter:
                Blur();
                Raise(Submitted, Text);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the character or word to delete is selected first, so
                // both cases end in the same Replace.
                if (!editor.HasSelection)
                    editor.MoveTo(editor.Step(forwards: key == Key.Delete, byWord: control), extend: true);
                Replace("");
                break;
            case Key.Left or Key.Right:
                // In right-to-left text the Left key moves forwards: the comparison with
                // RightToLeft flips the direction.
                MoveSideways(forwards: key == Key.Right != Map.Shaped.RightToLeft, shift, control);
                break;
            case Key.Up or Key.Down:
                editor.MoveTo(IndexOnNextLine(key == Key.Down ? 1 : -1), shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X or Key.V when control && Scene != null:
                UseClipboard(key, Scene.Host);
                break;
        }
    }

    void MoveSideways(bool forwards, bool extend, bool byWord)
    {
        // An unextended move only collapses a selection to its edge: with 1 to 3 selected,
        // forwards gives 3 and backwards gives 1.
        if (editor.HasSelection && !extend)
            editor.MoveTo(forwards ? editor.SelectionEnd : editor.SelectionStart, extend);
        else
            editor.MoveTo(editor.Step(forwards, byWord), extend);
    }

    void UseClipboard(Key key, IHost host)
    {
        if (key == Key.V)
            Type(host.Clipboard);
        else if (editor.HasSelection && !Masked)
        {
            host.Clipboard = editor.Selection;
            if (key == Key.X)
                Replace("");
        }
    }

    void Replace(string text)
    {
        var before = Text;
        editor.Replace(text, MaxLength);
        RestartBlink();
        // Compared by content, so typing "a" over a selected "a" raises nothing.
        if (Text != before)
            Raise(Changed, Text);
    }

    /// <summary>
    /// Line endings are converted before control characters are dropped, so they are not lost with
    /// them: "a\r\nb\tc" becomes "a\nbc" in a multiline field and "a bc" in a single-line one.
    /// </summary>
    string WithoutControls(string text) =>
        string.Concat(text.ReplaceLineEndings(Multiline ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c)));
}
