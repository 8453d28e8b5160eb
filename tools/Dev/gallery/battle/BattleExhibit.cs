/*
 * One game goes through the battle menu, a random match, a revenge, a campaign match and the march
 * that follows an attack. Each new match is asked for after Escape has closed the last one. The
 * crowded variant alters the opponent of the match on screen, so it must run while that match is
 * open.
 */
namespace Halvereth.Dev;

sealed class BattleExhibit : IExhibit
{
    public string Name => "battle";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        game.u.setPopupUI(game.u.battleEntranceUI);
        gallery.Shoot(game, "menu");

        game.Click("MatchBattle");
        // The match arrives some time after the click; a shot taken at once could still show the
        // menu.
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        gallery.Shoot(game, "match");

        ShowCrowded(gallery, game);

        game.Escape();
        // The rival is created on the server first, since the match is requested by its Uuid.
        game.i.getTargetMatch(game.Server.NewSoldier("Morwen", barrack: 22, population: 9000).Uuid, isRevenge: true);
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        gallery.Shoot(game, "revenge");

        game.Escape();
        game.i.getCampaignMatch();
        gallery.Shoot(game, "campaign");

        game.Click("BtnAttack");
        game.Run(4);
        gallery.Shoot(game, "marching");

        game.d.battles.SetField("aiNextAvaiable", game.d.serverTime + DayMs);
        game.u.setPopupUI(game.u.battleEntranceUI);
        gallery.Shoot(game, "menu-resting");
    }

    /// <summary>Everything that the screen can show at once, and no stamina left.</summary>
    static void ShowCrowded(Gallery gallery, Journey game)
    {
        var opponent = game.i.playerMatchList.At(game.u.ctlBattleUI.oppID);
        // A copy, so that `unitType` is written to the borrowed army alone and the opponent's own
        // heavy infantry stays as it was.
        var borrowed = opponent.At("units.heavyInfantry").Copy();
        borrowed.SetField("unitType", "heavyInfantry");
        opponent.At("units").SetField("broArmy", borrowed);
        opponent.SetField(
            "brotherhood",
            new XSONObject { { "brotherhoodName", "The Long Watch" }, { "brotherhoodIcon", "iconBanner" } }
        );
        game.i.nationWarStatus = new() { { opponent.Text("playerInfo.nation"), true } };
        game.d.playerInfo.At("pvpData").SetField("currentStamina", 4);
        game.d.playerInfo.At("pvpData").SetField("usedStamina", 100);
        game.i.bm.worldWar.SetField("active", true);
        game.i.bm.worldWar.SetField("matchBuff", 250);
        // The screen was filled before these changes, so it has to be told to read the opponent
        // again.
        game.u.ctlBattleUI.refreshOppInfo();
        gallery.Shoot(game, "match-crowded");
    }
}
