namespace Halvereth.Game;

// The population that bounds the army, the budget for borrowed units, and the military power that follows.
public sealed partial class DataEngine
{
    public int getMaxPopulation() => d.playerInfo.Int("maxPopulation");

    /// <summary>A stored total, which can lag behind a phase change until it is recomputed.</summary>
    public int getCurrentPopulation() => d.playerInfo.Int("currentPopulation");

    /// <summary>The room left in the camps; 0 when they are overfull.</summary>
    public int getFreePopulation() => Math.Max(0, getMaxPopulation() - getCurrentPopulation());

    /// <summary>A fraction: 1 when the camps are full.</summary>
    public float getCurrentPopulationPercent() =>
        getMaxPopulation() == 0 ? 0 : (float)getCurrentPopulation() / getMaxPopulation();

    /// <summary>Recomputes and stores the population that the player's own units take.</summary>
    public int updateCurrentPopulation()
    {
        int population = UnitTypes.All.Sum(type => d.units.At(type).Int("own") * getCurrentUnitPopulationByType(type));
        d.playerInfo.SetField("currentPopulation", population);
        return population;
    }

    public bool isPopulationEnough(int addPopulation) =>
        d.playerInfo.Num("maxPopulation") - d.playerInfo.Num("currentPopulation") >= addPopulation;

    /// <summary>Borrowed units count at the player's own phase of their type, not the brotherhood's.</summary>
    public int getBroBorrowedPopulation()
    {
        XSONObject borrowed = d.units.At("broArmy");
        int population = borrowed.HasField("own")
            ? borrowed.Int("own") * getCurrentUnitPopulationByType(borrowed.Text("unitType"))
            : 0;
        xDebug.LogError("玩家当前 联盟军队占用人口 " + population);
        return population;
    }

    /// <summary>The whole population that borrowed units may take.</summary>
    public int getBorrowBudget() => nearest(getMaxPopulation() * (d.gameSettings.Int("broControl.borrowRatio") / 100f));

    /// <summary>What is left of the budget; below 0 when too much is borrowed.</summary>
    public int getMaxBorrowPopulation() => getBorrowBudget() - getBroBorrowedPopulation();

    /// <summary>The price of the largest army that the camps hold, in squads of one unit of each type.</summary>
    public int calcMilitaryPower()
    {
        int squadPopulation = UnitTypes.All.Sum(getCurrentUnitPopulationByType);
        if (squadPopulation == 0)
        {
            xDebug.LogError("singleSquadPopulation =0 战斗力设置为0 ");
            return 0;
        }
        int squads = nearest((float)getMaxPopulation() / squadPopulation);
        int squadPrice = UnitTypes.All.Sum(getCurrentUnitPriceByType);
        xDebug.LogError($"计算最大战斗力 小队最大数量 {squads} 单队作战力 {squadPrice}");
        // 64 bits: a large army's product would wrap to a small or negative power.
        return int.CreateSaturating((long)squadPrice * squads);
    }
}
