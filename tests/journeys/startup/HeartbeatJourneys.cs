/*
 * Runs a whole game against a test server and checks what a heartbeat carries out and what its
 * answer changes in the game. Some tests send real heartbeats through SendOne and read the
 * server's stored record. Others build an answer by hand and pass it to heartbeatCallback, which
 * lets them choose the deliveries and check the merged game data directly. Refusals come from
 * Refuser, a handler added to the server by RefusingServer; its static counter is set by the test
 * just before the heartbeats that are to fail.
 */
namespace Halvereth.Journeys;

public class HeartbeatJourneys
{
    [Fact]
    public void AHeartbeatCarriesThePlayersValuesOfItsSetsStartAndTheMarkedSectionsOfItsSending()
    {
        // The gems rise before setBet is called, yet the first heartbeat still stores the old
        // count: the player's values were taken when the set began. The bet is read only on
        // sending, so 41 arrives and not the 40 that stood there when it was marked. The raised
        // gem count follows with the second heartbeat.
        using var game = Journey.InCity();
        var gems = game.Stored.Num("playerInfo.gem");
        game.d.playerInfo.SetField("gem", gems + 9);
        game.d.bet.At("goldBet").SetField("inputSum", 40);
        game.i.sync.setBet();
        // No second setBet follows this change, so 41 can reach the server only if the marked
        // section is read at the moment of sending.
        game.d.bet.At("goldBet").SetField("inputSum", 41);

        SendOne(game);
        Assert.Equal((gems, 41), (game.Stored.Num("playerInfo.gem"), game.Stored.Num("bet.goldBet.inputSum")));
        SendOne(game);
        Assert.Equal(gems + 9, game.Stored.Num("playerInfo.gem"));
    }

    [Fact]
    public void TheChangesOfARefusedHeartbeatGoOutWithTheNext()
    {
        // setBet is called once only, so the 40 arrives with the second heartbeat only if a
        // refusal leaves the section marked.
        using var server = RefusingServer();
        using var game = Journey.InCity(options: new() { Server = server, Tolerates = Trouble.IsRefusedHeartbeat });
        game.d.bet.At("goldBet").SetField("inputSum", 40);
        game.i.sync.setBet();

        // Set once the city is reached, so that the refusal meets the heartbeat sent below and not
        // one of the start.
        Refuser.Left = 1;
        SendOne(game);
        Assert.Equal(0, game.Stored.Num("bet.goldBet.inputSum"));
        SendOne(game);
        Assert.Equal(40, game.Stored.Num("bet.goldBet.inputSum"));
    }

    /// <summary>
    /// With two refusals the next attempt gets through and the city opens. A third refusal is the
    /// last that the start accepts: it then shows ServerUnavailable.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ARefusedFirstHeartbeatIsRetriedAndThenGivenUp(int refusals, bool reachesCity)
    {
        using var server = RefusingServer();
        using var game = Journey.AtStartScreen(new() { Server = server, Tolerates = Trouble.IsRefusedHeartbeat });
        Refuser.Left = refusals;
        game.i.autoRegister();
        game.Until(() => reachesCity ? game.u.initFinished : game.SeesText("ServerUnavailable"));
    }

