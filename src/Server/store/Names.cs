using System.Globalization;

namespace Halvereth.Server;

/// <summary>What a name that a player gives, to an account or to a brotherhood, must be, and when two are one.</summary>
static class Names
{
    /// <summary>Text that a record carries and that shows as itself: no control letter, no non-character.</summary>
    public static bool IsPlainText(string text) =>
        Tree.CanCarry(text) && !text.Any(letter => char.IsControl(letter) || letter >= '\uFFFE');

    /// <summary>
    /// Whether a new name may be given: plain text without a letter that shapes the text instead of showing, a word
    /// of mixed scripts, or a letter under a stack of marks. Names stored before may hold them, and are kept.
    /// </summary>
    public static bool MayBeGiven(string name) =>
        IsPlainText(name) && !name.Any(BreaksTheLine) && NameLooks.IsPlain(name);

    // The line and paragraph separators are no control letters, but a name that holds one starts a new line in it.
    static bool BreaksTheLine(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}

/// <summary>A name as names are told apart: its letters regardless of case and width, and how it looks.</summary>
readonly record struct FoldedName(string Key, string Look)
{
    public static FoldedName Of(string name) => new(Players.NameKey(name), NameLooks.Key(name));

    /// <summary>Whether the two would be taken for one name.</summary>
    public bool IsLike(FoldedName other) => Key == other.Key || Look == other.Look;
}
