namespace Halvereth.Game;

/// <summary>The start screen: register, log in or play as a guest. It also holds the registration of a guest.</summary>
public sealed partial class CtlStartUI : ScreenController
{
    // Requests of the three choices. Each is taken up, once, at the next fixed step.
    public bool activeRegister;
    public bool activeLogin;
    public bool activeTrial;

    public readonly CtlRegisterUI ctlRegisterUI = new();
    public readonly CtlLoginUI ctlLoginUI = new();

    public Node registerUI => ctlRegisterUI.Node;
    public Node loginUI => ctlLoginUI.Node;

    public void showChoices() => showPanel(initUI);

    /// <summary>Says what start-up found before the player chooses; its button brings the choices.</summary>
    public void showNotice(string text)
    {
        noticeText.Text = text;
        showPanel(noticeUI);
    }

    public void showRegistration(bool isBind)
    {
        ctlRegisterUI.isBind = isBind;
        showPanel(registerUI);
    }

    /// <summary>Goes back from a form: to the city for a guest who was binding, else to the three choices.</summary>
    public override void close()
    {
        if (registerUI.Shown && ctlRegisterUI.isBind)
            u.endBindOverlay();
        else
            showChoices();
    }

    protected override void OnFixedStep(float dt)
    {
        if (activeTrial)
        {
            u.waiting = true;
            showChoices();
            i.autoRegister();
        }
        else if (activeRegister)
            showRegistration(isBind: false);
        else if (activeLogin)
            showPanel(loginUI);
        activeRegister = activeLogin = activeTrial = false;
    }

    void showPanel(Node shown)
    {
        foreach (var panel in new[] { initUI, noticeUI, registerUI, loginUI })
            panel.Shown = panel == shown;
    }
}
