namespace Halvereth.Game;

// The factors that costs and durations are multiplied by (1 is no change), and the casino's bonus.
public sealed partial class BuffManager
{
    public float getKingSpyTSBuff() => kingFactor("trainSpyTSBuff");

    public float getKingSpyMaterialBuff() => kingFactor("trainSpyMaterialBuff");

    public float getKingSpyMarchTimeBuff() => kingFactor("spyMarchTimeBuff");

    public float getKingAlchemyTimeBuff() => kingFactor("alchemyTimeBuff");

    public float getKingEvolveTimeBuff() => kingFactor("evolveTimeBuff");

    public float getKingTrainMoneyBuff() => kingFactor("trainMoneyBuff");

    /// <summary>The category by which the king's advantages tell buildings apart.</summary>
    public string getBuildingType(string buildingType) =>
        buildingType switch
        {
            "Bank" or "Treasury" or "Factory" or "Warehouse" => "Resource",
            "Barrack" or "BlackSuite" or "Camp" or "Cemetery" or "Intelligence" => "Military",
            _ => "Civilization",
        };

    /// <summary>The factor on the material that an upgrade costs.</summary>
    public float getKingBuildingResBuff(string type) => kingFactor(categoryPrefix(type) + "BuildingResBuff");

    /// <summary>The factor on the time that an upgrade takes, the bought item included; bounded only with king buffs.</summary>
    public float getKingBuildingTimeBuff(string type)
    {
        bool itemRuns = d.playerInfo.Num("advancedBuff.ReduceBuildingTime") >= d.serverTime;
        float item = itemRuns ? d.gameSettings.Int("itemControlV2.ReduceBuildingTime.effect") / Percent : 0;
        if (kingPolicyBuff == null)
            return 1 - item;
        float factor = kingFactor(categoryPrefix(type) + "BuildingTimeBuff") - item;
        return factor > 0 ? factor : 0;
    }

    /// <summary>The factor on the time sand of training: the larger of the council's and the king's reductions.</summary>
    public float getTSTrainBuff() =>
        1 - Math.Max(resources.IntOr("trainTimesandPolicyReduce"), kingPolicyBuff?.Int("trainTSBuff") ?? 0) / Percent;

    public bool isTSTrainBuffValid() => getTSTrainBuff() < 1;

    /// <summary>A reduced cost is at least 1, unless the reduction is whole.</summary>
    public int getTSTrainFinal(int cost)
    {
        float factor = getTSTrainBuff();
        return factor <= 0 || cost == 0 ? 0 : Math.Max(1, nearest(cost * factor));
    }

    public float getCasinoBuff() => policyFraction("betPolicyBonus");

    public int getCasinoResourceFinal(int reward) => nearest(reward * (1 + getCasinoBuff()));

    float kingFactor(string key) => 1 - kingFraction(key);

    string categoryPrefix(string buildingType) =>
        getBuildingType(buildingType) switch
        {
            "Resource" => "resource",
            "Military" => "military",
            _ => "civ",
        };
}
