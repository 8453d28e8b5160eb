/*
 * Plays one long visit to a city, and gallery.Shoot takes a named picture at each stop. Show sets
 * the scene first, with a Treasury upgrade and a moved view, then passes the same game to
 * ShowUpgrades, ShowInformation and ShowBuilding in turn. Each helper closes its popups or drops
 * its placement before returning, since the next steps act on the city itself. The zoom pictures
 * come last.
 */
namespace Halvereth.Dev;

/// <summary>The map, a building's buttons and popups, the build menu and a placement.</summary>
sealed class CityExhibit : IExhibit
{
    public string Name => "city";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        game.Run(0.5);
        gallery.Shoot(game, "welcome");
        // The upgrade begun here is what "buttons-upgrading" relies on, and ShowBuilding ends it
        // later through upgradeUntil.
        game.ObjectOf("Treasury").Get<Building>().upgrade();
        game.ObjectOf("Bank").Get<Bank>().print();
        game.Pointer.Wheel(game.Scene.Size / 2, 1);
        game.LookAt(new(0, 30));
        game.Run(12);
        gallery.Shoot(game, "map");

        game.Select("Treasury");
        gallery.Shoot(game, "buttons-upgrading");
        game.Select("ForeignMinistry");
        gallery.Shoot(game, "buttons-embassy");
        game.Select("Barrack");
        gallery.Shoot(game, "buttons");
        game.Click("BtnUpgrade");
        gallery.Shoot(game, "upgrade");
        game.Escape();
        ShowUpgrades(gallery, game);
        ShowInformation(gallery, game);
        ShowBuilding(gallery, game);

        // The second pass starts from the zoom that the first one left. Each direction takes 12
        // notches with 0.3 seconds after each, 3.6 seconds in all.
        foreach (var (name, notch) in new[] { ("near", 1), ("far", -1) })
        {
            for (var turn = 0; turn < 12; turn++)
            {
                game.Pointer.Wheel(game.Scene.Size / 2, notch);
                game.Run(0.3);
            }
            gallery.Shoot(game, name);
        }
    }

    static void ShowUpgrades(Gallery gallery, Journey game)
    {
        // Barrack is left out because Show has already shot its popup as "upgrade", reached
        // through its own button.
        foreach (var type in Building.Types.Where(type => type != "Barrack"))
        {
            game.u.setPopupUI(game.u.buildingUpgradeUI, game.ObjectOf(type).Name);
            gallery.Shoot(game, "upgrade-" + type);
            game.Escape();
        }
    }

    static void ShowInformation(Gallery gallery, Journey game)
    {
        foreach (var type in (string[])["Bank", "Camp", "BlackSuite", "ForeignMinistry", "Cemetery", "Intelligence"])
        {
            game.u.setPopupUI(game.u.buildingInfoUI, game.ObjectOf(type).Name);
            gallery.Shoot(game, "info-" + type);
            game.Escape();
        }
    }

    static void ShowBuilding(Gallery gallery, Journey game)
    {
        game.d.buildings.SetField("bankNr", 1);
        game.u.ctlBackLayer.PointerBuild(new(120, 40));
        gallery.Shoot(game, "menu");
        game.Click("BankCard/BtnBuild");
        gallery.Shoot(game, "placing");
        // First throws if no building has buildingInit set, so this lookup must follow the click
        // on BtnBuild.
        var site = game.Scene.Top.FindAll<CtlBuildingAnimation>().First(building => building.buildingInit).Node;
        var camera = game.u.buildingCamera;
        // Nodes hold world positions but the pointer works on the screen, so both ends pass
        // through the building camera. The Palace is the goal because its ground is taken.
        game.Pointer.Drag(camera.WorldToScreen(site.Position), camera.WorldToScreen(game.ObjectOf("Palace").Position));
        gallery.Shoot(game, "placing-blocked");
        game.Click("TempNo");

        // Moving the end of the upgrade to the server's present time makes it due without a wait.
        game.ObjectOf("Treasury").Get<Building>().record.SetField("upgradeUntil", game.d.serverTime);
        gallery.Shoot(game, "finished");
    }
}
