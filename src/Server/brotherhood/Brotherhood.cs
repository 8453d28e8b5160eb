namespace Halvereth.Server;

/// <summary>The least that a member must be for a command.</summary>
public enum Role
{
    Member,
    Officer,
    President,
}

/// <summary>A stored brotherhood, for the length of a transaction. Change <see cref="Record"/> in place.</summary>
public sealed partial class Brotherhood
{
    static readonly string[] SummaryKeys =
    [
        "ubid",
        "brotherhoodName",
        "brotherhoodIcon",
        "brotherhoodNation",
        "president",
        "lv",
        "totalContribution",
        "gloryMedals",
        "currentMember",
        "maxMember",
    ];

    readonly World world;

    internal Brotherhood(World world, BSONObject record) => (this.world, Record) = (world, record);

    /// <summary>What the members get as their section <c>brotherhood</c>, without the three tables.</summary>
    public BSONObject Record { get; }

    /// <summary>What the server keeps about the brotherhood and no client is sent. Each area takes a key of its own.</summary>
    public BSONObject ServerData => world.Documents(Brotherhoods.ServerDataKind).GetOrAdd(Ubid);

    public string Ubid => Record.Text("ubid");

    public string Name => Record.Text("brotherhoodName");

    public string Nation => Record.Text("brotherhoodNation");

    public int Level => Record.Int("lv");

    /// <summary>The members' honour as of the last <see cref="Refresh"/>, and what <see cref="AddHonour"/> gave.</summary>
    public long Honour => Record.Num("gloryMedals");

    public bool IsAtWar => Record.Num("warStatus") == BroWarStatus.AtWar;

    /// <summary>Whether a computer player leads it. Real players may be among its members.</summary>
    public bool IsComputer => President.IsComputer;

    /// <summary>Id, name, crest, nation, president, level, honour and seats: what anybody may know of it.</summary>
    public BSONObject Summary() => CopyOf(SummaryKeys);

    public BSONObject CopyOf(params IEnumerable<string> keys) =>
        BSONObject.ObjectOf(keys.Select(key => (key, Record.At(key).Copy())));

    /// <summary>The record for a client that has the tables already, as the <c>brotherhood</c> of a reply.</summary>
    public BSONObject Update() => Refresh().Record.Copy();

    /// <summary>The record with its three tables.</summary>
    public BSONObject Whole()
    {
        var whole = Update();
        whole.SetField("BrotherhoodLv", world.Tables.Brotherhood.At("BrotherhoodLv"));
        whole.SetField("Barrack", world.Tables.Brotherhood.At("Barrack"));
        whole.SetField("Units", world.Tables["Units"]);
        return whole;
    }

    /// <summary>Makes each member's next heartbeat bring <c>newBrotherhoodData</c>, which redraws an open wanted list.</summary>
    public void ResendWhole()
    {
        foreach (var member in Players.Where(member => !member.IsComputer))
            member.ServerData.SetField(BrotherhoodUpdates.WholeDue, true);
    }

    /// <summary>Honour of the brotherhood's own, such as a war's; it may be negative.</summary>
    public void AddHonour(long honour)
    {
        ServerData.SetField("honour", ServerData.NumOr("honour") + honour);
        Refresh();
    }

    public bool Holds(string resource, long amount) => amount >= 0 && Record.Num(resource) >= amount;

    /// <summary>Takes from a stock or a count, by its path in the record. Refuses the request when there is too little.</summary>
    public void Spend(string resource, long amount)
    {
        Refusal.Unless(Holds(resource, amount), "notEnough");
        Record.Inc(resource, -amount);
    }

    /// <summary>Credits a member with contribution points, which raise the level and with it the seats.</summary>
    public void Contribute(Player member, long points)
    {
        Member(member.Uuid).Inc("contribution", points);
        Record.Inc("totalContribution", points);
        while (LevelRow(Level + 1) is { } next && Record.Num("totalContribution") >= next.Num("totalContribution"))
        {
            Record.Inc("lv", 1);
            Record.SetField("maxMember", next.Num("maxMember"));
        }
    }

    /// <summary>Adds to one of the record's lists, of which the oldest entries are dropped.</summary>
    public void Append(string list, BSONObject entry, int kept)
    {
        var entries = Record.At(list);
        entries.Add(entry);
        if (entries.Count > kept)
            entries.RemoveAt(0);
    }

    BSONObject? LevelRow(int level) => world.Tables.Brotherhood.Find($"BrotherhoodLv.lv{level}");
}
