using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>There can be no window. The message is one line, fit to show to the player.</summary>
public sealed class WindowException(string message) : LaunchException(message)
{
    internal static WindowException FromSdl(string what) => new($"{what}: {SDL_GetError()}");
}
