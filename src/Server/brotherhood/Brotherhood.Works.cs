/*
 * Turns stock into army and buffs by changing the stored record in place. Each purchase tests its
 * conditions, takes the price through Spend and only then raises a level or a count. Population,
 * prices and training times are stored results, so a change to the units must be followed by
 * RecountPopulation or Reprice. UpgradeBarrack also runs at founding, where it takes the barrack
 * from level 0 to 1.
 */
namespace Halvereth.Server;

// What the stock is spent on: the barrack, its army and the member buffs. The sums are those that the client shows.
public sealed partial class Brotherhood
{
    /// <summary>Each level of a buff asks for this many more levels of the brotherhood.</summary>
    const int LevelsPerBuffLevel = 2;

    public int BarrackLevel => Record.Int("barrackLv");

    public long PopulationLeft => Record.Num("barrack.maxPopulation") - Record.Num("barrack.currentPopulation");

    public bool CanUpgradeBarrack =>
        NextBarrack is { } next
        && Level >= next.Num("unlockBrotherhoodLv")
        && Holds("material", next.Num("buildMaterial"))
        && Holds("timeSand", next.Num("buildTime"));

    /// <summary>
    /// The row to be bought: at barrackLv 3 this is Barrack.lv4. Null past the last row, which
    /// makes CanUpgradeBarrack false.
    /// </summary>
    BSONObject? NextBarrack => world.Tables.Brotherhood.Find($"Barrack.lv{BarrackLevel + 1}");

    public BSONObject Unit(string type) => Record.At("units").GetField(type) ?? throw new Refusal("unknownUnitType");

    /// <summary>The room that one unit of a type takes; 0 while the type is locked.</summary>
    public long PopulationOf(string type) =>
        UnitTypes.NameOf(type, Unit(type).Int("unitPhase")) is { } name
            ? world.Tables["Units"].At(name).Num("population")
            : 0;

    public void RecountPopulation() =>
        Record
            .At("barrack")
            .SetField("currentPopulation", UnitTypes.All.Sum(type => Unit(type).Num("own") * PopulationOf(type)));

    public void Train(string type, int amount)
    {
        var room = PopulationOf(type);
        // Must come before the room check, since a locked type takes 0 room and any amount of it
        // would fit.
        Refusal.Unless(room > 0, "unitLocked");
        Refusal.Unless(room * amount <= PopulationLeft, "noRoom");
        Spend("money", amount * Unit(type).Num("price"));
        Spend("timeSand", amount * Unit(type).Num("trainTime"));
        Unit(type).Inc("own", amount);
        RecountPopulation();
    }

    public void UpgradeBarrack()
    {
        // Holds on to the row before barrackLv rises: NextBarrack is worked out anew at each read
        // and would afterwards give the row of the level after.
        if (!CanUpgradeBarrack || NextBarrack is not { } next)
            throw new Refusal("notEnough");
        Spend("material", next.Num("buildMaterial"));
        Spend("timeSand", next.Num("buildTime"));
        Record.Inc("barrackLv", 1);
        Record.At("barrack").SetField("currentLv", BarrackLevel);
        Record.At("barrack").SetField("maxPopulation", next.Num("maxPopulation"));
        Unlock(world.Tables["Units"].At(next.Text("unlockUnit")));
    }

    public bool CanRaiseBuff(string index) =>
        Record.At("memberBuff").GetField(index) is { } buff
        && buff.Num("curLv") < buff.Num("maxLv")
        && Level >= buff.Num("unlockLv")
        && BuffPrice(buff).All(price => Holds(price.Resource, price.Amount));

    public void RaiseBuff(string index)
    {
        Refusal.Unless(CanRaiseBuff(index), "notEnough");
        var buff = Record.At("memberBuff").At(index);
        foreach (var (resource, amount) in BuffPrice(buff))
            Spend(resource, amount);
        buff.Inc("curLv", 1);
        // A buff that asked for level 3 asks for level 5 after one raise.
        buff.Inc("unlockLv", LevelsPerBuffLevel);
    }

    static (string Resource, long Amount)[] BuffPrice(BSONObject buff)
    {
        var price = Formulas.broBuffPrice(buff.Num("curLv"));
        var resource = buff.Num("resType") == 0 ? "money" : "material";
        return [(resource, price.Resource), ("timeSand", price.TimeSand)];
    }

    /// <summary>
    /// Adds the row's atk and health to what the unit has, so a row must be applied only once. The
    /// recount comes last because a unit's population depends on its phase.
    /// </summary>
    void Unlock(BSONObject row)
    {
        var unlocked = Unit(row.Text("unitType"));
        unlocked.SetField("unitPhase", row.Num("unitPhase"));
        unlocked.Inc("atk", row.Num("atk"));
        unlocked.Inc("health", row.Num("health"));
        foreach (var unit in UnitTypes.All.Select(Unit))
            Reprice(unit);
        RecountPopulation();
    }

    static void Reprice(BSONObject unit)
    {
        // The price is stored first, as the training time is calculated from it.
        unit.SetField("price", Formulas.calculatePrice(unit.Int("atk"), unit.Int("health")));
        unit.SetField("trainTime", Formulas.calcTrainTime(unit.Int("price")));
    }
}
