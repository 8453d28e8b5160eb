namespace Halvereth.Server;

/// <summary>The rankings that a client asks for at start-up and on the rank screen.</summary>
static class Ranks
{
    const int Listed = 100;

    [Command("ServiceGetRank")]
    static BSONObject GetRank(Request request) =>
        Reply.Success(
            new()
            {
                { "playerRank", BSONObject.ArrayOf(request.Players.TopByHonour(Listed).Select(PlayerEntry)) },
                // PENDING: the brotherhood ranking, and each player entry's "brotherhood"
                { "brotherhoodRank", BSONObject.arr },
                // PENDING: the arena ranking
                { "arenaRank", BSONObject.arr },
                // PENDING: the world-war ranking of brotherhoods
                { "worldDominationRank", BSONObject.arr },
                { "playerHonorRank", request.Players.HonourRank(request.Player) },
            }
        );

    static BSONObject PlayerEntry(Player player, int index) =>
        new()
        {
            { "rank", index + 1 },
            { "nation", player.Nation },
            { "username", player.Name },
            { "gloryMedals", player.Honour },
        };
}
