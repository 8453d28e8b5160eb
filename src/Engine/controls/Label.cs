using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>Text that wraps, and shrinks to fit its box. It is shaped only when it is laid out after a change.</summary>
public class Label : Node
{
    // A box may be a rounding error smaller than the text that it was measured from.
    const float Slack = 0.5f;

    // The least width that a row squeezes a label to.
    const float NarrowestInEms = 4;

    ShapedText? unwrapped;
    (float Width, ShapedText Text)? wrapped;
    (Vector2 Box, ShapedText Text, bool Fits)? fitted;

    public Label(string text = "", string name = "")
        : base(name) => Text = text;

    /// <summary>How many texts this process has shaped.</summary>
    public static long ShapeCount => ShapedText.Count;

    /// <summary>Loads the shaper and the usual font in the background, so that the first frame need not wait for them.</summary>
    public static void PrepareShaping() => ShapedText.Prepare();

    /// <summary>May hold colour tags, unless the label is <see cref="Literal"/>.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => SetShape(ref field, value ?? "");
    } = "";

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => Literal ? Text : Markup.Strip(Text);

    /// <summary>Shows tags as they stand: for whatever another player typed. See also <see cref="Markup.Literal"/>.</summary>
    public bool Literal
    {
        get;
        set => SetShape(ref field, value);
    }

    public float FontSize
    {
        get;
        set => SetShape(ref field, value);
    } = 18;
    public float MinFontSize
    {
        get;
        set => SetShape(ref field, value);
    } = 14;
    public bool Bold
    {
        get;
        set => SetShape(ref field, value);
    }
    public bool Serif
    {
        get;
        set => SetShape(ref field, value);
    }
    public int MaxLines
    {
        get;
        set => SetShape(ref field, value);
    } = int.MaxValue;

    /// <summary>Says that being cut off with an ellipsis is intended, as in a preview, and so is no overflow.</summary>
    public bool Abridged { get; set; }

    public Color Color { get; set; } = Color.White;
    public Color Outline { get; set; }
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>The colour of a copy drawn just below the text.</summary>
    public Color Shadow { get; set; }

    /// <summary>Start is the left, except for a right-to-left paragraph of several lines, or where the label is mirrored.</summary>
    public Align TextAlign { get; set; } = Engine.Align.Start;

    public Align VerticalAlign { get; set; } = Engine.Align.Center;

    /// <summary>Whether the visible text does not fit its box even at the least size.</summary>
    public bool Overflows => Visible && !Abridged && !Fitted.Fits;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float DrawnFontSize => Fitted.Text.FontSize;

    ShapedText Unwrapped => unwrapped ??= Shape(FontSize, null);

    float LeastFontSize => Math.Min(MinFontSize, FontSize);

    (Vector2 Box, ShapedText Text, bool Fits) Fitted
    {
        get
        {
            Scene?.LayOut();
            var box = new Vector2(InnerBox.Width, InnerBox.Height);
            if (fitted?.Box != box)
                fitted = Fit(box);
            return fitted.Value;
        }
    }

    /// <summary>Whether the text is read from the right, as Arabic is.</summary>
    public bool RightToLeft => Text != "" && Unwrapped.RightToLeft;

    /// <summary>The part of the box that the text is drawn in, in scene units: less than the box for a short text.</summary>
    public SKRect TextBounds
    {
        get
        {
            if (Text == "")
                return SKRect.Empty;
            var (text, box) = (Fitted.Text, InnerBox);
            var align = DrawnAlign(text);
            var (width, height) = (Math.Min(text.Width, box.Width), Math.Min(text.Height, box.Height));
            var corner = new Vector2(
                box.Left + (box.Width - width) * align.Share(),
                box.Top + (box.Height - height) * VerticalAlign.Share()
            );
            return ToScene.Map(SKRect.Create(corner.X, corner.Y, width, height));
        }
    }

    // A mirrored label starts at the right; Arabic of several lines starts there in any layout. The drawing and the
    // part of the box that the text covers must agree, or what keeps clear of texts looks at the wrong side.
    Engine.Align DrawnAlign(ShapedText text) =>
        Mirrored ? TextAlign.Reversed()
        : TextAlign == Engine.Align.Start && text is { RightToLeft: true, LineCount: > 1 } ? Engine.Align.End
        : TextAlign;

    protected override Extent MeasureOwnWidth()
    {
        var width = Text == "" ? 0 : MathF.Ceiling(Unwrapped.Width);
        return new(width, width, Math.Min(width, FontSize * NarrowestInEms));
    }

    protected override Extent MeasureOwnHeight(float width)
    {
        var oneLine = MathF.Ceiling(ShapedText.LineHeight(FontSize));
        if (Text == "" || MaxLines == 1)
            return oneLine;
        var height = Math.Max(oneLine, MathF.Ceiling(Fit(new(width, float.PositiveInfinity)).Text.Height));
        return new(height, height, oneLine);
    }

    protected override void Draw(DrawContext context)
    {
        if (Text == "")
            return;
        var (text, box) = (Fitted.Text, InnerBox);
        var corner = new Vector2(box.Left, box.Top + (box.Height - text.Height) * VerticalAlign.Share());
        var align = DrawnAlign(text);
        var tint = Tint == Color.Unavailable ? Color.White.WithAlpha(0.5f) : Tint;
        var fade = Color.White.WithAlpha(Color.A * tint.A);
        if (Shadow.A > 0)
            text.Draw(
                context,
                corner + new Vector2(0, Math.Max(1, text.FontSize / 14)),
                box.Width,
                align,
                Shadow * fade,
                behind: true
            );
        if (Outline.A > 0)
            text.Draw(context, corner, box.Width, align, Outline * fade, stroke: OutlineWidth * 2, behind: true);
        text.Draw(context, corner, box.Width, align, Color * tint, tint.WithAlpha(fade.A));
    }

    internal void ForgetShapes()
    {
        (unwrapped, wrapped, fitted) = (null, null, null);
        InvalidateLayout();
    }

    void SetShape<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        ForgetShapes();
    }

    (Vector2 Box, ShapedText Text, bool Fits) Fit(Vector2 box)
    {
        var text = AtFullSize(box.X);
        while (!FitsIn(text, box) && text.FontSize > LeastFontSize)
            text = Shape(Math.Max(LeastFontSize, text.FontSize - MathF.Ceiling(text.FontSize / 20)), box.X);
        if (Text == "" || FitsIn(text, box))
            return (box, text, true);
        var roomForLines = 1 + (box.Y + Slack - ShapedText.LineHeight(text.FontSize)) / text.LinePitch;
        var lines = Math.Min(MaxLines, (int)Math.Clamp(roomForLines, 1, text.LineCount + 1));
        return (box, text.LineCount > lines ? Shape(text.FontSize, box.X, lines) : text, false);
    }

    ShapedText AtFullSize(float width)
    {
        if (Unwrapped.Width <= width + Slack)
            return Unwrapped;
        if (wrapped?.Width != width)
            wrapped = (width, Shape(FontSize, width));
        return wrapped.Value.Text;
    }

    // A player may type a word of any length; the game's own words must fit whole.
    bool FitsIn(ShapedText text, Vector2 box) =>
        text.LineCount <= MaxLines
        && text.Height <= box.Y + Slack
        && text.Width <= box.X + 2 * Slack
        && (Literal || !text.BreaksWord);

    ShapedText Shape(float fontSize, float? width, int? maxLines = null) =>
        ShapedText.Of(
            Text,
            Literal,
            new TextFace(fontSize, Bold, Serif, Scene?.LanguageTag ?? LanguageTag.English),
            width + Slack,
            maxLines
        );
}
