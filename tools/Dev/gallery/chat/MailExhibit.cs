/*
 * The mail screen is shot empty, then filled by real battles, mails and raids, and shot list by
 * list with the details of an attack and a defense. `FillInbox` must come after the first shot and
 * before the rest. `Crowd` finally overloads one defense report to show how the details hold up
 * when every part is present.
 */
namespace Halvereth.Dev;

/// <summary>The mail screen's three lists, and the details of a report of each kind.</summary>
sealed class MailExhibit : IExhibit
{
    public string Name => "mail";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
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

        // The report is changed while its details are open, so they are closed and opened again to
        // be built from the new figures.
        Crowd(game.i.getAllDefenseReports().Items.Last());
        game.Escape();
        game.Click("ReportDetails");
        gallery.Shoot(game, "defense-crowded");
    }

    /// <summary>Everything that a defense report can show at once, with the figures of a late city.</summary>
    static void Crowd(XSONObject report)
    {
        // Working on a copy keeps the 2400 and the `unitType` out of the attacker's own heavy
        // infantry.
        var borrowed = report.At("attackerUnits.heavyInfantry").Copy();
        borrowed.SetField("unitType", "heavyInfantry");
        borrowed.SetField("own", 2400);
        report.At("attackerUnits").SetField("broArmy", borrowed);
        report.At("broUnitsLost").SetField("heavyInfantry", 1888);
        report.At("attackerPlayerInfo").SetField("brotherhoodName", "The Long Watch");
        report.At("attackerPlayerInfo").SetField("brotherhoodIcon", "bro3");
        report.SetField("mode", "target");
        report.SetField("isBroRevenge", true);
        report.SetField("councilAtkBuff", 5);
        report.SetField("stars", 2);
        // A negative change, so the details also show a loss of honour.
        report.SetField("defenderHonorInc", -9);
        report.SetField("oppLootMoney", 184_200);
    }

    static void FillInbox(Journey game)
    {
        game.d.playerInfo.SetField("translationHelped", true);
        // Each round finds a rival and waits for the report before the next begins. A scroll and
        // an item are added to each report, so its loot does not depend on how the battle went.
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
            // Takes the second city of the list, which must therefore hold at least two.
            var city = game.i.cityData.keys[1];
            world.SendMail(player, "BroJoined");
            // The three mails carry more and more: the first has no values or rewards, this one a
            // city and a single reward, the next a winner's name and four rewards.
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
            // The battles above are the player's own attacks; the list of defenses gets its
            // reports from these two raids.
            world.Raid(player);
            world.Raid(player);
        });
        // Mails and raids exist only on the server until the heartbeat fetches them.
        game.Heartbeat();
        game.Run(5);
    }
}
