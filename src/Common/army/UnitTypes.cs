namespace Halvereth.Common;

/// <summary>The six unit types, in the order that every loop and screen keeps, and the unit of each at each phase.</summary>
public static class UnitTypes
{
    public static readonly IReadOnlyList<string> All =
    [
        "lightInfantry",
        "heavyInfantry",
        "cavalry",
        "longRange",
        "airForce",
        "navy",
    ];

    public static readonly IReadOnlyDictionary<string, int> UnlockingBarrackLv = new Dictionary<string, int>
    {
        ["lightInfantry"] = 2,
        ["heavyInfantry"] = 1,
        ["cavalry"] = 3,
        ["longRange"] = 4,
        ["airForce"] = 19,
        ["navy"] = 5,
    };

    /// <summary>The statistics of a unit type that scrolls raise.</summary>
    public static readonly IReadOnlyList<string> Stats =
    [
        "health",
        "atk",
        "atkSpeed",
        "atkAccuracy",
        "atkSplash",
        "atkCriticalOdd",
        "atkCriticalTimes",
        "miss",
        "armor",
        "morale",
        "rage",
        "united",
    ];

    /// <summary>The names of each type's units, from phase 1 on. They are the keys of the table <c>Units</c>.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> UnitNames = new Dictionary<
        string,
        IReadOnlyList<string>
    >
    {
        ["lightInfantry"] =
        [
            "Archer",
            "Crossbowman",
            "Longbowman",
            "Arquebusier",
            "Musketman",
            "Rifleman",
            "ModernLight",
        ],
        ["heavyInfantry"] = ["Swordsman", "Spearman", "Pikeman", "Grenadier", "MachineGunner", "ModernHeavy"],
        ["cavalry"] = ["Chariot", "Horseman", "Tank"],
        ["longRange"] = ["Catapult", "Artillery"],
        ["airForce"] = ["AirForce"],
        ["navy"] = ["Galley", "Warship", "Battleship"],
    };

    /// <summary>Null for phase 0, which is locked, and for a type or phase that does not exist.</summary>
    public static string? NameOf(string unitType, int phase) =>
        UnitNames.GetValueOrDefault(unitType)?.ElementAtOrDefault(phase - 1);
}
