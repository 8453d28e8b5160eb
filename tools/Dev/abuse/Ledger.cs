namespace Halvereth.Dev;

/// <summary>
/// Bargains that span two sections or both ends, so that a lost, repeated or half-saved one shows in the sums. The
/// server gives gems one by one, and the player turns gems into items.
/// </summary>
static class Ledger
{
    const int FirstGems = 100_000;
    const string Item = "item1";
    const string Gifts = "gifts";

    public static void Open(Player player)
    {
        player.Info.SetField("gem", FirstGems);
        player.Record.At("items").At(Item).SetField("count", 0);
    }

    public static void Give(World world, string uuid)
    {
        var player = world.Players.Get(uuid);
        player.ServerData.SetField(Gifts, player.ServerData.NumOr(Gifts) + 1);
        world.SendHiddenMessage(player, new() { { "gem", 1 } });
    }

    public static void Buy(DataEngine i)
    {
        i.d.playerInfo.Inc("gem", -1);
        i.d.items.At(Item).Inc("count", 1);
        i.sync.setItem(Item);
        i.syncLocalDB();
    }

    public static long Bought<T>(Tree<T> record)
        where T : Tree<T>, new() => record.Num($"items.{Item}.count");

    /// <summary>Gems that the player has and should not; 0 once every gift has arrived.</summary>
    public static long Surplus(World world, Database d) =>
        d.playerInfo.Num("gem") + Bought(d.db) - FirstGems - world.Players.Get(d.uuid).ServerData.NumOr(Gifts);
}
