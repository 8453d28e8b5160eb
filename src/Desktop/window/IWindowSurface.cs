using SkiaSharp;

namespace Halvereth.Desktop;

/// <summary>A way of getting a canvas onto the window.</summary>
interface IWindowSurface : IDisposable
{
    void Draw(SKSizeI size, Action<SKCanvas> paint);
}
