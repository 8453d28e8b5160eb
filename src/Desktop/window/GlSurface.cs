/*
 * Shows each frame in the window through Skia's OpenGL backend. AskForFormat sets attributes that
 * SDL reads when the window is made; TryCreate then makes the context, the function table and
 * Skia's GPU context, and hands them to the instance, which frees them in Dispose. Draw keeps one
 * surface over the window's framebuffer and rebuilds it when the size changes.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu)
    : IWindowSurface
{
    /// <summary>
    /// Asked of the window and repeated to Skia when it wraps the framebuffer, so the two must
    /// agree.
    /// </summary>
    const int StencilBits = 8;
    const SKColorType ColorType = SKColorType.Rgba8888;

    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software Renderer", "Basic Render"];

    GRBackendRenderTarget? backBuffer;
    SKSurface? surface;

    /// <summary>Must precede the creation of the window.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Null when the machine has no OpenGL that is good enough.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, WindowOptions options)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;
        SDL_GL_SetSwapInterval(options.WaitForRefresh ? 1 : 0);

        // Software OpenGL is refused only for Renderer.Fastest. A null here fails the next test
        // and falls through to the cleanup.
        var gl = options.Renderer == Renderer.Fastest && IsEmulated() ? null : GRGlInterface.Create(FindFunction);
        if (gl != null && GRContext.CreateGl(gl) is { } gpu)
            return new GlSurface(window, context, gl, gpu);
        gl?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Draw(SKSizeI size, Action<SKCanvas> paint)
    {
        if (surface == null || backBuffer?.Size != size)
        {
            ReleaseBackBuffer();
            backBuffer = new(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, ColorType.ToGlSizedFormat())
            );
            // OpenGL counts rows from the bottom; with a top-left origin the picture would be
            // upside down.
            surface = SKSurface.Create(gpu, backBuffer, GRSurfaceOrigin.BottomLeft, ColorType);
        }
        paint(surface.Canvas);
        // Skia queues its drawing, which must reach OpenGL before the buffers are swapped.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseBackBuffer();
        // Images that outlive the window must not reach for its context when they are collected.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        gl.Dispose();
        // Comes last, because releasing Skia's resources above still calls OpenGL.
        SDL_GL_DestroyContext(context);
    }

    /// <summary>
    /// Needs a current context, so TryCreate calls it after making one. A name that can't be read
    /// counts as not emulated.
    /// </summary>
    static bool IsEmulated()
    {
        const uint RendererName = 0x1F01;
        var getString = (delegate* unmanaged<uint, IntPtr>)FindFunction("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return name != null && Emulators.Any(name.Contains);
    }

    // GLX answers every name with an address, even EGL's, and calling those crashes.
    static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    void ReleaseBackBuffer()
    {
        surface?.Dispose();
        backBuffer?.Dispose();
    }
}
