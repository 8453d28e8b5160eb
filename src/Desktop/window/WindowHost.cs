using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Runs a scene in the native window.</summary>
public sealed class WindowHost : IHost, IDisposable
{
    readonly SoundDevice? sound;
    InputEvent.Resized? knownSize;
    bool quitting;
    bool toldOfLoss;

    public WindowHost(IPlatform platform, WindowOptions options)
    {
        (Platform, Time) = (platform, options.Time);
        NativeHeap.ReturnLargeBlocks();
        Label.PrepareShaping();
        Window = new GameWindow(options);
        sound = SoundDevice.TryOpen(Audio);
        Scene = new Scene(this);
        ReportSize();
    }

    /// <summary>Raised in each frame before it is drawn, with the time that input, hooks and layout took.</summary>
    public event Action<TimeSpan>? Updated;

    public GameWindow Window { get; }
    public Scene Scene { get; }
    public TimeProvider Time { get; }
    public int RandomSeed { get; } = Random.Shared.Next();
    public IPlatform Platform { get; }
    public AudioMixer Audio { get; } = new();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public unsafe void StartTextInput(SKRect field)
    {
        var area = new SDL_Rect
        {
            x = (int)field.Left,
            y = (int)field.Top,
            w = (int)field.Width,
            h = (int)field.Height,
        };
        SDL_SetTextInputArea(Window.Handle, &area, 0);
        SDL_StartTextInput(Window.Handle);
    }

    public unsafe void StopTextInput() => SDL_StopTextInput(Window.Handle);

    public void Quit() => quitting = true;

    /// <summary>Runs frames until the scene quits. A signal to end asks it to, as the window's close button does.</summary>
    public void Run()
    {
        using var signals = new EndSignals(() => Scene.Post(() => Scene.Handle(new InputEvent.CloseRequested())));
        ShowIconOnceRendered();
        var pace = new FramePace();
        while (!quitting)
        {
            RunFrame();
            pace.Wait(FrameInterval);
        }
    }

    /// <summary>One frame, at once: input, the scene's hooks, and drawing unless nobody could see it.</summary>
    public void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var began = Time.GetTimestamp();
        while (SdlInput.Next() is { } input)
            Scene.Handle(input);
        // A window destroyed from outside closes the game as its close button does, so that the game is saved.
        if (Window.IsGone && !toldOfLoss)
        {
            toldOfLoss = true;
            Scene.Handle(new InputEvent.CloseRequested());
        }
        var size = ReportSize();
        Scene.Tick(began);
        if (!Window.CanBeSeen)
            return;
        Scene.Guard(Scene.LayOut);
        Updated?.Invoke(Stopwatch.GetElapsedTime(start));
        Window.Draw(size, canvas => Scene.Draw(canvas));
    }

    public void Dispose()
    {
        sound?.Dispose();
        Window.Dispose();
    }

    TimeSpan FrameInterval =>
        !Window.CanBeSeen ? Scene.FixedStepSpan
        : Scene.TargetFrameRate > 0 ? TimeSpan.FromSeconds(1) / Scene.TargetFrameRate
        : TimeSpan.Zero;

    SKSizeI ReportSize()
    {
        var pixels = Window.PixelSize;
        var size = new InputEvent.Resized(pixels.Width, pixels.Height, Window.Density);
        if (size != knownSize)
            Scene.Handle(knownSize = size);
        return pixels;
    }

    // The first picture that is rendered takes long, and the first frame should not wait for it.
    void ShowIconOnceRendered() =>
        Task.Run(WindowIcon.Render)
            .ContinueWith(rendered =>
                Scene.Post(() =>
                {
                    using var icon = rendered.Result;
                    Window.SetIcon(icon);
                })
            );
}
