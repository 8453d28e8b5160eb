namespace Halvereth.Game;

/// <summary>Sells timed packages, player items and experience for gems.</summary>
public sealed class CtlShopItemUI : CtlShopUI
{
    const int Columns = 3;

    readonly Node packageGrid = Grid(Columns).Gap(Theme.TightGap);
    readonly Node itemGrid = Grid(Columns).Gap(Theme.TightGap);
    readonly Pool<CtlShopGeneralItem> packageRows;
    readonly Pool<CtlShopGeneralItem> itemRows;

    public string activePkg = "";
    public string activeCategory = "";

    readonly ScrollView goods;

    public readonly Label buffTitle = ((Caption)"Buff").Label;
    public readonly Label itemTitle = ((Caption)"Item").Label;
    public readonly Label inventoryTabTitle = ((Caption)"Inventory").Label;

    /// <summary>The rows of the goods.</summary>
    public Node shopList => goods;

    /// <summary>The rows in their order: the packages, then the player items and the experience.</summary>
    public IReadOnlyList<CtlShopGeneralItem> shopItemList => [.. packageRows.Rows, .. itemRows.Rows];

    /// <summary>A good to bring into view once the page has been laid out.</summary>
    string wanted = "";

    public CtlShopItemUI()
    {
        (packageRows, itemRows) = (new(packageGrid, () => new()), new(itemGrid, () => new()));
        goods = Scroll(Section(buffTitle, packageGrid), Section(itemTitle, itemGrid));
    }

    /// <summary>Shows the page at a package, or with the category <see cref="ShopCategory.Item"/> at the experience.</summary>
    public void reveal(string pkgName) => wanted = pkgName;

    XSONObject settings => i.d.gameSettings;
    XSONObject experienceGoods => settings.At("shopControl.item");

    int activePrice =>
        activeCategory switch
        {
            ShopCategory.PlayerItem => i.getPlayerItemPrice(activePkg),
            ShopCategory.PlayerItemV2 => i.getPlayerItemV2SalePrice(activePkg),
            _ => experienceGoods.At(activePkg).Int("price"),
        };

    bool canPay => i.d.playerInfo.Num("gem") >= activePrice;

    // The page has a row for each good that is listed, so none is left over for want of a row.
    public void fillShopList()
    {
        var packages = listed(settings.At("itemControlV2").Members.Where(pkg => isVersionReached(pkg.Value)), "v2 ");
        packageRows.Show(packages, (row, pkgName) => row.assign(ShopCategory.PlayerItemV2, pkgName));

        var items = listed(settings.At("itemControl").Members, "")
            .Select(pkgName => (Category: ShopCategory.PlayerItem, Name: pkgName))
            .Concat(experienceGoods.keys.Select(pkgName => (Category: ShopCategory.Item, Name: pkgName)));
        itemRows.Show(items, (row, good) => row.assign(good.Category, good.Name));
    }

    public void tryBuy(string category, string pkgName)
    {
        (activeCategory, activePkg) = (category, pkgName);
        if (canPay)
            openConfirmUI();
        else
            u.toastFailure("GemNotEnough");
    }

    public void openConfirmUI() =>
        confirmUI.ask(
            activeCategory,
            activePkg,
            activeCategory == ShopCategory.PlayerItem ? "ShopBuyItemOnly" : "ShopActivateConfirm",
            confirmBuy
        );

    public void confirmBuy()
    {
        confirmUI.close();
        if (!canPay)
            return;
        // Read first: a palace package changes the level that prices it.
        var price = activePrice;
        switch (activeCategory)
        {
            case ShopCategory.PlayerItem:
                // The item is marked for the heartbeat, or the server's record would never hold it.
                i.addPlayerItem(activePkg);
                charge("gemBuyBuffItem", price);
                break;
            // A palace package whose level the palace reached since it was offered raises nothing.
            case ShopCategory.PlayerItemV2 when i.isPackageOutgrown(activePkg):
                break;
            case ShopCategory.PlayerItemV2:
                i.applyPackage(activePkg);
                charge("gemBuyItemV2", price);
                break;
            default:
                buyExperience(price);
                break;
        }
    }

    protected override void OnShown() => fillShopList();

    protected override void OnFrame(float dt)
    {
        // The rows are looked through only while one is wanted.
        if (wanted == "")
            return;
        var row = packageRows
            .Rows.Concat(itemRows.Rows)
            .FirstOrDefault(row => row.pkgName == wanted || row.category == wanted);
        if (row == null || row.Node.Bounds.Height <= 0)
            return;
        goods.Reveal(row.Node);
        wanted = "";
    }

    protected override Node View() =>
        Page(
            "Item",
            "ShopItemsHint",
            Secondary(inventoryTabTitle, openInventory).WithIcon("iconInventory").Small(),
            Well(goods).Padding(1)
        );

    void openInventory()
    {
        u.ctlInventoryUI.mode = InventoryMode.Player;
        u.jumpToShopInventory();
    }

    void buyExperience(int price)
    {
        var good = experienceGoods.At(activePkg);
        if (good.Text("goodType") == "exp")
        {
            i.incExp(good.Int("amount"));
            charge("gemBuyExp", price);
        }
        activePkg = "";
        i.syncLocalDB();
    }

    void charge(string eventCategory, int price)
    {
        i.incGem(-price);
        i.analysisEvent(eventCategory, "", activePkg, -price);
        u.ctlAudio.playEffect("coins");
    }

    bool isVersionReached(XSONObject package)
    {
        var (needed, version) = (package.IntOr("minVersion"), int.Parse(i.clientVersion));
        if (version < needed)
            xDebug.LogError($" pkg 要求的最低版本为 {needed} 当前版本 {version}");
        return version >= needed;
    }

    /// <summary>The names of the records that are in the shop, in their shop order.</summary>
    static List<string> listed(IEnumerable<(string Key, XSONObject Value)> records, string logPrefix)
    {
        Dictionary<string, int> weight = [];
        foreach (var (key, record) in records.Where(entry => entry.Value.FlagOr("inShop")))
        {
            weight[key] = record.IntOr("shopOrder");
            xDebug.LogError($" pkg {key} order {weight[key]} 加入排序list");
        }
        xDebug.Log($"{logPrefix}keyArray 数量 {weight.Count}");
        ShopOrderComparer.weight = weight;
        // A stable sort is one of the orders that an unstable one may give for equal shop orders.
        return [.. weight.Keys.Order(new ShopOrderComparer())];
    }
}
