using System.Runtime;

namespace Halvereth.Game;

/// <summary>
/// Keeps the collector still while the window opens and while a returning player's city is made. Until the first
/// frame the client, the server's tables and the texts are made side by side, some 45 MB, and the collections that
/// this caused (one of the young generation, and one of the whole heap for the large blocks that reading files takes)
/// stopped the main thread for 15 to 25 ms before the first frame. From the key's request to the city's last
/// building, start-up makes some 60 MB of sections, answers and screens, nearly all of which stays; the collections
/// that it would otherwise cause copy it over again and stop the main thread for 20 to 35 ms each, in whatever frame
/// they fall. The first hold gives way to the second, with an allowance of its own, in a step that only waits for the
/// key; the second ends with one collection of all that the start made, two frames after the last building, once
/// every caption has found its place and the city has been framed. Without that collection, the first of play would
/// copy it all in some later frame.
/// </summary>
public static class StartUpCollections
{
    // What each hold allows; a start that makes more than this ends its hold with an ordinary collection.
    const long Allowance = 64L << 20;

    static bool opening;

    /// <summary>Holds the collector off while the window opens: call it first thing in a windowed start.</summary>
    public static void HoldWhileOpening() => opening = TryHold();

    /// <summary>The key has been asked for, and the steps until it comes only wait: the city's hold begins.</summary>
    public static void Hold()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            if (!opening)
                return;
            // A new allowance, with nothing collected: what the window's opening made is collected with the city.
            End();
        }
        opening = false;
        TryHold();
    }

    public static void Release()
    {
        opening = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion && End())
            GC.Collect(0);
    }

    static bool TryHold()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return false;
        try
        {
            return GC.TryStartNoGCRegion(Allowance);
        }
        // Another hold has begun meanwhile, or the collector cannot set so much aside.
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    static bool End()
    {
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        // The allowance ran out, and a collection ended the hold, since the check.
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
