using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

// Widths are settled first and heights from them, because text wraps. Both are remembered until something changes.
public partial class Node
{
    Vector2 corner;
    Vector2 size;
    bool placedFromRight;
    Extent? measuredWidth;
    (float ForWidth, Extent Height)? measuredHeight;

    /// <summary>How the children are arranged. Hidden ones take no room.</summary>
    public Layout Layout
    {
        get;
        set => SetLayout(ref field, value);
    } = Layout.Stack;

    /// <summary>A fixed width. Without one the node hugs its content, or is stretched by its parent.</summary>
    public float? Width
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float? Height
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;
    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }
    public Insets Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The distance between children.</summary>
    public float Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The children's place across the line. Unless set, a row centres them and a column stretches them.</summary>
    public Align? Align
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Justify Justify
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>This node's share of what the other children of its row or column leave. Equal shares are equally long.</summary>
    public float Grow
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Overrides the <see cref="Align"/> of the row or column that the node is in.</summary>
    public Align? AlignSelf
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The node's place in a stack or grid cell, or in its parent's box when it is floating.</summary>
    public Anchor Anchor
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A floating node takes no room and ignores its parent's padding: a badge, a cover, a backdrop.</summary>
    public bool Floating
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// In a right-to-left language, keeps the children where a left-to-right layout puts them, and the node's own
    /// drawing unmirrored: a number made of parts, a box placed at points of the scene. It is not inherited.
    /// </summary>
    public bool KeepsLeftToRight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Whether the node runs from the right: its children placed as in a mirror, a start of its own at the right, a
    /// slider or a filling from the right. So is every node in a right-to-left language but a plane and what keeps
    /// left to right.
    /// </summary>
    public bool Mirrored => Scene is { RightToLeft: true } && !KeepsLeftToRight && Layout != Layout.Plane;

    /// <summary>The size that the layout gave the node when it was last visible.</summary>
    public Vector2 Size
    {
        get
        {
            Scene?.LayOut();
            return size;
        }
    }

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>The box inside the padding.</summary>
    protected SKRect InnerBox => Padding.Shrink(SKRect.Create(size.X, size.Y));

    /// <summary>Says that the size of what the node itself draws has changed.</summary>
    protected internal void InvalidateLayout()
    {
        // What happens inside a hidden node matters to no one above it until it is shown.
        for (var node = this; node != null; node = node.shown ? node.Parent : null)
            (node.NeedsLayout, node.measuredWidth, node.measuredHeight) = (true, null, null);
    }

    /// <summary>The width of what the node itself draws, without padding.</summary>
    protected virtual Extent MeasureOwnWidth() => 0;

    protected virtual Extent MeasureOwnHeight(float width) => 0;

    /// <summary>Runs when the node and its children have been given their boxes.</summary>
    protected virtual void OnArranged() { }

    protected void SetLayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        InvalidateLayout();
    }

    /// <summary>The width that the node asks of its parent, margins included.</summary>
    internal Extent OuterWidth => (measuredWidth ??= MeasureWidth()) + Margin.Horizontal;

    internal Extent OuterHeight(float outerWidth)
    {
        var width = Math.Max(0, outerWidth - Margin.Horizontal);
        if (measuredHeight?.ForWidth != width)
            measuredHeight = (width, MeasureHeight(width));
        return measuredHeight.Value.Height + Margin.Vertical;
    }

    /// <summary>The outer width that the node takes of the room on offer.</summary>
    internal float WidthIn(float room, Align align) =>
        Take(
            room,
            OuterWidth,
            align == Engine.Align.Stretch && Width == null,
            MaxWidth + Margin.Horizontal,
            (Width ?? MinWidth) + Margin.Horizontal
        );

    /// <summary>Gives the node its place within the room on offer.</summary>
    internal void PlaceIn(SKRect room, Anchor anchor)
    {
        var width = WidthIn(room.Width, anchor.X);
        var stretched = anchor.Y == Engine.Align.Stretch && Height == null;
        var height = Take(
            room.Height,
            OuterHeight(width),
            stretched,
            MaxHeight + Margin.Vertical,
            (Height ?? MinHeight) + Margin.Vertical
        );
        var left = room.Left + (room.Width - width) * anchor.X.Share();
        var top = room.Top + (room.Height - height) * anchor.Y.Share();
        Arrange(Margin.Shrink(SKRect.Create(left, top, width, height)));
    }

    /// <summary>Gives the node the size that it asks for, however little room there is.</summary>
    internal void PlaceFreely(SKRect room, Anchor anchor)
    {
        var width = anchor.X == Engine.Align.Stretch ? room.Width : OuterWidth.Natural;
        var height = anchor.Y == Engine.Align.Stretch ? room.Height : OuterHeight(WidthIn(width, anchor.X)).Natural;
        var left = room.Left + (room.Width - width) * anchor.X.Share();
        var top = room.Top + (room.Height - height) * anchor.Y.Share();
        PlaceIn(SKRect.Create(left, top, width, height), anchor);
    }

    internal void Arrange(SKRect box)
    {
        const float roundingError = 0.001f;
        var newSize = new Vector2(box.Width, box.Height);
        corner = new(box.Left, box.Top);
        if (!NeedsLayout && Vector2.Distance(newSize, size) < roundingError)
            return;
        size = newSize;
        NeedsLayout = false;
        if (children.Count > 0)
            ArrangeChildren();
        OnArranged();
    }

    static float Take(float room, Extent wanted, bool stretched, float max, float min) =>
        Math.Max(min, Math.Min(room, stretched ? max : wanted.Natural));

    /// <summary>Makes every node below lay itself out again, as after a change of direction.</summary>
    internal void InvalidateAllLayout()
    {
        foreach (var node in Descendants().Prepend(this))
            (node.NeedsLayout, node.measuredWidth, node.measuredHeight) = (true, null, null);
    }

    // A mirrored node arranges its children as from the left, then turns their places round its middle: so rows,
    // grids, anchors, paddings and margins all run from the right with one rule.
    void ArrangeChildren()
    {
        Layout.Arrange(this, ChildrenInFlow(), InnerBox);
        foreach (var child in children)
        {
            if (child is { shown: true, Floating: true })
                child.PlaceFreely(SKRect.Create(size.X, size.Y), child.Anchor);
        }
        var mirrored = Mirrored;
        foreach (var child in children)
        {
            if (!child.shown)
                continue;
            child.placedFromRight = mirrored;
            if (mirrored)
                child.corner.X = size.X - child.corner.X - child.size.X;
        }
    }

    Extent MeasureWidth()
    {
        if (Width is { } fixedWidth)
            return fixedWidth;
        var content = Extent.Max(MeasureOwnWidth(), Layout.MeasureWidth(this, ChildrenInFlow()));
        return (content + Padding.Horizontal).Within(MinWidth, MaxWidth);
    }

    Extent MeasureHeight(float width)
    {
        if (Height is { } fixedHeight)
            return fixedHeight;
        var inner = Math.Max(0, width - Padding.Horizontal);
        var content = Extent.Max(MeasureOwnHeight(inner), Layout.MeasureHeight(this, ChildrenInFlow(), inner));
        return (content + Padding.Vertical).Within(MinHeight, MaxHeight);
    }

    List<Node> ChildrenInFlow() => children.FindAll(static child => child is { shown: true, Floating: false });

    void OnChildrenChanged()
    {
        drawOrder = null;
        InvalidateLayout();
    }
}
