namespace Halvereth.Game;

// A unit type's attributes, and what occupied cities, the king's equipment and bought items add to them.
public sealed partial class UIEngine
{
    /// <summary>The value followed by its bonus; empty for an attribute of 0.</summary>
    public string getUnitAttribute(string unitType, string attrName) =>
        i.getUnitAttribute(unitType, attrName) is not 0 and var value
            ? getNumberText(value) + getUnitBuff(unitType, attrName, value)
            : "";

    public string getUnitBuff(string unitType, string attrName, int rawValue)
    {
        int cityPercent = i.bm.unitBuff(unitType).IntOr(attrName);
        int kingPercent = attrName switch
        {
            "atk" => i.bm.kingEquipmentBuff?.IntOr(unitType + "Atk") ?? 0,
            "health" => i.bm.kingEquipmentBuff?.IntOr(unitType + "HP") ?? 0,
            _ => 0,
        };
        int bonus = share(cityPercent) + share(kingPercent);
        return bonus < 1 ? "" : getRedText("+" + getNumberText(bonus));

        int share(int percent) => percent > 0 ? nearest(rawValue * (percent / 100f)) : 0;
    }

    /// <summary>Always empty: <see cref="getUnitBuff"/> already holds the king's share.</summary>
    public string getUnitKingBuff(string unitType, string attrName, int rawValue) => "";

    public string getUnitItemAtkBuff(string unitType) => $"+ {i.getUnitItemAtkBuff(unitType)}%";

    public string getUnitItemHealthBuff(string unitType) => $"+ {i.getUnitItemHealthBuff(unitType)}%";

    public string getUnitItemAtkBuffCountdown(string unitType) =>
        getCountdownText(i.getUnitItemAtkBuffCountdown(unitType));

    public string getUnitItemHealthBuffCountdown(string unitType) =>
        getCountdownText(i.getUnitItemHealthBuffCountdown(unitType));
}
