/*
 * Computes each section of the brotherhood table from a row function that Rows calls with numbers
 * counted from 1. The barrack has one level for each unit of UnitTables.Roster, so a longer roster
 * adds levels here too. The buff rows carry only their starting state and limits.
 */
using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The table <c>Brotherhood</c>: its levels, its barrack's levels and its member buffs before any upgrade.</summary>
public sealed class BrotherhoodTables : IGenerator
{
    /// <summary>
    /// A level's contribution is cut to a whole number before the multiplication by 1000, so
    /// thresholds are full thousands, and level 1 asks for 0.
    /// </summary>
    const int Levels = 100;
    const int FirstSeats = 10;
    /// <summary>
    /// One seat comes with every second level, from 10 at level 1 to this cap at level 60.
    /// </summary>
    const int MostSeats = 40;
    const int BuffCount = 13;
    const int BuffLevels = 20;
    const int MaterialPerTimeSand = 10;

    /// <summary>The buffs of the bank, the factories and the lab; the others strengthen strategies.</summary>
    static readonly int[] ProductionBuffs = [1, 3, 5];

    public string Name => "tables/brotherhood";

    public void Generate(ContentFolder content) =>
        content.WriteJson(
            "tables/Brotherhood.json",
            new JsonObject
            {
                ["BrotherhoodLv"] = Rows("lv", Levels, Level),
                ["Barrack"] = Rows("lv", UnitTables.Roster.Length, BarrackLevel),
                ["memberBuff"] = Rows("", BuffCount, Buff),
            }
        );

    static JsonObject Rows(string prefix, int count, Func<int, JsonObject> row) =>
        new(Enumerable.Range(1, count).Select(n => KeyValuePair.Create(prefix + n, (JsonNode?)row(n))));

    /// <summary>The second level is half an hour of a small city's income.</summary>
    static JsonObject Level(int level) =>
        new()
        {
            ["totalContribution"] = (long)(Pace.IncomePerHour(2) / 2000.0 * Math.Pow(level - 1, 2.2)) * 1000,
            ["maxMember"] = Math.Min(MostSeats, FirstSeats + level / 2),
        };

    static JsonObject BarrackLevel(int level)
    {
        // The first level is free and, as its time derives from the material, also instant.
        var material = level == 1 ? 0 : Pace.Nice(Pace.Grow(6000, 1.33, level));
        return new()
        {
            ["maxPopulation"] = Pace.Nice(Pace.Grow(300, 1.14, level)),
            ["buildMaterial"] = material,
            ["buildTime"] = material / MaterialPerTimeSand,
            ["unlockBrotherhoodLv"] = Math.Max(1, (level - 1) * 3 / 2),
            ["unlockUnit"] = UnitTables.Roster[level - 1].Name,
        };
    }

    /// <summary>
    /// Whole division opens three buffs at a time: 1 to 3 at level 1, 4 to 6 at level 2, and 13
    /// alone at level 5. Odd indexes get resType 0, even ones 1.
    /// </summary>
    static JsonObject Buff(int index) =>
        new()
        {
            ["curLv"] = 0,
            ["maxLv"] = BuffLevels,
            ["factor"] = ProductionBuffs.Contains(index) ? 300 : 400,
            ["resType"] = (index + 1) % 2,
            ["unlockLv"] = (index + 2) / 3,
            ["unlockForeignMinistryLv"] = index,
        };
}
