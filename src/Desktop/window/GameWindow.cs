using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>What draws the frames. Where there is no OpenGL it is always the processor.</summary>
public enum Renderer
{
    /// <summary>OpenGL, unless it is only emulated: drawing on the processor directly is several times quicker than that.</summary>
    Fastest,
    OpenGl,
    Processor,
}

public sealed record WindowOptions(string Title)
{
    public Renderer Renderer { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Whether showing a frame waits for the display's refresh.</summary>
    public bool WaitForRefresh { get; init; } = true;
}

/// <summary>The native window and the canvas that draws on it. There is one at a time, on the main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    static readonly SKSizeI PreferredSize = new(1280, 720);
    static readonly SKSizeI SmallestSize = new(640, 360);

    const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    static readonly string[] GraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly IWindowSurface surface;

    public GameWindow(WindowOptions options)
    {
        StartVideo(options.Title);
        IWindowSurface? accelerated = IsWorthTryingOpenGl(options.Renderer) ? OpenWithOpenGl(options) : null;
        surface = accelerated ?? OpenWithoutOpenGl(options);
        X11Errors.Watch(
            (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0)
        );
        SDL_SetWindowMinimumSize(Handle, SmallestSize.Width, SmallestSize.Height);
        SDL_ShowWindow(Handle);
    }

    public static bool HasDisplay => !(OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"));

    public bool UsesOpenGl => surface is GlSurface;

    /// <summary>False while the window is minimised or wholly covered, and once it is gone.</summary>
    public bool CanBeSeen => !IsGone && (SDL_GetWindowFlags(Handle) & Unseen) == 0;

    /// <summary>Whether the window was destroyed from outside the game.</summary>
    public bool IsGone => X11Errors.WindowGone;

    /// <summary>Pixels to a window point.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle { get; private set; }

    /// <summary>Paints a frame of the given size in pixels, and shows it.</summary>
    public void Draw(SKSizeI size, Action<SKCanvas> paint) => surface.Draw(size, paint);

    public void SetIcon(SKBitmap rgba)
    {
        var icon = SDL_CreateSurfaceFrom(
            rgba.Width,
            rgba.Height,
            SDL_PIXELFORMAT_RGBA32,
            rgba.GetPixels(),
            rgba.RowBytes
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        const string NoDisplay = "There is no display to open a window on";
        if (!HasDisplay)
            throw new WindowException($"{NoDisplay}: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        X11Errors.Install();

        // Left to itself SDL ends on a driver that draws off screen, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, IsUnset("WAYLAND_DISPLAY") ? "x11" : "wayland,x11");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_APP_ID, typeof(GameWindow).Assembly.GetName().Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // A window manager that takes each click first, to raise the window, and then lets it through would have SDL
        // report it twice, once for each of X11's two input protocols. The newer one brings only what the game has no use
        // for: touch, pens and telling one mouse from another.
        SDL_SetHint(X11InputExtension, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw WindowException.FromSdl(NoDisplay);
    }

    // Merely loading the emulator, to be told that it is one, costs time and tens of megabytes.
    static bool IsWorthTryingOpenGl(Renderer renderer) =>
        renderer == Renderer.OpenGl
        || (renderer == Renderer.Fastest && (!OperatingSystem.IsLinux() || GraphicsDevices.Any(Path.Exists)));

    static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    GlSurface? OpenWithOpenGl(WindowOptions options)
    {
        GlSurface.AskForFormat();
        if (!Open(options.Title, SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;
        var opened = GlSurface.TryCreate(Handle, options);
        if (opened == null)
            SDL_DestroyWindow(Handle);
        return opened;
    }

    RasterSurface OpenWithoutOpenGl(WindowOptions options)
    {
        // X11 takes plain pixels, but SDL would first try to pass them through OpenGL.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!Open(options.Title, 0) || SDL_GetWindowSurface(Handle) == null)
            throw WindowException.FromSdl("The window cannot be opened");
        return new RasterSurface(Handle);
    }

    bool Open(string title, SDL_WindowFlags flags)
    {
        // The scene fills a window of any shape, so the window opens maximised on a screen of any size, and the
        // desktop fits it and its frame into the room there is: a large screen is not left mostly empty around a
        // small window, nor a small one cut to a strip.
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        var size = RestoredSize();
        Handle = SDL_CreateWindow(title, size.Width, size.Height, flags);
        return Handle != null;
    }

    /// <summary>
    /// The size to which the window returns from being maximised, and that it has where nothing maximises it: the
    /// preferred size, enlarged as the desktop enlarges its contents, and cut on each side to the room there is.
    /// </summary>
    static SKSizeI RestoredSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        var wanted = new SKSizeI((int)(PreferredSize.Width * scale), (int)(PreferredSize.Height * scale));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? FitInto(wanted, new(room.w, room.h)) : wanted;
    }

    /// <summary>The wanted size, cut on each side to the room, but never below the smallest size.</summary>
    static SKSizeI FitInto(SKSizeI wanted, SKSizeI room) =>
        new(
            Math.Min(wanted.Width, Math.Max(room.Width, SmallestSize.Width)),
            Math.Min(wanted.Height, Math.Max(room.Height, SmallestSize.Height))
        );
}
