/*
 * Marks civilizations as evolved, then opens those within reach, in a stored player's record.
 * Evolve works backwards through the table from what the allowed building levels ask for, and the
 * loop over the table needs its results to judge what comes next. It reads the laboratory's level
 * from the record, so the buildings, furnished at order -1, must already stand.
 */
namespace Halvereth.Harness;

/// <summary>Evolves the civilizations that the city's buildings, and their next levels, need, and unlocks those that follow.</summary>
sealed class CivilizationFurnisher : IFurnisher
{
    public void Furnish(World world, Player player, int palaceLevel)
    {
        if (palaceLevel == 1)
            return;
        var table = world.Tables["Civilizations"];
        var states = player.Record.At("civilizations");
        var allowedLevels = world
            .Tables["Buildings"]
            .Items.SelectMany(levels => levels.Items)
            .Where(level => level.NumOr("unlockPalaceLv") <= palaceLevel);
        foreach (var needed in allowedLevels.Select(level => level.NumOr("unlockCiv")).Where(id => id != 0))
            Evolve(Civilization.keyOf($"{needed}"));

        var labLevel = player.Record.Num("buildings.evolutionLabLv");
        foreach (var (key, row) in table.Members)
        {
            // All is true for an empty sequence, so a civilization without predecessors depends on
            // the laboratory alone.
            if (row.Num("evolutionLabLv") <= labLevel && Before(key).All(other => states.At(other).Num("curStat") == 1))
                states.At(key).SetField("unlocked", 1);
        }

        // Recurses without a visited check, which relies on preID forming no cycle.
        void Evolve(string key)
        {
            states.At(key).SetField("unlocked", 1);
            states.At(key).SetField("curStat", 1);
            foreach (var other in Before(key))
                Evolve(other);
        }

        IEnumerable<string> Before(string key) =>
            table.At(key).Text("preID").Split('$', StringSplitOptions.RemoveEmptyEntries).Select(Civilization.keyOf);
    }
}
