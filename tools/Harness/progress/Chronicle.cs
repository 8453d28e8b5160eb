namespace Halvereth.Harness;

/// <summary>What happened in a scripted player's life, by palace level. It only watches, and fails on an impossible stock.</summary>
public sealed class Chronicle(Journey game, Func<TimeSpan> age)
{
    public static readonly IReadOnlyList<string> Stores = ["money", "material", "timeSand", "civilizationRes"];
    public static readonly IReadOnlyList<string> Stocks = [.. Stores, "gem", "prestige"];

    /// <summary>The modes that the palace opens, by their names in the settings.</summary>
    public static readonly IReadOnlyList<string> LockedModes = ["arena", "expedition", "broWar", "ww"];

    /// <param name="Battles">Fought in all, by then.</param>
    public sealed record Milestone(string Building, int Level, TimeSpan Age, int Battles);

    public sealed record Deed(string Kind, TimeSpan Age, int Palace);

    /// <param name="Lost">The worth of the fallen, in money; so is <paramref name="Army"/>.</param>
    public sealed record Battle(int Palace, int Stars, long Army, long Lost, long Money, long Material);

    /// <param name="Fill">How full each of <see cref="Stores"/> is, from 0 to 1.</param>
    public sealed record Look(int Palace, bool IsArrival, double[] Fill);

    public List<Milestone> Milestones { get; } = [];
    public List<Deed> Deeds { get; } = [];
    public List<Battle> Battles { get; } = [];
    public List<Look> Looks { get; } = [];

    /// <summary>When each of <see cref="LockedModes"/> opened.</summary>
    public Dictionary<string, TimeSpan> Openings { get; } = [];

    /// <summary>Why the player found nothing to do, each time that it looked.</summary>
    public List<(TimeSpan Age, string Why)> Idleness { get; } = [];

    /// <summary>What each kind of deed has added to or taken from a stock. What overflowed a store is not in it.</summary>
    public Dictionary<(string Kind, string Stock, int Palace), long> Ledger { get; } = [];

    /// <summary>The size of each part of the player's data after every week, in characters.</summary>
    public List<Dictionary<string, int>> Sizes { get; } = [];

    int Palace => game.d.buildings.Int("palaceLv");

    public void Record(string kind, Action work)
    {
        var before = Stocks.Select(Held).ToList();
        work();
        foreach (var (stock, was) in Stocks.Zip(before))
        {
            if (Held(stock) < 0)
                throw new JourneyException($"After \"{kind}\" the player holds {Held(stock)} {stock}.");
            var entry = (kind, stock, Palace);
            Ledger[entry] = Ledger.GetValueOrDefault(entry) + Held(stock) - was;
        }
        NoteLevels(nameof(Game.Palace));
        NoteLevels(nameof(Barrack));
        NoteLevels(nameof(Warehouse));
        NoteLevels(nameof(Factory));
        NoteOpenings();
    }

    public void NoteDeed(string kind) => Deeds.Add(new(kind, age(), Palace));

    public void NoteBattle(XSONObject report, long lostWorth, long army) =>
        Battles.Add(
            new(
                Palace,
                report.Int("stars"),
                army,
                lostWorth,
                report.Num("oppLootMoneyWithReward"),
                report.Num("oppLootMaterialWithReward")
            )
        );

    public void NoteIdle(string why) => Idleness.Add((age(), why));

    public void NoteArrival() => NoteLook(isArrival: true);

    public void NoteDeparture()
    {
        NoteLook(isArrival: false);
        if (age().Days / 7 < Sizes.Count)
            return;
        var sizes = game.d.db.Members.ToDictionary(section => section.Key, section => section.Value.ToString().Length);
        sizes["stored by the server"] = game.Stored.ToString().Length;
        Sizes.Add(sizes);
    }

    /// <summary>The longest time without a deed, from the first one up to an age.</summary>
    public TimeSpan LongestLull(TimeSpan until)
    {
        List<TimeSpan> moments = [.. Deeds.Select(deed => deed.Age).Where(moment => moment < until), until];
        return moments.Zip(moments.Skip(1), (earlier, later) => later - earlier).Max();
    }

    /// <summary>
    /// The stretches longer than <paramref name="longest"/> without a deed, from the first one up to an age, each with
    /// the reasons that the player found on looking around meanwhile.
    /// </summary>
    public List<(TimeSpan Start, TimeSpan Length, IReadOnlyList<string> Why)> IdleStretches(
        TimeSpan until,
        TimeSpan longest
    )
    {
        List<TimeSpan> moments = [.. Deeds.Select(deed => deed.Age).Where(moment => moment < until), until];
        return
        [
            .. from gap in moments.Zip(moments.Skip(1), (earlier, later) => (Start: earlier, Length: later - earlier))
            where gap.Length > longest
            let reasons = Idleness.Where(look => look.Age >= gap.Start && look.Age <= gap.Start + gap.Length)
            select (gap.Start, gap.Length, (IReadOnlyList<string>)[.. reasons.Select(look => look.Why).Distinct()]),
        ];
    }

    void NoteOpenings()
    {
        foreach (var mode in LockedModes.Where(mode => !Openings.ContainsKey(mode)))
        {
            if (Palace >= game.d.gameSettings.Num($"pvpControl.{mode}UnlockPalaceLv"))
                Openings[mode] = age();
        }
    }

    void NoteLook(bool isArrival)
    {
        var fill = Stores.Select(store => Held(store) / Math.Max(1.0, game.d.playerInfo.Num(store + ".maxPoints")));
        Looks.Add(new(Palace, isArrival, [.. fill]));
    }

    void NoteLevels(string building)
    {
        var noted = Milestones.Count(milestone => milestone.Building == building);
        while (noted < game.d.buildings.Int(Building.levelKey(building)))
            Milestones.Add(new(building, ++noted, age(), Battles.Count));
    }

    long Held(string stock) => game.d.playerInfo.Num(Stores.Contains(stock) ? stock + ".curPoints" : stock);
}
