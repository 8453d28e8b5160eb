/*
 * Runs as a coroutine: it starts the platform's location service, polls its status, then logs the
 * last fix or why there is none. It ends without a log entry when location is switched off.
 */
namespace Halvereth.Game;

/// <summary>A probe that reads the device's location once and logs it.</summary>
public sealed class DeviceLoc : Component
{
    const int MostWaits = 20;
    const float AccuracyMetres = 10;

    public IEnumerable<Wait> getLocation()
    {
        var location = Scene.Host.Platform.Location;
        if (!location.IsSwitchedOn)
            yield break;

        location.Start(AccuracyMetres, AccuracyMetres);
        var waitsLeft = MostWaits;
        // The status is checked between one-second waits, at most 20 of them, so a service that
        // keeps initialising holds the coroutine about 20 seconds.
        for (; location.Status == LocationStatus.Initializing && waitsLeft > 0; waitsLeft--)
            yield return Wait.Seconds(1);

        if (waitsLeft == 0)
        {
            xDebug.Log("Timed out");
            yield break;
        }
        if (location.Status == LocationStatus.Failed)
        {
            xDebug.Log("Unable to determine device location");
            yield break;
        }
        var fix = location.LastFix;
        xDebug.Log(
            FormattableString.Invariant(
                $"Location: {fix.Latitude} {fix.Longitude} {fix.Altitude} {fix.HorizontalAccuracy} {fix.Timestamp}"
            )
        );
        location.Stop();
    }
}
