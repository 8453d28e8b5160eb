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

/// <summary>Orders package names by their weights, the smallest first. All comparers share one table of weights.</summary>
public sealed class ShopOrderComparer : IComparer<string>, System.Collections.IComparer
{
    /// <summary>Replaced before each sort.</summary>
    public static Dictionary<string, int> weight = [];

    public int Compare(object? a, object? b)
    {
        var (wa, wb) = (weight[(string)a!], weight[(string)b!]);
        return wa > wb ? 1
            : wa < wb ? -1
            : 0;
    }

    public int Compare(string? a, string? b) => Compare((object?)a, b);
}
