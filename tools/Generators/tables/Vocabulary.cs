namespace Halvereth.Generators;

/// <summary>The game's fixed lists, in its order. The generators do not reference the game, whose content they make.</summary>
static class Vocabulary
{
    public static readonly string[] Qualities = ["White", "Green", "Blue", "Purple", "Orange"];
    public static readonly string[] UnitTypes =
    [
        "lightInfantry",
        "heavyInfantry",
        "cavalry",
        "longRange",
        "airForce",
        "navy",
    ];
}
