namespace Halvereth.Game;

/// <summary>The settings' last page: the account, the invitation code, the sound and the way out of the game.</summary>
public sealed partial class CtlAccountUI : Controller
{
    public string invitationStr => u.censorInput(invitationField.Text);

    protected override void OnShown()
    {
        accountState.Text = i.d.playerInfo.FlagOr("isAuto")
            ? LngManager.getText("AccountGuest")
            : LngManager.getText("AccountBound", Markup.Literal(u.getPlayerName()));
        ownCode.Text = LngManager.getText("InvitationOwn", Markup.Literal(i.d.username));
    }
}

/// <summary>Sends the invitation code that the player typed.</summary>
public sealed class BtnSetInvitation(CtlAccountUI accountUI) : GameComponent
{
    protected override void OnClick()
    {
        if (accountUI.invitationStr == "")
            u.toastFailure("InvitationInputHint");
        else
            i.r.setInvitation(new BSONObject { { "invitationCode", accountUI.invitationStr } });
    }
}

/// <summary>The invitation screen's controller. The account page holds the invitation code, so it has nothing to do.</summary>
public sealed class CtlInvitationUI : GameComponent { }
