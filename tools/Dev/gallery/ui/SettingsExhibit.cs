/*
 * Walks one game through the pages under Setting and then through the common dialogs, taking a
 * shot at each stop. The order matters, since each click needs the screen that the step before it
 * left open. ShootDialog closes each dialog after its shot, so that the next opens without it.
 */
namespace Halvereth.Dev;

/// <summary>The settings' pages and the common dialogs.</summary>
sealed class SettingsExhibit : IExhibit
{
    public string Name => "settings";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        var u = game.u;
        game.Click("Setting");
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
        // The choice of Deutsch is not undone, so the shots from here on come after it.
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
        // Each separator is a backslash and an n, two characters, and no line break in the string
        // itself.
        game.i.r.announcementMsg = LngManager.getText("UpgradeNoticeText") + "\\n\\n" + LngManager.getText("Notice39");
        u.announcementUI.Show();
        ShootDialog("announcement");
        u.upgradeNotice.Show();
        ShootDialog("version");
        // Nothing here resets this flag, so its shot comes last.
        u.waiting = true;
        gallery.Shoot(game, "wait");

        void ShootDialog(string screen)
        {
            gallery.Shoot(game, screen);
            game.Escape();
        }
    }
}
