/*
 * Lays out the login popup from two labelled fields, whose texts the form's handlers read, and a
 * button row that leads back or submits.
 */
namespace Halvereth.Game;

public sealed partial class CtlLoginUI
{
    readonly TextField userNameObj = Field("NameHint");
    readonly TextField passwordObj = PasswordField("PwdHint");
    readonly Label nameTitle = ((Caption)"NameTitle").Label;
    readonly Label pwdTitle = ((Caption)"PwdTitle").Label;
    readonly Label loginTitle = ((Caption)"BtnLogin").Label;

    /// <summary>
    /// Created on first use and kept, so the button that Enter clicks is the one View gave its
    /// BtnDoLogin.
    /// </summary>
    Button loginButton => field ??= Primary(loginTitle);

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "BtnLogin",
            FormRow(nameTitle, userNameObj),
            FormRow(pwdTitle, passwordObj),
            ButtonRow(Secondary("Back", new BtnRegisterReturn()), loginButton.With(new BtnDoLogin(this)))
        );
}