    [Fact]
    public void WhatTheServerDeliversTwiceIsAppliedOnce()
    {
        // Each holding is chosen so that a second application would show: 10 infantry less 4 gives
        // 6 and would give 2, and 5 borrowed cavalry less 2 gives 3 and would give 1.
        using var game = Journey.InCity(3);
        game.d.units.At("lightInfantry").SetField("own", 10);
        game.d.units.SetField("broArmy", new XSONObject("""{"unitType":"cavalry","unitPhase":1,"own":5}"""));
        game.d.playerInfo.At("material").SetField("curPoints", 30);
        var gems = game.Gems;
        var answer = new BSONObject(
            """
            {"request":"success","playerUpdate":{"newFriendRequest":false,"newFriendGift":false,"newMsg":true,
              "newBattles":[{"urid":"r1","handled":false,"mode":"normal","oppLootMoney":0,"oppLootMaterial":500,
                "oppLootCivRes":0,"defenderUnitsLost":{"lightInfantry":4},"defenderBroUnitsLost":{"cavalry":2}}],
              "messages":[{"umid":"m1","hide":true,"rewards":{"gem":100}}],
              "newTransactions":[
                {"orderId":"o1","store":"invitationReward","productId":"","amount":10,"consumed":false},
                {"orderId":"o2","store":"invitationReward","productId":"","amount":1,"consumed":false}]}}
            """
        );
        answer.At("playerUpdate").SetField("serverTime", game.d.serverTime);
        answer.At("playerUpdate").SetField("battles", game.Stored.At("battles"));

        // The very same answer is merged twice, as when the server repeats a delivery that it
        // takes for unreceived.
        game.i.heartbeatCallback(answer);
        game.i.heartbeatCallback(answer);
        // One report is kept for the urid r1, and its claimed loot of 500 has been cut to the 30
        // that were held.
        Assert.Equal(30, Assert.Single(game.d.battles.At("defenseReports").Items).Num("oppLootMaterial"));
        Assert.Equal(0, game.Held("material"));
        Assert.Equal((6, 3), (game.d.units.Num("lightInfantry.own"), game.d.units.Num("broArmy.own")));
        // The losses are there as soon as the callback returns, but the gems are counted only
        // after the game has run on. They are 100 from the message and 10 and 1 from the two
        // transactions, 111 in all; applied twice they would be 222.
        game.Run(2);
        Assert.Equal(gems + 111, game.Gems);

        // The merge keeps every report; the list that shows them keeps the newest.
        for (var raid = 2; raid <= 25; raid++)
        {
            // A new urid is enough to make the same report count as another raid. The 24 new ones
            // and r1 make the 25 expected below.
            answer.At("playerUpdate.newBattles.0").SetField("urid", $"r{raid}");
            game.i.heartbeatCallback(answer);
        }
        Assert.Equal(25, game.d.battles.At("defenseReports").Count);
        Assert.Equal(20, game.i.getAllDefenseReports().Count);
    }

    [Fact]
    public void A_raid_takes_at_most_what_is_held_counted_in_single_precision()
    {
        // The loot taken is the lesser of what is claimed and what is held, with the held amount
        // passing through a float. A float has 24 significant bits, so 16,777,217 (2 to the 24th,
        // plus 1) becomes 16,777,216, and one coin is left although the claim of 20,000,000
        // exceeds the holding.
        using var game = Journey.InCity();
        var money = game.d.playerInfo.At("money");
        // Raised far above the amounts below, so that the storage limit has no part in the
        // results.
        money.SetField("maxPoints", long.MaxValue / 2);
        // Held, loot claimed: what is lost, and what is left.
        var raids = new (long held, long loot, long lost, long left)[]
        {
            (100, 500, 100, 0),
            (500, 0, 0, 500),
            (0, 300, 0, 0),
            (16_777_217, 20_000_000, 16_777_216, 1),
        };
        // The index gives each raid its own urid. All cases share one game, and a repeated urid
        // would be passed over as already merged.
        foreach (var (raid, (held, loot, lost, left)) in raids.Index())
        {
            money.SetField("curPoints", held);
            var report = new BSONObject(
                $$"""
                {"urid":"raid{{raid}}","handled":false,"mode":"target","oppLootMoney":{{loot}},"oppLootMaterial":0,
                  "oppLootCivRes":0}
                """
            );
            var answer = new BSONObject(
                """{"request":"success","playerUpdate":{"newFriendRequest":false,"newFriendGift":false,"newMsg":false}}"""
            );
            answer.At("playerUpdate").SetField("serverTime", game.d.serverTime);
            answer.At("playerUpdate").SetField("battles", game.Stored.At("battles"));
            answer.At("playerUpdate").SetField("newBattles", BSONObject.ArrayOf([report]));

            game.i.heartbeatCallback(answer);

            // The merge writes the amount really taken back into the report: with 100 held and 500
            // claimed, the stored report reads 100 and the money 0.
            var stored = game.d.battles.At("defenseReports").Items.Single(item => item.Text("urid") == $"raid{raid}");
            Assert.Equal((lost, left), (stored.Num("oppLootMoney"), game.Held("money")));
        }
    }

