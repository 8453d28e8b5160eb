/*
 * Follows council missions from the deeds that earn points to stage rewards, rankings and the
 * mails sent when a run ends. A test starts missions through StartMissions or waits for the
 * computers' council to do so, then earns points by playing or by adding them directly. Points are
 * read from the client, while a claim is also checked in the stored record after a Heartbeat. Runs
 * are ended by letting time pass or by editing the policy on the server.
 */
namespace Halvereth.Journeys;

public sealed class MissionJourneys
{
    // The Quests button's badge calls the player to the quests: the screen opens on them whatever tab was left open.
    [Fact]
    public void The_screen_opens_on_the_quests_whichever_tab_was_left()
    {
        using var game = Journey.InCity();
        game.Click("BtnMission");
        game.Click("MissionRank");
        game.Escape();
        game.Click("BtnMission");

        Assert.True(game.u.ctlMissionUI.questTab.Selected);
    }

    [Fact]
    public void DeedsEarnPointsStagesArePaidOnceAndTheRankingsListThePlayer()
    {
        using var game = Journey.InBrotherhood(Role.Member);
        game.TakeCouncilSeat(2);
        game.StartMissions(Policies.Missions);

        game.i.incMoney(int.MaxValue);
        game.Click("BtnCasino");
        game.Click("GoldBetTenTimes");
        game.Click("BetOK");
        // The points checked here and below are running totals: 20 for the bet, 40 once the attack
        // is reported, then 45 to 50 after the donation.
        Assert.Equal(20, game.i.getMissionPoints(4));
        CloseAll(game);

        game.FindRival();
        game.AttackAndAwaitReport();
        Assert.Equal(40, game.i.getMissionPoints(4));
        CloseAll(game);

        // A fixed purse, given away whole by sliding the share to 1, keeps the points for the
        // donation within a known range.
        game.d.playerInfo.At("money").SetField("curPoints", 120_000);
        game.Click("BtnBrotherhood");
        game.Click("BtnDonate");
        game.Pointer.Slide((Slider)game.Pointer.Find("money"), 1);
        game.Click("BtnDonate");
        Assert.InRange(game.i.getMissionPoints(4), 45, 50);
        game.i.miss.battle("pvp");
        // Read after the last battle, because the rankings below must show the final total.
        var points = game.i.getMissionPoints(4);
        CloseAll(game);

        game.Click("BtnCouncil");
        game.Click("BtnMission", game.Pointer.Find("policy4"));
        game.Run(0.3);
        // With the purse emptied just before the claim, the 3000 to 3500 found afterwards is the
        // reward plus whatever production adds meanwhile.
        game.d.playerInfo.At("money").SetField("curPoints", 0);
        var row = game.Pointer.Find("policy4");
        game.Click("BtnClaim", row);
        Assert.InRange(game.Held("money"), 3000, 3500);
        Assert.False(game.i.isMissionClaimable(4));
        game.Heartbeat();
        Assert.True(game.Stored.Flag("missions.policy4.s1Claimed"));

        game.Click("MissionRank");
        // Zip pairs these names with MissionKind.All by position, so they must stay in its order:
        // player, brotherhood, nation.
        string[] own =
        [
            Journey.PlayerName,
            game.d.brotherhood.Text("brotherhoodName"),
            game.u.getPlayerNationFullName(),
        ];
        foreach (var (mission, name) in MissionKind.All.Zip(own))
        {
            game.Click(mission.Name);
            Assert.Contains(name, game.Pointer.Texts(game.u.missionUI));
            Assert.True(game.Sees($"{points}"));
        }
    }

