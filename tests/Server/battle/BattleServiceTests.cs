/*
 * Checks what the server allows and books in a battle: whom a search offers, what a repeated or
 * refused attack does, and where loot, losses and honour end up. Each test creates its soldiers on
 * a fresh seeded server and compares a reply with the stored record or with what the other
 * player's heartbeat brings. Where a case needs a special state, server.Edit writes it before the
 * request, and the clock or a restart lets time pass.
 */
namespace Halvereth.Tests;

public sealed class BattleServiceTests : IDisposable
{
    readonly ServerFixture server = new(configure: options => options with { Seed = 5 });

    public void Dispose() => server.Dispose();

    [Fact]
    public void ASearchOffersNobodyWhoIsShieldedOrHeldByAnother()
    {
        var (ada, bob, cyd) = (server.NewSoldier("Ada"), server.NewSoldier("Bob"), server.NewSoldier("Cyd"));
        var dora = server.NewSoldier("Dora");
        // Dora takes her shield before the search, so only Bob and Cyd remain as real players to
        // be offered.
        WirePeer.Succeeded(dora.Send("ServiceProtect", new() { { "mode", "start" }, { "addHours", 2 } }));

        var offers = ada.Search();
        // Ids of computer players contain "bazinga" and are left out. Both sides are sorted, as
        // the order of the offers is not under test.
        Assert.Equal(new[] { bob.Uuid, cyd.Uuid }.Order(), offers.Where(id => !id.Contains("bazinga")).Order());
        // Two offers are Bob and Cyd, so at least two more must be computers.
        Assert.True(offers.Count >= 4);
        // Ada's search holds everyone it offered, computers included, so Bob's search may share no
        // id with hers.
        Assert.Empty(bob.Search().Intersect(offers));

        // Only Cyd is let go, after which another player's search can offer Cyd again.
        ada.Send("ServiceUnlockPlayers", new() { { "playerUnlockList", BSONObject.ArrayOf([cyd.Uuid]) } });
        Assert.Contains(cyd.Uuid, bob.Search());
    }

    [Fact]
    public void ARepeatedAttackIsFoughtOnceAndLootsOnlyFromTheCatalogue()
    {
        var (ada, bob) = (server.NewSoldier("Ada", population: 300), server.NewSoldier("Bob", population: 40));
        // The client names the loot it expects. Each list pairs a known id with an invented one,
        // once in front and once behind, so the place in the list cannot decide which survives.
        var estimates = new BSONObject
        {
            { "estimateScrolls3", BSONObject.ArrayOf(["scroll18", "scroll9999"]) },
            { "estimateItems3", BSONObject.ArrayOf(["nonsense", "item1"]) },
        };

        var finale = ada.Attack(bob.Uuid, fields: estimates).At("battleFinale");
        // The clock has not moved since the first attack, and the same urid shows that the second
        // request got the first battle back instead of a new one.
        Assert.Equal(finale.Text("urid"), ada.Attack(bob.Uuid, fields: estimates).Text("battleFinale.urid"));

        Assert.Equal(["scroll18"], finale.At("lootScrolls").Items.Select(id => id.str));
        Assert.Equal(["item1"], finale.At("lootItems").Items.Select(id => id.str));
        Assert.Equal(server.Now + 10_000, finale.Num("validTimestamp"));
        Assert.False(finale.Flag("handled") || finale.HasField("isBroRevenge"));
        // Holds only if the medals began at zero and the second request added nothing to them.
        Assert.Equal(finale.Num("attackerHonorInc"), server.Record(ada.Uuid).Num("battles.gloryMedals"));
        Assert.Single(bob.Heartbeat().At("playerUpdate.newBattles").Items);
    }

    [Fact]
    public void TheFirstBattleWhichTheClientFightsAloneEarnsTheServersHonourOnce()
    {
        var (ada, bob) = (server.NewSoldier("Ada"), server.NewSoldier("Bob"));
        // The client claims 5,000 honour. The stored gain must lie between 1 and 30, so it cannot
        // have come from the claim.
        var claim = new BSONObject
        {
            { "mode", "normal" },
            { "oppID", bob.Uuid },
            { "attackerHonorInc", 5000 },
        };
        void Upload() =>
            WirePeer.Succeeded(ada.Send("ServiceUploadMatchBattleFinale", new() { { "battleFinale", claim } }));

        Upload();
        var honour = server.Record(ada.Uuid).Num("battles.gloryMedals");
        Assert.InRange(honour, 1, 30);
        // The second upload must be answered with success too, yet leave the honour as it was.
        Upload();
        Assert.Equal(honour, server.Record(ada.Uuid).Num("battles.gloryMedals"));
        Assert.Equal(honour, ada.Heartbeat().Num("playerUpdate.gloryMedals"));
    }

