namespace Halvereth.Game;

public sealed partial class CtlResourcePopupDetails
{
    const float Width = 270;

    readonly Label detailTitle = Heading().Centered();
    readonly Label resourceNumber = Figure();
    readonly Label resourceProductionNumber = Figure().Color(Theme.Good);
    readonly Label resourceBuff = Text();

    protected override Node View() =>
        Slip(
                Column(
                        detailTitle,
                        Divider(),
                        Amount(u.getResourceIcon(resource), resourceNumber),
                        Amount("iconClock", resourceProductionNumber),
                        Amount("upIcon", resourceBuff)
                    )
                    .Gap(Theme.TightGap)
                    .Growing()
            )
            .Width(Width)
            .PopsIn()
            .Hidden();
}
