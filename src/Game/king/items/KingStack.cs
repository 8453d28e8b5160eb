namespace Halvereth.Game;

/// <summary>One stack of the king's bag.</summary>
/// <param name="dbType">Where it is counted: a side, or "sceptre".</param>
/// <param name="itemQuality">Empty for pearls and obsidian.</param>
public sealed record KingStack(string dbType, string itemPrefix, string itemQuality)
{
    public string itemFullKey => itemPrefix + itemQuality;
    public string sprite => itemPrefix + "K";
    public string frameQuality => itemQuality == "" ? Qualities.None : itemQuality;
    public string name => LngManager.getText(itemPrefix + "Name");

    /// <summary>Splits a key such as "woodBlue" into its item and its quality.</summary>
    public static KingStack extractKeys(string dbType, string itemFullKey)
    {
        string quality = Qualities.All.LastOrDefault(itemFullKey.EndsWith, "");
        return new(dbType, itemFullKey[..^quality.Length], quality);
    }

    public int count(DataEngine i) => i.getKingStacks(dbType).Int(itemFullKey);
}
