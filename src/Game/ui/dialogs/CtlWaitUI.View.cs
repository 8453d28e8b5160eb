namespace Halvereth.Game;

public sealed partial class CtlWaitUI
{
    const float SayingWidth = 720;

    readonly Label noticeText = Heading().OnDark().Color(Theme.GoldLight).Centered();
    readonly Node titlePicture = TitlePicture();

    protected override Node View() =>
        Stack(
            Cover(),
            titlePicture,
            Plate(Spinner(Theme.Icon), noticeText.Growing(), Icon(u.getFigureSprite(), Theme.LargeIcon))
                .Width(SayingWidth)
                .Padding(new(Theme.WideGap, Theme.Gap))
                .Anchor(Anchor.Bottom)
                .Margin(2 * Theme.WideGap)
        );
}
