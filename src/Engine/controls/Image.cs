using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>Over the whole box, in its own proportions, with the rest cut off.</summary>
    Cover,
    Stretch,

    /// <summary>Like <see cref="Contain"/>, but it is the solid part that fits: clear margins may lie outside the box.</summary>
    Subject,
}

/// <summary>A sprite. Without a size of its own it takes the sprite's; given one side, it works out the other.</summary>
public class Image : Graphic
{
    Sprite? resolved;

    public Image(string? sprite = null, string name = "")
        : base(name) => Sprite = sprite;

    /// <summary>The sprite's name; null or empty for none. A name that does not exist is reported once it is visible.</summary>
    public string? Sprite
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            resolved = null;
            Resolve();
        }
    }

    public ImageFit Fit { get; set; }

    /// <summary>The size that the sprite's file states; zero without a sprite.</summary>
    public Vector2 SpriteSize => (resolved ?? LookUp())?.Size ?? default;

    /// <summary>
    /// Where the solid part of the picture stands in the scene, such as a house without the clear canvas around it; the
    /// whole box while there is no sprite.
    /// </summary>
    public SKRect SolidBounds
    {
        get
        {
            if (resolved == null)
                return Bounds;
            var (drawn, part) = (PictureBox(resolved.Size), resolved.Subject);
            return ToScene.Map(
                SKRect.Create(
                    drawn.Left + part.Left * drawn.Width,
                    drawn.Top + part.Top * drawn.Height,
                    part.Width * drawn.Width,
                    part.Height * drawn.Height
                )
            );
        }
    }

    /// <summary>A <see cref="Node.HitShape"/> that lets the pointer through the clear parts of the sprite.</summary>
    public bool Covers(Vector2 fractionOfBox)
    {
        if (resolved == null)
            return false;
        var (point, box) = (fractionOfBox * Size, PictureBox(resolved.Size));
        return resolved.Covers(new((point.X - box.Left) / box.Width, (point.Y - box.Top) / box.Height));
    }

    protected override void OnVisibleChanged() => Resolve();

    protected override Extent MeasureOwnWidth()
    {
        if (resolved?.Size is not { } own)
            return 0;
        return Height is { } height ? (height - Padding.Vertical) * own.X / own.Y : new Extent(own.X, 0, 0);
    }

    protected override Extent MeasureOwnHeight(float width)
    {
        if (resolved?.Size is not { } own)
            return 0;
        return Width != null ? width * own.Y / own.X : new Extent(Math.Min(width, own.X) * own.Y / own.X, 0, 0);
    }

    protected override void Draw(DrawContext context)
    {
        if (resolved == null || (Fit == ImageFit.Subject && !context.Await(resolved.Measuring)))
            return;
        if (Fit == ImageFit.Cover)
            context.PushClip(InnerBox);
        DrawFilled(context, resolved, PictureBox(resolved.Size));
        if (Fit == ImageFit.Cover)
            context.PopClip();
    }

    SKRect PictureBox(Vector2 own)
    {
        var box = InnerBox;
        if (Fit == ImageFit.Stretch)
            return box;
        var part = Fit == ImageFit.Subject && resolved != null ? resolved.Subject : SKRect.Create(1, 1);
        var (across, down) = (box.Width / (own.X * part.Width), box.Height / (own.Y * part.Height));
        var fitted = own * (Fit == ImageFit.Cover ? Math.Max(across, down) : Math.Min(across, down));
        return SKRect.Create(box.MidX - fitted.X * part.MidX, box.MidY - fitted.Y * part.MidY, fitted.X, fitted.Y);
    }

    Sprite? LookUp() => string.IsNullOrEmpty(Sprite) ? null : (Scene?.Sprites ?? SpriteLibrary.Shared).Find(Sprite);

    void Resolve()
    {
        if (!Visible || resolved != null)
            return;
        resolved = LookUp();
        if (resolved == null && !string.IsNullOrEmpty(Sprite))
            Scene?.Problems.Report(ProblemKind.MissingSprite, $"\"{Sprite}\" in {Path}");
        if (Width == null || Height == null)
            InvalidateLayout();
    }
}
