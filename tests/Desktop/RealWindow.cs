using System.Diagnostics;
using SkiaSharp;

namespace Halvereth.Tests;

/// <summary>A program's window at the top left of a virtual screen, worked with real X events.</summary>
sealed class RealWindow : IDisposable
{
    readonly VirtualScreen screen;
    readonly RunningProgram? windowManager;

    /// <param name="managed">With a window manager, which frames the window and sees each click first.</param>
    /// <param name="screenSize">The virtual screen's width and height, if not the usual 1920x1200.</param>
    public RealWindow(
        string[] arguments,
        Action<ProcessStartInfo>? prepare = null,
        bool managed = false,
        (int Width, int Height)? screenSize = null
    )
    {
        screen = screenSize is var (width, height) ? new(width, height) : new();
        if (managed)
        {
            windowManager = new RunningProgram(screen.Program("openbox", "--sm-disable", "--startup", "echo managing"));
            windowManager.AwaitLine("managing");
        }
        var start = screen.Program("dotnet", arguments);
        prepare?.Invoke(start);
        Program = new RunningProgram(start);
        try
        {
            Program.Await("a window", () => (Id = Send("search --onlyvisible --name Halvereth")) != "");
            Send($"windowmove {Id} 0 0 windowfocus {Id}");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public RunningProgram Program { get; }
    public string Id { get; private set; } = "";

    /// <summary>Runs commands of xdotool, and gives what they print.</summary>
    public string Send(string commands)
    {
        using var tool = new RunningProgram(screen.Program("xdotool", commands.Split(' ')));
        tool.AwaitExit();
        return string.Concat(tool.Output);
    }

    /// <summary>Another program offers the text on the clipboard until the result is disposed of.</summary>
    public RunningProgram OfferOnClipboard(string text)
    {
        const string Script = "printf %s \"$1\" | xclip -quiet -selection clipboard 2>&1";
        var owner = new RunningProgram(screen.Program("sh", "-c", Script, "sh", text));
        owner.Await("the clipboard", () => owner.Output.Count > 0);
        return owner;
    }

    public void AwaitPicture(string what, Func<SKBitmap, bool> shows) =>
        Program.Await(
            what,
            () =>
            {
                using var picture = screen.Capture();
                return shows(picture);
            }
        );

    public void Dispose()
    {
        Program.Dispose();
        windowManager?.Dispose();
        screen.Dispose();
    }
}

/// <summary>The virtual screen is an X server, so elsewhere these tests are skipped.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
