/*
 * Shoots the start screen, its two forms and its waiting and maintenance states in one game.
 * Escape leaves each form, because the next button is on the screen behind it.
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

        // The waiting flag is still set, so this shot is taken with both states on.
        game.i.r.globalStatus = false;
        gallery.Shoot(game, "maintenance");
    }
}
