using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>How a day's loot dwindles at each palace level, once it passes so many hours of the city's own income.</summary>
public sealed class LootLimitTables : IGenerator
{
    const int FullLootHours = 4;
    const int ReducedLootHours = 8;
    const int LeastLootHours = 14;
    const int ReducedPercent = 50;
    const int LeastPercent = 10;

    /// <summary>A day keeps the limits that it began with, and the first day takes a city about this far.</summary>
    const int FirstDaysPalace = 5;

    public string Name => "tables/loot-limits";

    public void Generate(ContentFolder content)
    {
        var levels = new JsonObject();
        for (var palace = 1; palace <= PalaceLevels; palace++)
            levels[$"th{palace}"] = Limits(IncomePerHour(Math.Max(palace, FirstDaysPalace)));
        content.WriteJson("tables/settings/lootLimits.json", new JsonObject { ["resControlv2"] = levels });
    }

    static JsonObject Limits(long hourlyIncome)
    {
        (string Key, long Value)[] limits =
        [
            ("Limit", Nice(hourlyIncome * FullLootHours)),
            ("Supress", Nice(hourlyIncome * ReducedLootHours)),
            ("SupressRatio", ReducedPercent),
            ("Max", Nice(hourlyIncome * LeastLootHours)),
            ("MaxRatio", LeastPercent),
        ];
        var row = new JsonObject();
        foreach (var (key, value) in limits)
        {
            row["money" + key] = value;
            row["material" + key] = value;
        }
        return row;
    }
}
