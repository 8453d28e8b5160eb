/*
 * Lists the applicants from the brotherhood's record and lets officers accept or decline them.
 * OnShown calls fillApplicantsList, which hands each entry to a row's show; a row's buttons lead
 * through answer, which sends the command, edits the local record and has the screen fill the list
 * again. The record is thus changed without waiting for the server's reply.
 */
namespace Halvereth.Game;

/// <summary>Those who wait to be let in. Everyone sees them; officers decide.</summary>
public sealed class CtlBroApplicantsUI : Controller
{
    /// <summary>
    /// Shared by the header and the rows, so that their columns line up; the last two, headed null,
    /// hold the buttons.
    /// </summary>
    internal static readonly Table Columns = new(110, Table.Rest, 100, 140, 150, 150);

    readonly ScrollList<CtlBroApplicantItem> applicantsItemList;

    Node applicantsList => applicantsItemList;
    XSONObject applicantsData = XSONObject.obj;

    public CtlBroApplicantsUI() =>
        applicantsItemList = ScrollList("BroNoApplicants", 1, () => new CtlBroApplicantItem(this));

    public void fillApplicantsList()
    {
        applicantsData = i.d.brotherhood.At("applicants");
        applicantsItemList.Show(applicantsData.Members, (row, applicant) => row.show(applicant.Key, applicant.Value));
    }

    protected override void OnShown() => fillApplicantsList();

    protected override Node View() =>
        Column(Columns.Header("Nation", "Name", "Lv", "Honor", null, null), applicantsList);
}

public sealed class CtlBroApplicantItem(CtlBroApplicantsUI screen) : Controller
{
    public string applicantID = "";
    public string applicantNation = "";

    readonly Image flag = new Image().Sized(36, 24);
    readonly Label nation = Text();
    readonly Label applicantName = Strong().Literal().OneLine();
    readonly Label level = Figure();
    readonly Label honor = Figure();
    readonly Button acceptButton = Primary("BtnAccept").Small();
    readonly Button declineButton = Secondary("BtnDecline").Small();

    public void show(string id, XSONObject applicant)
    {
        applicantID = id;
        applicantNation = applicant.Text("applicantNation");
        flag.Sprite = u.getCountryIcon(applicantNation);
        nation.Text = applicantNation;
        applicantName.Text = applicant.Text("applicantName");
        level.Text = u.getPlayerLvByPrestige(applicant.Num("applicantPrestige"));
        honor.Text = $"{applicant.Num("applicantGloryMedals")}";
        acceptButton.Interactable = declineButton.Interactable = i.isOfficer();
    }

    public void accept()
    {
        var brotherhood = i.d.brotherhood;
        // With 30 of 30 places taken the applicant stays on the list and no command is sent; at 29
        // the answer goes out and the count becomes 30.
        if (brotherhood.Int("currentMember") >= brotherhood.Int("maxMember"))
        {
            u.toastFailure("BroNoVacancy");
            return;
        }
        answer(i.r.acceptMember, () => brotherhood.Inc("currentMember", 1));
    }

    public void decline() => answer(i.r.declineMember, () => { });

    protected override Node View() =>
        CtlBroApplicantsUI.Columns.Row(
            Amount(flag, nation),
            applicantName,
            level,
            honor,
            declineButton.OnClick(decline),
            acceptButton.OnClick(accept)
        );

    /// <summary>
    /// applicantID must still name this row's applicant when the command is built, and the entry
    /// must be gone before the refill, or the row would come back.
    /// </summary>
    void answer(Action<BSONObject> command, Action alsoChange)
    {
        command(new BSONObject { { "applicantID", applicantID } });
        i.d.brotherhood.At("applicants").RemoveField(applicantID);
        alsoChange();
        screen.fillApplicantsList();
    }
}
