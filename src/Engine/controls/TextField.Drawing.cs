/*
 * Draws the field and translates between positions in the text and points on screen. Draw fetches
 * the cached Map, scrolls until the caret is in view, and then paints the selection, the
 * composition's underline, the caret and the text inside one clip. The pointer and key handlers
 * use the same Map and scroll through IndexAt and IndexOnNextLine, so a click lands on the
 * character that is seen there. The editor and the composition are shared with the input half of
 * the class.
 */
using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

public partial class TextField
{
    const float NaturalWidth = 240;
    const float CaretWidth = 1.5f;
    const int MultilineRows = 4;
    const double BlinkPeriod = 1;

    (MapKey Key, CaretMap Map)? mapped;
    Vector2 scroll;
    double blinkStart;

    /// <summary>
    /// Holds every input of the CaretMap and is compared by value. Anything new that the map
    /// depends on has to be added here, or a stale map is served.
    /// </summary>
    readonly record struct MapKey(string Text, TextFace Face, float Width, bool Wraps, Align Align);

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    public float FontSize
    {
        get;
        set => SetLayout(ref field, value);
    } = 18;
    public bool Bold { get; set; }
    public Align TextAlign { get; set; } = Engine.Align.Start;
    public Color Color { get; set; } = Color.Black;
    public Color SelectionColor { get; set; } = new(0.3f, 0.55f, 0.95f, 0.4f);
    public IPainter? FocusedPainter { get; set; }

    protected override IPainter? CurrentPainter => (IsFocused ? FocusedPainter : null) ?? base.CurrentPainter;

    bool ShowsPlaceholder => Text == "" && !IsComposing;
    float LineHeight => ShapedText.LineHeight(FontSize);

    // One dot for each UTF-16 unit, so that positions in the text and in what is shown are the same.
    string ShownText =>
        ShowsPlaceholder ? Placeholder
        : Masked ? new string('•', Text.Length + composition.Length)
        : Text.Insert(editor.Caret, composition);

    CaretMap Map
    {
        get
        {
            var face = new TextFace(FontSize, Bold, Serif: false, Scene?.LanguageTag ?? LanguageTag.English);
            var align = Mirrored ? TextAlign.Reversed() : TextAlign;
            // The caret's width is held back so that a caret at the end of a full line still fits
            // in the box.
            var key = new MapKey(ShownText, face, InnerBox.Width - CaretWidth, Multiline, align);
            if (mapped?.Key != key)
                mapped = (key, new CaretMap(key.Text, face, key.Width, key.Wraps, key.Align));
            return mapped.Value.Map;
        }
    }

    Vector2 TextCorner =>
        new Vector2(InnerBox.Left, Multiline ? InnerBox.Top : InnerBox.MidY - LineHeight / 2) - scroll;

    protected override Extent MeasureOwnWidth() => new(NaturalWidth, FontSize * 3, FontSize * 3);

    protected override Extent MeasureOwnHeight(float width) =>
        MathF.Ceiling(LineHeight * (Multiline ? MultilineRows : 1));

    protected override void Draw(DrawContext context)
    {
        base.Draw(context);
        var map = Map;
        // The composition is shown inserted at the caret, so the drawn caret stands after it:
        // caret 3 with 2 composed units is placed at 5. Without focus the place is (0, 0), which
        // scrolls the text back to its start.
        var caret = IsFocused ? map.PlaceOf(editor.Caret + composition.Length) : default;
        ScrollTo(caret, map.Shaped);
        context.PushClip(Multiline ? InnerBox : InnerBox with { Top = 0, Bottom = context.Box.Bottom });
        if (IsFocused)
            DrawMarks(context, map, caret);
        map.Draw(context, TextCorner, ShowsPlaceholder ? Color.WithAlpha(Color.A * 0.5f) : Color);
        context.PopClip();
    }

    void DrawMarks(DrawContext context, CaretMap map, Vector2 caret)
    {
        foreach (var box in map.BoxesOf(editor.SelectionStart, editor.SelectionEnd))
            FillBox(box, SelectionColor);
        foreach (var box in map.BoxesOf(editor.Caret, editor.Caret + composition.Length))
            FillBox(box with { Top = box.Bottom - 1 }, Color);
        // Lit in the first half of each period: 0.3 s after a restart it shows, at 0.7 s it does
        // not.
        if ((Scene?.Time - blinkStart) % BlinkPeriod < BlinkPeriod / 2)
            FillBox(SKRect.Create(caret.X, caret.Y, CaretWidth, LineHeight), Color);

        void FillBox(SKRect box, Color color)
        {
            box.Offset(TextCorner.X, TextCorner.Y);
            context.Canvas.DrawRect(box, context.Paint(color));
        }
    }

    /// <summary>
    /// Moves each axis as little as keeps the caret in view. With a view 100 wide, text 300 wide
    /// and scroll 0, a caret at 150 needs 50, so scroll becomes 50; a caret then at 30 pulls it
    /// back to 30. The furthest limit closes the gap when text gets shorter.
    /// </summary>
    void ScrollTo(Vector2 caret, ShapedText text)
    {
        var view = new Vector2(InnerBox.Width - CaretWidth, Math.Max(InnerBox.Height, LineHeight));
        var furthest = Vector2.Max(default, new Vector2(text.Width, text.Height) - view);
        var needed = caret + new Vector2(0, LineHeight) - view;
        scroll = Vector2.Max(needed, Vector2.Min(Vector2.Min(scroll, furthest), caret));
    }

    /// <summary>
    /// Clamped because a placeholder or composition can make the shown text longer than Text.
    /// </summary>
    int IndexAt(Vector2 scenePoint) => Math.Min(Text.Length, Map.IndexAt(ToLocal(scenePoint) - TextCorner));

    int IndexOnNextLine(int direction)
    {
        // Places are tops of lines, so the extra half aims at a line's middle: 1.5 pitches down
        // for the next line, 0.5 up for the previous.
        var place = Map.PlaceOf(editor.Caret) + new Vector2(0, Map.Shaped.LinePitch * (direction + 0.5f));
        return Math.Min(Text.Length, Map.IndexAt(place));
    }

    void RestartBlink() => blinkStart = Scene?.Time ?? 0;
}
