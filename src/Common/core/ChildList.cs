namespace Halvereth.Common;

/// <summary>The ordered keys and values of one container node. Its owner does the locking.</summary>
sealed class ChildList<T>
    where T : class
{
    /// <summary>Up to this many keys a scan is as fast as an index.</summary>
    const int ScanLimit = 8;

    readonly List<string> keys = [];
    readonly List<T?> values = [];
    Dictionary<string, int>? firstPositions;
    (string[] Keys, T?[] Values)? snapshot;

    public int Count => values.Count;

    public int KeyCount => keys.Count;

    public T? this[int position]
    {
        get => values[position];
        set
        {
            values[position] = value;
            snapshot = null;
        }
    }

    public bool Holds(int position) => position >= 0 && position < values.Count;

    /// <summary>The position of the first equal key, or -1.</summary>
    public int PositionOf(string key)
    {
        if (keys.Count <= ScanLimit)
            return keys.IndexOf(key);
        if (firstPositions == null)
        {
            firstPositions = new(keys.Count);
            for (int position = 0; position < keys.Count; position++)
                firstPositions.TryAdd(keys[position], position);
        }
        return firstPositions.GetValueOrDefault(key, -1);
    }

    public void AppendKey(string key)
    {
        firstPositions?.TryAdd(key, keys.Count);
        keys.Add(key);
        snapshot = null;
    }

    public void Append(T? value)
    {
        values.Add(value);
        snapshot = null;
    }

    public void Append(string key, T? value)
    {
        AppendKey(key);
        Append(value);
    }

    public void RemoveAt(int position)
    {
        values.RemoveAt(position);
        if (position < keys.Count)
            keys.RemoveAt(position);
        firstPositions = null;
        snapshot = null;
    }

    public void Clear()
    {
        keys.Clear();
        values.Clear();
        firstPositions = null;
        snapshot = null;
    }

    /// <summary>Arrays that later changes leave alone; made once for each state of the list.</summary>
    public (string[] Keys, T?[] Values) Snapshot() => snapshot ??= ([.. keys], [.. values]);
}
