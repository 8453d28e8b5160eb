/*
 * Writes the shops' goods and the items' records as one JSON document. Small queries cross the
 * arrays at the top with price lists and yield pairs of name and record, which Named turns into an
 * object; they run only when Named reads them. Many names end in a number taken from a position in
 * an array, so the order of those arrays is part of the result. A name must be unique within its
 * own section only: money1 is a refill, an arena good and a brotherhood good.
 */
using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;
using static Halvereth.Generators.Vocabulary;

namespace Halvereth.Generators;

/// <summary>Everything that the shops sell, and the items that the player can hold.</summary>
public sealed class ShopTables : IGenerator
{
    const int Hour = 3600;
    const int Day = 24 * Hour;
    const int FirstClientVersion = 100;

    /// <summary>A package's price doubles between palace levels 5 and 10.</summary>
    const int PercentPerPalaceLevel = 20;

    /// <summary>Below the 1,000 gold that earn a coin, so that donating and buying back does not pay.</summary>
    const int GoldPerBroCoin = 500;

    /// <summary>
    /// Half the worth of a brotherhood coin, so the first bundles match: 40 arena coins and 20
    /// brotherhood coins both buy 10,000 gold.
    /// </summary>
    const int GoldPerArenaCoin = 250;

    /// <summary>
    /// The position gives the number in the name, so money1 refills 25 percent and money3 all of
    /// it. A value put in front renumbers the rest.
    /// </summary>
    static readonly int[] RefillPercents = [25, 50, 100];

    /// <summary>The stem of its goods' and pictures' names, its type, and what one unit is worth in gold.</summary>
    static readonly (string Stem, string Type, double Worth)[] Resources =
    [
        ("money", "money", 1),
        ("material", "material", 1),
        ("timeSand", "timeSand", 3.3),
        ("civRes", "civilizationRes", 10),
    ];

    /// <summary>
    /// A row's position becomes its shopOrder, counted from 0. A length of 0 seconds also turns off
    /// the rise in price with the palace level.
    /// </summary>
    static readonly (string Name, int Seconds, int Effect, int Gems, int VipLv)[] Packages =
    [
        ("DoubleGold", Day, 100, 60, 1),
        ("DoubleMaterial", Day, 100, 60, 1),
        ("DoubleLoot", Day, 100, 50, 1),
        ("ReduceBuildingTime", Day, 20, 50, 1),
        ("StaminaLimit", 3 * Day, 50, 30, 1),
        ("StaminaUnlimited", 2 * Hour, 0, 50, 3),
        ("ReduceScrollTime", Day, 25, 30, 1),
        ("ReduceScrollTime2", Day, 50, 70, 4),
        ("ReduceWWTS", Day, 25, 25, 1),
        ("ReduceWWTS2", Day, 50, 60, 5),
        ("PalacePkgLv5", 0, 0, 300, 2),
        ("PalacePkgLv7", 0, 0, 900, 4),
        ("PalacePkgLv9", 0, 0, 2800, 6),
    ];

    public string Name => "tables/shop";

    public void Generate(ContentFolder content) =>
        content.WriteJson(
            "tables/settings/shop.json",
            new JsonObject
            {
                ["shopControl"] = new JsonObject
                {
                    ["resource"] = Named(Refills()),
                    ["arena"] = Named([
                        .. Bundles(GoldPerArenaCoin, 40, 200, 1000),
                        .. Gems((150, 15), (450, 50), (1300, 160)),
                    ]),
                    ["brotherhood"] = Named([
                        .. Sceptres(),
                        .. Gems((400, 10), (1500, 40), (5000, 150)),
                        .. Bundles(GoldPerBroCoin, 20, 200),
                    ]),
                    ["item"] = Named(Experience()),
                },
                ["itemControl"] = Named([.. Keepsakes(), .. UnitBuffs()]),
                ["itemControlV2"] = Named(TimedPackages()),
            }
        );

    /// <summary>
    /// A refill carries a percentage in place of the price and amount that Good writes.
    /// </summary>
    static IEnumerable<(string, JsonObject)> Refills() =>
        from resource in Resources
        from refill in RefillPercents.Index()
        let name = resource.Stem + (refill.Index + 1)
        select (
            name,
            new JsonObject
            {
                ["icon"] = name + "Pack",
                ["goodType"] = resource.Type,
                ["refill"] = refill.Item,
            }
        );

    /// <summary>Each resource at each price.</summary>
    static IEnumerable<(string, JsonObject)> Bundles(int goldPerCoin, params int[] prices) =>
        from price in prices.Index()
        from resource in Resources
        select Good(
            resource.Stem + (price.Index + 1),
            resource.Type,
            price.Item,
            Nice(price.Item * goldPerCoin / resource.Worth)
        );

