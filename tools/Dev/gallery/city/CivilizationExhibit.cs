/*
 * Walks the civilization popup from entry to entry, then through one evolution to its gem price,
 * each click relying on the state the last one left.
 */
namespace Halvereth.Dev;

sealed class CivilizationExhibit : IExhibit
{
    public string Name => "civilization";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 3);
        game.u.setPopupUI(game.u.civilizationUI);
        gallery.Shoot(game, "evolved");

        game.Click("civilization16");
        gallery.Shoot(game, "locked");

        game.Click("civilization12");
        gallery.Shoot(game, "unlocked");

        game.Click("BtnEvolve");
        game.Skip(TimeSpan.FromSeconds(30));
        gallery.Shoot(game, "evolving");

        game.Click("BtnEvolveFinish");
        gallery.Shoot(game, "gems");

        // The popup stays open while the gems go, so it is the same offer that falls short.
        game.d.playerInfo.SetField("gem", 0);
        game.Step();
        gallery.Shoot(game, "gems-short");
    }
}
