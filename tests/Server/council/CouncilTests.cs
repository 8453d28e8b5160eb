/*
 * Plays the council's life through a test server: seats are filled, gifts and policies come in as
 * service requests, and time is moved by restarts or the clock. Seat prepares brotherhoods and
 * elects them, Enact and Give send requests and return the refusal reason, and Section and Status
 * read the result back. Tests that need a state no request could reach quickly write it through
 * Council inside Edit. Seats count from 0 in the order of election, and the first one leads.
 */
namespace Halvereth.Tests;

public sealed class CouncilTests : IDisposable
{
    readonly ServerFixture server = new();

    /// <summary>
    /// Each use reads the section anew, so assertions after an edit or a clock move see the state
    /// of that moment.
    /// </summary>
    BSONObject Section => server.Read(world => new Council(world).Section.Copy());

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The restarts add up to one term: 2 hours, 6 days and 22 hours make 7 days, when the seats
    /// empty and one term enters the history. Policy 4 goes on to a higher tier instead of starting
    /// over.
    /// </summary>
    [Fact]
    public void ComputersEnactEveryPolicyInATermAndTiersOutliveIt()
    {
        server.Restart(TimeSpan.FromHours(2));
        Assert.Equal((1, 0), (Status(4), Status(8)));

        server.Restart(TimeSpan.FromDays(6));
        Assert.All(Policies.All, index => Assert.Equal(1, Status(index)));
        // The seats share a bonus of 6000, and the range lets the shares fall up to 10 short of
        // it.
        Assert.InRange(Section.At("current.brotherhoods").Items.Sum(seat => seat.Num("buff")), 5990, 6000);
        var tier = Section.Num("current.policies.policy4.funcNum");
        Assert.True(tier > 1);

        server.Restart(TimeSpan.FromHours(22));
        Assert.Equal((0, 1), (Section.At("current.brotherhoods").Count, Section.At("history").Count));
        Assert.Equal((0, 1), (Status(15), Status(16)));

        server.Restart(TimeSpan.FromDays(400));
        Assert.True(Section.Num("current.policies.policy4.funcNum") > tier);
        Assert.True(Section.Num("nextElection") > server.Now);
    }

    [Fact]
    public void ABonusLapsesAndAMissionStaysActive()
    {
        server.Edit(world => Array.ForEach([2, 4], index => new Council(world).Enact(index, world.Now)));
        Seat(("Ada", Role.President));
        // Times are in milliseconds, so policy 2 is over as soon as the clock moves. Policy 4 is
        // left with the end that Enact gave it.
        server.Edit(world => new Council(world).Policy(2).SetField("funcEnd", world.Now + 1));
        server.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal((0, 1), (Status(2), Status(4)));
    }

    [Fact]
    public void OnlyTheLeadingPresidentEnactsAndOnlyInOrder()
    {
        var peers = Seat(("Ada", Role.President), ("Bob", Role.President), ("Cyd", Role.Officer));
        var (leader, second, officer, stranger) = (peers[0], peers[1], peers[2], server.NewPlayer("Dan"));
        // The leader is refused here and accepted further down with the same policy. Between the
        // two lie one respect and a gift of 1000.
        Assert.Equal("notAvailable", Enact(leader, "policy1"));

        var respect = new BSONObject { { "count", 1 } };
        stranger.Send("ServiceCouncilDonateRespect", respect);
        // A player without a seat may pay respect, but the second payment leaves the total at 1.
        Assert.Equal(1, stranger.Send("ServiceCouncilDonateRespect", respect).Num("councils.current.respect"));

        // The last amount is far above the 5000 that Seat puts in the stock. It also does not fit
        // in 32 bits, where it would be cut to 0 and no longer be too much.
        Assert.Equal(
            ["notAMember", "notAllowed", "notEnough"],
            [Give(stranger, 5), Give(officer, 5), Give(second, 1L << 40)]
        );
        // A negative gift, if taken, would add to the giver's stock instead of drawing on it.
        Assert.NotEqual("", Give(second, -5));
        Assert.Equal("", Give(second, 1000));

        Assert.Equal(["notAllowed", "notAllowed"], [Enact(second, "policy1"), Enact(officer, "policy1")]);
        Assert.Equal(["notAvailable", "notAvailable"], [Enact(leader, "policy2"), Enact(leader, "nationMission")]);
        Assert.Equal(["", "notAvailable"], [Enact(leader, "policy1"), Enact(leader, "policy1")]);
        // The whole 500 of the first policy goes to the only seat that gave anything.
        Assert.Equal([0, 500, 0], Section.At("current.brotherhoods").Items.Select(seat => seat.Num("buff")));
    }

    [Fact]
    public void TheSectionIsSentWhenItChangesAndAfterARefusal()
    {
        var peer = server.NewPlayer("Ada");
        // IsSent makes a heartbeat of its own, so asking uses up the update: the first call gets
        // the section and the next finds nothing new.
        Assert.Equal([true, false], [IsSent(), IsSent()]);
        // Ada holds no seat, so this is refused and changes nothing, yet the section must come
        // again.
        Enact(peer, "policy1");
        Assert.Equal([true, false], [IsSent(), IsSent()]);
        server.Edit(world => new Council(world).PayRespect());
        Assert.True(IsSent());

        bool IsSent() => peer.Heartbeat().HasField("councilUpdate");
    }

