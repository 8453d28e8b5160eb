using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>
/// A real client waits on its start screen while strangers at many addresses start sessions and do nothing with them,
/// more than the server keeps. Then the player plays as a guest, which must work, and soon.
/// </summary>
public static class Handshakes
{
    const int MaxSecondsToCity = 10;
    const int Threads = 32;

    /// <summary>Where the stale sessions came from, as the server keeps it.</summary>
    const string StrangersOrigin = "::ffff:127.0.0.2";

    /// <param name="Sessions">The strangers' sessions, from <paramref name="Addresses"/> addresses at 127.0.0.2 and up.</param>
    /// <param name="Stale">Sessions of one stranger's address put into the world at once, before the handshakes.</param>
    /// <param name="AtRealCost">The real clock and password cost, or the test's.</param>
    public sealed record Scale(int Sessions, int Addresses, int Stale, bool AtRealCost);

    public static Scale Full(int sessions) => new(sessions, Addresses: 250, Stale: 0, AtRealCost: true);

    public static Findings Run(int seed, Scale scale) =>
        Findings.InRounds(seed, count: 1, perRound: 1, (findings, _, _) => Round(findings, scale));

    static void Round(Findings findings, Scale scale)
    {
        using var server = scale.AtRealCost ? Crowd.RealServer() : new ServerFixture();
        using var game = Journey.AtStartScreen(new() { Server = server });
        if (scale.Stale > 0)
            server.Edit(world =>
            {
                world.Sql.Execute(
                    $"""
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {scale.Stale})
                    INSERT INTO sessions SELECT printf('%032x', i), 'stale', '', {server.Now} FROM n
                    """
                );
                world.Sql.Execute(
                    $"INSERT INTO playerless_sessions SELECT id, {StrangersOrigin}, 0 FROM sessions WHERE key = 'stale'"
                );
            });

        var started = 0;
        var clock = Stopwatch.StartNew();
        Crowd.Together(
            Enumerable
                .Range(0, Threads)
                .Select(thread =>
                    (Action)(
                        () =>
                        {
                            for (var index = thread; index < scale.Sessions; index += Threads)
                            {
                                var reason = Crowd.Attempt(() =>
                                    server.Connect(Crowd.Attacker(index % scale.Addresses)).Manifest
                                );
                                if (reason != Crowd.ConnectionLost)
                                    Interlocked.Increment(ref started);
                            }
                        }
                    )
                )
        );
        findings.Figure("strangers' sessions", started);
        findings.Figure("handshakes a second", started * 1000 / Math.Max(1, clock.ElapsedMilliseconds));

        clock.Restart();
        try
        {
            game.Click("BtnTry");
            game.AwaitCity();
        }
        catch (Exception error)
        {
            findings.Fault(error);
        }
        var seconds = clock.ElapsedMilliseconds / 1000.0;
        findings.Figure("ms from the guest's click to the city", clock.ElapsedMilliseconds);
        findings.Check(game.u.mainUI.Visible, "The waiting client did not get into the city as a guest.");
        if (scale.AtRealCost)
            findings.Check(
                seconds < MaxSecondsToCity,
                $"The waiting client took {seconds:0.0} s to get into the city as a guest."
            );
        findings.Figure(
            "sessions without a player kept",
            server.Read(world => world.Sql.Number($"SELECT COUNT(*) FROM sessions WHERE uuid = ''"))
        );
    }
}
