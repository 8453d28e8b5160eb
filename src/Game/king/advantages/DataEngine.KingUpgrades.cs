namespace Halvereth.Game;

// The timed upgrade of an attribute. A side runs one at a time, main or attached, and cannot cancel it.
public sealed partial class DataEngine
{
    /// <summary>The keys of one attribute's upgrade in the side record, and of its level in the advantage's.</summary>
    sealed record AttributeKeys(string Running, string Until, string HarvestID, string HarvestLv, string Lv);

    static readonly AttributeKeys MainAttr = new("upgrading", "upgradeUntil", "harvestID", "harvestLv", "mainLv");

    static readonly AttributeKeys AttachAttr = new(
        "attachUpgrading",
        "attachUpgradeUntil",
        "attachHarvestID",
        "attachHarvestLv",
        "attachLv"
    );

    public bool isKingAdvantageAllowUpgrade(string type) =>
        checkKingAdvantageMainAttrUpgrading(type) && checkKingAdvantageAttachAttrUpgrading(type);

    /// <summary>True when no main upgrade runs on the side.</summary>
    public bool checkKingAdvantageMainAttrUpgrading(string type) => !sideRecord(type).Flag(MainAttr.Running);

    /// <summary>True when no attached upgrade runs on the side.</summary>
    public bool checkKingAdvantageAttachAttrUpgrading(string type) => !sideRecord(type).Flag(AttachAttr.Running);

    public bool isKingAdvantageItemMainAttrUpgrading(string type, string id) => isAttrUpgrading(MainAttr, type, id);

    public bool isKingAdvantageItemAttachAttrUpgrading(string type, string id) => isAttrUpgrading(AttachAttr, type, id);

    public long getKingAdvantageItemMainAttrUpgradeCountdown(string type) => attrUpgradeCountdown(MainAttr, type);

    public long getKingAdvantageItemAttachAttrUpgradeCountdown(string type) => attrUpgradeCountdown(AttachAttr, type);

    public void checkKingAdvantageMainAttrUpgradeProcess(string type) => completeAttrUpgrade(MainAttr, type);

    public void checkKingAdvantageAttachAttrUpgradeProcess(string type) => completeAttrUpgrade(AttachAttr, type);

    /// <summary>Once a second.</summary>
    void checkKingProcesses()
    {
        foreach (KingSide side in KingSide.Both)
            checkKingAdvantageMainAttrUpgradeProcess(side.Name);
        foreach (KingSide side in KingSide.Both)
            checkKingAdvantageAttachAttrUpgradeProcess(side.Name);
        checkChestOpenProcess();
    }

    bool isAttrUpgrading(AttributeKeys keys, string type, string id) =>
        sideRecord(type).Flag(keys.Running) && sideRecord(type).Text(keys.HarvestID) == id;

    long attrUpgradeCountdown(AttributeKeys keys, string type) => sideRecord(type).Num(keys.Until) - d.serverTime;

    void startAttrUpgrade(AttributeKeys keys, string type, string id, int seconds)
    {
        XSONObject side = sideRecord(type);
        side.SetField(keys.Running, true);
        // 64 bits: a long upgrade time in 32-bit milliseconds would wrap into the past.
        side.SetField(keys.Until, d.serverTime + seconds * SecondMs);
        side.SetField(keys.HarvestID, id);
        side.SetField(keys.HarvestLv, side.At(id).Num(keys.Lv) + 1);
        syncLocalDB();
        sync.setKingData();
    }

    void completeAttrUpgrade(AttributeKeys keys, string type)
    {
        XSONObject side = sideRecord(type);
        if (!side.Flag(keys.Running) || attrUpgradeCountdown(keys, type) > 0)
            return;
        side.At(side.Text(keys.HarvestID)).Inc(keys.Lv, 1);
        side.SetField(keys.Running, false);
        side.SetField(keys.Until, 1);
        side.SetField(keys.HarvestID, "");
        side.SetField(keys.HarvestLv, 1);
        refreshKingScreens();
        // The attached attribute's completion recomputes the king buffs as well, or the buffs in
        // force would lag behind the level that the screens show until some other change recomputed them.
        bm.updateKingBuff();
        syncLocalDB();
        sync.setKingData();
    }
}
