namespace Halvereth.Server;

/// <summary>
/// The arena's ladder. It starts as the computer players by strength; a player joins at its foot, and climbs by
/// beating one of the opponents on offer and taking their place.
/// </summary>
public sealed class Arena(World world)
{
    const string Offered = "arenaOpponents";
    const long OfferTime = 2 * HourMs;

    /// <summary>How far each opponent may stand above the one before, as a share of that one's rank.</summary>
    static readonly double[] Strides = [0.02, 0.08, 0.14, 0.2];

    /// <summary>The ids, from rank 1 down.</summary>
    readonly BSONObject ladder = world
        .Documents("arena")
        .GetOrAdd(
            "ladder",
            () => new() { { "ids", BSONObject.ArrayOf(world.Computers().Select(computer => computer.Uuid)) } }
        );

    public IEnumerable<Player> Standings => Ids.Select(world.Players.Get);

    List<string> Ids
    {
        get => [.. ladder.At("ids").Items.Select(id => id.str)];
        set => ladder.SetField("ids", BSONObject.ArrayOf(value));
    }

    /// <summary>From 1. A player who is not on the ladder joins it.</summary>
    public int RankOf(Player player)
    {
        if (!Ids.Contains(player.Uuid))
            Ids = [.. Ids, player.Uuid];
        return Ids.IndexOf(player.Uuid) + 1;
    }

    /// <summary>The winner takes the loser's place, unless the loser has meanwhile fallen below.</summary>
    public void Promote(Player winner, Player loser)
    {
        var (from, to, ids) = (RankOf(winner), RankOf(loser), Ids);
        if (to > from)
            return;
        (ids[from - 1], ids[to - 1]) = (loser.Uuid, winner.Uuid);
        Ids = ids;
    }

    // A result that a client worked out alone moves nobody: it only gets fresh opponents.
    [Command("ServiceArenaMatch")]
    [Command("ServiceUploadArenaBattleFinale")]
    static BSONObject Match(Request request) =>
        Reply.Success(new() { { "oppPlayers", new Arena(request.World).Offer(request.Player) } });

    [Command("ServiceBattle", Mode = "arena")]
    static BSONObject Duel(Request request) =>
        Attack.Answer(
            request,
            attack =>
            {
                var (player, id) = (request.Player, request.Body.TextOr("defenderID"));
                Refusal.Unless(
                    player.ServerData.GetField(Offered)?.Items.Any(offered => offered.str == id) == true,
                    "notOffered"
                );
                var defender = request.Players.Get(id);
                if (attack.Against(defender).Num("stars") < 1)
                    return;
                var arena = new Arena(request.World);
                arena.Promote(player, defender);
                attack.Reply.SetField("oppPlayers", arena.Offer(player));
            }
        );

    BSONObject Offer(Player player)
    {
        var (rank, ids, opponents) = (RankOf(player), Ids, BSONObject.obj);
        foreach (var above in DrawRanksAbove(rank).Reverse())
        {
            var record = world.OpponentRecord(world.Players.Get(ids[above - 1]));
            record.SetField("arenaRank", above);
            opponents.SetField(ids[above - 1], record);
        }
        player.ServerData.SetField(Offered, BSONObject.ArrayOf(opponents.keys));
        return new()
        {
            { "matchData", opponents },
            { "validUntil", world.Now + OfferTime },
            { "arenaRank", rank },
            { "arenaSize", ids.Count },
        };
    }

    IEnumerable<int> DrawRanksAbove(int rank)
    {
        foreach (var stride in Strides)
        {
            rank -= 1 + (int)(rank * stride * world.Random.NextDouble());
            if (rank >= 1)
                yield return rank;
        }
    }
}
