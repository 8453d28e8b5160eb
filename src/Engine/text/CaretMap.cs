using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Halvereth.Engine;

/// <summary>Shaped text that knows where each of its positions is drawn, measured from the top left of its box.</summary>
sealed class CaretMap
{
    readonly TextBlock block = new();
    readonly string text;
    readonly float width;

    public CaretMap(string text, TextFace face, float width, bool wraps, Align align)
    {
        this.text = text;
        // The closing line break gives an empty text, and an empty last line, a place for the caret.
        Shaped = new ShapedText([new(WithoutStrayMarks(text) + "\n", null)], face, wraps ? width : null, block: block);
        this.width = Math.Max(width, Shaped.Width);
        Align = align == Align.Start && Shaped.RightToLeft ? Align.End : align;
    }

    public ShapedText Shaped { get; }
    public Align Align { get; }

    public void Draw(DrawContext context, Vector2 corner, Color color) =>
        Shaped.Draw(context, corner, width, Align, color);

    /// <summary>The top of the caret before the character at an index.</summary>
    public Vector2 PlaceOf(int index)
    {
        var caret = block.GetCaretInfo(new CaretPosition(CodePointAt(index)));
        var line = Math.Clamp(caret.LineIndex, 0, Shaped.LineCount - 1);
        return new(caret.CaretXCoord + Shaped.LineShift(line, width, Align), line * Shaped.LinePitch);
    }

    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor(point.Y / Shaped.LinePitch), 0, Shaped.LineCount - 1);
        var hit = block.HitTestLine(line, point.X - Shaped.LineShift(line, width, Align));
        return text.EnumerateRunes().Take(hit.ClosestCodePointIndex).Sum(rune => rune.Utf16SequenceLength);
    }

    /// <summary>The boxes behind a range of the text; several where it changes line or direction.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end)
    {
        var (first, last) = (CodePointAt(start), CodePointAt(end));
        foreach (var (index, line) in block.Lines.Index())
        {
            var (shift, top) = (Shaped.LineShift(index, width, Align), index * Shaped.LinePitch);
            foreach (var run in line.Runs.Where(run => run.Start < last && run.End > first))
            {
                var from = run.GetXCoordOfCodePointIndex(Math.Max(first, run.Start)) + shift;
                var to = run.GetXCoordOfCodePointIndex(Math.Min(last, run.End)) + shift;
                yield return new SKRect(from, top, to, top + ShapedText.LineHeight(Shaped.FontSize)).Standardized;
            }
        }
    }

    // The shaper joins a mark to the line break before it, and then finds no place for the caret. A dotted circle
    // stands for such a mark, code point for code point.
    static string WithoutStrayMarks(string text)
    {
        var shown = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var startsLine = shown.Length > 0 && shown[^1] == '\n';
            shown.Append(startsLine && Joins(rune) ? "\u25CC" : rune.ToString());
        }
        return shown.ToString();

        static bool Joins(Rune rune) =>
            new StringInfo($" {rune}").LengthInTextElements == 1
            || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpacingCombiningMark;
    }

    int CodePointAt(int index) => index - text.Take(index).Count(char.IsLowSurrogate);
}
