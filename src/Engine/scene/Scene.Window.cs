using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

// The scene as its host sees it: a surface to size, feed with input and draw.
public sealed partial class Scene
{
    /// <summary>The least size of the scene in its own units. A window of another shape adds to one side.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    readonly DrawContext drawing = new();
    float density = 1;
    bool layingOut;
    bool minimized;

    // Without this the drawing library leaves the processor's wider instructions unused.
    static Scene() => SKGraphics.Init();

    /// <summary>The window's size in scene units.</summary>
    public Vector2 Size { get; private set; } = DesignSize;

    public float PixelsPerUnit { get; private set; } = 1;

    public Color Background { get; set; } = Color.Black;

    public SpriteLibrary Sprites { get; set; } = SpriteLibrary.Shared;

    /// <summary>
    /// The standard tag of the language shown, such as "en", "ar" or "zh-Hant". Its script picks the forms of Chinese
    /// characters, and a right-to-left one mirrors the interface and makes mixed text run from the right.
    /// </summary>
    public string Language
    {
        get => LanguageTag.Tag;
        set
        {
            var tag = LanguageTag.Parse(value);
            if (tag == LanguageTag)
                return;
            var turned = tag.RightToLeft != LanguageTag.RightToLeft;
            LanguageTag = tag;
            if (turned)
                Top.InvalidateAllLayout();
            foreach (var label in Top.FindAll<Label>())
                label.ForgetShapes();
        }
    }

    /// <summary>What the engine knows of <see cref="Language"/>.</summary>
    public LanguageTag LanguageTag { get; private set; } = LanguageTag.English;

    /// <summary>Whether the interface is laid out from the right, as for Arabic. A plane is never mirrored.</summary>
    public bool RightToLeft => LanguageTag.RightToLeft;

    /// <summary>Runs in place of quitting when the user closes the window. It calls <see cref="IHost.Quit"/> itself.</summary>
    public Action? Closing { get; set; }

    /// <summary>How many times the scene has had to be laid out.</summary>
    public long LayoutCount { get; private set; }

    /// <summary>False when the last frame went without a picture that is still being painted.</summary>
    public bool IsFullyDrawn => !drawing.LeftSomethingOut;

    /// <summary>Acts on one event at once.</summary>
    public void Handle(InputEvent input)
    {
        try
        {
            Dispatch(input);
        }
        catch (Exception error)
        {
            Problems.Report(error, $"Handling {input.GetType().Name}");
        }
    }

    /// <summary>Brings the layout up to date. Drawing, input and reading a node's size do so by themselves.</summary>
    public void LayOut()
    {
        if (layingOut || !Top.NeedsLayout)
            return;
        layingOut = true;
        LayoutCount++;
        try
        {
            Top.Arrange(SKRect.Create(Size.X, Size.Y));
        }
        finally
        {
            layingOut = false;
        }
    }

    /// <summary>Draws the scene over the whole canvas, whose units are pixels.</summary>
    /// <param name="exact">Wait for pictures of a new size, where a frame would stretch the old ones meanwhile.</param>
    public void Draw(SKCanvas canvas, bool exact = false)
    {
        var saved = canvas.Save();
        try
        {
            LayOut();
            Input.RefreshHover();
            canvas.Clear(Background);
            drawing.Begin(canvas, Problems, Quality);
            Top.DrawTree(drawing, DrawState.For(Size, PixelsPerUnit) with { Exact = exact });
            RasterCache.EndFrame(PixelsPerUnit);
        }
        catch (Exception error)
        {
            Problems.Report(error, "Drawing");
        }
        canvas.RestoreToCount(saved);
    }

    public Vector2 FromWindow(Vector2 point) => point * density / PixelsPerUnit;

    public Vector2 ToWindow(Vector2 point) => point * PixelsPerUnit / density;

    void Dispatch(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Resized resized:
                Resize(resized);
                break;
            case InputEvent.CloseRequested:
                (Closing ?? Host.Quit)();
                break;
            case InputEvent.FocusChanged focus:
                Input.Handle(input);
                ForEachActive(component => component.RunWindowFocus(focus.Focused));
                break;
            case InputEvent.Minimized { IsMinimized: var now } when now != minimized:
                minimized = now;
                ForEachActive(component => component.RunPause(now));
                break;
            case InputEvent.Minimized:
                break;
            default:
                Input.Handle(input);
                break;
        }
    }

    void Resize(InputEvent.Resized to)
    {
        // A minimised window reports no size.
        if (to.PixelWidth <= 0 || to.PixelHeight <= 0)
            return;
        var pixels = new Vector2(to.PixelWidth, to.PixelHeight);
        density = to.Density;
        PixelsPerUnit = Math.Min(pixels.X / DesignSize.X, pixels.Y / DesignSize.Y);
        Size = pixels / PixelsPerUnit;
        Top.InvalidateLayout();
    }
}
