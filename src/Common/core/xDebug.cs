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

    public static void Log(Exception ex) => Log(ex.ToString());

    public static void LogError(string str) => writeIf(allowLog, ConsoleLevel.Error, str);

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
