/*
 * Writes the king's settings as one JSON document in a single pass. Policies and equipment are two
 * Side values that Config turns into the same shape, so what differs between them belongs in the
 * Side and not in Config. Levels, stars, palaces and VIP levels count from 1 and become keys such
 * as lv1, star1, th1 and v1. Qualities count from 0, as ranks into Qualities, so methods subtract
 * one before they index an array. Costs and waits come mostly from the curves in Pace, rounded by
 * Nice.
 */
using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;
using static Halvereth.Generators.Vocabulary;

namespace Halvereth.Generators;

/// <summary>
/// The king's advantages, loot and chests. A side has ten slots at most, and even ten top policies that all shorten the
/// same wait leave some of it. Exchange never gains: the way up costs at least what the way down pays.
/// </summary>
public sealed class KingTables : IGenerator
{
    /// <summary>
    /// May not exceed LevelsPerQuality times the number of qualities, or MainLevel reads past the
    /// end of Qualities.
    /// </summary>
    const int MainLevels = 25;
    const int LevelsPerQuality = 5;
    /// <summary>
    /// Also the step between qualities in GemsPerHundred, so a change here moves those gem prices
    /// too.
    /// </summary>
    const int ExchangeRate = 3;
    const int Minute = 60;

    /// <summary>
    /// The order of the advantages counts: Advantage picks the materials by position, so an entry
    /// put in the middle changes the recipes of those after it.
    /// </summary>
    static readonly Side Policy = new(
        "policies",
        "Pearl",
        ["wood", "cotton", "stone", "cereals", "leather", "spices"],
        AttachedPercent: 4,
        [
            ("cnCiv", "moneyBuff"),
            ("egyptCiv", "materialBuff"),
            ("arabicCiv", "alchemyTimeBuff"),
            ("usCiv", "resourceBuildingTimeBuff"),
            ("greeceCiv", "civResBuff"),
            ("romaCiv", "civBuildingTimeBuff"),
            ("ukCiv", "spyMarchTimeBuff"),
            ("byzantineCiv", "trainSpyTSBuff"),
            ("franceCiv", "civBuildingResBuff"),
            ("germanyCiv", "militaryBuildingTimeBuff"),
            ("japanCiv", "evolveTimeBuff"),
            ("russiaCiv", "militaryBuildingResBuff"),
            ("spainCiv", "trainMoneyBuff"),
            ("indiaCiv", "resourceBuildingResBuff"),
            ("mongoliaCiv", "trainTSBuff"),
        ],
        OnlyAttached: ["trainSpyMaterialBuff"]
    );

    /// <summary>
    /// Attack items take positions 0 to 5 and health items 6 to 11. The third material therefore
    /// differs: ancientDagger needs iron, copper and silver, marsBelt iron, copper and sulfur.
    /// </summary>
    static readonly Side Equipment = new(
        "equipments",
        "Obsidian",
        ["iron", "copper", "silver", "sulfur", "niter", "meteorite"],
        AttachedPercent: 8,
        [
            .. ForEachUnitType(
                "Atk",
                "ancientDagger",
                "mithrilHammer",
                "holySword",
                "fireTotem",
                "evilSickle",
                "billowTomahawk"
            ),
            .. ForEachUnitType(
                "HP",
                "marsBelt",
                "fanaticsArmor",
                "knightCloak",
                "elfShield",
                "goddessNecklace",
                "icyRing"
            ),
        ],
        OnlyAttached: []
    );

    /// <summary>For each star: the weights of the five qualities, and the qualities of its sceptres.</summary>
    static readonly (int[] Weights, int[] Sceptres)[] Stars =
    [
        ([90, 10, 0, 0, 0], [0]),
        ([76, 22, 2, 0, 0], [0, 0, 1]),
        ([62, 30, 8, 0, 0], [0, 1, 1, 2]),
        ([50, 34, 14, 2, 0], [1, 2, 2, 3]),
        ([44, 34, 16, 5, 1], [2, 3, 3, 4]),
    ];

    public string Name => "tables/king";

