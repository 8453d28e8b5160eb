using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>A window on longer <see cref="Content"/>, moved by dragging, by the wheel or by its bar.</summary>
public class ScrollView : Panel
{
    /// <summary>The room that the bar takes from the content, while there is something to scroll.</summary>
    public const float BarGutter = 12;
    const float BarWidth = 7;
    const float ShortestThumb = 32;
    const float WheelStep = 72;

    // A flick loses all but this much of its speed each second, and ends below the slowest glide.
    const float SpeedKeptPerSecond = 0.03f;
    const float SlowestGlide = 30;
    const double LongestPauseInFlick = 0.1;

    readonly ScrollLayout scrolling;
    float offset;
    float? wantedProgress;
    float speed;
    float draggedThisFrame;
    double lastDragAt;
    float? grabbedThumbAt;
    Routine? glide;

    /// <param name="content">By default an empty column, or a row for a horizontal view.</param>
    public ScrollView(Node? content = null, bool horizontal = false, string name = "")
        : base(null, name)
    {
        Horizontal = horizontal;
        Layout = scrolling = new ScrollLayout(horizontal);
        Clips = true;
        Content = Add(content ?? new Node("Content") { Layout = horizontal ? Layout.Row : Layout.Column });
    }

    public Node Content { get; }
    public bool Horizontal { get; }
    public Color BarColor { get; set; } = new(0.35f, 0.3f, 0.25f, 0.6f);

    /// <summary>Whether a flick glides on.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>A view that is at its end stays there when the content grows, as a chat does.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>How far the content can move.</summary>
    public float Range
    {
        get
        {
            Scene?.LayOut();
            return field;
        }
        private set;
    }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => Math.Min(Range, offset);
        set => (offset, wantedProgress) = (Math.Clamp(value, 0, Range), null);
    }

    /// <summary>0 at the top or left, 1 at the end. It can be set while hidden, or before rows are added in a frame.</summary>
    public float Progress
    {
        get => Range > 0 ? wantedProgress ?? offset / Range : wantedProgress ?? 0;
        set
        {
            glide?.Stop();
            wantedProgress = Math.Clamp(value, 0, 1);
            InvalidateLayout();
        }
    }

    public void ScrollToStart() => Progress = 0;

    /// <summary>Scrolls as little as brings a node of the content into view.</summary>
    public void Reveal(Node node)
    {
        glide?.Stop();
        var box = node.Bounds;
        var (one, other) = (Forward(ToLocal(new(box.Left, box.Top))), Forward(ToLocal(new(box.Right, box.Bottom))));
        var pastEnd = Math.Max(one, other) - Along(Size);
        Offset += Math.Min(Math.Min(one, other), Math.Max(0, pastEnd));
    }

    protected internal override bool TakesPointer => true;
    protected internal override bool TakesWheel => Range > 0;
    protected internal override float DragThreshold => grabbedThumbAt == null ? base.DragThreshold : 0;

    protected override Matrix3x2 ContentTransform =>
        Horizontal
            ? Matrix3x2.CreateTranslation(FromRight ? offset : -offset, 0)
            : Matrix3x2.CreateTranslation(0, -offset);

    // A mirrored horizontal view begins at the right, and its content moves to the right as it scrolls on.
    bool FromRight => Horizontal && Mirrored;

    // A mirrored vertical view has its bar at the left.
    bool BarAtLeft => !Horizontal && Mirrored;

    float ThumbLength => Math.Max(ShortestThumb, Along(Size) * Along(Size) / (Along(Size) + Range));
    float ThumbTravel => Math.Max(1, Along(Size) - ThumbLength);

    protected internal override bool TakesDrag(PointerEvent e)
    {
        var moved = Vector2.Abs(e.Position - e.Start);
        return Range > 0 && (grabbedThumbAt != null || Along(moved) >= Across(moved) / 2);
    }

    protected override void OnArranged()
    {
        var wasAtEnd = offset >= Range - 1;
        Range = scrolling.Overflow;
        offset = wantedProgress * Range ?? (FollowsEnd && wasAtEnd ? Range : Math.Min(offset, Range));
        wantedProgress = null;
    }

    protected override void OnVisibleChanged() => glide?.Stop();

    protected internal override void OnPressWithin() => glide?.Stop();

    protected override void OnPress(PointerEvent e)
    {
        var point = ToLocal(e.Position);
        grabbedThumbAt = null;
        var onBar = BarAtLeft ? point.X <= BarGutter : Across(point) >= Across(Size) - BarGutter;
        if (Range <= 0 || !onBar)
            return;
        var withinThumb = Forward(point) - Progress * ThumbTravel;
        grabbedThumbAt = withinThumb >= 0 && withinThumb <= ThumbLength ? withinThumb : ThumbLength / 2;
        OnDrag(e);
    }

    protected override void OnDrag(PointerEvent e)
    {
        var point = Forward(ToLocal(e.Position));
        if (grabbedThumbAt is { } grip)
        {
            Offset = (point - grip) / ThumbTravel * Range;
            return;
        }
        var moved = Forward(ToLocal(e.Position - e.Delta)) - point;
        Offset += moved;
        TrackSpeed(moved);
    }

    protected override void OnRelease(PointerEvent e) => grabbedThumbAt = null;

    protected override void OnPressCancelled() => grabbedThumbAt = null;

    protected internal override void OnDragEnded()
    {
        if (Inertia && Scene?.Time - lastDragAt <= LongestPauseInFlick)
            glide = Scene?.StartRoutine(Glide(Scene));
    }

    protected override void OnWheel(Vector2 notches)
    {
        glide?.Stop();
        Offset += (Horizontal ? (FromRight ? -notches.X : notches.X) - notches.Y : -notches.Y) * WheelStep;
    }

    protected override DrawState Adjust(DrawState state) => state with { InList = true };

    protected override void DrawOverChildren(DrawContext context)
    {
        if (Range <= 0)
            return;
        var canvas = context.Canvas;
        var track = context.Paint(BarColor.WithAlpha(BarColor.A / 4));
        canvas.DrawRoundRect(BarBox(0, Along(Size)), BarWidth / 2, BarWidth / 2, track);
        canvas.DrawRoundRect(
            BarBox(Progress * ThumbTravel, ThumbLength),
            BarWidth / 2,
            BarWidth / 2,
            context.Paint(BarColor)
        );
    }

    SKRect BarBox(float start, float length)
    {
        var side = BarAtLeft ? 1 : Across(Size) - BarWidth - 1;
        if (FromRight)
            start = Size.X - start - length;
        return Horizontal ? SKRect.Create(start, side, length, BarWidth) : SKRect.Create(side, start, BarWidth, length);
    }

    void TrackSpeed(float moved)
    {
        if (Scene is not { FrameTime: > 0 } scene)
            return;
        draggedThisFrame = scene.Time == lastDragAt ? draggedThisFrame + moved : moved;
        lastDragAt = scene.Time;
        speed = draggedThisFrame / scene.FrameTime;
    }

    IEnumerable<Wait> Glide(Scene scene)
    {
        while (Math.Abs(speed) > SlowestGlide && (speed < 0 ? Offset > 0 : Offset < Range))
        {
            yield return Wait.Frame;
            Offset += speed * scene.FrameTime;
            speed *= MathF.Pow(SpeedKeptPerSecond, scene.FrameTime);
        }
    }

    float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    /// <summary>How far a point of the view lies from where the content begins.</summary>
    float Forward(Vector2 point) => FromRight ? Size.X - point.X : Along(point);

    float Across(Vector2 vector) => Horizontal ? vector.Y : vector.X;
}

