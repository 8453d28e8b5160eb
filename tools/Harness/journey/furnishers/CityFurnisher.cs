/*
 * Fills a player's record with a city that suits a palace level, working from the server's
 * Buildings table. Furnish builds the palace first, then the other types, and Build adds each
 * building's capacities to the player's totals as it goes. Stock therefore comes last, since it
 * fills the stores by those totals. Build counts on from what the record holds, so furnishing the
 * same record twice would add a second set.
 */
namespace Halvereth.Harness;

/// <summary>
/// Every building that the palace allows, one level short of its limit so that it can be upgraded, with the stores
/// three quarters full. A palace of level 1 stands alone.
/// </summary>
sealed class CityFurnisher : IFurnisher
{
    const int GemsPerLevel = 500;
    const int PrestigePerSquaredLevel = 200;

    // A town plan that leaves room around each building: stores in the north, the army in the east, trade and craft in the south.
    static readonly Dictionary<string, (int X, int Y)[]> Plots = new()
    {
        ["Palace"] = [(0, 0)],
        ["EvolutionLab"] = [(-520, 10)],
        ["ForeignMinistry"] = [(-330, 215)],
        ["BlackSuite"] = [(-920, -20)],
        ["Cemetery"] = [(-770, -310)],
        ["Intelligence"] = [(-740, 215)],
        ["Barrack"] = [(490, 45)],
        ["Camp"] = [(340, 225), (730, 225), (960, 105), (1120, -90)],
        ["Treasury"] = [(-420, -290), (-100, 435), (250, 440)],
        ["Warehouse"] = [(-450, 430), (610, 415), (-1080, 190)],
        ["Bank"] = [(350, -255), (0, -265), (-170, -455), (-1090, -210)],
        ["Factory"] = [(760, -175), (170, -455), (620, -405), (1000, -270)],
    };

    /// <summary>
    /// ArmyFurnisher reads the barrack level and the maximum population that are written here, so
    /// this one has to come before it.
    /// </summary>
    public int Order => -1;

    public void Furnish(World world, Player player, int palaceLevel)
    {
        var tables = world.Tables["Buildings"];
        var palace = tables.At($"Palace.lv{palaceLevel}");
        var info = player.Info;
        info.SetField("tutorialFinished", true);
        info.SetField("palaceLv", palaceLevel);
        info.At("timeSand").SetField("maxPoints", palace.Num("maxTimeSand"));
        player.Record.At("battles").SetField("maxAtkTimes", palace.Num("maxAtkTimes"));
        Build(player, "Palace", palaceLevel, palace);
        if (palaceLevel == 1)
            return;

        // Each type needs an entry in Plots with at least as many places as the palace row allows,
        // or the lookup in Build throws.
        foreach (var (type, levels) in tables.Members.Where(table => table.Key != "Palace"))
        {
            // With 5 levels unlocked the building gets level 4; with 1 it stays at level 1, and
            // with 0 the loop builds none. Counting gives the right level only while the unlocking
            // palace levels never fall from one level to the next.
            var allowed = levels.Members.Count(level => level.Value.Num("unlockPalaceLv") <= palaceLevel);
            var level = Math.Max(1, allowed - 1);
            for (var count = 0; allowed > 0 && count < palace.Num("max" + type); count++)
                Build(player, type, level, levels.At($"lv{level}"));
        }
        Stock(info, palaceLevel, palace.Num("unlockPres") + 1);
    }

    static void Stock(BSONObject info, int palaceLevel, long playerLevel)
    {
        // Multiplying before dividing keeps the rounding small: a maximum of 10 gives 30 / 4 = 7.
        foreach (var store in (string[])["money", "material", "timeSand", "civilizationRes"])
            info.At(store).SetField("curPoints", info.At(store).Num("maxPoints") * 3 / 4);
        info.SetField("gem", GemsPerLevel * palaceLevel);
        // Grows with the square of the level: player level 5 gets 5 * 6 * 200 = 6000.
        info.SetField("prestige", playerLevel * (playerLevel + 1) * PrestigePerSquaredLevel);
        info.SetField("prestigeLv", playerLevel);
    }

    /// <summary>
    /// Adds one building under the next free number and updates its type's count and level. The
    /// level field is shared by the type, so the last one built decides it.
    /// </summary>
    static void Build(Player player, string type, int level, BSONObject row)
    {
        var buildings = player.Record.At("buildings");
        var id = buildings.Int("buildingCount") + 1;
        // "EvolutionLab" becomes "evolutionLab", which gives the fields evolutionLabNr and
        // evolutionLabLv.
        var counter = char.ToLowerInvariant(type[0]) + type[1..];
        buildings.SetField("buildingCount", id);
        buildings.Inc(counter + "Nr", 1);
        buildings.SetField(counter + "Lv", level);
        // The count has just been raised, so the first building of a type takes plot 0.
        buildings.SetField($"{id}", RecordOf(type, Plots[type][buildings.Int(counter + "Nr") - 1], level, row));

        var info = player.Info;
        info.At("money").Inc("maxPoints", row.NumOr("maxMoney"));
        info.At("material").Inc("maxPoints", row.NumOr("maxMaterial"));
        info.At("civilizationRes").Inc("maxPoints", row.NumOr("maxCivRes"));
        info.SetField("maxPopulation", info.NumOr("maxPopulation") + row.NumOr("maxPopulation"));
    }

    static BSONObject RecordOf(string type, (int X, int Y) plot, int level, BSONObject row)
    {
        var record = new BSONObject
        {
            { "type", type },
            { "lv", level },
            { "upgrading", false },
            { "upgradeUntil", 0 },
            { "x", plot.X },
            { "y", plot.Y },
            { "z", 0 },
        };
        // The extra fields that a type has while nothing is under way: flags are false, and
        // numbers come from the level's row where it has a column of that name.
        var (flags, numbers) = IdleState(type);
        foreach (var flag in flags)
            record.SetField(flag, false);
        foreach (var number in numbers)
            record.SetField(number, row.NumOr(number));
        return record;
    }

    static (string[] Flags, string[] Numbers) IdleState(string type) =>
        type switch
        {
            "Bank" => (["printing"], ["harvestTime", "harvestMoney"]),
            "Barrack" => (["training"], ["trainingAmount", "harvestTime", "maxUnitQuene"]),
            "BlackSuite" => (
                ["training", "marching"],
                ["trainingAmount", "harvestTime", "currentAmount", "marchUntil", "marchValue", "marchSpy"]
            ),
            "Cemetery" => (["summoning"], ["harvestTime", "summonUntil", "totalLoot"]),
            _ => ([], []),
        };
}
