namespace Halvereth.Server;

/// <summary>A player's first battle is fought on the client and always won. The server learns of it from a heartbeat.</summary>
static class FirstBattle
{
    const string Credited = "firstBattleCredited";
    const int Stars = 3;
    const int BarrackLevel = 1;

    public static bool IsFought(Player player) => player.Record.NumOr("battles.battleCount") > 0;

    /// <summary>Only once, since the count of battles is the client's to set.</summary>
    public static void CreditHonour(World world, Player player)
    {
        if (player.ServerData.FlagOr(Credited))
            return;
        player.ServerData.SetField(Credited, true);
        var own = (int)player.Honour;
        Attack.AddHonour(
            player,
            world.BattleRules().honor(own, own, Stars, isDouble: false, BarrackLevel).Num("attackWin")
        );
    }
}
