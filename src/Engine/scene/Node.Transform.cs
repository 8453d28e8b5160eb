using System.Numerics;

namespace Halvereth.Engine;

public partial class Node
{
    /// <summary>
    /// In the interface, an offset from the place that the layout gave the node, y down. Under a plane, the place of
    /// the node's pivot relative to its parent's, y up.
    /// </summary>
    public Vector2 Position { get; set; }

    /// <summary>Applied around the pivot, after layout. A negative value mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise around the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>A point of the node's box in fractions, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fades the node and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Multiplies what the node itself draws. <see cref="Color.Unavailable"/> also greys the pictures below it.</summary>
    public Color Tint { get; set; } = Color.White;

    void InvalidateLayout() { }

    void OnChildrenChanged() { }
}
