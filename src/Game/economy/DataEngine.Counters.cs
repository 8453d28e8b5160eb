namespace Halvereth.Game;

// Crediting and debiting the player's holdings. Nothing here marks or saves: every heartbeat carries the counters.
public sealed partial class DataEngine
{
    // The smallest changes that are reported to analytics.
    const long NotableResourceChange = 100;
    const long NotableTimeSandChange = 500;
    const long NotableGemChange = 11;

    public void incMoney(long inc) => incCapped("money", inc, nameof(incMoney), NotableResourceChange);

    public void incMaterial(long inc) => incCapped("material", inc, nameof(incMaterial), NotableResourceChange);

    public void incTimeSand(long inc) => incCapped("timeSand", inc, nameof(incTimeSand), NotableTimeSandChange);

    public void incCivilizationRes(long inc) =>
        incCapped("civilizationRes", inc, nameof(incCivilizationRes), NotableResourceChange);

    /// <summary>The increment of one of the four storable resources; null for any other name.</summary>
    public Action<long>? incOf(string resourceType) =>
        resourceType switch
        {
            "money" => incMoney,
            "material" => incMaterial,
            "timeSand" => incTimeSand,
            "civilizationRes" => incCivilizationRes,
            _ => null,
        };

    /// <summary>Gems are spent with a negative amount, after the caller has checked the holding.</summary>
    public void incGem(long inc)
    {
        d.playerInfo.Inc("gem", inc);
        if (allowDebug)
            xDebug.Log(u.getRedText(" gem added " + inc));
        reportCounterChange(nameof(incGem), inc, NotableGemChange);
    }

    public void incArenaCoin(long inc)
    {
        d.playerInfo.Inc("arena.arenaCoin", inc);
        if (allowDebug)
            xDebug.Log(u.getRedText(" arena added " + inc));
        analysisEvent("IncArenaCoin", "Inc", "Coin", inc);
    }

    public void incExp(long inc) => d.playerInfo.Inc("prestige", inc);

    public void incBroCoin(int add)
    {
        d.playerInfo.Inc("broCoin", add);
        incDailyTaskNumber("task9", add);
    }

    public void decBroCoin(int dec) => d.playerInfo.Inc("broCoin", -(long)dec);

    /// <summary>Adds treasure boxes, each of either kind by an even chance.</summary>
    public void incChest(int inc)
    {
        XSONObject held = d.playerInfo.At("items");
        for (int count = 0; count < inc; count++)
        {
            string box = random.NextDouble() <= 0.5 ? "box2" : "box1";
            held.SetField(box, held.NumOr(box) + 1);
        }
    }

    /// <summary>False, taking nothing, when the holding is short; so are the other four.</summary>
    public bool decMoney(long dec) => decIfHeld("money.curPoints", dec);

    public bool decMaterial(long dec) => decIfHeld("material.curPoints", dec);

    public bool decTimeSand(long dec) => decIfHeld("timeSand.curPoints", dec);

    public bool decCivilizationRes(long dec) => decIfHeld("civilizationRes.curPoints", dec);

    public bool decGem(long dec) => decIfHeld("gem", dec);

    /// <summary>The room below a resource's cap; negative when the holding is above it.</summary>
    public int resourceVacancy(string resourceType)
    {
        XSONObject resource = d.playerInfo.At(resourceType);
        // Saturated: the low 32 bits of a large difference could turn its sign.
        return int.CreateSaturating(resource.Num("maxPoints") - resource.Num("curPoints"));
    }

    // These have no work to do: the buildings write the caps, and the buff manager works out the buffs when asked.
    public void updateMoneyMax() { }

    public void updateMaterialMax() { }

    public void updateMoneyBuff() { }

    public void updateMaterialBuff() { }

    public void updateTimeSandBuff() { }

    public void updateCivResBuff() { }

    public void updateAtkBuff() { }

    public void activeTSShield() { }

    // A worker may credit a reward while the main thread spends, so both of these read and write under the lock.
    void incCapped(string resourceType, long inc, string category, long notable)
    {
        XSONObject resource = d.playerInfo.At(resourceType);
        XSONObject held = resource.At("curPoints");
        long cap = resource.Num("maxPoints");
        // Held between 0 and the cap: a debit beyond the holding would leave a negative stock.
        lock (held.xlock)
            held.n = Math.Max(0, Math.Min(cap, held.n + inc));
        reportCounterChange(category, inc, notable);
    }

    bool decIfHeld(string path, long dec)
    {
        XSONObject held = d.playerInfo.At(path);
        lock (held.xlock)
        {
            if (held.n < dec)
                return false;
            held.IncNumber(-dec);
            return true;
        }
    }

    void reportCounterChange(string category, long change, long notable)
    {
        if (change > -notable && change < notable)
            return;
        string action = change > 0 ? "Plus" : "Minus";
        analysisEvent(category, action, action, change);
    }
}
