namespace Halvereth.Game;

// The brotherhood's half of a heartbeat. Changes to a brotherhood travel by its own requests, so this half mostly
// asks for the current record, and no rule calls the markers below.
public sealed partial class Sync
{
    static readonly string[] PresidentFlags =
    [
        "withUnits",
        "withScroll",
        "withCompoundScroll",
        "withItem",
        "withStrategy",
        "withBuff",
    ];

    /// <summary>The units whose copy is taken when the body is built, as a reference's content would be.</summary>
    bool brotherhoodUnitsMarked;

    /// <summary>Starts a fresh brotherhood change set in the form that the player's place in a brotherhood asks for.</summary>
    public void initBrotherhoodData()
    {
        lock (marking)
        {
            brotherhoodData = XSONObject.obj;
            brotherhoodScrolls = XSONObject.obj;
            brotherhoodCompoundScrolls = XSONObject.obj;
            brotherhoodItems = XSONObject.obj;
            brotherhoodUnitsMarked = false;
            if (d.interact.GetField("ubid")?.str is not { Length: > 0 } ubid)
                return;

            brotherhoodData.SetField("serviceClass", "ServiceBrotherhoodHeartbeat");
            brotherhoodData.SetField("username", d.username);
            brotherhoodData.SetField("password", d.password);
            // A new member whose entry has not arrived yet asks like any member, rather than failing every heartbeat.
            if (d.brotherhood.GetField("members")?.GetField(i.getUUID())?.Num("president") == 1)
                fillPresidentForm(ubid);
            else
            {
                brotherhoodData.SetField("ubid", ubid);
                brotherhoodData.SetField("mode", "get");
            }
        }
    }

    public void setBrotherhoodUnits()
    {
        lock (marking)
        {
            brotherhoodData.SetField("withUnits", true);
            brotherhoodData.SetField("units", XSONObject.obj);
            brotherhoodUnitsMarked = true;
        }
    }

    public void setBrotherhoodStrategy() => copyBrotherhoodMember("withStrategy", "strategy");

    public void setBrotherhoodBuff() => copyBrotherhoodMember("withBuff", "buff");

    public void setBrotherhoodScroll(int scrollID, int lv, int count) =>
        addLevelCount("withScroll", "scrolls", brotherhoodScrolls, "scroll" + decimalOf(scrollID), lv, count);

    public void setBrotherhoodCompoundScroll(int compoundScrollID, int lv, int count) =>
        addLevelCount(
            "withCompoundScroll",
            "compoundScrolls",
            brotherhoodCompoundScrolls,
            "compoundScroll" + decimalOf(compoundScrollID),
            lv,
            count
        );

    public void setBrotherhoodItem(int itemID, int count) =>
        addBrotherhoodCount("withItem", "items", brotherhoodItems, "item" + decimalOf(itemID), "count", count);

    static string decimalOf(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    void addLevelCount(string flag, string key, XSONObject collected, string entryKey, int lv, int count) =>
        addBrotherhoodCount(flag, key, collected, entryKey, "lv" + decimalOf(lv) + "Count", count);

    void copyBrotherhoodMember(string flag, string key)
    {
        lock (marking)
        {
            brotherhoodData.SetField(flag, true);
            brotherhoodData.SetField(key, d.brotherhood.At(key).Copy());
        }
    }

    void addBrotherhoodCount(string flag, string key, XSONObject collected, string entryKey, string counter, int count)
    {
        lock (marking)
        {
            brotherhoodData.SetField(flag, true);
            // AddField leaves a member that is already there.
            collected.AddField(entryKey, XSONObject.obj);
            var entry = collected.At(entryKey);
            if (entry.HasField(counter))
                entry.Inc(counter, count);
            else
                entry.SetField(counter, count);
            brotherhoodData.SetField(key, collected);
        }
    }

    /// <summary>The units' copy, taken when the body is built.</summary>
    void completeBrotherhoodData()
    {
        if (brotherhoodUnitsMarked)
            brotherhoodData.SetField("units", d.brotherhood.At("units").Copy());
    }

    void fillPresidentForm(string ubid)
    {
        brotherhoodData.SetField("mode", "upload");
        brotherhoodData.SetField("ubid", ubid);
        foreach (var resource in new[] { "material", "money", "timeSand" })
            brotherhoodData.SetField(resource, 0);
        brotherhoodData.SetField("barrackUpgrading", false);
        brotherhoodData.SetField("barrackUpgradeUntil", 0);
        brotherhoodData.SetField("barrackTraining", false);
        brotherhoodData.SetField("barrackTrainType", "");
        brotherhoodData.SetField("barrackTrainAmount", 0);
        brotherhoodData.SetField("barrackTrainFinish", 0);
        foreach (var flag in PresidentFlags)
            brotherhoodData.SetField(flag, false);
    }
}
