namespace Halvereth.Harness;

/// <summary>
/// Gives a stored player what one area would hold by the time the palace has a level, so that journeys and the gallery
/// can start in the middle of the game. Every implementation in this assembly is found by reflection.
/// </summary>
public interface IFurnisher
{
    /// <summary>Lower ones run first; the buildings come at -1.</summary>
    int Order => 0;

    void Furnish(World world, Player player, int palaceLevel);
}

public static class Furnishers
{
    static readonly IFurnisher[] All = [.. Implementations.Of<IFurnisher>().OrderBy(furnisher => furnisher.Order)];

    public static void Furnish(World world, Player player, int palaceLevel)
    {
        foreach (var furnisher in All)
            furnisher.Furnish(world, player, palaceLevel);
    }
}
