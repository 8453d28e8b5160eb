using SkiaSharp;

namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>An icon with a number beside it.</summary>
    public static Node Amount(Art icon, Label value, float size = 28) =>
        Row(Icon(icon, size), value).Gap(Theme.TightGap);

    /// <summary>A name at the left and its value at the right, then anything more, such as a gain.</summary>
    public static Panel StatRow(Art? icon, Caption caption, Label value, params IEnumerable<Node?> more) =>
        Strip(icon == null ? null : Icon(icon), Text(caption).Growing(), value.Right()).Holding(more);

    /// <summary>A name and a value over a bar.</summary>
    public static Node StatBar(Caption caption, Label value, Bar bar, Label? gain = null) =>
        Column(Row(Strong(caption).Growing(), value, gain?.Color(Theme.Good)), bar).Gap(3);

    /// <summary>A cost or a requirement, with the sign of whether it is met.</summary>
    public static CostLine CostLine(
        Art? icon = null,
        Caption? caption = null,
        Label? value = null,
        Image? check = null
    ) => new(Icon(icon), Text(caption), value ?? Figure(), check ?? new Image());

    /// <summary>A bar in one of the theme's colours, green unless given. From a height of 20 it has room for its label.</summary>
    public static Bar Bar(Color? color = null, float height = 16) => new(color ?? Theme.Green, height);
}

public sealed class CostLine : Node
{
    internal CostLine(Image icon, Label caption, Label value, Image check)
    {
        (Icon, Caption, Value, Check) = (icon, caption, value, check);
        Add(Strip(icon, caption.Growing(), value.Right(), check.Sized(26)));
    }

    public Image Icon { get; }
    public Label Caption { get; }
    public Label Value { get; }
    public Image Check { get; }

    /// <summary>Writes the value, in red and with a cross when it is not met.</summary>
    public void Show(string value, bool met)
    {
        Value.Text = value;
        Mark(met);
    }

    /// <summary>Marks the value as met or not, and leaves its text.</summary>
    public void Mark(bool met)
    {
        Value.Color = met ? Theme.Ink : Theme.Bad;
        Check.Sprite = met ? "button-ok" : "button-no";
    }
}

public sealed class Bar : Node
{
    readonly Filling filling;
    readonly Filling preview;

    internal Bar(Color color, float height)
    {
        filling = new(color);
        preview = new(Color.Lerp(color, Theme.GoldLight, 0.6f));
        Label = Note()
            .FontSize(height >= 24 ? 16 : 14)
            .Outlined()
            .Centered()
            .OneLine()
            .Floated(new(Engine.Align.Stretch, Engine.Align.Center));
        (Height, MinWidth, Fill, Preview) = (height, 40, 0, 0);
        this.Holding(Decor(new WellPainter(Theme.Groove, height / 2)), preview, filling, Label);
    }

    /// <summary>From 0 to 1.</summary>
    public float Fill
    {
        get => filling.Fill;
        set => filling.Fill = value;
    }

    /// <summary>How far the paler stretch behind the filling reaches: what an upgrade would bring.</summary>
    public float Preview
    {
        get => preview.Fill;
        set => preview.Fill = value;
    }

    /// <summary>The text over the bar's middle.</summary>
    public Label Label { get; }

    public void Show(double value, double max) => Fill = max > 0 ? (float)(value / max) : 0;

    /// <summary>Draws the full capsule's start and then its end, so that one picture serves every length.</summary>
    sealed class Filling : Graphic
    {
        Raster? raster;

        // Drawn from the left, and so turned round to fill from the right where the bar is mirrored.
        public Filling(Color color)
            : base("") => (Painter, FlipsWhenMirrored) = (new CapsulePainter(color), true);

        public IPainter Painter { get; set; }

        protected override void Draw(DrawContext context)
        {
            if (Fill == 0)
                return;
            var box = context.Box;
            var end = Math.Max(box.Height, box.Width * Fill);
            var joint = end - box.Height / 2;
            DrawPart(context, box with { Right = joint }, box);
            DrawPart(context, box with { Left = joint }, box with { Left = end - box.Width, Right = end });
        }

        void DrawPart(DrawContext context, SKRect clip, SKRect capsule)
        {
            context.PushClip(clip);
            context.DrawPicture(Painter, capsule, Tint, ref raster);
            context.PopClip();
        }
    }
}
