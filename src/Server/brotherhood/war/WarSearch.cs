namespace Halvereth.Server;

/// <summary>Pairs brotherhoods: with another that searches too, or after a short wait with one of computer players.</summary>
public static class WarSearch
{
    public const long WaitMs = 30 * TimeSpan.MillisecondsPerSecond;

    /// <summary>The strength, as a share of one's own, of an enemy who is all but sure to lose.</summary>
    internal const double BeatableShare = 0.75;

    const string Since = "warSearchSince";
    const string NextWar = "nextWar";
    const long FirstWarAfterMs = 20 * TimeSpan.MillisecondsPerMinute;
    const long RestMs = 3 * TimeSpan.MillisecondsPerHour;

    /// <summary>An army that was just lost does not make the opponents weaker than this share of full camps.</summary>
    const double LeastShareOfFullCamps = 0.3;

    public static void Start(World world, Brotherhood brotherhood)
    {
        if (Status(brotherhood) != BroWarStatus.None)
            return;
        brotherhood.Record.SetField("warStatus", BroWarStatus.Matching);
        brotherhood.ServerData.SetField(Since, world.Now);
        var rival = world
            .Brotherhoods()
            .All.Where(other => other.Ubid != brotherhood.Ubid && Status(other) == BroWarStatus.Matching)
            .MinBy(other => Math.Abs(other.Honour - brotherhood.Honour));
        if (rival is not null)
            War.Begin(world, brotherhood, rival);
    }

    internal static void EndWhenDue(World world, Brotherhood brotherhood)
    {
        if (Status(brotherhood) == BroWarStatus.Matching && world.Now >= brotherhood.ServerData.Num(Since) + WaitMs)
            War.Begin(world, brotherhood, ComputerRival(world, brotherhood));
    }

    /// <summary>A computer president goes to war while a real member who may fight is there to see it.</summary>
    internal static void LetComputerPresidentDecide(World world, Brotherhood brotherhood, Player member)
    {
        if (
            !brotherhood.IsComputer
            || member.PalaceLevel < world.Tables.Settings.Num("pvpControl.broWarUnlockPalaceLv")
        )
            return;
        brotherhood.ServerData.AddField(NextWar, world.Now + FirstWarAfterMs);
        if (world.Now < brotherhood.ServerData.Num(NextWar))
            return;
        brotherhood.ServerData.SetField(NextWar, world.Now + War.DurationMs + RestMs);
        Start(world, brotherhood);
    }

    /// <summary>
    /// One of about the same size, a little weaker on average, in which every real member finds someone to beat. It is
    /// made when there is none.
    /// </summary>
    static Brotherhood ComputerRival(World world, Brotherhood brotherhood)
    {
        var size = brotherhood.Members.Count;
        var strength = brotherhood.Players.Average(Rated);
        var beatable = brotherhood
            .Players.Where(member => !member.IsComputer)
            .Select(member => BeatableShare * Rated(member))
            .ToList();
        if (world.Brotherhoods().All.Where(Suits).MinBy(other => other.Record.Num("warUntil")) is { } found)
            return found;

        var rival = world.NewComputerBrotherhood((long)strength, size - beatable.Count);
        foreach (var weaker in beatable.Order().TakeWhile(_ => rival.HasSeat))
            rival.Join(world.NewComputer(Math.Max(ComputerPlayers.Weakest, (long)weaker), rival.Nation));
        return rival;

        double Rated(Player member) =>
            Math.Max(member.Strength(), LeastShareOfFullCamps * world.Tables.FullStrength(member.PalaceLevel));

        bool Suits(Brotherhood other) =>
            Status(other) == BroWarStatus.None
            && Math.Abs(other.Members.Count - size) <= 1
            && other.Players.All(member => member.IsComputer)
            && other.Players.Average(member => member.Strength()) / strength is >= 0.7 and <= 1
            && beatable.All(weaker => other.Players.Any(member => BeatableShare * member.Strength() <= weaker));
    }

    static int Status(Brotherhood brotherhood) => brotherhood.Record.Int("warStatus");
}
