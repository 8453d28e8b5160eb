/*
 * Taps through the special chest, shooting each stage from a callback, then sets scroll rewards
 * directly and opens their popup.
 */
namespace Halvereth.Dev;

sealed class ChestExhibit : IExhibit
{
    public string Name => "chests";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 9);
        game.TapTheSpecialChest(stage => gallery.Shoot(game, stage));
        game.Run(12);

        game.i.chestRewards = game.i.getScrollItems();
        game.u.showRewards("Chest");
        gallery.Shoot(game, "scroll-rewards");
    }
}
