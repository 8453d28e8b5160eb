/*
 * Resolves these screens by controller type, some through popup and the others through panel, and
 * offers several of them as bare Nodes too.
 */
namespace Halvereth.Game;

// The shop with its pages, the gem payment, the casino and the VIP screens.
public sealed partial class UIEngine
{
    public CtlShopEntranceUI ctlShopEntranceUI => popup<CtlShopEntranceUI>();
    public Node shopEntranceUI => ctlShopEntranceUI.Node;
    /// <summary>
    /// The three shop pages belong to the entrance popup and are read from it, so asking for a
    /// page, or for its Node, resolves the entrance first.
    /// </summary>
    public CtlShopItemUI ctlShopItemUI => ctlShopEntranceUI.itemShop;
    public CtlShopArenaUI ctlShopArenaUI => ctlShopEntranceUI.arenaShop;
    public CtlShopBrotherhoodUI ctlShopBrotherhoodUI => ctlShopEntranceUI.brotherhoodShop;
    public Node shopItemUI => ctlShopItemUI.Node;
    public Node shopArenaUI => ctlShopArenaUI.Node;
    public Node shopBrotherhoodUI => ctlShopBrotherhoodUI.Node;
    public CtlShopConfirmUI ctlShopConfirmUI => panel<CtlShopConfirmUI>();
    public CtlShieldConfirmUI ctlShieldConfirmUI => panel<CtlShieldConfirmUI>();
    public CtlGemUsageUI ctlGemUsageUI => panel<CtlGemUsageUI>();
    public CtlCasinoUI ctlCasinoUI => popup<CtlCasinoUI>();
    public Node casinoUI => ctlCasinoUI.Node;
    public Node vipUI => popup<CtlVIPUI>().Node;
    public Node vipLvUpUI => panel<CtlVIPLvUpUI>().Node;
}
