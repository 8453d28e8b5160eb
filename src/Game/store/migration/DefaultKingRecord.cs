/*
 * Builds a nested record of zeros, false flags and first levels from fixed name tables. Create
 * assembles the sides for policy, equipment and chests, each from its own helper, and puts the
 * material counters beside them. Migration hands Create to its addIfAbsent as a factory, so it
 * runs only for data without a "king" key. The names in the tables become stored keys, so renaming
 * one here leaves existing records with the old key.
 */
namespace Halvereth.Game;

/// <summary>The king record of a player who has no advantage item, sceptre or chest yet.</summary>
public static class DefaultKingRecord
{
    /// <summary>
    /// Shared by the policy side, the equipment side and the chests, so a change here reaches all
    /// three.
    /// </summary>
    const int StartingSlots = 3;

    static readonly string[] policyMaterials = ["wood", "cotton", "stone", "cereals", "leather", "spices"];
    static readonly string[] equipmentMaterials = ["iron", "copper", "silver", "sulfur", "niter", "meteorite"];

    /// <summary>Each policy advantage, with the nation or the language that it belongs to.</summary>
    static readonly (string Id, string? Nation, string? Lng)[] policies =
    [
        ("cnCiv", "CN", null),
        ("egyptCiv", null, null),
        ("arabicCiv", null, "AR"),
        ("usCiv", "US", null),
        ("greeceCiv", "GR", null),
        ("romaCiv", "IT", null),
        ("ukCiv", "UK", null),
        ("byzantineCiv", "TR", null),
        ("franceCiv", "FR", null),
        ("germanyCiv", "DE", null),
        ("japanCiv", "JP", null),
        ("russiaCiv", "RU", null),
        ("spainCiv", "ES", null),
        ("indiaCiv", "IN", null),
        ("mongoliaCiv", "MN", null),
    ];

    /// <summary>
    /// These ids carry no nation or language, unlike the policies, so each gets the plain form of
    /// Advantage.
    /// </summary>
    static readonly string[] equipment =
    [
        "ancientDagger",
        "fireTotem",
        "billowTomahawk",
        "evilSickle",
        "holySword",
        "mithrilHammer",
        "knightCloak",
        "fanaticsArmor",
        "icyRing",
        "elfShield",
        "marsBelt",
        "goddessNecklace",
    ];

    /// <summary>
    /// The record has no gemBoughtSlot on either side; Migration.addBoughtKingSlots adds it later
    /// in the same run.
    /// </summary>
    public static XSONObject Create()
    {
        var king = new XSONObject { { "occupiedCitiesData", XSONObject.obj } }
            .WithZeros(Qualities.All.Select(quality => $"sceptre{quality}"))
            .WithZeros("nextSceptreReset")
            .WithZeros(Qualities.All.Select(quality => $"dailySceptre{quality}Loot"))
            .WithZeros(Qualities.All.Select(quality => $"totalSceptre{quality}Loot"));
        king.SetField("policy", policySide());
        king.SetField("policyItems", materialCounters(policyMaterials, "pearl"));
        king.SetField("equipment", equipmentSide());
        king.SetField("equipmentItems", materialCounters(equipmentMaterials, "obsidian"));
        king.SetField("chest", chests());
        return king;
    }

    /// <summary>
    /// Advantages lie directly beside the holder's own fields, so an id must not equal a key such
    /// as "upgrading" or "slotData".
    /// </summary>
    static XSONObject policySide()
    {
        var side = new XSONObject { { "unlockedSlot", StartingSlots } };
        side.Merge(holderFields("Pearl"));
        side.SetField("slotData", XSONObject.arr);
        foreach (var (id, nation, lng) in policies)
            side.SetField(id, Advantage(nation, lng));
        return side;
    }

    static XSONObject equipmentSide()
    {
        var side = new XSONObject { { "unlockedSlot", StartingSlots }, { "slotData", XSONObject.arr } };
        side.Merge(holderFields("Obsidian"));
        foreach (string id in equipment)
            side.SetField(id, Advantage());
        return side;
    }

    /// <summary>
    /// The rare material is spliced into the middle of a key, hence the capital: "Pearl" gives
    /// dailyPearlLoot and nextPearlLootReset, while the counter in policyItems is the lower-case
    /// "pearl".
    /// </summary>
    static XSONObject holderFields(string rareMaterial) =>
        new XSONObject
        {
            { "upgradeUntil", 0 },
            { "upgrading", false },
            { "harvestID", "" },
            { "harvestLv", 1 },
            { "attachUpgradeUntil", 0 },
            { "attachUpgrading", false },
            { "attachHarvestID", "" },
            { "attachHarvestLv", 1 },
        }.WithZeros("dailyLoot", "nextLootReset", $"daily{rareMaterial}Loot", $"next{rareMaterial}LootReset");

    /// <summary>
    /// A null nation or language leaves its key out altogether, so a reader must test for the key.
    /// For example, arabicCiv gets only "lng", usCiv only "nation", and egyptCiv neither. Both
    /// levels start at 1, not 0.
    /// </summary>
    public static XSONObject Advantage(string? nation = null, string? lng = null)
    {
        XSONObject entry = XSONObject.obj;
        if (nation != null)
            entry.SetField("nation", nation);
        if (lng != null)
            entry.SetField("lng", lng);
        entry.Merge(
            new()
            {
                { "mainLv", 1 },
                { "attachLv", 1 },
                { "attachBuffType", "" },
            }
        );
        return entry;
    }

    /// <summary>
    /// Each material has one counter for each quality, keyed by the name with the quality straight
    /// after it, while the rare material has a single counter without a quality.
    /// </summary>
    static XSONObject materialCounters(string[] materials, string rareMaterial) =>
        XSONObject
            .obj.WithZeros(from material in materials from quality in Qualities.All select material + quality)
            .WithZeros(rareMaterial);

    /// <summary>
    /// No chest is being opened at the start, so the flag, the id and the end time must agree:
    /// false, 0 and 0.
    /// </summary>
    static XSONObject chests() =>
        new XSONObject
        {
            { "unlockedSlot", StartingSlots },
            { "slotData", XSONObject.arr },
            { "nextChestReset", 0 },
            { "openingChest", false },
            { "openingChestID", 0 },
            { "openingChestUntil", 0 },
        }
            .WithFalse("campaignChestGot", "matchChestGot", "worldWarChestGot", "specialChestGot", "shareChestGot")
            .WithFalse("campaignChestOpened", "matchChestOpened", "worldWarChestOpened", "specialChestOpened");
}
