/*
 * Builds the pictures, names and upgrade figures of buildings. The variants that take an id read
 * type and level from the stored record and hand them to the variants that take a type. Figures of
 * the next level come through levelRowOf, which finds a row by type and level: a bank at level 3,
 * asked one ahead, gets Bank.lv4. Where there is no such row, the upgrade texts fall back to a
 * general wording or a blank time.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the city shows of a building: its picture, name and level, and its next upgrade.
public sealed partial class UIEngine
{
    public string getBuildingSprite(string buildType, int targetLv)
    {
        if (BuildingBands.SpriteOf(buildType, targetLv) is { } sprite)
            return sprite;
        // Reached when there is no picture for this type and level; the caller gets NoSprite and
        // not null.
        xDebug.Log("getBuildingSprite 未知建筑类型，返回空BG");
        return NoSprite;
    }

    public string getBuildingSpriteByType(string buildType) => getBuildingSprite(buildType, 1);

    /// <summary>The pictures of the stored buildings, at their levels.</summary>
    public IEnumerable<string> storedBuildingSprites() =>
        Enumerable
            .Range(1, i.d.buildings.Int("buildingCount"))
            .Select(id => $"{id}")
            .Where(id => i.d.buildings.Find(id) != null)
            .Select(getBuildingSpriteByBID)
            .ToList();

    public string getBuildingSpriteByBID(string buildingID) =>
        getBuildingSprite(typeOfBuilding(buildingID), getBuildingLvNumberByBID(buildingID));

    public string getBuildingUpgradeSpriteByBID(string buildingID) =>
        getBuildingSprite(typeOfBuilding(buildingID), getBuildingLvNumberByBID(buildingID) + 1);

    /// <summary>
    /// A building being placed gets its id only when it is founded, so it is shown at level 1
    /// without a lookup.
    /// </summary>
    public string getBuildingSpriteByInfo(XSONObject buildingInfo) =>
        getBuildingSprite(
            buildingInfo.Text("buildType"),
            buildingInfo.Flag("buildingInit") ? 1 : getBuildingLvNumberByBID(buildingInfo.Text("buildingID"))
        );

    /// <summary>
    /// The type itself is the text key, so a bank needs the texts Bank, BankDesc and BankUpgrade.
    /// </summary>
    public string getBuildingNameByType(string buildingType) => getText(buildingType);

    public string getBuildingNameByBID(string buildingID) => getBuildingNameByType(typeOfBuilding(buildingID));

    public string getBuildingDescByType(string buildingType) => getText(buildingType + "Desc");

    public string getBuildingDescByBID(string buildingID) => getBuildingDescByType(typeOfBuilding(buildingID));

    public string getBuildingLvByBID(string buildingID) => $"Lv. {getBuildingLvNumberByBID(buildingID)}";

    public int getBuildingLvNumberByBID(string buildingID) => i.d.buildings.At(buildingID).Int("lv");

    public string getBuildingUpgradeLvByBID(string buildingID) => $"Lv. {getBuildingLvNumberByBID(buildingID) + 1}";

    /// <summary>The table's duration, before any reduction.</summary>
    public string getBuildingUpgradeTimeByBID(string buildingID) =>
        upgradeDurationOf(i.d.buildings.At(buildingID)) is > 0 and var duration
            ? getReadableCountdownText(duration)
            : "-:-:-";

    public string getBuildingUpgradeNoticeByType(string buildingType) => getText(buildingType + "Upgrade");

    public string getBuildingUpgradeNoticeByBID(string buildingID)
    {
        var type = typeOfBuilding(buildingID);
        // A barrack with a next level names the unit which that level unlocks; at its top level it
        // uses the general text like the others.
        if (type != "Barrack" || levelRowOf(i.d.buildings.At(buildingID), 1) is not { } next)
            return getBuildingUpgradeNoticeByType(type);
        var unit = next.Text("unlockUnit");
        var unitType = i.d.Units.At(unit).Text("unitType");
        return getText("UnlockUnitNotice", getUnitTypeShowName(unitType), getUnitShowNameByName(unit));
    }

    /// <summary>Measured against the table's duration and not clamped; 1 while no upgrade runs.</summary>
    public float getBuildingUpgradeProcessByBID(string buildingID)
    {
        var building = i.d.buildings.At(buildingID);
        if (!building.FlagOr("upgrading"))
            return 1;
        // With 300 of 600 seconds left this gives 0.5. An upgrade whose time was shortened starts
        // above 0, and one past its end gives more than 1.
        return 1 - (float)(building.Num("upgradeUntil") - i.d.serverTime) / upgradeDurationOf(building);
    }

    string typeOfBuilding(string buildingID) => i.d.buildings.At(buildingID).Text("type");

    /// <summary>
    /// The next level's "buildTime" is in seconds and becomes milliseconds here, to match the
    /// server time. At the top level the result is 0, which the time text shows as "-:-:-".
    /// </summary>
    long upgradeDurationOf(XSONObject building) => (levelRowOf(building, 1)?.Num("buildTime") ?? 0) * SecondMs;

    /// <summary>The row of a building's table at its own level, or so many levels ahead. Null where there is none.</summary>
    XSONObject? levelRowOf(XSONObject? building, int ahead = 0) =>
        building == null ? null : i.d.Buildings.Find($"{building.Text("type")}.lv{building.Int("lv") + ahead}");
}
