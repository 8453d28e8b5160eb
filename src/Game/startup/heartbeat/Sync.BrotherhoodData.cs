namespace Halvereth.Game;

// The brotherhood's half of a heartbeat. Changes to a brotherhood travel by its own requests, so this half mostly
// asks for the current record.
public sealed partial class Sync
{
    /// <summary>What the brotherhood markers have collected; laid over the form of the next heartbeat.</summary>
    XSONObject brotherhoodChanges = XSONObject.obj;

    public void setBrotherhoodUnits() => markBrotherhoodMember("withUnits", "units");

    public void setBrotherhoodStrategy() => markBrotherhoodMember("withStrategy", "strategy");

    public void setBrotherhoodBuff() => markBrotherhoodMember("withBuff", "buff");

    public void setBrotherhoodScroll(int scrollID, int lv, int count) =>
        addBrotherhoodCount("withScroll", "scrolls", $"scroll{scrollID}", $"lv{lv}Count", count);

    public void setBrotherhoodCompoundScroll(int compoundScrollID, int lv, int count) =>
        addBrotherhoodCount(
            "withCompoundScroll",
            "compoundScrolls",
            $"compoundScroll{compoundScrollID}",
            $"lv{lv}Count",
            count
        );

    public void setBrotherhoodItem(int itemID, int count) =>
        addBrotherhoodCount("withItem", "items", $"item{itemID}", "count", count);

    void markBrotherhoodMember(string flag, string key)
    {
        lock (marking)
        {
            brotherhoodChanges.SetField(flag, true);
            brotherhoodChanges.SetField(key, d.brotherhood.At(key).Copy());
        }
    }

    void addBrotherhoodCount(string flag, string collection, string entryKey, string counter, int count)
    {
        lock (marking)
        {
            brotherhoodChanges.SetField(flag, true);
            // AddField leaves a member that is already there.
            brotherhoodChanges.AddField(collection, XSONObject.obj);
            brotherhoodChanges.At(collection).AddField(entryKey, XSONObject.obj);
            var entry = brotherhoodChanges.At(collection).At(entryKey);
            if (entry.HasField(counter))
                entry.Inc(counter, count);
            else
                entry.SetField(counter, count);
        }
    }

    XSONObject buildBrotherhoodData()
    {
        var brotherhoodData = initBrotherhoodData();
        lock (marking)
        {
            foreach (var (key, value) in brotherhoodChanges.Members)
                brotherhoodData.SetField(key, value);
            brotherhoodChanges = XSONObject.obj;
        }
        return brotherhoodData;
    }

    XSONObject initBrotherhoodData()
    {
        var form = XSONObject.obj;
        if (d.interact.GetField("ubid")?.str is not { Length: > 0 } ubid)
            return form;

        form.SetField("serviceClass", "ServiceBrotherhoodHeartbeat");
        form.SetField("username", d.username);
        form.SetField("password", d.password);
        // A member whose record has not arrived yet asks for it like any other.
        if (d.brotherhood.GetField("members")?.GetField(i.getUUID())?.Num("president") == 1)
        {
            fillPresidentForm(form, ubid);
            return form;
        }
        form.SetField("ubid", ubid);
        form.SetField("mode", "get");
        return form;
    }

    static void fillPresidentForm(XSONObject form, string ubid)
    {
        form.SetField("mode", "upload");
        form.SetField("ubid", ubid);
        foreach (var resource in new[] { "material", "money", "timeSand" })
            form.SetField(resource, 0);
        form.SetField("barrackUpgrading", false);
        form.SetField("barrackUpgradeUntil", 0);
        form.SetField("barrackTraining", false);
        form.SetField("barrackTrainType", "");
        form.SetField("barrackTrainAmount", 0);
        form.SetField("barrackTrainFinish", 0);
        foreach (
            var flag in new[]
            {
                "withUnits",
                "withScroll",
                "withCompoundScroll",
                "withItem",
                "withStrategy",
                "withBuff",
            }
        )
            form.SetField(flag, false);
    }
}
