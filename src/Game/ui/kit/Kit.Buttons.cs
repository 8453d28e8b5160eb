namespace Halvereth.Game;

// A button takes an action or a handler component. It is named after its caption's key or its icon, for journeys.
public static partial class Kit
{
    const float ButtonText = 19;

    /// <summary>Green: the one main action of a screen.</summary>
    public static Button Primary(Caption caption, Action? click = null) =>
        Captioned(Theme.Green, caption).OnClick(click);

    public static Button Primary(Caption caption, Component handler) => Primary(caption).With(handler);

    public static Button Secondary(Caption caption, Action? click = null) =>
        Captioned(Theme.Blue, caption).OnClick(click);

    public static Button Secondary(Caption caption, Component handler) => Secondary(caption).With(handler);

    /// <summary>Red: attacks, and whatever cannot be undone.</summary>
    public static Button Danger(Caption caption, Action? click = null) => Captioned(Theme.Red, caption).OnClick(click);

    public static Button Danger(Caption caption, Component handler) => Danger(caption).With(handler);

    /// <summary>Amber: claims a reward.</summary>
    public static Button Claim(Caption caption, Action? click = null) => Captioned(Theme.Amber, caption).OnClick(click);

    public static Button Claim(Caption caption, Component handler) => Claim(caption).With(handler);

    /// <summary>Buys something: an optional caption, then the currency and the price.</summary>
    public static Button PriceButton(Caption? caption, Art icon, Label price, Action? click = null) =>
        Raised(Theme.Green, caption == null ? null : ButtonLabel(caption), Icon(icon, 28), ButtonLabel(price).OneLine())
            .Named(caption?.Label.Name ?? "Buy")
            .OnClick(click);

    /// <summary>Violet: spends gems.</summary>
    public static Button GemButton(Caption? caption, Label price, Action? click = null) =>
        PriceButton(caption, "iconGem", price, click).Colored(Theme.Violet);

    /// <summary>A small square key with an icon.</summary>
    public static Button IconButton(Art icon, Action? click = null) =>
        Raised(Theme.Blue, Icon(icon, Theme.SmallIcon))
            .Named(icon.Image.Sprite ?? "")
            .Padding(new(0, 0, 0, KeyPainter.Lip))
            .Set(button => button.MinWidth = 0)
            .Sized(Theme.SmallButtonHeight + 2, Theme.SmallButtonHeight)
            .OnClick(click);

    public static Button IconButton(Art icon, Component handler) => IconButton(icon).With(handler);

    /// <summary>An icon key that steps a value or a page, once for each of a run of quick clicks.</summary>
    public static Button StepButton(Art icon, Action? click = null) =>
        IconButton(icon, click).Set(button => button.TakesRepeatedClicks = true);

    /// <summary>A picture that is itself the button, such as "iconInfo".</summary>
    public static Button BareButton(Art icon, float size = Theme.Icon, Action? click = null) =>
        Clickable(null).Named(icon.Image.Sprite ?? "").Holding(icon.Image).Sized(size).OnClick(click);

    /// <summary>An icon on an enamel disc in a gold ring.</summary>
    public static Button Medallion(Art icon, Color color, float size = Theme.LargeIcon) =>
        Clickable(new MedallionPainter(color))
            .Named(icon.Image.Sprite ?? "")
            .Holding(Icon(icon, size * 0.58f).Anchor(Anchor.Center))
            .Sized(size);

    /// <summary>The great round button of the HUD.</summary>
    public static Button GreatButton(Art icon, Caption caption, Action? click = null) =>
        Arranged(
                Clickable(new MedallionPainter(Theme.Red)),
                Layout.Column,
                [Icon(icon, 62), Heading(caption).FontSize(Theme.FigureText).Outlined().Centered().OneLine()]
            )
            .Named(caption.Label.Name)
            .Gap(0)
            .Padding(new(Theme.TightGap, 0))
            .Justify(Justify.Center)
            .Sized(124)
            .OnClick(click);

    /// <summary>An icon over its caption on a night-blue plate: the HUD's buttons and a building's actions.</summary>
    public static Button Tile(Art icon, Caption caption, Action? click = null) =>
        Arranged(
                Clickable(new PlatePainter(14)),
                Layout.Column,
                [Icon(icon, 48), Note(caption).FontSize(14).Bold().OnDark().Centered().OneLine()]
            )
            .Named(caption.Label.Name)
            .Gap(0)
            .Padding(new(8, 6))
            .Set(tile => tile.MinWidth = 80)
            .OnClick(click);

    public static Button Tile(Art icon, Caption caption, Component handler) => Tile(icon, caption).With(handler);

    /// <summary>A <see cref="Plate"/> that can be clicked.</summary>
    public static Button PlateButton(params IEnumerable<Node?> children) =>
        Arranged(Clickable(new PlatePainter(14)), Layout.Row, children).Padding(new(14, 8)).Gap(8);

    /// <summary>A <see cref="Slip"/> that can be clicked.</summary>
    public static Button SlipButton(params IEnumerable<Node?> children) =>
        Arranged(Clickable(SlipPaint), Layout.Row, children).Padding(CardPadding);

    /// <summary>The buttons at the foot of a popup, the main one last.</summary>
    public static Node ButtonRow(params IEnumerable<Node?> buttons) =>
        Middle(buttons).Gap(Theme.WideGap).Margin(new(0, 4, 0, 0));

    /// <summary>Gives a captioned or icon button another of the theme's colours.</summary>
    public static Button Colored(this Button button, Color color) => button.Set(b => b.Painter = new KeyPainter(color));

    /// <summary>Puts an icon before a button's caption.</summary>
    public static Button WithIcon(this Button button, Art icon) => button.Set(b => b.Insert(0, Icon(icon, 28)));

    internal static Button Clickable(IPainter? painter) => new Button(painter).With(new CtlAudioDelegate());

    static Button Captioned(Color color, Caption caption) =>
        Raised(color, ButtonLabel(caption)).Named(caption.Label.Name);

    static Button Raised(Color color, params IEnumerable<Node?> face) =>
        Arranged(Clickable(new KeyPainter(color)), Layout.Row, face)
            .Gap(Theme.TightGap)
            .Justify(Justify.Center)
            .Padding(new(Theme.WideGap, 0, Theme.WideGap, KeyPainter.Lip))
            .Height(Theme.ButtonHeight)
            .Set(button => button.MinWidth = 170);

    static Label ButtonLabel(Caption caption) => Strong(caption).FontSize(ButtonText).OnDark().Centered();
}