    [Fact]
    public void PointsGoToTheSenderAndOnlyWhileTheMissionRuns()
    {
        var peer = server.NewPlayer("Ada", "FR");
        // The first upload comes before any mission is active. Only the second may count, so the
        // score is 7 and not 14.
        Upload();
        server.Edit(world => new Council(world).Enact(Policies.NationMission, world.Now));
        Upload();
        var ranks = peer.Send("ServiceGetMissionRanks");
        // The points go to FR, the sender's own nation, although the upload names DE. The player
        // ranks stay empty because that mission was never enacted.
        Assert.Equal(("FR", 7L), (ranks.Text("missionNationRank.0.nation"), ranks.Num("missionNationRank.0.score")));
        Assert.Equal(0, ranks.At("missionPlayerRank").Count);

        void Upload()
        {
            var points = new BSONObject
            {
                { "playerMission", 1 },
                { "nationMission", 1 },
                { "nation", "DE" },
                { "points", 7 },
            };
            peer.Send("ServiceUploadMissionPoints", new() { { "missionPoints", points } });
        }
    }

    [Fact]
    public void TheNationPodiumGoesOnlyToThoseWhoWereThere()
    {
        var veteran = server.NewPlayer("Ada", "FR");
        server.Edit(world =>
        {
            var council = new Council(world);
            // The start is set back so far that the mission ended a millisecond ago. The score
            // goes in directly, and the next heartbeat already shows the podium.
            council.Enact(Policies.NationMission, world.Now - Policies.MissionDuration - 1);
            council.Score(MissionKind.Nation, world.Players.Get(veteran.Uuid), 5);
        });

        Assert.Equal("FR", Winner(veteran));
        // Bob shares the winning nation but joined after the mission and scored nothing, so he
        // gets no winner.
        Assert.Equal("", Winner(server.NewPlayer("Bob", "FR")));

        static string Winner(WirePeer peer) =>
            peer.Heartbeat().At("councilUpdate.current.policies.nationMission").TextOr("1");
    }

    [Fact]
    public void HalfOfASeatsBonusCountsInBattleUntilItsBrotherhoodEnds()
    {
        var peers = Seat(("Ada", Role.President), ("Bob", Role.President));
        server.Edit(world => new Council(world).Enact(15, world.Now));
        // The expected value fits an even split: 3000 of 6000 for each of two seats, read as 0.30,
        // of which half is 0.15.
        Assert.Equal(0.15f, FieldedBonus(peers[0]), 0.0001f);

        server.Edit(world =>
        {
            var ended = world.Brotherhoods().Find(peers[0].Ubid)!;
            // ToList takes a snapshot first, since each Leave removes a player from the
            // brotherhood being walked.
            ended.Players.ToList().ForEach(ended.Leave);
        });
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        var seat = Assert.Single(Section.At("current.brotherhoods").Items);
        // The seat that remains moves up to rank 1 and takes over the full 6000.
        Assert.Equal((peers[1].Ubid, 1, 6000), (seat.Text("ubid"), seat.Int("rank"), seat.Int("buff")));

        // Calls the fielding hooks directly on a new army and returns only what they add to its
        // starting attack bonus.
        float FieldedBonus(WirePeer peer) =>
            server.Read(world =>
            {
                var army = new Army();
                var before = army.atkBuff;
                foreach (var (_, add) in world.Hooks.Find<ArmyFieldedAttribute, Action<World, Player, Army>>())
                    add(world, world.Players.Get(peer.Uuid), army);
                return army.atkBuff - before;
            });
    }

    [Theory]
    [InlineData("ServiceCouncilDonateRespect", """{"count":500}""")]
    [InlineData("ServiceCouncilDonateCiv", """{"count":"all"}""")]
    [InlineData("ServiceCouncilActivatePolicy", "{}")]
    [InlineData("ServiceUploadMissionPoints", """{"missionPoints":{"playerMission":1,"points":-3}}""")]
    [InlineData("ServiceUploadMissionPoints", """{"missionPoints":7}""")]
    public void AMalformedRequestIsRefusedAndChangesNothing(string service, string body)
    {
        // The sender is a seated president, so a refusal comes from the body and not from missing
        // rights.
        var leader = Seat(("Ada", Role.President))[0];
        var before = Section.ToString();
        Assert.NotEqual("", leader.Send(service, new BSONObject(body)).TextOr("failReason"));
        Assert.Equal(before, Section.ToString());
    }

    /// <summary>
    /// An accepted request has no failReason, so "" means success here and in Give.
    /// </summary>
    static string Enact(WirePeer peer, string policy) =>
        peer.Send("ServiceCouncilActivatePolicy", new() { { "policyID", policy } }).TextOr("failReason");

    static string Give(WirePeer peer, long count) =>
        peer.Send("ServiceCouncilDonateCiv", new() { { "count", count } }).TextOr("failReason");

    int Status(int index) => Section.Int($"current.policies.policy{index}.status");

    /// <summary>Gives each a brotherhood of their own, and seats these in order.</summary>
    WirePeer[] Seat(params (string Name, Role Role)[] members)
    {
        var peers = Array.ConvertAll(members, member => server.NewPlayer(member.Name));
        server.Edit(world =>
        {
            foreach (var (peer, member) in peers.Zip(members))
            {
                var brotherhood = world.Enlist(world.Players.Get(peer.Uuid), member.Role, computers: 1);
                // A known stock, so that tests can tell an affordable gift from one that is too
                // large.
                brotherhood.Record.SetField("civilizationRes", 5000);
                peer.Ubid = brotherhood.Ubid;
            }
            // The order of the members becomes the order of the seats, which decides who leads.
            new Council(world).Elect(peers.Select(peer => world.Brotherhoods().Find(peer.Ubid)!), world.Now);
        });
        return peers;
    }
}
