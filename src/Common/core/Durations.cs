namespace Halvereth.Common;

/// <summary>Units of time. The client, the server and the tests import them; stored times are in milliseconds.</summary>
public static class Durations
{
    public const long SecondMs = 1000;
    public const long MinuteMs = 60 * SecondMs;
    public const long HourMs = 60 * MinuteMs;
    public const long DayMs = 24 * HourMs;

    public const int MinutesPerHour = 60;
    public const int SecondsPerHour = 3600;
}
