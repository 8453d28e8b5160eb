namespace Halvereth.Game;

// From one level to the next. The first construction is the same cycle, from level 0.
public abstract partial class Building
{
    /// <summary>Several may stand in a city, so the kind's level counter holds the highest of them.</summary>
    protected virtual bool countsHighestLevel => false;

    protected virtual bool savesWhenStarted => true;
    protected virtual bool savesWhenCompleted => true;

    /// <summary>Pays for the next level and starts it. Does nothing when a requirement or the material is missing.</summary>
    public void upgrade()
    {
        var next = level + 1;
        var row = levelRow(next);
        var cost = nearest(row.Num("buildMaterial") * i.bm.getKingBuildingResBuff(type));
        var seconds = nearest(row.Num("buildTime") * i.bm.getKingBuildingTimeBuff(type));
        if (!mayReach(next) || !i.decMaterial(cost))
            return;
        onUpgradePaid();
        record.SetField("upgrading", true);
        record.SetField("upgradeUntil", d.serverTime + seconds * SecondMs);
        i.sync.setBuilding();
        if (savesWhenStarted)
            i.syncLocalDB();
    }

    /// <summary>Completes the running level once its time has come. Only the palace's says whether it did.</summary>
    public void checkUpgrade() => completeIfDue();

    /// <returns>Whether a level was completed.</returns>
    protected bool completeIfDue()
    {
        if (!isUpgradeDue())
            return false;
        doUpgrade();
        return true;
    }

    /// <summary>Completes the running level and applies what it gives.</summary>
    public void doUpgrade()
    {
        var reached = level + 1;
        var row = levelRow(reached);
        record.SetField("lv", reached);
        record.SetField("upgrading", false);
        record.SetField("upgradeUntil", 0);
        applyLevel(row);
        markChanged();
        if (savesWhenCompleted)
            i.syncLocalDB();
        i.tk.needUpdate = true;
        onCompleted();
    }

    /// <summary>Whether the civilization that a level asks for, if any, has evolved.</summary>
    public bool checkCivilization(int nextLv)
    {
        var required = levelRow(nextLv).Num("unlockCiv");
        return required == 0 || i.hasCivilizationEvolved($"{required}");
    }

    protected virtual bool mayReach(int nextLv) =>
        d.buildings.Num("palaceLv") >= levelRow(nextLv).Num("unlockPalaceLv");

    protected virtual bool isUpgradeDue() => hasCome(record.Num("upgradeUntil"));

    protected virtual void onUpgradePaid() { }

    /// <summary>What the new level gives, in order: the kind's level counter, its capacity, then its experience.</summary>
    /// <param name="row">The table entry of the level that the building now has.</param>
    protected virtual void applyLevel(XSONObject row)
    {
        if (!countsHighestLevel || d.buildings.Num(levelKey(type)) < level)
            d.buildings.SetField(levelKey(type), level);
        onLevelReached(row);
        i.incExp(row.Num("expGained"));
    }

    /// <summary>The kind's own gain of a new level, before its experience.</summary>
    protected virtual void onLevelReached(XSONObject row) { }

    /// <summary>The last step of a completed level, once it is marked and saved.</summary>
    protected virtual void onCompleted() { }

    /// <summary>Whether an end time, of which 0 means none, has been reached.</summary>
    protected bool hasCome(long endTime) => endTime != 0 && d.serverTime >= endTime;

    /// <summary>What the building's level adds to a capacity, over the level before.</summary>
    protected long stepOf(string capacity) =>
        levelRow(level).Num(capacity) - (level > 1 ? levelRow(level - 1).Num(capacity) : 0);
}
