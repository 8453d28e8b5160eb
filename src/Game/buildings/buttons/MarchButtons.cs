namespace Halvereth.Game;

/// <summary>In the spy building's row: opens the march screen, or says why the spies cannot go.</summary>
public sealed class BtnBuildingSpyMarch : GameComponent
{
    protected override void OnFrame(float dt) =>
        Node.Tint = u.blackSuite?.canMarch() == true ? Color.White : Color.Unavailable;

    protected override void OnClick() => u.openSpyMarch();
}

/// <summary>On the march screen: sends all the spies at home.</summary>
public sealed class BtnDoMarchSpy : GameComponent
{
    protected override void OnFrame(float dt) => ((Button)Node).Interactable = u.blackSuite?.canMarch() == true;

    protected override void OnClick()
    {
        var sent = u.blackSuite?.march() == true;
        u.unsetPopupUI();
        if (sent)
            u.toastSuccess("SpiesSent");
        else
            u.toastFailure("SpiesCantSend");
    }
}
