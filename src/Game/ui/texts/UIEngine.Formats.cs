using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The common forms of times, numbers and coloured text. Durations are milliseconds unless they say otherwise.
public sealed partial class UIEngine
{
    public string getCountdownText(long duration) => getCountdownDenseText(duration);

    /// <summary>Minutes, seconds and hundredths for the last half hour; hours, minutes and seconds before it.</summary>
    public string getCountdownDenseText(long duration) =>
        duration switch
        {
            < 0 => "",
            < 30 * MinuteMs => $"{duration / MinuteMs}:{duration / SecondMs % 60}:{duration % SecondMs / 10:00}",
            _ => $"{duration / HourMs}:{duration / MinuteMs % 60}:{duration / SecondMs % 60}",
        };

    public string getReadableCountdownText(long duration) =>
        duration switch
        {
            < 0 => "- - -",
            >= DayMs => $"{duration / DayMs}{getText("D")} : {duration / HourMs % 24}{getText("H")}",
            >= HourMs => $"{duration / HourMs}{getText("H")} : {duration / MinuteMs % 60}{getText("M")}",
            _ => $"{duration / MinuteMs}{getText("M")} : {duration / SecondMs % 60}{getText("S")}",
        };

    /// <summary>How long something will take, in seconds: in the form in which the upgrade popup gives a build time.</summary>
    public string getDurationText(long seconds) => getReadableCountdownText(seconds * SecondMs);

    public string getTimeStampText(long age) =>
        age switch
        {
            < 0 => getText("JustNow"),
            < HourMs => $"{age / MinuteMs}{getText("MinAgo")}",
            _ => $"{age / HourMs}{getText("HourAgo")}",
        };

    public string getReadableTime(long seconds) =>
        seconds < SecondsPerHour
            ? $"{seconds / 60}{getText("Min")}{seconds % 60}{getText("Sec")}"
            : $"{seconds / SecondsPerHour}{getText("Hr")}{seconds % SecondsPerHour / 60}{getText("Min")}";

    /// <summary>Grouped by thousands as the language shown groups them.</summary>
    public string getNumberText(long number) => number.ToString("#,0", numbers);

    public string getGreenNumberText(long number) => getGreenText(getNumberText(number));

    public string getGreenText(string text) => $"<color=#005C00>{text}</color>";

    public string getLightGreenText(string text) => $"<color=#1BE800FF>{text}</color>";

    public string getRedText(string text) => redText(text);

    public static string redText(string text) => TextColours.redText(text);

    /// <summary>The number with only its leading digits readable, such as "4,???".</summary>
    public string getAmbiguousNumberText(long number)
    {
        const long CoarsestStep = 10_000_000;
        if (number is >= 0 and <= 9)
            return "?";
        long step = 1;
        while (step < CoarsestStep && step * 10 <= number)
            step *= 10;
        return getNumberText(number / step * step).Replace('0', '?');
    }

    /// <summary>Makes what the player typed fit to travel in a tree's text, which has no escapes.</summary>
    public string censorInput(string text) => TextFilter.check(text.Replace('"', '\'').Replace("\\", ""));
}
