namespace Halvereth.Game;

/// <summary>Credits what the city produced while the game was closed, and records when the player was last here.</summary>
public sealed class TimeService(DataEngine engine)
{
    public DataEngine i = engine;

    public bool offlineFinished { get; private set; }

    public void init(DataEngine engine) => i = engine;

    Database d => i.d;

    public void updateOfflineIncome()
    {
        var now = d.serverTime;
        // A last presence after now (a clock set back) counts as none, rather than as income taken away.
        var left = Math.Min(d.playerInfo.Num("lastServerTime"), now);
        xDebug.Log("offlineTimestamp ：" + left);
        xDebug.Log("onlineTimestamp ：" + now);
        xDebug.Log($"本次离线毫秒 ：{now - left} 秒数:{(now - left) / 1000} 分钟数:{(now - left) / MinuteMs}");

        // Each rate and count is multiplied in 64 bits, where a 32-bit product of a long absence would wrap.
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
            // The bank's record changed, so it travels with the next heartbeat like any other change of it.
            i.sync.setBuilding();
        }
        return harvest;
    }

    /// <summary>A point for each whole period of recovery that passed, counted in single precision.</summary>
    void recoverStamina(long minutesAway)
    {
        float points = MathF.Floor(minutesAway / (float)d.gameSettings.Num("pvpControl.staminaRecMin"));
        // A period of 0 minutes refills the pool, as the palace does while the game runs, rather than
        // handing on an infinite quotient (or 0 / 0 when no minute passed) whose conversion is undefined.
        i.incStamina(float.IsNaN(points) ? 0 : int.CreateSaturating(points));
    }

    void report(string resource, long amount) => i.analysisEvent("OfflineResource", resource, resource, amount);
}
