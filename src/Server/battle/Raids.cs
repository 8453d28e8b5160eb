namespace Halvereth.Server;

/// <summary>Now and then a computer player attacks a real one who has taken up fighting.</summary>
public static class Raids
{
    const string NextRaid = "nextRaid";
    const int LeastPalaceLevel = 2;
    const int LeastBattlesFought = 3;

    /// <summary>Attacks the player now, with a computer player of about the same strength. Gives the battle's record.</summary>
    public static BSONObject Raid(this World world, Player victim)
    {
        var strength = (long)(victim.Strength() * (0.7 + 0.6 * world.Random.NextDouble()));
        var raider = world.ComputerNear(strength, computer => !world.IsShielded(computer));
        return new Attack(world, raider, "normal").Against(victim);
    }

    /// <summary>Goes by heartbeats, so that an absence costs one raid at most.</summary>
    [HeartbeatPart]
    static void RaidWhenDue(Request request, BSONObject answer)
    {
        var (world, player) = (request.World, request.Player);
        if (player.PalaceLevel < LeastPalaceLevel || player.Info.Num("matchBattleCount") < LeastBattlesFought)
            return;

        if (player.ServerData.GetField(NextRaid) is not { } due)
            Plan(minutesFrom: 20, minutesTo: 40);
        else if (due.n <= world.Now)
        {
            if (!world.IsShielded(player))
                world.Raid(player);
            Plan(minutesFrom: 120, minutesTo: 300);
        }

        void Plan(int minutesFrom, int minutesTo) =>
            player.ServerData.SetField(NextRaid, world.Now + world.Random.Next(minutesFrom, minutesTo) * MinuteMs);
    }
}
