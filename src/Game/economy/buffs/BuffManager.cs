namespace Halvereth.Game;

/// <summary>
/// Turns the player's standing (council, brotherhood, king, cities, bought boosts) into multipliers. Fractions are
/// single-precision and halves round to even, as on the server. This file holds the set-up and the refresh.
/// </summary>
public sealed partial class BuffManager
{
    const float BasisPoints = 10_000;

    const int TrainingPolicy = 2;
    const int CasinoPolicy = 6;
    const int MaterialPolicy = 10;
    const int MoneyPolicy = 12;
    const int GreaterTrainingPolicy = 16;

    const string BroBonus = "BroBonus";

    /// <summary>
    /// What each of the brotherhood's member buffs raises, from buff "1" on: the strategies in their order, with three
    /// resources among the first of them.
    /// </summary>
    public static readonly IReadOnlyList<string> MemberBuffSubjects =
    [
        "alchemy",
        Army.StrategyNames[0],
        "material",
        Army.StrategyNames[1],
        "civilization",
        .. Army.StrategyNames.Skip(2),
    ];

    public UIEngine u;
    public DataEngine i;

    // The occupied cities' buffs to each unit type, in percent; only health and atk change.
    public XSONObject lightInfantry = newUnitTypeBuff();
    public XSONObject heavyInfantry = newUnitTypeBuff();
    public XSONObject cavalry = newUnitTypeBuff();
    public XSONObject longRange = newUnitTypeBuff();
    public XSONObject airForce = newUnitTypeBuff();
    public XSONObject navy = newUnitTypeBuff();

    /// <summary>The alliance buff, and the half of it that counts in matches, in hundredths of a percent.</summary>
    public XSONObject worldWar = newWorldWar();

    /// <summary>The council's policy values, in percent, and the member buffs, in ten-thousandths.</summary>
    public XSONObject resources = XSONObject.obj;

    /// <summary>The best occupied city of each type "1" to "12", in percent.</summary>
    public XSONObject cityBuff = newCityBuff();

    public int lvFactor;

    /// <summary>The king's advantage totals, in percent for each key; null means none.</summary>
    public XSONObject? kingPolicyBuff;
    public XSONObject? kingEquipmentBuff;

    /// <summary>Made with the game's rules, so that a screen that asks before the set-up reads no buffs.</summary>
    public BuffManager(DataEngine i)
    {
        this.i = i;
        u = i.u;
    }

    Database d => i.d;

    /// <summary>Once the player's database is there.</summary>
    public void init(DataEngine obj)
    {
        i = obj;
        u = obj.u;
        lightInfantry = newUnitTypeBuff();
        heavyInfantry = newUnitTypeBuff();
        cavalry = newUnitTypeBuff();
        longRange = newUnitTypeBuff();
        airForce = newUnitTypeBuff();
        navy = newUnitTypeBuff();
        worldWar = newWorldWar();
        cityBuff = newCityBuff();
        resources = XSONObject.obj;
        updateKingBuff();
        updateResourceBuff();
        updateWorldWarBuff();
    }

    /// <summary>The periodic refresh.</summary>
    public void update()
    {
        updateWorldWarBuff();
        updateResourceBuff();
    }

    public void updateKingBuff()
    {
        kingPolicyBuff = i.getKingAdvantageFullBuff("policy");
        kingEquipmentBuff = i.getKingAdvantageFullBuff("equipment");
    }

    public void updateResourceBuff()
    {
        updatePolicyValues();
        updateMemberBuffs();
        updateStrategyStrengths();
    }

    /// <summary>The brotherhood's bonus to one strategy, as a fraction.</summary>
    public float getStrategyBroBuff(string strategyIndex)
    {
        if (resources.HasField(strategyIndex + BroBonus))
            return memberBuff(strategyIndex);
        xDebug.LogError("getStrategyBroBuff unknown strategyIndex" + strategyIndex);
        return 0;
    }

    static XSONObject newUnitTypeBuff() =>
        XSONObject.ObjectOf(unitBuffStats.Select(stat => (stat, XSONObject.Create(0))));

    static XSONObject newWorldWar() => new() { { "active", false }, { "buff", 0 } };

    static XSONObject newCityBuff() =>
        XSONObject.ObjectOf(Enumerable.Range(1, CityBuffTypes).Select(type => ($"{type}", XSONObject.Create(0))));

    XSONObject policy(int number) => d.councils.At("current.policies").At($"policy{number}");

    long? valueIfActive(int number) => policy(number).Num("status") == 1 ? policy(number).Num("funcNum") : null;

    // A query before the first refresh reads no bonus, where a missing key would fail its caller.
    float memberBuff(string subject) => resources.IntOr(subject + BroBonus) / BasisPoints;

    void updatePolicyValues()
    {
        long? training = valueIfActive(GreaterTrainingPolicy) ?? valueIfActive(TrainingPolicy);
        resources.SetField("trainTimesandPolicyReduce", training ?? 0);
        resources.SetField("betPolicyBonus", valueIfActive(CasinoPolicy) ?? 0);
        resources.SetField("materialPolicyBonus", valueIfActive(MaterialPolicy) ?? 0);
        resources.SetField("moneyPolicyBonus", valueIfActive(MoneyPolicy) ?? 0);
    }

    void updateMemberBuffs()
    {
        int ministryLv = d.buildings.Int("foreignMinistryLv");
        foreach (var (index, subject) in MemberBuffSubjects.Index())
        {
            // A new member has the id a heartbeat before the record, whose absence would stop the refresh.
            XSONObject? buff = i.isPlayerInBrotherhood() ? d.brotherhood.Find($"memberBuff.{index + 1}") : null;
            resources.SetField(
                subject + BroBonus,
                buff != null && ministryLv >= buff.Int("unlockForeignMinistryLv")
                    ? buff.Int("factor") * buff.Int("curLv")
                    : 0
            );
        }
    }

    void updateStrategyStrengths()
    {
        foreach (string name in Army.StrategyNames)
        {
            XSONObject strategy = d.strategies.At(name);
            strategy.SetField("strength", nearest((getStrategyBroBuff(name) + 1) * strategy.Int("raw")));
        }
    }
}
