namespace Halvereth.Game;

// The king's slots, and the buffs of the advantages that stand in them.
public sealed partial class DataEngine
{
    const int SlotsOnSale = 10;

    /// <summary>Counts both sides' slots anew. Slots are never taken away, nor is what stands in them.</summary>
    public void checkKingSlotUnlock()
    {
        string[] types = [.. KingSide.Both.Select(side => side.Name)];
        var grants = types.ToDictionary(type => type, slotGrants);
        xDebug.Log(
            $"king slots at palace {kingPalaceLv} and VIP {getVIPLevel()}: "
                + string.Join(", ", types.Select(type => $"{type} {grants[type].Palace} + {grants[type].VIP}"))
        );
        foreach (string type in types)
        {
            XSONObject side = sideRecord(type);
            side.SetField("unlockedSlot", side.Num("gemBoughtSlot") + grants[type].Palace + grants[type].VIP);
        }
        foreach (string type in types)
        {
            while (kingSlots(type).Count < sideRecord(type).Num("unlockedSlot"))
                kingSlots(type).Add("");
        }
        sync.setKingData();

        (long Palace, long VIP) slotGrants(string type)
        {
            XSONObject table = sideConfig(type).At("slotUnlockCondition");
            return (table.Num($"th{kingPalaceLv}"), table.Num($"v{getVIPLevel()}"));
        }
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
        XSONObject.setWritable("$.playerInfo.king.slotData");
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
        // An index below 0 is refused like one past the end; reaching for it would throw.
        if (slotIndex >= 0 && slotIndex < kingSlots(slotType).Count)
            return true;
        xDebug.LogError($"{operation} slotIndex 越界 {slotIndex} slotType {slotType}");
        return false;
    }
}
