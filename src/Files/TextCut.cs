using System.Globalization;

namespace Halvereth.Files;

/// <summary>
/// The cut of a text at its length limit, which the text fields, the screens and the server share. A limit counts
/// 16-bit units, as the texts are stored; the cut keeps whole characters, so that an emoji is never split into a half
/// that shows as a question mark, nor a letter parted from its accents.
/// </summary>
public static class TextCut
{
    /// <summary>The text itself when it fits, else as many of its first whole characters as fit.</summary>
    public static string Cut(string text, int longest)
    {
        if (text.Length <= longest)
            return text;
        var end = 0;
        while (end < text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > longest)
                break;
            end = next;
        }
        return text[..end];
    }
}
