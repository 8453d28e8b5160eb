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

    // Asked for in every frame for every building, so each name is made once.
    static readonly Dictionary<string, string[]> Sprites = BandStarts.ToDictionary(
        bands => bands.Key,
        bands =>
            Enumerable
                .Range(1, bands.Value.Length)
                .Select(band => $"{char.ToLowerInvariant(bands.Key[0])}{bands.Key[1..]}{band}")
                .ToArray()
    );

    /// <summary>Null for an unknown type or a negative level.</summary>
    public static string? SpriteOf(string type, int level)
    {
        if (level < 0 || !BandStarts.TryGetValue(type, out var starts))
            return null;
        var reached = 0;
        foreach (var start in starts)
            reached += start <= level ? 1 : 0;
        return Sprites[type][reached - 1];
    }
}
