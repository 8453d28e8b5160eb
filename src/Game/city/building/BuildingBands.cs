namespace Halvereth.Game;

/// <summary>The levels at which each type of building takes on its next, grander picture.</summary>
public static class BuildingBands
{
    static readonly Dictionary<string, int[]> BandStarts = new()
    {
        ["Palace"] = [0, 3, 4, 5, 7, 9],
        ["EvolutionLab"] = [0, 6, 10, 16],
        ["Bank"] = [0, 6, 12, 16],
        ["Treasury"] = [0, 5, 11, 15, 19],
        ["Factory"] = [0, 3, 6, 10, 14, 18],
        ["Warehouse"] = [0, 4, 7, 11, 15, 19],
        ["Barrack"] = [0, 4, 7, 11, 15, 19],
        ["Camp"] = [0, 5, 11, 15, 19],
        ["BlackSuite"] = [0, 4, 7, 9],
        ["Cemetery"] = [0, 5, 10, 14, 18],
        ["ForeignMinistry"] = [0, 7, 15],
        ["Intelligence"] = [0, 2, 4, 6, 8, 10],
    };

    /// <summary>Null for an unknown type or a negative level.</summary>
    public static string? SpriteOf(string type, int level) =>
        level >= 0 && BandStarts.TryGetValue(type, out var starts)
            ? $"{char.ToLowerInvariant(type[0])}{type[1..]}{starts.Count(start => start <= level)}"
            : null;
}
