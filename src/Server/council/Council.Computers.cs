namespace Halvereth.Server;

// What computer players do in a round: pay respect, donate, enact policies and take part in the missions.
public sealed partial class Council
{
    const int MaxRivals = 120;
    const long RestBetweenRuns = 6 * HourMs;

    /// <summary>The chance that the keenest rival wins a battle's points in a round.</summary>
    const double GreatestZeal = 0.22;

    readonly HashSet<string> computerLed = [];

    IReadOnlyList<Player> Rivals =>
        field ??= world.Players.Query($"WHERE is_computer = 1 AND ubid <> '' LIMIT {MaxRivals}");

    void PlayComputers(long time)
    {
        ScoreForRivals();
        if (Seats.Count == 0)
            return;
        PayRespect();

        // The gift comes from the members, so that the brotherhood keeps what its real ones have given.
        var gift = Control.Int("computerDonation");
        foreach (var seat in Seats.Items.Where(IsComputerLed))
            Credit(seat, world.Random.Next(gift / 2, gift * 3 / 2));

        if (IsComputerLed(Seats.Items.First()) && Policies.All.FirstOrDefault(IsWanted) is > 0 and var next)
            Enact(next, time);

        bool IsWanted(int index) => MayEnact(index, time - RestBetweenRuns);
    }

    bool IsComputerLed(BSONObject seat) => computerLed.Contains(seat.Text("ubid"));

    void ScoreForRivals()
    {
        var running = Array.FindAll(MissionKind.All, mission => IsActive(mission.Policy) && HasBoard(mission));
        if (running.Length == 0)
            return;
        var points = world.Tables.Settings.Num("missionControl.battle.pvp");
        foreach (var rival in Rivals.Where(rival => world.Random.NextDouble() < ZealOf(rival)))
        {
            var earned = world.Random.NextInt64(points / 2, points * 3 / 2);
            foreach (var mission in running)
                Score(mission, rival, earned);
        }
    }

    bool HasBoard(MissionKind mission) => Boards.Find(mission.Key) is not null;

    /// <summary>A trait that follows from the name: most hardly take part, and a few are hard to beat.</summary>
    static double ZealOf(Player rival) =>
        GreatestZeal * Math.Pow(rival.Name.Aggregate(0, (hash, letter) => (hash * 31 + letter) % 101) / 100.0, 4);
}
