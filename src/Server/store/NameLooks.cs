using System.Globalization;
using System.Text;

namespace Halvereth.Server;

/// <summary>
/// How a name looks, so that no player can take a name that shows as another's: a Cyrillic "а" for a Latin "a", a
/// "1" for an "l", or letters that take no room. Unicode's confusables give each letter the prototype that it looks
/// like; <c>content/tables/NameLooks.txt</c> holds them, with the scripts of the letters.
/// </summary>
static class NameLooks
{
    /// <summary>Combining marks on one letter beyond these make a stack that hides what lies under it.</summary>
    const int MostMarksOnALetter = 3;

    static readonly Lazy<Table> Data = new(() => Table.Read(Content.PathOf("tables/NameLooks.txt")));

    /// <summary>
    /// The same for names that look the same: without the letters that take no room, each letter as the prototype
    /// that it looks like, and regardless of case. Unicode's skeleton, taken again after lowering the case, so that
    /// "I", "l" and "1" are one, and "А" and "a".
    /// </summary>
    public static string Key(string name)
    {
        var visible = new StringBuilder();
        foreach (var letter in Tree.Normalized(name, NormalizationForm.FormKC).EnumerateRunes())
            if (Rune.IsWhiteSpace(letter))
            {
                // Two spaces look like one.
                if (visible.Length > 0 && visible[^1] != ' ')
                    visible.Append(' ');
            }
            else if (!TakesNoRoom(letter))
                visible.Append(letter.ToString());
        return Skeleton(Skeleton(visible.ToString().TrimEnd()).ToLowerInvariant());
    }

    /// <summary>
    /// Whether a new name may be taken: it holds no letter that shapes the text around it rather than showing, no
    /// word that mixes scripts, and no letter under a stack of marks.
    /// </summary>
    public static bool IsPlain(string name)
    {
        if (name.EnumerateRunes().Any(TakesNoRoom))
            return false;
        var decomposed = Tree.Normalized(name, NormalizationForm.FormD);
        return !HasStack(decomposed) && decomposed.Split((char[]?)null).All(IsOfOneScript);
    }

    /// <summary>
    /// Letters that show as nothing: those that shape the text around them (joiners, direction marks, tags), and
    /// those that Unicode has text ignore where it cannot show them (variation selectors, the grapheme joiner, the
    /// Hangul fillers).
    /// </summary>
    static bool TakesNoRoom(Rune letter) =>
        Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format
        || Ignorable.Any(range => letter.Value >= range.First && letter.Value <= range.Last);

    /// <summary>Unicode's default-ignorable letters (version 15.0).</summary>
    static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD),
        (0x034F, 0x034F),
        (0x061C, 0x061C),
        (0x115F, 0x1160),
        (0x17B4, 0x17B5),
        (0x180B, 0x180F),
        (0x200B, 0x200F),
        (0x202A, 0x202E),
        (0x2060, 0x206F),
        (0x3164, 0x3164),
        (0xFE00, 0xFE0F),
        (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0),
        (0xFFF0, 0xFFF8),
        (0x1BCA0, 0x1BCA3),
        (0x1D173, 0x1D17A),
        (0xE0000, 0xE0FFF),
    ];

    /// <summary>Unicode's skeleton: decomposed, each letter replaced by its prototype, and decomposed again.</summary>
    static string Skeleton(string text)
    {
        var prototypes = Data.Value.Prototypes;
        var mapped = new StringBuilder();
        foreach (var letter in Tree.Normalized(text, NormalizationForm.FormD).EnumerateRunes())
            if (prototypes.TryGetValue(letter.Value, out var prototype))
                mapped.Append(prototype);
            else
                mapped.Append(letter.ToString());
        return Tree.Normalized(mapped.ToString(), NormalizationForm.FormD);
    }

    static bool HasStack(string decomposed)
    {
        var marks = 0;
        foreach (var letter in decomposed.EnumerateRunes())
        {
            marks = Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                ? marks + 1
                : 0;
            if (marks > MostMarksOnALetter)
                return true;
        }
        return false;
    }

    /// <summary>Han, kana and hangul count as one script with each other, as Japanese and Korean write them.</summary>
    static bool IsOfOneScript(string word)
    {
        IEnumerable<string>? common = null;
        foreach (var letter in word.EnumerateRunes())
            if (Data.Value.ScriptsOf(letter.Value) is { } scripts)
                common = common is null ? scripts : common.Intersect(scripts).ToList();
        return common is null || common.Any();
    }

    sealed class Table
    {
        public Dictionary<int, string> Prototypes { get; } = [];

        /// <summary>The ranges of letters that belong to some scripts only, by their first letter.</summary>
        readonly List<(int First, int Last, string[] Scripts)> ranges = [];

        /// <summary>Null for a letter of any script.</summary>
        public string[]? ScriptsOf(int code)
        {
            var (low, high) = (0, ranges.Count - 1);
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var (first, last, scripts) = ranges[middle];
                if (code < first)
                    high = middle - 1;
                else if (code > last)
                    low = middle + 1;
                else
                    return scripts;
            }
            return null;
        }

        public static Table Read(string path)
        {
            var table = new Table();
            foreach (var line in File.ReadLines(path))
            {
                var fields = line.Split(' ');
                switch (fields[0])
                {
                    case "look":
                        table.Prototypes[Code(fields[1])] = string.Concat(
                            fields.Skip(2).Select(field => char.ConvertFromUtf32(Code(field)))
                        );
                        break;
                    case "script":
                        table.ranges.Add((Code(fields[1]), Code(fields[2]), fields[3..]));
                        break;
                }
            }
            return table;
        }

        static int Code(string hexadecimal) =>
            int.Parse(hexadecimal, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
