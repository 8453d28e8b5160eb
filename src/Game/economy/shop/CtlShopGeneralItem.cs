using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>
/// One good of any shop. It is redrawn each frame, since its amount and price follow the storage and the city's levels.
/// </summary>
public sealed partial class CtlShopGeneralItem : Controller
{
    public string category = "";
    public string pkgName = "";

    string goodType => u.getShopItemGoodType(category, pkgName);
    XSONObject record => i.d.gameSettings.At("shopControl").At(category).At(pkgName);
    bool isPackage => category == ShopCategory.PlayerItemV2;
    int requiredVipLv => isPackage ? i.d.gameSettings.At("itemControlV2").At(pkgName).IntOr("vipLv", 1) : 1;
    bool isVipLocked => i.getVIPLevel() < requiredVipLv;

    public void assign(string newCategory, string newPkgName) =>
        (category, pkgName, Node.Name) = (newCategory, newPkgName, newPkgName);

    public void updateUI()
    {
        showPicture();
        goodIcon.Sprite = u.getShopItemGoodIcon(category, pkgName);
        goodNr.Text = u.getShopItemGoodNr(category, pkgName) ?? "";
        (goodName.Text, goodDesc.Text) = words();
        showPrice();
        showCovers();
        itemCountdown.Text = isPackage ? u.getPlayerItemV2Countdown(pkgName) : "";
        if (isPackage && i.isPackageOutgrown(pkgName))
            Node.Hide();
    }

    protected override void OnShown() => updateUI();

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
            case ShopCategory.Item or ShopCategory.PlayerItem or ShopCategory.PlayerItemV2 when !isVipLocked:
                u.ctlShopItemUI.tryBuy(category, pkgName);
                break;
        }
    }

    void showPicture()
    {
        if (category != ShopCategory.PlayerItem)
            picture.showSprite(
                u.getShopItemIcon(category, pkgName),
                goodType == DataEngine.Sceptre ? record.Text("bg") : null
            );
        else
            picture.showPlayerItem(pkgName);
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
            ShopCategory.PlayerItem => u.getPlayerItemWords(pkgName),
            ShopCategory.PlayerItemV2 => (u.getPlayerItemV2Title(pkgName), u.getPlayerItemV2Desc(pkgName)),
            _ => ("", ""),
        };

    string coinGoodName() =>
        goodType == DataEngine.Sceptre
            ? $"{getText("sceptreName")} - {getText("Quality" + record.Text("goodQuality"))}"
            : u.getResourceShowName(goodType);

    void showPrice()
    {
        (priceIcon.Sprite, priceNr.Text) = category switch
        {
            _ when u.isShopItemGemItem(category, pkgName) => inGems(u.getShopItemGemPriceNr(category, pkgName)),
            ShopCategory.Arena => ("arenaCoin", u.getShopItemArenaPriceNr(category, pkgName)),
            ShopCategory.Brotherhood => ("broCoin", u.getShopItemBroPriceNr(category, pkgName)),
            ShopCategory.Item => inGems(u.getNumberText(record.Num("price"))),
            ShopCategory.PlayerItem => inGems(u.getNumberText(i.getPlayerItemPrice(pkgName))),
            ShopCategory.PlayerItemV2 => inGems(u.getNumberText(i.getPlayerItemV2SalePrice(pkgName))),
            _ => ("none", ""),
        };
        price.Colored(category is ShopCategory.Arena or ShopCategory.Brotherhood ? Theme.Green : Theme.Violet);
        origionalGemPrice.Shown = isPackage;
        if (isPackage)
            origionalGemPrice.Text = u.getNumberText(i.getPlayerItemV2OrigionalPrice(pkgName));

        (string, string) inGems(string amount) => (u.getResourceIcon("gem"), amount);
    }

    void showCovers()
    {
        // A share of the last few free units rounds to nothing, and is as little worth a gem as none.
        coverUI.Shown = category == ShopCategory.Resource && i.getShopItemGoodNr(category, pkgName) < 1;
        buttonCtl.Interactable = !coverUI.Shown;
        vipCoverUI.Shown = isVipLocked;
        vipCoverHint.Text = UIEngine.vipTitleOf(requiredVipLv);
    }
}
