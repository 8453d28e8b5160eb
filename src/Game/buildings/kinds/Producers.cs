namespace Halvereth.Game;

/// <summary>A building that pays out a minute's yield in twenty parts.</summary>
public abstract class Producer : Building
{
    const float RoundSeconds = 3;
    const int RoundsPerMinute = 20;

    public float secondTimer;

    protected override bool countsHighestLevel => true;

    /// <summary>A fraction that is added to the yield.</summary>
    protected abstract float productBuff { get; }

    public void checkAutoProduce()
    {
        if (level >= 1)
            credit(nearest(levelRow(level).Num("auto") / RoundsPerMinute * (1 + productBuff)));
    }

    public override void timerUpdate()
    {
        if (elapses(ref timer, RoundSeconds))
        {
            produce();
            checkUpgrade();
        }
        if (elapses(ref secondTimer, 1))
            checkUpgrade();
    }

    // So that a city's producers do not all pay in the same frame.
    protected override void OnStarted() => timer = i.random.NextSingle() * RoundSeconds;

    protected override bool mayReach(int nextLv) => base.mayReach(nextLv) && checkCivilization(nextLv);

    protected virtual void produce() => checkAutoProduce();

    protected abstract void credit(long amount);
}

/// <summary>Produces material.</summary>
public sealed class Factory : Producer
{
    protected override float productBuff => i.bm.getMaterialProductBuff();

    protected override void credit(long amount) => i.incMaterial(amount);

    protected override XSONObject firstExtras() => new() { { "auto", 100 } };

    protected override void onUpgradePaid() => xDebug.Log("-------------------- factory buildingCtl.upgrade() inside ");
}

/// <summary>Produces money, and runs one print run at a time, which players know as alchemy.</summary>
public sealed class Bank : Producer
{
    const int PrintSeconds = 4 * SecondsPerHour;

    protected override float productBuff => i.bm.getMoneyProductBuff();

    /// <summary>Starts a print run, whose money and duration are fixed from here on.</summary>
    public bool print()
    {
        if (record.Flag("printing") || level <= 0)
            return false;
        record.SetField("printing", true);
        var timeFactor = i.bm.getKingAlchemyTimeBuff();
        xDebug.Log(" 炼金术 时间buff " + timeFactor);
        record.SetField("harvestTime", d.serverTime + nearest(timeFactor * PrintSeconds) * SecondMs);
        record.SetField("harvestMoney", nearest(levelRow(level).Num("print") * (1 + i.bm.getAlchemyBroBuff())));
        i.setDailyTaskNumber("task18", 1);
        i.syncLocalDB();
        return true;
    }

    /// <summary>Credits a print run that has fallen due.</summary>
    public bool checkHarvest()
    {
        if (!hasCome(record.Num("harvestTime")))
            return false;
        i.incMoney(record.Num("harvestMoney"));
        record.SetField("printing", false);
        record.SetField("harvestTime", 0);
        i.syncLocalDB();
        return true;
    }

    protected override void produce()
    {
        checkAutoProduce();
        checkHarvest();
    }

    protected override void credit(long amount) => i.incMoney(amount);

    protected override XSONObject firstExtras() =>
        new()
        {
            { "printing", false },
            { "harvestTime", 0 },
            { "harvestMoney", 0 },
        };

    protected override XSONObject secondExtras() => new() { { "auto", 100 } };
}
