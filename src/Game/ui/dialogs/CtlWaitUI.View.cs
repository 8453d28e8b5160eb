/*
 * Lays out the wait screen: a cover, the title picture, and a plate with a figure, the saying and
 * a spinner. The plate's left padding equals the figure's width, so the text starts clear of the
 * floating figure.
 */
namespace Halvereth.Game;

public sealed partial class CtlWaitUI
{
    const float FigureSize = 132;

    readonly Label noticeText = Heading().OnDark().Color(Theme.GoldLight).Centered();
    readonly Node titlePicture = TitlePicture();
    readonly Node saying = Plate();
    public readonly Image initFigure = Icon(null, FigureSize);

    protected override Node View() =>
        Stack(
            Cover(),
            titlePicture,
            saying
                .Holding(initFigure.Floated(Anchor.BottomLeft, 0, -4), noticeText.Growing(), Spinner(Theme.Icon))
                .Sized(TitleColumnWidth, Theme.Cell)
                .Padding(new(FigureSize, 0, Theme.WideGap, 0))
                .Margin(new(Theme.WideGap, 3 * Theme.WideGap))
        );

    /// <summary>
    /// True during startup only; later waits centre the plate without the picture.
    /// </summary>
    void showTitle(bool shown)
    {
        titlePicture.Shown = shown;
        saying.Anchor = shown ? Anchor.BottomLeft : Anchor.Center;
    }
}
