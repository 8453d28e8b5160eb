namespace Halvereth.Game;

// What the city's buildings yield, before any buff.
public sealed partial class DataEngine
{
    /// <summary>The yield of all buildings of a type: for each minute, or for each second in the palace's case.</summary>
    public long getBaseProduction(string type) =>
        getFinishedBuildings(type).Sum(building => d.Buildings.Num($"{type}.lv{building.Num("lv")}.auto"));

    /// <summary>The records of the buildings of a type that have reached level 1.</summary>
    public IEnumerable<XSONObject> getFinishedBuildings(string type) =>
        Enumerable
            .Range(1, d.buildings.Int("buildingCount"))
            .Select(id => d.buildings.Find($"{id}"))
            .OfType<XSONObject>()
            .Where(building => building.Text("type") == type && building.Num("lv") > 0);
}
