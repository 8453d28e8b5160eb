namespace Halvereth.Game;

/// <summary>The login form.</summary>
public sealed partial class CtlLoginUI : Controller
{
    public string username => userNameField.Text;
    public string password => passwordField.Text;

    // The wait screen stops the pointer, but not the keyboard.
    protected override void OnCreated() =>
        passwordField.Submitted += _ =>
        {
            if (!u.waiting)
                loginButton.Click();
            // A mistyped password can be mended at once.
            passwordField.Focus();
        };

    protected override void OnShown() => userNameField.Focus();
}

/// <summary>Checks the login form and sends it.</summary>
public sealed class BtnDoLogin(CtlLoginUI form) : GameComponent
{
    protected override void OnClick()
    {
        var username = u.censorInput(form.username);
        if (username == "")
            u.toastFailure("RegNameNeed");
        else if (form.password.Contains('"'))
            u.toastFailure("RegPwdIllegal");
        else
        {
            u.waiting = true;
            i.login(username, u.censorInput(form.password));
        }
    }
}
