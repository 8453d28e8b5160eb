namespace Halvereth.Game;

/// <summary>A shop that sells the goods of one category for an earned currency.</summary>
/// <param name="coinsPath">Where in playerInfo the coins are held. Its last name is also their picture's.</param>
public abstract class CtlCoinShopUI(string category, string coinsPath, string titleKey, string shortageKey) : CtlShopUI
{
    public readonly Label count = Figure().OnDark();
    public readonly ScrollList<CtlShopGeneralItem> shopList = GoodsList();

    public IReadOnlyList<CtlShopGeneralItem> shopItemList => shopList.Rows;

    public string activePkg = "";

    long coins => i.d.playerInfo.Num(coinsPath);
    XSONObject goods => i.d.gameSettings.At("shopControl").At(category);

    public void fillShopList() => shopList.Show(goods.keys, (row, pkgName) => row.assign(category, pkgName));

    public void tryBuy(string pkgName)
    {
        activePkg = pkgName;
        if (checkCoins())
            openConfirmUI();
    }

    public void openConfirmUI() => confirmUI.ask(category, activePkg, "GemRequestGeneral", confirmBuy);

    public void confirmBuy()
    {
        confirmUI.close();
        if (!checkCoins())
            return;
        var good = goods.At(activePkg);
        if (creditOf(good) is { } credit)
        {
            credit(good.Int("amount"));
            i.d.playerInfo.Inc(coinsPath, -good.Int("price"));
            onPaid();
            u.ctlAudio.playEffect("coins");
        }
        activePkg = "";
        i.syncLocalDB();
    }

    /// <summary>What hands a good over; null when this shop does not sell its kind.</summary>
    protected virtual Action<long>? creditOf(XSONObject good) =>
        good.Text("goodType") is var type && type == "gem" ? i.incGem : i.incOf(type);

    protected virtual void onPaid() { }

    protected override void OnShown() => fillShopList();

    protected override void OnFrame(float dt) => count.Text = u.getNumberText(coins);

    protected override Node View() =>
        Page(titleKey, $"Shop{titleKey}Hint", RoundPlate(Amount(coinsPath.Split('.')[^1], count)), shopList);

    bool checkCoins()
    {
        var enough = coins >= goods.At(activePkg).Int("price");
        if (!enough)
            u.toastFailure(shortageKey);
        return enough;
    }
}

public sealed class CtlShopArenaUI()
    : CtlCoinShopUI(ShopCategory.Arena, "arena.arenaCoin", "Arena", "ArenaCoinNotEnough")
{
    // The arena record travels only when marked, or the server's copy would keep the coins spent here.
    protected override void onPaid() => i.sync.setArenaData();
}

/// <summary>Also sells sceptres.</summary>
public sealed class CtlShopBrotherhoodUI()
    : CtlCoinShopUI(ShopCategory.Brotherhood, "broCoin", "Brotherhood", "CoinNotEnough")
{
    protected override Action<long>? creditOf(XSONObject good)
    {
        if (good.Text("goodType") != DataEngine.Sceptre)
            return base.creditOf(good);
        var king = i.d.playerInfo.At("king");
        var counter = DataEngine.Sceptre + good.Text("goodQuality");
        return king.HasField(counter) ? credit : null;

        void credit(long amount)
        {
            king.Inc(counter, amount);
            // The king's record travels only when marked, or the server's copy would lack the sceptres.
            i.sync.setKingData();
        }
    }
}
