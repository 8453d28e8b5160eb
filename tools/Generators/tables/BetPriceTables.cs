using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The price of one gold bet at each palace level, by which the special chest values its resources too.</summary>
public sealed class BetPriceTables : IGenerator
{
    const int BetsInFullStorage = 15;

    public string Name => "tables/bet-prices";

    public void Generate(ContentFolder content)
    {
        var prices = new JsonObject();
        for (var palace = 1; palace <= PalaceLevels; palace++)
            prices[$"{palace}"] = Nice(Storage(palace) / BetsInFullStorage);
        content.WriteJson(
            "tables/settings/betPrices.json",
            new JsonObject { ["betControl"] = new JsonObject { ["goldControl"] = prices } }
        );
    }
}
