/*
 * Barrack, research and spies are shown in turn within one city, each method opening its own popup
 * over the state that the last one left. Figures are written straight into the game's data before
 * the page that shows them is opened or shot. The short runs after `setPopupUI` let a popup settle
 * before the pointer reaches for its sliders and buttons.
 */
namespace Halvereth.Dev;

/// <summary>The barrack's pages, the strategies and the spies.</summary>
sealed class ArmyExhibit : IExhibit
{
    public string Name => "army";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        ShowBarrack(gallery, game);
        ShowResearch(gallery, game);
        ShowSpies(gallery, game);
    }

    static void ShowBarrack(Gallery gallery, Journey game)
    {
        var u = game.u;
        game.d.units.At("cavalry").SetField("star", 4);
        u.setPopupUI(u.barrackTrainUI);
        game.Run(.5);
        game.Pointer.Slide(u.ctlTrainUI.rowOf("lightInfantry").slider, .4f);
        game.Pointer.Slide(u.ctlTrainUI.rowOf("cavalry").slider, .3f);
        gallery.Shoot(game, "train");

        // These come after the "train" shot, which is therefore free of them. The navy's slide
        // adds to the two made earlier, which nothing has reset, and so asks for more than can be
        // trained.
        game.i.bm.kingEquipmentBuff = new() { { "cavalryAtk", 15 } };
        game.i.bm.resources.SetField("trainTimesandPolicyReduce", 30);
        game.Pointer.Slide(u.ctlTrainUI.rowOf("navy").slider, .9f);
        gallery.Shoot(game, "train-too-many");

        game.Click("UnitsInfo");
        gallery.Shoot(game, "attributes");
        // The boost's time is set a day ahead of the server's clock, so it is still running when
        // the page is shot.
        game.d.db.At("buff").SetField("cavalryAtk1Day", game.d.serverTime + DayMs);
        game.Click("UnitItemBuffs");
        gallery.Shoot(game, "boosts");
    }

    static void ShowResearch(Gallery gallery, Journey game)
    {
        game.d.strategies.At("WaterBait").SetField("raw", 30);
        game.d.strategies.At("WaterFlank").SetField("raw", 100);
        game.d.strategies.At("FireStorm").SetField("raw", 85);
        game.d.buildings.SetField("intelligenceLv", 4);
        game.u.setPopupUI(game.u.researchUI);
        game.Run(.5);
        // The strategy's name before the button's picks the upgrade button of that row.
        game.Click("WaterBait/BtnUpgrade");
        game.Run(20);
        gallery.Shoot(game, "research");
    }

    static void ShowSpies(Gallery gallery, Journey game)
    {
        game.u.setPopupUI(game.u.trainSpyUI);
        game.Run(.5);
        // The slider sets how many spies are trained, so it must move before the button is
        // clicked.
        game.Pointer.Slide(game.u.ctlTrainSpyUI.slider, .4f);
        game.Click("BtnTrain");
        game.Run(5);
        gallery.Shoot(game, "spies");
        game.Click("BtnMarchSpy");
        gallery.Shoot(game, "march");
        game.Escape();
        game.Select("BlackSuite");
        game.Run(.5);
        game.Click("BtnInfo");
        gallery.Shoot(game, "spy-skills");
    }
}
