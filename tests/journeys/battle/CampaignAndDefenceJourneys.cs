/*
 * Plays campaigns up to their limit, and the defence of the city against a rival. The first test
 * fights the last two campaigns of the allowance and then buys the pause away with gems. In the
 * second a rival attacks through the server, the player takes revenge, and a shield then stops the
 * rival's next attack. The outcome is read from the reports and the game's counters, and the
 * screens are checked against them.
 */
namespace Halvereth.Journeys;

public sealed class CampaignAndDefenceJourneys
{
    [Fact]
    public void CampaignsPauseAtTheLimitAndGemsEndThePause()
    {
        using var game = Journey.InCity(palaceLevel: 3, player => player.Info.SetField("gem", 5000));
        // Two short of the allowance, so the second battle of the loop uses it up.
        game.d.battles.SetField("aiBattleCount", game.i.getAICampaignAllowance() - 2);
        var battleID = "";
        for (var battle = 0; battle < 2; battle++)
        {
            game.Click("BtnBattle");
            game.Click("Campaign");
            game.Click("BtnMatch");
            Assert.True(game.Sees(game.u.getCampaignTitle()));
            battleID = game.i.campaignBattleID;
            Assert.Equal(battleID, game.AttackAndAwaitReport().Text("battleID"));
        }

        // The report names the campaign's battle, not the made-up opponent who held it.
        game.Click("BtnMsg");
        game.Click("AttackReport");
        // Hidden rows are passed over; the first visible one must belong to the loop's second
        // battle, whose ID is the one still held.
        var newest = game.u.messageUI.FindAll<CtlAttackReportItem>().First(row => row.Node.Visible).Node;
        Assert.Contains(
            newest.FindAll<Label>(),
            label => label.Text.Contains(LngManager.getText(battleID + "Name"), StringComparison.Ordinal)
        );
        game.Escape();

        game.Click("BtnBattle");
        Assert.True(game.SeesText("CampaignCD"));
        Assert.False(game.u.ctlBattleEntranceUI.campaign.button.Interactable);
        var (gems, price) = (game.Gems, game.i.getClearCampaignCDPrice());
        Assert.True(game.Sees(game.u.getNumberText(price)));
        game.Click("BtnReset");
        game.Click("BtnUseGems");
        game.Run(1.2);

        Assert.Equal(gems - price, game.Gems);
        game.Click("Campaign");
        Assert.True(game.u.isShowing<CtlBattleUI>());
    }

    [Fact]
    public void AnAttackCostsItsLossesOnceAndIsAvengedAndAShieldStopsTheNext()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var rival = game.Server.NewSoldier("Morwen", barrack: 10, population: 900);
        var before = game.i.getUnitOwnedByType("heavyInfantry");

        var attack = WirePeer.Succeeded(rival.Attack(game.d.uuid)).At("battleFinale");
        // More than one heartbeat, because later ones must not book the same attack again: one
        // report, and the losses taken off once.
        for (var beat = 0; beat < 3; beat++)
            game.Heartbeat();
        var report = Assert.Single(game.d.battles.At("defenseReports").Items);
        // At least one unit must fall, or the sum below would hold even if no loss were booked.
        Assert.InRange(attack.Int("defenderUnitsLost.heavyInfantry"), 1, before / 3);
        Assert.Equal(
            before - attack.Int("defenderUnitsLost.heavyInfantry"),
            game.i.getUnitOwnedByType("heavyInfantry")
        );

        game.Click("BtnMsg");
        game.Click("DefenseReport");
        game.Click("BtnRevenge");
        game.Until(() => game.u.isShowing<CtlBattleUI>() && game.Sees("Morwen"));
        Assert.False(report.Flag("canRevenge"));
        Assert.Equal("target", game.AttackAndAwaitReport().Text("mode"));
        Assert.Single(rival.Heartbeat().At("playerUpdate.newBattles").Items);

        game.Skip(TimeSpan.FromHours(1));
        game.i.addShieldTime(1);
        // The shield has to be running before the rival tries again, or the attack could still get
        // through.
        game.Until(() => game.i.getShieldCountdown() > 0);
        Assert.Equal("playerInShield", rival.Attack(game.d.uuid).Text("failReason"));
    }
}
