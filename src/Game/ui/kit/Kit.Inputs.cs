/*
 * Builds the kit's input controls: text fields, a slider, a number picker and an on/off switch.
 * The text field variants start from one factory and then override its size, padding or input
 * rules. In the picker the slider holds the only copy of the number; buttons and typed text go
 * through the slider, whose change event refreshes the text and tells listeners. Values set from
 * code take a separate path that raises neither control's own event directly.
 */
namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>
    /// Shared by the fields; the focused look is a copy made with another rim, so this one stays as
    /// it is.
    /// </summary>
    static readonly WellPainter FieldPaint = new(Theme.Light, 8) { Rim = Theme.ParchmentEdge.Darker(0.15f) };

    /// <param name="hint">The key of the text that shows while the field is empty.</param>
    public static TextField Field(string? hint = null)
    {
        var field = new TextField(FieldPaint, hint ?? "")
        {
            FocusedPainter = FieldPaint with { Rim = Theme.Blue, RimWidth = 2 },
            Color = Theme.Ink,
            Height = Theme.FieldHeight,
            Padding = new(Theme.Gap, 0),
        };
        return hint == null ? field : field.With(new KeyedHint(hint));
    }

    public static TextField PasswordField(string? hint = null) => Field(hint).Set(field => field.Masked = true);

    public static TextField TextArea(string? hint = null, float height = 130) =>
        Field(hint).Height(height).Padding(new(Theme.Gap, 8)).Set(field => field.Multiline = true);

    /// <summary>
    /// Twelve ASCII digits at most, so a typed number has no sign and always fits a long.
    /// </summary>
    public static TextField NumberField() =>
        Field()
            .Sized(112, Theme.SmallButtonHeight)
            .Padding(new(Theme.TightGap, 0))
            .Set(f => (f.Accepts, f.MaxLength, f.Bold, f.TextAlign) = (char.IsAsciiDigit, 12, true, Align.Center));

    /// <summary>A caption over a field.</summary>
    public static Node FormRow(Caption caption, Node field) => Column(Note(caption).Bold(), field).Gap(3);

    /// <summary>From 0 to 1 unless its limits are set.</summary>
    public static Slider Slider() =>
        new()
        {
            Track = new WellPainter(Theme.Groove, 7),
            Filled = new CapsulePainter(Theme.Green),
            Thumb = new MedallionPainter(Theme.Blue),
            TrackHeight = 14,
            ThumbSize = 30,
        };

    /// <summary>A whole number, chosen with a slider, with minus and plus, or by typing.</summary>
    public static AmountPicker AmountPicker() => new();

    public static Toggle Toggle(Caption? caption = null, Action<bool>? changed = null) =>
        new Toggle(caption).Set(toggle => toggle.Changed += changed);

    /// <summary>
    /// Looks the key up whenever the field is shown, replacing the raw key that the constructor was
    /// given. It must sit on a TextField, or the cast throws.
    /// </summary>
    sealed class KeyedHint(string key) : Component
    {
        protected override void OnShown() => ((TextField)Node).Placeholder = LngManager.getText(key);
    }
}

public sealed class AmountPicker : Node
{
    internal AmountPicker()
    {
        (Layout, Gap, Slider.WholeNumbers) = (Layout.Row, 8, true);
        this.Holding(
            StepButton("iconMinus", () => Slider.Slide(Value - 1)),
            Slider.Growing(),
            StepButton("iconPlus", () => Slider.Slide(Value + 1)),
            Field
        );
        // The text is refreshed before listeners run, so a listener that sets Value or the range
        // has the last word.
        Slider.Changed += _ =>
        {
            ShowValue();
            Raise(Changed, Value);
        };
        Field.EditEnded += TakeTyped;
        ShowValue();
    }

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<long>? Changed;

    public Slider Slider { get; } = Kit.Slider();
    public TextField Field { get; } = NumberField();

    public long Value
    {
        get => (long)Slider.Value;
        set
        {
            Slider.Value = value;
            ShowValue();
        }
    }

    /// <summary>
    /// A max below min is raised to min: SetRange(1, 0) leaves 1 as the only choice.
    /// </summary>
    public void SetRange(long min, long max)
    {
        (Slider.Min, Slider.Max) = (min, Math.Max(min, max));
        ShowValue();
    }

    void TakeTyped(string text)
    {
        if (long.TryParse(text, out var typed))
            Slider.Slide(typed);
        // Empty or unreadable text leaves the slider alone, and this puts the current number back
        // once the field has lost focus.
        ShowValue();
    }

    // A controller may set the range every frame, also while the player is typing.
    void ShowValue()
    {
        if (!Field.IsFocused)
            Field.Text = Value.ToString();
    }
}

public sealed class Toggle : Button
{
    readonly Image sign = new Image("toggle_off").Sized(52);

    internal Toggle(Caption? caption)
        : base(name: caption?.Label.Name ?? "Toggle")
    {
        (Layout, Gap, Height, Sink) = (Layout.Row, 8, Theme.SmallButtonHeight, 0);
        this.Holding(sign, caption == null ? null : Text(caption)).With(new CtlAudioDelegate());
        // On changes first, so listeners that read it see the new state. Setting On from code only
        // swaps the picture.
        Clicked += () =>
        {
            On = !On;
            Raise(Changed, On);
        };
    }

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<bool>? Changed;

    public bool On
    {
        get;
        set
        {
            field = value;
            sign.Sprite = value ? "toggle_on" : "toggle_off";
        }
    }
}
