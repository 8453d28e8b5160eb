/*
 * Checks what opens when a building is tapped: its row of actions, its upgrade and information
 * screens, and the place its shop button leads to when a requirement is missing. Most tests edit
 * the player before the game starts, select a building, click through and read which popup holds
 * the slot and which building is active. Some hand a release straight to the scene and click again
 * before a frame is drawn, to catch actions that outlive their building. The layout tests compare
 * the bounds of the tiles and names on show.
 */
using SkiaSharp;

namespace Halvereth.Journeys;

public sealed class BuildingPopupJourneys
{
    [Fact]
    public void EveryKindShowsItsOwnUpgradeAndInformation()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        foreach (var type in Building.Types)
        {
            game.Select(type);
            game.Click("BtnUpgrade");
            // Each kind is known by its own text, such as CampUpgrade; only the Barrack is known
            // by its star requirement.
            Assert.True(game.SeesText(type == "Barrack" ? "Star" : type + "Upgrade"), type);
            game.Escape();

            game.Select(type);
            // The Intelligence building offers no information, so the button must be missing there
            // and present everywhere else.
            Assert.Equal(type != "Intelligence", game.Pointer.Has("BtnInfo"));
            if (type != "Intelligence")
            {
                game.Click("BtnInfo");
                Assert.True(game.SeesText(type + "Desc"), type);
                // The spies' skills belong on the BlackSuite's page and must not linger on the
                // page of the next kind.
                Assert.Equal(type == "BlackSuite", game.SeesText("SpyUnlockedSkills"));
            }
            game.Escape();
        }
    }

    /// <summary>
    /// The good is the item that must be in view in the shop; null stands for the shop's resources,
    /// where no single row is looked for.
    /// </summary>
    [Theory]
    [InlineData("Palace", "exp1")] // player level
    [InlineData("Camp", "PalacePkgLv5")] // palace level
    [InlineData("Warehouse", null)] // material alone
    public void TheShopButtonLeadsToWhatMeetsTheMissingRequirement(string type, string? good)
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player =>
            {
                // Without prestige the palace's upgrade lacks player level, which its case expects
                // exp1 to meet.
                player.Info.SetField("prestige", 0);
                // At the last level that the palace allows.
                var camp = player
                    .Record.At("buildings")
                    .Members.First(entry => entry.Value.IsObject && entry.Value.TextOr("type") == "Camp");
                camp.Value.SetField("lv", 4);
            }
        );
        var shop = game.u.ctlShopEntranceUI;
        if (good == null)
        {
            // Starts the shop on its items, so the resources found selected at the end must have
            // been chosen by the button.
            shop.item.Get<CtlMutexElement>().select();
            // Leaves material as what is missing.
            game.d.playerInfo.At("material").SetField("curPoints", 0);
        }
        game.Select(type);
        game.Click("BtnUpgrade");
        game.Click("BtnShop");
        game.Run(0.5);

        Assert.Equal(good == null, shop.resources.Selected);
        if (good == null)
            return;
        var row = game.Pointer.Find(good);
        var list = row.AncestorsAndSelf().OfType<ScrollView>().First();
        // Being in the list is not enough: the list must have scrolled until the row's middle lies
        // within its bounds.
        Assert.True(list.Bounds.Contains(row.Bounds.MidX, row.Bounds.MidY), $"{good} is out of view.");
    }

    // The shop, opened from the palace's upgrade or from the inventory's items, takes their place in the popup slot,
    // and Esc leads from it to the city, as from the shop of the city's own gem button.
    [Fact]
    public void A_shop_opened_from_a_screen_takes_its_place_and_Escape_leads_to_the_city()
    {
        using var game = Journey.InCity(palaceLevel: 2, player => player.Info.SetField("prestige", 0));
        game.Select("Palace");
        game.Click("BtnUpgrade");
        game.Click("BtnShop", game.u.buildingUpgradeUI);
        EscapesToTheCity(game.u.buildingUpgradeUI);

        game.Click("BtnInventory");
        game.Click("ShopItemTab");
        game.Click("BtnShop", game.u.inventoryUI);
        EscapesToTheCity(game.u.inventoryUI);

        game.Click("gem");
        EscapesToTheCity(null);

        // The opener is the screen the shop replaced, or null for the city's own button; the
        // pattern below is false for null, so one check serves both.
        void EscapesToTheCity(Node? opener)
        {
            Assert.True(game.u.shopEntranceUI.Visible);
            Assert.False(opener is { Visible: true });
            game.Escape();
            // The slot is empty, popups are allowed and no building is active: a leftover in any
            // of the three would disturb the next tap in the city.
            Assert.Null(game.u.activePopupUI);
            Assert.True(game.u.allowPopup);
            Assert.Equal("", game.u.activeBuildingID);
        }
    }

    [Fact]
    public void A_popup_opened_and_closed_before_a_frame_takes_the_buildings_actions_with_it()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        game.Select("Bank");
        // The point is worked out first, as the pointer needs a place to press and to let go.
        var honor = game.Pointer.Reach(game.Pointer.Find("Honor"));
        game.Pointer.Down(honor);
        // Handed straight to the scene, so that the honor screen opens without a frame between
        // this release and the click on Close. ToWindow turns the scene's point into the window's,
        // which input events are given in.
        game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(honor)));
        game.Pointer.ClickAt(game.Pointer.Reach(game.Pointer.Find("Close", game.u.honorStagesUI)));

        Assert.Null(game.u.activePopupUI);
        Assert.False(game.Pointer.Has("BtnInfo"), "The actions of no building are left open.");
    }

    // The HUD's screen takes the selected building's actions with it at once: a click on them before the next frame
    // would ask for the popup of no building.
    [Fact]
    public void A_buildings_action_clicked_before_a_frame_after_a_hud_screen_opened_does_nothing()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        // The guide has been open once, as in a city played for a while.
        game.Click("Level");
        game.Escape();
        game.Select("EvolutionLab");
        var level = game.Pointer.Reach(game.Pointer.Find("Level"));
        // Both places are taken while the row is up; once the guide has opened, the information
        // button could no longer be looked up.
        var info = game.Pointer.Reach(game.Pointer.Find("BtnInfo"));
        game.Pointer.Down(level);
        game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(level)));
        // Clicks where the button was, with no frame drawn since the guide opened.
        game.Pointer.ClickAt(info);
        game.Settle();

        Assert.False(game.u.buildingInfoUI.Visible, "The info popup opened for no building.");
        Assert.Null(game.u.activePopupButtons);
    }

    // Another building tapped while a building's actions are up takes them over at once: a click on the row before
    // the next frame is one of the new building's actions, never one it does not offer.
    [Theory]
    [InlineData("Barrack", "Camp", "BtnTrain")]
    [InlineData("Bank", "Intelligence", "BtnInfo")]
    public void A_buildings_action_clicked_before_a_frame_after_another_building_was_tapped_is_that_buildings(
        string first,
        string second,
        string action
    )
    {
        using var game = Journey.InCity(palaceLevel: 6);
        game.Select(first);
        // Measured on the first building's row, because the second building does not offer this
        // action.
        var button = game.Pointer.Reach(game.Pointer.Find(action));
        var other = game.ObjectOf(second);
        // The building stands in the world, so the camera has to translate its position into a
        // point on the screen.
        var tap = game.u.buildingCamera.WorldToScreen(other.Position);
        game.Pointer.Down(tap);
        game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(tap)));
        // Makes sure the tap did select the second building, or the click below would prove
        // nothing.
        Assert.Same(other, game.u.activeBuildingObj);
        game.Pointer.ClickAt(button);
        game.Settle();

        // The screen that a stale button would open: training for the Camp, information for the
        // Intelligence.
        var screen = action == "BtnTrain" ? game.u.barrackTrainUI : game.u.buildingInfoUI;
        Assert.False(screen.Visible, $"The {second} opened a screen it offers no button for.");
    }

    // No package lifts the palace above the highest package's level: the button leads to the palace, to its upgrade,
    // or to its buttons while it is going up already.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_palace_level_beyond_every_package_leads_to_the_palace(bool palaceUpgrading)
    {
        using var game = Journey.InCity(
            palaceLevel: 9,
            player =>
            {
                var buildings = player.Record.At("buildings");
                // The palace stands at 9 and the factory at 18, so the factory's next level, 19,
                // asks for a palace of 10.
                buildings.Members.First(entry => IsOf(entry.Value, "Factory")).Value.SetField("lv", 18);
                var palace = buildings.Members.First(entry => IsOf(entry.Value, "Palace")).Value;
                palace.SetField("upgrading", palaceUpgrading);
                // An end that no test reaches; half of the largest value leaves room for sums that
                // would overflow at the full one.
                palace.SetField("upgradeUntil", palaceUpgrading ? long.MaxValue / 2 : 0);
            }
        );
        // Holds the game's table to the number this case is built on, so that a change there fails
        // here and not in a puzzling place below.
        Assert.Equal(10, game.d.Buildings.Int("Factory.lv19.unlockPalaceLv"));
        game.Select("Factory");
        game.Click("BtnUpgrade");
        game.Click("BtnShop");
        game.Run(0.5);

        var palace = game.u.palaceObj!.Get<Palace>();
        // In both cases the palace has become the active building in place of the factory.
        Assert.Equal(palace.buildingID, game.u.activeBuildingID);
        // An idle palace shows its upgrade screen; one already going up shows its row instead,
        // with the button to finish now.
        Assert.Equal(!palaceUpgrading, game.u.isShowing<CtlBuildingPopupUpgrade>());
        Assert.Equal(palaceUpgrading, game.Pointer.Has("BtnFinishNow"));
    }

    // No shop sells a civilization: the button leads to the academy's page of the one that is missing, or to the
    // academy's card in the build menu while there is no academy to evolve it in.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_civilization_leads_to_its_page_in_the_academy(bool hasAcademy)
    {
        // A string, as it is part of a field's name and is compared with the page's activeIndex, a
        // string too.
        const string Need = "3";
        using var game = Journey.InCity(
            palaceLevel: 2,
            player =>
            {
                var buildings = player.Record.At("buildings");
                buildings.Members.First(entry => IsOf(entry.Value, "Factory")).Value.SetField("lv", 2);
                // The key is found before the removal begins, so the members are not changed while
                // they are being searched.
                if (!hasAcademy)
                    buildings.RemoveField(buildings.Members.First(entry => IsOf(entry.Value, "EvolutionLab")).Key);
                // Makes the civilization the missing one, whatever the city started with.
                player.Record.At($"civilizations.civilization{Need}").SetField("curStat", 0);
            }
        );
        // The factory is at 2, so level 3 is the one whose need counts.
        Assert.Equal(Need, $"{game.d.Buildings.Int("Factory.lv3.unlockCiv")}");
        game.Select("Factory");
        game.Click("BtnUpgrade");
        game.Click("BtnShop");
        game.Run(0.5);

        if (hasAcademy)
        {
            Assert.True(game.u.isShowing<CtlCivilizationUI>());
            Assert.Equal(Need, game.u.ctlCivilizationUI.activeIndex);
            return;
        }
        Assert.True(game.u.isShowing<CtlShopBuilding>());
        // With no academy to show, the menu must have its card in view with the button to build
        // it.
        Assert.True(game.u.ctlShopBuilding.item("EvolutionLab").btnBuild.Visible, "The academy's card is on show.");
    }

    // The academy's page may be turned to an id that names no civilization (the need of a level that asks for none is
    // 0): its button then evolves nothing, whatever the page showed before.
    [Fact]
    public void The_academy_page_of_no_civilization_evolves_nothing()
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player => player.Record.At("civilizations.civilization1").SetField("curStat", 0)
        );
        var screen = game.u.ctlCivilizationUI;
        // Set before the screen opens, so it starts on a civilization that can be evolved.
        screen.activeIndex = "1";
        game.u.setPopupUI(game.u.civilizationUI);
        game.Run(0.5);
        var evolve = (Button)game.Pointer.Find("BtnEvolve");
        // Without this the button found disabled later could have been so from the start.
        Assert.True(evolve.Interactable, "The first civilization may be evolved.");

        // Turns the page while the screen stays open, the case in which the former page's state
        // could remain.
        screen.activeIndex = "0";
        game.Run(0.5);
        Assert.False(evolve.Interactable);
        game.Click("BtnEvolve");
        game.Run(0.5);
        // Asks about the first civilization, since that is the one a leftover of the former page
        // would evolve.
        Assert.False(game.d.civilizations.Flag("civilization1.upgrading"));
    }

    /// <summary>
    /// The buildings' record also holds plain values such as maxUpgrade and barrackLv, so a member
    /// must be an object before its type is read.
    /// </summary>
    static bool IsOf(BSONObject building, string type) => building.IsObject && building.TextOr("type") == type;

    // A unit's stars come from its scrolls: the button leads to the inventory's scrolls of the unit that lacks them.
    [Fact]
    public void Missing_stars_lead_to_the_scrolls_of_their_unit()
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player =>
            {
                player
                    .Record.At("buildings")
                    .Members.First(entry => entry.Value.IsObject && entry.Value.TextOr("type") == "Barrack")
                    .Value.SetField("lv", 3);
                // The barrack's level is also kept beside the buildings; both are set so that they
                // agree.
                player.Record.At("buildings").SetField("barrackLv", 3);
                player.Record.At("units.cavalry").SetField("star", 1);
            }
        );
        // The cavalry has 1 star where this level's entry asks for 2, so it is the unit that falls
        // short.
        Assert.Equal(2, game.d.Buildings.Int("Barrack.lv3.starNeed"));
        // Last left on the brotherhood's stock.
        game.u.ctlInventoryUI.mode = InventoryMode.Brotherhood;
        game.Select("Barrack");
        game.Click("BtnUpgrade");
        game.Click("BtnShop");
        game.Run(0.5);

        Assert.True(game.u.isShowing<CtlInventoryUI>());
        var inventory = game.u.ctlInventoryUI;
        // The mode must have gone back to the player's own stock, since the brotherhood's was the
        // last one open, and the list must be narrowed to the cavalry's scrolls.
        Assert.Equal(
            (InventoryMode.Player, "scroll", "cavalry"),
            (inventory.mode, inventory.inventoryType, inventory.unitType)
        );
    }

    [Fact]
    public void EachActionKeepsItsPlaceFromOneBuildingToTheNext()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        // Each action's place by its name, filled as the actions are first seen.
        var places = new Dictionary<string, SKPoint>();
        foreach (var type in Building.Types)
            noteActions(type);
        var warehouse = game.ObjectOf("Warehouse").Get<Building>().record;
        // Counting the keys without lv0 gives the top level: lv0, lv1 and lv2 would give 2.
        warehouse.SetField("lv", game.d.Buildings.At("Warehouse").keys.Count(key => key != "lv0"));
        noteActions("Warehouse");
        Assert.False(game.Pointer.Has("BtnUpgrade"), "A building at its top level has nothing to upgrade.");
        // Starts the upgrade without its screen, so the camp's row now offers to finish it.
        game.ObjectOf("Camp").Get<Building>().upgrade();
        noteActions("Camp");
        // The two actions never share a row here, so they are compared across buildings: one takes
        // the other's place.
        Assert.Equal(places["BtnUpgrade"], places["BtnFinishNow"]);

        void noteActions(string type)
        {
            game.Select(type);
            foreach (var action in game.u.ctlBuildingPopupButtons.Node.FindAll<Button>().Where(tile => tile.Visible))
            {
                var place = action.Bounds.Location;
                // An action not seen before falls back to its own place and passes; from then on
                // it is held to the place noted below.
                Assert.Equal(places.GetValueOrDefault(action.Name, place), place);
                places[action.Name] = place;
            }
            game.Escape();
        }
    }

    /// <summary>
    /// Run in two languages, as the row's order may differ; the smallest left and largest right
    /// edge are its ends in either.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("AR")]
    public void A_buildings_name_stands_over_the_middle_of_its_actions(string language)
    {
        using var game = Journey.InCity(palaceLevel: 6, options: new() { Language = language });
        var panel = game.u.ctlBuildingPopupButtons.Node;
        // The watchtower has no information, and so an empty first slot; a building at its top level an empty third.
        foreach (var type in (string[])["Camp", "Barrack", "BlackSuite", "Intelligence"])
            check(type);
        var warehouse = game.ObjectOf("Warehouse").Get<Building>().record;
        warehouse.SetField("lv", game.d.Buildings.At("Warehouse").keys.Count(key => key != "lv0"));
        check("Warehouse");

        void check(string type)
        {
            game.Select(type);
            var tiles = panel.FindAll<Button>().Where(tile => tile.Visible).Select(tile => tile.Bounds).ToList();
            var (left, right) = (tiles.Min(tile => tile.Left), tiles.Max(tile => tile.Right));
            // The label with the level is found by its text, and its parent is what gets centred,
            // so that is measured.
            var name = panel.FindAll<Label>().First(label => label.Visible && label.Text.Contains(" Lv.")).Parent!;
            // Allows two units to either side: tiles from 100 to 300 put the middle between 198
            // and 202.
            Assert.InRange(name.Bounds.MidX, (left + right) / 2 - 2, (left + right) / 2 + 2);
            game.Escape();
        }
    }

    // Chosen low in the window, a building would lie under its own name and actions; chosen higher up, it stays put.
    [Fact]
    public void A_building_chosen_low_in_the_window_is_brought_up_over_its_actions()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        var camera = game.u.buildingCamera;
        var bank = game.ObjectOf("Bank");
        var building = bank.Get<CtlBuildingAnimation>();
        var panel = game.u.ctlBuildingPopupButtons.Node;

        // Starts the bank at 86 percent of the window's height, where its actions would cover it.
        choose(game.Scene.Size.Y * 0.86f);
        var actions = panel.FindAll<Button>().Where(tile => tile.Visible).Select(tile => tile.Bounds.Top).Min();
        var name = panel.FindAll<Label>().First(label => label.Visible && label.Text.Contains(" Lv.")).Parent!;
        // The full gap, give or take the pixel at which the glide stops.
        var clear = Math.Min(actions, name.Bounds.Top) - CtlBuildingPopupButtons.SightGap + 1;
        // Screen y grows downwards, so the building's lower edge must be the smaller number, and
        // not so small that it leaves the window at the top.
        Assert.InRange(building.standing.Bottom, 0, clear);
        game.Escape();

        // At 40 percent there is room enough below, so the camera must end exactly where it was.
        var centre = choose(game.Scene.Size.Y * 0.4f);
        Assert.Equal(centre, camera.Center);

        Vector2 choose(float y)
        {
            // Places the camera so that the bank appears at the wanted height; world y runs
            // upwards, against the screen's. In a window 1000 high at zoom 2, a y of 860 puts the
            // centre 180 above the bank, which then shows 360 under the middle.
            camera.Center = bank.Position + new Vector2(0, (y - game.Scene.Size.Y / 2) / camera.Zoom);
            game.Run(0.5);
            // Read after the camera has come to rest and before the click, so only the move caused
            // by choosing is compared.
            var at = camera.Center;
            game.Pointer.ClickAt(camera.WorldToScreen(bank.Position));
            Assert.Equal(bank, game.u.activeBuildingObj);
            // Long enough for the glide to end before anything is measured.
            game.Run(1.5);
            return at;
        }
    }

    [Fact]
    public void UpgradesTakeMaterialAndBuildersAndGemsFinishThem()
    {
        using var game = Journey.InCity(
            palaceLevel: 6,
            player => player.Record.At("buildings").SetField("maxUpgrade", 2)
        );
        var material = game.d.playerInfo.At("material");
        var stock = material.Num("curPoints");
        // With no material the screen must offer the shop in place of the upgrade.
        material.SetField("curPoints", 0);
        var camp = game.Select("Camp").Get<Building>();
        var level = camp.level;
        game.Click("BtnUpgrade");
        Assert.True(game.Pointer.Has("BtnShop"));
        Assert.False(game.Pointer.Has("BtnUpgrade"));
        material.SetField("curPoints", stock);
        // The open screen needs a frame to see the restored stock and bring its upgrade button
        // back.
        game.Step();
        game.Click("BtnUpgrade");

        game.Select("Treasury");
        game.Click("BtnUpgrade");
        // The first click opened the screen; this one, on the screen's own button, starts the
        // upgrade.
        game.Click("BtnUpgrade");
        game.Select("Warehouse");
        game.Click("BtnUpgrade");
        game.Until(() => game.SeesText("UpgradeBuildingLimit", 2));

        var gems = game.Gems;
        // With no gems, finishing must end in the gem panel and not in a finished camp.
        game.d.playerInfo.SetField("gem", 0);
        game.Select("Camp");
        game.Click("BtnFinishNow");
        // A click beside the panel, which must neither select a building nor open a popup behind
        // it.
        game.Pointer.ClickAt(new(120, 400));
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null }, "The gem panel is modal.");
        game.Click("Close");
        Assert.Equal(level, camp.level);

        game.d.playerInfo.SetField("gem", gems);
        game.Select("Camp");
        game.Click("BtnFinishNow");
        game.Click("BtnUseGems");
        Assert.Equal(level + 1, camp.level);
        // At least one gem was spent, and the balance did not fall below zero.
        Assert.InRange(game.Gems, 0, gems - 1);
    }
}
