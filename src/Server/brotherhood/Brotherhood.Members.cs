namespace Halvereth.Server;

// Who belongs, in which role, and who would like to.
public sealed partial class Brotherhood
{
    /// <summary>The member entries by player id.</summary>
    public BSONObject Members => Record.At("members");

    public BSONObject Applicants => Record.At("applicants");

    public IEnumerable<Player> Players => Members.keys.Select(world.Players.Get);

    public Player President => Players.First(member => RoleOf(member.Uuid) == Role.President);

    public bool HasSeat => Members.Count < Record.Int("maxMember");

    /// <summary>A member's entry. Refuses the request when there is none.</summary>
    public BSONObject Member(string uuid) => Members.GetField(uuid) ?? throw new Refusal("notAMember");

    public Role RoleOf(string uuid) =>
        Member(uuid).Num("president") == 1 ? Role.President
        : Member(uuid).Num("officer") == 1 ? Role.Officer
        : Role.Member;

    /// <summary>The president is an officer too. Making one president makes the last one an officer.</summary>
    public void Appoint(string uuid, Role role)
    {
        if (role == Role.President)
            foreach (var member in Members.Items)
                member.SetField("president", 0);
        Member(uuid).SetField("president", role == Role.President ? 1 : 0);
        Member(uuid).SetField("officer", role == Role.Member ? 0 : 1);
    }

    public void AddApplicant(Player player) =>
        Applicants.SetField(
            player.Uuid,
            new BSONObject
            {
                { "applicantNation", player.Nation },
                { "applicantName", player.Name },
                { "applicantPrestige", player.Info.Num("prestige") },
                { "applicantGloryMedals", player.Honour },
            }
        );

    /// <summary>The first to join is the president. One who joins during a war sits that war out.</summary>
    public void Join(Player player)
    {
        Refusal.Unless(player.Ubid.Length == 0, "alreadyAMember");
        Refusal.Unless(HasSeat, "noVacancy");
        Members.SetField(
            player.Uuid,
            new BSONObject
            {
                { "memberID", player.Uuid },
                { "memberName", player.Name },
                { "president", 0 },
                { "officer", 0 },
                { "contribution", 0 },
                { "gloryMedals", player.Honour },
                { "warPoints", 0 },
                { "chanceLeft", 0 },
                { "warBlock", IsAtWar },
            }
        );
        if (Members.Count == 1)
            Appoint(player.Uuid, Role.President);
        player.Record.At("interact").SetField("ubid", Ubid);

        // A computer player applies to one brotherhood only.
        foreach (var brotherhood in player.IsComputer ? [this] : world.Brotherhoods().All)
            brotherhood.Applicants.RemoveField(player.Uuid);
        Refresh();
    }

    /// <summary>A president is succeeded; with the last member the brotherhood ends.</summary>
    public void Leave(Player player)
    {
        var led = RoleOf(player.Uuid) == Role.President;
        Members.RemoveField(player.Uuid);
        player.Record.At("interact").SetField("ubid", "");
        if (Members.Count == 0)
        {
            world.Brotherhoods().Dissolve(this);
            return;
        }
        if (led)
            Appoint(Successor().Uuid, Role.President);
        Refresh();
    }

    /// <summary>Brings what the record repeats of its players up to date: names, nation, honour and their number.</summary>
    public Brotherhood Refresh()
    {
        foreach (var player in Players)
        {
            Member(player.Uuid).SetField("memberName", player.Name);
            Member(player.Uuid).SetField("gloryMedals", player.Honour);
        }
        var honour = Members.Items.Sum(member => member.Num("gloryMedals")) + ServerData.NumOr("honour");
        Record.SetField("gloryMedals", Math.Max(0, honour));
        Record.SetField("currentMember", Members.Count);
        Record.SetField("president", President.Name);
        Record.SetField("brotherhoodNation", President.Nation);
        return this;
    }

    Player Successor() =>
        Players
            .OrderBy(member => member.IsComputer)
            .ThenByDescending(member => RoleOf(member.Uuid))
            .ThenByDescending(member => Member(member.Uuid).Num("contribution"))
            .First();
}
