using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

public partial class Node
{
    /// <summary>
    /// In the interface, an offset from the place that the layout gave the node, y down, and x to the left where the
    /// layout is mirrored. Under a plane, the place of the node's pivot relative to its parent's, y up.
    /// </summary>
    public Vector2 Position { get; set; }

    /// <summary>Applied around the pivot, after layout. A negative value mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise around the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>A point of the node's box in fractions, from (0, 0) at the top left to (1, 1), or the top right where the layout is mirrored.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Drawn as in a mirror where the layout is mirrored: an arrow, a chevron, a hand that points along a row.</summary>
    public bool FlipsWhenMirrored { get; set; }

    /// <summary>Fades the node and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Multiplies what the node itself draws. <see cref="Color.Unavailable"/> also greys the pictures below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box that the node covers, in scene units from the window's top left.</summary>
    public SKRect Bounds => ToScene.Map(SKRect.Create(Size.X, Size.Y));

    /// <summary>The pivot's place in the world of the camera above, y up.</summary>
    public Vector2 WorldPosition
    {
        get =>
            Parent is Camera ? Position
            : IsOnPlane(out var plane) ? plane.WorldPosition + Position
            : Parent?.FindAbove<Camera>()?.ScreenToWorld(Vector2.Transform(Pivot * Size, ToScene)) ?? default;
        set => Position += (value - WorldPosition) * new Vector2(1, IsOnPlane(out _) ? 1 : -1);
    }

    /// <summary>From the node's own box, with (0, 0) at its top left, to scene units.</summary>
    public Matrix3x2 ToScene
    {
        get
        {
            Scene?.LayOut();
            var matrix = ToParent;
            for (var above = Parent; above != null; above = above.Parent)
                matrix *= above.ContentTransform * above.ToParent;
            return matrix;
        }
    }

    /// <summary>Moves the children within the node: a list's scrolling, a camera's view.</summary>
    protected virtual Matrix3x2 ContentTransform => Matrix3x2.Identity;

    Matrix3x2 ToParent
    {
        get
        {
            var (pivot, offset, scale) = (Pivot * size, Position, Scale);
            if (placedFromRight)
            {
                (pivot.X, offset.X) = (size.X - pivot.X, -offset.X);
                scale.X *= FlipsWhenMirrored ? -1 : 1;
            }
            var place = IsOnPlane(out var plane)
                ? plane.Pivot * plane.size + new Vector2(Position.X, -Position.Y)
                : corner + pivot + offset;
            if (scale == Vector2.One && Rotation == 0)
                return Matrix3x2.CreateTranslation(place - pivot);
            return Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
                * Matrix3x2.CreateTranslation(place);
        }
    }

    /// <summary>A point of the scene, measured from the top left of the node's own box.</summary>
    public Vector2 ToLocal(Vector2 scenePoint) => ToScene.Unmap(scenePoint);

    bool IsOnPlane([NotNullWhen(true)] out Node? plane)
    {
        plane = Parent;
        return plane?.Layout == Layout.Plane;
    }
}
