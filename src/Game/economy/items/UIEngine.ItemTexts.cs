/*
 * Turns the settings records of held items and bought packages into localised words. Held items go
 * through getPlayerItemWords, which picks by type and subtype and builds a unit buff's words from
 * its scope, stat and percentage. Packages take their texts by key, the package name plus Title or
 * Desc, with the record's effect and time filled in.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The titles and descriptions of player items and packages.
public sealed partial class UIEngine
{
    public string getPlayerItemTitle(string pkgName) => $"{buffScopeName(pkgName)} {getText("Buff")}";

    public string getPlayerItemDesc(string pkgName)
    {
        var buff = i.playerItemRecord(pkgName);
        // Read from the package's name, not from the record's time, which sets how long the buff
        // runs: allAtk7Day gives 7 days, and a name with neither mark gives no duration.
        var duration =
            pkgName.Contains("7Day") ? "7 " + getText("D")
            : pkgName.Contains("1Day") ? "1 " + getText("D")
            : "";
        var stat = getRedText(getText(buff.Text("subType")));
        return $"{buffScopeName(pkgName)} {stat} + {getGreenNumberText(buff.Int("buffEffect"))}%, {duration}";
    }

    /// <summary>The name and description of a player item of any kind.</summary>
    public (string Name, string Description) getPlayerItemWords(string pkgName)
    {
        var item = i.playerItemRecord(pkgName);
        // CtlPlayerItem.updateUI tests the same types and subtypes before it uses these words, so
        // a new kind needs a case in both.
        return (item.Text("type"), item.TextOr("subType")) switch
        {
            (PlayerItemType.UnitBuff, _) => (getPlayerItemTitle(pkgName), getPlayerItemDesc(pkgName)),
            (PlayerItemType.TreasureBox, "kingship") => ($"{getText("KingChest")} - {getText("BtnMajesty")}", ""),
            (PlayerItemType.TreasureBox, "scrollItem") => (
                $"{getText("KingChest")} - {getText("Scroll")}{getText("Item")}",
                ""
            ),
            (PlayerItemType.ShadowCard, _) => (getText("ShadowCard"), ""),
            _ => ("", ""),
        };
    }

    public string getPlayerItemV2Title(string pkgName) => getText(pkgName + "Title");

    public string getPlayerItemV2Desc(string pkgName)
    {
        var package = i.packageRecord(pkgName);
        var key = pkgName + "Desc";
        var effect = getNumberText(package.IntOr("effect", 1));
        var time = getGreenText(getReadableTime(package.IntOr("time", 1)));
        // StaminaUnlimited and DoubleLoot show no effect, so their time is put straight into the
        // [2] mark.
        return pkgName switch
        {
            "StaminaLimit" => getText(key, getGreenText(effect), time),
            "StaminaUnlimited" or "DoubleLoot" => getText(key).Replace("[2]", time),
            "DoubleGold" or "DoubleMaterial" => getText(key, getGreenText($"+{effect}%"), time),
            "ReduceBuildingTime" or "ReduceScrollTime" or "ReduceScrollTime2" or "ReduceWWTS" or "ReduceWWTS2" =>
                getText(key, getGreenText(effect + "%"), time),
            _ when DataEngine.isPalacePackage(pkgName) => getText(key, getGreenText(getText("Palace"))),
            _ => getText(key),
        };
    }

    /// <summary>
    /// Passes on a negative number when the package does not run.
    /// </summary>
    public string getPlayerItemV2Countdown(string pkgName) => getCountdownText(i.getPlayerItemV2Countdown(pkgName));

    /// <summary>
    /// Any scope but "all" is taken as a unit type.
    /// </summary>
    string buffScopeName(string pkgName) =>
        i.playerItemRecord(pkgName).Text("scope") is var scope && scope == "all"
            ? getText("AllUnits")
            : getUnitTypeShowName(scope);
}
