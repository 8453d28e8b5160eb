/*
 * Shoots the HUD twice, first as the city opens and then with its passing parts on show together.
 * Show sets flags and calls toasts directly, so no real message or task is needed.
 */
namespace Halvereth.Dev;

/// <summary>The HUD, with and without everything that comes and goes.</summary>
sealed class HudExhibit : IExhibit
{
    public string Name => "hud";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        var u = game.u;
        gallery.Shoot(game, "city");

        game.d.playerInfo.SetField("isAuto", true);
        u.ctlNoticeSystem.newMsgReceieved = u.ctlNoticeSystem.newTaskDone = true;
        u.bcToaster.play(LngManager.getText("Quote1"), 1);
        ShowChatPreview(u.ctlNormal);
        game.Run(4);
        // These toasts come after the four-second run, so that time does not use them up before
        // the picture.
        u.toastSuccess("FeedbackThanks");
        u.toastMsgFast.toast(u.getResourceShowName("money") + " +1,200");
        u.toastMsgFast.toast(u.getResourceShowName("gem") + " +5");
        u.fastToastUI.Show();
        // The pointer goes down and is not released, so the picture catches the control while it
        // is held.
        game.Pointer.Down(game.Pointer.Reach(game.Pointer.Find("civilizationRes")));
        gallery.Shoot(game, "busy");
    }

    static void ShowChatPreview(CtlNormal hud)
    {
        (hud.chatToasterNation.Sprite, hud.chatToasterPlayer.Text) = ("BR", "Isolde");
        hud.chatToasterContent.Text = LngManager.getText("Quote2");
        hud.chatToaster.Show();
    }
}
