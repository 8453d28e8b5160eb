/*
 * Turns a category and package name into the sprites and texts that a card displays. Records come
 * from findShopGood, which logs a missing good under the name of the method that asked. Refill
 * amounts and all prices are worked out by the data engine and only formatted here.
 */
namespace Halvereth.Game;

// The pictures and texts of a shop's goods. A missing good has no picture and empty texts.
public sealed partial class UIEngine
{
    /// <summary>
    /// A package's own name serves as its sprite name. A plain player item would be looked up in
    /// shopControl, so CtlShopGeneralItem draws those without calling this.
    /// </summary>
    public string getShopItemIcon(string category, string pkgName) =>
        getSprite(
            category == ShopCategory.PlayerItemV2
                ? pkgName
                : i.findShopGood(category, pkgName, nameof(getShopItemIcon))?.Text("icon") ?? NoSprite
        );

    public string getShopItemGoodType(string category, string pkgName) =>
        ShopCategory.IsPlayerItem(category)
            ? ""
            : i.findShopGood(category, pkgName, nameof(getShopItemGoodType))?.Text("goodType") ?? "";

    public string getShopItemGoodIcon(string category, string pkgName)
    {
        if (ShopCategory.IsPlayerItem(category))
            return "arrow green";
        var good = i.findShopGood(category, pkgName, nameof(getShopItemGoodIcon));
        return good == null ? NoSprite : getResourceIcon(good.Text("goodType"));
    }

    /// <summary>
    /// Null means that the category has no amount, and an empty text that the good's record is
    /// missing.
    /// </summary>
    public string? getShopItemGoodNr(string category, string pkgName)
    {
        if (ShopCategory.IsPlayerItem(category))
            return "1";
        if (
            category
            is not (ShopCategory.Resource or ShopCategory.Arena or ShopCategory.Brotherhood or ShopCategory.Item)
        )
            return null;
        if (i.findShopGood(category, pkgName, nameof(getShopItemGoodNr)) is not { } good)
            return "";
        // A refill's amount moves with the free storage, so it is computed; the other goods have a
        // fixed one in their record.
        return getNumberText(
            category == ShopCategory.Resource ? i.getShopItemGoodNr(category, pkgName) : good.Num("amount")
        );
    }

    /// <summary>
    /// The key depends on the package name alone: money1 reads money1Desc.
    /// </summary>
    public string getShopItemGoodDesc(string category, string pkgName) => LngManager.getText(pkgName + "Desc");

    public bool isShopItemGemItem(string category, string pkgName) =>
        category is ShopCategory.Resource or ShopCategory.Shield;

    public string getShopItemGemPriceNr(string category, string pkgName) =>
        getNumberText(i.getShopItemGemPriceNr(category, pkgName));

    /// <summary>
    /// For another category or a missing good the engine answers 0, and that 0 is what gets
    /// formatted.
    /// </summary>
    public string getShopItemArenaPriceNr(string category, string pkgName) =>
        getNumberText(i.getShopItemArenaPriceNr(category, pkgName));

    public string getShopItemBroPriceNr(string category, string pkgName) =>
        getNumberText(i.getShopItemBroPriceNr(category, pkgName));
}