    [Fact]
    public void LossesThatTheDefenderHasNotHeardOfAreNotLostAgain()
    {
        var (ada, bob) = (server.NewSoldier("Ada", population: 300), server.NewSoldier("Bob", population: 100));
        var first = ada.Attack(bob.Uuid).At("battleFinale");
        // An hour apart, the second attack is a battle of its own and not a repeat of the first.
        // Bob sends no heartbeat in between, so he has not yet heard of his losses.
        server.Clock.Advance(TimeSpan.FromHours(1));

        // If Bob had 50 and lost 8, the second battle must start from 42. A start from 34 would
        // mean that the same loss was taken off twice.
        Assert.Equal(
            first.Num("defenderUnits.heavyInfantry.own") - first.Num("defenderUnitsLost.heavyInfantry"),
            ada.Attack(bob.Uuid).Num("battleFinale.defenderUnits.heavyInfantry.own")
        );
    }

    [Fact]
    public void AttacksInAnothersNameOnOneselfOrOnNobodyAreRefused()
    {
        var (ada, bob) = (server.NewSoldier("Ada"), server.NewSoldier("Bob"));
        // The refused cases in order: attacking in Bob's name, attacking oneself, a computer id
        // that does not exist, an unknown campaign battle, and an attacker made with NewPlayer,
        // who has no soldiers.
        BSONObject[] replies =
        [
            ada.Send(
                "ServiceBattle",
                new()
                {
                    { "mode", "normal" },
                    { "attackerID", bob.Uuid },
                    { "defenderID", bob.Uuid },
                }
            ),
            ada.Attack(ada.Uuid),
            ada.Attack("bazinga-invented"),
            ada.Campaign("battle999"),
            server.NewPlayer("Unarmed").Attack(bob.Uuid),
        ];
        Assert.All(replies, reply => Assert.Equal("failed", reply.Text("request")));
    }

    [Fact]
    public void AFighterIsRaidedOnceHoweverLongTheAbsence()
    {
        var ada = server.NewSoldier("Ada");
        // The battle count marks Ada as one who has fought. The heartbeat that follows still
        // brings no raid, so the one found later belongs to the absence.
        server.Edit(ada.Uuid, player => player.Info.SetField("matchBattleCount", 3));
        Assert.Empty(ada.Heartbeat().At("playerUpdate.newBattles").Items);

        // Three days pass while the server is down, and Single demands one raid for the whole
        // time, not one for each day.
        server.Restart(TimeSpan.FromDays(3));
        var report = Assert.Single(ada.Heartbeat().At("playerUpdate.newBattles").Items);

        Assert.Contains("bazinga", report.Text("attackerPlayerInfo.uuid"));
        Assert.True(report.Flag("canRevenge"));
    }

    [Fact]
    public void ACityThatHoldsIsNotPlundered()
    {
        var (ada, bob) = (server.NewSoldier("Ada", population: 40), server.NewSoldier("Bob", population: 400));
        // Gives Bob money worth taking, so that a plunder of zero comes from the lost attack and
        // not from an empty purse.
        server.Edit(bob.Uuid, player => player.Info.At("money").SetField("curPoints", 50_000));

        var finale = ada.Attack(bob.Uuid).At("battleFinale");
        var report = Assert.Single(bob.Heartbeat().At("playerUpdate.newBattles").Items);

        // Ada's finale carries a positive oppLootMoney even though the city held, so that field
        // alone is no sign of plunder. What counts for Bob is his report, with 0 stars and 0
        // money.
        Assert.True(finale.Num("oppLootMoney") > 0);
        Assert.Equal((0, 0), (report.Int("stars"), report.Int("oppLootMoney")));
    }

    [Fact]
    public void BorrowedUnitsFightAndFallApartFromOnesOwn()
    {
        var (ada, bob) = (server.NewSoldier("Ada", population: 40), server.NewSoldier("Bob", population: 200));
        server.Edit(
            ada.Uuid,
            player =>
            {
                // Works on a copy, as setting "own" to 1,000 on the original entry would enlarge
                // Ada's own infantry as well.
                var borrowed = player.Record.At("units.heavyInfantry").Copy();
                borrowed.SetField("unitType", "heavyInfantry");
                borrowed.SetField("own", 1000);
                player.Record.At("units").SetField("broArmy", borrowed);
            }
        );

        var finale = ada.Attack(bob.Uuid).At("battleFinale");

        Assert.True(finale.Int("stars") > 0);
        // Some borrowed units must fall but not all, and Ada's own losses may not exceed the
        // infantry she brought herself. Borrowed losses booked to her own stack would break the
        // second check.
        Assert.InRange(finale.Int("broUnitsLost.heavyInfantry"), 1, 999);
        Assert.InRange(finale.Int("unitsLost.heavyInfantry"), 0, finale.Int("attackerUnits.heavyInfantry.own"));
    }
}
