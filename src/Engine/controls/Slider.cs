using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>A horizontal slider, whose least value is at the right where it is mirrored. Only the user's own changes raise <see cref="Changed"/>.</summary>
public class Slider(string name = "") : Control(null, name)
{
    const float NaturalWidth = 200;

    double value;
    Raster? trackRaster;
    Raster? filledRaster;
    Raster? thumbRaster;

    public event Action<double>? Changed;

    /// <summary>Kept between the limits; doubles, so that whole amounts in the billions stay exact.</summary>
    public double Value
    {
        get => value;
        set => this.value = Math.Max(Min, Math.Min(WholeNumbers ? Math.Round(value) : value, Max));
    }

    public double Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public double Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Where the value lies between the limits, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (float)((Value - Min) / (Max - Min)) : 0;

    public IPainter Track { get; set; } = new BoxPainter(new(0.4f, 0.4f, 0.4f), 6);

    /// <summary>Drawn over the track up to the thumb.</summary>
    public IPainter Filled { get; set; } = new BoxPainter(new(0.3f, 0.6f, 0.25f), 6);

    public IPainter Thumb { get; set; } = new BoxPainter(Color.White, 14);
    public float TrackHeight { get; set; } = 12;
    public float ThumbSize
    {
        get;
        set => SetLayout(ref field, value);
    } = 28;

    /// <summary>Sets the value as the user would: the change is raised.</summary>
    public void Slide(double to)
    {
        var before = Value;
        Value = to;
        if (Value != before)
            Raise(Changed, Value);
    }

    /// <summary>The x of the thumb's middle, within the slider's box, for a fraction of the range.</summary>
    public float ThumbX(float fraction) =>
        InnerBox.Left + ThumbSize / 2 + (InnerBox.Width - ThumbSize) * (Mirrored ? 1 - fraction : fraction);

    protected internal override float DragThreshold => 0;

    protected internal override bool TakesDrag(PointerEvent e) => Interactable;

    protected override void OnPress(PointerEvent e) => OnDrag(e);

    protected override void OnDrag(PointerEvent e)
    {
        var travel = ThumbX(1) - ThumbX(0);
        if (Interactable && travel != 0)
            Slide(Min + (Max - Min) * ((ToLocal(e.Position).X - ThumbX(0)) / travel));
    }

    protected override Extent MeasureOwnWidth() => new(NaturalWidth, ThumbSize * 3, ThumbSize * 3);

    protected override Extent MeasureOwnHeight(float width) => ThumbSize;

    protected override void Draw(DrawContext context)
    {
        base.Draw(context);
        var box = InnerBox;
        var track = SKRect.Create(box.Left, box.MidY - TrackHeight / 2, box.Width, TrackHeight);
        var x = ThumbX(Fraction);
        context.DrawPicture(Track, track, Tint, ref trackRaster);
        context.PushClip(Mirrored ? box with { Left = x } : box with { Right = x });
        context.DrawPicture(Filled, track, Tint, ref filledRaster);
        context.PopClip();
        var thumb = SKRect.Create(x - ThumbSize / 2, box.MidY - ThumbSize / 2, ThumbSize, ThumbSize);
        context.DrawPicture(Thumb, thumb, Tint, ref thumbRaster);
    }
}
