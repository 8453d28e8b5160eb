/*
 * Opens the review, share and translation popups directly through the game's UI object, without a
 * path of clicks from the city.
 */
namespace Halvereth.Dev;

sealed class ServicesExhibit : IExhibit
{
    public string Name => "services";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        game.u.reviewStartUI.Show();
        gallery.Shoot(game, "review");
        game.Escape();

        game.u.shareStartUI.Show();
        gallery.Shoot(game, "share");
        game.Click("Twitter");
        gallery.Shoot(game, "shareEditor");
        game.Escape();

        // A preferred language without an entry here ends the exhibit early, so no "translation"
        // picture is taken.
        if (!CtlTranslationUI.LanguageNames.ContainsKey(game.i.preferLng))
            return;
        game.u.ctlTranslationUI.translationList = new(["SharePromo"]);
        game.u.setPopupUI(game.u.translationUI);
        game.Run(1);
        gallery.Shoot(game, "translation");
    }
}
