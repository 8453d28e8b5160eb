namespace Halvereth.Common;

/// <summary>Scrolls or compound scrolls: the word that begins their identifiers, and where their records lie.</summary>
/// <param name="Section">The player's section, and the brotherhood's subtree, of records.</param>
/// <param name="Catalogue">The configuration table.</param>
public sealed record ScrollKind(string Name, string Section, string Catalogue)
{
    /// <summary>Scrolls below this number are the magic ones, which serve no unit.</summary>
    public const int FirstRegularScroll = 18;

    public static readonly ScrollKind Scroll = new("scroll", "scrolls", "Scrolls");
    public static readonly ScrollKind Compound = new("compoundScroll", "compoundScrolls", "CompoundScrolls");
    public static readonly IReadOnlyList<ScrollKind> Both = [Scroll, Compound];

    public static ScrollKind? Find(string scrollType) => Both.FirstOrDefault(kind => kind.Name == scrollType);

    public static ScrollKind Of(string scrollType) =>
        Find(scrollType) ?? throw new ArgumentException($"\"{scrollType}\" is no kind of scroll.", nameof(scrollType));

    public string Id(int number) => Name + number;

    /// <summary>The identifiers from one number to another, both included.</summary>
    public IEnumerable<string> Ids(int first, int last) => Enumerable.Range(first, last - first + 1).Select(Id);
}
