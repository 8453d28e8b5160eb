using System.Runtime.CompilerServices;

namespace Halvereth.Common;

public enum ConsoleLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>The logging front. The R variants carry the server link's traffic and have a switch of their own.</summary>
public static class xDebug
{
    public static bool allowLog;
    public static bool allowRLog;

    /// <summary>Where lines go, from any thread. Tests replace it to silence or capture them.</summary>
    public static Action<ConsoleLevel, string> sink = writeToConsole;

    /// <summary>Told of each exception given to <c>LogCaught</c> or <c>LogError</c>, whatever the switches say.</summary>
    public static event Action<Exception>? caught;

    public static void Log(string str) => writeIf(allowLog, ConsoleLevel.Information, str);

    public static void Log(LogText text) => writeIf(text.writes, ConsoleLevel.Information, text.ToStringAndClear());

    public static void Log(Exception ex) => Log(ex.ToString());

    public static void LogError(string str) => writeIf(allowLog, ConsoleLevel.Error, str);

    public static void LogError(LogText text) => writeIf(text.writes, ConsoleLevel.Error, text.ToStringAndClear());

    public static void LogError(Exception ex)
    {
        caught?.Invoke(ex);
        LogError(ex.ToString());
    }

    public static void LogR(string str) => writeIf(allowLog && allowRLog, ConsoleLevel.Information, str);

    public static void LogR(Exception ex) => LogR(ex.ToString());

    public static void LogRError(string str) => writeIf(allowLog && allowRLog, ConsoleLevel.Error, str);

    public static void LogRError(Exception ex) => LogRError(ex.ToString());

    /// <summary>The end of a failure path: the operation has been abandoned.</summary>
    public static void LogCaught(Exception ex)
    {
        caught?.Invoke(ex);
        LogError($"ExceptionHandler {ex}");
    }

    /// <summary>Writes whatever the switches say.</summary>
    public static void Write(ConsoleLevel level, string text) => sink(level, text);

    /// <summary>Back to the state of a new process: switches off, the console, no listeners.</summary>
    public static void Reset()
    {
        allowLog = allowRLog = false;
        sink = writeToConsole;
        caught = null;
    }

    static void writeIf(bool allowed, ConsoleLevel level, string text)
    {
        if (allowed)
            Write(level, text);
    }

    static void writeToConsole(ConsoleLevel level, string text) =>
        (level == ConsoleLevel.Information ? Console.Out : Console.Error).WriteLine(text);
}

/// <summary>
/// A line of <see cref="xDebug.Log(LogText)"/> or <see cref="xDebug.LogError(LogText)"/>, put together only when it
/// is written: most lines are not, and the battle simulator writes whole trees. Its holes are worked out either way,
/// as they are for a plain text, so that a hole that changes something changes it whatever the switch says.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    DefaultInterpolatedStringHandler text;

    /// <summary>Whether logging was on when the line began.</summary>
    internal readonly bool writes;

    public LogText(int literalLength, int formattedCount)
    {
        writes = xDebug.allowLog;
        if (writes)
            text = new(literalLength, formattedCount);
    }

    public void AppendLiteral(string value)
    {
        if (writes)
            text.AppendLiteral(value);
    }

    public void AppendFormatted<T>(T value)
    {
        if (writes)
            text.AppendFormatted(value);
    }

    public void AppendFormatted<T>(T value, string? format)
    {
        if (writes)
            text.AppendFormatted(value, format);
    }

    public void AppendFormatted<T>(T value, int alignment)
    {
        if (writes)
            text.AppendFormatted(value, alignment);
    }

    public void AppendFormatted<T>(T value, int alignment, string? format)
    {
        if (writes)
            text.AppendFormatted(value, alignment, format);
    }

    internal string ToStringAndClear() => writes ? text.ToStringAndClear() : "";
}
