/*
 * The world is prepared in two stages: `Prepare` edits the brotherhood as the game is set up, and
 * a server edit then adds attacks and a settled revenge. A heartbeat brings these to the player
 * before the hall is opened. The rest walks through the wanted list, the buffs, a loan of units
 * and the brotherhood's scrolls.
 */
namespace Halvereth.Dev;

/// <summary>What members get from their brotherhood: buffs, units, scrolls and revenge.</summary>
sealed class BrotherhoodBenefitsExhibit : IExhibit
{
    public string Name => "benefits";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(edit: Prepare, options: gallery.Options);
        game.Server.Edit(world =>
        {
            // At most three members are attacked; if no brotherhood is found, the empty list skips
            // the loop and the null checks below skip the revenge.
            foreach (var member in world.Brotherhoods().Find(game.i.getUBID())?.Players.Take(3) ?? [])
                world.PostAnAttack(member);
            var avenged = world.Brotherhoods().Find(game.i.getUBID())?.Record.At("wantedList.0");
            avenged?.SetField("broRevenged", true);
            avenged?.SetField("revenger", Journey.PlayerName);
        });
        game.Heartbeat();
        game.Click("BtnBrotherhood");
        gallery.Shoot(game, "hall");
        game.Click("Revenge");
        gallery.Shoot(game, "wanted");
        game.Click("Hall");
        game.Click("BtnBroBuff");
        gallery.Shoot(game, "buffs");
        game.u.broBuffUI.FindAll<ScrollView>().First().Progress = 1;
        gallery.Shoot(game, "buffs-locked");

        game.u.setPopupUI(game.u.broBarrackUI);
        game.Click("BtnBorrow");
        game.Type("heavyInfantryBorrowCount", "12");
        game.Pointer.Press(Key.Enter);
        gallery.Shoot(game, "borrow");
        // The barrack has a button of the same name, clicked above, so the search is kept to the
        // borrowing dialog.
        game.Click("BtnBorrow", game.u.broBorrowUI);
        game.Heartbeat();
        game.u.broBorrowHistoryUI.Show();
        gallery.Shoot(game, "loans");
        game.Escape();

        game.u.ctlInventoryUI.mode = InventoryMode.Brotherhood;
        game.u.setPopupUI(game.u.inventoryUI);
        game.Click("heavyInfantry");
        game.Click("scroll18");
        // The borrowing's toast is still up, and would cover the screen's tabs.
        game.Run(3);
        gallery.Shoot(game, "scroll");
    }

    static void Prepare(Brotherhood brotherhood)
    {
        brotherhood.FillStores(12);
        // One buff is raised to its own highest level, so that the page also shows one with
        // nothing left to gain.
        var maxed = brotherhood.Record.At("memberBuff").At("2");
        maxed.SetField("curLv", maxed.Num("maxLv"));
    }
}
