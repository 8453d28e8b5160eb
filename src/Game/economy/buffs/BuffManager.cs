namespace Halvereth.Game;

/// <summary>
/// Turns the player's standing (council, brotherhood, king, cities, bought boosts) into multipliers. Fractions are
/// single-precision and halves round to even, as on the server. This file holds the set-up and the refresh.
/// </summary>
public sealed partial class BuffManager(DataEngine i)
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

    /// <summary>The council's policy values, in percent, and the member buffs, in ten-thousandths.</summary>
    public readonly XSONObject resources = XSONObject.obj;

    /// <summary>The king's advantage totals, in percent for each key; null means none.</summary>
    public XSONObject? kingPolicyBuff;
    public XSONObject? kingEquipmentBuff;

    Database d => i.d;

    /// <summary>Once the player's database is there.</summary>
    public void init()
    {
        storeCityBuffs(new long[CityBuffTypes]);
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

    XSONObject policy(int number) => d.councils.At("current.policies").At($"policy{number}");

    long? valueIfActive(int number) => policy(number).Num("status") == 1 ? policy(number).Num("funcNum") : null;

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
        // A new member has the id a heartbeat before the record arrives, and no buffs until then.
        XSONObject? buffs = i.isPlayerInBrotherhood() ? d.brotherhood.Find("memberBuff") : null;
        foreach (var (index, subject) in MemberBuffSubjects.Index())
        {
            XSONObject? buff = buffs?.Find($"{index + 1}");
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
            if (d.strategies.Find(name) is not { } strategy)
                continue;
            int strength = nearest((getStrategyBroBuff(name) + 1) * strategy.Int("raw"));
            // Writing the same number would have the section saved again after every refresh.
            if (strategy.Find("strength")?.n != strength)
                strategy.SetField("strength", strength);
        }
    }
}
