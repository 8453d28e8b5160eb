namespace Halvereth.Game;

/// <summary>The tables that goods come from. A category and a package name address one good.</summary>
public static class ShopCategory
{
    public const string Resource = "resource";
    public const string Shield = "shield";
    public const string Arena = "arena";
    public const string Brotherhood = "brotherhood";

    /// <summary>Experience packages.</summary>
    public const string Item = "item";

    /// <summary>Kept in the player's stock until they are activated.</summary>
    public const string PlayerItem = "playerItem";

    /// <summary>Packages that take effect when they are bought.</summary>
    public const string PlayerItemV2 = "playerItemV2";

    /// <summary>Whether the goods are described outside <c>shopControl</c>.</summary>
    public static bool IsPlayerItem(string category) => category is PlayerItem or PlayerItemV2;
}

/// <summary>Orders package names by their weights, the smallest first.</summary>
public sealed class ShopOrderComparer(IReadOnlyDictionary<string, int> weight) : Comparer<string>
{
    public override int Compare(string? a, string? b) => weight[a ?? ""].CompareTo(weight[b ?? ""]);
}
