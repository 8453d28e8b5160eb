namespace Halvereth.Game;

public sealed partial class CtlStartUI
{
    const float ChoicesWidth = 440;

    readonly Button tryBtn = Primary("BtnTry", new BtnTrial());

    /// <summary>The trial choice sits with the other two, so its panel is its button.</summary>
    public Node trialUI => tryBtn;
    readonly Button regBtn = Secondary("BtnRegister", new BtnRegister());
    readonly Button loginBtn = Secondary("BtnLogin", new BtnLogin());
    readonly Node gameTitle = TitlePicture();

    Node initUI =>
        field ??= Plate(Column(tryBtn, Row(regBtn.Growing(), loginBtn.Growing())).Growing())
            .Width(ChoicesWidth)
            .Padding(Theme.WideGap)
            .Margin(new(Theme.WideGap + (TitleColumnWidth - ChoicesWidth) / 2, 3 * Theme.WideGap))
            .Anchor(Anchor.BottomLeft);

    protected override Node View() =>
        Stack(gameTitle, initUI, ctlRegisterUI.Build().Hidden(), ctlLoginUI.Build().Hidden());
}