    /// <summary>
    /// The VIP share of daily sceptres is a whole division that shrinks with rank: VIP 5 gives 4,
    /// 2, 1, 1 and 0 from the lowest quality to the highest, and VIP 1 gives none.
    /// </summary>
    public void Generate(ContentFolder content) =>
        content.WriteJson(
            "tables/settings/king.json",
            Members([
                ("policyConfig", Config(Policy)),
                ("equipmentConfig", Config(Equipment)),
                ("policySlotPrice", 300),
                ("equipmentSlotPrice", 300),
                ("kingLootConfig", Numbered("star", Stars.Length, Loot)),
                (
                    "sceptreDailyControl",
                    ByPalaceAndVip(DailySceptres, vip => ByQuality(rank => (vip - 1) / (rank + 1)))
                ),
                ("sceptreTotalMax", ByQuality(_ => 5000)),
                ("sceptreUpRatio", 4),
                ("sceptreDownRatio", 2),
                ("shopControl", new JsonObject { ["gemAddon"] = GemsPerHundred() }),
                ("dailyChestControl", Chests()),
            ])
        );

    /// <summary>
    /// Attached buffs start at level 6, the first of the second quality. Their pool, buffTypes,
    /// holds the buffs of the side's own advantages and those in OnlyAttached, which no advantage
    /// carries.
    /// </summary>
    static JsonObject Config(Side side) =>
        new()
        {
            ["slotUnlockCondition"] = SlotGrants([3, 3, 3, 4, 4, 4, 5, 5, 6, 6], [0, 0, 1, 1, 1, 1, 2, 2, 2, 2]),
            ["mainAttrLv"] = Numbered("lv", MainLevels, MainLevel),
            [side.Catalogue] = Members(
                side.Advantages.Select((entry, n) => (entry.Id, Advantage(side, entry.Buff, n)))
            ),
            ["secondAttrLv"] = Numbered("lv", 5, level => AttachedLevel(side, level)),
            ["buffTypes"] = Texts([.. side.Advantages.Select(entry => entry.Buff), .. side.OnlyAttached]),
            ["randomBuffPrice"] = 20,
            ["attachBuffMinLv"] = LevelsPerQuality + 1,
            ["itemArray"] = Texts(side.Materials),
            ["dailyLootControl"] = Numbered("th", PalaceLevels, palace => Nice(Grow(300, 1.3, palace))),
            [side.Rare + "DailyLootControl"] = ByPalaceAndVip(palace => 6 + 2 * palace, vip => 2 * (vip - 1)),
            ["exchangeRate"] = ExchangeRate,
        };

    static JsonObject MainLevel(int level)
    {
        // Level 8 gives rank 1 and step 2: the second quality, 2 sceptres and 6 of each item. Both
        // needs fall back to their least when the next quality begins, at level 6, 11, 16 and 21.
        var (rank, step) = Math.DivRem(level - 1, LevelsPerQuality);
        return new()
        {
            ["time"] = Nice(Grow(20, 1.42, level)),
            ["quality"] = Qualities[rank],
            ["unlockPalace"] = PalaceFor(level, MainLevels),
            ["needSceptreNumber"] = 1 + step / 2,
            ["needItemNumber"] = 2 * (step + 1),
            ["effect"] = level,
        };
    }

    // Three different materials, and each material wanted by about as many advantages.
    static JsonNode Advantage(Side side, string buff, int position)
    {
        var count = side.Materials.Length;
        // The third offset grows by one with each full round of the materials, so that position 6
        // does not repeat the recipe of position 0. With six materials, position 7 takes indexes
        // 1, 2 and 4. The three stay different up to position 23; at 24 the third offset would be
        // 6 and meet the first again.
        int[] offsets = [0, 1, 2 + position / count];
        var advantage = Numbered("itemType", 3, n => side.Materials[(position + offsets[n - 1]) % count]);
        advantage.Insert(0, "fixedBuff", buff);
        return advantage;
    }

    /// <summary>
    /// Both costs climb steeply, from 3 items and 120 seconds at level 1 to 48 items and 31,000
    /// seconds at level 5, while the effect grows evenly: 8 to 24 percent for policies, 16 to 48
    /// for equipment.
    /// </summary>
    static JsonObject AttachedLevel(Side side, int level) =>
        new()
        {
            ["itemType"] = side.Rare.ToLowerInvariant(),
            ["needNumber"] = Nice(Grow(3, 2, level)),
            ["time"] = Nice(Grow(2 * Minute, 4, level)),
            ["effect"] = side.AttachedPercent * (level + 1),
        };

    static JsonObject Loot(int star)
    {
        var (weights, sceptres) = Stars[star - 1];
        // The weights go in under the bare quality names, beside the min and max keys added below.
        // Each row of Stars needs a weight for every quality, even if it is 0, and its weights add
        // up to 100.
        var loot = ByQuality(rank => weights[rank]);
        // Three stars give 15 * 2.3 * 2.3 = 79.35, so a value from 79 to 158.
        var value = Nice(Grow(15, 2.3, star));
        (string What, long Least, long Most)[] ranges =
        [
            ("Value", value, 2 * value),
            ("Pearl", 1, star + 2),
            ("Obsidian", 1, star + 2),
            ("Sceptre", 1, 4),
        ];
        foreach (var (what, least, most) in ranges)
            (loot["min" + what], loot["max" + what]) = (least, most);
        loot["sceptreQuality"] = Texts(sceptres.Select(rank => Qualities[rank]));
        loot["maxLoot"] = 1 + star / 2;
        return loot;
    }

