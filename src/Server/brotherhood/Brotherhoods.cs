/*
 * Gives access to the stored brotherhoods by wrapping their records in short-lived Brotherhood
 * objects. Nothing here saves a change: callers alter the record in place. Found stores a bare
 * record, then lets Join and UpgradeBarrack complete it, and Dissolve removes the record together
 * with its server data. Request handlers come in through BrotherhoodAccess, which also checks
 * membership and role.
 */
namespace Halvereth.Server;

/// <summary>Finds, founds and ranks brotherhoods: <c>world.Brotherhoods()</c>.</summary>
public sealed class Brotherhoods(World world)
{
    public const int Crests = 22;

    internal const string ServerDataKind = "brotherhoodData";

    Documents Stored => world.Documents("brotherhoods");

    /// <summary>The oldest first.</summary>
    public IEnumerable<Brotherhood> All => Stored.All.Select(entry => new Brotherhood(world, entry.Document));

    /// <summary>Null also for one that has been dissolved, so check an id that was stored.</summary>
    public Brotherhood? Find(string ubid) =>
        ubid.Length > 0 && Stored.Find(ubid) is { } record ? new Brotherhood(world, record) : null;

    /// <summary>
    /// Null for a player without a brotherhood, whose ubid is empty.
    /// </summary>
    public Brotherhood? Of(Player player) => Find(player.Ubid);

    /// <summary>
    /// Refreshes each record before sorting, because Honour is a stored sum that lags behind the
    /// players' own. This writes to the records even when they are only listed. Equal honour keeps
    /// the order of All.
    /// </summary>
    public IEnumerable<Brotherhood> ByHonour() =>
        All.Select(brotherhood => brotherhood.Refresh()).OrderByDescending(brotherhood => brotherhood.Honour);

    /// <summary>The summaries of the most honoured, each with its <c>rank</c>.</summary>
    public BSONObject Ranking(int count) =>
        BSONObject.ArrayOf(
            ByHonour()
                .Take(count)
                .Select(
                    (brotherhood, index) =>
                    {
                        // Summary returns a copy, so the rank goes into the reply and not into the
                        // stored record.
                        var entry = brotherhood.Summary();
                        entry.SetField("rank", index + 1);
                        return entry;
                    }
                )
        );

    /// <summary>Gives an entry about a member the <c>brotherhood</c> that lists show beside a name.</summary>
    public void AddCrest(Player player, BSONObject entry)
    {
        if (Of(player) is { } brotherhood)
            entry.SetField("brotherhood", brotherhood.CopyOf("brotherhoodName", "brotherhoodIcon"));
    }

    /// <summary>Whether a brotherhood has the name, or one that looks like it, as player names are told apart.</summary>
    public bool IsNameTaken(string name)
    {
        var folded = FoldedName.Of(name);
        return All.Any(other => FoldedName.Of(other.Name).IsLike(folded));
    }

    /// <summary>A brotherhood of level 1 with an empty stock and a barrack of level 1.</summary>
    public Brotherhood Found(Player president, string name, string icon = "bro1", string description = "")
    {
        Refusal.Unless(!IsNameTaken(name), "nameTaken");
        var record = NewRecord(name, icon, description);
        var brotherhood = new Brotherhood(world, Stored.Put(record.Text("ubid"), record));
        brotherhood.Join(president);
        // Takes barrackLv from 0 to 1 and unlocks the first unit. The stock is still empty, so
        // this succeeds only while the Barrack.lv1 row costs nothing and asks for no more than
        // brotherhood level 1.
        brotherhood.UpgradeBarrack();
        return brotherhood;
    }

    /// <summary>
    /// Leave calls this once the last member is out and returns at once. The wrapper should not be
    /// used afterwards: Refresh, for one, reads ServerData, whose GetOrAdd would add the removed
    /// document again.
    /// </summary>
    internal void Dissolve(Brotherhood brotherhood)
    {
        foreach (var applicant in brotherhood.Applicants.keys)
            ComputerBrothers.Dismiss(world, applicant);
        world.Documents(ServerDataKind).Remove(brotherhood.Ubid);
        Stored.Remove(brotherhood.Ubid);
    }

