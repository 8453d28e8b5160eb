namespace Halvereth.Server;

/// <summary>
/// The council, for the length of a transaction. Making one settles everything that has fallen due. This file holds
/// its clock and its elections.
/// </summary>
public sealed partial class Council
{
    const string Kind = "council";

    /// <summary>Computer players act once in this time, and elections fall on its multiples.</summary>
    const long Round = 10 * MinuteMs;

    readonly World world;
    readonly BSONObject clock;

    public Council(World world)
    {
        this.world = world;
        Section = world.Documents(Kind).GetOrAdd("section", NewSection);
        clock = world.Documents(Kind).GetOrAdd("clock", () => new() { { "settled", world.Now } });
        CatchUp();
    }

    /// <summary>The section <c>councils</c>, but for what <see cref="SectionFor"/> adds.</summary>
    public BSONObject Section { get; }

    BSONObject Control => world.Tables.Settings.At("councilControl");

    BSONObject Current => Section.At("current");

    BSONObject Seats => Current.At("brotherhoods");

    long Term => Control.Num("termMinutes") * MinuteMs;

    long Recess => Control.Num("recessMinutes") * MinuteMs;

    /// <summary>A seated brotherhood's attack bonus in ten-thousandths. Unlike making a council, this settles nothing.</summary>
    public static long BuffOf(World world, string ubid) =>
        world
            .Documents(Kind)
            .Find("section")
            ?.At("current.brotherhoods")
            .Items.FirstOrDefault(seat => seat.Text("ubid") == ubid)
            ?.Num("buff")
        ?? 0;

    /// <summary>A copy for a client, with the last podium on which the player's nation stood.</summary>
    public BSONObject SectionFor(Player player)
    {
        var section = Section.Copy();
        if (player.ServerData.GetField(NationPodium) is { } podium)
            section.At("current.policies").SetField(NationPodium, podium.Copy());
        return section;
    }

    /// <summary>Seats these brotherhoods, the leading one first, for a term that begins at the given time.</summary>
    public void Elect(IEnumerable<Brotherhood> elected, long time)
    {
        var seats = elected
            .Take(Control.Int("seats"))
            .Select(brotherhood => new BSONObject { { "ubid", brotherhood.Ubid }, { "civPoints", 0 } });
        Current.SetField("brotherhoods", BSONObject.ArrayOf(seats));
        Current.SetField("civPoints", 0);
        Section.SetField("nextElection", time + Recess + (Seats.Count > 0 ? Term : 0));
        RefreshSeats();
    }

    public void PayRespect() => Current.Inc("respect", 1);

    public void Donate(Brotherhood donor, long amount)
    {
        var seat = Seats.Items.FirstOrDefault(seat => seat.Text("ubid") == donor.Ubid);
        Refusal.Unless(seat is not null, "notInCouncil");
        Refusal.Unless(amount > 0);
        donor.Spend("civilizationRes", amount);
        Credit(seat, amount);
        ShareBuff();
    }

    public bool IsLedBy(Brotherhood brotherhood) => Seats.Items.FirstOrDefault()?.Text("ubid") == brotherhood.Ubid;

    BSONObject NewSection()
    {
        var section = world.Tables.NewSection("councils");
        section.SetField("nextElection", world.Now + Recess);
        return section;
    }

    void CatchUp()
    {
        // Nobody sees more of a long absence than its last terms.
        var time = Math.Max(clock.Num("settled"), world.Now - 2 * (Term + Recess));
        if (time + Round <= world.Now)
            RefreshSeats();
        while (time + Round <= world.Now)
        {
            time += Round;
            EndPolicies(time);
            KeepTerm(time);
            PlayComputers(time);
        }
        clock.SetField("settled", time);
        EndPolicies(world.Now);
        ShareBuff();
    }

    /// <summary>A council that has lost all its members is replaced early.</summary>
    void KeepTerm(long time)
    {
        var election = Section.Num("nextElection");
        if (Seats.Count > 0 && time >= election - Recess)
            Dissolve(time);
        if (time >= election)
            Elect(Candidates(), time);
        else if (Seats.Count == 0 && election > time + Recess)
            Section.SetField("nextElection", time + Recess);
    }

    /// <summary>The leaders of the world war; honour fills the seats that they leave.</summary>
    IEnumerable<Brotherhood> Candidates() =>
        new WorldWar(world)
            .Standings()
            .Select(standing => standing.Brotherhood)
            .Concat(world.Brotherhoods().ByHonour())
            .DistinctBy(brotherhood => brotherhood.Ubid);

    void Dissolve(long time)
    {
        ShareBuff();
        Section.At("history").Add(Seats.Copy());
        Current.SetField("brotherhoods", BSONObject.arr);
        Current.SetField("respect", 0);
        Current.SetField("civPoints", 0);
        RepealPolicies(time);
    }

    /// <summary>Follows changes of president and nation. A brotherhood that has ended loses its seat.</summary>
    void RefreshSeats()
    {
        var kept = BSONObject.arr;
        computerLed.Clear();
        foreach (var seat in Seats.Items)
        {
            if (world.Brotherhoods().Find(seat.Text("ubid")) is not { } brotherhood)
                continue;
            kept.Add(seat);
            seat.SetField("rank", kept.Count);
            seat.SetField(
                "brotherhoodInfo",
                brotherhood.CopyOf("brotherhoodIcon", "brotherhoodNation", "brotherhoodName", "president")
            );
            if (brotherhood.IsComputer)
                computerLed.Add(brotherhood.Ubid);
        }
        Current.SetField("brotherhoods", kept);
        ShareBuff();
    }

    void Credit(BSONObject seat, long civPoints)
    {
        seat.Inc("civPoints", civPoints);
        Current.Inc("civPoints", civPoints);
    }
}
