using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the next level of the building whose popup is open needs: each line's text, and whether the player meets it.
public sealed partial class UIEngine
{
    /// <summary>The civilization line of a level that needs none.</summary>
    public const string NoCivilizationNeeded = "0";

    long activeUpgradeCost =>
        (long)MathF.Round(nextLevelNeed("buildMaterial") * i.bm.getKingBuildingResBuff(getActiveBuildingType()));

    // The stars are asked of the unit that the barrack has now, not of the next one.
    XSONObject? activeBarrackRow => getActiveBuildingType() == "Barrack" ? levelRowOf(activeBuildingRecord) : null;

    public string getActiveBarrackUnitIcon() => getSprite(activeBarrackRow?.Text("unlockUnit") ?? NoSprite);

    public string getActiveBarrackUnitStar() =>
        activeBarrackRow is { } row ? $"{row.Num("starNeed")}{getText("Star")} {getText(row.Text("unlockUnit"))}" : "";

    public bool getActiveBarrackUnitStarCheck()
    {
        if (activeBarrackRow is not { } row)
            return false;
        var units = i.d.units.At(getActiveBarrackUnitType());
        return !units.HasField("star") || units.Num("star") >= row.Num("starNeed");
    }

    /// <summary>The type of the unit whose stars the barrack's next level asks for; empty for any other building.</summary>
    public string getActiveBarrackUnitType() =>
        activeBarrackRow is { } row ? i.d.Units.At(row.Text("unlockUnit")).Text("unitType") : "";

    public string getActiveBuildingUpgradeMaterial() => getNumberText(activeUpgradeCost);

    public bool getActiveBuildingUpgradeMaterialCheck() =>
        i.d.playerInfo.Num("material.curPoints") >= activeUpgradeCost;

    public string getActiveBuildingUpgradePrestige() => $"{getText("PlayerLv")} {nextLevelNeed("unlockPres")}";

    public bool getActiveBuildingUpgradePrestigeCheck() => getCurrentLvNumber() >= nextLevelNeed("unlockPres");

    public string getActiveBuildingUpgradePalaceIcon() =>
        getBuildingSprite("Palace", (int)nextLevelNeed("unlockPalaceLv"));

    public string getActiveBuildingUpgradePalace() =>
        $"{getBuildingNameByType("Palace")} Lv. {nextLevelNeed("unlockPalaceLv")}";

    public bool getActiveBuildingUpgradePalaceCheck() =>
        i.d.buildings.Num("palaceLv") >= nextLevelNeed("unlockPalaceLv");

    public string getActiveBuildingUpgradeCiv() =>
        nextLevelNeed("unlockCiv") is not 0 and var number
            ? $"{getText("Civilization")} {getCivilizationNameByID($"{number}")}"
            : NoCivilizationNeeded;

    public bool getActiveBuildingUpgradeCivCheck() =>
        i.d.civilizations.NumOr($"civilization{nextLevelNeed("unlockCiv")}.curStat") == 1;

    /// <summary>A figure of the active building's next level, such as "unlockPalaceLv".</summary>
    public long nextLevelNeed(string key) => levelRowOf(activeBuildingRecord, 1)?.NumOr(key) ?? 0;
}