    [OpponentShown]
    static void ShowCrest(World world, Player player, BSONObject opponent) =>
        world.Brotherhoods().AddCrest(player, opponent);

    /// <summary>
    /// An incomplete record: president, nation, honour and member count are first written by the
    /// Refresh in Join, and the barrack's fields by UpgradeBarrack. The memberBuff table is copied
    /// because RaiseBuff changes levels in place and would otherwise change the shared table.
    /// </summary>
    BSONObject NewRecord(string name, string icon, string description)
    {
        var tables = world.Tables;
        var units = tables.NewSection("units");
        return new()
        {
            { "ubid", world.NewId() },
            { "brotherhoodName", name },
            { "brotherhoodIcon", icon },
            { "brotherhoodDesc", description },
            { "lv", 1 },
            { "totalContribution", 0 },
            { "money", 0 },
            { "material", 0 },
            { "timeSand", 0 },
            { "civilizationRes", 0 },
            { "proPoints", 0 },
            { "maxMember", tables.Brotherhood.Num("BrotherhoodLv.lv1.maxMember") },
            { "members", BSONObject.obj },
            { "applicants", BSONObject.obj },
            { "units", BSONObject.ObjectOf(UnitTypes.All.Select(type => (type, units.At(type)))) },
            { "barrack", BSONObject.obj },
            { "barrackLv", 0 },
            { "memberBuff", tables.Brotherhood.At("memberBuff").Copy() },
            { "scrolls", EmptyShelves(tables["Scrolls"]) },
            { "compoundScrolls", EmptyShelves(tables["CompoundScrolls"]) },
            { "items", EmptyBins(tables.NewSection("items")) },
            { "inventoryV2", true },
            { "warStatus", 0 },
            { "warUntil", 0 },
            { "warReports", BSONObject.arr },
            { "wantedList", BSONObject.arr },
            { "borrowHistory", BSONObject.arr },
        };
    }

    /// <summary>
    /// One shelf for each scroll id in the table, with all counts at 0. They have to exist from the
    /// start, since Donate refuses a path that the record lacks.
    /// </summary>
    static BSONObject EmptyShelves(BSONObject scrolls) =>
        BSONObject.ObjectOf(
            scrolls.keys.Select(id =>
                (
                    id,
                    new BSONObject
                    {
                        { "power", 0 },
                        { "lv1Count", 0 },
                        { "lv2Count", 0 },
                        { "lv3Count", 0 },
                        { "lv4Count", 0 },
                        { "lv5Count", 0 },
                    }
                )
            )
        );

    /// <summary>
    /// One bin with a count of 0 for each item. Members of the section that are not objects are
    /// passed over, as they have no itemName to take.
    /// </summary>
    static BSONObject EmptyBins(BSONObject items) =>
        BSONObject.ObjectOf(
            items
                .Members.Where(item => item.Value.IsObject)
                .Select(item =>
                    (item.Key, new BSONObject { { "itemName", item.Value.Text("itemName") }, { "count", 0 } })
                )
        );
}

public static class BrotherhoodAccess
{
    /// <summary>
    /// Makes a new object at each call, which costs little: it holds only the world and reads the
    /// documents when asked.
    /// </summary>
    public static Brotherhoods Brotherhoods(this World world) => new(world);

    /// <summary>The sender's brotherhood. Refuses unless the body's <c>ubid</c> names it and the sender has the role.</summary>
    public static Brotherhood Brotherhood(this Request request, Role least = Role.Member)
    {
        var brotherhood = request.World.Brotherhoods().Of(request.Player);
        Refusal.Unless(brotherhood is not null && brotherhood.Ubid == request.Body.TextOr("ubid"), "notAMember");
        // Roles compare by their order in the enum, so asking for Officer admits the president
        // too. Reordering Role would change who may do what.
        Refusal.Unless(brotherhood.RoleOf(request.Player.Uuid) >= least, "notAllowed");
        return brotherhood;
    }
}
