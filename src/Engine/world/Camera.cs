using System.Numerics;

namespace Halvereth.Engine;

/// <summary>
/// A view on a plane. Its children stand in the world, y up, and are drawn back to front. A drag or a turn of the
/// wheel that nothing in the world takes goes to the camera's own components, which pan and zoom it.
/// </summary>
public class Camera : Node
{
    // Pictures are stretched during a zoom, and rasterised afresh once it has rested for this many frames.
    const int FramesToSettle = 3;
    const float SmallestZoomStep = 0.1f;

    float sharpZoom;
    float lastZoom;
    int framesAtRest;

    public Camera(string name = "")
        : base(name)
    {
        Layout = Layout.Plane;
        SortsByDepth = true;
    }

    /// <summary>The point of the world in the middle of the view.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Half the view's height in world units: the smaller, the closer.</summary>
    public float HalfHeight
    {
        get;
        // An easing that only ever nears its target must still come to rest.
        set => field = Math.Abs(value - field) > SmallestZoomStep ? value : field;
    } = Scene.DesignSize.Y / 2;

    public float HalfWidth => HalfHeight * Aspect;
    public float Aspect => ViewSize.X / ViewSize.Y;

    /// <summary>Scene units to one world unit.</summary>
    public float Zoom => ViewSize.Y / 2 / HalfHeight;

    // The size last laid out, so that asking every frame forces no layout; the window's until there is one.
    Vector2 ViewSize => InnerBox is { Height: > 0 } box ? new(box.Width, box.Height) : Scene?.Size ?? Scene.DesignSize;

    protected override Matrix3x2 ContentTransform
    {
        get
        {
            // The view moves by whole pixels, so that sprites, each drawn on whole pixels, do not jitter against each other.
            var pixels = Scene?.PixelsPerUnit ?? 1;
            var origin = Vector2.Round((ViewSize / 2 - Flip(Center) * Zoom) * pixels) / pixels;
            return Matrix3x2.CreateTranslation(-Pivot * ViewSize)
                * Matrix3x2.CreateScale(Zoom)
                * Matrix3x2.CreateTranslation(origin);
        }
    }

    public Vector2 ScreenToWorld(Vector2 scenePoint) => Center + Flip(ToLocal(scenePoint) - ViewSize / 2) / Zoom;

    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var toScene = ToScene;
        return Vector2.Transform(ViewSize / 2 + Flip(worldPoint - Center) * Zoom, toScene);
    }

    /// <summary>Moves the view so that the world follows a movement of the pointer.</summary>
    public void Pan(Vector2 pointerDelta) => Center -= Flip(pointerDelta) / Zoom;

    /// <summary>Zooms so that the world stays put under a point of the scene.</summary>
    public void ZoomAt(Vector2 scenePoint, float halfHeight)
    {
        var held = ScreenToWorld(scenePoint);
        HalfHeight = halfHeight;
        Center += held - ScreenToWorld(scenePoint);
    }

    /// <summary>Zooms in and pans as far as is needed to show nothing outside a rectangle of the world.</summary>
    public void KeepWithin(Vector2 lowerLeft, Vector2 upperRight)
    {
        var half = (upperRight - lowerLeft) / 2;
        HalfHeight = Math.Min(HalfHeight, Math.Min(half.Y, half.X / Aspect));
        var reach = new Vector2(HalfWidth, HalfHeight);
        Center = Vector2.Min(Vector2.Max(Center, lowerLeft + reach), upperRight - reach);
    }

    protected override DrawState Adjust(DrawState state)
    {
        framesAtRest = Zoom == lastZoom ? framesAtRest + 1 : 0;
        lastZoom = Zoom;
        if (sharpZoom == 0 || state.Exact || framesAtRest == FramesToSettle)
            sharpZoom = Zoom;
        return state with { Sharpness = state.Sharpness * sharpZoom };
    }

    static Vector2 Flip(Vector2 vector) => new(vector.X, -vector.Y);
}
