namespace Halvereth.Common;

/// <summary>The names of the player database's sections, in their order.</summary>
public static class Sections
{
    public static readonly IReadOnlyList<string> PlayerData =
    [
        "playerInfo",
        "interact",
        "units",
        "bet",
        "scrolls",
        "brotherhood",
        "campaigns",
        "tasks",
        "strategies",
        "citiesCache",
        "intel",
        "compoundScrolls",
        "missions",
        "gameSettings",
        "buildings",
        "councils",
        "battles",
        "items",
        "buff",
        "civilizations",
    ];

    /// <summary>The configuration tables.</summary>
    public static readonly IReadOnlyList<string> Tables =
    [
        "Strategies",
        "CompoundScrolls",
        "Civilizations",
        "Tasks",
        "Units",
        "Campaigns",
        "Scrolls",
        "Buildings",
    ];

    public static readonly IReadOnlyList<string> All = [.. PlayerData, .. Tables];
}
