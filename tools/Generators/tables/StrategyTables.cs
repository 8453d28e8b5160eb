/*
 * Prices the strategies' upgrades in strength steps of 5 up to 100. Generate writes one table with
 * two kinds of row: a row of limits under each strategy's key, then a row of costs under each
 * strength ("5" to "100"), so a step costs the same for all strategies. A second file holds the
 * levels from Strategies. QuestCatalogue builds quests from that array too, so adding an entry
 * renumbers the scroll quests that follow.
 */
using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The table <c>Strategies</c>, and the Intelligence level that each strategy needs.</summary>
public sealed class StrategyTables : IGenerator
{
    const int Step = 5;
    const int Steps = 20;

    /// <summary>The first step is priced like a building of this level, the last like one of the highest.</summary>
    const double FirstBuildingLevel = 4;

    public static readonly (string Key, int IntelligenceLevel)[] Strategies =
    [
        ("WaterBait", 1),
        ("WaterFlank", 1),
        ("FireHumanwave", 2),
        ("FireStorm", 3),
        ("WindBlitz", 4),
        ("WindMiss", 5),
        ("AirDeception", 6),
        ("AirDistraction", 7),
        ("EarthAmbush", 8),
        ("EarthCover", 9),
    ];

    public string Name => "tables/strategies";

    public void Generate(ContentFolder content)
    {
        var limits = Strategies.Select(strategy => (strategy.Key, Limits()));
        var costs = Enumerable.Range(1, Steps).Select(step => ($"{step * Step}", Cost(step)));
        content.WriteLines("tables/Strategies.json", limits.Concat(costs));

        var needs = new JsonObject();
        foreach (var (key, level) in Strategies)
            needs[key] = level;
        content.WriteJson("tables/settings/strategies.json", new JsonObject { ["strategyControl"] = needs });
    }

    static JsonNode Limits() => new JsonObject { ["maxStrength"] = Steps * Step, ["upgradeStep"] = Step };

    static JsonNode Cost(int step)
    {
        // Step 1 gives level 4 and step 20 gives BuildingLevels, with even spacing between. The
        // 1.0 keeps the division fractional: in whole numbers, steps 1 to 19 would all give level
        // 4.
        var level = double.Lerp(FirstBuildingLevel, BuildingLevels, (step - 1.0) / (Steps - 1));
        return new JsonObject
        {
            ["upgradeMaterial"] = Nice(BuildMaterial(level) * .5),
            ["upgradeCivRes"] = Nice(Grow(CivResCapacity(1), 1.45, level) * .4),
            ["upgradeTime"] = Nice(BuildSeconds(level) * .75),
        };
    }
}
