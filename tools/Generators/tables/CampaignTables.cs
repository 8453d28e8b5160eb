using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>
/// The table <c>Campaigns</c> and its texts. Each barrack level offers two battles of history: the one that was the
/// harder at the level before, and the next. campaigns.txt has a date, nine names and nine descriptions for each.
/// </summary>
public sealed class CampaignTables : IGenerator
{
    const int BarrackLevels = 20;

    static readonly string[] Languages = ["EN", "CN", "TW", "JP", "DE", "FR", "ES", "RU", "AR"];

    /// <summary>The enemy's size, as a share of the camps that go with the level.</summary>
    static readonly double[] Difficulties = [0.5, 0.8];

    public string Name => "tables/campaigns";

    public void Generate(ContentFolder content)
    {
        var history = content.ReadSource("tables/campaigns.txt").Where(line => line != "").Chunk(3).ToArray();
        List<(string, JsonNode)> rows = [];
        List<(string, JsonNode)> texts = [];
        for (var level = 1; level <= BarrackLevels; level++)
        {
            foreach (var (step, difficulty) in Difficulties.Index())
            {
                var id = $"battle{rows.Count}";
                var battle = history[level - 1 + step];
                var (names, descriptions) = (Translations(battle[1]), Translations(battle[2]));
                var row = new JsonObject
                {
                    ["unlockBarrackLv"] = level,
                    ["battleName"] = names["EN"]?.DeepClone(),
                    ["battleTime"] = battle[0],
                    ["battleDes"] = descriptions["EN"]?.DeepClone(),
                };
                AddArmy(row, level, difficulty, new Random(rows.Count));
                rows.Add((id, row));
                texts.AddRange((id + "Name", names), (id + "Desc", descriptions));
            }
        }
        content.WriteLines("tables/Campaigns.json", rows);
        content.WriteLines("texts/campaigns.json", texts);
    }

    static void AddArmy(JsonObject row, int level, double difficulty, Random dice)
    {
        // A beginner has not filled even the first camp.
        var beginnersShare = Math.Min(1, 0.25 + 0.15 * level);
        var camps = Producers[PalaceFor(level, UnitTables.Roster.Length)];
        var room =
            camps
            * CampPopulation(Math.Max(1, level * BuildingLevels / UnitTables.Roster.Length))
            * difficulty
            * beginnersShare;

        var units = UnitTables
            .Roster.Take(level)
            .GroupBy(unit => unit.Arm)
            .ToDictionary(arm => arm.Key, arm => arm.Last());
        var weights = units.Keys.ToDictionary(arm => arm, _ => 0.6 + dice.NextDouble());
        foreach (var arm in UnitTables.Arms)
        {
            var unit = units.GetValueOrDefault(arm);
            row[arm.Key + "Phase"] = unit?.Phase ?? 0;
            row[arm.Key + "Own"] = (long)
                Math.Round(room * weights.GetValueOrDefault(arm) / weights.Values.Sum() / arm.Population);
            row[arm.Key + "Atk"] = unit?.TotalAttack ?? 0;
            row[arm.Key + "Health"] = unit?.TotalHealth ?? 0;
            row[arm.Key + "Armor"] = unit is null ? 0 : arm.Armor + level;
        }
    }

    static JsonObject Translations(string line) =>
        new(Languages.Zip(line.Split('|'), (language, text) => KeyValuePair.Create(language, (JsonNode?)text)));
}
