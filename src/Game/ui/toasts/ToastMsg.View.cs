/*
 * Builds the toast bar and puts each message on it. The queue's display step calls present, which
 * sets words and colours and then has KeepsClear find a place, trying the bar's forms through
 * shape.
 */
namespace Halvereth.Game;

public sealed partial class ToastMsg
{
    const float DistanceFromTop = 104;
    const float WidestBar = 860;
    const float WideSlim = 1120;
    const float NarrowSlim = 420;

    public readonly Label toasterText = Paragraph().Bold().FontSize(Theme.HeadingText);
    Insets? designedPadding;

    public Panel toaster =>
        field ??= MessageBar(toasterText)
            .Named("toaster")
            .Floated(Anchor.TopLeft)
            .With(
                new KeepsClear(
                    (_, _) => DistanceFromTop,
                    () => shape(Theme.HeadingText, null, WidestBar),
                    // Slim enough for the edge of a popup's frame, or the gap between two of its rows.
                    () => shape(Theme.BodyText, new(Theme.Gap, 3), WideSlim),
                    () => shape(Theme.BodyText, new(Theme.Gap, 3), NarrowSlim)
                )
            )
            .Hidden();

    /// <param name="padding">Null for the bar's own.</param>
    void shape(float fontSize, Insets? padding, float widest)
    {
        // Taken once, before the first call overwrites it, so that a null padding can bring the
        // bar's own back after a slim form.
        designedPadding ??= toaster.Padding;
        toasterText.FontSize = fontSize;
        (toaster.Padding, toaster.MaxWidth) = (padding ?? designedPadding.Value, widest);
    }

    void present(string text, Color color, string colorWord)
    {
        toasterText.Text = text;
        toasterText.Color = color;
        toaster.Painter = colorWord == "red" ? PaleMessagePainter : MessagePainter;
        // A fade, running or ended, has lowered this.
        toaster.Opacity = initBGAlpha;
        // Comes last, because the place depends on the size that the new text gives the bar.
        toaster.Get<KeepsClear>().placeFor(text);
    }
}
