namespace Halvereth.Game;

/// <summary>One of the two sides of the king's advantages, and the names by which they differ.</summary>
/// <param name="Catalogue">The key of its advantages in its configuration.</param>
/// <param name="RareWord">Its rare item, as the word stands inside keys.</param>
/// <param name="BuffTypes">The fields of its full buff record.</param>
public sealed record KingSide(string Name, string Catalogue, string RareWord, IReadOnlyList<string> BuffTypes)
{
    public static readonly KingSide Policy = new(
        "policy",
        "policies",
        "Pearl",
        [
            "moneyBuff",
            "materialBuff",
            "civResBuff",
            "trainTSBuff",
            "trainSpyTSBuff",
            "trainMoneyBuff",
            "trainSpyMaterialBuff",
            "evolveTimeBuff",
            "civBuildingTimeBuff",
            "militaryBuildingTimeBuff",
            "resourceBuildingTimeBuff",
            "alchemyTimeBuff",
            "spyMarchTimeBuff",
            "civBuildingResBuff",
            "militaryBuildingResBuff",
            "resourceBuildingResBuff",
        ]
    );

    public static readonly KingSide Equipment = new(
        "equipment",
        "equipments",
        "Obsidian",
        [.. UnitTypes.All.Select(type => type + "Atk"), .. UnitTypes.All.Select(type => type + "HP")]
    );

    public static readonly IReadOnlyList<KingSide> Both = [Policy, Equipment];

    /// <summary>The item without a quality that raises attached attributes; also the type of its reward records.</summary>
    public string RareItem => RareWord.ToLowerInvariant();

    /// <summary>The type of the reward records and bag cells of its materials.</summary>
    public string ItemType => Name + "Item";

    public static KingSide Of(string type) =>
        Both.FirstOrDefault(side => side.Name == type)
        ?? throw new ArgumentException($"\"{type}\" is no side of the king's advantages.", nameof(type));

    public static bool IsRareItem(string itemID) => Both.Any(side => side.RareItem == itemID);
}
