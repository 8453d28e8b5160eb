namespace Halvereth.Game;

/// <summary>One stack of the king's bag.</summary>
/// <param name="dbType">Where it is counted: a side, or "sceptre".</param>
/// <param name="itemQuality">Empty for pearls and obsidian.</param>
public sealed record KingStack(string dbType, string itemPrefix, string itemQuality)
{
    public string itemFullKey { get; init; } = itemPrefix + itemQuality;
    public string sprite => itemPrefix + "K";
    public string frameQuality => itemQuality == "" ? Qualities.None : itemQuality;
    public string name => LngManager.getText(itemPrefix + "Name");

    /// <summary>Every name of a quality, the two of the items outside the ladder included, that an item's key can hold.</summary>
    static readonly string[] qualityNames = [.. Qualities.All, "Red", "Gold"];

    /// <summary>Splits a key such as "woodBlue" into its item and its quality; a key without one has none.</summary>
    public static KingStack extractKeys(string dbType, string itemFullKey) =>
        new(
            dbType,
            qualityNames.Aggregate(itemFullKey, (key, quality) => key.Replace(quality, "")),
            Qualities.All.LastOrDefault(itemFullKey.Contains, "")
        )
        {
            itemFullKey = itemFullKey,
        };

    public int count(DataEngine i) => i.getKingStacks(dbType).Int(itemFullKey);
}
