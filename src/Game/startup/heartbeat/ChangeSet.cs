namespace Halvereth.Game;

/// <summary>
/// What the rules have marked for one heartbeat. It holds names only: the values are all read together when the
/// heartbeat is built, so that the server never gets new buildings beside old money.
/// </summary>
sealed class ChangeSet
{
    /// <summary>Whole sections and members of playerInfo, by refresh key, in marking order.</summary>
    public List<string> refreshKeys { get; } = [];

    /// <summary>Single entries of the sections that travel in parts.</summary>
    public List<(string section, string key)> entries { get; } = [];

    /// <summary>The sections that normally travel in parts and this time travel whole.</summary>
    public HashSet<string> wholeSections { get; } = [];

    public void addRefreshKey(string key)
    {
        if (!refreshKeys.Contains(key))
            refreshKeys.Add(key);
    }

    public void addEntry(string section, string key)
    {
        if (!entries.Contains((section, key)))
            entries.Add((section, key));
    }

    /// <summary>Takes back the marks of a set that did not reach the server.</summary>
    public void absorb(ChangeSet undelivered)
    {
        undelivered.refreshKeys.ForEach(addRefreshKey);
        undelivered.entries.ForEach(entry => addEntry(entry.section, entry.key));
        wholeSections.UnionWith(undelivered.wholeSections);
    }
}
