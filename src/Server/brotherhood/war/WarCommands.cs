/*
 * Turns player requests into steps of a brotherhood war and keeps wars moving as time passes. A
 * president's search marks the brotherhood as matching, unless a rival is already searching and
 * war begins at once. The status check, the heartbeat and the timed job all lead to Advance, which
 * ends overdue searches and plays out or settles wars. Nothing is held here between calls, as each
 * handler rebuilds the War from the brotherhoods' records.
 */
namespace Halvereth.Server;

/// <summary>The requests of a brotherhood war, and the clock that moves searches and wars on.</summary>
static class WarCommands
{
    const int OpponentsOffered = 3;
    const long OfferMs = 10 * MinuteMs;

    [Command("ServiceBrotherhoodRandomMatch")]
    static BSONObject Search(Request request)
    {
        var brotherhood = request.Brotherhood(Role.President);
        WarSearch.Start(request.World, brotherhood);
        return Reply.Success(new() { { "brotherhood", brotherhood.Update() } });
    }

    /// <summary>
    /// The strongest enemies whom the member can expect to beat, or else the weakest few, so that the battle screen's
    /// "next" still shows another. Shields do not count.
    /// </summary>
    [Command("ServiceBrotherhoodRandomMemberMatch")]
    static BSONObject OfferOpponents(Request request)
    {
        var (world, player) = (request.World, request.Player);
        var war = War.Of(world, request.Brotherhood());
        Refusal.Unless(war is not null && world.Now < war.ClosesAt, "warClosed");
        Refusal.Unless(war.HasChance(player), "noChance");

        var enemies = War.Fighters(war.Enemy).OrderBy(enemy => enemy.Strength()).ToList();
        // The list ascends, so the last three under the limit are the strongest. At strength 1000
        // the limit is 750, and enemies of 400, 600, 700, 740 and 900 yield 600, 700 and 740.
        var beatable = enemies
            .Where(enemy => enemy.Strength() <= WarSearch.BeatableShare * player.Strength())
            .TakeLast(OpponentsOffered)
            .ToList();
        var offered = beatable.Count > 0 ? beatable : enemies.Take(OpponentsOffered);
        var offers = BSONObject.ObjectOf(offered.Select(enemy => (enemy.Uuid, world.OpponentRecord(enemy))));
        offers.SetField("validUntil", Math.Min(world.Now + OfferMs, war.ClosesAt));
        return Reply.Success(new() { { "oppPlayers", offers } });
    }

    [Command("ServiceBattle", Mode = "broWar")]
    static BSONObject AttackEnemy(Request request) =>
        Attack.Answer(
            request,
            attack =>
            {
                var world = request.World;
                var war = world.Brotherhoods().Of(request.Player) is { } own ? War.Of(world, own) : null;
                // Offers stop at ClosesAt, but a battle reported after that still counts until the
                // war itself ends.
                Refusal.Unless(war is not null && world.Now < war.Until, "warClosed");
                war.Fight(attack, request.Players.Get(request.Body.TextOr("defenderID")));
            }
        );

    [Command("ServiceBrotherhoodWarStatusCheck")]
    static void Settle(Request request) => Advance(request.World, request.Brotherhood());

    /// <summary>Only battles that the server fought count, so a client's own account of one changes nothing.</summary>
    [Command("ServiceUploadBrotherhoodBattleFinale")]
    [Command("ServiceBrotherhoodBattleResult")]
    static void Acknowledge(Request request) => request.Brotherhood();

    [HeartbeatPart]
    static void CatchUp(Request request, BSONObject answer)
    {
        if (request.World.Brotherhoods().Of(request.Player) is not { } brotherhood)
            return;
        Advance(request.World, brotherhood);
        // Comes after Advance because a search starts only from the idle status, which a war
        // settled just now has restored.
        WarSearch.LetComputerPresidentDecide(request.World, brotherhood, request.Player);
    }

    [Job(EverySeconds = 300)]
    static void AdvanceAll(World world)
    {
        // Copied first, since ending a search may found a computer rival and so change the
        // collection during the loop.
        foreach (var brotherhood in world.Brotherhoods().All.ToList())
            Advance(world, brotherhood);
    }

    static void Advance(World world, Brotherhood brotherhood)
    {
        // Must precede the lookup, so that a war begun here is found by it.
        WarSearch.EndWhenDue(world, brotherhood);
        War.Of(world, brotherhood)?.Advance();
    }
}
