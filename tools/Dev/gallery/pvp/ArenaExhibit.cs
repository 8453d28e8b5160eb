/*
 * Shoots the honour stages and rankings, then the arena from its opponents to the champion's
 * chest. The last picture needs the player at the top, so Show edits the server's world instead of
 * winning fights.
 */
namespace Halvereth.Dev;

sealed class ArenaExhibit : IExhibit
{
    public string Name => "arena";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(edit: player => player.Record.At("battles").SetField("gloryMedals", 1530));
        game.Click("Honor");
        gallery.Shoot(game, "honour-stages");
        game.Escape();
        game.Click("BtnRank");
        foreach (var tab in (string[])["Player", "Brotherhood", "Arena", "WorldWar"])
        {
            game.Click(tab);
            gallery.Shoot(game, "rank-" + tab);
        }
        game.Escape();

        game.u.setPopupUI(game.u.battleEntranceUI);
        game.Click("Arena");
        gallery.Shoot(game, "opponents");
        game.Click("BtnRank");
        gallery.Shoot(game, "ladder");
        game.Click("BtnBattle!");
        // Needs the match popup to have listed at least one opponent, or the index fails.
        game.u.ctlArenaMatchUI.targetItemList[0].openAttackUI();
        gallery.Shoot(game, "duel");

        game.Server.Edit(world =>
        {
            var arena = new Arena(world);
            arena.Promote(world.Players.Get(game.d.uuid), arena.Standings.First());
        });
        // The promotion happened on the server, so the popup is opened again and refreshed before
        // the chest is clicked.
        game.u.setPopupUI(game.u.arenaMatchUI);
        game.Click("BtnReMatch");
        game.Click("ChampionChest");
        game.u.rewardUI.Hide();
        gallery.Shoot(game, "champion");
    }
}
