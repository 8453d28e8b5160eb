namespace Halvereth.Game;

// The client's copy of the brotherhood: membership, roles, level and stock. The server owns the record.
public sealed partial class DataEngine
{
    const int TopBrotherhoodLv = 100;

    /// <summary>These come only with a whole record, so they are carried over into every later one.</summary>
    static readonly string[] brotherhoodTables = ["BrotherhoodLv", "Barrack", "Units"];

    /// <summary>Being a member also fulfils the daily task of joining.</summary>
    public bool isPlayerInBrotherhood()
    {
        if (getUBID().Length == 0)
            return false;
        setDailyTaskNumber("task8", 1);
        return true;
    }

    /// <summary>Empty without a brotherhood.</summary>
    public string getUBID() => d.interact.TextOr("ubid");

    public string getOppUBID() => d.brotherhood.TextOr("oppBro.ubid");

    public bool isPresident() => isPresident(getUUID());

    public bool isPresident(string targetID) => isPlayerInBrotherhood() && memberHoldsRole(targetID, "president");

    public bool isOfficer() => isPlayerInBrotherhood() && isOfficer(getUUID());

    public bool isOfficer(string targetID) => memberHoldsRole(targetID, "officer");

    public int getBrotherhoodLv() => d.brotherhood.IntOr("lv");

    /// <summary>The way from this level to the next, as a fraction that is not clamped.</summary>
    public float getBrotherhoodLvProcess() =>
        brotherhoodProgress(getBrotherhoodLv(), d.brotherhood.NumOr("totalContribution"));

    public int getOppBrotherhoodLv() => d.brotherhood.IntOr("oppBro.lv");

    public float getOppBrotherhoodLvProcess() =>
        brotherhoodProgress(getOppBrotherhoodLv(), d.brotherhood.NumOr("oppBro.totalContribution"));

    public long getBrotherhoodMoney() => d.brotherhood.NumOr("money");

    public long getBrotherhoodMaterial() => d.brotherhood.NumOr("material");

    public long getBrotherhoodTimeSand() => d.brotherhood.NumOr("timeSand");

    /// <summary>The member records themselves: the president first, then by contribution.</summary>
    public List<XSONObject> getBrotherhoodMemberList() =>
        d.brotherhood.Find("members")?.Items.Order(new MemberContributionComparer()).ToList() ?? [];

    public BSONObject getBroChatMessages() => a.broMsgReceived;

    /// <summary>Takes a record from the server in place of the section, keeping the client's tables.</summary>
    public void replaceBroData(XSONObject newBroData)
    {
        foreach (string table in brotherhoodTables)
        {
            if (d.brotherhood.GetField(table) is { IsNull: false } kept)
                newBroData.SetField(table, kept);
        }
        d.replaceSection(nameof(d.brotherhood), newBroData);
        if (allowDebug)
            xDebug.Log("brotherhood 数据替换完成 :" + newBroData);
    }

    /// <summary>
    /// The link drops some commands while one of their name is queued. Asked before anything is paid or shown as done,
    /// this tells the player to wait instead.
    /// </summary>
    public bool refuseRepeat(string command)
    {
        if (!r.isQueued(command))
            return false;
        u.toastFailure("TryLater");
        return true;
    }

    /// <summary>Ends the handling of a reply that brings the record when it succeeds.</summary>
    void takeBrotherhoodReply(BSONObject reply, string callback)
    {
        nonBlockingFinished = true;
        if (reply.TextOr("request") != "success")
            return;
        replaceBroData(reply.At("brotherhood").ToXSONObject());
        if (allowDebug)
            xDebug.Log(callback + " success!");
    }

    bool memberHoldsRole(string uuid, string role) => d.brotherhood.Find("members")?.GetField(uuid)?.NumOr(role) == 1;

    float brotherhoodProgress(int lv, long contribution)
    {
        if (lv >= TopBrotherhoodLv)
            return 1;
        if (threshold(lv) is not { } reached)
            return 0;
        return threshold(lv + 1) is { } next && next != reached
            ? (float)(contribution - reached) / (next - reached)
            : 1;

        long? threshold(int level) => d.brotherhood.Find($"BrotherhoodLv.lv{level}.totalContribution")?.n;
    }
}
