using System.CommandLine;
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>A button and a text field in the real window, which print what reaches them. The window's tests drive it.</summary>
sealed class Probe : Component
{
    const int StepsPerReport = 10;

    readonly Button button = new(new BoxPainter(Color.Hex("#FF0000")))
    {
        Width = 200,
        Height = 200,
        Anchor = Anchor.BottomRight,
        // It counts every click that the host delivers, quick ones too.
        TakesRepeatedClicks = true,
    };
    readonly TextField field = new(new BoxPainter(Color.White))
    {
        Width = 600,
        Height = 60,
        Anchor = Anchor.TopLeft,
    };
    int clicks;
    int steps;
    int focusings;
    bool wasFocused;

    public static Command Command()
    {
        var noOpenGl = new Option<bool>("--no-gl") { Description = "Draw without OpenGL." };
        var command = new Command("probe", "Open a window that prints the input it receives.") { noOpenGl };
        command.SetAction(line => Run(useOpenGl: !line.GetValue(noOpenGl)));
        return command;
    }

    protected override void OnCreated()
    {
        Scene.Background = Color.Hex("#0000FF");
        Node.Add(button).Clicked += () => Console.WriteLine($"clicks {++clicks}");
        Node.Add(field).Submitted += text => Console.WriteLine($"text {text}");
        Scene.Closing = () =>
        {
            Console.WriteLine("closing");
            Scene.Host.Quit();
        };
    }

    protected override void OnFixedStep(float dt)
    {
        if (++steps % StepsPerReport == 0)
            Console.WriteLine("stepping");
        // A step follows the input of its frame, so this also says that every earlier event has been handled.
        if (field.IsFocused && !wasFocused)
            Console.WriteLine($"field focused {++focusings}");
        wasFocused = field.IsFocused;
    }

    static void Run(bool useOpenGl)
    {
        using var window = new ScratchWindow(
            new("Halvereth probe") { Renderer = useOpenGl ? Renderer.OpenGl : Renderer.Processor }
        );
        Console.WriteLine(window.Host.Window.UsesOpenGl ? "OpenGL" : "raster");
        window.Host.Scene.Add(new Node().With(new Probe()));
        window.Host.Run();
    }
}
