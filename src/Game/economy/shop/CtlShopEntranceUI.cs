/*
 * Builds the shop window, pairing each of its five tabs with the node of a page controller. The
 * item, arena and brotherhood pages are held in fields, so that callers can reach them, while the
 * resource and shield pages are created inside View. The gem holdings sit in the corner, outside
 * the tabs.
 */
namespace Halvereth.Game;

/// <summary>The shop: five tabs, each with a shop of its own behind it.</summary>
public sealed class CtlShopEntranceUI : ScreenController
{
    public readonly Tab resources = Tab("Resources", "iconCoins");
    public readonly Tab shield = Tab("Shield", "iconShield");
    public readonly Tab arena = Tab("Arena", "arenaCoin");
    public readonly Tab item = Tab("Item", "iconGift");
    public readonly Tab brotherhood = Tab("Brotherhood", "broCoin");

    public readonly Label shopTitle = ((Caption)"BtnShop").Label;

    public readonly CtlShopItemUI itemShop = new();
    public readonly CtlShopArenaUI arenaShop = new();
    public readonly CtlShopBrotherhoodUI brotherhoodShop = new();

    /// <summary>
    /// Forwarded from the item page, so a change to either label shows on that page.
    /// </summary>
    public Label itemTitle => itemShop.itemTitle;
    public Label buffTitle => itemShop.buffTitle;

    protected override void OnStarted() => i.getRandomRewards("checkShop");

    protected override Node View() =>
        Popup(
                Size.Full,
                shopTitle,
                Tabs(
                    (resources, new CtlShopResourceUI().Build()),
                    (shield, new CtlShieldShopUI().Build()),
                    (arena, arenaShop.Build()),
                    (item, itemShop.Build()),
                    (brotherhood, brotherhoodShop.Build())
                )
            )
            .WithCorner(new CtlHoldings("gem").Build());
}
