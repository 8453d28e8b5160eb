using SkiaSharp;

namespace Halvereth.Engine;

public partial class Node
{
    // How far a shadow, outline or badge may reach out of its node and still be drawn at the edge of the view.
    const float CullingMargin = 64;

    List<Node>? drawOrder;

    /// <summary>Cuts off what reaches out of the node's box, for drawing and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>Draws the children back to front: the higher up the plane, the earlier.</summary>
    public bool SortsByDepth { get; set; }

    /// <summary>Siblings of a higher order are drawn later, whatever their depth or place in the list.</summary>
    public int Order
    {
        get;
        set
        {
            if (field != value)
                Parent?.drawOrder = null;
            field = value;
        }
    }

    /// <summary>Whether what the node draws stays within or near its box, so that it can be skipped out of view.</summary>
    protected virtual bool DrawsWithinBox => true;

    protected virtual bool DrawsChildren => true;

    /// <summary>Draws the node itself, under its children. (0, 0) is the top left of its box.</summary>
    protected virtual void Draw(DrawContext context) { }

    protected virtual void DrawOverChildren(DrawContext context) { }

    /// <summary>Changes how the node and everything below it are drawn.</summary>
    protected virtual DrawState Adjust(DrawState state) => state;

    internal void DrawTree(DrawContext context, in DrawState above)
    {
        if (!shown || Opacity <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;
        var state = Adjust(StateBelow(above));
        var box = SKRect.Create(size.X, size.Y);
        var inView = state.Transform.Map(SKRect.Inflate(box, CullingMargin, CullingMargin)).IntersectsWith(state.Clip);
        if (!inView && (Clips || (state.InList && Layout != Layout.Plane)))
            return;
        if (Clips)
            state = context.PushClip(state, box);
        if (inView || !DrawsWithinBox)
            DrawGuarded(context.At(state, box));
        if (children.Count > 0 && DrawsChildren)
        {
            var inner = state with { Transform = ContentTransform * state.Transform };
            foreach (var child in DrawOrder())
                child.DrawTree(context, inner);
            DrawOverChildren(context.At(state, box));
        }
        if (Clips)
            context.PopClip();
    }

    void DrawGuarded(DrawContext context)
    {
        var clips = context.ClipDepth;
        try
        {
            Draw(context);
        }
        catch (Exception error)
        {
            Scene?.Problems.Report(error, $"Drawing {this}");
            while (context.ClipDepth > clips)
                context.PopClip();
        }
    }

    DrawState StateBelow(in DrawState above)
    {
        var state = above with
        {
            Transform = ToParent * above.Transform,
            Opacity = above.Opacity * Math.Min(Opacity, 1),
        };
        // Pictures are stretched through a small change of scale, which is usually an animation.
        var magnification = Math.Max(Math.Abs(Scale.X), Math.Abs(Scale.Y));
        if (magnification > 1.3f)
            state = state with { Sharpness = state.Sharpness * MathF.Ceiling(magnification) };
        return Tint == Color.Unavailable ? state with { Greyed = true } : state;
    }

    // An insertion sort: stable, and a single pass when nothing has moved.
    List<Node> DrawOrder()
    {
        var order = drawOrder ??= [.. children];
        for (var sorted = 1; sorted < order.Count; sorted++)
        {
            for (var index = sorted; index > 0 && IsBehind(order[index], order[index - 1]); index--)
                (order[index], order[index - 1]) = (order[index - 1], order[index]);
        }
        return order;
    }

    bool IsBehind(Node a, Node b) =>
        a.Order != b.Order ? a.Order < b.Order : SortsByDepth && a.Position.Y > b.Position.Y;
}
