namespace Halvereth.Game;

/// <summary>Asks whether to quit. Once confirmed it stays, unusable, until the application has saved and ended.</summary>
public sealed partial class CtlConfirmQuitGame : ScreenController
{
    public Node infoLable => infomation;
    public Label okTitle => okButton.Find<Label>()!;
    public Label noTitle => noButton.Find<Label>()!;

    protected override void OnShown()
    {
        infomation.Text = LngManager.getText("QuitGamePromo");
        okTitle.Text = LngManager.getText("Sure");
        noTitle.Text = LngManager.getText("No");
    }

    public void confirm()
    {
        anim.Show();
        okButton.Interactable = noButton.Interactable = false;
        i.quit();
    }

    /// <summary>The dialog's own close button takes it away.</summary>
    public void cancel() { }

    public override void close()
    {
        if (!i.quitting)
            base.close();
    }
}

/// <summary>Closes the popup and asks whether to quit.</summary>
public sealed class BtnQuitGame : GameComponent
{
    public Node confirmUI => u.confirmQuitUI;

    protected override void OnClick()
    {
        u.unsetPopupUI();
        confirmUI.Show();
    }
}

/// <summary>A button that does nothing.</summary>
public sealed class BtnQuit : GameComponent
{
    public Play? play => root.TryGet<Play>();
}

/// <summary>Ends the application at once, with no last heartbeat and no saving.</summary>
public sealed class BtnApplicationTerminate : GameComponent
{
    public Play? play => root.TryGet<Play>();

    protected override void OnClick() => Scene.Host.Quit();
}
