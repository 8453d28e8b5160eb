/*
 * Tests the battles for cities, which are decided in time windows. One city with a single star is
 * picked at construction, and its window times drive the clock: OpenQuietWindow moves to an
 * opening, Deploy sends troops, and CloseWindow moves past the end so that the result can be read
 * through Record, Mail and CityBuff. Each read builds a new WorldWar on the current world, while
 * the chosen city is kept, even across a restart, for its id, garrison, points and window times.
 */
namespace Halvereth.Tests;

public sealed class WorldWarTests : IDisposable
{
    readonly ServerFixture server = new();
    readonly WarCity city;

    public WorldWarTests() => city = server.Read(world => new WorldWar(world).Cities.First(city => city.Star == 1));

    public void Dispose() => server.Dispose();

    [Fact]
    public void FromEveryCitySomeNearbyOneIsAlwaysOpen()
    {
        // Zip pairs the two lists by position, so it relies on the war's cities being in the same
        // order as those of the map.
        var cities = server.Read(world =>
            new WorldWar(world)
                .Cities.Zip(
                    world.Tables.Map.Cities.Items,
                    (war, facts) => (War: war, La: facts.Int("la"), Lo: facts.Int("lo"))
                )
                .ToList()
        );
        var minutes = Enumerable.Range(0, 120).Select(minute => server.Now + minute * 60_000L).ToList();

        var unserved = cities.Where(home =>
        {
            var near = cities.Where(c => Math.Abs(c.La - home.La) <= 1500 && Math.Abs(c.Lo - home.Lo) <= 1500).ToList();
            // At each of 120 successive minutes, some city within 1500 of home on both axes must
            // have opened. Home counts as near itself. The window found for a moment may still lie
            // ahead, hence the comparison of its opening with now.
            return !minutes.All(now => near.Any(c => c.War.Opening(c.War.WindowAt(now)) <= now));
        });
        Assert.Empty(unserved.Select(home => home.War.Name));
    }

    [Fact]
    public void DeploymentsAreRefusedToStrangersAndOutsideTheWindow()
    {
        var (member, stranger) = (Member("Ann"), server.NewPlayer("Bob"));
        OpenQuietWindow();
        // Bob belongs to no brotherhood. Of Ann's two attempts, size 0 leaves every unit count at
        // zero, and the other asks for 6 illusions, where the next test is allowed 3.
        Assert.Equal("failed", Deploy(stranger, 3).Text("request"));
        Assert.Equal("failed", Deploy(member, 0).Text("request"));
        Assert.Equal("failed", Deploy(member, 3, illusions: 6).Text("request"));
        CloseWindow();
        Assert.Equal("cityProtected", Deploy(member, 3).Text("failReason"));
    }

    [Fact]
    public void RivalsFightEachOtherAndTheBetterHoldsTheCityUntilSomeoneElseTakesIt()
    {
        var (ann, bob, weakling) = (Member("Ann"), Member("Bob"), Member("Cid"));
        OpenQuietWindow();
        Deploy(weakling, 0.2);
        Deploy(ann, 2);
        Deploy(bob, 2, illusions: 3);
        var battles = Record(ann).At("battleHistory").Items;
        // Each newcomer first meets the garrison, which appears under the city's name. Cid, with a
        // fifth of its strength, wins no stars and fights no one else; Ann and Bob both get
        // through, so Bob then attacks Ann.
        Assert.Equal(
            [("Cid", city.Name, false), ("Ann", city.Name, true), ("Bob", city.Name, true), ("Bob", "Ann", true)],
            battles.Select(b =>
                (b.Text("attackerPlayerInfo.username"), b.Text("defenderPlayerInfo.username"), b.Num("stars") > 0)
            )
        );

        CloseWindow();
        // The restart shows that the result is stored. Ann needs a new connection to ask for the
        // record, while Bob is only looked up by his uuid and Ubid.
        server.Restart();
        var taken = Record(ann = Rejoin("Ann"));
        Assert.Equal([bob.Uuid], taken.At("ownerList3").Items.Select(id => id.str));
        Assert.Equal(["CityRankRewards"], Mail(ann));
        Assert.Equal(["CityRankRewards", "CityOccupied"], Mail(bob));
        // The holder's bonus grows with the city's level: at level 2 it would be (3 + 2) / 100 =
        // 0.05. Ann holds nothing and gets 0.
        Assert.Equal((0, (3 + taken.Int("lv")) / 100f), (CityBuff(ann), CityBuff(bob)));

        // Windows that nobody contests pass without changing the holder or the time of occupation.
        // The loop stops at the first contested one, and closing that one takes the city from Bob.
        while (!server.Read(world => new WorldWar(world).IsContested(city, city.WindowAt(world.Now))))
        {
            CloseWindow();
            Assert.Equal(taken.Num("occupyTime3"), Record(ann).Num("occupyTime3"));
        }
        CloseWindow();
        Assert.DoesNotContain(bob.Uuid, Record(ann).At("ownerList3").Items.Select(id => id.str));
        var standing = server.Read(world =>
            new WorldWar(world)
                .Standings()
                .Where(s => s.Brotherhood.Ubid == bob.Ubid)
                .Select(s => (s.Score, s.Occupied.Count))
                .Single()
        );
        // The points earned by holding the city remain after it is lost, while the count of
        // occupied cities falls back to 0.
        Assert.Equal((city.Points, 0), standing);
    }

