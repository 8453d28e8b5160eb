namespace Halvereth.Game;

/// <summary>Produces the civilization resource, and unlocks, evolves and completes the civilizations.</summary>
public sealed class EvolutionLab : Building
{
    const float RoundSeconds = 60;

    public float tickTimer;

    /// <summary>The lab's level when the civilizations were last looked at for unlocking.</summary>
    public int lv;

    /// <summary>The civilization resource cap of a first lab, read before the lab is founded.</summary>
    long foundingCivResCap;

    protected override bool savesWhenMoved => false;

    public void checkAutoProduce()
    {
        if (level >= 1)
            i.incCivilizationRes(nearest(levelRow(level).Num("auto") * (1 + i.bm.getCivResProductBuff())));
    }

    /// <summary>Unlocks each civilization whose lab level is reached and whose predecessors have evolved.</summary>
    public void checkUnlock()
    {
        lv = level;
        // The ids run as far as the section has records.
        for (var index = 1; index <= d.civilizations.Count; index++)
        {
            var id = $"{index}";
            if (d.civilizations.GetField(Civilization.keyOf(id)) is not { } state || state.Num("unlocked") != 0)
                continue;
            var reached = lv >= d.Civilizations.At(Civilization.keyOf(id)).Num("evolutionLabLv");
            if (!reached || !i.getCivilizationPredecessors(id).All(i.hasCivilizationEvolved))
                continue;
            state.SetField("unlocked", 1);
            i.sync.setCivilizations();
        }
    }

    /// <summary>Starts an evolution if its price is held. Whether it is allowed is for the screen to check.</summary>
    public void evolve(string index)
    {
        var state = d.civilizations.At(Civilization.keyOf(index));
        if (state.Flag("upgrading"))
            return;
        var row = d.Civilizations.At(Civilization.keyOf(index));
        var (price, time) = (row.Int("civilizationRes"), row.Int("time"));
        var timeFactor = i.bm.getKingEvolveTimeBuff();
        xDebug.Log(" 文明进化的时间buff " + timeFactor);
        var seconds = nearest(timeFactor * time);
        var held = d.playerInfo.At("civilizationRes.curPoints");
        if (held.n >= price)
        {
            held.IncNumber(-price);
            state.SetField("upgrading", true);
            state.SetField("upgradeUntil", d.serverTime + seconds * SecondMs);
            i.sync.setCivilizations();
        }
        i.syncLocalDB();
    }

    /// <summary>Completes each evolution whose time has come.</summary>
    public void checkEvolution()
    {
        foreach (var (id, state) in i.civilizationStates())
        {
            if (!state.Flag("upgrading") || d.serverTime < state.Num("upgradeUntil"))
                continue;
            state.SetField("upgrading", false);
            state.SetField("upgradeUntil", 0);
            state.SetField("curStat", 1);
            getEvolutionBonus(int.Parse(id));
            i.incExp(d.Civilizations.At(Civilization.keyOf(id)).Num("expGained"));
            i.sync.setCivilizations();
            i.syncLocalDB();
        }
    }

    /// <summary>Adds a civilization's bonus, if it has one, to the units for good.</summary>
    public void getEvolutionBonus(int index)
    {
        if (!Civilization.Bonuses.TryGetValue(index, out var bonus))
            return;
        foreach (var unitType in bonus.UnitTypes)
            d.units.At(unitType).Inc(bonus.Attribute, bonus.Amount);
        i.sync.setUnits();
    }

    public override void timerUpdate()
    {
        if (elapses(ref timer, RoundSeconds))
            checkAutoProduce();
        if (!elapses(ref tickTimer, 1))
            return;
        checkUpgrade();
        checkUnlock();
        checkEvolution();
    }

    protected override void register() => u.evolutionLabObj = Node;

    protected override void prepareFounding() => foundingCivResCap = levelRow(1).Num("maxCivRes");

    protected override void onFounded() => d.playerInfo.At("civilizationRes").SetField("maxPoints", foundingCivResCap);

    protected override void onLevelReached(XSONObject row) =>
        d.playerInfo.At("civilizationRes").SetField("maxPoints", row.Num("maxCivRes"));
}
