namespace Halvereth.Dev;

sealed class ChestExhibit : IExhibit
{
    public string Name => "chests";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 9);
        foreach (var kind in (string[])["vipChest", "campaignChest", "matchChest"])
            game.i.addChest(kind);
        game.i.prepareChest(0);
        game.Skip(TimeSpan.FromHours(1));
        game.Until(() => game.i.isChestReadyToActivate(0));
        game.Click("BtnChests");
        gallery.Shoot(game, "slots");
        game.Click("chest0");
        gallery.Shoot(game, "rewards");
        game.Escape();

        game.i.addChest("worldWarChest");
        game.i.addChest("specialChest");
        game.Click("BtnChests");
        game.Click("chest3");
        gallery.Shoot(game, "waiting");
        game.Skip(TimeSpan.FromHours(2));
        game.Until(() => game.i.isChestReadyToActivate(3));
        game.Click("chest3");
        gallery.Shoot(game, "special-ready");
        game.Run(3);
        for (var tap = 0; tap < 5; tap++)
            game.Pointer.ClickAt(new(240, 360));
        gallery.Shoot(game, "special-tapping");
        game.Run(12);

        game.i.chestRewards = game.i.getScrollItems();
        game.u.showRewards("Chest");
        gallery.Shoot(game, "scroll-rewards");
    }
}
