namespace Halvereth.Server;

/// <summary>Finds opponents. Those offered to one player are held for a while, and offered to nobody else.</summary>
static class Matchmaking
{
    const long OfferTime = 10 * MinuteMs;
    const int UsualWinRate = 65;
    const int MostRealOpponents = 2;
    const double WeakestRealOpponent = 0.4;
    const double StrongestRealOpponent = 1.6;

    /// <summary>
    /// The strengths sought, as shares of the player's. An attacker wins against up to about its own strength, so the
    /// last is one to skip.
    /// </summary>
    static readonly double[] Spread = [0.5, 0.58, 0.66, 0.75, 0.85, 1.15];

    [Command("ServiceRandomMatch")]
    static BSONObject RandomMatch(Request request)
    {
        var (world, player) = (request.World, request.Player);
        var skipped = GivenBack(request);
        Release(world, player, skipped);

        // A client keeps the earlier offers and gives them the new deadline.
        var validUntil = world.Now + OfferTime;
        var holds = Holds(world);
        foreach (var hold in holds.Items.Where(hold => hold.Text("by") == player.Uuid))
            hold.SetField("until", validUntil);

        var offers = BSONObject.obj;
        foreach (var opponent in Choose(request, skipped))
        {
            offers.SetField(opponent.Uuid, world.OpponentRecord(opponent));
            holds.SetField(opponent.Uuid, new BSONObject { { "by", player.Uuid }, { "until", validUntil } });
        }
        offers.SetField("validUntil", validUntil);
        return Reply.Success(new() { { "oppPlayers", offers } });
    }

    [Command("ServiceUnlockPlayers")]
    static void Unlock(Request request) => Release(request.World, request.Player, GivenBack(request));

    [Command("ServiceTargetMatch")]
    static BSONObject TargetMatch(Request request)
    {
        var (world, urid) = (request.World, request.Body.TextOr("urid"));
        var reply = Reply.Success(new() { { "urid", urid } });
        var target = request.Players.Find(request.Body.TextOr("targetUUID"));
        if (target is null || target == request.Player)
            return reply;

        var isAttackable = !world.IsShielded(target);
        var record = isAttackable ? world.OpponentRecord(target) : BSONObject.obj;
        record.SetField("targetUUID", target.Uuid);
        record.SetField("isPlayerAttackable", isAttackable);
        record.SetField("validUntil", world.Now + OfferTime);

        // Clients go by the key's presence.
        if (request.Body.FlagOr("isBroRevenge") && request.Player.Ubid != "")
        {
            record.SetField("isBroRevenge", true);
            record.SetField("broURID", urid);
        }
        reply.SetField("targetPlayer", record);
        return reply;
    }

    public static void Release(World world, Player holder, IEnumerable<string> opponents)
    {
        var holds = Holds(world);
        foreach (var uuid in opponents.Where(uuid => holds.GetField(uuid)?.Text("by") == holder.Uuid))
            holds.RemoveField(uuid);
    }

    static List<Player> Choose(Request request, HashSet<string> skipped)
    {
        var (world, player) = (request.World, request.Player);
        var holds = Holds(world);
        var strength = Math.Max(ComputerPlayers.Weakest, player.Strength());
        var chosen = RealPlayersNear(world, player, strength).Where(IsFree).Take(MostRealOpponents).ToList();

        // A run of wins brings stronger opponents, and a run of defeats weaker ones.
        var form = 1 + (Math.Clamp(request.Body.IntOr("winRate", UsualWinRate), 0, 100) - UsualWinRate) / 300.0;
        var shares = Spread.ToArray();
        world.Random.Shuffle(shares);
        foreach (var share in shares)
        {
            var sought = (long)(strength * share * form);
            chosen.Add(world.ComputerNear(sought, computer => !chosen.Contains(computer) && IsFree(computer)));
        }
        return chosen;

        // Clients never give computer players back, so one's own holds must not use them up.
        bool IsFree(Player other) =>
            !skipped.Contains(other.Uuid)
            && holds.GetField(other.Uuid)?.Text("by") is var holder
            && (holder is null || holder == player.Uuid)
            && !world.IsShielded(other);
    }

    static IEnumerable<Player> RealPlayersNear(World world, Player player, long strength)
    {
        var (lowest, highest) = (player.PalaceLevel - 1, player.PalaceLevel + 1);
        return world
            .Players.Query(
                $"WHERE is_computer = 0 AND uuid != {player.Uuid} AND palace_level BETWEEN {lowest} AND {highest} ORDER BY random() LIMIT 50"
            )
            .Where(other => (double)other.Strength() / strength is >= WeakestRealOpponent and <= StrongestRealOpponent);
    }

    static HashSet<string> GivenBack(Request request) =>
        [.. (request.Body.GetField("playerUnlockList")?.Items ?? []).Select(id => id.str)];

    /// <summary>By the opponent's id: who holds it, and until when.</summary>
    static BSONObject Holds(World world)
    {
        var holds = world.Documents("matchmaking").GetOrAdd("holds");
        foreach (var (uuid, hold) in holds.Members)
            if (hold.Num("until") < world.Now)
                holds.RemoveField(uuid);
        return holds;
    }
}
