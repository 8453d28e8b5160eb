using System.Globalization;

namespace Halvereth.Engine;

/// <summary>A string with a caret and a selection. Positions are indices into it, never inside a character.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret itself when there is none.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public bool HasSelection => Caret != Mark;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void Select(int mark, int caret) => (Mark, Caret) = (mark, caret);

    public void MoveTo(int position, bool extend) => Select(extend ? Mark : position, position);

    /// <summary>Puts text in place of the selection: as many whole characters of it as the limit allows.</summary>
    public void Replace(string text, int maxLength)
    {
        text = TextCut.Cut(text, Math.Max(0, maxLength - (Text.Length - Selection.Length)));
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, extend: false);
    }

    /// <summary>The position one character or one word from the caret.</summary>
    public int Step(bool forwards, bool byWord)
    {
        var stops = StringInfo.ParseCombiningCharacters(Text).Where(stop => !byWord || StartsWord(stop));
        return forwards
            ? stops.FirstOrDefault(stop => stop > Caret, Text.Length)
            : stops.LastOrDefault(stop => stop < Caret);
    }

    public void SelectWord()
    {
        var (start, end) = (Caret, Caret);
        while (start > 0 && !char.IsWhiteSpace(Text[start - 1]))
            start--;
        while (end < Text.Length && !char.IsWhiteSpace(Text[end]))
            end++;
        Select(start, end);
    }

    bool StartsWord(int index) => index == 0 || (char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]));
}
