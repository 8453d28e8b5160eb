using SkiaSharp;

namespace Halvereth.Tests;

/// <summary>The probe is blue, with a red button of 200 units at the bottom right and a field at the top left.</summary>
public sealed class WindowHostTests
{
    static readonly string[] Probe = [RunningProgram.DevTools, "probe"];

    [LinuxFact]
    public void WithOpenGlItDrawsResizesAndLosesNoClick()
    {
        using var window = new RealWindow(Probe);
        window.Program.AwaitLine("OpenGL");
        DrawResizeAndClick(window);
    }

    [LinuxFact]
    public void AMachineWithoutOpenGlGetsTheSame()
    {
        using var window = new RealWindow(Probe, start => start.Environment["SDL_OPENGL_LIBRARY"] = "missing.so");
        window.Program.AwaitLine("raster");
        DrawResizeAndClick(window);
    }

    // The button keeps to the bottom right of a window of 800x600, which lays out 1280x960 units; a window of 800x450
    // would have it 150 pixels higher.
    [LinuxFact]
    public void OnAScreenSmallerThanTheWindowWouldBeItTakesTheWholeScreen()
    {
        using var window = new RealWindow(Probe, screenSize: (800, 600));
        AwaitButton(window, 675, 475);
    }

    // A desktop's window manager is asked to maximise the window on a large screen as on a small one.
    [LinuxFact]
    public void OnAScreenLargerThanTheWindowItTakesTheWholeScreenToo()
    {
        using var window = new RealWindow(Probe, managed: true, screenSize: (1920, 1080));
        window.Program.Await(
            "a window as wide as the screen",
            () => window.Send($"getwindowgeometry {window.Id}").Contains("Geometry: 1920x")
        );
    }

    [LinuxFact]
    public void TextIsTypedAndPastedStepsGoOnUnseenAndTheSceneDecidesOnClosing()
    {
        using var window = new RealWindow(Probe);
        var program = window.Program;
        AwaitButton(window, 1080, 520);

        using var clipboard = window.OfferOnClipboard("Привет 你好 مرحبا");
        window.Send("mousemove 300 30 click 1 type Abx");
        window.Send("key BackSpace space ctrl+v Return");
        program.AwaitLine("text Ab Привет 你好 مرحبا");

        window.Send($"windowunmap --sync {window.Id}");
        var reports = program.Output.Count;
        program.Await("steps while the window is away", () => program.Output.Count > reports + 1);

        Assert.Equal(0, program.Terminate());
        Assert.Contains("closing", program.Output);
        Assert.Empty(program.Errors);
    }

    // Xlib ends the process on an error unless told otherwise, and both renderers meet a different one first.
    [LinuxFact]
    public void AWindowDestroyedFromOutsideClosesTheSceneWithOpenGl() => DestroyFromOutside(new RealWindow(Probe));

    [LinuxFact]
    public void AWindowDestroyedFromOutsideClosesTheSceneWithoutOpenGl() =>
        DestroyFromOutside(new RealWindow([.. Probe, "--no-gl"]));

    [LinuxFact]
    public void UnderAWindowManagerEachClickCountsOnce()
    {
        const int Clicks = 20;
        using var window = new RealWindow(Probe, managed: true);
        var (id, program) = (window.Id, window.Program);

        // The window manager may keep the first click on a window for itself, to give it the focus. It sees every
        // click before the window does, and when it is short of time it loses some of those that come a millisecond
        // apart before the window hears of them. So each click here waits for the one before to count.
        window.Send($"mousemove --window {id} 300 30 click 1");
        // The window opens maximised, and the button keeps to its bottom right.
        var size = window.Send($"getwindowgeometry {id}").Split("Geometry: ")[1].Split('x', '\n');
        window.Send($"mousemove --window {id} {int.Parse(size[0]) - 100} {int.Parse(size[1]) - 100}");
        for (var click = 1; click <= Clicks; click++)
        {
            window.Send("click 1");
            program.AwaitLine($"clicks {click}");
        }

        // Once the field has the focus, the host has handled every click before it: none came twice.
        var focusings = program.Output.Count(line => line.StartsWith("field focused "));
        window.Send($"mousemove --window {id} 300 30 click 1");
        program.AwaitLine($"field focused {focusings + 1}");
        Assert.Equal($"clicks {Clicks}", program.Output.Last(line => line.StartsWith("clicks ")));
    }

    static void DestroyFromOutside(RealWindow opened)
    {
        using var window = opened;
        AwaitButton(window, 1080, 520);
        window.Send($"windowclose {window.Id}");
        Assert.Equal(0, window.Program.AwaitExit());
        Assert.Contains("closing", window.Program.Output);
        Assert.Empty(window.Program.Errors);
    }

    static void DrawResizeAndClick(RealWindow window)
    {
        AwaitButton(window, 1080, 520);
        window.Send($"windowsize {window.Id} 1920 1080");
        AwaitButton(window, 1620, 780);

        // Far quicker than a frame.
        window.Send("mousemove 1640 800 click --repeat 20 --delay 1 1");
        window.Program.AwaitLine("clicks 20");
    }

    static void AwaitButton(RealWindow window, int left, int top) =>
        window.AwaitPicture(
            $"a sharp corner of the button at {left}, {top}",
            picture =>
                picture.GetPixel(left, top) == SKColors.Red && picture.GetPixel(left - 1, top - 1) == SKColors.Blue
        );
}
