namespace Halvereth.Game;

public sealed partial class CtlStartUI
{
    const float ChoicesWidth = 440;

    readonly Node initUI = Plate(
            Column(
                    Primary("BtnTry", new BtnTrial()),
                    Row(
                        Secondary("BtnRegister", new BtnRegister()).Growing(),
                        Secondary("BtnLogin", new BtnLogin()).Growing()
                    )
                )
                .Growing()
        )
        .Width(ChoicesWidth)
        .Padding(Theme.WideGap)
        .Margin(new(Theme.WideGap + (TitleColumnWidth - ChoicesWidth) / 2, 3 * Theme.WideGap))
        .Anchor(Anchor.BottomLeft);

    protected override Node View() =>
        Stack(TitlePicture(), initUI, ctlRegisterUI.Build().Hidden(), ctlLoginUI.Build().Hidden());
}
