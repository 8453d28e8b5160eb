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

    /// <summary>What start-up found, with a button that brings the choices.</summary>
    readonly Label noticeText = Paragraph();

    Node noticeUI =>
        field ??= Popup(Size.Dialog, "InfoTitle", noticeText, ButtonRow(Primary("Sure").OnClick(showChoices)))
            .WithoutClose();

    protected override Node View() =>
        Stack(gameTitle, initUI, noticeUI.Hidden(), ctlRegisterUI.Build().Hidden(), ctlLoginUI.Build().Hidden());
}
