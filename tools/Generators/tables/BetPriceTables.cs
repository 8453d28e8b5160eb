using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The price of one bet at each palace level. The special chest values its resources by the gold price too.</summary>
public sealed class BetPriceTables : IGenerator
{
    const int BetsInFullStorage = 25;

    public string Name => "tables/bet-prices";

    public void Generate(ContentFolder content)
    {
        var (gold, gems) = (new JsonObject(), new JsonObject());
        for (var palace = 1; palace <= PalaceLevels; palace++)
        {
            gold[$"{palace}"] = Nice(Storage(palace) / BetsInFullStorage);
            gems[$"{palace}"] = Nice(Grow(6, 1.25, palace));
        }
        content.WriteJson(
            "tables/settings/betPrices.json",
            new JsonObject
            {
                ["betControl"] = new JsonObject { ["goldControl"] = gold, ["gemControl"] = gems },
            }
        );
    }
}
