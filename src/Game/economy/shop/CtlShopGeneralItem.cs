/*
 * Fills the card of one good and routes its press to the purchase that fits the category. assign
 * stores only the category and package name; updateUI looks up the rest from them when the card is
 * shown and again on every frame. OnClick sends a refill straight to the engine's gem request and
 * hands the other goods to tryBuy of their page, which decides on payment and confirmation.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One good of any shop, drawn from its category and package name.</summary>
public sealed partial class CtlShopGeneralItem : Controller
{
    public Image itemIcon => picture.itemIcon;
    public Node unitInfo => picture.unitInfo;
    public Image unitIcon => picture.unitIcon;
    public Image buffIcon => picture.buffIcon;
    public Label buffNr => picture.buffNr;
    public Image bg2 => picture.bg;

    public string category = "";
    public string pkgName = "";

    /// <summary>
    /// Empty for player items, packages and goods without a record. Each read is a new lookup, and
    /// a missing record is logged each time.
    /// </summary>
    string goodType => u.getShopItemGoodType(category, pkgName);
    /// <summary>
    /// Holds only for goods in shopControl. Player items and packages have their records in
    /// itemControl and itemControlV2, so check the category before reading this.
    /// </summary>
    XSONObject record => i.d.gameSettings.At("shopControl").At(category).At(pkgName);
    bool isPackage => category == ShopCategory.PlayerItemV2;
    /// <summary>
    /// A package without vipLv asks for level 1, as do the goods of the other categories.
    /// </summary>
    int requiredVipLv => isPackage ? i.d.gameSettings.At("itemControlV2").At(pkgName).IntOr("vipLv", 1) : 1;
    bool isVipLocked => i.getVIPLevel() < requiredVipLv;

    /// <summary>
    /// Draws nothing itself; the card shows the new good at the next updateUI.
    /// </summary>
    public void assign(string newCategory, string newPkgName) =>
        (category, pkgName, Node.Name) = (newCategory, newPkgName, newPkgName);

    /// <summary>The kit finds the root and its managers for every controller; the parts are this row's own.</summary>
    public void initVars() { }

    public void updateUI()
    {
        initVars();
        showPicture();
        goodIcon.Sprite = u.getShopItemGoodIcon(category, pkgName);
        // The amount is null for a category that has none, such as shields.
        goodNr.Text = u.getShopItemGoodNr(category, pkgName) ?? "";
        (goodName.Text, goodDesc.Text) = words();
        showPrice();
        showCovers();
        itemCountdown.Text = isPackage ? u.getPlayerItemV2Countdown(pkgName) : "";
        // Nothing here shows the node again, so whoever assigns this row to another good must do
        // it, as CtlShopConfirmUI.ask does.
        if (isPackage && i.isPackageOutgrown(pkgName))
            Node.Hide();
    }

    protected override void OnShown() => updateUI();

    // Drawn only when shown, a refill's amount and price would fall behind the storage that the press reads.
    protected override void OnFrame(float dt) => updateUI();

    protected override void OnClick()
    {
        switch (category)
        {
            case ShopCategory.Resource:
                i.gemRequestBuyResource(
                    "refillResource",
                    goodType,
                    i.getShopItemGoodNr(category, pkgName),
                    getText("RefillConfirm")
                );
                break;
            case ShopCategory.Arena:
                u.ctlShopArenaUI.tryBuy(pkgName);
                break;
            case ShopCategory.Brotherhood:
                u.ctlShopBrotherhoodUI.tryBuy(pkgName);
                break;
            // A press on a VIP-locked good matches no case and does nothing. The guard spans all
            // three categories, but only a package can ask for more than level 1.
            case ShopCategory.Item or ShopCategory.PlayerItem or ShopCategory.PlayerItemV2 when !isVipLocked:
                u.ctlShopItemUI.tryBuy(category, pkgName);
                break;
        }
    }

    /// <summary>
    /// Player items are drawn from their unit buff, apart from ShadowCard with its fixed sprite.
    /// The other categories, packages included, use the sprite from getShopItemIcon, and a sceptre
    /// adds the background named in its record.
    /// </summary>
    void showPicture()
    {
        picture.showAt(category == ShopCategory.Resource ? ResourcePicture : CtlGoodPicture.Side);
        if (category != ShopCategory.PlayerItem)
            picture.showSprite(
                u.getShopItemIcon(category, pkgName),
                goodType == DataEngine.Sceptre ? record.Text("bg") : null
            );
        else if (pkgName == "ShadowCard")
            picture.showSprite("illusion");
        else
            picture.showUnitBuff(pkgName);
    }

    (string Name, string Description) words() =>
        category switch
        {
            ShopCategory.Resource or ShopCategory.Shield => (
                u.getResourceShowName(goodType),
                u.getShopItemGoodDesc(category, pkgName)
            ),
            ShopCategory.Arena or ShopCategory.Brotherhood => (coinGoodName(), ""),
            ShopCategory.Item => (getText(pkgName + "Title"), getText("Exp")),
            ShopCategory.PlayerItem => (u.getPlayerItemWords(pkgName).Name, u.getPlayerItemDesc(pkgName)),
            ShopCategory.PlayerItemV2 => (u.getPlayerItemV2Title(pkgName), u.getPlayerItemV2Desc(pkgName)),
            _ => ("", ""),
        };

    /// <summary>
    /// A sceptre is named with its quality: a goodQuality of 3 gives the sceptre name, a dash and
    /// the text under Quality3.
    /// </summary>
    string coinGoodName() =>
        goodType == DataEngine.Sceptre
            ? $"{getText("sceptreName")} - {getText("Quality" + record.Text("goodQuality"))}"
            : u.getResourceShowName(goodType);

    void showPrice()
    {
        switch (category)
        {
            // Tests a rule instead of a constant, and takes resources and shields before the named
            // categories are tried.
            case var _ when u.isShopItemGemItem(category, pkgName):
                showInGems(u.getShopItemGemPriceNr(category, pkgName));
                break;
            case ShopCategory.Arena:
                onlyPrice(arenaPrice);
                arenaPriceNr.Text = u.getShopItemArenaPriceNr(category, pkgName);
                break;
            case ShopCategory.Item:
                showInGems(u.getNumberText(record.Num("price")));
                break;
            case ShopCategory.Brotherhood:
                onlyPrice(broPrice);
                broPriceNr.Text = u.getShopItemBroPriceNr(category, pkgName);
                break;
            case ShopCategory.PlayerItem:
                showInGems(u.getNumberText(i.getPlayerItemPrice(pkgName)));
                break;
            case ShopCategory.PlayerItemV2:
                onlyPrice(gemDiscountPanel);
                origionalGemPrice.Text = u.getNumberText(i.getPlayerItemV2OrigionalPrice(pkgName));
                // The sale price is what CtlShopItemUI checks against the player's gems and
                // charges; the struck-out one is only shown.
                saleGemPrice.Text = u.getNumberText(i.getPlayerItemV2SalePrice(pkgName));
                break;
        }

        void showInGems(string amount)
        {
            onlyPrice(gemPrice);
            (gemPriceIcon.Sprite, gemPriceNr.Text) = (u.getResourceIcon("gem"), amount);
        }
    }

    /// <summary>
    /// Compares by reference and sets all four displays, so a row that moves to another category
    /// drops its old price.
    /// </summary>
    void onlyPrice(Node shown)
    {
        foreach (Node display in (Node[])[gemPrice, arenaPrice, broPrice, gemDiscountPanel])
            display.Shown = display == shown;
    }

    /// <summary>
    /// For example, a 10 percent refill with 3 units free comes to 0.3, which rounds to 0 and
    /// covers the card; with 10 units free it delivers 1 and the card can be pressed.
    /// </summary>
    void showCovers()
    {
        // Covered: a share of the last few free units rounds to nothing, which would cost a gem all the same.
        coverUI.Shown = category == ShopCategory.Resource && i.getShopItemGoodNr(category, pkgName) < 1;
        buttonCtl.Interactable = !coverUI.Shown;
        // A greyed card draws its cover faded, and the line under it would show through.
        offerLine.Opacity = coverUI.Shown ? 0 : 1;
        // Unlike the storage cover, the VIP lock leaves the card interactable, and OnClick drops
        // the press.
        vipCoverUI.Shown = isVipLocked;
        vipCoverHint.Text = UIEngine.vipTitleOf(requiredVipLv);
    }
}
