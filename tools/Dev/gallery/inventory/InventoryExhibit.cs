/*
 * Shoots the inventory tab by tab, opening the detail panel for chosen scrolls and items. Stock
 * edits the player's record as the city is set up, so the counts and powers are in place when the
 * inventory first opens. Later pictures need earlier clicks: an upgrade has to be running before
 * another level can be shown as occupied.
 */
namespace Halvereth.Dev;

/// <summary>The inventory's four tabs, and each page of the detail panel.</summary>
sealed class InventoryExhibit : IExhibit
{
    public string Name => "inventory";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(edit: player => Stock(player.Record));
        game.Click("BtnInventory");
        gallery.Shoot(game, "scrolls");

        game.Click("compoundScroll4");
        gallery.Shoot(game, "activate");
        game.Click("UpgradeTab");
        gallery.Shoot(game, "upgrade");
        game.Click("DoUpgrade");
        gallery.Shoot(game, "upgrading");
        game.Click("Level2");
        gallery.Shoot(game, "occupied");
        game.Click("CraftTab");
        gallery.Shoot(game, "craft");
        game.Escape();

        game.Click("scroll31");
        game.Click("DoActivate");
        gallery.Shoot(game, "activating");
        game.Escape();
        game.Run(4);
        gallery.Shoot(game, "scrolls-activating");

        game.Click("Item");
        gallery.Shoot(game, "items");
        game.Click("item5");
        // Single throws unless the popup holds exactly one slider, so a second one there would
        // stop the exhibit.
        game.Pointer.Slide(game.u.inventoryOperateUI.FindAll<Slider>().Single(), 0.6f);
        gallery.Shoot(game, "sell");
        game.Escape();

        game.Click("ShopItemTab");
        gallery.Shoot(game, "shop-items");
        game.Click("Buff");
        game.Click("UseMagic", game.Pointer.Find("scroll5"));
        gallery.Shoot(game, "magic");
    }

    static void Stock(BSONObject record)
    {
        int[] powers = [0, 8, 33, 60, 4, 100, 19];
        var scrolls = record.At("scrolls").Members.Concat(record.At("compoundScrolls").Members);
        // Scrolls without a power field are dropped before numbering, so the pattern runs on
        // without gaps. Powers repeat after seven: index 8 takes powers[1], which is 8.
        foreach (var (index, (_, scroll)) in scrolls.Where(each => each.Value.HasField("power")).Index())
        {
            scroll.SetField("power", powers[index % powers.Length]);
            // The remainder is taken before the 3 is added, so counts run from 3 to 25. Index 4
            // gives 28 % 23 = 5, hence 8.
            scroll.SetField("lv1Count", 3 + index * 7 % 23);
        }
        // These two are clicked by name in Show, so their powers are fixed after the loop, which
        // would overwrite them.
        record.At("scrolls.scroll31").SetField("power", 8);
        record.At("compoundScrolls.compoundScroll4").SetField("power", 19);
        // Counts run from 2 to 18: index 4 gives 20 % 17 = 3, hence 5.
        foreach (var (index, (_, item)) in record.At("items").Members.Index())
            item.SetField("count", 2 + index * 5 % 17);
        record
            .At("units.heavyInfantry")
            .Merge(
                new()
                {
                    { "power", 184 },
                    { "currentPowerPercent", 24 },
                    { "star", 2 },
                }
            );
    }
}
