namespace Halvereth.Game;

// Without a caption each of these gives an empty label for the controller to fill.
public static partial class Kit
{
    public static Label Text(Caption? caption = null) => Styled(caption, Theme.BodyText, Theme.Ink);

    /// <summary>Bold body text: the name of a thing.</summary>
    public static Label Strong(Caption? caption = null) => Text(caption).Bold();

    /// <summary>A message, centred.</summary>
    public static Label Paragraph(Caption? caption = null) => Styled(caption, Theme.FigureText, Theme.Ink).Centered();

    /// <summary>Small and quiet: a description, a hint, a date.</summary>
    public static Label Note(Caption? caption = null) => Styled(caption, Theme.SmallText, Theme.InkSoft);

    public static Label Heading(Caption? caption = null) =>
        Styled(caption, Theme.HeadingText, Theme.InkHeading).Bold().Set(label => label.Serif = true);

    /// <summary>Large gold letters, for a dark ground.</summary>
    public static Label Title(Caption? caption = null) =>
        Heading(caption).FontSize(Theme.TitleText).OnDark().Color(Theme.Gold.Lighter(0.15f)).Centered();

    /// <summary>A number or a time, bold and on one line.</summary>
    public static Label Figure(Caption? caption = null) =>
        Styled(caption, Theme.FigureText, Theme.Ink).Bold().OneLine();

    /// <summary>The one number or word that a screen is about.</summary>
    public static Label BigFigure(Caption? caption = null) =>
        Heading(caption).FontSize(Theme.HugeText).Centered().OneLine();

    /// <summary>The line through a former price: <c>Figure().Holding(StrikeLine())</c>.</summary>
    public static Node StrikeLine() =>
        Decor(new BoxPainter(Theme.Bad)).Height(2).Floated(new(Align.Stretch, Align.Center));

    static Label Styled(Caption? caption, float size, Color color) =>
        (caption?.Label ?? new Label()).FontSize(size).Color(color);
}
