using System.Text.RegularExpressions;

namespace Halvereth.Engine;

/// <summary>A stretch of text with the looks that the tags around it give it.</summary>
readonly record struct TextSpan(string Text, Color? Color, bool Small = false);

/// <summary>The two tags that labels know: <c>&lt;color=#RRGGBB[AA]&gt;</c> and <c>&lt;small&gt;</c>, each with its end tag.</summary>
public static partial class Markup
{
    // Takes no room, and no line breaks at it.
    const string WordJoiner = "\u2060";

    // The word joiner keeps a bracket from opening a tag.
    const string EscapedBracket = "<" + WordJoiner;

    /// <summary>
    /// Makes another player's text safe inside a marked-up sentence: it can neither colour nor reverse it, and keeps its
    /// blanks.
    /// </summary>
    // A blank before a closing bracket is set as no room, unless a word joiner stands between them; one also follows a
    // blank at the end, which a bracket of the sentence may follow.
    public static string Literal(string text) =>
        KeptBlanks().Replace(DirectionOverrides().Replace(text, "").Replace("<", EscapedBracket), WordJoiner);

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    /// <summary>Smaller than the text around it, like the fraction of a figure.</summary>
    public static string Small(string text) => $"<small>{text}</small>";

    /// <summary>The text as a label shows it.</summary>
    public static string Strip(string text) =>
        text.Contains('<') ? string.Concat(Parse(text).Select(span => span.Text)) : text;

    internal static List<TextSpan> Parse(string text)
    {
        if (!text.Contains('<'))
            return [new(text, null)];
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var small = false;
        var position = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            AddUpTo(tag.Index);
            position += tag.Length;
            if (tag.Groups[1].Success)
                colors.Push(Color.Hex(tag.Groups[1].Value));
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                small = tag.Value == "<small>";
        }
        AddUpTo(text.Length);
        return spans;

        void AddUpTo(int end)
        {
            if (end > position)
                spans.Add(
                    new(
                        text[position..end].Replace(EscapedBracket, "<"),
                        colors.Count > 0 ? colors.Peek() : null,
                        small
                    )
                );
            position = end;
        }
    }

    [GeneratedRegex("<color=(#(?:[0-9A-Fa-f]{2}){3,4})>|</color>|</?small>")]
    private static partial Regex Tags();

    [GeneratedRegex("[\u202A-\u202E\u2066-\u2069]")]
    private static partial Regex DirectionOverrides();

    [GeneratedRegex("(?<=[ \u00A0])(?=[)\\]]|\\z)")]
    private static partial Regex KeptBlanks();
}
