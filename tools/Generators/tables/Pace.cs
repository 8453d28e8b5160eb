namespace Halvereth.Generators;

/// <summary>
/// The curves that set the game's pace. Every table prices its goods against these, so that one change here moves the
/// whole economy. Waits are seconds in the first quarter of an hour, minutes around palace 5 and hours from palace 8;
/// two builders need about three weeks for a full city.
/// </summary>
public static class Pace
{
    public const int PalaceLevels = 10;
    public const int BuildingLevels = 20;

    /// <summary>What the player can store of money and of material before any treasury or warehouse.</summary>
    public const int StartingStorage = 5000;

    /// <summary>Banks, factories and camps allowed at each palace level, from 0.</summary>
    public static readonly int[] Producers = [0, 1, 2, 2, 3, 3, 3, 4, 4, 4, 4];

    /// <summary>Treasuries and warehouses allowed at each palace level, from 0.</summary>
    public static readonly int[] Stores = [0, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3];

    // One building at one of its twenty levels.

    public static double BuildMaterial(double level) => Grow(150, 1.68, level);

    public static double BuildSeconds(double level) => Grow(5, 1.62, level);

    public static double Experience(double level) => 40 * Math.Pow(level, 1.5);

    /// <summary>A multiple of 20, since a minute's yield is paid in twenty whole parts.</summary>
    public static long YieldPerMinute(int level) => (long)Math.Round(Grow(200, 1.18, level) / 20) * 20;

    public static long Capacity(int level) => Nice(Grow(4000, 1.45, level));

    public static long CampPopulation(int level) => Nice(Grow(60, 1.2, level));

    public static long CivResPerMinute(int level) => Nice(Grow(10, 1.22, level));

    public static long CivResCapacity(int level) => Nice(Grow(300, 1.45, level));

    // A city that has built all that its palace allows.

    public static int TopBuildingLevel(int palace) => palace * BuildingLevels / PalaceLevels;

    /// <summary>Money, and likewise material.</summary>
    public static long IncomePerHour(int palace) => Producers[palace] * YieldPerMinute(TopBuildingLevel(palace)) * 60;

    /// <summary>Money, and likewise material.</summary>
    public static long Storage(int palace) => StartingStorage + Stores[palace] * Capacity(TopBuildingLevel(palace));

    public static long Population(int palace) => Producers[palace] * CampPopulation(TopBuildingLevel(palace));

    public static long TimeSandPerSecond(int palace) => Nice(Grow(3, 1.43, palace));

    public static long TimeSandStorage(int palace) => Nice(Grow(4000, 1.85, palace));

    /// <summary>The palace level that a building of <paramref name="levels"/> levels needs for one of them.</summary>
    public static int PalaceFor(int level, int levels) => (level * PalaceLevels + levels - 1) / levels;

    public static double Grow(double first, double factor, double level) => first * Math.Pow(factor, level - 1);

    /// <summary>Rounds to two significant digits, as a price that a player can remember.</summary>
    public static long Nice(double value)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(1, value))) - 1));
        return (long)(Math.Round(value / unit) * unit);
    }
}