    // A quality comes one palace level before the advantages can use it.
    static JsonObject DailySceptres(int palace) =>
        ByQuality(rank => palace >= PalaceFor(rank * LevelsPerQuality + 1, MainLevels) - 1 ? 8 + palace - 2 * rank : 0);

    /// <summary>
    /// Keys join the goods and the quality. Sceptres run 400, 1200, 3600, 11,000 and 32,000, the
    /// last two rounded by Nice.
    /// </summary>
    static JsonObject GemsPerHundred() =>
        Members(
            from goods in new (string Name, int Price)[] { ("sceptre", 400), ("kingItem", 50) }
            from quality in Qualities.Index()
            select (goods.Name + quality.Item, (JsonNode)Nice(Grow(goods.Price, ExchangeRate, quality.Index + 1)))
        );

    static JsonObject Chests() =>
        new()
        {
            ["slotUnlockCondition"] = SlotGrants([3, 3, 4, 4, 4, 5, 5, 5, 6, 6], [0, 1, 1, 1, 2, 2, 2, 2, 2, 2]),
            ["campaignChest"] = new JsonObject { ["openTime"] = 3 * Minute },
            ["matchChest"] = new JsonObject { ["openTime"] = 10 * Minute },
            ["worldWarChest"] = new JsonObject { ["openTime"] = 30 * Minute },
            ["shareChest"] = new JsonObject { ["openTime"] = 5 * Minute },
            ["vipChest"] = new JsonObject { ["openTime"] = 20 * Minute },
            ["specialChest"] = new JsonObject
            {
                ["openTime"] = 60 * Minute,
                ["lastSeconds"] = 8,
                ["maxClickPerSecond"] = 7,
                ["maxItemRound"] = 1,
                ["maxKingAdvantageRound"] = 2,
                ["vipPrice"] = 0,
                ["vipOperations"] = 0,
            },
        };

    /// <summary>
    /// Each array needs an entry for every level of its kind, the first for level 1; a shorter one
    /// fails with an index out of range.
    /// </summary>
    static JsonObject SlotGrants(int[] byPalace, int[] byVip) =>
        ByPalaceAndVip(palace => byPalace[palace - 1], vip => byVip[vip - 1]);

    static JsonObject ByPalaceAndVip(Func<int, JsonNode> palace, Func<int, JsonNode> vip) =>
        Members([.. Levels("th", PalaceLevels, palace), .. Levels("v", VipTables.Levels, vip)]);

    static JsonObject ByQuality(Func<int, JsonNode> value) =>
        Members(Qualities.Select((name, rank) => (name, value(rank))));

    static JsonObject Numbered(string prefix, int count, Func<int, JsonNode> value) =>
        Members(Levels(prefix, count, value));

    static IEnumerable<(string, JsonNode)> Levels(string prefix, int count, Func<int, JsonNode> value) =>
        Enumerable.Range(1, count).Select(level => (prefix + level, value(level)));

    /// <summary>
    /// A JsonNode can have only one parent, so the values must be new nodes; the functions passed
    /// to Levels and ByQuality make one at each call.
    /// </summary>
    static JsonObject Members(IEnumerable<(string Key, JsonNode Value)> members) =>
        new(members.Select(member => KeyValuePair.Create(member.Key, (JsonNode?)member.Value)));

    static JsonArray Texts(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    /// <summary>
    /// Pairs by position and stops at the shorter list, so the ids must follow the order of
    /// UnitTypes and a surplus id is dropped without an error.
    /// </summary>
    static IEnumerable<(string, string)> ForEachUnitType(string stat, params string[] ids) =>
        ids.Zip(UnitTypes, (id, type) => (id, type + stat));

    /// <summary>
    /// Catalogue is the key that the advantages are listed under. Rare is used as written in the
    /// key of its daily loot, and in lower case as the item type of attached buffs.
    /// </summary>
    sealed record Side(
        string Catalogue,
        string Rare,
        string[] Materials,
        int AttachedPercent,
        (string Id, string Buff)[] Advantages,
        string[] OnlyAttached
    );
}
