/*
 * Plays the council screen as a player would: waiting out an election, paying respect, donating
 * and enacting policies. Each fact opens its own Journey, clicks through the interface, then
 * compares the screen with the client's values or the stored record. What a click changed is
 * looked up in the stored record only after a Heartbeat or a Settle. Pass, Donate and Activate
 * bundle the repeated steps, and MaterialOfAMinute measures production.
 */
namespace Halvereth.Journeys;

public sealed class CouncilJourneys
{
    [Fact]
    public void APlayerSeesAnElectionPaysRespectAndFindsTheCouncilInTheHistory()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("BtnCouncil");
        Assert.True(game.SeesText("SCElectionHint"));

        Pass(game, TimeSpan.FromMinutes(31));
        var leader = game.i.getCouncilMembers().Text("0.brotherhoodInfo.brotherhoodName");
        Assert.True(game.Sees(leader) && !game.SeesText("SCElectionHint"));

        var (gems, respect) = (game.Gems, game.i.getCouncilRespect());
        game.Click("SCSalute");
        // The button in the popup has the same name as the one that opened it, so the second click
        // is narrowed to councilRespectUI.
        game.Click("SCSalute", game.u.councilRespectUI);
        game.Heartbeat();
        Assert.InRange(game.Stored.Num("playerInfo.gem") - gems, 5, 30);
        Assert.Equal(respect + 1, game.i.getCouncilRespect());
        Assert.False(game.SeesText("SCSalute"));

        game.Click("SCDonate");
        game.Until(() => game.SeesText("SCDonateBroNotIn"));

        // Together with the 31 minutes above this lands 7 days and 16 minutes after the start,
        // inside the next weekly election, so the hint that had gone must be back.
        Pass(game, TimeSpan.FromDays(7) - TimeSpan.FromMinutes(15));
        Assert.True(game.SeesText("SCElectionHint"));
        game.Click("HallOfFame");
        Assert.True(game.Sees("#1 Supreme Council") && game.Sees(leader));
    }

    [Fact]
    public void TheLeadingPresidentDonatesAndEnactsPoliciesUntilProductionRises()
    {
        using var game = Journey.InBrotherhood();
        game.TakeCouncilSeat(1, respect: 120);
        var stock = game.StoredBrotherhood.Num("civilizationRes");
        game.Click("BtnCouncil");
        Donate(game);
        Assert.True(game.i.getCouncilCivilization() > 0);
        Assert.Equal(stock - game.i.getCouncilCivilization(), game.StoredBrotherhood.Num("civilizationRes"));

        // Seat 1 is not the leader's, so the click must bring up the hint and leave the policy's
        // status at 0.
        Activate(game, 1);
        game.Until(() => game.SeesText("PolicyLeaderHint"));
        Assert.Equal(0, game.i.getCouncilPolicyStatus(1));

        game.TakeCouncilSeat(0);
        Donate(game);
        // Taken after the second donation and before the policies, so that the ratio below
        // compares production without and with them.
        var before = MaterialOfAMinute(game);
        for (var index = 1; index <= 10; index++)
            Activate(game, index);
        game.Heartbeat();
        Assert.Equal("30%", game.u.getCouncilTotalWWBuff());
        Assert.InRange(MaterialOfAMinute(game) / before, 1.08, 1.22);
    }

    [Fact]
    public void TheRowsFollowACouncilThatShrinksAndAPolicyThatChanges()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        game.TakeCouncilSeat(0);
        game.Click("BtnCouncil");
        game.Click("SCDonate");
        game.Until(() => game.SeesText("SCDonateLeaderOnly"));

        game.EditCouncil(
            (council, world) =>
            {
                council.Elect(world.Brotherhoods().All.Take(2), world.Now);
                council.Policy(1).SetField("requireNum", 12_345);
            }
        );
        Assert.True(game.SeesText("Vacancy"));
        game.Skip(TimeSpan.FromSeconds(11));
        game.Until(() => game.Sees("12,345"));
    }

    [Fact]
    public void ShownAgainDuringTheCoolDownTheRespectScreenKeepsItsMarkBesideThePrice()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("BtnCouncil");
        game.Click("SCSalute");
        var screen = game.u.councilRespectUI.Get<CtlCouncilPayRespect>();
        Assert.Equal("button-ok", screen.resChecksign.Sprite);
        game.Escape();

        // Paid from another device meanwhile, and poorer since.
        game.d.playerInfo.SetField("councilTributeUntil", game.d.serverTime + 3_600_000);
        game.d.playerInfo.At("money").SetField("curPoints", 0);
        game.u.setPopupUI(game.u.councilRespectUI);
        game.Run(0.5);
        // While the cooldown runs the mark stays as it was, although the purse is now empty. Once
        // the cooldown is cleared below, the mark turns to button-no and the button stays
        // disabled, then for want of money.
        Assert.Equal(
            ("button-ok", true, false),
            (screen.resChecksign.Sprite, screen.donationCountDown.Visible, screen.donateBtn.Interactable)
        );

        game.d.playerInfo.SetField("councilTributeUntil", 0);
        game.Run(0.5);
        Assert.Equal(("button-no", false), (screen.resChecksign.Sprite, screen.donateBtn.Interactable));
    }

    static void Pass(Journey game, TimeSpan time)
    {
        game.Skip(time);
        game.Heartbeat();
        game.Step();
    }

    static void Donate(Journey game)
    {
        game.Click("SCDonate");
        game.Pointer.Slide((Slider)game.Pointer.Find("DonationShare"), 0.5f);
        game.Click("SCDonate", game.u.councilDonateUI);
        game.Settle();
    }

    static void Activate(Journey game, int index) => game.Click("BtnActivate", game.Pointer.Find(Policies.Key(index)));

    /// <summary>
    /// Empties the store first, so that what is held after the run is what came in during it.
    /// </summary>
    static double MaterialOfAMinute(Journey game)
    {
        game.Run(2);
        game.d.playerInfo.At("material").SetField("curPoints", 0);
        game.Run(60);
        return game.Held("material");
    }
}