    [Fact]
    public void TheThreeRankMailsComeOnceAndTheNextRunStartsFromNothing()
    {
        using var game = Journey.InBrotherhood();
        game.StartMissions(Policies.Missions);
        game.i.miss.addMissionPoints(50_000);
        game.TakeCouncilSeat(0);

        // Being away for 25 hours outlasts the run, so all three mails are due on return. The
        // second restart below gives them a chance to come again.
        game.Restart(away: TimeSpan.FromHours(25));
        game.Until(() => Mails().Count == 3);
        game.Heartbeat();
        game.Restart();
        game.Heartbeat();
        // ToDictionary throws on a repeated key, so a mail delivered twice fails here before the
        // amounts are compared.
        var rewards = Mails()
            .ToDictionary(mail => mail.Text("msgType"), mail => mail.At("rewards").Items.Sum(n => n.n));
        Assert.Equal((120, 120_000, 60), (rewards["SoloMission"], rewards["BroMission"], rewards["NationMission"]));

        game.StartMissions(Policies.PlayerMission);
        game.u.switchToMission();
        game.Settle();
        // The 50,000 points of the finished run must not carry over into the new one, and its
        // ranking must start empty.
        Assert.Equal((0, 0), (game.i.getMissionPoints(4), game.u.ctlMissionUI.rankPlayerArray.Count));

        List<XSONObject> Mails() =>
            [.. game.i.getAllMessages().Items.Where(mail => mail.TextOr("msgType").EndsWith("Mission"))];
    }

    [Fact]
    public void TheNationMailWaitsForAPlayerWhoIsAwayUntilTheNextRun()
    {
        using var game = Journey.InBrotherhood();
        game.TakeCouncilSeat(0);
        game.StartMissions(Policies.NationMission);
        game.i.miss.addMissionPoints(50_000);
        game.Heartbeat();

        // Ends the run and enacts the next one in a single edit, so the client never meets a
        // moment between the two. The end has to be moved into the past before Enact starts the
        // new run.
        game.Server.Edit(world =>
        {
            new Council(world).Policy(Policies.NationMission).SetField("funcEnd", world.Now - 1);
            new Council(world).Enact(Policies.NationMission, world.Now);
        });
        game.Heartbeat();
        game.Run(1);

        Assert.Single(game.i.getAllMessages().Items, mail => mail.TextOr("msgType") == "NationMission");
    }

    [Fact]
    public void APlayerWithoutABrotherhoodMeetsAMissionOfTheComputersCouncil()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        game.Click("BtnMission");
        game.Click("Mission");
        Assert.True(game.SeesText("MissionNotStarted"));

        // No mission runs at first. Nobody in this test enacts one, so it is the passing of five
        // hours that must bring it.
        game.Skip(TimeSpan.FromHours(5));
        game.Heartbeat();
        game.Until(() => game.SeesText("SoloMissionDesc"));
        game.Until(() => game.u.ctlMissionUI.rankPlayerArray.Count > 0);
    }

    // A row moved from a rewarded place to one past the last reward shows no reward, not its earlier amount.
    [Fact]
    public void ARankRowPastTheRewardedPlacesShowsNoReward()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var ranking = new BSONObject(
            "["
                + string.Join(
                    ",",
                    Enumerable
                        .Range(0, 150)
                        .Select(n => $"{{\"username\":\"p{n}\",\"nation\":\"DE\",\"score\":{1000 - n}}}")
                )
                + "]"
        );
        // Place n has score 1000 - n, and the list is put in directly so that it reaches 150
        // places whatever the server would rank.
        game.u.ctlMissionUI.rankPlayerArray = ranking;
        var row = new CtlMissionRankPlayerItem();
        row.Build();

        row.updateUI();
        Assert.True(row.rewardFinal > 0);
        Assert.Equal(game.u.getNumberText(row.rewardFinal), row.rewardNr.Text);

        // The same row is reused on purpose, since it still holds the first place's reward. Index
        // 149 is shown as rank 150, one more than the index.
        row.index = 149;
        row.updateUI();
        Assert.Equal((0, 0, "150"), (row.rewardBase, row.rewardFinal, row.rank));
        Assert.Equal(game.u.getNumberText(0), row.rewardNr.Text);
    }

    /// <summary>
    /// Closes whatever popup a deed left open and lets a second run, so that the next click reaches
    /// the city's buttons.
    /// </summary>
    static void CloseAll(Journey game)
    {
        game.u.unsetPopupUI();
        game.Run(1);
    }
}
