using System.Numerics;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Halvereth.Engine;

readonly record struct TextFace(float Size, bool Bold, bool Serif, LanguageTag Language);

/// <summary>
/// Text broken into lines of glyphs, ready to draw. Lines are as high in one script as in another, whatever the fonts
/// say, so that a screen keeps its shape in every language.
/// </summary>
sealed class ShapedText
{
    const float LineHeightInEms = 1.3f;
    const float BaselineInEms = 1.01f;
    const float SmallInEms = 0.7f;

    // Arabic reaches further above and below the line.
    const float ArabicLinePitchInEms = 1.55f;

    // Lists repeat their figures, names and codes from row to row and from screen to screen, and a shaped text is
    // never changed, so the labels that ask for the same one share it.
    const int MostRemembered = 8192;

    static readonly Lock Gate = new();
    static readonly TextBlock Scratch = new();
    static readonly Dictionary<
        (string Text, bool Literal, TextFace Face, float? MaxWidth, int? MaxLines),
        ShapedText
    > Remembered = [];

    readonly List<(SKTextBlob Glyphs, int Line, Color? Color, bool Coloured)> runs = [];
    readonly List<(float Left, float Width)> lines = [];

    /// <param name="maxLines">What is left over is cut off with an ellipsis.</param>
    /// <param name="block">Given by a caller that goes on to ask it about carets.</param>
    public ShapedText(
        List<TextSpan> spans,
        TextFace face,
        float? maxWidth = null,
        int? maxLines = null,
        TextBlock? block = null,
        bool literal = false
    )
    {
        FontSize = face.Size;
        RightToLeft = RunsFromRight(spans, face.Language);
        lock (Gate)
        {
            // A caret counts the characters of what was typed, so only text that is merely read gets marks added.
            var readOnly = block == null;
            block ??= Scratch;
            var colors = Shape(block, spans, face, maxWidth, maxLines, readOnly, literal);
            foreach (var line in block.Lines)
                AddLine(line, colors);
            BreaksWord = block.Lines.Skip(1).Any(line => IsInsideWord(block, line.Start));
            Count++;
        }
    }

    /// <summary>The text shaped with these settings, shaped again only if it has not been lately.</summary>
    /// <param name="literal">Shows tags as they stand, instead of reading them.</param>
    public static ShapedText Of(string text, bool literal, TextFace face, float? maxWidth, int? maxLines)
    {
        var key = (text, literal, face, maxWidth, maxLines);
        lock (Gate)
        {
            if (Remembered.TryGetValue(key, out var shaped))
                return shaped;
            if (Remembered.Count >= MostRemembered)
                Remembered.Clear();
            return Remembered[key] = new(
                literal ? [new(text, null)] : Markup.Parse(text),
                face,
                maxWidth,
                maxLines,
                literal: literal
            );
        }
    }

    /// <summary>How many texts this process has shaped.</summary>
    public static long Count { get; private set; }

    /// <summary>
    /// Shapes a sample on a worker: the shaper's first text costs tens of milliseconds of loading, and the first that a
    /// text field measures for its caret some more.
    /// </summary>
    public static Task Prepare() =>
        Task.Run(() =>
        {
            var face = new TextFace(Size: 20, false, false, LanguageTag.English);
            _ = new ShapedText([new("Halvereth 1,234", null)], face);
            new CaretMap("1,234", face, 100, wraps: false, Align.Start).PlaceOf(1);
        });

