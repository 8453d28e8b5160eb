namespace Halvereth.Game;

// Each of these orders identifiers by a table that its caller sets just before the sort, with an entry for each.

/// <summary>Players by score, the largest first.</summary>
public sealed class IDValueComparer : IComparer<string>
{
    public static IReadOnlyDictionary<string, int> values = new Dictionary<string, int>();

    public int Compare(string? a, string? b) => IdOrder.Ascending(values, b, a);
}

/// <summary>Scrolls by phase, the lowest first.</summary>
public sealed class ScrollPhaseComparer : IComparer<string>
{
    public static IReadOnlyDictionary<string, int> phases = new Dictionary<string, int>();

    public int Compare(string? a, string? b) => IdOrder.Ascending(phases, a, b);
}

/// <summary>Cities by distance, the nearest first.</summary>
public sealed class UCIDDistanceComparer : IComparer<string>
{
    public static IReadOnlyDictionary<string, float> distances = new Dictionary<string, float>();

    public int Compare(string? a, string? b) => IdOrder.Ascending(distances, a, b);
}

/// <summary>Cities by a value of their own, the smallest first.</summary>
public sealed class UCIDPUComparer : IComparer<string>
{
    public static IReadOnlyDictionary<string, long> pus = new Dictionary<string, long>();

    public int Compare(string? a, string? b) => IdOrder.Ascending(pus, a, b);
}

/// <summary>Cities by stars, the most first.</summary>
public sealed class UCIDStarComparer : IComparer<string>
{
    public static IReadOnlyDictionary<string, int> stars = new Dictionary<string, int>();

    public int Compare(string? a, string? b) => IdOrder.Ascending(stars, b, a);
}

static class IdOrder
{
    public static int Ascending<TKey>(IReadOnlyDictionary<string, TKey> table, string? a, string? b)
        where TKey : IComparable<TKey>
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return Math.Sign(table[a].CompareTo(table[b]));
    }
}
