namespace Halvereth.Game;

public sealed partial class CtlLoginUI
{
    readonly TextField userNameObj = Field("NameHint");
    readonly TextField passwordObj = PasswordField("PwdHint");
    readonly Button loginButton = Primary("BtnLogin");

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "BtnLogin",
            FormRow("NameTitle", userNameObj),
            FormRow("PwdTitle", passwordObj),
            ButtonRow(Secondary("Back", new BtnRegisterReturn()), loginButton.With(new BtnDoLogin(this)))
        );
}
