namespace Halvereth.Harness;

/// <summary>The royal chests, as a player comes to them.</summary>
public static class ChestSteps
{
    /// <summary>
    /// Opens a first chest, then readies a special chest and taps it five times, so that its rewards stand in a column.
    /// </summary>
    /// <param name="seen">Told each stage by name: the slots, a chest's rewards, a chest waiting, the special chest
    /// ready, and being tapped.</param>
    public static void TapTheSpecialChest(this Journey game, Action<string>? seen = null)
    {
        foreach (var kind in (string[])["vipChest", "campaignChest", "matchChest"])
            game.i.addChest(kind);
        game.i.prepareChest(0);
        game.Skip(TimeSpan.FromHours(1));
        game.Until(() => game.i.isChestReadyToActivate(0));
        game.Click("BtnChests");
        seen?.Invoke("slots");
        game.Click("chest0");
        seen?.Invoke("rewards");
        game.Escape();

        game.i.addChest("worldWarChest");
        game.i.addChest("specialChest");
        game.Click("BtnChests");
        game.Click("chest3");
        seen?.Invoke("waiting");
        game.Skip(TimeSpan.FromHours(2));
        game.Until(() => game.i.isChestReadyToActivate(3));
        game.Click("chest3");
        seen?.Invoke("special-ready");
        game.Run(3);
        for (var tap = 0; tap < 5; tap++)
            game.Pointer.ClickAt(new(240, 360));
        seen?.Invoke("special-tapping");
    }
}
