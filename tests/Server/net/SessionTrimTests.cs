namespace Halvereth.Tests;

public sealed class SessionTrimTests
{
    /// <summary>The sessions without a player that are kept, and how many starts there are between two trims.</summary>
    const int Kept = 10_000;
    const int Interval = 256;

    [Fact]
    public void A_trim_keeps_the_newest_sessions_without_a_player_and_takes_the_addresses_of_the_rest_with_them()
    {
        using var server = new ServerFixture();
        var alice = server.NewPlayer("Alice");
        // Old sessions without a player, each of which has made a request from an address.
        server.Edit(world =>
        {
            world.Sql.Execute(
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Kept + 500})
                INSERT INTO sessions SELECT printf('%032x', i), 'stale', '', {server.Now} FROM n
                """
            );
            world.Sql.Execute($"INSERT OR IGNORE INTO session_addresses SELECT id, 'elsewhere' FROM sessions");
        });

        // Alice's start was the first of the interval.
        var newcomers = Enumerable.Range(1, Interval - 1).Select(_ => server.Connect()).ToList();
        WirePeer.Succeeded(newcomers[^1].Send("ServiceTunnelTest"));

        var (withoutPlayer, orphans, alicesAddresses) = server.Read(world =>
            (
                world.Sql.Number($"SELECT COUNT(*) FROM sessions WHERE uuid = ''"),
                world.Sql.Number($"SELECT COUNT(*) FROM session_addresses WHERE id NOT IN (SELECT id FROM sessions)"),
                world.Sql.Number($"SELECT COUNT(*) FROM session_addresses WHERE id = {alice.SessionId}")
            )
        );
        Assert.Equal(Kept, withoutPlayer);
        Assert.Equal(0, orphans);
        Assert.Equal(1, alicesAddresses);
        WirePeer.Succeeded(alice.Send("ServiceGetKey"));
    }
}
