namespace Halvereth.Game;

// What the king's rules share. An argument called `type` names a side: "policy" or "equipment".
public sealed partial class DataEngine
{
    public const string Sceptre = "sceptre";

    const int LastSlotGrantLevel = 10;

    XSONObject kingRecord => d.playerInfo.At("king");

    /// <summary>The palace level by which the king's tables are read.</summary>
    int kingPalaceLv => Math.Max(1, d.buildings.Int("palaceLv"));

    /// <summary>The record that counts the items of a side, or the sceptres.</summary>
    public XSONObject getKingStacks(string type) => type == Sceptre ? kingRecord : kingRecord.At(type + "Items");

    /// <summary>Has whichever of the king's screens are open follow a change.</summary>
    public void refreshKingScreens()
    {
        if (u.isShowing<CtlKingAdvantageUI2>())
            u.ctlKingAdvantageUI2.needUpdate = true;
    }

    XSONObject sideRecord(string type) => kingRecord.At(type);

    XSONObject sideConfig(string type) => d.gameSettings.At(type + "Config");

    void saveKingData()
    {
        sync.setKingData();
        syncLocalDB();
    }

    /// <summary>The palace level's part and the VIP level's part of a table, added up.</summary>
    int palaceAndVIPGrant(XSONObject table, string member = "") =>
        table.Int($"th{kingPalaceLv}{member}") + table.Int($"v{getVIPLevel()}{member}");

    /// <summary>The palace levels and then the VIP levels still ahead at which a grant of slots changes.</summary>
    XSONObject comingSlotUnlocks(XSONObject grants)
    {
        return XSONObject.ArrayOf([
            .. changes("th", kingPalaceLv, "palaceLv"),
            .. changes("v", getVIPLevel(), "vipLv"),
        ]);

        IEnumerable<XSONObject> changes(string prefix, int reached, string unlockType) =>
            from lv in Enumerable.Range(1, LastSlotGrantLevel)
            where lv > reached && grants.Num(prefix + lv) != grants.Num(prefix + (lv - 1))
            select new XSONObject { { "unlockType", unlockType }, { unlockType, lv } };
    }

    string drawText(XSONObject texts) => texts.At(random.Next(texts.Count)).str;
}
