using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>How a day's loot dwindles at each palace level, once it passes so many hours of the city's own income.</summary>
public sealed class LootLimitTables : IGenerator
{
    const int FullLootHours = 12;
    const int ReducedLootHours = 24;
    const int LeastLootHours = 48;
    const int ReducedPercent = 50;
    const int LeastPercent = 10;

    public string Name => "tables/loot-limits";

    public void Generate(ContentFolder content)
    {
        var levels = new JsonObject();
        for (var palace = 1; palace <= PalaceLevels; palace++)
            levels[$"th{palace}"] = Limits(IncomePerHour(palace));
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
