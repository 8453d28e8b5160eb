namespace Halvereth.Game;

/// <summary>Opens the donation screen for the president of any seated brotherhood, and tells all others why not.</summary>
public sealed class BtnCouncilOpenDonate(Func<Node> target) : GameComponent
{
    /// <summary>The donation screen.</summary>
    public Node targetUI => target();

    /// <summary>Nothing is left to find: a component holds the rules and the UI manager from the start.</summary>
    public void initVars() { }

    protected override void OnShown() => initVars();

    protected override void OnClick()
    {
        if (!i.isBrotherhoodInCouncil())
            u.toastFailure("SCDonateBroNotIn");
        else if (!i.isPresident())
            u.toastFailure("SCDonateLeaderOnly");
        else
            targetUI.Show();
    }
}

/// <summary>Opens the respect screen, and counts down until it may again.</summary>
public sealed class BtnCouncilOpenRespect(Func<Node> target, Label caption) : GameComponent
{
    /// <summary>The respect screen.</summary>
    public Node targetUI => target();

    /// <summary>The caption.</summary>
    public Label title => caption;

    /// <summary>The button's own control, which carries its image.</summary>
    public Button button => (Button)Node;

    /// <summary>Nothing is left to find: the caption comes with the component and the button is its node.</summary>
    public void initVars() { }

    protected override void OnShown()
    {
        initVars();
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        bool isReady = i.checkCouncilRespectTime();
        title.Text = isReady ? LngManager.getText("SCSalute") : u.getCouncilRespectCountdown();
        button.Tint = isReady ? Color.White : Color.Unavailable;
        button.Interactable = isReady;
    }

    protected override void OnClick()
    {
        targetUI.Show();
        i.analysisEvent("CouncilOpenDonate", "", "", 1);
    }
}

/// <summary>Opens a promotion, on a screen that has switched one on.</summary>
public sealed class BtnCouncilDonate(Func<Node> popup) : GameComponent
{
    /// <summary>The popup that a press opens.</summary>
    public Node promotePopup => popup();

    public bool openPromote;

    protected override void OnClick()
    {
        if (openPromote)
            promotePopup.Show();
    }
}
