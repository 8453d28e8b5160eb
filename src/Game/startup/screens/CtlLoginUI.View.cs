namespace Halvereth.Game;

public sealed partial class CtlLoginUI
{
    readonly TextField userNameField = Field("NameHint");
    readonly TextField passwordField = PasswordField("PwdHint");
    readonly Button loginButton = Primary("BtnLogin");

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "BtnLogin",
            FormRow("NameTitle", userNameField),
            FormRow("PwdTitle", passwordField),
            ButtonRow(Secondary("Back", new BtnRegisterReturn()), loginButton.With(new BtnDoLogin(this)))
        );
}
