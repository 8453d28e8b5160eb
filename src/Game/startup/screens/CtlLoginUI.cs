namespace Halvereth.Game;

/// <summary>The login form.</summary>
public sealed partial class CtlLoginUI : Controller
{
    /// <summary>The texts of the two fields when an edit of either last ended; empty while neither was edited.</summary>
    public string username = "";
    public string password = "";

    /// <summary>Takes both texts, whichever field's edit ended.</summary>
    public void OnEndEdit()
    {
        username = userNameObj.Text;
        password = passwordObj.Text;
    }

    protected override void OnCreated()
    {
        userNameObj.EditEnded += _ => OnEndEdit();
        passwordObj.EditEnded += _ => OnEndEdit();
        // The wait screen stops the pointer, but not the keyboard.
        passwordObj.Submitted += _ =>
        {
            if (!u.waiting)
                loginButton.Click();
            // A mistyped password can be put right at once.
            passwordObj.Focus();
        };
    }

    protected override void OnShown() => userNameObj.Focus();
}

/// <summary>Checks the login form and sends it.</summary>
public sealed class BtnDoLogin(CtlLoginUI form) : GameComponent
{
    protected override void OnClick()
    {
        if (form.username == "")
            u.toastFailure("RegNameNeed");
        else if (form.password.Contains('"'))
            u.toastFailure("RegPwdIllegal");
        else
        {
            u.waiting = true;
            i.login(u.censorInput(form.username), u.censorInput(form.password));
        }
    }
}
