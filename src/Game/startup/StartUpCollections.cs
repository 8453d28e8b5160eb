using System.Runtime;

namespace Halvereth.Game;

/// <summary>
/// Keeps the collector still while a returning player's city is made. From the key's request to the city's last
/// building, start-up makes some 50 MB of sections, answers and screens, nearly all of which stays; the collections
/// that it would otherwise cause copy it over again and stop the main thread for 20 to 35 ms each, in whatever frame
/// they fall. Holding them off costs one collection at the start of the hold, in a step that only waits for the key,
/// and one at its end, in the frame of the last building, which has little else to do; without that one, the first
/// collection of play would copy all that the start made.
/// </summary>
static class StartUpCollections
{
    // What the hold allows; a larger city that makes more than this ends the hold with an ordinary collection.
    const long Allowance = 64L << 20;

    public static void Hold()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.TryStartNoGCRegion(Allowance);
        }
        // Another hold has begun meanwhile, or the collector cannot set so much aside.
        catch (InvalidOperationException) { }
        catch (ArgumentOutOfRangeException) { }
    }

    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        // The allowance ran out, and a collection ended the hold, since the check.
        catch (InvalidOperationException)
        {
            return;
        }
        GC.Collect(0);
    }
}
