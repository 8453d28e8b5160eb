namespace Halvereth.Tests;

public sealed class ArenaTests
{
    [Fact]
    public void OnlyAWinOverAnOfferedOpponentSwapsRanksAndTheLadderLasts()
    {
        using var server = new ServerFixture();
        var peer = server.NewSoldier("Bob");
        var offer = Match();
        var (id, opponent) = offer.At("matchData").Members.First();
        Assert.Equal(offer.Num("arenaSize"), offer.Num("arenaRank"));
        var champion = server.Read(world => new Arena(world).Standings.First().Uuid);
        Assert.Equal("notOffered", peer.Attack(champion, "arena").Text("failReason"));

        var won = WirePeer.Succeeded(peer.Attack(id, "arena"));
        Assert.Equal(opponent.Num("arenaRank"), won.Num("oppPlayers.arenaRank"));
        server.Restart();
        Assert.Equal(
            (opponent.Int("arenaRank"), offer.Int("arenaRank")),
            server.Read(world =>
                (new Arena(world).RankOf(world.Players.Get(peer.Uuid)), new Arena(world).RankOf(world.Players.Get(id)))
            )
        );

        server.Edit(world =>
            new Arena(world).Promote(world.Players.Get(peer.Uuid), new Arena(world).Standings.ElementAt(1))
        );
        Assert.Equal([champion], Match().At("matchData").keys);
        Assert.False(WirePeer.Succeeded(peer.Attack(champion, "arena")).HasField("oppPlayers"));
        Assert.Equal(2, Match().Num("arenaRank"));

        BSONObject Match() => WirePeer.Succeeded(peer.Send("ServiceArenaMatch")).At("oppPlayers");
    }
}
