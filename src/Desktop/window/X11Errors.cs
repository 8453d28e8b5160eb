using System.Runtime.InteropServices;

namespace Halvereth.Desktop;

/// <summary>
/// Hears from the X server that the game's window is gone. Xlib's own answer to any error is to end the process, and a
/// window destroyed from outside (by a tool, or a window manager that crashed) would take the unsaved game with it.
/// An error about the window, and every error after it, is taken as word that the window has closed.
/// </summary>
static unsafe partial class X11Errors
{
    const string Xlib = "libX11.so.6";

    static delegate* unmanaged<nint, ErrorEvent*, int> before;
    static nuint watched;
    static volatile bool gone;
    static bool installed;

    /// <summary>True once the server has refused a request about the window, which it does once the window is destroyed.</summary>
    public static bool WindowGone => gone;

    /// <summary>Comes before the video starts, so that the video's own handler, which passes errors on to the one it
    /// found, passes them here, and so that this one is put back when the video ends and the window is destroyed.</summary>
    public static void Install()
    {
        if (
            installed
            || !OperatingSystem.IsLinux()
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        )
            return;
        try
        {
            before = (delegate* unmanaged<nint, ErrorEvent*, int>)XSetErrorHandler(
                (nint)(delegate* unmanaged<nint, ErrorEvent*, int>)&OnError
            );
            installed = true;
        }
        catch (DllNotFoundException)
        {
            // No Xlib, so no window of X either.
        }
    }

    /// <summary>The X window whose errors mean that it is gone; 0 for none.</summary>
    public static void Watch(ulong window) => watched = (nuint)window;

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (gone || (watched != 0 && error->resource == watched))
        {
            gone = true;
            return 0;
        }
        return before != null ? before(display, error) : 0;
    }

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(nint handler);

    // Xlib's record of an error, as far as the fields that are read.
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int type;
        public nint display;
        public nuint resource;
        public nuint serial;
        public byte errorCode;
        public byte requestCode;
        public byte minorCode;
    }
}
