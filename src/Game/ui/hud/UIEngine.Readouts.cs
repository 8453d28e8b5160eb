namespace Halvereth.Game;

// The player's stocks as the HUD and the resource details show them.
public sealed partial class UIEngine
{
    public string getCurrentMoney() => getStock("money");

    public string getCurrentMaterial() => getStock("material");

    public string getCurrentTimesand() => getStock("timeSand");

    public string getCurrentCivilizationRes() => getStock("civilizationRes");

    public string getCurrentGem() => getNumberText(i.d.playerInfo.Num("gem"));

    public string getCurrentMoneyDetail() => getStockDetail("money");

    public string getCurrentMaterialDetail() => getStockDetail("material");

    public string getCurrentTimesandDetail() => getStockDetail("timeSand");

    public string getCurrentCivilizationResDetail() => getStockDetail("civilizationRes");

    public float getCurrentMoneyPercent() => getStockPercent("money");

    public float getCurrentMaterialPercent() => getStockPercent("material");

    public float getCurrentTimesandPercent() => getStockPercent("timeSand");

    public float getCurrentCivilizationResPercent() => getStockPercent("civilizationRes");

    public string getCurrentMoneyProduction() =>
        getHourlyProduction("Bank", MinutesPerHour, i.bm.getMoneyProductBuff());

    public string getCurrentMaterialProduction() =>
        getHourlyProduction("Factory", MinutesPerHour, i.bm.getMaterialProductBuff());

    public string getCurrentTimesandProduction() =>
        getHourlyProduction("Palace", SecondsPerHour, i.bm.getTimesandProductBuff());

    public string getCurrentCivilizationResProduction() =>
        getHourlyProduction("EvolutionLab", MinutesPerHour, i.bm.getCivResProductBuff());

    /// <param name="resource">"money", "material", "timeSand" or "civilizationRes".</param>
    public string getStock(string resource) => getNumberText(i.d.playerInfo.At(resource).Num("curPoints"));

    public string getStockDetail(string resource)
    {
        var cap = i.d.playerInfo.At(resource).Num("maxPoints");
        return $"{getStock(resource)}/{cap.ToString("#,#", LngManager.numbers)}";
    }

    /// <summary>The amount over the cap: above 1 for a store that is overfull, and not finite for a cap of 0.</summary>
    public float getStockPercent(string resource)
    {
        var stock = i.d.playerInfo.At(resource);
        return (float)stock.Num("curPoints") / stock.Num("maxPoints");
    }

    string getHourlyProduction(string producer, int yieldsPerHour, float buff)
    {
        // The sum is taken in 64 bits: the same as in 32 inside their range, and it cannot wrap beyond it.
        var total = (long)MathF.Round((1 + buff) * (i.getBaseProduction(producer) * yieldsPerHour));
        return $"+{getNumberText(total)}/{LngManager.getText("Hour")}";
    }
}
