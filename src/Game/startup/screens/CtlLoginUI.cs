namespace Halvereth.Game;

/// <summary>The login form.</summary>
public sealed partial class CtlLoginUI : Controller
{
    public string username => userNameObj.Text;
    public string password => passwordObj.Text;

    // The wait screen stops the pointer, but not the keyboard.
    protected override void OnCreated() =>
        passwordObj.Submitted += _ =>
        {
            if (!u.waiting)
                loginButton.Click();
            // A mistyped password can be mended at once.
            passwordObj.Focus();
        };

    protected override void OnShown() => userNameObj.Focus();
}

/// <summary>Checks the login form and sends it.</summary>
public sealed class BtnDoLogin(CtlLoginUI form) : GameComponent
{
    protected override void OnClick()
    {
        // Judged as it will be sent: a name of nothing but what cleaning removes is no name.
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
