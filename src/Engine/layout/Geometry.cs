using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>Where something sits in the room it is given. What has a fixed size is centred instead of stretched.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>Where a row or column puts the room that its children leave over.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
    SpaceEvenly,
}

public readonly record struct Anchor(Align X, Align Y)
{
    public static readonly Anchor Fill = new(Align.Stretch, Align.Stretch);
    public static readonly Anchor TopLeft = new(Align.Start, Align.Start);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor TopRight = new(Align.End, Align.Start);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor BottomLeft = new(Align.Start, Align.End);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor BottomRight = new(Align.End, Align.End);
}

/// <summary>A distance on each side of a box. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);

    public SKRect Shrink(SKRect box) =>
        SKRect.Create(
            box.Left + Left,
            box.Top + Top,
            Math.Max(0, box.Width - Horizontal),
            Math.Max(0, box.Height - Vertical)
        );
}

/// <summary>How long something wants to be along one axis, and how far it can give way.</summary>
/// <param name="Firm">Its length once the lists and pictures in it have given way.</param>
/// <param name="Least">Its length once its text is squeezed too.</param>
public readonly record struct Extent(float Natural, float Firm, float Least)
{
    public static implicit operator Extent(float length) => new(length, length, length);

    public static Extent operator +(Extent a, Extent b) =>
        new(a.Natural + b.Natural, a.Firm + b.Firm, a.Least + b.Least);

    public static Extent operator *(Extent a, float factor) =>
        new(a.Natural * factor, a.Firm * factor, a.Least * factor);

    public static Extent Max(Extent a, Extent b) =>
        new(Math.Max(a.Natural, b.Natural), Math.Max(a.Firm, b.Firm), Math.Max(a.Least, b.Least));

    public Extent Within(float min, float max) =>
        Max(new(Math.Min(Natural, max), Math.Min(Firm, max), Math.Min(Least, max)), min);
}

public static class Geometry
{
    public static Vector2 Middle(this SKRect box) => new(box.MidX, box.MidY);

    /// <summary>The upright box around the transformed one.</summary>
    public static SKRect Map(this Matrix3x2 matrix, SKRect box)
    {
        var middle = Vector2.Transform(box.Middle(), matrix);
        var width = Math.Abs(matrix.M11) * box.Width + Math.Abs(matrix.M21) * box.Height;
        var height = Math.Abs(matrix.M12) * box.Width + Math.Abs(matrix.M22) * box.Height;
        return SKRect.Create(middle.X - width / 2, middle.Y - height / 2, width, height);
    }

    /// <summary>The point that the matrix takes to the given one; not a number when it flattens everything.</summary>
    public static Vector2 Unmap(this Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    /// <summary>The alignment seen in a mirror: the start at the end.</summary>
    public static Align Reversed(this Align align) =>
        align switch
        {
            Align.Start => Align.End,
            Align.End => Align.Start,
            _ => align,
        };

    /// <summary>How much of the spare room goes before the thing aligned.</summary>
    internal static float Share(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
