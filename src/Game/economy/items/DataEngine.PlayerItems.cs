namespace Halvereth.Game;

/// <summary>The kinds of item in the player's stock.</summary>
public static class PlayerItemType
{
    public const string UnitBuff = "unitBuff";
    public const string TreasureBox = "treasureBox";
    public const string ShadowCard = "shadowCard";
}

// Items that are bought into the player's stock and activated later.
public sealed partial class DataEngine
{
    public XSONObject playerItemRecord(string pkgName) => d.gameSettings.At("itemControl").At(pkgName);

    public int getPlayerItemCount(string pkgName) => d.playerInfo.At("items").IntOr(pkgName);

    /// <summary>Only the buffs for all units have a price, which falls as the barrack rises.</summary>
    public int getPlayerItemPrice(string pkgName) =>
        pkgName is "allAtk1Day" or "allAtk7Day" or "allHealth1Day" or "allHealth7Day"
            ? nearest((float)playerItemRecord(pkgName).Int("gemPrice") / barrackLvToPalaceLv())
            : 0;

    public int getShadowCardPrice() => 0;

    public int getUnitMaxPowerPrice(string unitType) => 0;

    public void addPlayerItem(string pkgName) => changePlayerItems(pkgName, 1);

    /// <summary>Spends one held buff, and tells the server at once, since it fights the player's defences.</summary>
    public void activateUnitBuff(string pkgName)
    {
        extendEffect(d.buff, pkgName, playerItemRecord(pkgName));
        changePlayerItems(pkgName, -1);
        sync.setBuff();
        sync.bringHeartbeatForward();
    }

    public void openTreasureBox(string pkgName)
    {
        var isKingship = playerItemRecord(pkgName).Text("subType") == "kingship";
        boxRewards = isKingship ? getKingAdvantageItem("", false, false) : getScrollItems();
        claimRewardInXSONArray(boxRewards, false);
        u.ctlAudio.chestOpen();
        u.showRewards("BOX");
        changePlayerItems(pkgName, -1);
        syncLocalDB();
    }

    void changePlayerItems(string pkgName, int change)
    {
        d.playerInfo.At("items").SetField(pkgName, getPlayerItemCount(pkgName) + change);
        sync.setPlayerItems();
    }

    /// <summary>Adds a record's time to an effect that runs, or starts it now.</summary>
    /// <returns>The new end time.</returns>
    long extendEffect(XSONObject endTimes, string pkgName, XSONObject record)
    {
        // 64 bits: in 32 the milliseconds of a time beyond 24 days would turn negative.
        var end = Math.Max(endTimes.NumOr(pkgName), d.serverTime) + record.Num("time") * SecondMs;
        endTimes.SetField(pkgName, end);
        return end;
    }
}
