/*
 * Answers one request with several leaderboards and the caller's own honour rank, where a player's
 * rank in a list is simply the position at which the source yields them, so each source must come
 * already sorted.
 */
namespace Halvereth.Server;

/// <summary>The rankings that a client asks for at start-up and on the rank screen.</summary>
static class Ranks
{
    const int Listed = 100;

    /// <summary>
    /// Standings looks players up lazily, so Take stops after the first hundred and the rest of the
    /// ladder is never fetched.
    /// </summary>
    [Command("ServiceGetRank")]
    static BSONObject GetRank(Request request) =>
        Reply.Success(
            new()
            {
                { "playerRank", Ranking(request.World, request.Players.TopByHonour(Listed)) },
                { "brotherhoodRank", request.World.Brotherhoods().Ranking(Listed) },
                { "arenaRank", Ranking(request.World, new Arena(request.World).Standings.Take(Listed)) },
                { "worldDominationRank", new WorldWar(request.World).BrotherhoodRanking() },
                { "playerHonorRank", request.Players.HonourRank(request.Player) },
            }
        );

    static BSONObject Ranking(World world, IEnumerable<Player> players) =>
        BSONObject.ArrayOf(players.Select((player, index) => PlayerEntry(world, player, index)));

    /// <summary>
    /// The index counts from 0, so the first player gets rank 1.
    /// </summary>
    static BSONObject PlayerEntry(World world, Player player, int index)
    {
        var entry = new BSONObject
        {
            { "rank", index + 1 },
            { "nation", player.Nation },
            { "username", player.Name },
            { "gloryMedals", player.Honour },
        };
        world.Brotherhoods().AddCrest(player, entry);
        return entry;
    }
}
