namespace Halvereth.Engine;

/// <summary>The characters that are drawn as colour pictures, and those that join or change them.</summary>
static class Emoji
{
    // Below the pictographic planes, only these are pictures by default; the rest of the symbols are text unless a
    // variation selector asks otherwise.
    static readonly (int First, int Last)[] PicturesInBasicPlane =
    [
        (0x231A, 0x231B),
        (0x23E9, 0x23EC),
        (0x23F0, 0x23F0),
        (0x23F3, 0x23F3),
        (0x25FD, 0x25FE),
        (0x2614, 0x2615),
        (0x2648, 0x2653),
        (0x267F, 0x267F),
        (0x2693, 0x2693),
        (0x26A1, 0x26A1),
        (0x26AA, 0x26AB),
        (0x26BD, 0x26BE),
        (0x26C4, 0x26C5),
        (0x26CE, 0x26CE),
        (0x26D4, 0x26D4),
        (0x26EA, 0x26EA),
        (0x26F2, 0x26F3),
        (0x26F5, 0x26F5),
        (0x26FA, 0x26FA),
        (0x26FD, 0x26FD),
        (0x2705, 0x2705),
        (0x270A, 0x270B),
        (0x2728, 0x2728),
        (0x274C, 0x274C),
        (0x274E, 0x274E),
        (0x2753, 0x2755),
        (0x2757, 0x2757),
        (0x2795, 0x2797),
        (0x27B0, 0x27B0),
        (0x27BF, 0x27BF),
        (0x2B1B, 0x2B1C),
        (0x2B50, 0x2B50),
        (0x2B55, 0x2B55),
    ];

    const int PictographsFirst = 0x1F000;
    const int PictographsLast = 0x1FAFF;
    const char KeycapFrame = '\u20E3';
    public const char PictureSelector = '\uFE0F';

    // The letters that follow a flag's black flag to name a region.
    const int TagsFirst = 0xE0020;
    const int TagsLast = 0xE007F;

    /// <summary>
    /// A text cut into its pieces that are pictures and those that are not. A picture here is a character that the
    /// selector follows, with the selector and a keycap's frame after it.
    /// </summary>
    public static IEnumerable<(string Piece, bool IsPicture)> Pictured(string text)
    {
        var start = 0;
        var at = 0;
        while (at < text.Length)
        {
            var length = char.IsSurrogatePair(text, at) ? 2 : 1;
            if (at + length < text.Length && text[at + length] == PictureSelector)
            {
                if (at > start)
                    yield return (text[start..at], false);
                var end = at + length + 1;
                if (end < text.Length && text[end] == KeycapFrame)
                    end++;
                yield return (text[at..end], true);
                start = at = end;
            }
            else
                at += length;
        }
        if (start < text.Length)
            yield return (text[start..], false);
    }

    /// <summary>
    /// Whether a character belongs to a picture: a pictograph, a skin tone, a region's letter, or the selector or frame
    /// that makes a picture of the character before it.
    /// </summary>
    public static bool Shows(int character) =>
        character
            is >= PictographsFirst
                and <= PictographsLast
                or KeycapFrame
                or PictureSelector
                or >= TagsFirst
                and <= TagsLast
        || PicturesInBasicPlane.Any(range => character >= range.First && character <= range.Last);
}
