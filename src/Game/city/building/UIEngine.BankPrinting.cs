/*
 * Works out a bank's countdown from its printing flag and harvest time, and its yield from the
 * "print" figure of its level row. Both helpers at the end give 0 for a building of another type,
 * which the texts and bars then show as inactive or empty of yield.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The countdown and the yield of a bank's alchemy.
public sealed partial class UIEngine
{
    const int PrintHours = 4;

    public string getBankPrintTimeLeft(string buildingID) => getBankPrintTimeLeft(i.d.buildings.At(buildingID));

    public string getBankPrintTimeLeft(XSONObject buildingPointer) =>
        printTimeLeft(buildingPointer) is > 0 and var left
            ? $"{getText("Alchemizing")} {getCountdownDenseText(left)}"
            : getText("AlchemyInactive");

    public float getBankPrintProcess(string buildingID) => getBankPrintProcess(i.d.buildings.At(buildingID));

    /// <summary>Measured against the full four hours, so a shortened printing starts with the bar part-filled.</summary>
    public float getBankPrintProcess(XSONObject buildingPointer) =>
        1 - (float)Math.Max(0, printTimeLeft(buildingPointer)) / (PrintHours * HourMs);

    public bool isBankPrinting(string buildingID) => i.d.buildings.At(buildingID).FlagOr("printing");

    public string getBankPrintProduction(string buildingID)
    {
        // The buff is a share of the yield: 0.1 on 500 adds "+50", and a bonus that rounds to 0 is
        // left out.
        var amount = printYield(buildingID);
        var bonus = (long)MathF.Round(amount * i.bm.getAlchemyBroBuff());
        return $"{getNumberText(amount)}{(bonus > 0 ? "+" + getNumberText(bonus) : "")}/{PrintHours}{getText("Hour")}";
    }

    public float getBankPrintProductionProcess(string buildingID) =>
        shareOfTopLevel("Bank", "print", printYield(buildingID));

    /// <summary>
    /// Negative once the harvest time has passed while the flag still stands; the text then reads
    /// inactive and the bar stays full.
    /// </summary>
    long printTimeLeft(XSONObject building) =>
        building.Text("type") == "Bank" && building.FlagOr("printing")
            ? building.Num("harvestTime") - i.d.serverTime
            : 0;

    long printYield(string buildingID) =>
        typeOfBuilding(buildingID) == "Bank" ? levelRowOf(i.d.buildings.At(buildingID))?.Num("print") ?? 0 : 0;
}
