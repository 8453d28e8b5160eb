namespace Halvereth.Game;

/// <summary>A button that follows whether the spy building's spies can march.</summary>
public abstract class BtnSpyMarch : GameComponent
{
    public BlackSuite? blackSuite;
    public Button? ctlButton;

    /// <summary>The button's picture; our buttons draw their own.</summary>
    public Node? buttonImage;

    protected bool canMarch => (blackSuite ??= u.blackSuite)?.canMarch() == true;

    protected override void OnStarted()
    {
        blackSuite = u.blackSuite;
        ctlButton = Node as Button;
        buttonImage = Node;
    }

    protected void tint() => buttonImage?.Tint = canMarch ? Color.White : Color.Unavailable;
}

/// <summary>In the spy building's row: opens the march screen, or says why the spies cannot go.</summary>
public sealed class BtnBuildingSpyMarch : BtnSpyMarch
{
    protected override void OnFrame(float dt) => tint();

    protected override void OnClick() => u.openSpyMarch();
}

/// <summary>On the march screen: sends all the spies at home.</summary>
public sealed class BtnDoMarchSpy : BtnSpyMarch
{
    protected override void OnFrame(float dt)
    {
        ctlButton?.Interactable = canMarch;
        tint();
    }

    protected override void OnClick()
    {
        var sent = (blackSuite ??= u.blackSuite)?.march() == true;
        u.unsetPopupUI();
        if (sent)
            u.toastSuccess("SpiesSent");
        else
            u.toastFailure("SpiesCantSend");
    }
}
