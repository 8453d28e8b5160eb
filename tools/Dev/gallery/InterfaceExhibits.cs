/*
 * Three exhibits each drive a game of their own by clicks, typed text and direct changes of state,
 * and hand named moments to the gallery. Every `Show` is one sequence over a single `Journey`,
 * which is disposed when the method ends. Whatever an earlier step leaves on screen or in the data
 * is still there for later shots, so moving a step can change the pictures after it. Screens that
 * no click brings up here, such as the wait screen, are reached by setting fields or calling the
 * UI directly.
 */
namespace Halvereth.Dev;

/// <summary>The wait screen, the start screen and its forms.</summary>
sealed class StartExhibit : IExhibit
{
    public string Name => "start";

    public void Show(Gallery gallery)
    {
        using var game = Journey.AtStartScreen(gallery.Options);
        gallery.Shoot(game, "choices");

        game.Click("BtnLogin");
        gallery.Shoot(game, "login");
        game.Escape();

        game.Click("BtnRegister");
        game.Type("NameHint", Journey.PlayerName);
        game.Type("PwdHint", "a secret");
        game.Click("FR");
        gallery.Shoot(game, "register");
        game.Escape();

        game.Run(3);
        game.u.waiting = true;
        gallery.Shoot(game, "wait");

        // `waiting` is still true here, so the maintenance shot is taken with both states set.
        game.i.r.globalStatus = false;
        gallery.Shoot(game, "maintenance");
    }
}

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
        // The news and the chat preview get this time to come fully into view. The quick toasts
        // start only afterwards, so none of their display time is used up before the shot.
        game.Run(4);
        u.toastSuccess("FeedbackThanks");
        u.toastMsgFast.toast(u.getResourceShowName("money") + " +1,200");
        u.toastMsgFast.toast(u.getResourceShowName("gem") + " +5");
        // The pointer is pressed and not released, so the shot shows the resource as it looks
        // while held.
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

/// <summary>The settings' pages and the common dialogs.</summary>
sealed class SettingsExhibit : IExhibit
{
    public string Name => "settings";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        var u = game.u;
        game.Click("Setting");
        // The pictures follow the enum: a value added to `GuideSection` gets its own, named
        // "guide" and the value, without a change here.
        foreach (var section in Enum.GetValues<GuideSection>())
        {
            u.ctlGuideUI.showSection(section);
            gallery.Shoot(game, "guide" + section);
        }
        game.Click("Feedback");
        game.Click("BtnSend");
        gallery.Shoot(game, "feedback");
        game.i.hpm.toast(LngManager.getText("Notice39"), "Notice39", 1);
        game.Run(5);
        game.Click("LanguageSetting");
        game.Click("Deutsch");
        gallery.Shoot(game, "language");
        game.Click("Other");
        gallery.Shoot(game, "other");
        game.Click("QuitGame");
        ShootDialog("quit");

        u.popInfo(LngManager.getText("Notice39"));
        ShootDialog("info");
        u.ctlConfirmUI.ask(LngManager.getText("QuitGamePromo"), () => { });
        ShootDialog("confirm");
        // The doubled backslashes put the characters \n into the message, not real line breaks, so
        // the text reaches the announcement with its breaks still escaped.
        game.i.r.announcementMsg = LngManager.getText("UpgradeNoticeText") + "\\n\\n" + LngManager.getText("Notice39");
        u.announcementUI.Show();
        ShootDialog("announcement");
        u.upgradeNotice.Show();
        ShootDialog("version");
        u.waiting = true;
        gallery.Shoot(game, "wait");

        // Escape follows the shot so that the next dialog opens over the settings and not over the
        // last one.
        void ShootDialog(string screen)
        {
            gallery.Shoot(game, screen);
            game.Escape();
        }
    }
}
