namespace Halvereth.Server;

/// <summary>Who holds a city, best first, and since when.</summary>
public sealed record Occupation(IReadOnlyList<string> Holders, long Since, int Level);

/// <summary>
/// The world war as it stands now. Only a city that a real player fights for or holds is stored, and making this
/// object settles the windows that have ended there. Every other city is worked out from the clock.
/// </summary>
public sealed partial class WorldWar
{
    const int HighestLevel = 20;

    /// <summary>What a winner's brothers get of the winner's gold and material, in percent.</summary>
    const int BrothersShare = 10;

    readonly Contenders contenders;
    readonly Dictionary<string, BSONObject> cards = [];
    readonly Dictionary<string, BSONObject> stored;

    public WorldWar(World world)
    {
        (World, contenders) = (world, new(world));
        stored = Stored.All.ToDictionary(city => city.Key, city => city.Document);
        foreach (var (ucid, state) in stored.ToList())
            CatchUp(City(ucid), state);
    }

    public World World { get; }

    public IEnumerable<WarCity> Cities => World.Tables.Map.Cities.keys.Select(City);

    BSONObject Settings => World.Tables.Settings.At("worldWarSettings");
    Documents Stored => World.Documents("warCities");

    public WarCity City(string ucid) =>
        new(Settings, ucid, World.Tables.Map.Cities.GetField(ucid) ?? throw new Refusal("cityNotFound"));

    /// <summary>The cities that a real player holds.</summary>
    public IEnumerable<WarCity> HeldBy(Player player) =>
        stored.Keys.Select(City).Where(city => OccupationOf(city).Holders.Contains(player.Uuid));

    public Occupation OccupationOf(WarCity city) =>
        stored.TryGetValue(city.Ucid, out var state)
            ? new([.. state.At("holders").Items.Select(id => id.str)], state.Num("since"), state.Int("level"))
            : DrawnOccupation(city);

    /// <summary>Whether computer players come to that window.</summary>
    public bool IsContested(WarCity city, long window) => contenders.At(city, window).Count > 0;

    /// <summary>The dynamic record that clients get.</summary>
    public BSONObject Record(WarCity city)
    {
        var (window, occupation) = (city.WindowAt(World.Now), OccupationOf(city));
        var record = new BSONObject
        {
            { "pu2", city.Opening(window) },
            { "lv", occupation.Level },
            { "ownerList3", Ids(occupation.Holders) },
            { "occupyTime3", occupation.Since },
        };
        if (occupation.Holders is [var first, ..])
            record.SetField("ownerInfo3", Card(first));
        SiegeOf(city, window, stored.GetValueOrDefault(city.Ucid)?.At("siege") ?? Siege.NewState()).Show(record);
        return record;
    }

    /// <summary>Fights at once; holders and rewards follow when the window has ended.</summary>
    /// <param name="units">The six unit types, each with its count in <c>own</c>.</param>
    public void Deploy(Player player, WarCity city, BSONObject units)
    {
        var window = city.WindowAt(World.Now);
        Refusal.Unless(World.Now >= city.Opening(window) - WarCity.GraceMs, "cityProtected");
        if (!stored.TryGetValue(city.Ucid, out var state))
        {
            state = new() { { "window", window }, { "siege", Siege.NewState() } };
            Store(state, DrawnOccupation(city));
            stored[city.Ucid] = Stored.Put(city.Ucid, state);
        }
        SiegeOf(city, window, state.At("siege")).Deploy(player, units, World.Now);
    }

    internal static BSONObject Ids(IEnumerable<string> ids) =>
        BSONObject.ArrayOf(ids.Select(BSONObject.CreateStringObject));

    /// <summary>What the screens show of a player.</summary>
    internal BSONObject Card(string uuid)
    {
        if (cards.TryGetValue(uuid, out var known))
            return known.Copy();
        var player = World.Players.Get(uuid);
        var card = new BSONObject
        {
            { "nation", player.Nation },
            { "username", player.Name },
            { "palaceLv", player.PalaceLevel },
        };
        World.Brotherhoods().AddCrest(player, card);
        if (World.Brotherhoods().Of(player) is { } brotherhood)
            card.SetField("brotherhoodNation", brotherhood.Nation);
        return (cards[uuid] = card).Copy();
    }

    static void Store(BSONObject state, Occupation occupation)
    {
        state.SetField("holders", Ids(occupation.Holders));
        state.SetField("since", occupation.Since);
        state.SetField("level", occupation.Level);
    }

    Siege SiegeOf(WarCity city, long window, BSONObject state)
    {
        var siege = new Siege(this, city, state);
        if (World.Now >= city.Opening(window))
            siege.Admit(contenders.At(city, window), World.Now);
        return siege;
    }

    /// <summary>Computer players hold a city for one cycle. Its level grows while one occupation follows another.</summary>
    Occupation DrawnOccupation(WarCity city)
    {
        var last = city.WindowAt(World.Now) - 1;
        var winners = contenders.At(city, last).OrderByDescending(arrival => arrival.Score).Take(city.MostHolders);
        var level = 1;
        while (level < HighestLevel && IsContested(city, last + 1 - level))
            level++;
        return new([.. winners.Select(arrival => arrival.Uuid)], city.Closing(last), level);
    }

    void CatchUp(WarCity city, BSONObject state)
    {
        for (var window = state.Num("window"); window < city.WindowAt(World.Now); window++)
        {
            // The record stays for one cycle after the last real player has gone: its holders may not be the drawn ones.
            var isForgotten = !state
                .At("holders")
                .Items.Select(id => id.str)
                .Concat(state.At("siege.battleScore").keys)
                .Any(IsReal);
            if (isForgotten)
            {
                stored.Remove(city.Ucid);
                Stored.Remove(city.Ucid);
                return;
            }
            Settle(city, window, state);
            state.SetField("window", window + 1);
            state.SetField("siege", Siege.NewState());
        }
    }

    /// <summary>When nobody has beaten the garrison, the occupation goes on unchanged.</summary>
    void Settle(WarCity city, long window, BSONObject state)
    {
        var siege = SiegeOf(city, window, state.At("siege"));
        var winners = siege.Winners;
        if (winners.Count > 0)
            Store(state, new(winners, city.Closing(window), Math.Min(HighestLevel, state.Int("level") + 1)));
        foreach (var (uuid, entry) in siege.Fighters.Where(fighter => IsReal(fighter.Uuid)))
            Reward(World.Players.Get(uuid), city, entry, winners.Contains(uuid));
        foreach (var uuid in winners.Where(IsReal))
            RecordConquest(uuid, city, city.Closing(window));
    }

    void Reward(Player fighter, WarCity city, BSONObject entry, bool hasWon)
    {
        var about = new BSONObject { { "ucid", city.Ucid } };
        var rewards = CityRules.rewards(Settings, entry.Num("score"), entry.Int("data.palaceLv"));
        World.SendMail(fighter, "CityRankRewards", about, Share(rewards.Keys, 100));
        if (!hasWon)
            return;
        World.SendMail(fighter, "CityOccupied", about);
        about.SetField("winnerName", fighter.Name);
        foreach (var brother in World.Players.InBrotherhood(fighter.Ubid).Where(member => member != fighter))
            World.SendMail(brother, "BroCityRewards", about, Share(["money", "material"], BrothersShare));

        BSONObject Share(IEnumerable<string> kinds, int percent) =>
            BSONObject.ObjectOf(kinds.Select(kind => (kind, BSONObject.Create(rewards[kind] * percent / 100))));
    }

    bool IsReal(string uuid) => World.Players.Find(uuid) is { IsComputer: false };
}
