using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>The side from which a partly filled picture is uncovered. Left and right change places where the node is mirrored.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A node that draws one picture, whole or in part.</summary>
public abstract class Graphic(string name) : Node(name)
{
    Raster? raster;

    /// <summary>How much of the picture is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Whether the picture was left out of the last frame, because a worker is still painting it.</summary>
    protected bool IsAwaitingPicture => raster is { IsPainted: false };

    protected void DrawFilled(DrawContext context, IPainter painter, SKRect box)
    {
        if (Fill == 0)
            return;
        if (Fill < 1)
            ClipToFill(context, box);
        if (painter is BoxPainter { IsPlain: true } plain && context.State is { Greyed: false, Brightness: 0 })
            context.Canvas.DrawRect(box, context.Paint(plain.Color * Tint));
        else
            context.DrawPicture(painter, box, Tint, ref raster);
        if (Fill < 1)
            context.PopClip();
    }

    void ClipToFill(DrawContext context, SKRect box)
    {
        if (FillMode == FillMode.Radial)
        {
            using var sector = Sector(box);
            context.PushClip(sector);
            return;
        }
        var (width, height) = (box.Width * Fill, box.Height * Fill);
        var mode = (FillMode, Mirrored) switch
        {
            (FillMode.FromLeft, true) => FillMode.FromRight,
            (FillMode.FromRight, true) => FillMode.FromLeft,
            _ => FillMode,
        };
        context.PushClip(
            mode switch
            {
                FillMode.FromLeft => box with { Right = box.Left + width },
                FillMode.FromRight => box with { Left = box.Right - width },
                FillMode.FromTop => box with { Bottom = box.Top + height },
                _ => box with { Top = box.Bottom - height },
            }
        );
    }

    SKPath Sector(SKRect box)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(box.MidX, box.MidY);
        path.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * Fill, false);
        path.Close();
        return path.Detach();
    }
}

/// <summary>A box with a painted background. The pointer does not reach what lies behind it.</summary>
public class Panel : Graphic
{
    public Panel(IPainter? painter = null, string name = "")
        : base(name)
    {
        Painter = painter;
        BlocksPointer = true;
    }

    public IPainter? Painter { get; set; }

    protected virtual IPainter? CurrentPainter => Painter;

    // Text could not be read without its ground.
    protected override bool DrawsChildren => !IsAwaitingPicture;

    // A small panel is painted in the frame that first draws it. Begun on a worker once its size is known, it is
    // mostly ready by then, and the panels of a screen that comes at once are painted side by side.
    protected override void OnArranged()
    {
        if (Visible && CurrentPainter is { } painter && Sharpness() is { } sharpness)
            DrawContext.PaintAhead(painter, new SKSize(Size.X, Size.Y), sharpness, Scene!.Problems);
    }

    /// <summary>The pixels per unit that the panel will be drawn at, unless a camera or an animation decides them.</summary>
    float? Sharpness()
    {
        for (Node? node = this; node != null; node = node.Parent)
        {
            if (node is Camera || Math.Max(Math.Abs(node.Scale.X), Math.Abs(node.Scale.Y)) > 1.3f)
                return null;
        }
        return Scene?.PixelsPerUnit;
    }

    protected override void Draw(DrawContext context)
    {
        if (CurrentPainter is { } painter)
            DrawFilled(context, painter, context.Box);
    }
}

/// <summary>A node that draws whatever its function does, afresh each frame.</summary>
public sealed class Drawing(Action<DrawContext> draw, string name = "") : Node(name)
{
    protected override bool DrawsWithinBox => false;

    protected override void Draw(DrawContext context) => draw(context);
}
