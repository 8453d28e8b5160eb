/*
 * Keeps the list of attackers in the brotherhood's record and closes an entry once it is avenged.
 * PostWanted adds entries, whether a member sends a report or a computer member loses a raid.
 * MarkAvenged runs after a battle and matches its result to an open entry. A member's heartbeat
 * drives the computer members, at most once per interval for each of the two things they do.
 */
namespace Halvereth.Server;

/// <summary>The attackers whom a brotherhood's members have posted, and the revenge on them.</summary>
public static class WantedList
{
    const int MostEntries = 20;
    const long ComputerRevengeEveryMs = 10 * MinuteMs;
    const long ComputerRaidedEveryMs = 40 * MinuteMs;

    /// <summary>Only the report's id, time and attacker are read: all that other members see comes from the server.</summary>
    public static void PostWanted(this World world, Brotherhood brotherhood, Player victim, BSONObject report)
    {
        var urid = report.TextOr("urid");
        var attacker = world.Players.Find(report.TextOr("attackerPlayerInfo.uuid"));
        Refusal.Unless(Guid.TryParse(urid, out _) && attacker is not null && attacker != victim);
        // A report already on the list is ignored without a refusal, so posting it twice does no
        // harm. Once the entry has dropped off the list, the same report can be posted again.
        if (Entries(brotherhood).Any(entry => entry.Text("urid") == urid))
            return;

        // An attacker without a brotherhood starts from an empty object, so the entry has no crest
        // but still has the id and nation.
        var info = world.Brotherhoods().Of(attacker)?.CopyOf("brotherhoodName", "brotherhoodIcon") ?? BSONObject.obj;
        info.SetField("uuid", attacker.Uuid);
        info.SetField("nation", attacker.Nation);
        // The names are those the server has for both players. The reported time is held between 0
        // and now, so one that lies in the future becomes the present.
        var posted = new BSONObject
        {
            { "urid", urid },
            { "attackerPlayerInfo", info },
            { "attackerName", attacker.Name },
            { "defenderID", victim.Uuid },
            { "defenderName", victim.Name },
            { "validTimestamp", Math.Clamp(report.NumOr("validTimestamp"), 0, world.Now) },
            { "broRevenged", false },
        };
        brotherhood.Append("wantedList", posted, MostEntries);
        brotherhood.ResendWhole();
    }

    [Command("ServiceBrotherhoodOperation", Mode = "wanted")]
    static void Post(Request request) =>
        request.World.PostWanted(
            request.Brotherhood(),
            request.Player,
            request.Body.GetField("wantedItem") ?? BSONObject.obj
        );

    [BattleFought]
    static void MarkAvenged(Attack attack, Player defender, BSONObject finale)
    {
        if (!finale.FlagOr("isBroRevenge") || finale.Int("stars") == 0)
            return;
        if (attack.World.Brotherhoods().Of(attack.Attacker) is not { } brotherhood)
            return;
        // Looks among open entries only, so a second victory does not replace the first revenger.
        var entry = Open(brotherhood).FirstOrDefault(open => open.Text("urid") == finale.Text("broURID"));
        // The defeated player must be the attacker named in the entry. The broURID alone would let
        // a victory over anybody close it.
        if (entry is null || TargetOf(entry) != defender.Uuid)
            return;
        entry.SetField("broRevenged", true);
        entry.SetField("revenger", attack.Attacker.Name);
        brotherhood.ResendWhole();
    }

    /// <summary>Computer members avenge the real ones, and leave their own defeats for those to avenge.</summary>
    [HeartbeatPart]
    static void LetComputersTakePart(Request request, BSONObject answer)
    {
        var world = request.World;
        if (world.Brotherhoods().Of(request.Player) is not { } brotherhood)
            return;
        // An array, since it is counted, sorted and drawn from, and GetItems needs one.
        var computers = brotherhood.Players.Where(member => member.IsComputer).ToArray();
        if (computers.Length == 0)
            return;

        // Anything but null from Lapse lets the step go ahead. The strongest computer member is
        // sent.
        if (ComputerBrothers.Lapse(world, brotherhood, "lastRevenge", ComputerRevengeEveryMs) is not null)
            Avenge(world, brotherhood, computers.OrderBy(member => member.Strength()).Last());
        if (ComputerBrothers.Lapse(world, brotherhood, "lastRaided", ComputerRaidedEveryMs) is not null)
        {
            var victim = world.Random.GetItems(computers, 1)[0];
            // Only a raid that won at least one star is posted. The report then passes the same
            // checks as one from a real member.
            if (world.Raid(victim) is var report && report.Int("stars") > 0)
                world.PostWanted(brotherhood, victim, report);
        }
    }

    /// <summary>Never on a real player, since a posted report is taken on trust.</summary>
    static void Avenge(World world, Brotherhood brotherhood, Player avenger)
    {
        // Goes through the whole list without stopping at the first fight, so one avenger may
        // attack several targets in a single heartbeat.
        foreach (var entry in Open(brotherhood))
        {
            // Also passes over entries whose victim can no longer be found; the next check does
            // the same for the attacker.
            if (world.Players.Find(entry.Text("defenderID")) is not { IsComputer: false })
                continue;
            if (world.Players.Find(TargetOf(entry)) is not { IsComputer: true } target)
                continue;
            if (target == avenger || world.IsShielded(target))
                continue;
            // Carries the two fields by which MarkAvenged recognises the battle as revenge and
            // finds the entry.
            var order = new BSONObject { { "isBroRevenge", true }, { "broURID", entry.Text("urid") } };
            new Attack(world, avenger, "target", order).Against(target);
        }
    }

    /// <summary>
    /// Yields the record's own entries, not copies: MarkAvenged marks one by setting its fields and
    /// has no other step to store it.
    /// </summary>
    static IEnumerable<BSONObject> Entries(Brotherhood brotherhood) => brotherhood.Record.At("wantedList").Items;

    static IEnumerable<BSONObject> Open(Brotherhood brotherhood) =>
        Entries(brotherhood).Where(entry => !entry.Flag("broRevenged"));

    static string TargetOf(BSONObject entry) => entry.Text("attackerPlayerInfo.uuid");
}
