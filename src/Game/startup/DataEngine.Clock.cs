using System.Diagnostics;
using System.Globalization;

namespace Halvereth.Game;

// Date keys, day and night, and the debug stopwatch.
public sealed partial class DataEngine
{
    const double SineOfAxialTilt = 0.3987490702819652;
    const int DefaultSunRise = 6;
    const int DefaultSunSet = 18;

    // Stopwatch ticks: the local clock's, at a finer grain than 100 ns.
    long timeTrace1;
    long timeTrace2;

    /// <summary>The UTC calendar day of a server time, as "yyyyMMdd".</summary>
    public static string getDateKey(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public string getRetentionDateKey() => getDateKey(d.playerInfo.Num("createTime")) + "-" + getDateKey(d.serverTime);

    /// <summary>Stores the player's position, in degrees, with today's hours of sunrise and sunset there.</summary>
    public void sunInfo(float lat, float lon)
    {
        var halfDay = halfDayHours(localNow, lat);
        if (allowDebug)
        {
            xDebug.Log("本地日出时间为:" + (12 - halfDay));
            xDebug.Log("本地日落时间为:" + (12 + halfDay));
        }
        var location = d.playerInfo.At("location");
        location.SetField("allowLocation", true);
        location.SetField("latitude", (long)lat);
        location.SetField("longitude", (long)lon);
        location.SetField("sunRise", (long)(12 - halfDay));
        location.SetField("sunSet", (long)(12 + halfDay));
    }

    /// <summary>True by day, on the device's clock.</summary>
    public bool dayOrNight()
    {
        var now = localNow;
        var hour = now.Hour + now.Minute / 60f;
        var location = d.playerInfo.At("location");
        return location.Flag("allowLocation")
            ? location.Num("sunRise") <= hour && hour <= location.Num("sunSet")
            : hour is >= DefaultSunRise and <= DefaultSunSet;
    }

    static float halfDayHours(DateTime now, float latitude)
    {
        var yearFraction = (now - new DateTime(now.Year, 3, 21)).TotalDays / 365;
        var declination = Math.Asin(SineOfAxialTilt * Math.Sin(Math.Tau * yearFraction));
        var shift = Math.Atan(Math.Tan(declination) * Math.Tan(deg2rad(latitude)));
        return (float)((shift * 2 / Math.Tau * 24 + 12) / 2);
    }

    public void startTimeTrace() => timeTrace1 = Stopwatch.GetTimestamp();

    /// <summary>Logs the milliseconds since the previous trace.</summary>
    public void timeTrace(string msg)
    {
        timeTrace2 = Stopwatch.GetTimestamp();
        var milliseconds = MathF.Round((float)Stopwatch.GetElapsedTime(timeTrace1, timeTrace2).TotalMilliseconds);
        if (allowDebug)
            xDebug.Log("<color=red>TIMETRACE -------- " + msg + " 用时 " + milliseconds + " milli sec</color>");
        timeTrace1 = timeTrace2;
    }
}
