using System.Net;

namespace Halvereth.Tests;

public sealed class SessionTrimTests
{
    /// <summary>The sessions without a player that are kept, and how many starts there are between two trims.</summary>
    const int Kept = 10_000;
    const int Interval = 256;

    [Fact]
    public void A_trim_takes_the_sessions_of_the_addresses_that_hold_most_and_their_addresses_with_them()
    {
        using var server = new ServerFixture();
        var alice = server.NewPlayer("Alice");
        // Sessions without a player from one stranger's address, each of which has made a request.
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
        // A world of before did not keep whence its sessions came.
        server.Restart();

        // The restart begins an interval. These come from Alice's address.
        var waiting = server.Connect();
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
        WirePeer.Succeeded(waiting.PlayAsGuest());
    }

    [Fact]
    public void Each_address_keeps_a_fair_share_its_idle_sessions_going_first()
    {
        using var server = new ServerFixture();
        var flood = IPAddress.Parse("127.0.0.2");
        var used = Enumerable.Range(0, 3).Select(_ => server.Connect(flood)).ToList();
        used.ForEach(peer => WirePeer.Succeeded(peer.Send("ServiceTunnelTest")));
        server.Edit(world =>
            world.Sql.Execute(
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Kept})
                INSERT INTO playerless_sessions SELECT printf('%032x', i), '::ffff:127.0.0.2', 0 FROM n
                """
            )
        );
        var waiting = server.Connect();
        // The rest of the interval, from the stranger's address: the last start trims.
        var latest = Enumerable.Range(4, Interval - 4).Select(_ => server.Connect(flood)).ToList();

        var (kept, byFlood) = server.Read(world =>
            (
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions"),
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions WHERE origin = '::ffff:127.0.0.2'")
            )
        );
        Assert.Equal((Kept, Kept - 1), (kept, byFlood));
        WirePeer.Succeeded(waiting.PlayAsGuest());
        used.ForEach(peer => WirePeer.Succeeded(peer.Send("ServiceTunnelTest")));
        WirePeer.Succeeded(latest[^1].Send("ServiceTunnelTest"));
    }

    [Fact]
    public void A_session_just_made_outlasts_the_older_sessions_of_its_address_until_its_first_command()
    {
        using var server = new ServerFixture();
        const string Home = "::ffff:127.0.0.1";
        const string Flood = "::ffff:127.0.0.2";
        // Idle sessions of a stranger, and more than half of all of those kept at the newcomer's address, each of
        // which has made a request: a trim leaves each address half.
        server.Edit(world =>
            world.Sql.Execute(
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Kept + Kept * 3 / 5})
                INSERT INTO playerless_sessions
                SELECT printf('%032x', i), IIF(i <= {Kept}, {Flood}, {Home}), IIF(i <= {Kept}, 0, 1) FROM n
                """
            )
        );
        var newcomer = server.Connect();
        // The rest of the interval, from the stranger's address: the last start trims.
        var latest = Enumerable
            .Range(1, Interval - 1)
            .Select(_ => server.Connect(IPAddress.Parse("127.0.0.2")))
            .ToList();

        var (home, flood) = server.Read(world =>
            (
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions WHERE origin = {Home}"),
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions WHERE origin = {Flood}")
            )
        );
        Assert.Equal((Kept / 2, Kept / 2), (home, flood));
        WirePeer.Succeeded(newcomer.Send("ServiceTunnelTest"));
        WirePeer.Succeeded(latest[^1].Send("ServiceTunnelTest"));
    }

    [Fact]
    public void With_more_addresses_than_sessions_kept_the_idle_ones_go_oldest_first_and_no_newcomer_is_refused()
    {
        using var server = new ServerFixture();
        var waiting = server.Connect();
        WirePeer.Succeeded(waiting.Send("ServiceTunnelTest"));
        // Idle sessions from more addresses than the sessions kept, one at each.
        server.Edit(world =>
            world.Sql.Execute(
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Kept + 300})
                INSERT INTO playerless_sessions SELECT printf('%032x', i), 'origin ' || i, 0 FROM n
                """
            )
        );
        // The rest of the interval, from one address: the last start trims, and each is answered.
        var newcomers = Enumerable
            .Range(1, Interval - 1)
            .Select(_ => server.Connect(IPAddress.Parse("127.0.0.2")))
            .ToList();

        var (kept, idle, first, last) = server.Read(world =>
            (
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions"),
                world.Sql.Number($"SELECT COUNT(*) FROM playerless_sessions WHERE origin LIKE 'origin %'"),
                world.Sql.Number($"SELECT MIN(rowid) FROM playerless_sessions WHERE origin LIKE 'origin %'"),
                world.Sql.Number($"SELECT MAX(rowid) FROM playerless_sessions WHERE origin LIKE 'origin %'")
            )
        );
        Assert.Equal(Kept, kept);
        // Those of the idle ones kept are the newest: the oldest went.
        Assert.Equal((Kept - 2, Kept + 301), (idle, last));
        Assert.Equal(idle, last - first + 1);
        WirePeer.Succeeded(waiting.PlayAsGuest());
        WirePeer.Succeeded(newcomers[^1].Send("ServiceTunnelTest"));
    }
}
