namespace Halvereth.Game;

/// <summary>Credits what the city produced while the game was closed, and records when the player was last here.</summary>
public sealed class TimeService(DataEngine i)
{
    public bool offlineFinished { get; private set; }

    Database d => i.d;

    public void updateOfflineIncome()
    {
        var now = d.serverTime;
        var left = Math.Min(d.playerInfo.Num("lastServerTime"), now);
        xDebug.Log($"offlineTimestamp ：{left} onlineTimestamp ：{now} 本次离线毫秒 ：{now - left}");

        var money = i.getBaseProduction("Bank") * i.bm.getMoneyOfflineMinutes(left, now) + harvestFinishedPrinting();
        var material = i.getBaseProduction("Factory") * i.bm.getMaterialOfflineMinutes(left, now);
        var timeSand = i.getBaseProduction("Palace") * i.bm.getTimeSandOfflineSeconds(left, now);
        var civRes = i.getBaseProduction("EvolutionLab") * i.bm.getCivResOfflineMinutes(left, now);

        i.incTimeSand(timeSand);
        i.incMoney(money);
        i.incMaterial(material);
        i.incCivilizationRes(civRes);
        report("Money", money);
        report("Material", material);
        report("Timesand", timeSand);
        report("CivRes", civRes);
        recoverStamina((now - left) / MinuteMs);

        offlineFinished = true;
        update();
    }

    /// <summary>Marks the present. Not before the offline income is in: that would shorten the span it pays for.</summary>
    public void update()
    {
        if (offlineFinished)
            d.playerInfo.SetField("lastServerTime", d.serverTime);
    }

    long harvestFinishedPrinting()
    {
        long harvest = 0;
        foreach (var bank in i.getFinishedBuildings("Bank"))
        {
            var harvestTime = bank.Num("harvestTime");
            if (harvestTime == 0 || d.serverTime < harvestTime)
                continue;
            harvest += bank.Num("harvestMoney");
            bank.SetField("printing", false);
            bank.SetField("harvestTime", 0);
            i.sync.setBuilding();
        }
        return harvest;
    }

    void recoverStamina(long minutesAway) =>
        i.incStamina((int)(minutesAway / d.gameSettings.Num("pvpControl.staminaRecMin")));

    void report(string resource, long amount) => i.analysisEvent("OfflineResource", resource, resource, amount);
}