    /// <summary>
    /// The losses are limited in the same way in the three modes; only the lines that count the
    /// heavy infantry before and after are missing for broWar.
    /// </summary>
    [Theory]
    [InlineData("normal", true)]
    [InlineData("target", true)]
    [InlineData("broWar", false)]
    public void ADefenceTakesNoMoreUnitsThanAreOwnedAndSaysSo(string mode, bool countsHeavyInfantry)
    {
        using var game = Journey.InCity(3);
        game.d.units.At("heavyInfantry").SetField("own", 10);
        game.d.units.At("cavalry").SetField("own", 7);
        // The report does not mention the navy, so its rise from -2 to 0 shows that the merge also
        // lifts negative counts that it has no loss for.
        game.d.units.At("navy").SetField("own", -2);
        var report = new BSONObject(
            $$"""
            {"urid":"d1","handled":false,"mode":"{{mode}}","oppLootMoney":0,"oppLootMaterial":0,"oppLootCivRes":0,
              "defenderUnitsLost":{"heavyInfantry":50,"cavalry":3} }
            """
        );
        var answer = new BSONObject(
            """{"request":"success","playerUpdate":{"newFriendRequest":false,"newFriendGift":false,"newMsg":false}}"""
        );
        answer.At("playerUpdate").SetField("serverTime", game.d.serverTime);
        answer.At("playerUpdate").SetField("battles", game.Stored.At("battles"));
        answer.At("playerUpdate").SetField("newBattles", BSONObject.ArrayOf([report]));
        var log = new System.Collections.Concurrent.ConcurrentQueue<(ConsoleLevel Level, string Text)>();
        // Logging is switched on only now, after the setup, so that the queue starts with what the
        // callback writes. The switch and the sink are static members of xDebug, not of this game.
        xDebug.allowLog = true;
        xDebug.sink = (level, text) => log.Enqueue((level, text));

        game.i.heartbeatCallback(answer);

        var units = game.d.units;
        // Heavy infantry loses 50 of 10 and stops at 0, and cavalry loses 3 of 7 and keeps 4.
        Assert.Equal((0, 4, 0), (units.Num("heavyInfantry.own"), units.Num("cavalry.own"), units.Num("navy.own")));
        // The cut is not silent: the error line gives the original value 10 and the increment -50,
        // whose sum would be negative.
        Assert.Contains((ConsoleLevel.Error, "IncNumber 出现负数 原始值 10 增量 -50"), log);
        string[] counts = [" 扣除之前 heavyInfantry 10", " 扣除之后 heavyInfantry 0"];
        // Filtering the log keeps order and repeats, so equality demands the line from before the
        // deduction first, then the one from after it, once each.
        Assert.Equal(countsHeavyInfantry ? counts : [], log.Select(line => line.Text).Where(counts.Contains));
    }

    /// <summary>
    /// Known keys keep their values and only new ones are added: a stays "Old" though the answer
    /// says "Ann", and b comes in. The second answer lacks newFriendRequest, so reading it throws a
    /// KeyNotFoundException, which the options tolerate.
    /// </summary>
    [Fact]
    public void NewFriendsAreAddedBesideTheKnownOnesAndAnAnswerWithoutTheirFlagStopsTheMerge()
    {
        using var game = Journey.InCity(
            options: new() { Tolerates = problem => problem.Error is KeyNotFoundException }
        );
        game.d.interact.SetField("friendRequests", new XSONObject("""{"a":"Old"}"""));
        game.d.interact.SetField("friendGifts", new XSONObject("""{"a":1}"""));
        var answer = new BSONObject(
            """
            {"request":"success","playerUpdate":{"newBattles":[],"newFriendRequest":true,"friendRequests":{"a":"Ann","b":"Bob"},
              "newFriendGift":true,"friendGifts":{"a":2,"c":3},"newMsg":false}}
            """
        );
        answer.At("playerUpdate").SetField("serverTime", game.d.serverTime);
        answer.At("playerUpdate").SetField("battles", game.Stored.At("battles"));

        game.i.heartbeatCallback(answer);
        Assert.Equal("""{"a":"Old","b":"Bob"}""", game.d.interact.At("friendRequests").ToString());
        Assert.Equal("""{"a":1,"c":3}""", game.d.interact.At("friendGifts").ToString());

        answer.At("playerUpdate").RemoveField("newFriendRequest");
        // Battles are merged before the missing flag is read, so this 7 arrives although the merge
        // stops afterwards.
        answer.At("playerUpdate").SetField("battles", new BSONObject("""{"gloryMedals":7}"""));
        // Any value but zero serves here, so that the zero asserted below proves a reset.
        game.d.timer = 5;
        game.i.heartbeatCallback(answer);
        Assert.Equal(7, game.d.battles.Num("gloryMedals"));
        // A merge that breaks off must still reset the timer and allow the next heartbeat;
        // otherwise one bad answer would end the exchange for good.
        Assert.Equal((0f, true), (game.d.timer, game.i.sync.allowHeartbeat));
    }

