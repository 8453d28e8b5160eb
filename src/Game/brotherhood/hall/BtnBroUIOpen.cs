namespace Halvereth.Game;

/// <summary>Opens the player's brotherhood, or the way into one. It takes a foreign ministry.</summary>
public sealed class BtnBroUIOpen : GameComponent
{
    /// <summary>For a button that is there before the ministry is: it says what is missing.</summary>
    public bool explainsLock;

    protected override void OnClick()
    {
        if (i.d.buildings.NumOr("foreignMinistryLv") > 0)
        {
            u.setPopupUI(i.isPlayerInBrotherhood() ? u.broInfoUI : u.broInitUI);
            u.unsetPopupButtons(false);
        }
        else if (explainsLock)
            u.toastFailure("BroNeedsMinistry", LngManager.getText("ForeignMinistry"));
    }
}
