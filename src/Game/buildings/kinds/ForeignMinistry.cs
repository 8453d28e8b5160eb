namespace Halvereth.Game;

/// <summary>
/// The brotherhood's building. Its operations address members by name and work on the client's copy of the
/// brotherhood; the brotherhood's screens use the rules of <see cref="DataEngine"/> instead.
/// </summary>
public sealed partial class ForeignMinistry : Building
{
    const int PointsPerExpAndLevel = 200;

    /// <summary>The badge over the building that tells of brotherhood news.</summary>
    public Node? noticeObj;

    protected override bool isUnique => true;
    protected override bool savesWhenMoved => false;
    protected override bool savesWhenCompleted => false;

    XSONObject brotherhood => d.brotherhood;

    public bool checkPresident() => holdsRole("president");

    public bool checkOfficer() => holdsRole("officer");

    public bool checkCandidate() => brotherhood.FlagOr("nominated");

    public bool canVote() => brotherhood.FlagOr("voting");

    // The requests below are always false: only the server's reply tells their outcome.

    public bool promoteOfficer(string officerName) =>
        checkPresident() && ask(i.r.promoteOfficer, "officerName", officerName, "promoteID", "members");

    public bool demoteOfficer(string officerName) =>
        checkPresident() && ask(i.r.demoteOfficer, "officerName", officerName, "demoteID", "members");

    public bool acceptMember(string applicantName) =>
        checkOfficer() && ask(i.r.acceptMember, "applicantName", applicantName, "applicantID", "applicants");

    public bool declineMember(string applicantName) =>
        checkOfficer() && ask(i.r.declineMember, "applicantName", applicantName, "applicantID", "applicants");

    public bool kickMember(string memberName) =>
        checkOfficer() && ask(i.r.kickMember, "memberName", memberName, "memberID", "members");

    /// <summary>Gives away a resource, or the scrolls or items numbered <paramref name="objID"/>, if the player holds them.</summary>
    public bool donateToBrotherhood(string type, int objID, int amount)
    {
        (XSONObject? stock, string group, string key, int pointsEach) = type switch
        {
            "money" or "material" => (d.playerInfo.At($"{type}.curPoints"), "resource", type, 1),
            "timeSand" => (d.playerInfo.At($"{type}.curPoints"), "resource", type, 10),
            "scroll" => (d.scrolls.Find($"scroll{objID}.lv1Count"), type, type + objID, 100),
            "item" => (d.items.Find($"item{objID}.count"), type, type + objID, 100),
            _ => default((XSONObject?, string, string, int)),
        };
        // Only what the player holds is given, or the brotherhood would gain what nobody paid.
        if (stock == null || amount < 1 || stock.n < amount)
            return false;
        stock.IncNumber(-amount);
        i.incExp((long)amount * pointsEach / (Math.Max(1, i.getBrotherhoodLv()) * PointsPerExpAndLevel));

        var donation = request();
        donation.SetField("type", type);
        donation.SetField("objID", objID);
        donation.SetField("amount", amount);
        foreach (var sheetPart in (string[])["resource", "scroll", "compoundScroll", "item"])
            donation.SetField(sheetPart, BSONObject.obj);
        donation.At(group).SetField(key, amount);
        i.r.donateToBrotherhood(donation);
        return false;
    }

    // Brotherhoods hold no votes, keep no market and send no gifts or invitations: these have no effect.

    public bool vote(string candidateName)
    {
        canVote();
        return false;
    }

    public bool inviteFriend(string buildingID) => false;

    // Reads each applicant's state, to no effect: applications are answered from the brotherhood's screens.
    public void checkApply()
    {
        foreach (var applicant in brotherhood.Find("applicants")?.Items ?? [])
            applicant.GetField("status");
    }

    public void anonymousSell(string itemType, int itemID, int itemLv, int itemNr, int price) { }

    public void anonymousCancel(string ItemType, int ItemID, int ItemNr) { }

    public void sendGift() { }

    public void getBrotherHoodInfo() { }

    protected override void register()
    {
        u.foreignMinistryObj = Node;
        u.ctlNoticeSystem.broNoticeObj = noticeObj;
    }

    /// <summary>Members and applicants are kept by id, which is what the commands take.</summary>
    // The player's own member record says it, whether or not the player is still counted a member.
    bool holdsRole(string role) => brotherhood.Find("members")?.GetField(idOf("members", d.username))?.NumOr(role) == 1;

    string idOf(string list, string name) =>
        brotherhood.Find(list)?.Members.FirstOrDefault(entry => entry.Value.TextOr("username") == name).Key ?? name;

    bool ask(Action<BSONObject> command, string nameKey, string name, string idKey, string list)
    {
        var param = request();
        param.SetField(nameKey, name);
        param.SetField(idKey, idOf(list, name));
        command(param);
        return false;
    }

    // Safe form: no password in the parameters. The link signs each request itself, and a donation's parameters
    // are passed on to the brotherhood as they stand.
    BSONObject request() =>
        new() { { "username", d.username }, { "brotherhoodName", brotherhood.TextOr("brotherhoodName") } };
}
