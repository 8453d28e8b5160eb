namespace Halvereth.Game;

/// <summary>Opens the player's brotherhood, or the way into one. Without a foreign ministry it does nothing.</summary>
public sealed class BtnBroUIOpen : GameComponent
{
    protected override void OnClick()
    {
        if (i.d.buildings.NumOr("foreignMinistryLv") <= 0)
            return;
        u.setPopupUI(i.isPlayerInBrotherhood() ? u.broInfoUI : u.broInitUI);
        u.unsetPopupButtons(false);
    }
}

/// <summary>For a way into the brotherhood that is there before the ministry is: it says what is missing.</summary>
public sealed class BtnBroNeedsMinistry : GameComponent
{
    protected override void OnClick()
    {
        if (i.d.buildings.NumOr("foreignMinistryLv") <= 0)
            u.toastFailure("BroNeedsMinistry", LngManager.getText("ForeignMinistry"));
    }
}
