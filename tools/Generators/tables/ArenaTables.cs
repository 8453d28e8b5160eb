using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The arena's prices, what the arena's and the honour ranks' chests pay, and the dearest resurrect.</summary>
public sealed class ArenaTables : IGenerator
{
    /// <summary>The last rank of each band. The 150 computer players fill all but the last.</summary>
    static readonly int[] BandEnds = [1, 2, 3, 5, 10, 15, 20, 30, 40, 50, 65, 80, 100, 125, 150, 9_999_999];

    /// <summary>The chest asks with 0 for the ladder's upper half and 1 for the lower, and the first band that fits counts.</summary>
    static readonly (int Min, int Max)[] StarBands = [(2, 100), (1, 1), (0, 0), (0, 0), (0, 0)];

    public string Name => "tables/arena";

    public void Generate(ContentFolder content)
    {
        var arenaRewards = RankBands(("Coin", 250, 25), ("Gem", 40, 3));
        foreach (var (index, (min, max)) in StarBands.Index())
            (arenaRewards[$"star{index + 1}Min"], arenaRewards[$"star{index + 1}Max"]) = (min, max);
        var honourRewards = RankBands(("Gem", 100, 5));
        honourRewards["rewardPeriod"] = 20;

        content.WriteJson(
            "tables/settings/arena.json",
            new JsonObject
            {
                ["arenaControl"] = new JsonObject
                {
                    ["attackControl"] = AttackControl(),
                    ["rewardControl"] = arenaRewards,
                },
                ["honorRewardControl"] = honourRewards,
                ["itemControl"] = new JsonObject { ["ShadowCard"] = new JsonObject { ["gemPriceExpeditionMax"] = 90 } },
            }
        );
    }

    // When the arena opens, a search is half a minute of time sand, and a period's four attacks a quarter of an hour.
    static JsonObject AttackControl() =>
        new()
        {
            ["maxTSTimes"] = 4,
            ["baseTS"] = 20,
            ["palaceRatio"] = 3,
            ["timeRatio"] = 3,
            ["gemRatio"] = 1,
            ["gemBase"] = 2,
            ["gemMax"] = 100,
        };

    static JsonObject RankBands(params (string Name, double Best, double Least)[] payouts)
    {
        var bands = new JsonObject();
        foreach (var (index, end) in BandEnds.Index())
        {
            var band = $"rank{index + 1}";
            (bands[band + "Min"], bands[band + "Max"]) = (index == 0 ? 1 : BandEnds[index - 1] + 1, end);
            foreach (var (name, best, least) in payouts)
                bands[band + name] = Nice(best * Math.Pow(least / best, index / (BandEnds.Length - 1.0)));
        }
        return bands;
    }
}
