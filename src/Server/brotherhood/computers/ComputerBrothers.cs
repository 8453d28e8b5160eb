namespace Halvereth.Server;

/// <summary>
/// What computer players do in a brotherhood that has a real member: they apply, give, and as presidents spend the
/// stock. It is caught up at that member's heartbeat.
/// </summary>
public static class ComputerBrothers
{
    const long GivingEveryMs = 10 * MinuteMs;
    const long ApplicantEveryMs = 3 * MinuteMs;
    const int MostHoursCaughtUp = 24;
    const int MostWaiting = 3;

    /// <summary>Seats that computer applicants leave to real players.</summary>
    const int SeatsKeptFree = 2;

    /// <summary>The money that a member with a palace of level 1 gives in an hour, and its growth with each level.</summary>
    const double GiftPerHour = 1200;
    const double GiftGrowth = 1.45;

    static readonly (string Resource, double Share)[] Gift =
    [
        ("money", 1),
        ("material", 1),
        ("timeSand", 0.25),
        ("civilizationRes", 0.02),
    ];

    /// <summary>A computer player of roughly this strength, who belongs nowhere yet.</summary>
    public static Player NewBrother(this World world, long strength, string? nation = null) =>
        world.NewComputer(Math.Max(ComputerPlayers.Weakest, (long)(strength * Scatter(world) * 0.8)), nation);

    /// <summary>Forgets a computer applicant who was not taken.</summary>
    internal static void Dismiss(World world, string applicant)
    {
        if (world.Players.Find(applicant) is { IsComputer: true } computer)
            world.Players.Remove(computer);
    }

    internal static void Give(World world, Brotherhood brotherhood, Player member, double hours)
    {
        var money = GiftPerHour * Math.Pow(GiftGrowth, member.PalaceLevel - 1) * hours;
        foreach (var (resource, share) in Gift)
            brotherhood.Donate(
                world.Tables,
                member,
                DonationKind.Resource,
                resource,
                (long)(money * share * Scatter(world))
            );
    }

    /// <summary>The barrack first, then units for the members to borrow, then the lowest buffs.</summary>
    internal static void Govern(Brotherhood brotherhood)
    {
        while (brotherhood.CanUpgradeBarrack)
            brotherhood.UpgradeBarrack();
        FillBarrack(brotherhood);
        var buffs = brotherhood.Record.At("memberBuff");
        while (buffs.keys.Where(brotherhood.CanRaiseBuff).MinBy(index => buffs.At(index).Num("curLv")) is { } lowest)
            brotherhood.RaiseBuff(lowest);
    }

    [HeartbeatPart]
    static void CatchUp(Request request, BSONObject answer)
    {
        var world = request.World;
        if (world.Brotherhoods().Of(request.Player) is not { } brotherhood)
            return;

        if (Lapse(world, brotherhood, "lastGiving", GivingEveryMs) is { } lapse)
        {
            foreach (var member in brotherhood.Players.Where(member => member.IsComputer))
                Give(world, brotherhood, member, Math.Min(MostHoursCaughtUp, (double)lapse / HourMs));
            if (brotherhood.IsComputer)
                Govern(brotherhood);
        }
        if (!brotherhood.IsComputer && WantsApplicant(world, brotherhood))
        {
            var strength = world.Tables.FullStrength(brotherhood.President.PalaceLevel);
            brotherhood.AddApplicant(world.NewBrother(strength, brotherhood.Nation));
        }
    }

    static bool WantsApplicant(World world, Brotherhood brotherhood)
    {
        var waiting = brotherhood.Applicants.Count;
        var free = brotherhood.Record.Int("maxMember") - brotherhood.Members.Count - waiting;
        if (waiting >= MostWaiting || free <= SeatsKeptFree)
            return false;
        var first = !brotherhood.ServerData.HasField("lastApplicant");
        return Lapse(world, brotherhood, "lastApplicant", ApplicantEveryMs) is not null || first;
    }

    /// <summary>The time since a stored moment, once it is a period or more; the moment then becomes now.</summary>
    internal static long? Lapse(World world, Brotherhood brotherhood, string key, long period)
    {
        brotherhood.ServerData.AddField(key, world.Now);
        var lapse = world.Now - brotherhood.ServerData.Num(key);
        if (lapse < period)
            return null;
        brotherhood.ServerData.SetField(key, world.Now);
        return lapse;
    }

    /// <summary>Each unlocked type gets an equal share of the barrack, for at most a quarter of the stock.</summary>
    static void FillBarrack(Brotherhood brotherhood)
    {
        const int StockShare = 4;
        var record = brotherhood.Record;
        var types = UnitTypes.All.Where(type => brotherhood.PopulationOf(type) > 0).ToList();
        foreach (var type in types)
        {
            var (unit, room) = (brotherhood.Unit(type), brotherhood.PopulationOf(type));
            long[] limits =
            [
                record.Num("barrack.maxPopulation") / types.Count / room - unit.Num("own"),
                brotherhood.PopulationLeft / room,
                record.Num("money") / StockShare / Math.Max(1, unit.Num("price")),
                record.Num("timeSand") / StockShare / Math.Max(1, unit.Num("trainTime")),
            ];
            if (limits.Min() > 0)
                brotherhood.Train(type, (int)limits.Min());
        }
    }

    static double Scatter(World world) => 0.5 + world.Random.NextDouble();
}
