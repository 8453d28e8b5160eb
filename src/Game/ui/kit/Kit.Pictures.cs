namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>A sprite in a square. Without one it gives an empty image for the controller to set.</summary>
    public static Image Icon(Art? icon = null, float size = Theme.Icon) =>
        (icon?.Image ?? new Image()).Sized(size).Set(image => image.FlipsWhenMirrored |= PointsAlong(image.Sprite));

    // Arrows that point along a row turn round where the row runs from the right.
    static readonly HashSet<string> AlongTheRow =
    [
        "iconRight",
        "iconLeft",
        "iconNext",
        "iconPrevious",
        "iconExpeditionArrow",
    ];

    static bool PointsAlong(string? sprite) => sprite != null && AlongTheRow.Contains(sprite);

    /// <summary>A building, unit or prize on a lit stage in a gilded frame; on a meadow unless another ground is given.</summary>
    public static Panel Picture(Art picture, float width, float height, Color? ground = null)
    {
        const float frameWidth = 4;
        var image = picture.Image.Padding(Math.Min(width, height) / 14);
        (image.Width, image.Height, image.Fit, image.Clips) = (null, null, ImageFit.Subject, true);
        return Decor(new StagePainter(ground ?? Theme.Meadow)).Sized(width, height).Padding(frameWidth).Holding(image);
    }

    /// <summary>An item in the frame of its quality, with its count.</summary>
    public static ItemCell ItemCell(Art? icon = null, float size = Theme.Cell) => new(Icon(icon, size * 0.74f), size);

    public static Stars Stars(int most = 5, float size = 20) => new(most, size);

    /// <summary>A prize before slowly turning rays.</summary>
    public static Node Radiant(Node prize, float size = 200) =>
        Stack(Decor(new RaysPainter(Theme.Gold)).With(new Spin(20)), prize.Anchor(Anchor.Center)).Sized(size);

    public static Image Spinner(float size = Theme.LargeIcon) => Icon("iconSpinner", size).With(new Spin(300));

    /// <summary>A word or two on a coloured capsule, blue unless given: a level, a state, a role.</summary>
    public static Panel Pill(Caption caption, Color? color = null) =>
        Decor(new CapsulePainter(color ?? Theme.Blue))
            .Padding(new(Theme.Gap, 3))
            .Holding(Note(caption).Bold().OnDark().Centered().OneLine());

    /// <summary>A number on an enamel disc: a level, a rank.</summary>
    public static Panel Roundel(Label number, Color? color = null, float size = 44) =>
        Decor(new MedallionPainter(color ?? Theme.Blue))
            .Sized(size)
            .Holding(Heading(number).FontSize(Math.Max(14, size * 0.46f)).OnDark().Centered().OneLine());

    /// <summary>A red count at its parent's top right corner, hidden at first: <c>Tile(...).Holding(badge)</c>.</summary>
    public static Badge Badge() => new Badge().Floated(Anchor.TopRight, 7, -7).Hidden();

    sealed class Spin(float degreesPerSecond) : Component
    {
        protected override void OnFrame(float dt) => Node.Rotation = (Node.Rotation + degreesPerSecond * dt) % 360;
    }
}

/// <summary>Lets the pointer through to what it lies on, until it is given a handler.</summary>
public sealed class ItemCell : Node
{
    readonly Panel ring;

    internal ItemCell(Image icon, float size)
    {
        var glow = new BoxPainter(Color.Clear, size / 6) { Edge = Theme.Amber, EdgeWidth = 4 };
        ring = Decor(glow).Sized(size + 8).Floated(Anchor.Center).Hidden();
        Icon = icon.Anchor(Anchor.Center);
        this.Sized(size)
            .Holding(
                Frame,
                Icon,
                Corner.Floated(Anchor.TopLeft, 7, 4),
                Count.Floated(Anchor.BottomRight, -7, -5),
                ring
            );
    }

    public Image Frame { get; } = new("itemWhiteBG");
    public Image Icon { get; }

    /// <summary>At the bottom right.</summary>
    public Label Count { get; } = Note().Outlined().OneLine();

    /// <summary>At the top left, for a level.</summary>
    public Label Corner { get; } = Note().FontSize(14).Outlined().OneLine();

    public bool Selected
    {
        get => ring.Shown;
        set => ring.Shown = value;
    }

    /// <param name="quality">"White", "Green", "Blue", "Purple", "Orange" or "Yellow".</param>
    public ItemCell Show(string? sprite, string count = "", string quality = "White")
    {
        (Icon.Sprite, Count.Text, Frame.Sprite) = (sprite, count, $"item{quality}BG");
        return this;
    }
}

public sealed class Stars : Node
{
    internal Stars(int most, float size)
    {
        Layout = Layout.Row;
        this.Holding(Enumerable.Range(0, most).Select(_ => Icon(null, size)));
        Count = 0;
    }

    /// <summary>How many are lit.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            for (var index = 0; index < Children.Count; index++)
            {
                var star = (Image)Children[index];
                (star.Sprite, star.Opacity) = index < value ? ("iconStar", 1) : ("iconStarEmpty", 0.55f);
            }
        }
    }
}

public sealed class Badge : Panel
{
    const int MostShown = 99;
    const float Diameter = 24;

    internal Badge()
        : base(
            new BoxPainter(Theme.Red.Lighter(0.15f), Diameter / 2)
            {
                BottomColor = Theme.Red.Darker(0.15f),
                Edge = Theme.Light,
                EdgeWidth = 1.5f,
            }
        )
    {
        (Height, MinWidth, Padding, IgnoresPointer) = (Diameter, Diameter, new(6, 0), true);
        Add(Label);
    }

    /// <summary>Holds "!" until a count is set.</summary>
    public Label Label { get; } = Note(new Label("!")).FontSize(14).Bold().OnDark().Centered().OneLine();

    /// <summary>Shows the badge with this number, or hides it at 0.</summary>
    public long Count
    {
        get;
        set
        {
            field = value;
            Label.Text = value > MostShown ? $"{MostShown}+" : value.ToString();
            Shown = value > 0;
        }
    }
}
