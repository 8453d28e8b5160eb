/*
 * Follows one expedition from training to defeat, the offer to resurrect, and the rest after
 * quitting. The match must be fetched and settled before the training starts.
 */
namespace Halvereth.Dev;

sealed class ExpeditionExhibit : IExhibit
{
    public string Name => "expedition";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 10);
        game.i.getExpeditionMatch();
        game.Settle();
        game.TrainForExpedition(opponent: 2, multiple: 1);
        gallery.Shoot(game, "training");
        game.Escape();
        game.Run(4);
        gallery.Shoot(game, "opponents");
        game.Click("BtnAttack");
        game.Run(14);
        gallery.Shoot(game, "fighting");
        // The length of the fight is not fixed, so this waits for its closing text, with 60
        // seconds as the limit.
        game.Until(() => game.SeesText("ExpeditionOver"), seconds: 60);
        gallery.Shoot(game, "lost");
        game.u.ctlExpeditionUI.tryResurrect();
        gallery.Shoot(game, "resurrect");
        game.u.ctlExpeditionUI.confirmQuit();
        game.Settle();
        game.u.setPopupUI(game.u.battleEntranceUI);
        gallery.Shoot(game, "resting");
    }
}