    /// <summary>All that cities add to the player's units in the server's other battles.</summary>
    float CityBuff(WirePeer peer) =>
        server.Read(world =>
        {
            // Starts empty, so whatever the sums contain was added by the hooks called below.
            var army = new Army();
            foreach (var (_, add) in world.Hooks.Find<ArmyFieldedAttribute, Action<World, Player, Army>>())
                add(world, world.Players.Get(peer.Uuid), army);
            return army.typeAtkBuff.Values.Sum() + army.typeHealthBuff.Values.Sum();
        });

    WirePeer Member(string name)
    {
        var peer = server.NewPlayer(name);
        // Founds a brotherhood for this player alone, so that members created here are rivals. The
        // peer is given its Ubid by hand, as the founding happens inside the world.
        peer.Ubid = server.Read(world =>
            world.Brotherhoods().Found(world.Players.Get(peer.Uuid), $"Band of {name}").Ubid
        );
        return peer;
    }

    WirePeer Rejoin(string name)
    {
        var peer = server.Connect();
        peer.Login(name);
        return peer;
    }

    void OpenQuietWindow()
    {
        // Begins with the next window, so that the opening lies ahead of the clock, and passes
        // over contested ones, so that only the test's own deployments fight.
        var window = city.WindowAt(server.Now) + 1;
        while (server.Read(world => new WorldWar(world).IsContested(city, window)))
            window++;
        AdvanceTo(city.Opening(window));
    }

    void CloseWindow() => AdvanceTo(city.Closing(city.WindowAt(server.Now)) + WarCity.GraceMs);

    void AdvanceTo(long time) => server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(time));

    /// <param name="size">As a multiple of the garrison.</param>
    BSONObject Deploy(WirePeer peer, double size, int illusions = 0)
    {
        // Works on a copy, because the garrison belongs to the shared city. The cast drops
        // fractions: 7 units at size 0.2 become 1.
        var units = city.Garrison.Copy();
        foreach (var unit in units.Items)
            unit.SetField("own", (long)(unit.Num("own") * size));
        return peer.Send(
            "ServiceUploadCityBattleDetails3",
            new()
            {
                { "ucid", city.Ucid },
                { "units", units },
                { "deployMulti", illusions },
            }
        );
    }

    BSONObject Record(WirePeer peer)
    {
        var query = new BSONObject
        {
            {
                "requestedCitiesID",
                new BSONObject { city.Ucid, "nowhere" }
            },
        };
        return peer.Send("ServiceGetCitiesDataByIDs", new() { { "query", query } })
            .At("citiesData.requestedCitiesData")
            .At(city.Ucid);
    }

    List<string> Mail(WirePeer peer) =>
        server.Read(world =>
            world.Players.Get(peer.Uuid).ServerData.At("messages").Items.Select(mail => mail.Text("msgType")).ToList()
        );
}
