namespace Halvereth.Common;

/// <summary>One part of a donation record: where its goods are kept, and which setting gives their points.</summary>
public sealed record DonationKind(string Key, string Section, string Counter)
{
    public static readonly DonationKind Resource = new("resource", "playerInfo", "curPoints");
    public static readonly DonationKind Scroll = new("scroll", "scrolls", "lv1Count");
    public static readonly DonationKind CompoundScroll = new("compoundScroll", "compoundScrolls", "lv1Count");
    public static readonly DonationKind Item = new("item", "items", "count");

    public static readonly IReadOnlyList<DonationKind> All = [Resource, Scroll, CompoundScroll, Item];

    public static readonly IReadOnlyList<string> Resources = ["money", "material", "civilizationRes", "timeSand"];

    public bool Accepts(string key) => this != Resource || Resources.Contains(key);

    /// <summary>The donor's stock, from the root of the player's record.</summary>
    public string PlayerPath(string key) => $"{Section}.{key}.{Counter}";

    public string BrotherhoodPath(string key) => this == Resource ? key : PlayerPath(key);

    /// <summary>The key in <c>broControl</c> of the points for one piece.</summary>
    public string Multiplier(string key) =>
        this == Item ? "itemMulti"
        : this != Resource ? "scrollMulti"
        : key == "civilizationRes" ? "civResMulti"
        : key + "Multi";
}