    public float FontSize { get; }
    public bool RightToLeft { get; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool BreaksWord { get; }

    public int LineCount => lines.Count;
    public float Width { get; private set; }
    public float Height => LineHeight(FontSize) + LinePitch * Math.Max(0, LineCount - 1);
    public float LinePitch => FontSize * (RightToLeft ? ArabicLinePitchInEms : LineHeightInEms);

    public static float LineHeight(float fontSize) => fontSize * LineHeightInEms;

    /// <summary>What to add to the shaper's x coordinates of a line to align it in a width.</summary>
    public float LineShift(int line, float width, Align align) =>
        (width - lines[line].Width) * align.Share() - lines[line].Left;

    /// <param name="colorTags">Null draws everything in the one colour; else it tints the tags' colours.</param>
    /// <param name="behind">A shadow or an outline, which pictures in colours of their own would only double.</param>
    public void Draw(
        DrawContext context,
        Vector2 corner,
        float width,
        Align align,
        Color color,
        Color? colorTags = null,
        float stroke = 0,
        bool behind = false
    )
    {
        var canvas = context.Canvas;
        foreach (var (glyphs, line, tagged, coloured) in runs)
        {
            if (behind && coloured)
                continue;
            var paint = context.Paint(tagged * colorTags ?? color, stroke);
            var baseline = corner.Y + FontSize * BaselineInEms + line * LinePitch;
            canvas.DrawText(glyphs, corner.X + LineShift(line, width, align), baseline, paint);
        }
    }

    Dictionary<IStyle, Color?> Shape(
        TextBlock block,
        List<TextSpan> spans,
        TextFace face,
        float? maxWidth,
        int? maxLines,
        bool readOnly,
        bool literal
    )
    {
        Fonts.Shared.Script = face.Language.Script;
        block.Clear();
        block.FontMapper = Fonts.Shared;
        block.Alignment = TextAlignment.Left;
        block.BaseDirection = RightToLeft ? TextDirection.RTL : TextDirection.LTR;
        (block.MaxWidth, block.MaxLines) = (maxWidth, maxLines);
        var colors = new Dictionary<IStyle, Color?>();
        var texts = spans.ConvertAll(span => span.Text.Replace("\r", "").Replace('\t', ' '));
        if (readOnly)
            TrimStart(texts);
        var all = string.Concat(texts);
        var marks = RightToLeft && readOnly ? LeftToRightRuns(all) : [];
        var unbroken = readOnly ? UnbrokenSpaces(all).ConvertAll(at => (at, NoBreakSpace)) : [];
        if (readOnly && !literal)
            unbroken.AddRange(BlanksBeforeClosingBrackets(all).ConvertAll(at => (at, WordJoiner)));
        var offset = 0;
        foreach (var (span, text) in spans.Zip(texts))
        {
            var style = new Style
            {
                FontFamily = face.Serif ? Fonts.Serif : Fonts.Sans,
                FontSize = span.Small ? MathF.Round(face.Size * SmallInEms) : face.Size,
                FontWeight = face.Bold ? Fonts.BoldWeight : Fonts.RegularWeight,
            };
            colors[style] = span.Color;
            var joined = unbroken.Count > 0 ? WithoutBreaks(text, offset, unbroken) : text;
            AddText(block, marks.Count > 0 ? WithMarks(joined, offset, marks) : joined, style, colors);
            offset += text.Length;
        }
        block.Layout();
        return colors;
    }

    /// <summary>
    /// Adds a span's text, setting in the emoji face each character that a selector asks to be drawn as a picture, as
    /// the heart of "❤️" and the digit of a keycap: the face is chosen for one character at a time, and would give the
    /// heart a plain outline and leave the keycap's frame without its digit.
    /// </summary>
    static void AddText(TextBlock block, string text, Style style, Dictionary<IStyle, Color?> colors)
    {
        if (!text.Contains(Emoji.PictureSelector))
        {
            block.AddText(text, style);
            return;
        }
        var pictured = new Style
        {
            FontFamily = Fonts.Pictures,
            FontSize = style.FontSize,
            FontWeight = style.FontWeight,
        };
        colors[pictured] = colors[style];
        foreach (var (piece, isPicture) in Emoji.Pictured(text))
            block.AddText(piece, isPicture ? pictured : style);
    }

    void AddLine(TextLine line, Dictionary<IStyle, Color?> colors)
    {
        var inked = line
            .Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0)
            .ToList();
        foreach (var run in inked)
        {
            if (Glyphs(run, line.YCoord + line.BaseLine) is { } glyphs)
                runs.Add(
                    (glyphs, lines.Count, colors.GetValueOrDefault(run.Style), Fonts.Shared.IsColoured(run.Typeface))
                );
        }
        var left = inked.Count > 0 ? inked.Min(run => run.XCoord) : 0;
        var right = inked.Count > 0 ? inked.Max(run => run.XCoord + run.Width) : 0;
        lines.Add((left, right - left));
        Width = Math.Max(Width, right - left);
    }

