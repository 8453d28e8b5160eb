/*
 * Builds the lines that king rows and slots show, with levels and percentages from the data engine
 * and words from the language table. Both attribute lines write their bonus through kingBuffText,
 * so it reads the same in each.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The lines that describe advantages and locked slots.
public sealed partial class UIEngine
{
    public string getKingAdvantageMainAttrDesc(string type, string advantageID) =>
        $"{getText("MainAttr")} : "
        + kingBuffText(
            i.getKingAdvantageMainBuffTypeByID(type, advantageID),
            i.getKingAdvantageMainBuffNumberByID(type, advantageID)
        );

    public string getKingAdvantageAttachAttrDesc(string type, string advantageID)
    {
        string heading = $"{getText("AttachAttr")} : ";
        // A locked attribute returns here, before its type, effect and percentage are asked for.
        if (!i.isKingAdvantageAttachAttrValid(type, advantageID))
            return heading + getRedText(getText("AttrLocked"));
        string buff = kingBuffText(
            i.getKingAdvantageAttachAttrTypeByID(type, advantageID),
            i.getKingAdvantageAttachAttrEffectByID(type, advantageID)
        );
        // With a percentage of 20 and an effect of 15 this reads "20%", the MainAttr word, the
        // buff's name and "+ 15%".
        return $"{heading}{i.getKingAdvantageAttachAttrPercentByID(type, advantageID)}% {getText("MainAttr")} {buff}";
    }

    /// <summary>The palace or VIP level that opens a king slot or a chest slot, on two lines.</summary>
    public string getSlotUnlockHint(XSONObject? condition) =>
        condition?.Text("unlockType") switch
        {
            "palaceLv" => $"{getText("Palace")}\nLv. {condition.Num("palaceLv")}",
            "vipLv" => $"VIP\nLv. {condition.Num("vipLv")}",
            _ => "",
        };

    /// <summary>
    /// The buff type doubles as a text key: "moneyBuff" is looked up as "moneyBuffName".
    /// </summary>
    string kingBuffText(string buffType, int percent) => getText(buffType + "Name") + getGreenText($" + {percent}%");
}
