namespace Halvereth.Game;

// The war between two brotherhoods as the record tells it, and the search for one.
public sealed partial class DataEngine
{
    public const long BroWarClosingMs = Formulas.BroWarClosingMs;

    /// <summary>How long after a war's end the president asks the server to settle it.</summary>
    const long BroWarOverdueMs = MinuteMs;

    XSONObject? ownBroMember => d.brotherhood.Find("members")?.GetField(getUUID());

    /// <summary>The time left for attacks; negative once they have closed.</summary>
    public long getBroWarCountdown() => d.brotherhood.NumOr("warUntil") - BroWarClosingMs - d.serverTime;

    public bool isBrotherhoodWarCountdownAvaiable() => getBroWarCountdown() > 0;

    public int getBroWarChanceLeft() => ownBroMember?.IntOr("chanceLeft") ?? 0;

    public bool checkBroWarChance() => getBroWarChanceLeft() > 0;

    public bool canAttackInBroWar() =>
        checkBroWarChance() && !u.isMatchBattling() && isBrotherhoodWarCountdownAvaiable();

    /// <summary>Runs in the attack's job.</summary>
    public bool decBroWarChance()
    {
        analysisEvent("decBroWarChance", "", "", 1);
        if (ownBroMember is not { } member || member.NumOr("chanceLeft") <= 0)
            return false;
        member.Inc("chanceLeft", -1);
        if (allowDebug)
            xDebug.Log("bro war chanceLeft " + member.Num("chanceLeft"));
        return true;
    }

    /// <summary>The president first, then by war points.</summary>
    public List<XSONObject> getProBrotherhoodMemberList() => byWarPoints("members");

    public List<XSONObject> getOppBrotherhoodMemberList() => byWarPoints("oppBro.members");

    public XSONObject getAllBroWarReports() => d.brotherhood.Find("warReports") ?? XSONObject.arr;

    public XSONObject? getBroWarReportByIndex(int index) => getAllBroWarReports().entryAt(index);

    /// <summary>The pairing itself comes with a later heartbeat.</summary>
    public void brotherhoodRandomMatchingCallback(BSONObject reply)
    {
        if (reply.TextOr("request") != "success")
            xDebug.Log("The war search was refused: " + reply);
        takeBrotherhoodReply(reply, nameof(brotherhoodRandomMatchingCallback));
    }

    public void checkBroWarSettlement()
    {
        if (isPresident() && isBrotherhoodInWar() && d.serverTime > d.brotherhood.Num("warUntil") + BroWarOverdueMs)
            r.brotherhoodWarStatusCheck(BSONObject.obj);
    }

    List<XSONObject> byWarPoints(string members) =>
        d.brotherhood.Find(members)?.Items.Order(new MemberWarPointsComparer()).ToList() ?? [];
}
