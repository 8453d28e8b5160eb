namespace Halvereth.Game;

// What time and resources cost in gems. Both follow a power law that the server tunes.
public sealed partial class DataEngine
{
    /// <summary>Gems for skipping so many milliseconds; at least 1.</summary>
    public int calcTimeToGem(long timemilli) =>
        gemPrice(int.CreateSaturating(timemilli / 1000), "GEM_TIME_EXPONENT", "GEM_TIME__TIMES");

    /// <summary>Gems for an amount of "money", "material", "timeSand" or "civilizationRes"; at least 1.</summary>
    public int calcResourceToGem(int count, string resourceType)
    {
        var stem = "SHOP_RES_" + resourceType.ToUpperInvariant();
        return gemPrice(count, stem + "_EXPONENT", stem + "_TIMES");
    }

    // A negative amount has no real power; the conversion turns that into 0.
    int gemPrice(int amount, string exponentKey, string factorKey) =>
        Math.Max(
            1,
            int.CreateSaturating(
                Math.Round(Math.Pow(amount, getConstPercent(exponentKey)) * getConstPercent(factorKey))
            )
        );
}
