namespace Halvereth.Game;

/// <summary>Asks whether to quit. Once confirmed it stays, unusable, until the application has saved and ended.</summary>
public sealed partial class CtlConfirmQuitGame : ScreenController
{
    public void confirm()
    {
        anim.Show();
        okButton.Interactable = noButton.Interactable = false;
        i.quit();
    }

    public override void close()
    {
        if (!i.quitting)
            base.close();
    }
}

/// <summary>Closes the popup and asks whether to quit.</summary>
public sealed class BtnQuitGame : GameComponent
{
    protected override void OnClick()
    {
        u.unsetPopupUI();
        u.confirmQuitUI.Show();
    }
}

/// <summary>Ends the application at once, with no last heartbeat and no saving.</summary>
public sealed class BtnApplicationTerminate : GameComponent
{
    protected override void OnClick() => Scene.Host.Quit();
}
