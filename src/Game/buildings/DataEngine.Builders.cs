namespace Halvereth.Game;

// How many buildings may be upgraded at once.
public sealed partial class DataEngine
{
    /// <summary>Set while the city is posed for a picture, so that the buildings do not store where they stand.</summary>
    public bool disablePositionDetect;

    public int getBuildingMaxUpgrade() => d.buildings.Int("maxUpgrade");

    /// <summary>The builders who are free. Placing a building asks for none, so this can be negative.</summary>
    public int getBuildingUpgradeQuota()
    {
        var free = getBuildingMaxUpgrade();
        for (var id = d.buildings.Int("buildingCount"); id >= 0; id--)
        {
            if (d.buildings.GetField($"{id}")?.Flag("upgrading") == true)
                free--;
        }
        return free;
    }
}
