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
    public float panSpeed = 10;

    public float targetSize;
    public Vector2 targetPosition;

    Vector2 dragged;

    Camera bgCamera => (Camera)Node;

    /// <summary>World units for each unit of a drag: as many as keep the ground under the pointer after easing.</summary>
    float panSensitivity => 1 / (bgCamera.Zoom * share(panSpeed));

    /// <summary>Zooms by a change of the distance between two fingers.</summary>
    public void pinch(float previousDistance, float distance) => zoomBy((previousDistance - distance) * diffRatio);

    protected override void OnStarted() => targetSize = bgCamera.HalfHeight;

    protected override void OnDrag(PointerEvent e) => dragged += e.Delta;

    protected override void OnWheel(float notches, Vector2 position) => zoomBy(-Math.Sign(notches) * scrollRatio);

    protected override void OnFrame(float dt)
    {
        targetPosition = bgCamera.Center;
        if (dragged != default && dt > 0)
            targetPosition -= new Vector2(dragged.X, -dragged.Y) * panSensitivity;
        dragged = default;
        targetPosition = limited(limited(targetPosition, bgCamera.HalfHeight), targetSize);
    }

    protected override void OnLateFrame()
    {
        bgCamera.HalfHeight = float.Lerp(bgCamera.HalfHeight, targetSize, share(zoomSpeed));
        bgCamera.Center = Vector2.Lerp(bgCamera.Center, targetPosition, share(panSpeed));
        // Easing alone would show the edge of the map for a moment while zooming out, or after a resize.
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
