namespace Halvereth.Game;

// What lies over the city or the title picture without being a popup.
public static partial class Kit
{
    /// <summary>The title scene is open sky and water at its left, for this much.</summary>
    public const float TitleColumnWidth = 660;

    const float ChipHeight = 36;
    const float SideButtonWidth = 84;

    /// <summary>A picture over the whole window, cut off where it does not fit. The pointer stops at it.</summary>
    public static Image Backdrop(string sprite) =>
        new Image(sprite) { Fit = ImageFit.Cover, BlocksPointer = true }.Floated(Anchor.Fill);

    /// <summary>The title scene under the game's name and motto.</summary>
    public static Node TitlePicture() =>
        Stack(
            // The scene leaves room for the name at the side where reading begins.
            Backdrop("titleScene").Set(scene => scene.FlipsWhenMirrored = true),
            Column(
                    Title("GameTitle").FontSize(96).OneLine().Set(l => (l.Outline, l.OutlineWidth) = (Theme.Night, 5)),
                    Strong("GameMotto").FontSize(Theme.HeadingText).Outlined().Centered()
                )
                .Gap(0)
                .Anchor(Anchor.TopLeft)
                .Width(TitleColumnWidth)
                .Margin(Theme.WideGap)
        );

    /// <summary>A <see cref="RoundPlate"/> that can be clicked.</summary>
    public static Button RoundPlateButton(params IEnumerable<Node?> children) =>
        Arranged(Clickable(new PlatePainter(100)), Layout.Row, children);

    /// <summary>A small round-ended plate for one fact of the HUD.</summary>
    public static Button Chip(Art icon, params IEnumerable<Node?> children) =>
        RoundPlateButton([Icon(icon, 28), .. children])
            .Height(ChipHeight)
            .Gap(Theme.TightGap)
            .Padding(new(Theme.TightGap, 0, 14, 0));

    /// <summary>The text of a <see cref="Chip"/>.</summary>
    public static Label ChipText(Caption? caption = null) => Note(caption).Bold().OnDark().OneLine();

    /// <summary>An icon on a disc over its caption, for the side of the HUD.</summary>
    public static Button SideButton(Art icon, Caption caption) =>
        Arranged(
                Clickable(null),
                Layout.Column,
                [
                    Decor(new MedallionPainter(Theme.NightLight))
                        .Sized(Theme.LargeIcon)
                        .Holding(Icon(icon, 38).Anchor(Anchor.Center)),
                    SideCaption(caption).Margin(new(0, -6, 0, 0)),
                ]
            )
            .Named(caption.Label.Name)
            .Gap(0)
            .Width(SideButtonWidth);

    /// <summary>A bare icon with room under it for a level and a thin bar.</summary>
    public static Button CrestButton(Art icon) =>
        Arranged(Clickable(null), Layout.Column, [Icon(icon).Margin(new(0, 0, 0, -3))]).Gap(0).Width(46);

    /// <summary>A line of a <see cref="SideButton"/>.</summary>
    public static Label SideCaption(Caption? caption = null) =>
        Note(caption).FontSize(14).Outlined().Centered().OneLine();

    /// <summary>A dark bar for a passing message. It lets the pointer through.</summary>
    public static Panel MessageBar(params IEnumerable<Node?> children) =>
        Arranged(new Panel(MessagePainter), Layout.Row, children)
            .Padding(new(Theme.WideGap, 10))
            .Set(bar => (bar.IgnoresPointer, bar.MaxWidth) = (true, 860));

    /// <summary>Opaque, so that its text reads alike over the city, a parchment page and a night-blue frame.</summary>
    public static IPainter MessagePainter => MessageBox(Theme.Night.Darker(0.6f), Theme.GoldDark);

    /// <summary>For a warning, whose red can hardly be read on the dark bar.</summary>
    public static IPainter PaleMessagePainter => MessageBox(Theme.Light, Theme.Bad);

    static BoxPainter MessageBox(Color fill, Color edge) =>
        new(fill, 14)
        {
            Edge = edge,
            EdgeWidth = 1.5f,
            Shadow = Brush.Black(0.45f),
        };
}