    static SKTextBlob? Glyphs(FontRun run, float baseline)
    {
        var positions = Array.ConvertAll(
            run.GlyphPositions.ToArray(),
            point => new SKPoint(point.X, point.Y - baseline)
        );
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), Fonts.Shared.Font(run.Typeface, run.Style.FontSize), positions);
        return builder.Build();
    }

    // In a right-to-left language a sentence may well begin with a Latin name; elsewhere the first letter decides.
    static bool RunsFromRight(List<TextSpan> spans, LanguageTag language)
    {
        var letters = spans.SelectMany(span => span.Text).Where(char.IsLetter);
        return (language.RightToLeft ? letters : letters.Take(1)).Any(IsRightToLeft);
    }

    /// <summary>The marks of <see cref="SignedNumbers"/> and of <see cref="FilePaths"/>, in the order of their places.</summary>
    static List<(int At, char Mark)> LeftToRightRuns(string text)
    {
        var paths = FilePaths(text);
        if (paths.Count == 0)
            return SignedNumbers(text);
        bool inPath(int at) =>
            Enumerable.Range(0, paths.Count / 2).Any(run => at >= paths[2 * run].At && at <= paths[2 * run + 1].At);
        return [.. SignedNumbers(text).Where(mark => !inPath(mark.At)).Concat(paths).OrderBy(mark => mark.At)];
    }

    /// <summary>
    /// Read from the right, a file's path would show its first slash at its end, so each word that begins with a slash
    /// runs from the left: the places of the marks that open and close it. (A drive's letter leads its path by itself.)
    /// The stop or colon of the sentence after it stays outside.
    /// </summary>
    internal static List<(int At, char Mark)> FilePaths(string text)
    {
        var marks = new List<(int, char)>();
        for (var at = 0; at < text.Length; at++)
        {
            if (at > 0 && !char.IsWhiteSpace(text[at - 1]))
                continue;
            if (text[at] != '/')
                continue;
            var end = at;
            while (end < text.Length && !char.IsWhiteSpace(text[end]))
                end++;
            while (end > at + 1 && text[end - 1] is '.' or ',' or ':' or ';' or '\u060C')
                end--;
            if (end - at > 1)
            {
                marks.Add((at, LeftToRightIsolate));
                marks.Add((end, PopIsolate));
            }
            at = end;
        }
        return marks;
    }

    /// <summary>
    /// Read from the right, the sign of "-2" or "+150" would land after its digits, and the shaper puts the percent of
    /// "15%" before them, so each signed number and each number with a percent is set apart to run from the left: the
    /// places of the marks that open and close it. A dash between two numbers, as in "27-8", is no sign and is left as it is.
    /// </summary>
    internal static List<(int At, char Mark)> SignedNumbers(string text)
    {
        var marks = new List<(int, char)>();
        for (var at = 0; at + 1 < text.Length; at++)
        {
            if (at > 0 && (char.IsLetterOrDigit(text[at - 1]) || IsInsideNumber(text, at - 1)))
                continue;
            var signed = IsSign(text[at]) && char.IsAsciiDigit(text[at + 1]);
            if (!signed && !char.IsAsciiDigit(text[at]))
                continue;
            var end = signed ? at + 1 : at;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || IsInsideNumber(text, end)))
                end++;
            var percent = end < text.Length && text[end] == '%';
            if (percent)
                end++;
            if (signed || percent)
            {
                marks.Add((at, LeftToRightIsolate));
                marks.Add((end, PopIsolate));
            }
            at = end - 1;
        }
        return marks;
    }

    // A word may carry the blank that joins it to a figure before it (" Points"); standing alone, that blank would only
    // push the word aside.
    static void TrimStart(List<string> texts)
    {
        for (var span = 0; span < texts.Count; span++)
        {
            texts[span] = texts[span].TrimStart(' ');
            if (texts[span].Length > 0)
                return;
        }
    }

    /// <summary>
    /// The places of the spaces at which a line must not break, as a typesetter keeps them: between a number and the
    /// word after it, its unit or what it counts ("24 Std.", "200 Punkte"), and between an abbreviation and the number
    /// after it ("Lv. 5", "Std. 0"), so that "24 Std. 0 Min." stays whole. A percent counts nothing and keeps no word.
    /// </summary>
    internal static List<int> UnbrokenSpaces(string text)
    {
        var places = new List<int>();
        for (var at = 1; at + 1 < text.Length; at++)
        {
            if (text[at] != ' ')
                continue;
            var (before, after) = (text[at - 1], text[at + 1]);
            if (char.IsAsciiDigit(before) && char.IsLetter(after))
                places.Add(at);
            else if (before == '.' && char.IsAsciiDigit(after) && IsAbbreviation(text, at - 1))
                places.Add(at);
        }
        return places;
    }

    const int LongestAbbreviation = 4;

    // The letters before the full stop at this place make a short word of their own: "Lv.", "Std.", "Nr.".
    static bool IsAbbreviation(string text, int stop)
    {
        var start = stop;
        while (start > 0 && char.IsLetter(text[start - 1]))
            start--;
        var letters = stop - start;
        return letters is > 0 and <= LongestAbbreviation && (start == 0 || !char.IsLetterOrDigit(text[start - 1]));
    }

    /// <summary>
    /// The places of the blanks that a closing bracket follows. A unit's word may carry the blank that joins it to the
    /// figure after it (" min "), but before a bracket that closes, as in "(+1/1 min )", no figure follows, and a
    /// typesetter sets none there. What a player typed keeps its blanks.
    /// </summary>
    internal static List<int> BlanksBeforeClosingBrackets(string text)
    {
        var places = new List<int>();
        for (var at = 1; at + 1 < text.Length; at++)
        {
            if (text[at] is ' ' or NoBreakSpace && text[at + 1] is ')' or ']' && !char.IsWhiteSpace(text[at - 1]))
                places.Add(at);
        }
        return places;
    }

    /// <summary>
    /// A span's text with the characters put in at the places that fall in it, counted from the start of all spans, in
    /// the place of those that stood there.
    /// </summary>
    static string WithoutBreaks(string text, int offset, List<(int At, char Put)> places)
    {
        var chars = text.ToCharArray();
        foreach (var (at, put) in places)
        {
            if (at >= offset && at < offset + chars.Length)
                chars[at - offset] = put;
        }
        return new string(chars);
    }

    const char NoBreakSpace = '\u00A0';

    // Takes no room, and no line breaks at it.
    const char WordJoiner = '\u2060';

    /// <summary>A span's text with the marks that fall in it, whose places count from the start of all spans.</summary>
    static string WithMarks(string text, int offset, List<(int At, char Mark)> marks)
    {
        // An opening mark goes before the character at its place; a closing one after the character before it.
        var inSpan = marks.Where(mark =>
            mark.Mark == LeftToRightIsolate
                ? mark.At >= offset && mark.At < offset + text.Length
                : mark.At > offset && mark.At <= offset + text.Length
        );
        var marked = new StringBuilder(text);
        foreach (var (at, mark) in inSpan.Reverse())
            marked.Insert(at - offset, mark);
        return marked.ToString();
    }

    const char LeftToRightIsolate = '\u2066';
    const char PopIsolate = '\u2069';

    static bool IsSign(char c) => c is '-' or '+' or '\u2212';

    // Group and decimal marks, and the stroke of a rate such as "+1/1", where a digit follows.
    static bool IsInsideNumber(string text, int at) =>
        text[at] is ',' or '.' or '/' or '\u00A0' or '\u202F'
        && at + 1 < text.Length
        && char.IsAsciiDigit(text[at + 1]);

    static bool IsRightToLeft(char c) => c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC');

    // A line may begin after a space or a dash, never after a letter or a digit with more than a space to come, as the
    // full stop of "Sek." would; and a no-break space holds together what stands either side of it.
    static bool IsInsideWord(TextBlock block, int index)
    {
        if (index <= 0 || index >= block.Length)
            return false;
        var (before, after) = (block.CodePoints[index - 1], block.CodePoints[index]);
        return before == NoBreakSpace
            || after == NoBreakSpace
            || IsSpelt(before) && after < 0x0E00 && !char.IsWhiteSpace((char)after);
    }

    // The scripts from here on are written without spaces, and break anywhere.
    static bool IsSpelt(int codePoint) => codePoint < 0x0E00 && char.IsLetterOrDigit((char)codePoint);
}