    /// <summary>
    /// Numbering starts at gem1 on each call, so two calls within one section would clash.
    /// </summary>
    static IEnumerable<(string, JsonObject)> Gems(params (int Price, int Amount)[] offers) =>
        offers.Select((offer, index) => Good($"gem{index + 1}", "gem", offer.Price, offer.Amount));

    static IEnumerable<(string, JsonObject)> Experience() =>
        new (int Price, int Amount)[] { (20, 500), (70, 2000), (240, 8000) }.Select(
            (offer, index) => Good($"exp{index + 1}", "exp", offer.Price, offer.Amount)
        );

    static IEnumerable<(string, JsonObject)> Sceptres() =>
        Qualities.Select(
            (quality, index) =>
            {
                // Good sets an icon made from the name, which the next line replaces: all
                // qualities share one picture and differ by background. Prices grow fourfold, 15,
                // 60, 240, 960 and 3800, the same factor as sceptreUpRatio in KingTables.
                var (name, good) = Good("sceptre" + quality, "sceptre", Nice(Grow(15, 4, index + 1)), 1);
                (good["icon"], good["goodQuality"], good["bg"]) = ("sceptreK", quality, $"item{quality}BG");
                return (name, good);
            }
        );

    /// <summary>
    /// The record can still be changed by the caller, as Sceptres does.
    /// </summary>
    static (string Name, JsonObject Record) Good(string name, string type, long price, long amount) =>
        (
            name,
            new()
            {
                ["icon"] = name + "Pack",
                ["goodType"] = type,
                ["price"] = price,
                ["amount"] = amount,
            }
        );

    /// <summary>What is won and not sold. The shadow card's prices belong to the areas that charge them.</summary>
    static IEnumerable<(string, JsonObject)> Keepsakes() =>
        [
            ("ShadowCard", new() { ["type"] = "shadowCard", ["inShop"] = false }),
            ("box1", Box("kingship")),
            ("box2", Box("scrollItem")),
            ("box3", Box("kingship")),
        ];

    /// <summary>
    /// Makes a new object at each call, since one JsonObject cannot stand under two names.
    /// </summary>
    static JsonObject Box(string subType) =>
        new()
        {
            ["type"] = "treasureBox",
            ["subType"] = subType,
            ["inShop"] = false,
        };

    // The price is that of the first barrack levels: the game divides it by up to ten.
    static IEnumerable<(string, JsonObject)> UnitBuffs() =>
        from scope in UnitTypes.Append("all")
        from stat in (string[])["Atk", "Health"]
        from term in new (int Days, int Gems)[] { (1, 120), (7, 600) }
        /// <summary>
        /// Four buffs for each scope. allAtk7Day lasts 604,800 seconds, costs 600 gems, adds 10 and
        /// is in the shop; the buffs of a single unit type add 15 but are kept out of it.
        /// </summary>
        select (
            $"{scope}{stat}{term.Days}Day",
            new JsonObject
            {
                ["type"] = "unitBuff",
                ["scope"] = scope,
                ["subType"] = stat.ToLowerInvariant(),
                ["buffEffect"] = scope == "all" ? 10 : 15,
                ["time"] = term.Days * Day,
                ["gemPrice"] = term.Gems,
                ["inShop"] = scope == "all",
                ["shopOrder"] = term.Days,
            }
        );

    /// <summary>
    /// The normal price is half as much again as the gem price, then rounded to two digits: 60 gems
    /// give 90, but 900 give 1400 and not 1350.
    /// </summary>
    static IEnumerable<(string, JsonObject)> TimedPackages() =>
        Packages.Select(
            (package, order) =>
                (
                    package.Name,
                    new JsonObject
                    {
                        ["inShop"] = true,
                        ["minVersion"] = FirstClientVersion,
                        ["shopOrder"] = order,
                        ["vipLv"] = package.VipLv,
                        ["time"] = package.Seconds,
                        ["effect"] = package.Effect,
                        ["normalPrice"] = Nice(package.Gems * 1.5),
                        ["gemPrice"] = package.Gems,
                        ["palaceRatio"] = package.Seconds > 0 ? PercentPerPalaceLevel : 0,
                    }
                )
        );

    /// <summary>
    /// The constructor adds the records in order and throws on a repeated name, so a clash stops
    /// the generator instead of losing a good.
    /// </summary>
    static JsonObject Named(IEnumerable<(string Name, JsonObject Record)> records) =>
        new(records.Select(entry => KeyValuePair.Create(entry.Name, (JsonNode?)entry.Record)));
}
