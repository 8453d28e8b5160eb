namespace Halvereth.Server;

/// <summary>Pairs brotherhoods: with another that searches too, or after a short wait with one of computer players.</summary>
public static class WarSearch
{
    public const long WaitMs = 30 * SecondMs;

    /// <summary>The strength, as a share of one's own, of an enemy who is all but sure to lose.</summary>
    internal const double BeatableShare = 0.75;

    /// <summary>An enemy made for a real member is weaker still, since the member's army shrinks with each attack.</summary>
    const double MadeToBeatShare = 0.55;

    /// <summary>A made rival's best fighter, against the strongest computer member.</summary>
    const double ChampionShare = 1.45;

    const string Since = "warSearchSince";
    const string NextWar = "nextWar";
    const long FirstWarAfterMs = 20 * MinuteMs;
    const long RestMs = 3 * HourMs;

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
    /// One of about the same size and strength, with someone for each real member to beat and someone whom the computer
    /// members cannot. It is made when there is none.
    /// </summary>
    static Brotherhood ComputerRival(World world, Brotherhood brotherhood)
    {
        var members = brotherhood.Players.ToLookup(member => member.IsComputer, Rated);
        var (real, computers) = (members[false].Order().ToList(), members[true].ToList());
        var (size, strength) = (brotherhood.Members.Count, real.Concat(computers).Average());

        // Without computer members every attack falls on a real one, and nothing paces the score.
        if (computers.Count == 0)
            strength *= BeatableShare;
        if (world.Brotherhoods().All.Where(Suits).MinBy(other => other.Record.Num("warUntil")) is { } found)
            return found;

        // The same level gives it as many seats.
        var rival = world.NewComputerBrotherhood((long)strength, members: 1);
        var behind = brotherhood.Record.Num("totalContribution") - rival.Record.Num("totalContribution");
        rival.Contribute(rival.President, Math.Max(0, behind));
        double[] wanted =
        [
            .. real.Select(rated => MadeToBeatShare * rated),
            .. computers.OrderDescending().Take(1).Select(strongest => ChampionShare * strongest),
            .. computers.Skip(2),
        ];
        foreach (var one in wanted.TakeWhile(_ => rival.HasSeat))
            rival.Join(world.NewComputer(Math.Max(ComputerPlayers.Weakest, (long)one), rival.Nation));
        return rival;

        double Rated(Player member) =>
            Math.Max(member.Strength(), LeastShareOfFullCamps * world.Tables.FullStrength(member.PalaceLevel));

        bool Suits(Brotherhood other)
        {
            if (Status(other) != BroWarStatus.None || Math.Abs(other.Members.Count - size) > 1)
                return false;
            var strengths = other.Players.Select(member => member.Strength()).ToList();
            return other.Players.All(member => member.IsComputer)
                && strengths.Average() / strength is >= 0.6 and <= 1.3
                && real.All(rated => strengths.Min() <= BeatableShare * rated)
                && computers.All(rated => rated <= BeatableShare * strengths.Max());
        }
    }

    static int Status(Brotherhood brotherhood) => brotherhood.Record.Int("warStatus");
}