/// <summary>Gives a scroll view's content all the length it wants, and leaves room for the bar when that is too much.</summary>
sealed class ScrollLayout(bool horizontal) : Layout
{
    // A view that has to give way keeps this much of itself.
    const float ShortestView = 64;

    public float Overflow { get; private set; }

    internal override Extent MeasureWidth(Node parent, List<Node> items)
    {
        var width = Stack.MeasureWidth(parent, items);
        return horizontal ? Yielding(width) : width;
    }

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width)
    {
        if (!horizontal)
            return Yielding(Stack.MeasureHeight(parent, items, width));
        var length = Stack.MeasureWidth(parent, items).Natural;
        return Stack.MeasureHeight(parent, items, Math.Max(width, length))
            + (length > width ? ScrollView.BarGutter : 0);
    }

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        const float slack = 0.5f;
        Overflow = 0;
        if (horizontal && Stack.MeasureWidth(parent, items).Natural - box.Width is var wider and > slack)
        {
            Overflow = wider;
            box = new(box.Left, box.Top, box.Right + Overflow, box.Bottom - ScrollView.BarGutter);
        }
        else if (!horizontal && Stack.MeasureHeight(parent, items, box.Width).Natural > box.Height + slack)
        {
            box.Right -= ScrollView.BarGutter;
            Overflow = Math.Max(0, Stack.MeasureHeight(parent, items, box.Width).Natural - box.Height);
            box.Bottom += Overflow;
        }
        Stack.Arrange(parent, items, box);
    }

    static Extent Yielding(Extent content)
    {
        var least = Math.Min(content.Natural, ShortestView);
        return new(content.Natural, least, least);
    }
}
