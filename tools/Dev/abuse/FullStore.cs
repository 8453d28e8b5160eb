using System.Data.Common;

namespace Halvereth.Dev;

/// <summary>
/// The real client writes letters to a server whose store can grow no further, as on a full disk, until one is refused;
/// the disk stays full for a while, and then has room again. The player must be told, the client must keep asking
/// without giving up, and every letter must arrive once, with nothing half-made in the store.
/// </summary>
public static class FullStore
{
    /// <summary>A letter is a row of its own, and the store's pages hold a few dozen.</summary>
    const int MostLetters = 400;

    const int MostSecondsFull = 60;

    public static Findings Run(int seed, int count) =>
        Findings.InRounds(seed, count, perRound: 1, (findings, random, _) => Round(findings, random));

    static void Round(Findings findings, Random random)
    {
        var reported = 0;
        var options = new JourneyOptions
        {
            // What the server reports of the disk, and the database's own error where nothing stands in for it.
            Tolerates = problem =>
                problem.Error is DiskFullException or DbException && Interlocked.Increment(ref reported) > 0,
        };
        using var game = Journey.InCity(options: options);
        game.Heartbeat();
        var failures = game.i.r.failedTimes;

        game.Server.FillDisk(full: true);
        var letters = 0;
        while (Volatile.Read(ref reported) == 0 && letters < MostLetters)
        {
            game.i.r.feedback(new() { { "content", $"Letter {++letters}" } });
            game.Run(0.5);
        }
        findings.Check(reported > 0, $"{letters} letters found room in a store that could not grow.");
        Told(findings, game);
        game.Run(random.Next(MostSecondsFull));
        findings.Check(
            game.i.r.globalStatus && game.i.r.failedTimes == failures,
            $"The link gave up on a server whose disk was full: {game.i.r.maintenanceMsg}"
        );

        game.Server.FillDisk(full: false);
        game.Settle();
        game.Heartbeat();
        var (arrived, integrity) = game.Server.Read(world =>
            (world.Documents("feedback").Count, world.Sql.Text($"PRAGMA integrity_check"))
        );
        findings.Check(arrived == letters, $"{arrived} letters arrived of {letters} written.");
        findings.Check(integrity == "ok", $"The store is damaged: {integrity}");
        findings.Count("letters refused and delivered later");
    }

    static void Told(Findings findings, Journey game)
    {
        try
        {
            game.Until(() => game.SeesText("ServerDiskFull"), seconds: 10);
        }
        catch (JourneyException error)
        {
            findings.Fault(error, "The player was not told that the server cannot save.");
        }
    }
}
