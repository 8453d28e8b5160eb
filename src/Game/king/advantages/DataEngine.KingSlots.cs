namespace Halvereth.Game;

// The king's slots, and the buffs of the advantages that stand in them.
public sealed partial class DataEngine
{
    const int SlotsOnSale = 10;

    /// <summary>Counts both sides' slots anew. Slots are never taken away, nor is what stands in them.</summary>
    public void checkKingSlotUnlock()
    {
        foreach (string type in KingSide.Both.Select(side => side.Name))
        {
            XSONObject side = sideRecord(type);
            int granted = palaceAndVIPGrant(sideConfig(type).At("slotUnlockCondition"));
            xDebug.Log($"{granted} {type} slots at palace {kingPalaceLv} and VIP {getVIPLevel()}");
            side.SetField("unlockedSlot", side.Num("gemBoughtSlot") + granted);
            while (kingSlots(type).Count < side.Num("unlockedSlot"))
                kingSlots(type).Add("");
        }
        sync.setKingData();
    }

    public int getKingUnlockedSlotCount(string slotType) => sideRecord(slotType).Int("unlockedSlot");

    public int getKingSlotPrice(string slotType) => d.gameSettings.Int(slotType + "SlotPrice");

    /// <summary>What opens each locked slot: palace levels, then VIP levels, then gems.</summary>
    public XSONObject getUnlockConditions(string slotType)
    {
        XSONObject conditions = comingSlotUnlocks(sideConfig(slotType).At("slotUnlockCondition"));
        for (int slot = 0; slot < SlotsOnSale; slot++)
            conditions.Add(new XSONObject { { "unlockType", "gem" }, { "price", getKingSlotPrice(slotType) } });
        return conditions;
    }

    /// <summary>False, changing nothing, when the gems are too few.</summary>
    public bool buyKingSlot(string slotType)
    {
        int price = getKingSlotPrice(slotType);
        if (d.playerInfo.Num("gem") < price)
            return false;
        incGem(-price);
        analysisEvent("GemUnlockKingSlot", slotType, "", -price);
        sideRecord(slotType).Inc("gemBoughtSlot", 1);
        checkKingSlotUnlock();
        return true;
    }

    /// <summary>Puts an advantage into a slot. It leaves the slot that it stood in.</summary>
    public void changeSlotData(string slotType, int slotIndex, string newID)
    {
        if (!isKingSlot(slotType, slotIndex, nameof(changeSlotData)))
            return;
        string[] slots = [.. kingSlots(slotType).Items.Select(slot => slot.str)];
        if (Array.IndexOf(slots, newID) is >= 0 and var former)
            slots[former] = "";
        slots[slotIndex] = newID;
        sideRecord(slotType).SetField("slotData", XSONObject.ArrayOf(slots));
        sync.setKingData();
        bm.updateKingBuff();
    }

    /// <summary>Empty for an empty slot.</summary>
    public string getSlotID(string slotType, int slotIndex) =>
        isKingSlot(slotType, slotIndex, nameof(getSlotID)) ? kingSlots(slotType).At(slotIndex).str : "";

    /// <summary>Adds up, by buff type and in percent, the attributes of all that stands in a side's slots, and stores the sums.</summary>
    public XSONObject getKingAdvantageFullBuff(string type)
    {
        XSONObject buff = XSONObject.obj.WithZeros(KingSide.Of(type).BuffTypes);
        foreach (string id in kingSlots(type).Items.Select(slot => slot.str))
        {
            if (getKingAdvantageMainBuffTypeByID(type, id) is not "" and var main)
                buff.Inc(main, getKingAdvantageMainBuffNumberByID(type, id));
            if (getKingAdvantageAttachAttrTypeByID(type, id) is not "" and var attached)
                buff.Inc(attached, getKingAdvantageAttachAttrEffectByID(type, id));
            if (allowDebug)
                xDebug.Log($"{type} buffs with \"{id}\": {buff}");
        }
        d.playerInfo.SetField(type + "Buff", buff);
        sync.setKingshipBuff();
        return buff;
    }

    XSONObject kingSlots(string type) => sideRecord(type).At("slotData");

    bool isKingSlot(string slotType, int slotIndex, string operation)
    {
        if (slotIndex >= 0 && slotIndex < kingSlots(slotType).Count)
            return true;
        xDebug.LogError($"{operation} slotIndex 越界 {slotIndex} slotType {slotType}");
        return false;
    }
}
