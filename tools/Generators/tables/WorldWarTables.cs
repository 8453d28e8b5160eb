/*
 * Builds the world war's settings by city star and by palace level, and writes them to one file.
 * Most values come from constants or from Pace, but garrisons are computed from the generated
 * Units and Buildings tables, so both files must exist before Generate runs. Garrison finds the
 * units that a palace level unlocks, adds up their phases and divides the room among their types.
 * Durations are kept in minutes here and written in seconds.
 */
using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The world war's timetable, garrisons, rewards and city buffs. It reads the building and unit tables.</summary>
public sealed class WorldWarTables : IGenerator
{
    /// <summary>From one opening of a city to the next.</summary>
    public const int CycleMinutes = 120;

    /// <summary>
    /// The first entry of WindowMinutes uses this, and the others must not go below it or the name
    /// stops being true.
    /// </summary>
    public const int ShortestWindowMinutes = 30;

    const int Stars = 5;

    /// <summary>The palace level whose units guard a city of one star. Each further star takes the next.</summary>
    const int FirstGarrisonPalace = 5;

    /// <summary>A garrison's size, as a share of that palace's full camps.</summary>
    const double GarrisonShare = 0.22;

    /// <summary>
    /// These four arrays are indexed by star - 1 and need an entry for each of the Stars; a shorter
    /// one makes Generate throw. Three stars, for example, give a window of 30 * 60 = 1800 seconds,
    /// two holders, score 40 and a buff of 8.
    /// </summary>
    static readonly int[] WindowMinutes = [ShortestWindowMinutes, 30, 30, 35, 40];
    static readonly int[] Holders = [1, 2, 2, 3, 3];
    static readonly int[] Scores = [10, 20, 40, 70, 120];
    static readonly int[] BuffPercent = [3, 5, 8, 11, 15];

    public string Name => "tables/world-war";

    public void Generate(ContentFolder content)
    {
        var war = new JsonObject
        {
            ["worldWarVersion"] = 1,
            ["cityCycle"] = CycleMinutes * 60,
            ["specialCityList"] = new JsonObject(
                MapGenerator.FixedCapitals.Values.Select(ucid => KeyValuePair.Create(ucid, (JsonNode?)1))
            ),
            ["specialCityScore"] = 200,
            ["specialCityAttackWindow"] = 45 * 60,
            ["specialMaxOwner"] = 3,
            ["moneyValueRatio"] = 150,
            ["materialValueRatio"] = 150,
            ["tsValueRatio"] = 20,
            ["civResValueRatio"] = 1,
        };
        var buffs = new JsonObject { ["lvFactor"] = 100 };
        for (var star = 1; star <= Stars; star++)
        {
            war[$"cityStar{star}AttackWindow"] = WindowMinutes[star - 1] * 60;
            war[$"cityStar{star}MaxOwner"] = Holders[star - 1];
            war[$"cityStar{star}Score"] = Scores[star - 1];
            war[$"cityStar{star}Defense"] = new JsonObject { ["units"] = Garrison(content, star) };
            buffs[$"st{star}"] = BuffPercent[star - 1];
            buffs[$"st{star}v2"] = BuffPercent[star - 1];
        }
        for (var palace = 1; palace <= PalaceLevels; palace++)
        {
            // Before rounding, the maximum value is three times the box value, as half the storage
            // is to a sixth.
            war[$"th{palace}MaxValue"] = Nice(Storage(palace) / 2.0);
            war[$"th{palace}MaxTS"] = Nice(TimeSandStorage(palace) / 3.0);
            war[$"th{palace}BoxValue"] = Nice(Storage(palace) / 6.0);
        }
        content.WriteJson(
            "tables/settings/worldWar.json",
            new JsonObject
            {
                ["wwTSRatio"] = 300,
                ["worldWarSettings"] = war,
                ["worldDominationControl"] = buffs,
                ["itemControl"] = new JsonObject
                {
                    ["ShadowCard"] = new JsonObject { ["gemPriceRatio"] = 50, ["gemPriceMax"] = 120 },
                },
            }
        );
    }

    /// <summary>Every type that the palace allows takes an equal share of the room.</summary>
    static JsonObject Garrison(ContentFolder content, int star)
    {
        // One star gives palace 5, five stars give palace 9.
        var palace = FirstGarrisonPalace + star - 1;
        var units = Read(content, "Units");
        // Goes from the Barrack's levels to the units they unlock, then groups these by type.
        // Groups keep the order of the levels, so the last unit of a group is the newest as long
        // as the levels are listed in ascending order.
        var unlocked = Field(Read(content, "Buildings"), "Barrack")
            .AsObject()
            .Select(level => level.Value)
            .OfType<JsonNode>()
            .Where(level => (int)Field(level, "unlockPalaceLv") <= palace)
            .Select(level => Field(units, Field(level, "unlockUnit").ToString()))
            .GroupBy(unit => Field(unit, "unitType").ToString())
            .ToList();

        var garrison = new JsonObject();
        foreach (var phases in unlocked)
        {
            // Rows of Units hold only what each phase adds, so the full statistics are the sum
            // over the unlocked phases, not the last row.
            var (atk, health) = (
                phases.Sum(unit => (int)Field(unit, "atk")),
                phases.Sum(unit => (int)Field(unit, "health"))
            );
            // With four types unlocked, each gets 0.22 / 4 = 5.5% of the camps' population.
            var room = Population(palace) * GarrisonShare / unlocked.Count;
            // A type whose share rounds down to nothing still fields one unit. The 2.76 repeats
            // HealthPerCoin in UnitTables, which is private there, so the two must change
            // together.
            garrison[phases.Key] = new JsonObject
            {
                ["own"] = Math.Max(1, Nice(room / (int)Field(phases.Last(), "population"))),
                ["unitPhase"] = phases.Count(),
                ["star"] = star,
                ["atk"] = atk,
                ["health"] = health,
                ["price"] = (int)Math.Round(atk + health / 2.76),
            };
        }
        return garrison;
    }

    /// <summary>
    /// Parses the file anew on each call, so Generate loads both tables once for each star.
    /// </summary>
    static JsonNode Read(ContentFolder content, string table) =>
        JsonNode.Parse(File.ReadAllText(content.PathOf($"tables/{table}.json")))
        ?? throw new InvalidDataException(table);

    /// <summary>
    /// A missing key and a JSON null both throw, which stops the run with the key's name instead of
    /// writing an incomplete garrison.
    /// </summary>
    static JsonNode Field(JsonNode node, string key) => node[key] ?? throw new InvalidDataException($"No \"{key}\".");
}
