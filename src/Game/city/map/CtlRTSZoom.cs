namespace Halvereth.Game;

/// <summary>Pans and zooms the city's camera, eases it towards its targets and keeps its view on the map.</summary>
public sealed class CtlRTSZoom : Component
{
    public float cameraLeftLimit = -2048;
    public float cameraRightLimit = 2048;
    public float cameraTopLimit = 1024;
    public float cameraBottomLimit = -1024;

    // A size is half the view's height, in world units.
    public float maxSize = 1024;
    public float minSize = 375;
    public float zoomSpeed = 5;
    public float diffRatio = 10;
    public float scrollRatio = 30;

    /// <summary>World units for each pixel of a drag; the pixels are those of the window's 1280x720 layout.</summary>
    public float panSensitivity = 2;
    public float panSpeed = 10;

    public float targetSize;
    public Vector2 targetPosition;

    /// <summary>The pointer's last place during a drag, and the view's current half height and half width.</summary>
    public Vector2 lastPosition;
    public float vertExtent,
        horzExtent;

    Vector2 dragged;

    Camera bgCamera => (Camera)Node;

    Camera cameraTransform => bgCamera;

    /// <summary>Zooms by a change of the distance between two fingers.</summary>
    public void pinch(float previousDistance, float distance) => zoomBy((previousDistance - distance) * diffRatio);

    protected override void OnStarted() => (targetSize, targetPosition) = (bgCamera.HalfHeight, Vector2.Zero);

    protected override void OnDrag(PointerEvent e) => (dragged, lastPosition) = (dragged + e.Delta, e.Position);

    // The camera's scroll axis is the engine's notches turned round, since those are positive away from the player: a
    // notch away narrows the view, and wheel-up brings the city closer, as a map's wheel does.
    protected override void OnWheel(float notches, Vector2 position) => zoomBy(-Math.Sign(notches) * scrollRatio);

    protected override void OnFrame(float dt)
    {
        targetPosition = cameraTransform.Center;
        // The window's y runs down, the world's up.
        targetPosition -= new Vector2(dragged.X, -dragged.Y) * panSensitivity;
        dragged = default;
        vertExtent = bgCamera.HalfHeight;
        horzExtent = vertExtent * bgCamera.Aspect;
        targetPosition = limited(limited(targetPosition, vertExtent), targetSize);
    }

    protected override void OnLateFrame()
    {
        bgCamera.HalfHeight = float.Lerp(bgCamera.HalfHeight, targetSize, share(zoomSpeed));
        bgCamera.Center = Vector2.Lerp(bgCamera.Center, targetPosition, share(panSpeed));
        // Easing alone would show the void past the ground's edge for a moment while zooming out, or after a resize.
        bgCamera.KeepWithin(new(cameraLeftLimit, cameraBottomLimit), new(cameraRightLimit, cameraTopLimit));
    }

    void zoomBy(float change) => targetSize = Math.Clamp(bgCamera.HalfHeight + change, minSize, maxSize);

    // The right and bottom limits win when the view is larger than the map.
    Vector2 limited(Vector2 target, float vertExtent)
    {
        var horzExtent = vertExtent * bgCamera.Aspect;
        return new(
            Math.Min(Math.Max(target.X, cameraLeftLimit + horzExtent), cameraRightLimit - horzExtent),
            Math.Max(Math.Min(target.Y, cameraTopLimit - vertExtent), cameraBottomLimit + vertExtent)
        );
    }

    float share(float ratePerSecond) => Math.Min(1, Scene.FrameTime * ratePerSecond);
}
