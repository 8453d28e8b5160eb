/*
 * Follows brotherhood wars from search to settlement, along with the wanted list and the shared
 * stock. The constructor makes Ada the founder of a strong brotherhood, and Founder sets up any
 * rival the same way, straight in the world and not by request. The tests then send commands, move
 * the clock or restart the server, and check the replies against copies of the records from
 * Stored. Several requests carry false claims, to show that the server goes by its own figures.
 */
namespace Halvereth.Tests;

public sealed class BrotherhoodWarTests : IDisposable
{
    readonly ServerFixture server = new();
    readonly WirePeer ada;

    public BrotherhoodWarTests() => ada = Founder("Ada", population: 300);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TwoSearchesMeetAndTheWarIsSettledOnceWhileTheServerIsOff()
    {
        var (bob, outsider) = (Founder("Bob", population: 40), server.NewSoldier("Eve"));
        // Ada's search finds nobody and waits. Bob's search meets it, and his reply already names
        // her brotherhood as the opponent.
        ada.Send("ServiceBrotherhoodRandomMatch");
        Assert.Equal(ada.Ubid, bob.Send("ServiceBrotherhoodRandomMatch").Text("brotherhood.oppBro.ubid"));
        // Two different refusals: Ada is at war, but Eve does not belong to the enemy; Eve herself
        // belongs to no war at all.
        Assert.Equal("notAnEnemy", ada.Attack(outsider.Uuid, "broWar").Text("failReason"));
        Assert.Equal("warClosed", outsider.Attack(bob.Uuid, "broWar").Text("failReason"));
        // A member has three attacks in a war, and the fourth is refused. The clock moves on after
        // each so that the next counts as a new battle and not as a repeat.
        for (var chance = 0; chance < 3; chance++)
        {
            WirePeer.Succeeded(ada.Attack(bob.Uuid, "broWar"));
            server.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.Equal("noChance", ada.Attack(bob.Uuid, "broWar").Text("failReason"));
        // Each side keeps the other's points in oppBro, so both records must be brought up to date
        // by an attack.
        Assert.Equal(Stored(ada).Num("proPoints"), Stored(bob).Num("oppBro.proPoints"));

        // The war runs out while the server is down. One report on each side shows that it was
        // settled, and only once.
        server.Restart(downtime: TimeSpan.FromHours(2));
        var (won, lost) = (
            Assert.Single(Stored(ada).At("warReports").Items),
            Assert.Single(Stored(bob).At("warReports").Items)
        );
        Assert.Equal((BroWarResult.Won, BroWarResult.Lost), (won.Int("warResult"), lost.Int("warResult")));
        // The money equals a single reward, so the store held none before and was not paid twice.
        Assert.Equal(won.Num("rewards.moneyRewards"), Stored(ada).Num("money"));
        Assert.Equal(BroWarStatus.None, Stored(bob).Int("warStatus"));
    }

    [Fact]
    public void ALonePlayerGetsARivalWhoseMembersEachCostUnitsOnce()
    {
        ada.Send("ServiceBrotherhoodRandomMatch");
        // No other brotherhood is searching, so after a minute the status check provides a rival
        // run by computers.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        ada.Send("ServiceBrotherhoodWarStatusCheck");
        server.Clock.Advance(TimeSpan.FromMinutes(55));
        ada.Send("ServiceBrotherhoodWarStatusCheck");

        var enemies = Stored(ada).At("oppBro.members");
        Assert.All(enemies.Items, enemy => Assert.Equal(0, enemy.Num("chanceLeft")));
        // One report waits for each enemy member, however many chances it has used up: with 5
        // enemies there are 5.
        Assert.Equal(enemies.Count, server.Read(world => world.Players.Get(ada.Uuid).WaitingDefenseReports().Count()));
        Assert.Equal("warClosed", ada.Send("ServiceBrotherhoodRandomMemberMatch").Text("failReason"));
    }

    [Fact]
    public void AMemberWhoCanBeatNoEnemyIsOfferedTheWeakestFewAndNotOneAlone()
    {
        ada.Send("ServiceBrotherhoodRandomMatch");
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        ada.Send("ServiceBrotherhoodWarStatusCheck");
        // The units go only once the rival is there, so its members were settled before Ada became
        // too weak to beat them.
        server.Edit(world =>
        {
            var units = world.Players.Get(ada.Uuid).Record.At("units");
            foreach (var type in UnitTypes.All)
                units.At(type).SetField("own", 0);
        });

        var offers = ada.Send("ServiceBrotherhoodRandomMemberMatch").At("oppPlayers");
        var enemies = Stored(ada).At("oppBro.members").Count;
        // One is taken off because "validUntil" is counted among the offers. Five enemies give 3
        // offers and 4 entries; two enemies give 2 and 3.
        Assert.Equal(Math.Min(3, enemies), offers.Count - 1);
    }

    [Fact]
    public void APostedAttackerIsListedOnceAndAvengedByAComputerMember()
    {
        var cid = server.NewSoldier("Cid");
        // The report comes from a real attack by the weakest computer player on Cid, who has just
        // been enlisted as an ordinary member.
        var report = server.Read(world =>
        {
            var member = world.Players.Get(cid.Uuid);
            cid.Ubid = world.Enlist(member, Role.Member).Ubid;
            return new Attack(world, world.NewComputer(ComputerPlayers.Weakest), "normal").Against(member);
        });
        // Changes the name in the client's version only. The listed entry must not show it, so the
        // client's text is not what gets stored.
        report.SetField("attackerName", "Forged");
        cid.Heartbeat();
        // Posted twice with the same content, to be listed once.
        for (var times = 0; times < 2; times++)
            cid.Send("ServiceBrotherhoodOperation", new() { { "mode", "wanted" }, { "wantedItem", report.Copy() } });

        server.Clock.Advance(TimeSpan.FromMinutes(11));
        var answer = cid.Heartbeat(brotherhoodData: new() { { "ubid", cid.Ubid } });
        var entry = Assert.Single(answer.At("newBrotherhoodData.wantedList").Items);
        Assert.NotEqual("Forged", entry.Text("attackerName"));
        Assert.True(entry.Flag("broRevenged"));
    }

    [Fact]
    public void TheStockGivesNoMoreThanItHoldsWhateverTheClientClaims()
    {
        server.Edit(world =>
        {
            var brotherhood = world.Brotherhoods().All.Single(one => one.Ubid == ada.Ubid);
            // Puts 3 of the item in stock, so selling 4 must fail while selling 2 succeeds.
            brotherhood.FillStores(3);
            brotherhood.Unit("heavyInfantry").SetField("own", 4);
        });
        Assert.Equal("notEnough", Sell(4).Text("failReason"));
        // A negative sale would otherwise add to the stock and take money away.
        Assert.Equal("failed", Sell(-1).Text("request"));
        Sell(2);
        // The client asked for 999,999. The store gets twice the server's own price.
        Assert.Equal(2 * DataEngine.ItemSellPrice, Stored(ada).Num("money"));

        // The claim that no scrolls are needed does not help: the server applies its own number
        // and finds too few in stock.
        var free = new BSONObject
        {
            { "type", "scroll" },
            { "scrollIndex", "scroll18" },
            { "scrollNeed", 0 },
        };
        Assert.Equal(
            "notEnough",
            ada.Send("ServiceBrotherhoodActivateScroll2", new() { { "scrollActivateData", free } }).Text("failReason")
        );

        // Asks for 9 units where 4 are in stock. The loan is cut down to 4, both in the history
        // and in the message that tells the client.
        ada.Send(
            "ServiceBrotherhoodOperation",
            new()
            {
                { "mode", "borrowUnits" },
                { "unitType", "heavyInfantry" },
                { "amount", 9 },
            }
        );
        Assert.Equal(4, Stored(ada).Num("borrowHistory.0.amount"));
        Assert.Equal(4, ada.Heartbeat().Num("playerUpdate.messages.0.hotfix.0.value"));

        BSONObject Sell(int amount)
        {
            var sale = new BSONObject
            {
                { "itemType", "item" },
                { "itemIndex", "item1" },
                { "sellAmount", amount },
                { "sellMoney", 999_999 },
            };
            return ada.Send("ServiceBrotherhoodSellItem", new() { { "sellInventoryItem", sale } });
        }
    }

    /// <summary>
    /// Asks for a name and a description for each of BroBuff1 to BroBuff13, 26 texts in all.
    /// </summary>
    [Fact]
    public void EveryBuffHasItsTexts() =>
        ContentIndex.AssertTexts(
            Enumerable.Range(1, 13).SelectMany(n => new[] { $"BroBuff{n}Name", $"BroBuff{n}Desc" })
        );

    /// <summary>
    /// The Ubid must be set on the peer, as no reply to a register command brings it here and
    /// Stored looks the brotherhood up by it.
    /// </summary>
    WirePeer Founder(string name, int population)
    {
        var peer = server.NewSoldier(name, population: population);
        peer.Ubid = server.Read(world =>
            world.Brotherhoods().Found(world.Players.Get(peer.Uuid), name + " and Co").Ubid
        );
        return peer;
    }

    /// <summary>
    /// Single throws once the brotherhood is gone, so this is only for members whose brotherhood
    /// still stands.
    /// </summary>
    BSONObject Stored(WirePeer member) =>
        server.Read(world => world.Brotherhoods().All.Single(one => one.Ubid == member.Ubid).Record.Copy());
}
