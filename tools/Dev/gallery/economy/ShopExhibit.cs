/*
 * Tours the shop's sections in a city whose purse and inventory Stock has filled beforehand. Show
 * keeps the shop's controls in a local and clicks from section to section, buying a shield and a
 * package on the way. It ends in the inventory, where one of the stocked items is activated.
 */
namespace Halvereth.Dev;

sealed class ShopExhibit : IExhibit
{
    public string Name => "shop";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 4);
        game.Run(1);
        Stock(game);
        var shop = game.u.ctlShopEntranceUI;
        game.Click("BtnShop");
        gallery.Shoot(game, "resources");
        game.Click(shop.arena);
        gallery.Shoot(game, "arena");
        game.Click("gem1");
        gallery.Shoot(game, "coin-confirm");
        game.Escape();
        game.Click(shop.brotherhood);
        gallery.Shoot(game, "brotherhood");

        game.Click(shop.shield);
        gallery.Shoot(game, "shields");
        game.Click("shield2");
        gallery.Shoot(game, "shield-confirm");
        game.Click("Yes");
        gallery.Shoot(game, "shield-cover");

        game.Click(shop.item);
        game.Click("DoubleGold");
        gallery.Shoot(game, "confirm");
        game.Click("Sure");
        gallery.Shoot(game, "packages");
        game.Click("exp3");
        game.Escape();
        gallery.Shoot(game, "items");

        game.Click("Inventory");
        game.Click("BtnActivate", game.Pointer.Find("allAtk1Day"));
        gallery.Shoot(game, "held-items");
    }

    /// <summary>
    /// Has to run before the shop opens, because the purchases in Show spend what is set here.
    /// </summary>
    static void Stock(Journey game)
    {
        var info = game.d.playerInfo;
        info.SetField("gem", 900);
        info.SetField("broCoin", 340);
        info.Inc("arena.arenaCoin", 1250);
        info.At("money").SetField("curPoints", 1200);
        info.At("timeSand").SetField("curPoints", 20_000);
        game.i.incMaterial(int.MaxValue);
        game.i.incVIPPoints(game.i.getVIPPointsToLevel(2));
        // Closes the popup that the new VIP level brings, which would otherwise cover the city.
        game.Escape();
        // allAtk1Day is listed twice, so the player holds two of the item that Show activates at
        // the end.
        foreach (var item in (string[])["ShadowCard", "box1", "box2", "cavalryHealth7Day", "allAtk1Day", "allAtk1Day"])
            game.i.addPlayerItem(item);
        game.Run(12);
    }
}
