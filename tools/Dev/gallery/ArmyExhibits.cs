/*
 * Puts a city into chosen states and photographs the barrack, the strategies, the spies, the unit
 * roster and the mail. Each exhibit opens its own journey through the gallery and disposes of it
 * at the end. Within a journey the shots build on one another: sliders, open popups and edited
 * data carry over, so moving a step changes the pictures after it. Most states are made by writing
 * straight into the client's data, while the mails and raids are made on the server and fetched
 * with a heartbeat.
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

        // The two sliders above keep their .4 and .3, so the navy's .9 comes on top of them for
        // the shot of too large an order. The buff and the shorter training time are set first, so
        // they are in force when this slider moves.
        game.i.bm.kingEquipmentBuff = new() { { "cavalryAtk", 15 } };
        game.i.bm.resources.SetField("trainTimesandPolicyReduce", 30);
        game.Pointer.Slide(u.ctlTrainUI.rowOf("navy").slider, .9f);
        gallery.Shoot(game, "train-too-many");

        game.Click("UnitsInfo");
        gallery.Shoot(game, "attributes");
        // The boost is stored as the moment it ends, in the server's milliseconds: one day ahead
        // keeps it running in the shot.
        game.d.db.At("buff").SetField("cavalryAtk1Day", game.d.serverTime + TimeSpan.MillisecondsPerDay);
        game.Click("UnitItemBuffs");
        gallery.Shoot(game, "boosts");
    }

    static void ShowResearch(Gallery gallery, Journey game)
    {
        // The levels are written before the popup opens, so that it opens on them. They differ
        // (30, 100 and 85) to show strategies at several stages in one picture.
        game.d.strategies.At("WaterBait").SetField("raw", 30);
        game.d.strategies.At("WaterFlank").SetField("raw", 100);
        game.d.strategies.At("FireStorm").SetField("raw", 85);
        game.d.buildings.SetField("intelligenceLv", 4);
        game.u.setPopupUI(game.u.researchUI);
        game.Run(.5);
        // The path names the strategy as well as the button, which tells this upgrade button from
        // those of other strategies.
        game.Click("WaterBait/BtnUpgrade");
        game.Run(20);
        gallery.Shoot(game, "research");
    }

    static void ShowSpies(Gallery gallery, Journey game)
    {
        game.u.setPopupUI(game.u.trainSpyUI);
        game.Run(.5);
        // The amount has to be set before BtnTrain is clicked, and the run after the click gives
        // the order time to show.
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

/// <summary>All the units, as the barrack unlocks them.</summary>
sealed class RosterExhibit : IExhibit
{
    public string Name => "roster";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 1);
        // Each unit becomes a column of its picture over its name, in the order of the table's
        // keys. The popup is built here and added to the root, eight columns wide, so a new unit
        // in the table appears without a change to this code.
        var units = game.d.Units.keys.Select(name =>
            Kit.Column(Kit.Picture(name, 130, 140), Kit.Note(name).Centered().OneLine()).Gap(2)
        );
        game.u.setPopupUI(game.u.root.Add(Kit.Popup(Size.Full, "UnitsInfo", Kit.Grid(8, units))));
        gallery.Shoot(game, "units");
    }
}

/// <summary>The mail screen's three lists, and the details of a report of each kind.</summary>
sealed class MailExhibit : IExhibit
{
    public string Name => "mail";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        // The empty list can only be shot before FillInbox. The screen is then closed and opened
        // again, so that it shows the new mail.
        game.Click("BtnMsg");
        gallery.Shoot(game, "empty");
        game.Escape();

        FillInbox(game);
        game.Click("BtnMsg");
        gallery.Shoot(game, "messages");

        game.Click("AttackReport");
        gallery.Shoot(game, "attacks");
        game.Click("ReportDetails");
        gallery.Shoot(game, "attack");
        game.Click("UnitItemBuffs");
        gallery.Shoot(game, "attack-boosts");
        game.Click("ReportLosses");
        gallery.Shoot(game, "attack-losses");
        game.Escape();

        game.Click("DefenseReport");
        gallery.Shoot(game, "defenses");
        game.Click("ReportDetails");
        gallery.Shoot(game, "defense");

        // Changes the last defense report in place while its details are still open. They are
        // closed and opened again below, so that they are drawn from the changed report.
        Crowd(game.i.getAllDefenseReports().Items.Last());
        game.Escape();
        game.Click("ReportDetails");
        gallery.Shoot(game, "defense-crowded");
    }

    /// <summary>Everything that a defense report can show at once, with the figures of a late city.</summary>
    static void Crowd(XSONObject report)
    {
        // Works on a copy, so that the new type and count stay out of the attacker's own entry.
        // The report must already hold heavy infantry among the attacker's units.
        var borrowed = report.At("attackerUnits.heavyInfantry").Copy();
        borrowed.SetField("unitType", "heavyInfantry");
        borrowed.SetField("own", 2400);
        report.At("attackerUnits").SetField("broArmy", borrowed);
        // Kept below the 2400 set above, so 512 of the borrowed units are left.
        report.At("broUnitsLost").SetField("heavyInfantry", 1888);
        report.At("attackerPlayerInfo").SetField("brotherhoodName", "The Long Watch");
        report.At("attackerPlayerInfo").SetField("brotherhoodIcon", "bro3");
        report.SetField("mode", "target");
        report.SetField("isBroRevenge", true);
        report.SetField("councilAtkBuff", 5);
        report.SetField("stars", 2);
        report.SetField("defenderHonorInc", -9);
        report.SetField("oppLootMoney", 184_200);
    }

    static void FillInbox(Journey game)
    {
        game.d.playerInfo.SetField("translationHelped", true);
        // Each battle finds a rival before it attacks. The scroll and the item are added to the
        // finished report, so that the loot shown does not depend on how the battle went.
        for (var battle = 0; battle < 3; battle++)
        {
            game.FindRival();
            var report = game.AttackAndAwaitReport();
            report.At("lootScrolls").Add("scroll18");
            report.At("lootItems").Add("item2");
        }
        game.Server.Edit(world =>
        {
            var player = world.Players.Get(game.d.uuid);
            // The second key, so the client must know at least two cities. Both city mails name
            // this one.
            var city = game.i.cityData.keys[1];
            world.SendMail(player, "BroJoined");
            world.SendMail(player, "CityOccupied", new() { { "ucid", city } }, new() { { "gem", 20 } });
            world.SendMail(
                player,
                "BroCityRewards",
                new() { { "ucid", city }, { "winnerName", "Isolde" } },
                new()
                {
                    { "money", 12_000 },
                    { "material", 8_500 },
                    { "timeSand", 900 },
                    { "chest", 2 },
                }
            );
            // The raids supply the defense reports; Show needs at least one, and crowds the last.
            world.Raid(player);
            world.Raid(player);
        });
        // The mails and raids exist only on the server until the client asks, so the inbox is not
        // ready to open before this.
        game.Heartbeat();
        game.Run(5);
    }
}
