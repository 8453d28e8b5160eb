namespace Halvereth.Game;

/// <summary>Opens the donation screen for the president of any seated brotherhood, and tells all others why not.</summary>
public sealed class BtnCouncilOpenDonate(Func<Node> targetUI) : GameComponent
{
    protected override void OnClick()
    {
        if (!i.isBrotherhoodInCouncil())
            u.toastFailure("SCDonateBroNotIn");
        else if (!i.isPresident())
            u.toastFailure("SCDonateLeaderOnly");
        else
            targetUI().Show();
    }
}

/// <summary>Opens the respect screen, and counts down until it may again.</summary>
public sealed class BtnCouncilOpenRespect(Func<Node> targetUI, Label title) : GameComponent
{
    protected override void OnShown() => OnFrame(0);

    protected override void OnFrame(float dt)
    {
        bool isReady = i.checkCouncilRespectTime();
        title.Text = isReady ? LngManager.getText("SCSalute") : u.getCouncilRespectCountdown();
        ((Button)Node).Interactable = isReady;
    }

    protected override void OnClick()
    {
        targetUI().Show();
        i.analysisEvent("CouncilOpenDonate", "", "", 1);
    }
}

/// <summary>Opens a promotion, on a screen that has switched one on.</summary>
public sealed class BtnCouncilDonate(Func<Node> promotePopup) : GameComponent
{
    public bool openPromote;

    protected override void OnClick()
    {
        if (openPromote)
            promotePopup().Show();
    }
}