    [Fact]
    public void MailAndHotfixesFromTheServerArriveAndAreKept()
    {
        using var game = Journey.InCity();
        game.Server.Edit(world =>
        {
            var player = world.Players.Get(game.d.uuid);
            world.SendMail(player, "System", new() { { "title", "Hello" }, { "msg", "Welcome" } });
            // The first hotfix names a level that the Palace lacks. The two after it must be
            // applied all the same.
            world.SendHiddenMessage(
                player,
                null,
                Deliveries.Hotfix("Buildings.Palace.noSuchLevel.auto", new(1)),
                Deliveries.Hotfix("Buildings.Palace.lv1.auto", new(99)),
                Deliveries.Hotfix("playerInfo.goldenEra", BSONObject.CreateStringObject("[1,2]"))
            );
        });
        game.Heartbeat();
        // The restart separates what was kept from what was merely merged into the running game.
        game.Restart();

        Assert.Single(game.d.interact.At("messages").Items, message => message.TextOr("title") == "Hello");
        Assert.Equal(99, game.d.Buildings.Num("Palace.lv1.auto"));
        Assert.Equal("[1,2]", game.d.playerInfo.At("goldenEra").ToString());
    }

    /// <summary>
    /// The division is one of whole numbers and rounds down, so the limit is the largest army that
    /// fits the budget entirely. An army at the limit stays, one unit more is cut back to it, and
    /// -1 becomes 0.
    /// </summary>
    [Fact]
    public void ABorrowedArmyIsCutOnlyToTheWholeBudget()
    {
        using var game = Journey.InCity(5);
        game.d.gameSettings.SetField("broControl", new XSONObject { { "borrowRatio", 20 } });
        var most = game.i.getBorrowBudget() / game.i.getUnitPopulationByTypePhase("cavalry", 1);
        // With a limit of zero the cut and the clearing of a negative count would give the same
        // result.
        Assert.True(most > 0);
        foreach (
            var (own, kept) in new (long, long)[] { (most, most), (most + 1, most), (int.MaxValue, most), (-1, 0) }
        )
        {
            // The army is written anew for each case because checkBroArmy changes it in place.
            game.d.units.SetField(
                "broArmy",
                new XSONObject
                {
                    { "unitType", "cavalry" },
                    { "unitPhase", 1 },
                    { "own", own },
                }
            );
            game.i.checkBroArmy();
            Assert.Equal(kept, game.d.units.Num("broArmy.own"));
        }
    }

    [Fact]
    public void TheBattleMenuSendsTheArmyAtTheNextStepWhateverTheInterval()
    {
        // Longer than the 200 s to which training, borrowing and an item bring the heartbeat forward.
        using var game = Journey.InCity(
            3,
            options: new() { Configure = (config, _) => config.heartbeatInterval = 300 }
        );
        // Starts the interval afresh, so that the next regular heartbeat is nearly 300 seconds
        // away.
        game.Heartbeat();
        game.d.units.At("cavalry").SetField("own", 7);
        game.i.sync.setUnits();

        game.Click("BtnBattle");
        Assert.True(game.u.isShowing<CtlBattleEntranceUI>());
        // Five seconds are far less than the interval, so only a heartbeat brought forward by the
        // battle menu can have carried the 7 cavalry.
        game.Until(() => game.Stored.Num("units.cavalry.own") == 7, seconds: 5);
    }

    /// <summary>One heartbeat, sent at once, with its answer merged.</summary>
    static void SendOne(Journey game)
    {
        // Waits out a heartbeat that is still under way, so that the one sent next is this
        // method's own.
        game.Until(() => game.i.sync.allowHeartbeat);
        game.i.sync.heartbeat();
        // The permission comes back after a refusal as well as after an answer, so this wait also
        // ends for heartbeats that Refuser turns down.
        game.Until(() => game.i.sync.allowHeartbeat);
        game.Settle();
    }

    static ServerFixture RefusingServer() =>
        new(configure: options => options with { ExtraHandlers = [typeof(Refuser)] });

    /// <summary>
    /// Answers heartbeats with ServiceUnavailable as long as its counter is above zero, and leaves
    /// them alone after that.
    /// </summary>
    static class Refuser
    {
        /// <summary>
        /// Heartbeats still to be refused. It is static because the server is given the handler's
        /// type and not an object, so servers in one process share it; xUnit runs the tests of one
        /// class one after another by default.
        /// </summary>
        public static int Left;

        [HeartbeatPart]
        static void RefuseWhileAnyAreLeft(Request request, BSONObject answer)
        {
            if (Left == 0)
                return;
            // Counted before the throw, since nothing after it would run.
            Left--;
            throw new Refusal(Refusal.ServiceUnavailable);
        }
    }
}
