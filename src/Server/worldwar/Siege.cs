namespace Halvereth.Server;

/// <summary>
/// One attack window of one city. Each army first storms the garrison, then fights the armies of other brotherhoods
/// that stand in the city, and what is left of it stays to wait. Its score is the price of what it has killed.
/// </summary>
/// <param name="state">The three lists of the city's record, and how many computer armies have come.</param>
sealed class Siege(WorldWar war, WarCity city, BSONObject state)
{
    const int LongestHistory = 20;

    static readonly string[] ShownOfUnit = ["own", "unitPhase", "star"];

    BSONObject Scores => state.At("battleScore");
    BSONObject Waiting => state.At("battling");
    BSONObject History => state.At("battleHistory");

    public static BSONObject NewState() =>
        new()
        {
            { "battleScore", BSONObject.obj },
            { "battling", BSONObject.arr },
            { "battleHistory", BSONObject.arr },
            { "arrived", 0 },
        };

    public IEnumerable<(string Uuid, BSONObject Entry)> Fighters =>
        Scores.Members.OrderByDescending(fighter => fighter.Value.Num("score")).Select(f => (f.Key, f.Value));

    /// <summary>The best of those who have beaten the garrison.</summary>
    public IReadOnlyList<string> Winners =>
        [.. Fighters.Where(f => f.Entry.Flag("stormed")).Take(city.MostHolders).Select(f => f.Uuid)];

    /// <summary>Lets in the computer armies that have come by now. Their fight with the garrison is drawn, not played.</summary>
    public void Admit(IReadOnlyList<Arrival> arrivals, long now)
    {
        foreach (var arrival in arrivals.Skip(state.Int("arrived")).TakeWhile(arrival => arrival.Time <= now))
        {
            state.Inc("arrived", 1);
            var army = NewArmy(arrival.Uuid, Scaled(city.Garrison, arrival.Size));
            Chronicle(army, GarrisonArmy(), stars: 1, arrival.Time);
            Credit(army, arrival.Score, stormed: true);
            army.SetField("units", Scaled(city.Garrison, arrival.Size - 0.7));
            Advance(army, arrival.Time);
        }
    }

    /// <param name="units">The six unit types.</param>
    public void Deploy(Player player, BSONObject units, long now)
    {
        var army = NewArmy(player.Uuid, units);
        if (!Fight(army, GarrisonArmy(), now))
            return;
        Credit(army, 0, stormed: true);
        Advance(army, now);
    }

    /// <summary>Adds the siege to the city's record.</summary>
    public void Show(BSONObject record)
    {
        record.SetField("battleScore", Scores.Copy());
        record.SetField(
            "battling",
            BSONObject.ArrayOf(
                Waiting
                    .Items.TakeLast(LongestHistory)
                    .Select(army => new BSONObject { { "data", army.At("data").Copy() }, { "units", Shown(army) } })
            )
        );
        record.SetField("battleHistory", History.Copy());
    }

    public static BSONObject Scaled(BSONObject units, double factor)
    {
        var scaled = units.Copy();
        foreach (var unit in scaled.Items)
            unit.SetField("own", (long)Math.Round(unit.Num("own") * factor));
        return scaled;
    }

    static BSONObject Shown(BSONObject army) =>
        BSONObject.ObjectOf(
            army.At("units")
                .Members.Where(unit => unit.Value.Num("own") > 0)
                .Select(unit =>
                    (unit.Key, BSONObject.ObjectOf(ShownOfUnit.Select(key => (key, unit.Value.At(key).Copy()))))
                )
        );

    /// <summary>Takes losses off an army, and gives their price.</summary>
    static long Bury(BSONObject army, BSONObject losses)
    {
        long price = 0;
        foreach (var (type, unit) in army.At("units").Members)
        {
            var lost = Math.Min(unit.Num("own"), losses.NumOr(type));
            unit.Inc("own", -lost);
            price += lost * unit.Num("price");
        }
        return price;
    }

    static bool HasUnits(BSONObject army) => army.At("units").Items.Any(unit => unit.Num("own") > 0);

    BSONObject NewArmy(string uuid, BSONObject units) =>
        new()
        {
            { "uuid", uuid },
            { "ubid", war.World.Players.Get(uuid).Ubid },
            { "data", war.Card(uuid) },
            { "units", units },
        };

    BSONObject GarrisonArmy() =>
        new()
        {
            {
                "data",
                new BSONObject { { "nation", city.Country }, { "username", city.Name } }
            },
            { "units", city.Garrison.Copy() },
        };

    /// <summary>A beaten army leaves the city, whatever is left of it.</summary>
    void Advance(BSONObject army, long time)
    {
        while (Waiting.Items.ToList().FindIndex(other => other.Text("ubid") != army.Text("ubid")) is >= 0 and var rival)
        {
            if (!HasUnits(army) || !Fight(army, Waiting.Items.ElementAt(rival), time))
                return;
            Waiting.RemoveAt(rival);
        }
        if (HasUnits(army))
            Waiting.Add(army);
    }

    bool Fight(BSONObject attacker, BSONObject defender, long time)
    {
        var result = war.World.Fight(Fielded(attacker), Fielded(defender));
        Chronicle(attacker, defender, result.Stars, time);
        Credit(attacker, Bury(defender, result.DefenderLosses));
        Credit(defender, Bury(attacker, result.AttackerLosses));
        return result.IsWon;
    }

    /// <summary>A record for the simulator: what an army does not say of its units is as a new player has it.</summary>
    BSONObject Fielded(BSONObject army)
    {
        var units = war.World.Tables.NewSection("units");
        foreach (var (type, unit) in army.At("units").Members)
        foreach (var (key, figure) in unit.Members)
            units.At(type).SetField(key, figure.n);
        return new() { { "units", units } };
    }

    void Credit(BSONObject army, long score, bool stormed = false)
    {
        if (army.GetField("uuid")?.str is not { } uuid)
            return;
        Scores.AddField(
            uuid,
            new BSONObject
            {
                { "score", 0 },
                { "stormed", false },
                { "data", army.At("data").Copy() },
            }
        );
        var entry = Scores.At(uuid);
        entry.Inc("score", score);
        entry.SetField("stormed", stormed || entry.Flag("stormed"));
    }

    void Chronicle(BSONObject attacker, BSONObject defender, int stars, long time)
    {
        History.Add(
            new BSONObject
            {
                { "stars", stars },
                { "attackerPlayerInfo", attacker.At("data").Copy() },
                { "defenderPlayerInfo", defender.At("data").Copy() },
                { "attackerUnits", Shown(attacker) },
                { "defenderUnits", Shown(defender) },
                { "validTimestamp", time },
            }
        );
        if (History.Count > LongestHistory)
            History.RemoveAt(0);
    }
}
