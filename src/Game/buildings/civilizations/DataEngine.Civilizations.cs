namespace Halvereth.Game;

// Questions about the player's civilizations. The evolution lab changes them.
public sealed partial class DataEngine
{
    /// <summary>The key of the lowest-numbered civilization that is evolving, or "". Up to five seconds old.</summary>
    public string cacheCivilizationID = "";

    public string refreshUpgradingCivilizationID() =>
        cacheCivilizationID = findEvolvingCivilization() is { } id ? Civilization.keyOf(id) : "";

    /// <summary>The id of the lowest-numbered civilization that is evolving.</summary>
    // The search looks one id past the last civilization that the lab completes.
    public string? findEvolvingCivilization() =>
        Enumerable
            .Range(1, Civilization.Count + 1)
            .Select(id => $"{id}")
            .FirstOrDefault(id => d.civilizations.GetField(Civilization.keyOf(id))?.FlagOr("upgrading") == true);

    /// <summary>False too for an id that names no civilization.</summary>
    public bool hasCivilizationEvolved(string id) =>
        d.civilizations.GetField(Civilization.keyOf(id))?.Num("curStat") == 1;

    /// <summary>The ids of the civilizations that must have evolved before this one unlocks.</summary>
    public string[] getCivilizationPredecessors(string id) =>
        d.Civilizations.At(Civilization.keyOf(id)).Text("preID").Split('$', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The building levels that cannot be started before this civilization has evolved.</summary>
    public IEnumerable<(string Type, int Lv)> getLevelsNeedingCivilization(string id) =>
        from table in d.Buildings.Members
        from level in table.Value.Members
        where $"{level.Value.NumOr("unlockCiv")}" == id
        select (table.Key, int.Parse(level.Key["lv".Length..]));

    /// <summary>The player's records, by rising id.</summary>
    public IEnumerable<(string Id, XSONObject State)> civilizationStates()
    {
        foreach (var id in Civilization.Ids)
        {
            if (d.civilizations.GetField(Civilization.keyOf(id)) is { } state)
                yield return (id, state);
        }
    }
}
