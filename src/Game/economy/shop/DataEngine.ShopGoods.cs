namespace Halvereth.Game;

// The amounts and prices of the goods in shopControl. Each is 0 for a category that it does not apply to.
public sealed partial class DataEngine
{
    /// <summary>What a refill delivers now: its share of the free storage.</summary>
    public int getShopItemGoodNr(string category, string pkgName) =>
        findRefill(category, pkgName) is { } refill ? refillAmount(refill) : 0;

    public int getShopItemGemPriceNr(string category, string pkgName) =>
        findRefill(category, pkgName) is { } refill
            ? calcResourceToGem(refillAmount(refill), refill.Text("goodType"))
            : 0;

    public int getShopItemArenaPriceNr(string category, string pkgName) =>
        category == ShopCategory.Arena ? storedPrice(category, pkgName, nameof(getShopItemArenaPriceNr)) : 0;

    public int getShopItemBroPriceNr(string category, string pkgName) =>
        category == ShopCategory.Brotherhood ? storedPrice(category, pkgName, nameof(getShopItemBroPriceNr)) : 0;

    /// <summary>A good's record. A missing one is logged under the name of the rule that asked.</summary>
    internal XSONObject? findShopGood(string category, string pkgName, string rule)
    {
        var goods = d.gameSettings.At("shopControl").GetField(category);
        var good = goods?.GetField(pkgName);
        if (good == null)
            xDebug.LogError(goods == null ? $"unknown category @{rule}" : $"{pkgName} unknown pkgName @{rule}");
        return good;
    }

    XSONObject? findRefill(string category, string pkgName) =>
        category == ShopCategory.Resource ? findShopGood(category, pkgName, nameof(getShopItemGoodNr)) : null;

    int refillAmount(XSONObject refill) =>
        nearest(refill.Int("refill") / 100f * resourceVacancy(refill.Text("goodType")));

    int storedPrice(string category, string pkgName, string rule) =>
        findShopGood(category, pkgName, rule)?.Int("price") ?? 0;
}
