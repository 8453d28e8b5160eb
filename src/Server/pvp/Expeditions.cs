namespace Halvereth.Server;

/// <summary>The opponents of an expedition. The client fights them alone.</summary>
static class Expeditions
{
    /// <summary>
    /// In the order of the fights, as multiples of what full camps hold at the player's palace level. They lie too far
    /// apart for one computer player to be near two of them. The first two are well within what a newcomer's small
    /// treasury trains when the expedition opens, as the first fight at an equal strength is hardly better than even.
    /// </summary>
    static readonly double[] Strengths = [0.05, 0.15, 0.5, 0.8, 1.25];

    // The client fights every key of the list, so it carries no "validUntil".
    [Command("ServiceGetExpeditionMatch")]
    static BSONObject Match(Request request)
    {
        var world = request.World;
        var full = world.Tables.FullStrength(Math.Max(1, request.Player.PalaceLevel));
        var opponents = BSONObject.obj;
        foreach (var share in Strengths)
        {
            var computer = world.ComputerNear((long)(full * share), candidate => !opponents.HasField(candidate.Uuid));
            opponents.SetField(computer.Uuid, world.OpponentRecord(computer));
        }
        return Reply.Success(new() { { "oppPlayers", opponents } });
    }
}
