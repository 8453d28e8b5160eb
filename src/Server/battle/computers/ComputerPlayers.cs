namespace Halvereth.Server;

/// <summary>
/// The lasting population of computer players, evenly spread from a handful of swordsmen to beyond a full city's
/// army. They are stored like real players. Their armies and stocks are whole again after every battle; their
/// honour moves like anyone's.
/// </summary>
public static class ComputerPlayers
{
    public const long Weakest = 100;

    const int Population = 150;
    const double StrongestOverFullCity = 1.5;

    /// <summary>How far, as a factor, a computer player may be from a strength and still count as near it.</summary>
    const double Near = 1.2;

    /// <summary>The population, strongest first. Players from <see cref="NewComputer"/> are not part of it.</summary>
    public static IEnumerable<Player> Computers(this World world) =>
        Roster(world).Members.OrderByDescending(entry => entry.Value.n).Select(entry => world.Players.Get(entry.Key));

    /// <summary>
    /// The member of the population nearest to a strength that <paramref name="accept"/> takes. When none is near,
    /// the population gains one.
    /// </summary>
    public static Player ComputerNear(this World world, long strength, Func<Player, bool>? accept = null)
    {
        strength = Math.Clamp(strength, Weakest / 2, Strongest(world));
        return Roster(world)
                .Members.Select(entry =>
                    (Uuid: entry.Key, Distance: Math.Abs(Math.Log((double)entry.Value.n / strength)))
                )
                .Where(entry => entry.Distance <= Math.Log(Near))
                .OrderBy(entry => entry.Distance)
                .Select(entry => world.Players.Get(entry.Uuid))
                .FirstOrDefault(accept ?? (_ => true))
            ?? Enrol(world, strength);
    }

    /// <summary>
    /// A new computer player for an area's own use, such as a brotherhood's member. Its id is a plain one, and it is
    /// never offered in a random match.
    /// </summary>
    public static Player NewComputer(this World world, long strength, string? nation = null) =>
        Create(world, world.NewId(), strength, nation);

    /// <summary>The strength of full camps in a city that has built all that its palace allows.</summary>
    public static long FullStrength(this Tables tables, int palaceLevel) =>
        ComputerCity.FullStrength(tables, palaceLevel);

    [ServerStarted(Order = -100)]
    static void Populate(World world)
    {
        if (Roster(world).Count > 0)
            return;
        var range = world.Tables.FullStrength(int.MaxValue) * StrongestOverFullCity / Weakest;
        for (var rank = 0; rank < Population; rank++)
            Enrol(world, (long)(Weakest * Math.Pow(range, rank / (Population - 1.0))));
    }

    /// <summary>A few of them have been fighting elsewhere, so that rankings move, and farmed honour comes back.</summary>
    [Job(EverySeconds = 1800)]
    static void DriftHonour(World world)
    {
        const int Fighting = 8;
        foreach (var uuid in world.Random.GetItems([.. Roster(world).keys], Fighting))
        {
            var computer = world.Players.Get(uuid);
            var due = ComputerCity.DrawHonour(world, computer.Record.Int("buildings.barrackLv"));
            computer
                .Record.At("battles")
                .SetField("gloryMedals", computer.Honour + Math.Clamp(due - computer.Honour, -30, 30));
        }
    }

    static Player Enrol(World world, long strength)
    {
        var computer = Create(world, $"{BattleRules.ComputerMark}-{world.NewId()}", strength, nation: null);
        Roster(world).SetField(computer.Uuid, computer.Strength());
        return computer;
    }

    static Player Create(World world, string uuid, long strength, string? nation)
    {
        nation ??= ComputerNames.DrawNation(world);
        var computer = world.Players.Create(ComputerNames.Draw(world, nation), nation, isComputer: true, uuid);
        ComputerCity.Build(world, computer.Record, Math.Min(strength, Strongest(world)));
        return computer;
    }

    /// <summary>Beyond any honest army. A strength that a client has made up could not be matched however many were made.</summary>
    static long Strongest(World world) => 100 * world.Tables.FullStrength(int.MaxValue);

    /// <summary>The strength of each, by id.</summary>
    static BSONObject Roster(World world) => world.Documents("computerPlayers").GetOrAdd("roster");
}
