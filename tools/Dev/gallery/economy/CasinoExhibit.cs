/*
 * Raises the player's VIP level, shoots what that brings, then plays the casino's single and
 * tenfold draws.
 */
namespace Halvereth.Dev;

sealed class CasinoExhibit : IExhibit
{
    public string Name => "casino";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 6);
        // One point beyond the distance to level 3, so the level is surely passed and its popup
        // opens.
        game.i.incVIPPoints(game.i.getVIPPointsToLevel(3) + 1);
        gallery.Shoot(game, "vip-level-up");
        game.Escape();
        game.Run(12);
        game.Click("Vip");
        gallery.Shoot(game, "vip");
        game.Escape();

        game.Click("BtnCasino");
        game.i.bm.resources.SetField("betPolicyBonus", 15);
        gallery.Shoot(game, "tables");
        game.Click("GoldBetOnce");
        gallery.Shoot(game, "one-prize");
        game.Escape();
        game.Click("FREE");
        gallery.Shoot(game, "ten-prizes");
    }
}
